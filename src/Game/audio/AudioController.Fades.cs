using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

// Fades and volume. An entry matches a request when it is of the requested kind and its identifier
// of that kind is the requested one, or the requested one is ALL.
public sealed partial class AudioController
{
    /// <summary>
    /// Fades matching entries in or out over <paramref name="time"/> real seconds (-1: the camera
    /// fade time). Queued entries that have not begun are cancelled first; a fade-out ends the
    /// entries it reaches.
    /// </summary>
    public void FadeAudioByType(PlaySoundClass.AUDIO_TYPE audioType, VOICE_TYPE voiceType, SOUND_TYPE soundType, MUSIC_TYPE musicType, FADE_TYPE fadeType, float time)
    {
        if (time == -1f)
        {
            time = FadeTime;
        }
        for (var i = listPlaySound.Count - 1; i >= 0; i--)
        {
            var entry = listPlaySound[i];
            if (Matches(entry, audioType, voiceType, soundType, musicType) && entry.HasSource && entry.isAddToStack && entry.timePlayBegin == -1f)
            {
                CancelQueued(entry);
            }
        }
        var fadeOut = fadeType == FADE_TYPE.fadeOut;
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (Matches(entry, audioType, voiceType, soundType, musicType) && entry.HasSource)
            {
                entry.isSilenced &= fadeOut;
                RestartFade(entry, fadeOut ? 0f : entry.volume, time, endsSound: fadeOut);
            }
        }
    }

    public void FadeSoundIn(SOUND_TYPE sType, float time) =>
        FadeAudioByType(PlaySoundClass.AUDIO_TYPE.sound, VOICE_TYPE.NONE, sType, MUSIC_TYPE.NONE, FADE_TYPE.fadeIn, time);

    public void FadeSoundOut(SOUND_TYPE sType, float time) =>
        FadeAudioByType(PlaySoundClass.AUDIO_TYPE.sound, VOICE_TYPE.NONE, sType, MUSIC_TYPE.NONE, FADE_TYPE.fadeOut, time);

    public void FadeMusicIn(MUSIC_TYPE mType) =>
        FadeAudioByType(PlaySoundClass.AUDIO_TYPE.music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, mType, FADE_TYPE.fadeIn, FadeTime);

    public void FadeMusicOut(MUSIC_TYPE mType) =>
        FadeAudioByType(PlaySoundClass.AUDIO_TYPE.music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, mType, FADE_TYPE.fadeOut, FadeTime);

    /// <summary>Silences (or restores) every looping entry of a kind without ending it.</summary>
    public void FadeLoopAudio(PlaySoundClass.AUDIO_TYPE audioType, FADE_TYPE fadeType, float time)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.isLoop && entry.selfAudioType == audioType && entry.HasSource)
            {
                entry.isSilenced = fadeType == FADE_TYPE.fadeOut;
                entry.isPausedByPopUp = false;
                RestartFade(entry, entry.isSilenced ? 0f : entry.volume, time, endsSound: false);
            }
        }
    }

    /// <summary>
    /// An opening pop-up quietens the loops of a kind that can be heard; a loop the game had
    /// already silenced is left as it is, so the pop-up's closing does not bring it back.
    /// </summary>
    public void PauseLoopAudio(PlaySoundClass.AUDIO_TYPE audioType, float time)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.isLoop && entry.selfAudioType == audioType && entry.HasSource && !entry.isSilenced)
            {
                entry.isPausedByPopUp = true;
                RestartFade(entry, 0f, time, endsSound: false);
            }
        }
    }

    /// <summary>A closing pop-up brings back the loops it quietened, to their starting volume.</summary>
    public void ResumeLoopAudio(PlaySoundClass.AUDIO_TYPE audioType, float time)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.isPausedByPopUp && entry.selfAudioType == audioType && entry.HasSource)
            {
                entry.isPausedByPopUp = false;
                RestartFade(entry, entry.volume, time, endsSound: false);
            }
        }
    }

    /// <summary>Fades every sound out over the camera fade time and ends it; drops queued sounds that have not begun.</summary>
    public void FadeOutAll()
    {
        CancelInvoke(nameof(FadeOutAll));
        for (var i = listPlaySound.Count - 1; i >= 0; i--)
        {
            var entry = listPlaySound[i];
            if (!entry.HasSource)
            {
                listPlaySound.RemoveAt(i);
            }
            else if (entry.isAddToStack && entry.timePlayBegin == -1f)
            {
                DestroySource(entry);
                listPlaySound.RemoveAt(i);
            }
        }
        var time = FadeTime;
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (entry.HasSource)
            {
                fader.Start(entry.audioSource!, 0f, time, null, endsSound: true);
            }
        }
    }

    /// <summary>Runs <see cref="FadeOutAll()"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void FadeOutAll(float delay) => Invoke(nameof(FadeOutAll), delay);

    /// <summary>Sets the source volume of matching entries at once; their starting volume stays for later fade-ins.</summary>
    public void SetVolume(PlaySoundClass.AUDIO_TYPE audioType, VOICE_TYPE voiceType, SOUND_TYPE soundType, MUSIC_TYPE musicType, float volume)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var entry = listPlaySound[i];
            if (Matches(entry, audioType, voiceType, soundType, musicType) && entry.HasSource)
            {
                entry.isSilenced = volume <= 0f;
                entry.audioSource!.Volume = volume;
            }
        }
    }

    private static bool Matches(PlaySoundClass entry, PlaySoundClass.AUDIO_TYPE audioType, VOICE_TYPE voiceType, SOUND_TYPE soundType, MUSIC_TYPE musicType)
    {
        if (entry.selfAudioType != audioType)
        {
            return false;
        }
        return audioType switch
        {
            PlaySoundClass.AUDIO_TYPE.voice => voiceType == VOICE_TYPE.ALL || entry.selfVoiceType == voiceType,
            PlaySoundClass.AUDIO_TYPE.sound => soundType == SOUND_TYPE.ALL || entry.selfSoundType == soundType,
            PlaySoundClass.AUDIO_TYPE.music => musicType == MUSIC_TYPE.ALL || entry.selfMusicType == musicType,
            _ => false,
        };
    }

    // The fade of an entry is named after its clip path; a new fade replaces the entry's running one.
    private void RestartFade(PlaySoundClass entry, float to, float time, bool endsSound)
    {
        var source = entry.audioSource!;
        fader.Stop(entry.audioPath, source);
        fader.Start(source, to, time, entry.audioPath, endsSound);
    }

    /// <summary>A queued sound that has not begun will never play: its listener hears so and its source goes.</summary>
    private void CancelQueued(PlaySoundClass entry)
    {
        entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_start);
        entry.OnAudioSoundClass?.Invoke(entry, PlaySoundClass.AUDIO_EVENT.play_complete);
        DestroySource(entry);
        listPlaySound.Remove(entry);
    }
}
