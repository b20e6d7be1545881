using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>Clips of known lengths held in memory under their resource paths.</summary>
internal sealed class AudioControllerTestClips : IClipSource
{
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = new();

    /// <summary>Off for the allocation checks: the request list itself would grow.</summary>
    public bool RecordsRequests { get; set; } = true;

    public void Add(string path, float seconds) => clips[path] = AudioClip.Silence(path, seconds, 8000);

    public AudioClip? Load(string path)
    {
        if (RecordsRequests)
        {
            Requests.Add(path);
        }
        return clips.GetValueOrDefault(path);
    }
}
