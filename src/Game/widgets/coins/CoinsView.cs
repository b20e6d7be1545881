using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The visible world area of the main camera, read live so a resized window is followed.</summary>
internal static class CoinsView
{
    /// <summary>Width and height in world units; the game's fixed size when there is no camera yet.</summary>
    public static Vector2 Size(World world)
    {
        if (world.MainCamera is { } camera && world.Screen.Height > 0)
        {
            return new Vector2(camera.ViewWidth, camera.ViewHeight);
        }
        var known = UsefulFeatures.CameraSize;
        return known == Vector2.Zero ? new Vector2(2f * 16f / 9f, 2f) : known;
    }

    /// <summary>The x and y the camera looks at.</summary>
    public static Vector2 Centre(World world)
    {
        if (world.MainCamera is not { } camera)
        {
            return Vector2.Zero;
        }
        var position = camera.Transform.Position;
        return new Vector2(position.X, position.Y);
    }
}
