using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>One page of the 1x layout: its size and the art group whose pictures it holds.</summary>
public sealed record PackedPage(string Group, int Number, SKSizeI Size);
