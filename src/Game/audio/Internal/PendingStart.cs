namespace ParcelRelay.Game.Audio;

/// <summary>
/// A delayed start waiting for its time. It names the entry by its serial too: an entry that ended
/// and was reused for another sound meanwhile is not started by it.
/// </summary>
internal readonly record struct PendingStart(PlaySoundClass Entry, int Serial, float End, int Frame, AudioController.AudioCallback Callback);
