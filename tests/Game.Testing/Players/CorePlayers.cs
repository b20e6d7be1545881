using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>The menu's player and the player of levels that wait for one tap at a time (the map, the stand-ins).</summary>
public static class CorePlayers
{
    /// <summary>Closes the grown-ups' check if a child opened it, else presses play.</summary>
    public static bool Menu(LevelFixture game)
    {
        if (game.FadeRunning || game.Level is not MainMenu_General menu)
        {
            return false;
        }
        if (menu.script_ParentalGate is { IsOpen: true, script_ButtonClose: { } close })
        {
            game.Tap(close.GameObject);
            return true;
        }
        var play = PlayButton(menu);
        if (game.Touch is not { isWait: false } || play is null || !game.IsWatched(play.GameObject))
        {
            return false;
        }
        game.Tap(play.GameObject);
        return true;
    }

    /// <summary>Taps the one thing the level waits for, once no fade runs; a tap that could not reach it is a fault of the level.</summary>
    public static bool TapWhatWaits(LevelFixture game)
    {
        if (game.FadeRunning || game.WaitingObject() is not { } target)
        {
            return false;
        }
        if (game.WhyATapIsDropped(target) is { } dropped)
        {
            throw new LevelPlayException(dropped);
        }
        game.Tap(target);
        return true;
    }

    public static MainMenu_Button? PlayButton(MainMenu_General menu)
    {
        foreach (var button in menu.list_Buttons)
        {
            if (button is MainMenu_Button { selfButtonType: MainMenu_Button.BUTTON_TYPE.play } play)
            {
                return play;
            }
        }
        return null;
    }
}
