using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Shell;

/// <summary>Screen, random and type helpers the levels share.</summary>
public static class UsefulFeatures
{
    // The last size read, for callers that ask when no camera is left (a world being torn down).
    private static Vector2 cameraSize;

    /// <summary>
    /// The visible world width and height of the main camera, read from the camera at every call:
    /// the window can change shape (resized, full screen, turned to portrait) at any moment.
    /// </summary>
    public static Vector2 CameraSize
    {
        get
        {
            if (GameWorld.Current?.MainCamera is { } camera)
            {
                var height = 2f * camera.OrthographicSize;
                cameraSize = new Vector2(camera.Aspect * height, height);
            }
            return cameraSize;
        }
    }

    /// <summary>+1 or -1, +1 slightly more often (51 of 100 draws).</summary>
    public static int GetSign() => GetSign(GameRandom.Range(0, 100));

    internal static int GetSign(int draw) => draw <= 50 ? 1 : -1;

    public static bool GenerateRndBool() => GenerateRndBool(GameRandom.Range(0, 100));

    internal static bool GenerateRndBool(int draw) => draw > 50;

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/> (excluded) other than <paramref name="prevVal"/>.</summary>
    public static int GenerateRndId(int from, int to, int prevVal)
    {
        var value = GameRandom.Range(from, to);
        // A range with nothing but prevVal in it would draw for ever; give back what it holds.
        if (to - from <= 1)
        {
            return value;
        }
        while (value == prevVal)
        {
            value = GameRandom.Range(from, to);
        }
        return value;
    }

    /// <summary>
    /// <paramref name="count"/> different numbers from <paramref name="from"/> to <paramref name="to"/>
    /// (excluded) in the order drawn; a count larger than the range gives the whole range.
    /// </summary>
    public static List<int> GenerateRandomList(int from, int to, int count)
    {
        count = Math.Clamp(count, 0, Math.Max(0, to - from));
        var list = new List<int>(count);
        while (list.Count < count)
        {
            var value = GameRandom.Range(from, to);
            if (!list.Contains(value))
            {
                list.Add(value);
            }
        }
        return list;
    }

    /// <summary>Whether <paramref name="type"/> is <paramref name="typeFind"/> or derives from it.</summary>
    public static bool IsObjectHasType(Type? type, Type typeFind)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (current == typeFind)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The z angle (0 to 360 degrees) that turns the up direction towards the direction from
    /// <paramref name="from"/> to <paramref name="to"/>; counter-clockwise, so left is 90.
    /// </summary>
    public static float GetAngle(Vector3 from, Vector3 to)
    {
        var degrees = MathF.Atan2(-(to.X - from.X), to.Y - from.Y) * (180f / MathF.PI);
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Every active object below <paramref name="parent"/>, at any depth, in hierarchy order.</summary>
    public static List<GameObject> GetChildrenListObject(GameObject parent)
    {
        var results = new List<GameObject>();
        GetChildrenListObject(parent, results);
        return results;
    }

    /// <summary>The same, into a list the caller keeps.</summary>
    public static void GetChildrenListObject(GameObject parent, List<GameObject> results)
    {
        var children = parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy || !child.IsAlive)
            {
                continue;
            }
            results.Add(child);
            GetChildrenListObject(child, results);
        }
    }

    /// <summary>Forgets the camera size, for a new world (tests).</summary>
    internal static void ResetCameraSize() => cameraSize = Vector2.Zero;
}
