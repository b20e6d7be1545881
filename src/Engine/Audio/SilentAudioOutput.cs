namespace ParcelRelay.Engine.Audio;

/// <summary>
/// An output that makes no sound but keeps the timing of real playback: a voice plays for the
/// clip's length, a looping voice until it is stopped. Used headless and when no device opens.
/// Voices that were released and have ended are kept for later sounds, so playing allocates
/// nothing once as many voices exist as ever played at once.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <summary>As many voices as a busy scene plays at once.</summary>
    public const int BusySceneVoices = 16;

    // Room for the voices a busy scene has at once, so the lists do not grow during play.
    private readonly List<SilentAudioVoice> handedOut = new(BusySceneVoices);
    private readonly Stack<SilentAudioVoice> idle = new(BusySceneVoices);

    public SilentAudioOutput()
    {
    }

    /// <summary>An output with <paramref name="voicesReady"/> voices made ahead, so the first busy moment makes none.</summary>
    public SilentAudioOutput(int voicesReady)
    {
        for (var i = 0; i < voicesReady; i++)
        {
            idle.Push(new SilentAudioVoice());
        }
    }

    public string Name => "silent";

    /// <summary>Voices still playing, for tests.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < handedOut.Count; i++)
            {
                if (handedOut[i].IsPlaying)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Voices made so far, in use or idle, for tests.</summary>
    public int VoiceCount => handedOut.Count + idle.Count;

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var voice = idle.Count > 0 ? idle.Pop() : new SilentAudioVoice();
        voice.Start(clip.Length, loop, volume);
        handedOut.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        for (var i = handedOut.Count - 1; i >= 0; i--)
        {
            var voice = handedOut[i];
            voice.Advance(realSeconds);
            // Reused only once its holder has let go, so a late call of the holder reaches no other sound.
            if (voice.IsReleased && !voice.IsPlaying)
            {
                handedOut.RemoveAt(i);
                idle.Push(voice);
            }
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < handedOut.Count; i++)
        {
            handedOut[i].Stop();
        }
        handedOut.Clear();
        idle.Clear();
    }
}
