/*
 * Gives the scroll tests a world with a single list and the means to work it by hand. The
 * constructor builds camera, content and controller, hooks the event log, sets the window and runs
 * one frame. Press, MoveTo and Release send one pointer action and step one frame, and Drag
 * strings presses and moves together. Tests then read the content's place from Origin and the
 * events from Events, StepUntilEvent or Count.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Widgets.Scroll;
using static ParcelRelay.Game.Widgets.Scroll.UIScrollController;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Widgets.Scroll;

/// <summary>
/// A 1280×720 world (camera of orthographic size 1 at z -10, 360 pixels per world unit, screen
/// centre at 0, 0) with one scroll list whose window is 1 wide and 1.5 high, centred on the
/// origin, and whose events are recorded.
/// </summary>
internal sealed class ScrollScene
{
    /// <summary>
    /// Left, bottom, width and height, so x runs from -0.5 to 0.5 and y from -0.75 to 0.75.
    /// </summary>
    public static readonly Rect Window = new(-0.5f, -0.75f, 1f, 1.5f);

    public readonly List<UISCROLL_EVENT> Events = new();

    public ScrollScene(UIScrollDirection direction = UIScrollDirection.vertical, UIScrollingType scrolling = UIScrollingType.soft,
        Vector2? border = null, string scrollName = "", bool savePosition = false)
    {
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
        var camera = World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Controller = World.Build(world =>
        {
            var root = world.CreateObject("List");
            world.CreateObject("Content", root.Transform).AddComponent<UIScrollView>();
            return root;
        }).AddComponent(new UIScrollController
        {
            scrollDirectionType = direction,
            scrollingType = scrolling,
            borderScrollSize = border ?? new Vector2(0.2f, 0.2f),
            scrollName = scrollName,
            isSavePosition = savePosition,
        });
        // Hooked up before the first step, so events of that frame are recorded as well.
        Controller.OnUIScrollEvent = Events.Add;
        Controller.RectScrollConteiner = Window;
        // Touch area and visible window are the same here, so a press at x = 0.8 misses both.
        Controller.RectScrollTouch = Window;
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public UIScrollController Controller { get; }
    public UIScrollView Content => Controller.UIScrollView!;

    public Vector2 Origin
    {
        get
        {
            var p = Content.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The content origin when its top meets the window's top.</summary>
    public static float TopPosition => Window.YMax;

    public static Vector2 ScreenOf(float x, float y) => DefaultView.ScreenOf(x, y);

    public void Press(float x, float y)
    {
        Host.MouseDown(ScreenOf(x, y));
        // The frame lets the list see this press before the next pointer action.
        Host.Step();
    }

    public void MoveTo(float x, float y)
    {
        Host.MouseMove(ScreenOf(x, y));
        Host.Step();
    }

    public void Release(float x, float y)
    {
        Host.MouseUp(ScreenOf(x, y));
        Host.Step();
    }

    /// <summary>Presses at the start and moves to the end in even steps, one per frame (the finger stays down).</summary>
    public void Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from.X, from.Y);
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division from rounding down to 0. i starts at 1 as Press already
            // covered the start, and the last step lands on the end point.
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(p.X, p.Y);
        }
    }

    public bool StepUntilEvent(UISCROLL_EVENT scrollEvent, int maxFrames = 1200)
    {
        // Only events after this call count, so one that fired earlier does not end the wait.
        var seen = Events.Count;
        return Host.StepUntil(() => Events.IndexOf(scrollEvent, seen) >= 0, maxFrames);
    }

    public int Count(UISCROLL_EVENT scrollEvent)
    {
        var n = 0;
        for (var i = 0; i < Events.Count; i++)
        {
            n += Events[i] == scrollEvent ? 1 : 0;
        }
        return n;
    }
}
