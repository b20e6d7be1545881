// TEMPORARY stand-ins so that the audio controller builds before the catalogue and the shell land.
// Delete the catalogue section when the real SOUND_TYPE/MUSIC_TYPE/VOICE_TYPE and their defines
// are merged, and the shell section when the real ConfigMain and CameraFadeController are.
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio
{
    // ---- catalogue section ----

    public enum SOUND_TYPE
    {
        NONE = 0,
        MainMenu_Button_Exit = 10,
        MainMenu_Button_Play = 11,
        Packing_BoxTap = 101,
        Delivery_Car_Drive = 801,
        Common_Failure = 10002,
        PopUp_ButtonTap = 20000,
        /// <summary>
        /// Has no arm of its own in GetSoundStrByType, so it takes the discard arm, as NONE does.
        /// </summary>
        ALL = 999999,
    }

    public enum MUSIC_TYPE
    {
        NONE = 0,
        Menu = 10,
        Packing = 20,
        Random = 30,
        Final = 40,
        ALL = 999999,
    }

    public enum VOICE_TYPE
    {
        NONE = 0,
        ALL = 999999,
    }

    public static class SoundDefines
    {
        /// <summary>
        /// The upper bound of Range is exclusive, so Range(1, 3) yields 1 or 2 and a tap resolves
        /// to "PopUp/PopUp_ButtonTap_1" or "PopUp/PopUp_ButtonTap_2". The discard arm keeps
        /// unlisted values from throwing.
        /// </summary>
        public static string GetSoundStrByType(SOUND_TYPE type) => type switch
        {
            SOUND_TYPE.MainMenu_Button_Exit => "MainMenu/MainMenu_Button_Exit",
            SOUND_TYPE.MainMenu_Button_Play => "MainMenu/MainMenu_Button_Play",
            SOUND_TYPE.Packing_BoxTap => "Packing/Packing_BoxTap",
            SOUND_TYPE.Delivery_Car_Drive => "Delivery/Car/Delivery_Car_Drive",
            SOUND_TYPE.Common_Failure => "\u0421ommon/\u0421ommon_Failure",
            SOUND_TYPE.PopUp_ButtonTap => "PopUp/PopUp_ButtonTap_" + GameRandom.Range(1, 3),
            _ => "",
        };

        public static float GetVolume(SOUND_TYPE type) => 1f;
    }

    public static class MusicDefine
    {
        /// <summary>
        /// Range(1, 8) yields 1 to 7, so the Random piece runs from "Random_1" to "Random_7". Each
        /// call draws again, so keep the returned name when the same piece is needed later.
        /// </summary>
        public static string GetMusicStrByType(MUSIC_TYPE type) => type switch
        {
            MUSIC_TYPE.Menu => "Menu",
            MUSIC_TYPE.Packing => "Packing",
            MUSIC_TYPE.Final => "Final",
            MUSIC_TYPE.Random => "Random_" + GameRandom.Range(1, 8),
            _ => "",
        };

        public static float GetVolume(MUSIC_TYPE type) => 1f;
    }

    public static class VoiceDefines
    {
        public static string GetVoiceStrByType(VOICE_TYPE type) => "";

        /// <summary>
        /// Takes no type, unlike the sound and music versions, so a single level applies to all
        /// voice lines.
        /// </summary>
        public static float GetVolume() => 0.85f;
    }
}

namespace ParcelRelay.Game.Shell
{
    // ---- shell section ----

    public static class ConfigMain
    {
        public static string CurrentLanguage => "en";

        /// <summary>
        /// Getter-only with a constant result, so callers cannot switch music off through it.
        /// </summary>
        public static bool IsPlayMusic => true;

        public static bool IsPlayVoice => true;

        public static bool IsPlaySfx => true;
    }

    public class CameraFadeController : Component
    {
        /// <summary>
        /// Nothing in this class assigns it, so it stays null until other code does; check it
        /// before reading timeCameraFade.
        /// </summary>
        public static CameraFadeController? instance;

        public float timeCameraFade = 0.8f;
    }
}
