namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A picture the back end can draw, named by its file (without folder and extension, e.g.
/// "game_1"). The engine knows only its size; the back end loads the pixels, and may load a
/// sharper variant ("game_1@2x") whose pixels it scales by <see cref="Width"/>.
/// </summary>
public sealed class Texture
{
    public Texture(string name, string resourcePath, int width, int height, string group = "")
    {
        Group = group;
        Name = name;
        ResourcePath = resourcePath;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    /// <summary>Path under assets/ with extension, e.g. "Atlas/game_1.png".</summary>
    public string ResourcePath { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The art group of an atlas page ("" for anything else).</summary>
    public string Group { get; }

    /// <summary>
    /// Whether the back end should keep the pixels now. Pictures that are not atlas pages are
    /// always resident; pages follow <see cref="Resources.PageResidency"/>.
    /// </summary>
    public bool Resident { get; internal set; } = true;

    /// <summary>The residency that manages this page, when it is one.</summary>
    public Resources.PageResidency? Residency { get; internal set; }

    /// <summary>Whatever the back end keeps for this texture.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
