using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Engine.Tests.Audio;

/// <summary>A silent output that keeps every voice it made, so tests can look at them.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    private readonly SilentAudioOutput silent = new();

    public List<IAudioVoice> Voices { get; } = new();

    public string Name => "recording";

    public int PlayingCount => silent.PlayingCount;

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var voice = silent.Play(clip, volume, loop);
        if (voice is not null)
        {
            Voices.Add(voice);
        }
        return voice;
    }

    public void Update(float realSeconds) => silent.Update(realSeconds);

    public void Dispose() => silent.Dispose();
}
