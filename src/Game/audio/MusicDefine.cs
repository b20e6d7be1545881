namespace ParcelRelay.Game.Audio;

/// <summary>
/// Where each music piece lives under "Sounds/Music/" and how loud it plays. The only place the
/// music names are written.
/// </summary>
public static class MusicDefine
{
    /// <summary>How many interchangeable pieces <see cref="MUSIC_TYPE.Random"/> draws from.</summary>
    public const int RandomPieceCount = 7;

    private static readonly Dictionary<MUSIC_TYPE, CataloguePath> paths = new()
    {
        [MUSIC_TYPE.Menu] = CataloguePath.Single("Menu"),
        [MUSIC_TYPE.Packing] = CataloguePath.Single("Packing"),
        [MUSIC_TYPE.Random] = CataloguePath.Variants("Random_", RandomPieceCount),
        [MUSIC_TYPE.Final] = CataloguePath.Single("Final"),
    };

    /// <summary>
    /// The piece's name relative to "Sounds/Music/"; for <c>Random</c> a fresh draw of "Random_1"
    /// to "Random_7" on every call; empty for <c>NONE</c>, <c>ALL</c> and any other value.
    /// </summary>
    public static string GetMusicStrByType(MUSIC_TYPE type) =>
        paths.TryGetValue(type, out var path) ? path.Draw() : string.Empty;

    public static float GetVolume(MUSIC_TYPE type) => 1f;

    internal static CataloguePath? Find(MUSIC_TYPE type) => paths.GetValueOrDefault(type);
}
