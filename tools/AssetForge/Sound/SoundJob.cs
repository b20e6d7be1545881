using ParcelRelay.AssetForge.Sound.Recipes;

namespace ParcelRelay.AssetForge.Sound;

/// <summary>One clip to make: its resource path (as the game asks for it), its recipe and which variant.</summary>
public sealed record SoundJob(string ResourcePath, ClipRecipe Recipe, int Variant)
{
    /// <summary>The file under the repository root, for example "assets/Sounds/Music/Menu.ogg".</summary>
    public string RelativeFile => "assets/" + ResourcePath + ".ogg";
}
