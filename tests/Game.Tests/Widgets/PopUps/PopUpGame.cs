using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Widgets.PopUps;

/// <summary>
/// The game's long-lived scene with a level whose touch controller watches one button, and the
/// pop-up container as start-up builds it. Taps are given in world units and go through the
/// camera, wherever it is.
/// </summary>
internal sealed class PopUpGame : IDisposable
{
    public const int DropFrames = 48; // 0.8 s at 60 frames per second
    public const float LevelButtonX = -1.62f;

    private readonly GameTestWorld game;

    public PopUpGame(Vector2? cameraAt = null, ScreenSize? screen = null)
    {
        PopUp_FadeController.instance = null;
        game = new GameTestWorld([new TestLevelTemplate(LEVEL_TYPE.Packing, "Level", BuildLevel)], screen);
        Host.StepUntil(() => GamesMainTouchableController.instance is not null && LevelButton is not null, 10);
        Host.Step(2);
        var camera = World.MainCamera!;
        var at = cameraAt ?? Vector2.Zero;
        camera.Transform.Position = new Vector3(at, camera.Transform.Position.Z);
        Container = PopUp_MainContainer.instance!;
        Speed = Container.script_PopUpSpeed!;
        Restart = Container.script_Restart!;
        Adv = Container.script_PopUpAdv!;
        LevelTouch = GamesMainTouchableController.instance!.script_TouchableObjectController!;
        LevelButton!.OnButtonsMainAction = _ => LevelClicks++;
    }

    public World World => game.World;
    public Engine.Hosting.HeadlessHost Host => game.Host;
    public PopUp_MainContainer Container { get; }
    public PopUp_Speed Speed { get; }
    public PopUp_Restart Restart { get; }
    public PopUp_Adv Adv { get; }
    public TouchableObjectController LevelTouch { get; }
    public ButtonsMain? LevelButton { get; private set; }
    public int LevelClicks { get; private set; }

    public Vector3 CameraPosition => World.MainCamera!.Transform.Position;

    /// <summary>Every pop-up's phase, in the order speed, restart, advert.</summary>
    public PopUpPhase[] Phases => [Speed.Phase, Restart.Phase, Adv.Phase];

    public void Dispose()
    {
        game.Dispose();
        PopUp_FadeController.instance = null;
    }

    /// <summary>Steps until the pop-up is in place with its buttons live.</summary>
    public void OpenFully(PopUp_Controller popUp)
    {
        Assert.True(Host.StepUntil(() => popUp.Phase == PopUpPhase.Open, DropFrames + 30), $"{popUp.Name} did not open");
    }

    /// <summary>Steps until the pop-up has dropped out and been put away.</summary>
    public void CloseFully(PopUp_Controller popUp)
    {
        Assert.True(Host.StepUntil(() => popUp.Phase == PopUpPhase.Hidden && !popUp.GameObject.ActiveSelf, DropFrames + 30), $"{popUp.Name} did not close");
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses and releases at a world point, a frame apart.</summary>
    public void Tap(Vector3 world) => Host.Click(ScreenOf(world));

    public void Tap(Component target) => Tap(target.Transform.Position);

    /// <summary>A point relative to the camera's centre, in world units.</summary>
    public Vector3 OnView(float x, float y) => CameraPosition + new Vector3(x, y, 0f);

    public void PressBack()
    {
        World.Input.ReportBack();
        Host.Step();
    }

    // The level's button lies beside the pop-up panels while the camera is at the origin.
    private void BuildLevel(GameObject root)
    {
        var world = root.World;
        var touch = world.CreateObject("TouchableObjectController", root.Transform).AddComponent<TouchableObjectController>();
        var obj = world.CreateObject("LevelButton", root.Transform);
        obj.Transform.LocalPosition = new Vector3(LevelButtonX, 0f, 0f);
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, "PopUp_Fade") });
        LevelButton = obj.AddComponent(new ButtonsMain { selfTouchType = touchType.touchTestBy_SpriteRender });
        touch.AddWatchObject(obj, LevelButton, touchType.touchTestBy_SpriteRender, false);
    }
}
