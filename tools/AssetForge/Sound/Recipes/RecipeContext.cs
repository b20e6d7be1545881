using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>What a recipe is handed: which variant it makes (1 when there is only one) and a noise source seeded by the clip's path.</summary>
public sealed record RecipeContext(int Variant, NoiseSource Noise);
