namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>Where a pop-up is between its show request and its hide.</summary>
public enum PopUpPhase
{
    /// <summary>Inactive, or not yet asked to show.</summary>
    Hidden,

    /// <summary>Asked to show; waiting out its show delay.</summary>
    Waiting,

    /// <summary>Dropping in from above the view; the game is paused.</summary>
    DroppingIn,

    /// <summary>In place with its buttons live.</summary>
    Open,

    /// <summary>Dropping out below the view.</summary>
    DroppingOut,
}
