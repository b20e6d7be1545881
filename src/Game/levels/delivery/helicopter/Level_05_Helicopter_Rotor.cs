using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>The blur of a spinning rotor: its blades seen edge-on, widening and narrowing fast.</summary>
public sealed class Level_05_Helicopter_Rotor : Component
{
    private const float Rate = 28f;
    private float time;

    protected override void Update()
    {
        time += World.Clock.UnscaledDeltaTime;
        var width = 0.55f + 0.45f * MathF.Abs(MathF.Sin(time * Rate));
        Transform.LocalScale = new Vector3(width, 1f, 1f);
    }
}
