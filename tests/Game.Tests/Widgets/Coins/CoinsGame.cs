using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

/// <summary>
/// The game's long-lived scene with a level of every type, started on <paramref name="first"/>.
/// The view is 1280×720: 360 pixels per world unit, (0, 0) in the middle, so W = 3.556 and H = 2.
/// </summary>
internal sealed class CoinsGame : IDisposable
{
    public CoinsGame(LEVEL_TYPE first = LEVEL_TYPE.Final, string? dataFolder = null, int storedCoins = -1)
    {
        BallonController.instance = null;
        GameRandom.Reseed(7);
        var levels = new List<LevelTemplate> { new CoinsLevelTemplate(first) };
        foreach (var type in Enum.GetValues<LEVEL_TYPE>())
        {
            levels.Add(new CoinsLevelTemplate(type));
        }
        Game = new GameTestWorld(levels, dataFolder: dataFolder, start: false);
        if (storedCoins >= 0)
        {
            GamesMainConfig.SetCoins(storedCoins);
        }
        GameBootstrap.Start(World, levels);
        Assert.True(Host.StepUntil(() => Level is { } level && level.currentLevel == first, 10));
        Host.Step();
    }

    public GameTestWorld Game { get; }
    public World World => Game.World;
    public Engine.Hosting.HeadlessHost Host => Game.Host;
    public GameCoinsController Counter => GameCoinsController.instance!;
    public GamesMainTouchableController? Level => GamesMainTouchableController.instance;
    public TouchableObjectController Touch => Level!.script_TouchableObjectController!;
    public BallonController Balloons => BallonController.instance!;
    public string Text => Counter.tmText!.Text;

    /// <summary>Switches to a level of <paramref name="type"/> and waits until it has started.</summary>
    public void SwitchTo(LEVEL_TYPE type)
    {
        var old = Level;
        LevelPrefabController.instance!.CreateLevel(type, old);
        Assert.True(Host.StepUntil(() => Level is { } level && level != old && level.currentLevel == type, 10));
        Host.Step();
    }

    /// <summary>Steps until no camera fade runs (a level opens with one).</summary>
    public void WaitOutFade() =>
        Assert.True(Host.StepUntil(() => CameraFadeController.instance is not { IsFadeInProgress: true }, 120), "the fade ends");

    public bool IsWatched(GameObject obj) => Touch.GetWatchObject(obj) is not null;

    public static Vector2 ScreenOf(Vector3 world) => DefaultView.ScreenOf(world);

    /// <summary>Presses and releases at a world point (the camera looks at the origin).</summary>
    public void Tap(Vector3 world) => Host.Click(ScreenOf(world));

    /// <summary>A coin of the current level at <paramref name="position"/>, with a trigger circle as the journeys' coins have.</summary>
    public ParalaxItemCoin LevelCoin(Vector3 position, bool withTrigger = false)
    {
        var obj = World.CreateObject("Coin", Level!.Transform);
        obj.Transform.Position = position;
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(World, "Common_Coin"), SortingOrder = 5 });
        if (withTrigger)
        {
            obj.AddComponent(new CircleCollider2D { Radius = 0.1f, IsTrigger = true });
        }
        return obj.AddComponent<ParalaxItemCoin>();
    }

    /// <summary>Steps frames until the counter has nothing flying and has finished counting.</summary>
    public void StepUntilSettled() =>
        Assert.True(Host.StepUntil(() => Counter.CollectEffects.Count == 0 && Counter.CollectCoins.Count == 0 && !Counter.IsCounting, 600));

    public void Dispose()
    {
        Game.Dispose();
        BallonController.instance = null;
    }
}
