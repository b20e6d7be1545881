/*
 * Checks the life of a pop-up from request to removal and what it does to the rest of the game
 * meanwhile. A request sets the open flag at once; after the delay the drop-in stops the game
 * clock and makes the level's touch controller wait, and both are released when the pop-up has
 * gone. The tests drive this with requests on the container, frame steps and taps, and read
 * phases, clock and flags between them. Two of them replace the game field to choose another
 * camera position or window.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Widgets.PopUps;

[Collection(GameCollection.Name)]
public sealed class PopUpShowHideTests : IDisposable
{
    private PopUpGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, -2.5f)]
    public void A_pop_up_waits_its_delay_then_pauses_the_game_while_it_drops_in_on_real_time_and_releases_it_after(float cameraX, float cameraY)
    {
        // The old game has to go first, because its Dispose sets PopUp_FadeController.instance to
        // null and would otherwise wipe the new game's.
        game.Dispose();
        game = new PopUpGame(new Vector2(cameraX, cameraY));
        var speed = game.Speed;
        speed.showDelay = 0.5f;

        game.Container.Speed();
        Assert.True(PopUp_Controller.isPopUpOpen);
        // 0.3 of the 0.5 seconds: the open flag is up, yet the game still runs and the level still
        // hears touches.
        game.Host.StepSeconds(0.3f);
        Assert.Equal(PopUpPhase.Waiting, speed.Phase);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(game.LevelTouch.isWait);

        Assert.True(game.Host.StepUntil(() => speed.Phase == PopUpPhase.DroppingIn, 20));
        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.True(game.LevelTouch.isWait);
        var pausedAt = game.World.Clock.Time;
        // 44 frames are not enough and at most 6 more are, so the drop-in takes 45 to 50 frames
        // here.
        game.Host.Step(PopUpGame.DropFrames - 4);
        Assert.Equal(PopUpPhase.DroppingIn, speed.Phase);
        Assert.True(game.Host.StepUntil(() => speed.Phase == PopUpPhase.Open, 6));
        // The game clock stood still all through, so the drop-in must have been timed by real
        // time.
        Assert.Equal(pausedAt, game.World.Clock.Time);
        var camera = game.CameraPosition;
        var rest = speed.Transform.Position;
        Assert.Equal(camera.X, rest.X, 3);
        Assert.Equal(camera.Y + 0.12f, rest.Y, 3);
        Assert.True(rest.Z > camera.Z, "the panel lies in front of the camera");

        game.Tap(speed.list_ButtonSpeed[0].button!);
        Assert.Equal(PopUpPhase.DroppingOut, speed.Phase);
        Assert.Equal(0f, game.World.Clock.TimeScale);
        game.CloseFully(speed);

        Assert.False(PopUp_Controller.isPopUpOpen);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(game.LevelTouch.isWait);
        // Half the view is 1 unit high, so this is below its lower edge.
        Assert.True(speed.Transform.Position.Y < camera.Y - 1f, "it left below the view");
    }

    [Fact]
    public void The_level_hears_no_touch_while_a_pop_up_is_open_and_nothing_stale_after()
    {
        var levelButton = game.LevelButton!.Transform.Position;
        game.Tap(levelButton);
        Assert.Equal(1, game.LevelClicks);

        // A finger already down on the level when the pop-up opens, lifted while it is open.
        game.Host.MouseDown(game.ScreenOf(levelButton));
        game.Host.Step();
        game.Container.Speed();
        game.OpenFully(game.Speed);
        // The level must not take this as the end of its own press; the click count below stays at
        // 1.
        game.Host.MouseUp(game.ScreenOf(levelButton));
        game.Host.Step();
        game.Tap(levelButton);
        Assert.Equal(1, game.LevelClicks);
        Assert.Equal(PopUpPhase.Open, game.Speed.Phase);

        game.Tap(game.Speed.list_ButtonSpeed[1].button!);
        game.CloseFully(game.Speed);
        // Anything left in these lists could reach the level as an old touch once it listens
        // again.
        Assert.Empty(game.LevelTouch.list_touched_objects);
        Assert.Empty(game.LevelTouch.list_untouched_objects);
        Assert.Empty(game.LevelTouch.list_untouched_outside_objects);

        game.Tap(levelButton);
        Assert.Equal(2, game.LevelClicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_while_a_pop_up_is_open_is_ignored(bool waitUntilOpen)
    {
        game.Container.Speed();
        if (waitUntilOpen)
        {
            game.OpenFully(game.Speed);
        }

        // With waitUntilOpen false these come in the same frame as the first request. The last one
        // asks for the very pop-up that is already up.
        game.Container.Adv();
        game.Container.Restart();
        game.Container.Speed();
        game.Host.Step(3);

        Assert.False(game.Adv.GameObject.ActiveSelf);
        Assert.False(game.Restart.GameObject.ActiveSelf);
        Assert.Equal([PopUpPhase.Open, PopUpPhase.Hidden, PopUpPhase.Hidden], WhenOpen(game.Phases));
        game.OpenFully(game.Speed);
        game.Tap(game.Speed.list_ButtonSpeed[2].button!);
        game.CloseFully(game.Speed);

        // A request works again once the first pop-up is hidden.
        game.Container.Adv();
        game.OpenFully(game.Adv);
    }

    [Fact]
    public void A_pop_up_taken_away_while_open_does_not_leave_the_game_paused()
    {
        game.Container.Restart();
        game.OpenFully(game.Restart);

        // Destroyed without a drop-out, so the pause and the touch block must be lifted by the
        // removal itself.
        game.Restart.GameObject.Destroy();
        game.Host.Step();

        Assert.False(PopUp_Controller.isPopUpOpen);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(game.LevelTouch.isWait);
        game.Container.Adv();
        game.OpenFully(game.Adv);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(720, 1280)]
    public void Every_panel_fits_the_view_whatever_the_window_shape(int width, int height)
    {
        game.Dispose();
        game = new PopUpGame(new Vector2(-3f, 1f), new ScreenSize(width, height));
        var camera = game.World.MainCamera!;
        var halfView = new Vector2(camera.ViewWidth, camera.ViewHeight) / 2f;

        foreach (var open in new Action[] { game.Container.Speed, game.Container.Restart, game.Container.Adv })
        {
            open();
            // Only the pop-up just requested can have left Hidden, since each earlier one was
            // closed fully before the next request.
            var popUp = Array.Find(new PopUp_Controller[] { game.Speed, game.Restart, game.Adv }, p => p.Phase != PopUpPhase.Hidden)!;
            game.OpenFully(popUp);
            var panel = popUp.selfBgSprite!.Bounds;
            var centre = game.CameraPosition;
            Assert.InRange(panel.Min.X, centre.X - halfView.X, centre.X);
            Assert.InRange(panel.Max.X, centre.X, centre.X + halfView.X);
            Assert.InRange(panel.Max.Y, centre.Y, centre.Y + halfView.Y);
            game.PressBack();
            game.CloseFully(popUp);
        }
    }

    // A pop-up still dropping in counts as open here.
    private static PopUpPhase[] WhenOpen(PopUpPhase[] phases) =>
        Array.ConvertAll(phases, p => p == PopUpPhase.DroppingIn ? PopUpPhase.Open : p);
}
