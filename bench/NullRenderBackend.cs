using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Bench;

/// <summary>Counts quads instead of drawing them, so the benchmark measures the engine's side of drawing.</summary>
internal sealed class NullRenderBackend : IRenderBackend
{
    public int Quads { get; private set; }

    public void Begin(in ViewInfo view) => Quads = 0;

    public void Draw(in QuadDraw quad) => Quads++;

    public void End(float overlayAlpha)
    {
    }
}
