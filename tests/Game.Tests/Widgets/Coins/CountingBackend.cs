using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

/// <summary>A drawing back end that only counts the quads of each frame.</summary>
internal sealed class CountingBackend : IRenderBackend
{
    public int Quads { get; private set; }

    public void Begin(in ViewInfo view) => Quads = 0;

    public void Draw(in QuadDraw quad) => Quads++;

    public void End(float overlayAlpha)
    {
    }
}
