using Microsoft.Xna.Framework.Audio;
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Desktop.Audio;

/// <summary>
/// Plays clips through MonoGame's sound effects: one sound buffer per clip, made on first play and
/// kept on the clip, and one instance per voice playing at once. An instance is played again for a
/// later sound of its clip only once its holder has released it and it has stopped, so it is never
/// played twice at a time and playing allocates nothing once a clip has had as many instances as
/// it ever sounds at once.
/// Construct it through <see cref="DesktopAudio.Create"/>, which falls back to silence when no
/// device opens.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    // MonoGame's sound buffers accept these rates only.
    private const int MinimumSampleRate = 8000;
    private const int MaximumSampleRate = 48000;

    private readonly EngineLog log;
    // Room for the voices a busy scene has at once, so the list does not grow during play.
    private readonly List<(MonoGameAudioVoice Voice, MonoGameClipBuffer Buffer)> voices = new(16);
    private readonly List<MonoGameClipBuffer> buffers = new();
    // Buffers let go of while a voice still plays them; disposed once none does.
    private readonly List<MonoGameClipBuffer> retiring = new();

    internal MonoGameAudioOutput(EngineLog log) => this.log = log;

    public string Name => "OpenAL";

    /// <summary>Voices handed out and not yet back for reuse, for tests.</summary>
    public int VoiceCount => voices.Count;

    public IAudioVoice? Play(AudioClip clip, float volume, bool loop)
    {
        var buffer = BufferFor(clip);
        if (buffer is null)
        {
            return null;
        }
        var voice = buffer.Take(loop);
        try
        {
            voice.Start(Math.Clamp(volume, 0f, 1f));
        }
        catch (InstancePlayLimitException)
        {
            voice.Release();
            buffer.Return(voice);
            log.Warning("too many sounds at once; some are not heard");
            return null;
        }
        voices.Add((voice, buffer));
        return voice;
    }

    public void Update(float realSeconds)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var (voice, buffer) = voices[i];
            if (voice.IsFree)
            {
                voices.RemoveAt(i);
                buffer.Return(voice);
            }
        }
        for (var i = retiring.Count - 1; i >= 0; i--)
        {
            if (!IsInUse(retiring[i]))
            {
                retiring[i].Dispose();
                retiring.RemoveAt(i);
            }
        }
    }

    public void Release(AudioClip clip)
    {
        if (clip.BackendHandle is not MonoGameClipBuffer buffer)
        {
            return;
        }
        clip.BackendHandle = null;
        buffers.Remove(buffer);
        if (IsInUse(buffer))
        {
            retiring.Add(buffer);
        }
        else
        {
            buffer.Dispose();
        }
    }

    private bool IsInUse(MonoGameClipBuffer buffer)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Buffer == buffer)
            {
                return true;
            }
        }
        return false;
    }

    public void Dispose()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Voice.Dispose();
        }
        voices.Clear();
        for (var i = 0; i < buffers.Count; i++)
        {
            buffers[i].Dispose();
        }
        buffers.Clear();
        for (var i = 0; i < retiring.Count; i++)
        {
            retiring[i].Dispose();
        }
        retiring.Clear();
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

    /// <summary>Makes the clip's sound buffer now, so its first play copies nothing.</summary>
    public void Prepare(AudioClip clip) => BufferFor(clip);

    private MonoGameClipBuffer? BufferFor(AudioClip clip)
    {
        if (clip.BackendHandle is MonoGameClipBuffer cached)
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
        var buffer = new MonoGameClipBuffer(new SoundEffect(bytes, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo));
        clip.BackendHandle = buffer;
        buffers.Add(buffer);
        return buffer;
    }

    private static void SwapBytes(byte[] bytes)
    {
        for (var i = 0; i + 1 < bytes.Length; i += 2)
        {
            (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
        }
    }
}
