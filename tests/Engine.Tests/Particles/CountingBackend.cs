using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Particles;

/// <summary>Keeps the last frame's quads; the list is reused so that drawing allocates nothing once warm.</summary>
internal sealed class CountingBackend : IRenderBackend
{
    public List<QuadDraw> Quads { get; } = new(256);

    public void Begin(in ViewInfo view) => Quads.Clear();

    public void Draw(in QuadDraw quad) => Quads.Add(quad);

    public void End(float overlayAlpha)
    {
    }
}
