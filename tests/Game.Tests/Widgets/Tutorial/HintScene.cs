using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Tutorial;
using System.Numerics;

namespace ParcelRelay.Game.Tests.Widgets.Tutorial;

/// <summary>A bare world stepped at 1/60 s, with a hint hand or a shaken object and a running clock to sample against.</summary>
internal sealed class HintScene
{
    public static readonly Vector3 HandPlace = new(0.5f, 0f, -8f);

    public HintScene()
    {
        // The hints play their sounds through the scene-wide audio controller: none is left over.
        GameProcessState.Reset();
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public float Time => World.Clock.Time;

    public TutorialHandController Hand(TutorialHandController.TUTORIAL_TYPE type)
    {
        var hand = World.CreateObject("Hand");
        hand.Transform.Position = HandPlace;
        var controller = hand.AddComponent(new TutorialHandController { selfSprite = hand.AddComponent<SpriteRenderer>() });
        Host.Step();
        controller.Init(type);
        return controller;
    }

    public GiftTutorialShaker Shaker(Vector3 scale)
    {
        var gift = World.CreateObject("Gift");
        gift.Transform.LocalScale = scale;
        var shaker = gift.AddComponent<GiftTutorialShaker>();
        Host.Step();
        return shaker;
    }

    /// <summary>Steps until the clock reaches <paramref name="time"/> seconds of game time.</summary>
    public void StepTo(float time) => Host.StepUntil(() => Time >= time - 1e-4f, 100000);

    /// <summary>The largest value a probe reads from now until the clock reaches <paramref name="time"/>.</summary>
    public float MaxUntil(float time, Func<float> probe)
    {
        var max = probe();
        while (Time < time - 1e-4f)
        {
            Host.Step();
            max = MathF.Max(max, probe());
        }
        return max;
    }
}
