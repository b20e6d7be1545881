using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. Timing follows the real-time clock, so a sound goes on
/// while the game is paused, and is the same on every output: a clip plays for its length, a
/// looping clip until <see cref="Stop"/>. Disabling or destroying the source stops it. A source may
/// be played again and again (the game keeps its sources and reuses them); each play takes a voice
/// of the output and hands it back when the clip ends or is stopped.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioSystem? system;
    private IAudioVoice? voice;
    private float volume = 1f;
    private AudioClip? current;
    private float startedAt;
    private bool started;
    private bool looping;

    public AudioClip? Clip { get; set; }

    /// <summary>Loudness from 0 to 1; takes effect at once on a playing sound.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (voice is not null && system is not null)
            {
                voice.Volume = system.OutputVolume(volume);
            }
        }
    }

    /// <summary>Whether the next <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip has run out (never, when looping) or it is stopped.</summary>
    public bool IsPlaying => started && (looping || Elapsed < current!.Length);

    /// <summary>Seconds into the clip while it plays, else 0.</summary>
    public float Time
    {
        get
        {
            if (!IsPlaying || current!.Length <= 0f)
            {
                return 0f;
            }
            return looping ? Elapsed % current.Length : Elapsed;
        }
    }

    private float Elapsed => World.Clock.RealtimeSinceStartup - startedAt;

    /// <summary>Plays the clip from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsAlive)
        {
            return;
        }
        system ??= AudioSystem.For(World);
        current = Clip;
        looping = Loop;
        startedAt = World.Clock.RealtimeSinceStartup;
        started = true;
        voice = system.StartVoice(this, current, volume, looping);
    }

    public void Stop()
    {
        if (!started)
        {
            return;
        }
        started = false;
        current = null;
        voice?.Stop();
        voice?.Release();
        voice = null;
        system?.Forget(this);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Called by the system each frame: lets go of the voice once the clip has run out.</summary>
    internal bool ReleaseIfEnded()
    {
        if (IsPlaying)
        {
            return false;
        }
        // The output lets the voice finish on its own; stopping it here could clip its tail.
        started = false;
        current = null;
        voice?.Release();
        voice = null;
        return true;
    }

    internal void ApplyOutputVolume()
    {
        if (voice is not null && system is not null)
        {
            voice.Volume = system.OutputVolume(volume);
        }
    }
}
