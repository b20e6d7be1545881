using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Loads animation files through the resource cache: each file is read and parsed once per world;
/// a missing or broken one is one warning and then stays absent.
/// </summary>
internal static class AnimationFiles
{
    public static T? Load<T>(ResourceLoader resources, string? path, Func<string, T> parse) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        return resources.Load(path, p => resources.ReadText(p) is { } text ? parse(text) : null);
    }
}
