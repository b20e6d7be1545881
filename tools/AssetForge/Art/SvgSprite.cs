/*
 * Turns SVG text into a sprite that can be drawn at any whole scale. Loading reads the text twice:
 * once as XML for the declared size, once through Svg.Skia for the recorded picture. Drawing then
 * stretches that picture to the declared size, and disposal ends its use.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ParcelRelay.AssetForge.Art;

/// <summary>A sprite drawn from an SVG file whose width and height are its size in 1x atlas pixels.</summary>
public sealed class SvgSprite : ISpriteSource, IDisposable
{
    private readonly SKSvg svg;
    private readonly SKPicture picture;

    private SvgSprite(string name, string group, int width, int height, SKSvg svg, SKPicture picture)
    {
        Name = name;
        Group = group;
        Width = width;
        Height = height;
        this.svg = svg;
        this.picture = picture;
    }

    public string Name { get; }
    public string Group { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Reads and parses one SVG (path relative to the art folder) after the palette's tokens are filled in.</summary>
    public static SvgSprite Load(string path, string svgText)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        // Only the first folder counts: "ui/icons/Coin.svg" gives group "ui", and a path without a
        // folder gives an empty group.
        var group = slash > 0 ? path[..slash] : "";
        var root = XDocument.Parse(svgText).Root ?? throw new FormatException($"{path}: empty SVG");
        var width = WholePixels(root.Attribute("width")?.Value, path, "width");
        var height = WholePixels(root.Attribute("height")?.Value, path, "height");
        var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new FormatException($"{path}: the SVG draws nothing");
        return new SvgSprite(name, group, width, height, svg, picture);
    }

    public void Draw(SKCanvas canvas, int scale)
    {
        var cull = picture.CullRect;
        canvas.Save();
        // The translation set last acts on points first, moving the cull corner to the origin
        // before scaling. A cull width of 48 with Width 24 at scale 2 gives a factor of 1.
        canvas.Scale(scale * Width / cull.Width, scale * Height / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    /// <summary>
    /// The picture belongs to svg, so Draw must not be called afterwards.
    /// </summary>
    public void Dispose() => svg.Dispose();

    /// <summary>
    /// Accepts "24" or "24px"; missing, fractional, percentage, zero or negative sizes throw
    /// FormatException, which SvgSources.Load reports before moving to the next file.
    /// </summary>
    private static int WholePixels(string? text, string path, string attribute)
    {
        if (text is null
            || !int.TryParse(text.Replace("px", "", StringComparison.Ordinal), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var value)
            || value <= 0)
        {
            throw new FormatException($"{path}: the root {attribute} must be a whole number of pixels");
        }
        return value;
    }
}
