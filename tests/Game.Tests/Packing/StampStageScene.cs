using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Packing;

/// <summary>
/// The stamp stage on its own: a packing level root with a touch controller, a stand-in box the
/// logo is printed on, and the stage as the packing template builds it. One world unit is 360 px.
/// </summary>
internal sealed class StampStageScene : IDisposable
{
    public static readonly Vector3 BoxPosition = new(-0.5f, -0.1f, 0f);

    public StampStageScene()
    {
        Game = new GameTestWorld([new TestLevelTemplate(LEVEL_TYPE.Packing, "StampLevel", Populate)]);
        Assert.True(Game.Host.StepUntil(() => GamesMainTouchableController.instance?.script_TouchableObjectController is not null, 10));
        Controller!.Init();
        Controller.OnStampControllerComplete = () => Completions++;
    }

    public GameTestWorld Game { get; }

    public Level_01_StampController? Controller { get; private set; }

    public Level_01_StampTool Tool => Controller!.script_StampTool!;

    public Level_01_StampLogo Logo => Controller!.script_StampLogo!;

    public TouchableObjectController Touch => GamesMainTouchableController.instance!.script_TouchableObjectController!;

    public int Completions { get; private set; }

    public float LogoStrength => Logo.script_SpriteControllier!.selfSprite!.Color.A;

    public Vector3 ToolPosition => Tool.Transform.Position;

    public bool ToolWatched => Touch.GetWatchObject(Tool.GameObject) is not null;

    public static Vector2 ScreenOf(Vector3 world) => DefaultView.ScreenOf(world);

    /// <summary>Shows the stamp and waits until it rests, watched, with the logo blinking.</summary>
    public void ShowAndWait()
    {
        Tool.Show();
        Assert.True(Game.Host.StepUntil(() => ToolWatched, 120));
    }

    public void Press(Vector3 world)
    {
        Game.Host.MouseDown(ScreenOf(world));
        Game.Host.Step();
    }

    /// <summary>Moves the held mouse to <paramref name="world"/> in small steps, a frame each.</summary>
    public void DragTo(Vector3 from, Vector3 world, int steps = 20)
    {
        for (var i = 1; i <= steps; i++)
        {
            Game.Host.MouseMove(ScreenOf(Vector3.Lerp(from, world, i / (float)steps)));
            Game.Host.Step();
        }
    }

    public void Release(Vector3 world)
    {
        Game.Host.MouseUp(ScreenOf(world));
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();

    private void Populate(GameObject root)
    {
        var world = root.World;
        var touch = world.CreateObject("Touch", root.Transform).AddComponent<TouchableObjectController>();
        var box = world.CreateObject("Box", root.Transform);
        box.Transform.Position = BoxPosition;
        var kit = new LevelKit(world, root, root.GetComponent<GamesMainTouchableController>()!, touch);
        Controller = Level_01_StampBuilder.Build(kit, box.Transform, new Vector3(-0.3f, -0.5f, -0.1f));
    }
}
