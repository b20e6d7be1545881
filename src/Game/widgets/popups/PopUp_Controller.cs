using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>A modal panel that pauses the game while it is open.</summary>
public class PopUp_Controller : Component
{
    /// <summary>Set from <see cref="Show"/> until the pop-up has finished hiding.</summary>
    public static bool isPopUpOpen;

    public actionPopUpEvent? OnPopUpShow;

    public actionPopUpEvent? OnPopUpHide;

    public float showDelay;

    public virtual void Show()
    {
    }
}
