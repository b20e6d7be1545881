using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Rendering;

/// <summary>A back end that keeps the last frame's view and quads.</summary>
internal sealed class FrameRecorder : IRenderBackend
{
    public ViewInfo View { get; private set; }

    public List<QuadDraw> Quads { get; } = new();

    public void Begin(in ViewInfo view)
    {
        View = view;
        Quads.Clear();
    }

    public void Draw(in QuadDraw quad) => Quads.Add(quad);

    public void End(float overlayAlpha)
    {
    }
}
