namespace ParcelRelay.AssetForge.Art;

/// <summary>Renders the SVG sprites and the glyphs and packs them into the atlases.</summary>
public static class ArtBuild
{
    public static void Run(string root, ForgeReport report)
    {
    }
}
