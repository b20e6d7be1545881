namespace ParcelRelay.Engine.Rendering;

/// <summary>One page image of an atlas, its size in pixels and the art group it belongs to.</summary>
public sealed class AtlasPage
{
    public AtlasPage(string fileName, int width, int height, string group = "")
    {
        FileName = fileName;
        Width = width;
        Height = height;
        Group = group;
    }

    public string FileName { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The art group whose pictures the page holds ("" when the atlas names none).</summary>
    public string Group { get; }
}
