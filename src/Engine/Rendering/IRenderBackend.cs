namespace ParcelRelay.Engine.Rendering;

/// <summary>The host's drawing: one frame is Begin, quads in painter's order, then End.</summary>
public interface IRenderBackend
{
    void Begin(in ViewInfo view);

    void Draw(in QuadDraw quad);

    /// <summary>Ends the frame; the fade overlay, black at <paramref name="overlayAlpha"/>, lies over everything.</summary>
    void End(float overlayAlpha);
}
