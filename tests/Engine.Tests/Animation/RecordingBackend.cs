using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Animation;

/// <summary>A back end that keeps every quad it is handed.</summary>
internal sealed class RecordingBackend : IRenderBackend
{
    public List<QuadDraw> Quads { get; } = new();

    public void Begin(in ViewInfo view) => Quads.Clear();

    public void Draw(in QuadDraw quad) => Quads.Add(quad);

    public void End(float overlayAlpha)
    {
    }
}
