namespace ParcelRelay.AssetForge.Sound;

/// <summary>Synthesises every effect and music piece of the catalogue into OGG files.</summary>
public static class SoundBuild
{
    public static void Run(string root, ForgeReport report)
    {
    }
}
