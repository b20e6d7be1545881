using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z, centred on its object. The visible height is twice
/// <see cref="OrthographicSize"/>; the width follows the screen's aspect.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 1f;

    public Color BackgroundColor { get; set; } = new(0.19215687f, 0.3019608f, 0.4745098f, 1f);

    public float Aspect => World.Screen.Aspect;

    public float ViewHeight => OrthographicSize * 2f;

    public float ViewWidth => ViewHeight * Aspect;

    protected internal override void Awake()
    {
        World.MainCamera ??= this;
    }

    protected internal override void OnDestroy()
    {
        if (World.MainCamera == this)
        {
            World.MainCamera = null;
        }
    }

    /// <summary>
    /// A screen point (pixels from the bottom-left) to the world; the point's z is the distance in
    /// front of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var screenSize = World.Screen;
        var p = Transform.Position;
        var x = p.X + (screen.X / screenSize.Width - 0.5f) * ViewWidth;
        var y = p.Y + (screen.Y / screenSize.Height - 0.5f) * ViewHeight;
        return new Vector3(x, y, p.Z + screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screenSize = World.Screen;
        var p = Transform.Position;
        var x = ((world.X - p.X) / ViewWidth + 0.5f) * screenSize.Width;
        var y = ((world.Y - p.Y) / ViewHeight + 0.5f) * screenSize.Height;
        return new Vector3(x, y, world.Z - p.Z);
    }

    internal ViewInfo View()
    {
        var p = Transform.Position;
        var screen = World.Screen;
        return new ViewInfo(new Vector2(p.X, p.Y), ViewHeight, ViewWidth, BackgroundColor, screen.Width, screen.Height);
    }
}
