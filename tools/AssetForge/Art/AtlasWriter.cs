/*
 * Turns a packed layout into atlas text: one block per page, holding the page's header and then
 * the regions placed on it. The layout stays in 1x pixels and numbers are scaled only as they are
 * written.
 */
using System.Globalization;
using System.Text;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Writes a layout in the libGDX text atlas layout, every number multiplied by the scale.</summary>
public static class AtlasWriter
{
    public static string Write(AtlasLayout layout, int scale, Func<int, string> pageFileName)
    {
        var text = new StringBuilder();
        for (var page = 0; page < layout.PageSizes.Count; page++)
        {
            var size = layout.PageSizes[page];
            // The blank line separates page blocks, so a reader knows the next line is a page file
            // name and not a region.
            text.Append('\n');
            text.Append(pageFileName(page)).Append('\n');
            Line(text, "", "size", size.Width * scale, size.Height * scale, ",");
            text.Append("format: RGBA8888\n");
            text.Append("filter: Linear,Linear\n");
            text.Append("repeat: none\n");
            foreach (var sprite in layout.Sprites)
            {
                if (sprite.Page == page)
                {
                    WriteRegion(text, sprite, scale);
                }
            }
        }
        return text.ToString();
    }

    private static void WriteRegion(StringBuilder text, PackedSprite sprite, int scale)
    {
        // The offset counts up from the bottom edge: a sprite 40 high whose trim ends at row 30
        // gets y = 10, written as 20 at 2x.
        var offset = sprite.OffsetFromBottomLeft;
        text.Append(sprite.Name).Append('\n');
        text.Append("  rotate: false\n");
        // Position already lies inside the padding, so a sprite in the page's top-left corner has
        // xy 2, 2 at 1x and 4, 4 at 2x.
        Line(text, "  ", "xy", sprite.Position.X * scale, sprite.Position.Y * scale, ", ");
        Line(text, "  ", "size", sprite.Trim.Width * scale, sprite.Trim.Height * scale, ", ");
        Line(text, "  ", "orig", sprite.Source.Width * scale, sprite.Source.Height * scale, ", ");
        Line(text, "  ", "offset", offset.X * scale, offset.Y * scale, ", ");
        text.Append("  index: -1\n");
    }

    private static void Line(StringBuilder text, string indent, string key, int a, int b, string separator) =>
        text.Append(indent).Append(key).Append(": ")
            .Append(a.ToString(CultureInfo.InvariantCulture)).Append(separator)
            .Append(b.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
