using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Input;

/// <summary>
/// A 1280×720 world with a camera (orthographic size 1 at z -10) and a touch controller whose
/// callbacks are counted. One world unit is 360 pixels; the centre of the screen is (0, 0). The
/// controller has a bottom strip of a tenth of the view (as on a platform with a banner) unless
/// the scene is made with another share.
/// </summary>
internal sealed class TouchScene
{
    public readonly Dictionary<string, int> Raised = new();
    public readonly List<SWIPE_DIRECTION> Swipes = new();

    public const float BannerStripRatio = 0.1f;

    public TouchScene(bool bindCounters = true, float stripRatio = BannerStripRatio)
    {
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
        var camera = World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>();
        Controller = World.CreateObject("Touch").AddComponent(new TouchableObjectController { bannerBackHeightRatio = stripRatio });
        if (bindCounters)
        {
            Controller.OnTouchDown = () => Count("Down");
            Controller.OnTouchUp = () => Count("Up");
            Controller.OnTouchUpOutside = () => Count("UpOutside");
            Controller.OnTouchDownOutside = () => Count("DownOutside");
            Controller.OnMoveObject = () => Count("Move");
            Controller.OnMoveObjectStay = () => Count("Stay");
            Controller.OnMoveObjectSwipe = direction => Swipes.Add(direction);
        }
        Host.Step();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public TouchableObjectController Controller { get; }

    /// <summary>
    /// A callback that was never raised reads as 0 instead of throwing, and Count relies on this
    /// for the first call: 0 + 1 = 1.
    /// </summary>
    public int this[string callback] => Raised.TryGetValue(callback, out var n) ? n : 0;

    public static Vector2 ScreenOf(float x, float y) => DefaultView.ScreenOf(x, y);

    /// <summary>An object with a box collider, watched by the controller.</summary>
    public WatchTouchableObjects Watch(string name, Vector3 position, float size = 0.4f, bool movable = false, Component? component = null)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(size) });
        Controller.AddWatchObject(obj, component, touchType.touchTestBy_collider, movable);
        // The object was registered on the line before, so the lookup is expected to find it.
        return Controller.GetWatchObject(obj)!;
    }

    public void Press(float x, float y)
    {
        Host.MouseDown(ScreenOf(x, y));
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

    private void Count(string callback) => Raised[callback] = this[callback] + 1;
}
