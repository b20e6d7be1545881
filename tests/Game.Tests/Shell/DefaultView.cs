using System.Numerics;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// The test worlds' view: a 1280×720 screen and the camera at the origin with orthographic size 1,
/// so one world unit is 360 pixels and the centre of the screen is world (0, 0); y grows upwards.
/// </summary>
internal static class DefaultView
{
    public const float PixelsPerUnit = 360f;

    public static Vector2 ScreenOf(float x, float y) => new(640f + x * PixelsPerUnit, 360f + y * PixelsPerUnit);

    public static Vector2 ScreenOf(Vector3 world) => ScreenOf(world.X, world.Y);
}
