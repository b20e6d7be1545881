using System.Collections;
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// The one place the game makes sound through: effects, music and voice lines by catalogue
/// identifier, each on its own audio source on this object, with delays, queues, fades and
/// completion listeners. Its object is a root of the scene, so it outlives every level and can
/// fade a level's sounds while the next level is built. Timing follows the real-time clock, so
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
    public readonly List<PlaySoundClass> listPlaySound = new();

    private readonly AudioCallback onPlayComplete;
    private readonly AudioVolumeFader fader;
    private AudioSystem? audio;

    public AudioController()
    {
        onPlayComplete = OnPlayComplete;
        fader = new AudioVolumeFader(source => OnPlayComplete(source));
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

    /// <summary>Volume fades still running, for tests.</summary>
    internal int RunningFadeCount => fader.Count;

    private float Now => World.Clock.RealtimeSinceStartup;

    private AudioSystem Audio => audio ??= AudioSystem.For(World);

    private static float FadeTime => CameraFadeController.instance?.timeCameraFade ?? DefaultFadeTime;

    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
        }
        audio = AudioSystem.For(World);
    }

    protected override void Update() => fader.Step(World.Clock.UnscaledDeltaTime);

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
        var source = GameObject.AddComponent<AudioSource>();
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = isLoop;
        var entry = new PlaySoundClass
        {
            OnAudioSoundClass = listener,
            audioPath = resourceStr,
            audioSource = source,
            isAddToStack = isAddToStack,
            selfAudioType = audioType,
            delay = delay,
            volume = volume,
            isLoop = isLoop,
            selfVoiceType = audioType == PlaySoundClass.AUDIO_TYPE.voice ? voiceType : VOICE_TYPE.NONE,
            selfSoundType = audioType == PlaySoundClass.AUDIO_TYPE.sound ? soundType : SOUND_TYPE.NONE,
            selfMusicType = audioType == PlaySoundClass.AUDIO_TYPE.music ? musicType : MUSIC_TYPE.NONE,
        };
        if (!MayPlay(audioType))
        {
            listener?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start);
            listener?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_complete);
            DestroySource(entry);
            return 0f;
        }
        if (audioType == PlaySoundClass.AUDIO_TYPE.voice && !isAddToStack)
        {
            FadeAudioByType(PlaySoundClass.AUDIO_TYPE.voice, VOICE_TYPE.ALL, SOUND_TYPE.NONE, MUSIC_TYPE.NONE, FADE_TYPE.fadeOut, -1f);
        }
        if (clip is null)
        {
            DestroySource(entry);
            OnPlayComplete(null);
            return 0f;
        }
        listPlaySound.Add(entry);
        var wait = GetTimeToPlay(entry);
        if (wait == 0f)
        {
            StartCoroutine(PlaySoundWithDelay(delay, entry, onPlayComplete));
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

    /// <summary>Waits out the delay on the real-time clock, then starts the entry; never earlier than the next frame.</summary>
    private IEnumerator PlaySoundWithDelay(float delay, PlaySoundClass entry, AudioCallback callback)
    {
        var end = Now + delay;
        entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start_defore_delay);
        yield return null;
        while (Now < end)
        {
            yield return null;
        }
        PlaySoundWithCallback(entry, callback);
    }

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
        StartCoroutine(DelayedCallback(source, entry.ClipLength, callback));
    }

    /// <summary>Calls back once the clip's time has passed and the source has stopped, or the source is gone.</summary>
    private IEnumerator DelayedCallback(AudioSource source, float time, AudioCallback callback)
    {
        var end = Now + time;
        yield return null;
        while (source.IsAlive && (Now < end || source.IsPlaying))
        {
            yield return null;
        }
        callback(source);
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
            DestroySource(entry);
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
                StartCoroutine(PlaySoundWithDelay(entry.delay, entry, onPlayComplete));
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

    /// <summary>Stops and destroys the entry's source; the entry then counts as having none.</summary>
    private static void DestroySource(PlaySoundClass entry)
    {
        var source = entry.audioSource;
        entry.audioSource = null;
        if (source is { IsAlive: true })
        {
            source.Stop();
            Destroy(source);
        }
    }
}
