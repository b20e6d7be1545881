namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>
/// One bar of drums written as steps of a sixteenth note, one line per drum: 'x' a hit, 'o' a
/// soft hit, anything else a rest. A 4/4 bar has 16 steps, a 3/4 bar 12.
/// </summary>
public sealed record DrumPattern(string Kick, string Snare, string Hat)
{
    public static readonly DrumPattern Pop = new("x.......x.x.....", "....x.......x...", "x.o.x.o.x.o.x.o.");
    public static readonly DrumPattern March = new("x...x...x...x...", "....x.......x..o", "................");
    public static readonly DrumPattern Light = new("x.........x.....", "....o.......o...", "..o...o...o...o.");
    public static readonly DrumPattern Shuffle = new("x.....x.x.......", "....x.......x...", "x.ox.ox.ox.ox.o.");
    public static readonly DrumPattern Waltz = new("x...........", "....o...o...", "x.o.x.o.x.o.");

    /// <summary>The last bar before the repeat: a little roll that leads back to the start.</summary>
    public DrumPattern WithFill() => this with { Snare = Snare[..(Snare.Length - 4)] + "oxox" };
}
