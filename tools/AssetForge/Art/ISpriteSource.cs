using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// One picture that goes into the atlas. Its size is given in whole 1x atlas pixels so that the
/// @2x atlas can reuse the 1x layout doubled.
/// </summary>
public interface ISpriteSource
{
    string Name { get; }

    /// <summary>The art group (folder under assets-src/art) whose pages hold the picture.</summary>
    string Group { get; }

    /// <summary>Untrimmed width at 1x, in atlas pixels.</summary>
    int Width { get; }

    /// <summary>Untrimmed height at 1x, in atlas pixels.</summary>
    int Height { get; }

    /// <summary>Draws the picture onto a canvas of Width × scale by Height × scale pixels.</summary>
    void Draw(SKCanvas canvas, int scale);
}
