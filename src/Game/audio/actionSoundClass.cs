namespace ParcelRelay.Game.Audio;

/// <summary>A per-sound listener of the audio controller.</summary>
public delegate void actionSoundClass(PlaySoundClass entry, PlaySoundClass.AUDIO_EVENT audioEvent);
