/*
 * Starts the game through its bootstrap in a headless world and checks what exists after a few
 * frames: the camera, the static instances, the stored preferences and the menu as first level.
 * Each test builds its own world and disposes it, which resets the statics that the assertions
 * read.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public class GameBootstrapTests
{
    [Fact]
    public void Start_up_builds_the_camera_and_the_long_lived_pieces()
    {
        using var game = new GameTestWorld();
        game.Host.Step();

        var cameras = new List<GameObject>();
        game.World.Objects.FindWithTag("MainCamera", cameras);
        // Single fails on a second camera as well as on none, and hands back the one found for the
        // checks below.
        var camera = Assert.Single(cameras);
        Assert.Same(camera.GetComponent<Camera>(), game.World.MainCamera);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        Assert.NotNull(InitCore.mc_this);
        Assert.NotNull(LevelPrefabController.instance);
        Assert.NotNull(CameraFadeController.instance);
        Assert.Equal(CameraFadeController.DefaultFadeTime, CameraFadeController.instance.timeCameraFade);
        Assert.Same(game.World.Preferences, GamePreferences.Store);
        Assert.Same(game.World, GameWorld.Current);
    }

    [Fact]
    public void Start_up_keeps_the_stored_values()
    {
        // Without the automatic start the world and its preference store exist but the bootstrap
        // has not run, so 42 is stored first. A start that wrote defaults would replace it.
        using var game = new GameTestWorld(start: false);
        game.World.Preferences.SetInt(GamesMainConfig.CoinsKey, 42);

        GameBootstrap.Start(game.World);
        game.Host.Step(3);

        Assert.Equal(42, GamesMainConfig.GetCoins());
    }

    [Fact]
    public void The_first_level_is_the_menu()
    {
        using var game = new GameTestWorld();

        Assert.True(game.Host.StepUntil(() => GamesMainTouchableController.instance is not null, 5));

        Assert.Equal(LEVEL_TYPE.Menu, GamesMainTouchableController.instance!.currentLevel);
        Assert.NotNull(GamesMainTouchableController.instance.GetComponent<MainMenu_General>());
    }

    /// <summary>Runs the real tweens.</summary>
    [Fact]
    public void The_menu_uncovers_the_view_and_keeps_the_cameras_colour()
    {
        using var game = new GameTestWorld();

        // 2.5 seconds is about three times the 0.8 second fade, so the opening fade has ended by
        // the time the overlay is read.
        game.Host.StepSeconds(2.5f);

        Assert.Equal(GamesMainClass.DefaultBackground, game.World.MainCamera!.BackgroundColor);
        Assert.Equal(0f, game.World.OverlayAlpha, 3);
        Assert.False(CameraFadeController.instance!.IsFadeInProgress);
    }
}
