using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>A headless world with an audio controller whose clips come from memory.</summary>
internal sealed class AudioControllerTestRig
{
    public const string VoicePath = "Sounds/Voice/en/";

    /// <summary>With <paramref name="assetsRoot"/>, clips are read from OGG files there instead of memory.</summary>
    public AudioControllerTestRig(string? assetsRoot = null)
    {
        AudioController.instance = null;
        AudioController.isCanPlaySfx = true;
        AudioController.isCanPlayVoice = true;
        World = new World(new WorldOptions { AssetsRoot = assetsRoot, Log = Log });
        Host = new HeadlessHost(World);
        IClipSource clips = assetsRoot is null ? Clips : new ResourceClipSource(World.Resources, World.Log);
        Audio = AudioSystem.Install(World, Output, clips);
        Controller = AudioController.GetOrCreate(World);
    }

    public World World { get; }

    public EngineLog Log { get; } = new(_ => { });

    public HeadlessHost Host { get; }

    public SilentAudioOutput Output { get; } = new();

    public AudioSystem Audio { get; }

    public AudioControllerTestClips Clips { get; } = new();

    public AudioController Controller { get; }

    public List<PlaySoundClass> Entries => Controller.listPlaySound;

    public int Frame => World.Clock.FrameCount;

    public float Now => World.Clock.RealtimeSinceStartup;

    public void AddEffect(SOUND_TYPE type, float seconds) => Clips.Add("Sounds/Effects/" + SoundDefines.GetSoundStrByType(type), seconds);

    public void AddMusic(MUSIC_TYPE type, float seconds) => Clips.Add("Sounds/Music/" + MusicDefine.GetMusicStrByType(type), seconds);

    /// <summary>The catalogue has no voice lines yet, so every voice asks for the language folder itself.</summary>
    public void AddVoices(float seconds) => Clips.Add(VoicePath, seconds);

    /// <summary>The audio sources at work on the controller's object; the idle ones it keeps for later sounds are disabled.</summary>
    public int SourceCount()
    {
        var sources = new List<AudioSource>();
        Controller.GameObject.GetComponents(sources);
        return sources.Count(source => source.Enabled);
    }

    public PlaySoundClass EntryOf(SOUND_TYPE type) => Entries.Single(e => e.selfSoundType == type);

    /// <summary>Steps until the condition holds; returns the frame on which it first held.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 1200)
    {
        Assert.True(Host.StepUntil(condition, maxFrames), "the condition never held");
        return Frame;
    }
}
