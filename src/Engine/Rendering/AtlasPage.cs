namespace ParcelRelay.Engine.Rendering;

/// <summary>One page image of an atlas and its size in pixels.</summary>
public sealed class AtlasPage
{
    public AtlasPage(string fileName, int width, int height)
    {
        FileName = fileName;
        Width = width;
        Height = height;
    }

    public string FileName { get; }
    public int Width { get; }
    public int Height { get; }
}
