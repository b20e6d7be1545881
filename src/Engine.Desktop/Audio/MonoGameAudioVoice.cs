/*
 * Wraps a sound instance for its caller while the output owns its release: Stop only halts it, and
 * the output's next Update disposes it. Volume, IsPlaying and Stop check for disposal because a
 * caller may hold the voice longer.
 */
using Microsoft.Xna.Framework.Audio;
using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>One playing sound instance; released by the output once it has stopped.</summary>
internal sealed class MonoGameAudioVoice : IAudioVoice, IDisposable
{
    private readonly SoundEffectInstance instance;
    private float volume;

    public MonoGameAudioVoice(SoundEffectInstance instance)
    {
        this.instance = instance;
        volume = instance.Volume;
    }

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

    public void Stop()
    {
        if (!instance.IsDisposed)
        {
            instance.Stop();
        }
    }

    public void Dispose() => instance.Dispose();
}
