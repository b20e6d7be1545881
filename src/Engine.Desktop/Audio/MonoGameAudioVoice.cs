using Microsoft.Xna.Framework.Audio;
using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>
/// One sound instance of a clip, played again for later sounds of the same clip once its holder has
/// released it and it has stopped, so an instance is never played while it still plays.
/// </summary>
internal sealed class MonoGameAudioVoice : IAudioVoice, IDisposable
{
    private readonly SoundEffectInstance instance;
    private float volume;

    /// <summary>Looping is fixed when the instance is made: it must be set before the first play.</summary>
    public MonoGameAudioVoice(SoundEffectInstance instance, bool loop)
    {
        this.instance = instance;
        instance.IsLooped = loop;
        Loops = loop;
    }

    public bool Loops { get; }

    /// <summary>Whether the holder has let go.</summary>
    public bool IsReleased { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (!instance.IsDisposed)
            {
                instance.Volume = volume;
            }
        }
    }

    /// <summary>
    /// A paused instance counts as not playing too, so Update would release it.
    /// </summary>
    public bool IsPlaying => !instance.IsDisposed && instance.State == SoundState.Playing;

    /// <summary>Whether the instance can be played again now: released and silent.</summary>
    public bool IsFree => IsReleased && !IsPlaying;

    /// <summary>Plays the instance from its beginning for a new holder; the caller makes sure it is stopped.</summary>
    public void Start(float startVolume)
    {
        IsReleased = false;
        // The volume only once the instance exists, which it does here.
        Volume = startVolume;
        instance.Play();
    }

    public void Stop()
    {
        if (!instance.IsDisposed)
        {
            instance.Stop();
        }
    }

    public void Release() => IsReleased = true;

    public void Dispose() => instance.Dispose();
}
