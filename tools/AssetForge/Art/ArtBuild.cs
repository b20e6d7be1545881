/*
 * Turns the art sources and the font into atlas pages, atlas descriptions and font files under
 * assets. Run loads the sources, has Prepare measure each one, packs them once at 1x, then calls
 * WriteScale for 1x and 2x from that same layout. The set of written page names is shared by both
 * passes and tells RemoveStalePages what to keep, so the clean-up has to come last. The font
 * metrics also read the layout, to find where each glyph was trimmed.
 */
using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Renders the SVG sprites and the glyphs and packs them into the atlases.</summary>
public static class ArtBuild
{
    private const string AtlasName = "game";

    public static void Run(string root, ForgeReport report)
    {
        var artFolder = Path.Combine(root, "assets-src", "art");
        var fontFolder = Path.Combine(root, "assets-src", "fonts");
        var atlasFolder = Path.Combine(root, "assets", "Atlas");
        var fontsOut = Path.Combine(root, "assets", "Fonts");
        Directory.CreateDirectory(atlasFolder);
        Directory.CreateDirectory(fontsOut);

        var palette = Palette.Load(Path.Combine(artFolder, "palette.json"));
        var svgs = SvgSources.Load(artFolder, palette, report);
        var missing = new List<string>();
        using var font = BakedFont.Load(Path.Combine(fontFolder, "Andika-Bold.ttf"), missing);
        foreach (var character in missing)
        {
            report.Error($"the font has no glyph for '{character}'");
        }
        // The SVG sources must stay open until both scales are written, because WriteScale draws
        // them again; the finally block releases them even when packing or writing throws.
        try
        {
            var sources = svgs.Cast<ISpriteSource>().Concat(font.Glyphs).ToList();
            var layout = AtlasLayout.Pack(sources.Select(Prepare).ToList());
            var written = new HashSet<string>(StringComparer.Ordinal);
            WriteScale(root, atlasFolder, layout, 1, "", report, written);
            WriteScale(root, atlasFolder, layout, 2, "@2x", report, written);
            RemoveStalePages(root, atlasFolder, written, report);
            // Metrics look glyphs up in the layout by reference, so this must be the same font
            // object whose glyphs were packed.
            WriteText(root, Path.Combine(fontsOut, BakedFont.FontName + ".fnt"), font.WriteMetrics(layout), report);
            WriteText(root, Path.Combine(fontsOut, BakedFont.FontName + "-LICENSE.txt"),
                File.ReadAllText(Path.Combine(fontFolder, "OFL.txt")), report);
        }
        finally
        {
            foreach (var svg in svgs)
            {
                svg.Dispose();
            }
        }
    }

    /// <summary>
    /// Trims at 1x and checks opacity at both scales: an edge that is whole at 1x is whole at 2x
    /// too, but a picture only counts as opaque when neither page would blend.
    /// </summary>
    private static SpriteToPack Prepare(ISpriteSource source)
    {
        // The picture is needed only for measuring; the trim and the flag are kept, and the pixels
        // are rendered again for each scale.
        using var picture = SpriteRaster.Render(source, 1);
        var trim = TrimBounds.Find(picture);
        var opaque = TrimBounds.IsOpaque(picture, trim);
        if (opaque)
        {
            // The 2x render is made only for pictures opaque at 1x. The trim doubles with it:
            // edges 3 to 10 become 6 to 20.
            using var sharp = SpriteRaster.Render(source, 2);
            opaque = TrimBounds.IsOpaque(sharp, new SKRectI(trim.Left * 2, trim.Top * 2, trim.Right * 2, trim.Bottom * 2));
        }
        return new SpriteToPack(source, trim, opaque);
    }

    private static void WriteScale(string root, string folder, AtlasLayout layout, int scale, string suffix,
        ForgeReport report, HashSet<string> written)
    {
        string PageName(PackedPage page) => $"{AtlasName}_{page.Group}_{page.Number}{suffix}.png";
        // Counts along with the composed bitmaps, which must therefore arrive in the order of
        // layout.Pages.
        var page = 0;
        foreach (var bitmap in PageComposer.Compose(layout, scale, source => SpriteRaster.Render(source, scale)))
        {
            using (bitmap)
            {
                var path = Path.Combine(folder, PageName(layout.Pages[page]));
                File.WriteAllBytes(path, PngPage.Encode(bitmap));
                written.Add(Path.GetFileName(path));
                report.Wrote(Path.GetRelativePath(root, path));
            }
            page++;
        }
        WriteText(root, Path.Combine(folder, $"{AtlasName}{suffix}.atlas"), AtlasWriter.Write(layout, scale, PageName),
            report);
    }

    /// <summary>Pages left from a run that needed more of them would otherwise linger and be committed.</summary>
    private static void RemoveStalePages(string root, string folder, HashSet<string> written, ForgeReport report)
    {
        // Sorting reads the whole listing before the first deletion and keeps the report order
        // stable.
        foreach (var path in Directory.EnumerateFiles(folder, AtlasName + "_*.png").Order(StringComparer.Ordinal))
        {
            if (!written.Contains(Path.GetFileName(path)))
            {
                File.Delete(path);
                report.Wrote(Path.GetRelativePath(root, path) + " (removed)");
            }
        }
    }

    private static void WriteText(string root, string path, string text, ForgeReport report)
    {
        // Line endings become LF, so a CRLF checkout of the licence gives the same output.
        File.WriteAllText(path, text.Replace("\r\n", "\n", StringComparison.Ordinal));
        report.Wrote(Path.GetRelativePath(root, path));
    }
}
