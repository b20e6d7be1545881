using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Engine.Audio;

/// <summary>
/// Loads clips from OGG Vorbis files under the assets folder ("Sounds/Effects/Map/Map_Car" reads
/// "Sounds/Effects/Map/Map_Car.ogg") and keeps them in the resource cache. A missing or damaged
/// file is one warning and no clip.
/// </summary>
public sealed class ResourceClipSource : IClipSource
{
    public const string Extension = ".ogg";

    private readonly ResourceLoader resources;
    private readonly EngineLog log;
    private readonly Func<string, AudioClip?> decode;
    // Clip path to file name, so a sound played again builds no string.
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public ResourceClipSource(ResourceLoader resources, EngineLog log)
    {
        this.resources = resources;
        this.log = log;
        decode = Decode;
    }

    /// <summary>
    /// The clip, or null. A path that names a folder ("Sounds/Effects/", what an identifier without
    /// a clip gives) is quietly no clip: there is no file to miss.
    /// </summary>
    public AudioClip? Load(string path) =>
        string.IsNullOrEmpty(path) || path.EndsWith('/') ? null : resources.Load(FileOf(path), decode);

    private string FileOf(string path)
    {
        if (!files.TryGetValue(path, out var file))
        {
            file = path + Extension;
            files.Add(path, file);
        }
        return file;
    }

    private AudioClip? Decode(string file)
    {
        var bytes = resources.ReadBytes(file);
        if (bytes is null)
        {
            return null;
        }
        try
        {
            return OggDecoder.Decode(file[..^Extension.Length], bytes);
        }
        catch (Exception e)
        {
            // The decoder throws many kinds of exception on damaged data; any of them means "no clip".
            log.Warning($"broken sound '{file}': {e.Message}");
            return null;
        }
    }
}
