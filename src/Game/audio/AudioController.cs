using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// The one place the game makes sound through: effects, music and voice lines by catalogue
/// identifier, each on its own audio source on this object, with delays, queues, fades and
/// completion listeners. Entries and sources are kept and reused, and the delayed starts and
/// completion watches are stepped by this component's own update, so a sound a child triggers in
/// steady play allocates nothing. Its object is a root of the scene, so it outlives every level
/// and can fade a level's sounds while the next level is built. Timing follows the real-time clock, so
/// sounds go on while a pop-up pauses the game; only the scheduled operations (delayed fade-all
/// and switches) count game time.
/// </summary>
public sealed partial class AudioController : Component
{
    /// <summary>The fade time used when the scene has no camera fade controller (tests).</summary>
    public const float DefaultFadeTime = 0.8f;

    /// <summary>What a fade does to the volume.</summary>
    public enum FADE_TYPE
    {
        fadeIn = 0,
        fadeOut = 1,
    }

    /// <summary>Receives an audio source; always bound to the completion step.</summary>
    public delegate void AudioCallback(AudioSource? source);

    /// <summary>Receives an entry that has completed.</summary>
    public delegate void actionAudioController(PlaySoundClass entry);

    /// <summary>The shared controller, set when the first controller is created.</summary>
    public static AudioController? instance;

    /// <summary>Run-time switch for sound effects, on top of the player's settings.</summary>
    public static bool isCanPlaySfx = true;

    /// <summary>Run-time switch for voice lines, on top of the player's settings.</summary>
    public static bool isCanPlayVoice = true;

    /// <summary>Raised with each entry that ends normally.</summary>
    public actionAudioController? OnAudioControllerPlayComplete;

    /// <summary>Everything accepted and not yet ended, in the order of acceptance (which decides queuing).</summary>
    public readonly List<PlaySoundClass> listPlaySound = new(ExpectedSounds);

    // Room for the sounds a busy level has at once, so the lists do not grow during play.
    private const int ExpectedSounds = 16;

    private static readonly TimeSpan ClipsWaitLimit = TimeSpan.FromSeconds(5);

    private readonly AudioCallback onPlayComplete;
    private readonly AudioVolumeFader fader;
    private readonly Stack<PlaySoundClass> idleEntries = new(ExpectedSounds);
    private readonly List<PendingStart> pendingStarts = new(ExpectedSounds);
    private readonly List<CompletionWatch> watches = new(ExpectedSounds);
    private readonly AudioPathCache paths = new();
    private AudioSourcePool? sources;
    private int lastSerial;
    private AudioSystem? audio;

    public AudioController()
    {
        onPlayComplete = OnPlayComplete;
        fader = new AudioVolumeFader(source => OnPlayComplete(source), ExpectedSounds);
        for (var i = 0; i < ExpectedSounds; i++)
        {
            idleEntries.Push(new PlaySoundClass());
        }
    }

    /// <summary>The shared controller. The scene makes it at start-up (see <see cref="GetOrCreate"/>).</summary>
    public static AudioController Instance =>
        instance ?? throw new InvalidOperationException("the audio controller is read before the scene made it; call AudioController.GetOrCreate(world) at start-up");

    /// <summary>The shared controller, made on an object named "AudioController" when there is none.</summary>
    public static AudioController GetOrCreate(World world)
    {
        if (instance is { IsAlive: true } live && live.World == world)
        {
            return live;
        }
        return world.CreateObject("AudioController").AddComponent<AudioController>();
    }

    /// <summary>Every effect clip's resource path, decoded ahead of play.</summary>
    internal static IReadOnlyList<string> EffectClips { get; } =
        AudioCatalogue.AllEffectClipPaths.Select(clip => AudioCatalogue.EffectsFolder + clip).ToArray();

    /// <summary>
    /// Holds a level's start until the effects are decoded, so none decodes in play. It only waits
    /// when a level opens right after start-up; a stuck decoder is given up on after a few seconds.
    /// </summary>
    public void WaitForClips() => Audio.WaitUntilPrepared(ClipsWaitLimit);

    /// <summary>Volume fades still running, for tests.</summary>
    internal int RunningFadeCount => fader.Count;

    private float Now => World.Clock.RealtimeSinceStartup;

    private AudioSystem Audio => audio ??= AudioSystem.For(World);

    private AudioSourcePool Sources => sources ??= new AudioSourcePool(GameObject, ExpectedSounds);

