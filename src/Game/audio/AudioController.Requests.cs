/*
 * Turns the many short ways of asking for a sound into one call to Play. The short overloads only
 * fill in defaults (no delay, no stacking, no loop, no listener) and pass on to the fullest
 * overload of their kind. That one resolves the clip path and sets the identifiers of the other
 * two kinds to NONE, which the matching in fades and volume changes relies on. The path is
 * resolved at the moment of the request, so a delay or a place in the stack does not change which
 * clip was picked.
 */
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio;

// The play requests. Each returns the seconds until the sound is expected to end (0 when nothing
// will play); a volume of exactly 1 stands for the catalogue volume.
public sealed partial class AudioController
{
    private const float CatalogueVolumeMark = 1f;

    public float PlaySoundEffect(SOUND_TYPE type) => PlaySoundEffect(type, CatalogueVolumeMark, 0f, false, false);

    /// <summary>
    /// A flag before the type means loop; a lone flag after it means add to stack.
    /// </summary>
    public float PlaySoundEffect(bool isLoop, SOUND_TYPE type) => PlaySoundEffect(type, CatalogueVolumeMark, 0f, false, isLoop);

    public float PlaySoundEffect(SOUND_TYPE type, bool isAddToStack) => PlaySoundEffect(type, CatalogueVolumeMark, 0f, isAddToStack, false);

    public float PlaySoundEffect(SOUND_TYPE type, bool isAddToStack, float delay) => PlaySoundEffect(type, CatalogueVolumeMark, delay, isAddToStack, false);

    public float PlaySoundEffect(SOUND_TYPE type, float delay) => PlaySoundEffect(type, CatalogueVolumeMark, delay, false, false);

    /// <summary>
    /// Delay comes before volume here, the reverse of the fullest overload: (type, 0.5f, 0.2f)
    /// waits half a second and plays at 0.2.
    /// </summary>
    public float PlaySoundEffect(SOUND_TYPE type, float delay, float volume) => PlaySoundEffect(type, volume, delay, false, false);

    public float PlaySoundEffect(SOUND_TYPE type, float delay, bool isLoop) => PlaySoundEffect(type, CatalogueVolumeMark, delay, false, isLoop);

    /// <summary>
    /// The volume must come first: a single float after the type binds to the delay overload
    /// instead.
    /// </summary>
    public float PlaySoundEffect(float volume, SOUND_TYPE type) => PlaySoundEffect(type, volume, 0f, false, false);

    public float PlaySoundEffect(SOUND_TYPE type, float volume, float delay, bool isAddToStack, bool isLoop) =>
        Play(SoundPath(type), volume, delay, isAddToStack, PlaySoundClass.AUDIO_TYPE.sound, type, VOICE_TYPE.NONE, MUSIC_TYPE.NONE, isLoop, null);

    public float PlayVoice(VOICE_TYPE type) => PlayVoice(type, CatalogueVolumeMark, 0f, false, null);

    public float PlayVoice(VOICE_TYPE type, actionSoundClass? listener) => PlayVoice(type, CatalogueVolumeMark, 0f, false, listener);

    public float PlayVoice(VOICE_TYPE type, bool isAddToStack) => PlayVoice(type, CatalogueVolumeMark, 0f, isAddToStack, null);

    public float PlayVoice(VOICE_TYPE type, bool isAddToStack, actionSoundClass? listener) => PlayVoice(type, CatalogueVolumeMark, 0f, isAddToStack, listener);

    public float PlayVoice(VOICE_TYPE type, bool isAddToStack, float delay) => PlayVoice(type, CatalogueVolumeMark, delay, isAddToStack, null);

    public float PlayVoice(VOICE_TYPE type, float delay) => PlayVoice(type, CatalogueVolumeMark, delay, false, null);

    public float PlayVoice(VOICE_TYPE type, float delay, actionSoundClass? listener) => PlayVoice(type, CatalogueVolumeMark, delay, false, listener);

    public float PlayVoice(float volume, VOICE_TYPE type) => PlayVoice(type, volume, 0f, false, null);

    /// <summary>
    /// Voices never loop, so the loop flag is fixed to false.
    /// </summary>
    public float PlayVoice(VOICE_TYPE type, float volume, float delay, bool isAddToStack, actionSoundClass? listener) =>
        Play(VoicePath(type), volume, delay, isAddToStack, PlaySoundClass.AUDIO_TYPE.voice, SOUND_TYPE.NONE, type, MUSIC_TYPE.NONE, false, listener);

    /// <summary>Starts a music piece; music always loops until it is faded out.</summary>
    public float PlayMusic(MUSIC_TYPE type) => PlayMusic(type, CatalogueVolumeMark);

    /// <summary>
    /// For Random, resolving the path also moves the draw on: with A drawn ahead, this call plays A
    /// and draws the piece for the next call, so an extra call uses up a piece.
    /// </summary>
    public float PlayMusic(MUSIC_TYPE type, float volume) =>
        Play(MusicPath(type), volume, 0f, false, PlaySoundClass.AUDIO_TYPE.music, SOUND_TYPE.NONE, VOICE_TYPE.NONE, type, true, null);

    // Variants with a random pick draw anew on every lookup, so each request may get another clip;
    // every path is joined once and then reused.
    private string SoundPath(SOUND_TYPE type) => paths.Join("Sounds/Effects/", SoundDefines.GetSoundStrByType(type));

    /// <summary>
    /// The language is read on each lookup, so a change of language applies from the next request.
    /// </summary>
    private string VoicePath(VOICE_TYPE type) => paths.Join("Sounds/Voice/", ConfigMain.CurrentLanguage, VoiceDefines.GetVoiceStrByType(type));
}
