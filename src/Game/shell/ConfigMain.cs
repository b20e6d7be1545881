namespace ParcelRelay.Game.Shell;

/// <summary>Settings fixed at build time: the language of voices and sounds, and which kinds of audio play.</summary>
public static class ConfigMain
{
    public static readonly string currentLanguage = "en";
    public static readonly bool isPlayMusic = true;
    public static readonly bool isPlayVoice = true;
    public static readonly bool isPlaySfx = true;

    public static string CurrentLanguage => currentLanguage;
    public static bool IsPlayMusic => isPlayMusic;
    public static bool IsPlayVoice => isPlayVoice;
    public static bool IsPlaySfx => isPlaySfx;
}
