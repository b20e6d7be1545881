namespace ParcelRelay.Game.Audio;

/// <summary>
/// Every concrete clip the catalogue can ask for, variants spelled out, for the asset forge that
/// makes them and the tests that check they exist. The paths come from <see cref="SoundDefines"/>
/// and <see cref="MusicDefine"/>; nothing here writes one.
/// </summary>
public static class AudioCatalogue
{
    public const string EffectsFolder = "Sounds/Effects/";
    public const string MusicFolder = "Sounds/Music/";
    public const string VoiceFolder = "Sounds/Voice/";

    /// <summary>The effects that have clips, by value.</summary>
    public static IReadOnlyList<SOUND_TYPE> Effects { get; } =
        Enum.GetValues<SOUND_TYPE>().Where(type => SoundDefines.Find(type) is not null).ToArray();

    /// <summary>The music identifiers that have clips, by value.</summary>
    public static IReadOnlyList<MUSIC_TYPE> Music { get; } =
        Enum.GetValues<MUSIC_TYPE>().Where(type => MusicDefine.Find(type) is not null).ToArray();

    /// <summary>Every effect clip relative to <see cref="EffectsFolder"/>, both variants where there are two.</summary>
    public static IReadOnlyList<string> AllEffectClipPaths { get; } = Effects.SelectMany(EffectClipPaths).ToArray();

    /// <summary>Every music clip relative to <see cref="MusicFolder"/>: Menu, Packing, Random_1 to Random_7, Final.</summary>
    public static IReadOnlyList<string> AllMusicClipPaths { get; } = Music.SelectMany(MusicClipPaths).ToArray();

    /// <summary>The clips an effect can play, in variant order; empty when it names none.</summary>
    public static IReadOnlyList<string> EffectClipPaths(SOUND_TYPE type) => SoundDefines.Find(type)?.Clips ?? [];

    /// <summary>The clips a music identifier can play, in variant order; empty when it names none.</summary>
    public static IReadOnlyList<string> MusicClipPaths(MUSIC_TYPE type) => MusicDefine.Find(type)?.Clips ?? [];
}
