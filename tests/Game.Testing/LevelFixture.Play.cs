using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Testing;

/// <summary>Playing a level to its end with a registered player.</summary>
public sealed partial class LevelFixture
{
    public const float MaxPlaySeconds = 120f;

    /// <summary>
    /// Plays the level now up to its end with its registered player and returns the level it
    /// asked for; pop-ups the player has no business with (the coins' offer, the restart
    /// question) are declined with the back key.
    /// </summary>
    public LEVEL_TYPE PlayToEnd(float maxSeconds = MaxPlaySeconds)
    {
        var level = Level ?? throw new LevelPlayException("no level is up to play");
        var move = LevelPlayers.For(level.currentLevel)
            ?? throw new LevelPlayException($"no player is registered for {level.currentLevel}");
        return PlayToEnd(move, maxSeconds);
    }

    /// <summary>The same with a player of the test's own.</summary>
    public LEVEL_TYPE PlayToEnd(LevelMove move, float maxSeconds = MaxPlaySeconds)
    {
        var level = Level ?? throw new LevelPlayException("no level is up to play");
        var frames = Frames(maxSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            if (HasAskedToEnd(level) || Level != level)
            {
                return level.nextLevel;
            }
            if (!DeclineOffer() && !move(this))
            {
                Step();
            }
        }
        throw new LevelPlayException($"{level.currentLevel} did not end within {maxSeconds} s; pop-up open {PopUp_Controller.isPopUpOpen}, "
            + $"fade {FadeRunning}, touch waits {Touch?.isWait}, waiting object {WaitingObject()?.Name ?? "none"}");
    }

    /// <summary>Plays the level to its end and waits until the next one is playable; returns the next level's type.</summary>
    public LEVEL_TYPE PlayToNextLevel(float maxSeconds = MaxPlaySeconds)
    {
        var left = Level;
        PlayToEnd(maxSeconds);
        WaitUntil(() => IsPlayable && Level != left, $"the level after {left?.currentLevel} to be playable", 30f);
        return Level!.currentLevel;
    }

    /// <summary>Closes the coins' offer or the restart question with the back key, when one is open; says whether it did.</summary>
    public bool DeclineOffer()
    {
        if (PopUp_MainContainer.instance is not { } container
            || !(container.script_PopUpAdv is { Phase: PopUpPhase.Open } || container.script_Restart is { Phase: PopUpPhase.Open }))
        {
            return false;
        }
        PressBack();
        return true;
    }

}
