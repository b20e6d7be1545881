/*
 * Plays the ship loading and the voyage on a bare host, finding the running level through the
 * static touchable controller instance. Each player loops: it returns once its level is no longer
 * the live one or is changing scene, otherwise acts if there is something to do and steps a frame.
 * Running out of passes fails the test.
 */
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Testing.Players;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>The registered ship loading player, for worlds that are not a level fixture (the whole journey).</summary>
internal static class ShipLoadingPlayer
{
    public static void PlayThrough(HeadlessHost host, float maxSeconds = 300f)
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            // Also true before the level has started, so a call made too early returns at once
            // without playing.
            if (GamesMainTouchableController.instance is not Level_04_Ship_General { IsAlive: true, isSceneShange: false } level)
            {
                return;
            }
            if (LevelPlayers.ShipParcelOverItsTray(level))
            {
                LevelPlayers.TapOpenSky(host);
            }
            host.Step();
        }
        Assert.Fail("the ship loading did not end");
    }
}

/// <summary>The voyage for worlds that are not a level fixture: the hint sent away, then short holds of the right arrow.</summary>
internal static class ShipDeliveryPlayer
{
    public static void PlayThrough(HeadlessHost host, float maxSeconds = 300f)
    {
        // Counts passes, not frames: 300 seconds give 18000 passes, and a pass that holds the
        // arrow steps many frames.
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (GamesMainTouchableController.instance is not Level_05_Ship_General { IsAlive: true, isSceneShange: false } level)
            {
                return;
            }
            if (level.script_TutorialHand is not null && !level.isArrived)
            {
                LevelPlayers.TapOpenSky(host);
            }
            else if (!level.isArrived && level.script_ButtonController?.list_Buttons.Find(IsRightAndLive) is { } right)
            {
                var screen = host.World.MainCamera!.WorldToScreenPoint(right.Transform.Position);
                var point = new System.Numerics.Vector2(screen.X, screen.Y);
                host.MouseDown(point);
                host.Step((int)(LevelPlayers.ShipHoldSeconds * 60f));
                host.MouseUp(point);
            }
            // Leaves a frame with the button up between two holds, and is all that happens after
            // arrival or while no right arrow is live.
            host.Step();
        }
        Assert.Fail("the voyage did not end");
    }

    private static bool IsRightAndLive(Level_04_Balloon_Button arrow) =>
        arrow.selfArrowType == Level_04_Balloon_Button.ARROW_TYPE.right && arrow.IsLive;
}
