using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Tests.Window;

/// <summary>
/// A window that changes shape while a level runs (dragged to another size, full screen on a
/// screen of another shape, turned to portrait): within one frame the view shows the whole
/// designed width, and the corner buttons and the touch zone sit on the new view's edges.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WindowShapeTests
{
    private const float DesignWidth = 2f * 16f / 9f;

    public static TheoryData<LEVEL_TYPE> Levels()
    {
        var levels = new TheoryData<LEVEL_TYPE>();
        foreach (var level in GameLevelList.Create())
        {
            levels.Add(level.Level);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_follows_the_window_shape_within_a_frame(LEVEL_TYPE type)
    {
        using var game = StartAt(type);
        var level = Assert.IsAssignableFrom<GamesMainTouchableController>(GamesMainTouchableController.instance);

        foreach (var (width, height, view) in new[]
        {
            (720, 1280, new Vector2(DesignWidth, DesignWidth * 1280f / 720f)),
            (1024, 768, new Vector2(DesignWidth, DesignWidth * 0.75f)),
            (2560, 1080, new Vector2(2f * 2560f / 1080f, 2f)),
            (1280, 720, new Vector2(DesignWidth, 2f)),
        })
        {
            game.World.Screen = new ScreenSize(width, height);
            game.Host.Step();

            var shape = $"{type} at {width}x{height}";
            AssertNear(view, UsefulFeatures.CameraSize, shape);
            var camera = game.World.MainCamera!.Transform.Position;
            var topLeft = new Vector2(camera.X - view.X / 2f, camera.Y + view.Y / 2f);
            var touch = level.script_TouchableObjectController!;
            // A level whose camera moves every frame moves it after the touch zone is laid out.
            AssertNear(topLeft, touch.topLeft, shape + ", touch zone", 0.02f);
            if ((level as GamesMainClass)?.script_ButtonBack?.selfSpriteRenderControllier is { } back)
            {
                var corner = back.Transform.Position;
                var half = back.Size / 2f;
                AssertNear(topLeft + new Vector2(half.X, -half.Y), new Vector2(corner.X, corner.Y), shape + ", back button", 0.05f);
            }
            if (GameCoinsController.instance is { } coins && coins.GameObject.ActiveSelf)
            {
                var counter = coins.Transform.Position;
                Assert.True(counter.X < camera.X + view.X / 2f && counter.X > camera.X + view.X / 2f - 1f, shape + ", coin counter x");
                Assert.True(counter.Y < camera.Y + view.Y / 2f && counter.Y > camera.Y + view.Y / 2f - 0.5f, shape + ", coin counter y");
            }
        }
    }

    private static GameTestWorld StartAt(LEVEL_TYPE type)
    {
        var all = GameLevelList.Create();
        var first = all.Find(level => level.Level == type)!;
        all.Remove(first);
        all.Insert(0, first);
        var game = new GameTestWorld(all);
        game.Host.StepSeconds(2f);
        return game;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, string what, float tolerance = 0.001f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, was {actual}");
}
