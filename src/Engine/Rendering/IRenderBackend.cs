namespace ParcelRelay.Engine.Rendering;

/// <summary>The host's drawing: one frame is Begin, quads in painter's order, then End.</summary>
public interface IRenderBackend
{
    void Begin(in ViewInfo view);

    void Draw(in QuadDraw quad);

    /// <summary>A triangle strip, in painter's order with the quads; back ends that draw nothing may ignore it.</summary>
    void DrawStrip(in StripDraw strip)
    {
    }

    /// <summary>Ends the frame; the fade overlay, black at <paramref name="overlayAlpha"/>, lies over everything.</summary>
    void End(float overlayAlpha);
}
