using System.Collections.Concurrent;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Engine.Audio;

/// <summary>
/// Loads clips from OGG Vorbis files under the assets folder ("Sounds/Effects/Map/Map_Car" reads
/// "Sounds/Effects/Map/Map_Car.ogg") and keeps each one decoded once. Clips can be prepared ahead on
/// a background thread, so the first play of a sound in a level decodes nothing; a clip asked for
/// while its preparation runs waits for that one decoding instead of starting a second. A missing
/// or damaged file is one warning (given on the game's thread) and no clip.
/// </summary>
public sealed class ResourceClipSource : IClipSource
{
    public const string Extension = ".ogg";

    private readonly ResourceLoader resources;
    private readonly EngineLog log;
    // The samples may be shared with other worlds; this world still gets clips of its own, since
    // a back end hangs its buffer on the clip.
    private readonly SampleCache samples;

    private readonly Func<string, Lazy<DecodedClip>> startDecoding;
    private readonly Func<string, Lazy<DecodedClip>> startSharedDecoding;
    private readonly ConcurrentDictionary<string, Lazy<DecodedClip>> clips = new(StringComparer.Ordinal);
    private int decodings;

    public ResourceClipSource(ResourceLoader resources, EngineLog log, SampleCache? samples = null)
    {
        this.resources = resources;
        this.log = log;
        this.samples = samples ?? new SampleCache();
        startDecoding = path => new Lazy<DecodedClip>(() => DecodeShared(path), LazyThreadSafetyMode.ExecutionAndPublication);
        startSharedDecoding = full => new Lazy<DecodedClip>(() => Decode(full), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>How many files have been decoded so far, on any thread.</summary>
    public int Decodings => Volatile.Read(ref decodings);

    /// <summary>
    /// The clip, or null. A path that names a folder ("Sounds/Effects/", what an identifier without
    /// a clip gives) is quietly no clip: there is no file to miss.
    /// </summary>
    public AudioClip? Load(string path)
    {
        if (!HasClipName(path))
        {
            return null;
        }
        var decoded = clips.GetOrAdd(path, startDecoding).Value;
        if (decoded.Warning is { } warning)
        {
            decoded.Warning = null;
            log.Warning(warning);
        }
        return decoded.Clip;
    }

    /// <summary>Decodes the clips not decoded yet on a background thread; the task ends when all are ready.</summary>
    public Task<IReadOnlyList<AudioClip>> Prepare(IReadOnlyList<string> paths)
    {
        var pending = new List<Lazy<DecodedClip>>(paths.Count);
        foreach (var path in paths)
        {
            if (HasClipName(path))
            {
                pending.Add(clips.GetOrAdd(path, startDecoding));
            }
        }
        return Task.Run(() =>
        {
            var ready = new List<AudioClip>(pending.Count);
            foreach (var decoding in pending)
            {
                if (decoding.Value.Clip is { } clip)
                {
                    ready.Add(clip);
                }
            }
            return (IReadOnlyList<AudioClip>)ready;
        });
    }

    /// <summary>Whether the clip is decoded (or being decoded) and kept.</summary>
    public bool Holds(string path) => clips.ContainsKey(path);

    /// <summary>Forgets the clip; asked for again, it is decoded again. Returns it, or null when it was not decoded.</summary>
    public AudioClip? Release(string path)
    {
        if (!HasClipName(path) || !clips.TryRemove(path, out var decoding))
        {
            return null;
        }
        // Let the samples go too (long music pieces are the reason to release at all).
        if (resources.FullPath(path + Extension) is { } full)
        {
            samples.Forget(full);
        }
        return decoding.IsValueCreated ? decoding.Value.Clip : null;
    }

    private static bool HasClipName(string path) => !string.IsNullOrEmpty(path) && !path.EndsWith('/');

    // Runs on whichever thread asks first, so it leaves the warning for Load.
    private DecodedClip DecodeShared(string path)
    {
        var file = path + Extension;
        var full = resources.FullPath(file);
        if (full is null || !File.Exists(full))
        {
            return DecodedClip.Failed($"missing resource '{file}'");
        }
        var shared = samples.GetOrAdd(full, startSharedDecoding);
        var decoded = shared.Value;
        if (decoded.Clip is not { } clip)
        {
            samples.Drop(full, shared);
            return DecodedClip.Failed(decoded.Warning!.Replace(full, file, StringComparison.Ordinal));
        }
        return new DecodedClip(clip.Share(), null);
    }

    private DecodedClip Decode(string full)
    {
        Interlocked.Increment(ref decodings);
        var name = Path.GetRelativePath(resources.Root!, full);
        var path = name.EndsWith(Extension, StringComparison.Ordinal) ? name[..^Extension.Length] : name;
        path = path.Replace(Path.DirectorySeparatorChar, '/');
        try
        {
            return new DecodedClip(OggDecoder.Decode(path, File.ReadAllBytes(full)), null);
        }
        catch (Exception e)
        {
            // The file may vanish or be locked, and the decoder throws many kinds of exception on
            // damaged data; any of them means "no clip".
            return DecodedClip.Failed($"broken sound '{path + Extension}': {e.Message}");
        }
    }
}
