using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>
/// How one catalogue entry's clips are made. A one-shot gets its silent tail trimmed and its edges
/// faded; a loop is left exactly as rendered, since its length is its period.
/// </summary>
/// <param name="Render">Makes the clip of one variant.</param>
/// <param name="Loops">The game repeats this clip; it must join itself without a click.</param>
/// <param name="PeakDb">The level the clip is normalised to; motors and beds sit below the one-shots.</param>
public sealed record ClipRecipe(Func<RecipeContext, Clip> Render, bool Loops, double PeakDb)
{
    public const double OneShotPeakDb = -1.5;
    public const double LoopPeakDb = -4;

    /// <summary>Buzzy beeps and horns peak-normalised would drown the taps; this caps their mean level.</summary>
    public const double OneShotRmsCeilingDb = -11;

    public static ClipRecipe OneShot(Func<RecipeContext, Clip> render, double peakDb = OneShotPeakDb) =>
        new(render, false, peakDb);

    public static ClipRecipe Looping(Func<RecipeContext, Clip> render, double peakDb = LoopPeakDb) =>
        new(render, true, peakDb);

    public Clip Make(RecipeContext context)
    {
        var clip = Render(context);
        if (!Loops)
        {
            clip.TrimTail().FadeEdges(0.002, 0.015);
        }
        clip.NormalizePeak(PeakDb);
        return Loops ? clip : clip.LimitRms(OneShotRmsCeilingDb);
    }
}
