/*
 * Logs effects by polling the controller's entry list, so Record has to run after each frame: an
 * entry that came and went between two calls is not logged.
 */
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Testing;

/// <summary>Every sound effect that started, in order, read from the audio controller after each frame.</summary>
public sealed class SoundLog
{
    private readonly HashSet<PlaySoundClass> seen = new(ReferenceEqualityComparer.Instance);

    public List<SOUND_TYPE> Heard { get; } = new();

    public int Count(SOUND_TYPE sound)
    {
        var count = 0;
        foreach (var heard in Heard)
        {
            count += heard == sound ? 1 : 0;
        }
        return count;
    }

    public void Record()
    {
        if (AudioController.instance is not { } audio)
        {
            return;
        }
        foreach (var entry in audio.listPlaySound)
        {
            // The type test comes first, so music and voice entries never enter the seen set.
            if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.sound && seen.Add(entry))
            {
                Heard.Add(entry.selfSoundType);
            }
        }
    }
}
