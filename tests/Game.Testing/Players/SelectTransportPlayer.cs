using ParcelRelay.Game.Levels.PostOffice.SelectTransport;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>
/// Plays the transport selection without spending coins: takes the model in view when it is
/// available, else turns back a page (the first model is always free) and tries again.
/// </summary>
public sealed class SelectTransportPlayer
{
    public bool Move(LevelFixture game)
    {
        if (game.Level is not Level_02_General level || game.FadeRunning
            || level.script_TransportSybtypeController is not { IsScroll: false } pages)
        {
            return false;
        }
        var current = pages.CurrentPage;
        Level_02_TransportSybtype? inView = null;
        foreach (var page in pages.ShownPages)
        {
            if (page.TransportID == current)
            {
                inView = page;
            }
        }
        if (inView is not null && !inView.IsLock && game.IsWatched(inView.GameObject))
        {
            game.Tap(inView.GameObject);
            return true;
        }
        foreach (var arrow in pages.list_ArrowButton)
        {
            if (arrow.pageNext < 0 && arrow.IsAvailable && game.IsWatched(arrow.GameObject))
            {
                game.Tap(arrow.GameObject);
                return true;
            }
        }
        return false;
    }
}
