using ParcelRelay.AssetForge.Sound.Music;
using ParcelRelay.Game.Audio;
using static ParcelRelay.AssetForge.Sound.Music.Instruments;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>
/// Every music piece, as a song for the sequencer. Each has its own key, tempo, lead voice,
/// accompaniment and tune seed so the pieces are told apart at once; all are major and bouncy.
/// The random pieces are listed in the order of their numbers.
/// </summary>
public static class MusicRecipes
{
    /// <summary>Music sits a little under the effects so taps and chimes read clearly over it.</summary>
    private const double MusicPeakDb = -3;

    private static readonly Song Menu = new(116, 4, 72, [0, 3, 4, 0], [5, 3, 1, 4], Marimba, ElectricPiano,
        CompStyle.Offbeat, BassStyle.RootFifth, DrumPattern.Pop, 11);

    private static readonly Song Packing = new(126, 4, 65, [0, 1, 4, 0], [3, 0, 1, 4], SoftSquare, Harp,
        CompStyle.OomPah, BassStyle.Bounce, DrumPattern.March, 23);

    private static readonly Song Final = new(138, 4, 67, [0, 3, 4, 0], [3, 4, 5, 4], Brass, Pad,
        CompStyle.Sustain, BassStyle.Walking, DrumPattern.Pop, 37);

    private static readonly Song[] RandomPieces =
    [
        new(104, 4, 74, [0, 5, 3, 4], [3, 0, 3, 4], Flute, Harp, CompStyle.Arpeggio, BassStyle.RootFifth, DrumPattern.Light, 101),
        new(108, 3, 69, [0, 4, 4, 0], [3, 0, 1, 4], Bell, ElectricPiano, CompStyle.OomPah, BassStyle.RootFifth, DrumPattern.Waltz, 202),
        new(100, 4, 63, [0, 3, 0, 4], [5, 1, 3, 4], Harp, Pad, CompStyle.Sustain, BassStyle.RootFifth, DrumPattern.Light, 303),
        new(132, 4, 70, [0, 0, 3, 4], [3, 3, 0, 4], SoftSquare, ElectricPiano, CompStyle.Offbeat, BassStyle.Bounce, DrumPattern.Pop, 404),
        new(112, 4, 64, [0, 3, 0, 4], [3, 3, 0, 4], Marimba, Harp, CompStyle.OomPah, BassStyle.Walking, DrumPattern.Shuffle, 505, 1.0 / 3),
        new(144, 4, 69, [0, 5, 3, 4], [1, 4, 0, 4], Bell, Harp, CompStyle.Arpeggio, BassStyle.RootFifth, DrumPattern.March, 606),
        new(96, 3, 68, [0, 3, 4, 0], [5, 3, 1, 4], Flute, Harp, CompStyle.OomPah, BassStyle.RootFifth, DrumPattern.Waltz, 707),
    ];

    public static IReadOnlyDictionary<MUSIC_TYPE, ClipRecipe> All { get; } = new Dictionary<MUSIC_TYPE, ClipRecipe>
    {
        [MUSIC_TYPE.Menu] = Piece(_ => Menu),
        [MUSIC_TYPE.Packing] = Piece(_ => Packing),
        [MUSIC_TYPE.Random] = Piece(variant => RandomPieces[variant - 1]),
        [MUSIC_TYPE.Final] = Piece(_ => Final),
    };

    private static ClipRecipe Piece(Func<int, Song> song) =>
        ClipRecipe.Looping(context => Sequencer.Render(song(context.Variant)), MusicPeakDb);
}
