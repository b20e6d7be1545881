using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Core;

/// <summary>What a world is made with: where its files are and where warnings go.</summary>
public sealed class WorldOptions
{
    /// <summary>The assets folder; null for a world without files.</summary>
    public string? AssetsRoot { get; init; }

    /// <summary>The data folder for preferences; null keeps them in memory.</summary>
    public string? DataFolder { get; init; }

    public ScreenSize Screen { get; init; } = new(1280, 720);

    public EngineLog? Log { get; init; }

    /// <summary>Decoded sounds shared with other worlds made with the same cache; null gives the world its own.</summary>
    public SampleCache? Samples { get; init; }
}
