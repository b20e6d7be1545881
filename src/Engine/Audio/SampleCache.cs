using System.Collections.Concurrent;

namespace ParcelRelay.Engine.Audio;

/// <summary>
/// Decoded sound files by full path. Decoded samples never change, so worlds made with the same
/// cache (the test worlds of one run) decode each file once; a world made without one gets its own.
/// Only good decodings are kept: a missing or broken file is tried again, and warned about, by each
/// world that asks for it.
/// </summary>
public sealed class SampleCache
{
    private readonly ConcurrentDictionary<string, Lazy<DecodedClip>> decodings = new(StringComparer.Ordinal);

    internal Lazy<DecodedClip> GetOrAdd(string fullPath, Func<string, Lazy<DecodedClip>> startDecoding) =>
        decodings.GetOrAdd(fullPath, startDecoding);

    /// <summary>Drops this decoding unless another has taken its place meanwhile.</summary>
    internal void Drop(string fullPath, Lazy<DecodedClip> decoding) =>
        decodings.TryRemove(new KeyValuePair<string, Lazy<DecodedClip>>(fullPath, decoding));

    /// <summary>Lets a file's samples go (a long music piece that has ended).</summary>
    internal void Forget(string fullPath) => decodings.TryRemove(fullPath, out _);
}
