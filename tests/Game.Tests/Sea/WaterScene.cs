using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>A world holding one water surface 4.5 units wide with its top at its object's height, and helpers to drop boxes in.</summary>
internal sealed class WaterScene
{
    public const float Left = -2.25f;
    public const float Width = 4.5f;

    public WaterScene(float waterY = 0f)
    {
        World = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        Host = new HeadlessHost(World);
        var obj = World.CreateObject("Water");
        // The water's own origin may lie anywhere: its nodes are relative to it.
        obj.Transform.Position = new Vector3(0f, waterY, 0f);
        var lc = obj.AddComponent(new LineCollider());
        Water = obj.AddComponent(new Water { lc = lc });
        Water.SpawnWater(Left, Width, 0f, -1f);
        Line = lc;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public Water Water { get; }
    public LineCollider Line { get; }

    /// <summary>A box of the given density (mass per unit of area) with its centre at <paramref name="position"/>.</summary>
    public Rigidbody2D Box(Vector2 position, float size, float density)
    {
        var obj = World.CreateObject("Box");
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(size) });
        return obj.AddComponent(new Rigidbody2D { Mass = density * size * size });
    }

    public float SurfaceAt(float x) => Line.Buoyancy!.HeightAt(x);
}
