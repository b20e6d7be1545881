using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>One band of the backdrop: its pictures move at <see cref="speedKoef"/> of the backdrop's speed.</summary>
public sealed class Level_04_Ship_Layer : Component
{
    public float speedKoef = 1f;

    /// <summary>The gap left between the last picture and one that comes round again.</summary>
    public float gap = 0.4f;

    public List<SpriteRenderer> list_Items = new();
}
