using Microsoft.Xna.Framework.Audio;
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects: one sound buffer per clip, made on first play and
/// kept on the clip, and one fresh instance per playing voice (an instance is never played twice).
/// Construct it through <see cref="DesktopAudio.Create"/>, which falls back to silence when no
/// device opens.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    // MonoGame's sound buffers accept these rates only.
    private const int MinimumSampleRate = 8000;
    private const int MaximumSampleRate = 48000;

    private readonly EngineLog log;
    private readonly List<MonoGameAudioVoice> voices = new();
    private readonly List<SoundEffect> buffers = new();

    internal MonoGameAudioOutput(EngineLog log) => this.log = log;

    public string Name => "OpenAL";

    /// <summary>Voices the output still holds, for tests.</summary>
    public int VoiceCount => voices.Count;

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var effect = BufferFor(clip);
        if (effect is null)
        {
            return null;
        }
        var instance = effect.CreateInstance();
        // Looping must be set before the first play; the volume only once the instance exists.
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            instance.Dispose();
            log.Warning("too many sounds at once; some are not heard");
            return null;
        }
        var voice = new MonoGameAudioVoice(instance);
        voices.Add(voice);
        return voice;
    }

    public void Update(float realSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].IsPlaying)
            {
                voices[i].Dispose();
                voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Dispose();
        }
        voices.Clear();
        for (var i = 0; i < buffers.Count; i++)
        {
            buffers[i].Dispose();
        }
        buffers.Clear();
    }

    /// <summary>Opens the device by making and playing a short silent sound; throws when there is none.</summary>
    internal void Probe()
    {
        using var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
        using var instance = probe.CreateInstance();
        instance.Volume = 0f;
        instance.Play();
        instance.Stop();
    }

    private SoundEffect? BufferFor(AudioClip clip)
    {
        if (clip.BackendHandle is SoundEffect cached)
        {
            return cached;
        }
        if (clip.FrameCount == 0 || clip.Channels > 2 || clip.SampleRate < MinimumSampleRate || clip.SampleRate > MaximumSampleRate)
        {
            log.Warning($"sound '{clip.Name}' cannot be played ({clip.Channels} channels, {clip.SampleRate} Hz, {clip.FrameCount} frames)");
            return null;
        }
        var bytes = new byte[clip.Samples.Length * sizeof(short)];
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(clip.Samples).CopyTo(bytes);
        if (!BitConverter.IsLittleEndian)
        {
            SwapBytes(bytes);
        }
        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        clip.BackendHandle = effect;
        buffers.Add(effect);
        return effect;
    }

    private static void SwapBytes(byte[] bytes)
    {
        for (var i = 0; i + 1 < bytes.Length; i += 2)
        {
            (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        }
    }
}
