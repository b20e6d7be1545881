using System.Globalization;
using System.Text;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// Writes a layout in the libGDX text atlas layout, every number multiplied by the scale. Two keys
/// are our own: "group" on a page (the art group it holds) and "opaque: true" on a region whose
/// picture has no transparent pixel.
/// </summary>
public static class AtlasWriter
{
    public static string Write(AtlasLayout layout, int scale, Func<PackedPage, string> pageFileName)
    {
        var text = new StringBuilder();
        for (var page = 0; page < layout.Pages.Count; page++)
        {
            var size = layout.Pages[page].Size;
            text.Append('\n');
            text.Append(pageFileName(layout.Pages[page])).Append('\n');
            Line(text, "", "size", size.Width * scale, size.Height * scale, ",");
            text.Append("format: RGBA8888\n");
            text.Append("filter: Linear,Linear\n");
            text.Append("repeat: none\n");
            text.Append("group: ").Append(layout.Pages[page].Group).Append('\n');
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
        var offset = sprite.OffsetFromBottomLeft;
        text.Append(sprite.Name).Append('\n');
        text.Append("  rotate: false\n");
        Line(text, "  ", "xy", sprite.Position.X * scale, sprite.Position.Y * scale, ", ");
        Line(text, "  ", "size", sprite.Trim.Width * scale, sprite.Trim.Height * scale, ", ");
        Line(text, "  ", "orig", sprite.Source.Width * scale, sprite.Source.Height * scale, ", ");
        Line(text, "  ", "offset", offset.X * scale, offset.Y * scale, ", ");
        if (sprite.Opaque)
        {
            text.Append("  opaque: true\n");
        }
        text.Append("  index: -1\n");
    }

    private static void Line(StringBuilder text, string indent, string key, int a, int b, string separator) =>
        text.Append(indent).Append(key).Append(": ")
            .Append(a.ToString(CultureInfo.InvariantCulture)).Append(separator)
            .Append(b.ToString(CultureInfo.InvariantCulture)).Append('\n');
}
