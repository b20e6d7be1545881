using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Stretches an object laid out for a 16:9 screen so that it fills the width of the actual screen.
/// </summary>
public sealed class WidthAuto : Component
{
    public const float LayoutAspect = 1.77778f;

    /// <summary>Stretch the y axis instead of x (for objects turned on their side).</summary>
    public bool m_isRotateZ;

    protected override void Start()
    {
        var screen = World.Screen;
        if (screen.Height <= 0)
        {
            return;
        }
        var ratio = (float)screen.Width / screen.Height / LayoutAspect;
        var scale = Transform.LocalScale;
        if (m_isRotateZ)
        {
            scale.Y = ratio;
        }
        else
        {
            scale.X = ratio;
        }
        Transform.LocalScale = scale;
    }
}
