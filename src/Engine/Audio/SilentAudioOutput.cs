namespace ParcelRelay.Engine.Audio;

/// <summary>
/// An output that makes no sound but keeps the timing of real playback: a voice plays for the
/// clip's length, a looping voice until it is stopped. Used headless and when no device opens.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly List<SilentAudioVoice> voices = new();

    public string Name => "silent";

    /// <summary>Voices still playing, for tests.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < voices.Count; i++)
            {
                if (voices[i].IsPlaying)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new SilentAudioVoice(clip.Length, loop) { Volume = volume };
        if (voice.IsPlaying)
        {
            voices.Add(voice);
        }
        return voice;
    }

    public void Update(float realSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].Advance(realSeconds))
            {
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Stop();
        }
        voices.Clear();
    }
}
