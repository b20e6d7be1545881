using ParcelRelay.Game.Audio;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>How every music piece is made.</summary>
public static class MusicRecipes
{
    public static IReadOnlyDictionary<MUSIC_TYPE, ClipRecipe> All { get; } = new Dictionary<MUSIC_TYPE, ClipRecipe>();
}