    private static float FadeTime => CameraFadeController.instance?.timeCameraFade ?? DefaultFadeTime;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
        }
        audio = AudioSystem.For(World);
        // Made before play, so the first busy moment of a level adds no component.
        Sources.Prepare(ExpectedSounds);
        // The effects are small: all of them are decoded once, in the background, while the menu shows.
        audio.Prepare(EffectClips);
        PrepareMusic();
    }

    protected override void Update()
    {
        fader.Step(World.Clock.UnscaledDeltaTime);
        RunPendingStarts();
        RunCompletionWatches();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private float Play(string resourceStr, float volume, float delay, bool isAddToStack, PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, VOICE_TYPE voiceType, MUSIC_TYPE musicType, bool isLoop, actionSoundClass? listener)
    {
        var clip = Audio.LoadClip(resourceStr);
        if (volume == 1f)
        {
            volume = CatalogueVolume(audioType, soundType, musicType);
        }
        var source = Sources.Take();
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = isLoop;
        var entry = TakeEntry();
        entry.OnAudioSoundClass = listener;
        entry.audioPath = resourceStr;
        entry.audioSource = source;
        entry.isAddToStack = isAddToStack;
        entry.selfAudioType = audioType;
        entry.delay = delay;
        entry.volume = volume;
        entry.isLoop = isLoop;
        entry.selfVoiceType = audioType == PlaySoundClass.AUDIO_TYPE.voice ? voiceType : VOICE_TYPE.NONE;
        entry.selfSoundType = audioType == PlaySoundClass.AUDIO_TYPE.sound ? soundType : SOUND_TYPE.NONE;
        entry.selfMusicType = audioType == PlaySoundClass.AUDIO_TYPE.music ? musicType : MUSIC_TYPE.NONE;
        if (!MayPlay(audioType))
        {
            listener?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start);
            listener?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_complete);
            Retire(entry);
            return 0f;
        }
        if (audioType == PlaySoundClass.AUDIO_TYPE.voice && !isAddToStack)
        {
            FadeAudioByType(PlaySoundClass.AUDIO_TYPE.voice, VOICE_TYPE.ALL, SOUND_TYPE.NONE, MUSIC_TYPE.NONE, FADE_TYPE.fadeOut, -1f);
        }
        if (clip is null)
        {
            Retire(entry);
            OnPlayComplete(null);
            return 0f;
        }
        listPlaySound.Add(entry);
        var wait = GetTimeToPlay(entry);
        if (wait == 0f)
        {
            PlaySoundWithDelay(delay, entry, onPlayComplete);
            return clip.Length;
        }
        return wait + clip.Length + entry.delay;
    }

    private static float CatalogueVolume(PlaySoundClass.AUDIO_TYPE audioType, SOUND_TYPE soundType, MUSIC_TYPE musicType) => audioType switch
    {
        PlaySoundClass.AUDIO_TYPE.sound => SoundDefines.GetVolume(soundType),
        PlaySoundClass.AUDIO_TYPE.voice => VoiceDefines.GetVolume(),
        PlaySoundClass.AUDIO_TYPE.music => MusicDefine.GetVolume(musicType),
        _ => 1f,
    };

    private static bool MayPlay(PlaySoundClass.AUDIO_TYPE audioType) => audioType switch
    {
        PlaySoundClass.AUDIO_TYPE.voice => ConfigMain.IsPlayVoice && isCanPlayVoice,
        PlaySoundClass.AUDIO_TYPE.music => ConfigMain.IsPlayMusic,
        PlaySoundClass.AUDIO_TYPE.sound => ConfigMain.IsPlaySfx && isCanPlaySfx,
        _ => false,
    };

    private void PlaySoundWithCallback(PlaySoundClass entry, AudioCallback callback)
    {
        if (!entry.HasSource)
        {
            return;
        }
        var source = entry.audioSource!;
        entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start);
        if (entry.isLoop)
        {
            source.Play();
            return;
        }
        if (entry.timePlayBegin != -1f)
        {
            return;
        }
        source.Play();
        entry.timePlayBegin = Now;
        DelayedCallback(entry, source, entry.ClipLength, callback);
    }

    /// <summary>Ends the entry of this source (also reached by name from fade-outs) and starts the next queued sound of its kind.</summary>
    private void OnPlayComplete(AudioSource? source)
    {
        if (source is { IsAlive: true })
        {
            source.Volume = 0f;
        }
        for (var i = listPlaySound.Count - 1; i >= 0; i--)
        {
            if (!listPlaySound[i].HasSource)
            {
                Retire(listPlaySound[i]);
                listPlaySound.RemoveAt(i);
            }
        }
        var kind = PlaySoundClass.AUDIO_TYPE.none;
        var index = source is null ? -1 : IndexOfSource(source);
        if (index >= 0)
        {
            var entry = listPlaySound[index];
            listPlaySound.RemoveAt(index);
            OnAudioControllerPlayComplete?.Invoke(entry);
            entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_complete);
            kind = entry.selfAudioType;
            Retire(entry);
        }
        PlayNext(kind);
    }

    private int IndexOfSource(AudioSource source)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            if (listPlaySound[i].audioSource == source)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Starts the first queued entry of the kind when nothing stands before it.</summary>
    private void PlayNext(PlaySoundClass.AUDIO_TYPE kind)
    {
        if (kind == PlaySoundClass.AUDIO_TYPE.none)
        {
            return;
        }
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.selfAudioType != kind || !entry.isAddToStack)
            {
                continue;
            }
            if (GetTimeToPlay(entry) == 0f)
            {
                PlaySoundWithDelay(entry.delay, entry, onPlayComplete);
            }
            return;
        }
    }

    /// <summary>
    /// Seconds a queued entry has to wait: the longest unqueued sound of its kind, plus every queued
    /// sound accepted before it. An unqueued entry may start at once.
    /// </summary>
    private float GetTimeToPlay(PlaySoundClass entry)
    {
        if (!entry.isAddToStack)
        {
            return 0f;
        }
        var now = Now;
        var wait = 0f;
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var other = listPlaySound[i];
            // A loop never ends by itself: waiting for it would keep the queued sound silent for ever.
            if (other.selfAudioType == entry.selfAudioType && !other.isAddToStack && !other.isLoop)
            {
                wait = MathF.Max(wait, RemainingTime(other, now));
            }
        }
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var other = listPlaySound[i];
            if (other == entry)
            {
                break;
            }
            if (other.isAddToStack && !other.isLoop)
            {
                wait += RemainingTime(other, now);
            }
        }
        return wait;
    }

    // A sound that has not begun counts its whole length.
    private static float RemainingTime(PlaySoundClass entry, float now) =>
        (entry.timePlayBegin != -1f ? entry.timePlayBegin : now) + entry.ClipLength - now;
}
