using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Audio;

/// <summary>
/// The world's audio: the output the sources play through, where clips come from, and the global
/// mute. A world without one gets a silent system on first use, so headless runs keep the timing
/// of sounds. Hosts with a device add theirs before the game starts.
/// </summary>
public sealed class AudioSystem : IWorldModule, IDisposable
{
    // Room for the sounds a busy scene has at once, so the list does not grow during play.
    private readonly List<AudioSource> playing = new(16);
    private bool muted;
    private float master = 1f;
    private Task<IReadOnlyList<AudioClip>>? preparing;

    public AudioSystem(IAudioOutput output, IClipSource clips)
    {
        Output = output;
        Clips = clips;
    }

    public IAudioOutput Output { get; }

    public IClipSource Clips { get; }

    /// <summary>Everything keeps its timing, but no sound reaches the output.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value)
            {
                return;
            }
            muted = value;
            for (var i = 0; i < playing.Count; i++)
            {
                playing[i].ApplyOutputVolume();
            }
        }
    }

    /// <summary>
    /// A share from 0 to 1 of every sound's own volume; the window turns it down while the
    /// player is away from it, without touching what the game asked for.
    /// </summary>
    public float MasterVolume
    {
        get => master;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (master == value)
            {
                return;
            }
            master = value;
            ApplyOutputVolumes();
        }
    }

    /// <summary>Sources playing now.</summary>
    public int PlayingCount => playing.Count;

    /// <summary>Adds an audio system to the world; clips come from its assets folder unless given.</summary>
    public static AudioSystem Install(World world, IAudioOutput output, IClipSource? clips = null)
    {
        var system = new AudioSystem(output, clips ?? new ResourceClipSource(world.Resources, world.Log, world.Samples));
        world.AddModule(system);
        return system;
    }

    /// <summary>The world's audio system, made silent if the host added none.</summary>
    public static AudioSystem For(World world) => world.GetModule<AudioSystem>() ?? Install(world, new SilentAudioOutput(SilentAudioOutput.BusySceneVoices));

    /// <summary>The clip at a resource path without extension ("Sounds/Music/Menu"), or null.</summary>
    public AudioClip? LoadClip(string path) => Clips.Load(path);

    /// <summary>
    /// Starts making the clips ready ahead of their first play: decoded off the game's thread, then
    /// handed to the output on the first frame after. Replaces an earlier set that is still going.
    /// </summary>
    public void Prepare(IReadOnlyList<string> paths) => preparing = Clips.Prepare(paths);

    /// <summary>
    /// Lets a clip's memory go (a long piece of music that has ended): the clip source forgets it and
    /// the output drops its buffer once nothing plays it. Asked for again, it is loaded again.
    /// </summary>
    public void Release(string path)
    {
        if (Clips.Release(path) is { } clip)
        {
            Output.Release(clip);
        }
    }

    /// <summary>Drops only the output's copy of a clip that is kept decoded; its next play makes it again.</summary>
    public void ReleaseFromOutput(string path)
    {
        if (Clips.Load(path) is { } clip)
        {
            Output.Release(clip);
        }
    }

    /// <summary>Whether the clips given to <see cref="Prepare"/> are decoded (true when none were given).</summary>
    public bool IsPrepared => preparing is null || preparing.IsCompleted;

    /// <summary>
    /// Holds the game's thread until the prepared clips are decoded, at most <paramref name="limit"/>;
    /// a level calls it before it becomes playable, which only waits right after start-up.
    /// </summary>
    public bool WaitUntilPrepared(TimeSpan limit)
    {
        if (preparing is not { IsCompleted: false } task)
        {
            return true;
        }
        try
        {
            return task.Wait(limit);
        }
        catch (AggregateException)
        {
            // Over, if not well: a clip that failed is reported when it is played.
            return true;
        }
    }

    public void LateUpdate(float unscaledDeltaTime)
    {
        HandPreparedClipsToOutput();
        Output.Update(unscaledDeltaTime);
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].ReleaseIfEnded())
            {
                playing.RemoveAt(i);
            }
        }
    }

    private void HandPreparedClipsToOutput()
    {
        if (preparing is not { IsCompleted: true } task)
        {
            return;
        }
        preparing = null;
        if (!task.IsCompletedSuccessfully)
        {
            return;
        }
        foreach (var clip in task.Result)
        {
            Output.Prepare(clip);
        }
    }

    public void ComponentRetired(Component component)
    {
        if (component is AudioSource source)
        {
            source.Stop();
        }
    }

    public void Dispose()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            playing[i].Stop();
        }
        Output.Dispose();
    }

    internal float OutputVolume(float volume) => muted ? 0f : volume * master;

    private void ApplyOutputVolumes()
    {
        for (var i = 0; i < playing.Count; i++)
        {
            playing[i].ApplyOutputVolume();
        }
    }

    internal IAudioVoice? StartVoice(AudioSource source, AudioClip clip, float volume, bool loop)
    {
        playing.Add(source);
        return Output.Play(clip, OutputVolume(volume), loop);
    }

    internal void Forget(AudioSource source) => playing.Remove(source);
}
