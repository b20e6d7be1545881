using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio;

// Run-time switches, queries and clip lengths.
public sealed partial class AudioController
{
    /// <summary>
    /// Allows or denies sound effects now (delay 0, cancelling a pending change of the same
    /// direction) or after <paramref name="delay"/> seconds of game time.
    /// </summary>
    public void SetSxfAllow(bool flag, float delay) => SetSwitch(flag, delay, nameof(AllowSfx), nameof(DenySfx), ref isCanPlaySfx);

    /// <summary>The same as <see cref="SetSxfAllow"/> for voice lines.</summary>
    public void SetVoiceAllow(bool flag, float delay) => SetSwitch(flag, delay, nameof(AllowVoice), nameof(DenyVoice), ref isCanPlayVoice);

    /// <summary>Whether any effect is waiting, queued, playing or fading.</summary>
    public bool IsSoundPlayNow() => AnyOfKind(PlaySoundClass.AUDIO_TYPE.sound);

    public bool IsSoundPlayNow(SOUND_TYPE type)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.sound && entry.selfSoundType == type)
            {
                return true;
            }
        }
        return false;
    }

    public bool IsVoicePlayNow() => AnyOfKind(PlaySoundClass.AUDIO_TYPE.voice);

    public bool IsVoicePlayNow(VOICE_TYPE type)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.voice && entry.selfVoiceType == type)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the voices that have begun playing, in list order, repeats kept.</summary>
    public List<VOICE_TYPE> GetVoicePlayAll()
    {
        var voices = new List<VOICE_TYPE>();
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.voice && entry.timePlayBegin != -1f)
            {
                voices.Add(entry.selfVoiceType);
            }
        }
        return voices;
    }

    /// <summary>The voice clip's length in seconds; 0 when voices are off in the settings or there is no clip.</summary>
    public float GetVoiceLength(VOICE_TYPE type) => ConfigMain.IsPlayVoice ? ClipLength(VoicePath(type)) : 0f;

    /// <summary>The effect clip's length in seconds; 0 when effects are off in the settings or there is no clip.</summary>
    public float GetSoundLength(SOUND_TYPE type) => ConfigMain.IsPlaySfx ? ClipLength(SoundPath(type)) : 0f;

    private float ClipLength(string path) => Audio.LoadClip(path)?.Length ?? 0f;

    private bool AnyOfKind(PlaySoundClass.AUDIO_TYPE kind)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            if (listPlaySound[i].selfAudioType == kind)
            {
                return true;
            }
        }
        return false;
    }

    private void SetSwitch(bool flag, float delay, string allow, string deny, ref bool value)
    {
        var operation = flag ? allow : deny;
        if (delay == 0f)
        {
            CancelInvoke(operation);
            value = flag;
            return;
        }
        Invoke(operation, delay);
    }

    private void AllowSfx() => isCanPlaySfx = true;

    private void DenySfx() => isCanPlaySfx = false;

    private void AllowVoice() => isCanPlayVoice = true;

    private void DenyVoice() => isCanPlayVoice = false;
}
