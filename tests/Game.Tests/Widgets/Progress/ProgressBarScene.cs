/*
 * Builds a windowless world with a single progress bar and its fill as a child object, and turns
 * the bar's callbacks into counts and times that tests can read. The constructor does all the
 * wiring and steps once, after which a test calls Bar directly and moves time on through Wait or
 * Host.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Widgets.Progress;

namespace ParcelRelay.Game.Tests.Widgets.Progress;

/// <summary>A bare world with one bar standing at its place on screen, counting every report it makes.</summary>
internal sealed class ProgressBarScene
{
    public static readonly Vector3 ShowPlace = new(0.2f, 0.8f, -9f);

    public ProgressBarScene()
    {
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
        var root = World.CreateObject("ProgressBar");
        // Set before the bar component is added, so the bar finds itself at its on-screen place
        // from the start.
        root.Transform.Position = ShowPlace;
        Fill = World.CreateObject("Fill", root.Transform);
        Bar = root.AddComponent(new ProgressBarController { progressFillGO = Fill });
        Bar.OnProgressBarShowComplete = () => Shown++;
        Bar.OnProgressBarHideComplete = () => Hidden++;
        Bar.OnProgressBarCountComplete = () => { Completed++; CompletedAt = Time; };
        Bar.OnProgressBarCountComplete2 = () => { Early++; EarlyAt = Time; };
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public ProgressBarController Bar { get; }
    public GameObject Fill { get; }
    public float Time => World.Clock.Time;
    public float FillX => Fill.Transform.LocalPosition.X;

    public int Shown { get; private set; }
    public int Hidden { get; private set; }
    public int Completed { get; private set; }
    public int Early { get; private set; }
    /// <summary>
    /// NaN until the report comes, so a missing report cannot pass for one at time 0.
    /// </summary>
    public float CompletedAt { get; private set; } = float.NaN;
    public float EarlyAt { get; private set; } = float.NaN;

    /// <summary>Steps until <paramref name="seconds"/> more of game time have passed.</summary>
    public void Wait(float seconds)
    {
        // The end is measured in game time, which stands still at a time scale of 0; the step
        // limit below then ends the wait. The small tolerance keeps rounding in the summed frame
        // times from costing an extra frame.
        var end = Time + seconds;
        Host.StepUntil(() => Time >= end - 1e-4f, 100000);
    }
}
