using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// Watches one playing sound until its clip's time has passed and its source has stopped. It names
/// the entry by its serial and source: once the entry has ended (its source handed back, the entry
/// perhaps reused) the watch is stale and reaches neither.
/// </summary>
internal readonly record struct CompletionWatch(PlaySoundClass Entry, int Serial, AudioSource Source, float End, int Frame, AudioController.AudioCallback Callback)
{
    public bool IsStale => Entry.Serial != Serial || Entry.audioSource != Source;
}
