/*
 * Hands tests a callback that stores each event it receives together with the rig's frame number
 * at that moment, so order, presence and timing can be checked afterwards.
 */
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>Records what a per-sound listener was told and on which frame.</summary>
internal sealed class AudioControllerListener
{
    private readonly AudioControllerTestRig rig;

    public AudioControllerListener(AudioControllerTestRig rig)
    {
        this.rig = rig;
        Callback = (_, e) => Events.Add((e, rig.Frame));
    }

    public actionSoundClass Callback { get; }

    public List<(PlaySoundClass.AUDIO_EVENT Event, int Frame)> Events { get; } = new();

    public IEnumerable<PlaySoundClass.AUDIO_EVENT> Told => Events.Select(e => e.Event);

    /// <summary>
    /// Gives the first occurrence only, and throws when the event was not recorded; use Heard where
    /// it may be missing.
    /// </summary>
    public int FrameOf(PlaySoundClass.AUDIO_EVENT audioEvent) => Events.First(e => e.Event == audioEvent).Frame;

    public bool Heard(PlaySoundClass.AUDIO_EVENT audioEvent) => Events.Any(e => e.Event == audioEvent);

    public override string ToString() => string.Join(", ", Events) + " at " + rig.Frame;
}
