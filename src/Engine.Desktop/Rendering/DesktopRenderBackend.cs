using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;
using EngineColor = ParcelRelay.Engine.Core.Color;
using EngineRect = ParcelRelay.Engine.Core.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Draws the world's quads with the GPU: one premultiplied-alpha blend for everything that may be
/// see-through, no blending for opaque pictures (cheaper on a software rasteriser), scissor
/// rectangles for masks, and the fade overlay last, over everything. Quads of one page in a row
/// share one draw call; a change of page, blend or clip starts the next.
/// </summary>
public sealed class DesktopRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>
    /// Back buffers taller than this use the sharper "@2x" pages. The view is 2 units high and a 1x
    /// page has 400 px per unit, so up to here the 1x art is shown at most 1.5 times enlarged; a
    /// 1080-line screen keeps the 1x pages, a quarter of the memory of the @2x ones.
    /// </summary>
    public const int SharpPagesAboveHeight = 1200;

    private static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    private readonly GraphicsDevice device;
    private readonly TextureStore textures;
    private readonly QuadBatch batch;
    private readonly StripBatch strips;
    private readonly Texture2D white;
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private ViewInfo view;
    private EngineRect? clip;
    private bool opaqueBlend;

    public DesktopRenderBackend(GraphicsDevice device, ResourceLoader resources, EngineLog log)
    {
        this.device = device;
        textures = new TextureStore(device, resources, log);
        batch = new QuadBatch(device);
        strips = new StripBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    public void Begin(in ViewInfo frameView)
    {
        view = frameView;
        textures.BeginFrame(view.ScreenHeight > SharpPagesAboveHeight);
        clip = null;
        opaqueBlend = false;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = unclipped;
        if (!view.BackgroundCovered)
        {
            // Only the colour: nothing reads depth or stencil, so clearing them is wasted work.
            device.Clear(ClearOptions.Target, Premultiplied.Color(view.Background with { A = 1f }), 1f, 0);
        }
        batch.SetProjection(ViewProjection.WorldToClip(view));
        strips.SetProjection(ViewProjection.WorldToClip(view));
    }

    public void Draw(in QuadDraw quad)
    {
        var page = quad.Texture is null ? white : textures.Get(quad.Texture);
        if (page is null)
        {
            return;
        }
        SetClip(quad.Clip);
        SetBlend(quad.Opaque);
        var uv = quad.Texture is null ? WholeTexture : TextureCoordinates(quad.Texture, quad.Source);
        batch.Add(page, quad.Transform, uv, Premultiplied.Color(quad.Color));
    }

    public void DrawStrip(in StripDraw strip)
    {
        var page = strip.Texture is null ? white : textures.Get(strip.Texture);
        if (page is null)
        {
            return;
        }
        SetClip(strip.Clip);
        // The quads before it are drawn first, so the painter's order holds.
        batch.Flush();
        var uv = strip.Texture is null ? WholeTexture : TextureCoordinates(strip.Texture, strip.Source);
        strips.Draw(page, strip, uv);
    }

    public void End(float overlayAlpha)
    {
        SetClip(null);
        SetBlend(false);
        if (overlayAlpha > 0f)
        {
            // A little larger than the view, so rounding never leaves a lit edge.
            var visible = ViewProjection.VisibleWorld(view);
            var cover = Matrix3x2.CreateScale(visible.Width * 1.1f, visible.Height * 1.1f)
                * Matrix3x2.CreateTranslation(visible.X - visible.Width * 0.05f, visible.Y - visible.Height * 0.05f);
            batch.Add(white, cover, WholeTexture, Premultiplied.Color(new EngineColor(0f, 0f, 0f, overlayAlpha)));
        }
        batch.Flush();
    }

    public void Dispose()
    {
        batch.Dispose();
        strips.Dispose();
        textures.Dispose();
        white.Dispose();
        unclipped.Dispose();
        clipped.Dispose();
    }

    /// <summary>
    /// Source pixels are measured on the texture's own size; a sharper page has the same layout at
    /// a larger scale, so the normalised coordinates hold for both.
    /// </summary>
    private static Vector4 TextureCoordinates(ParcelRelay.Engine.Rendering.Texture texture, in EngineRect source)
    {
        var width = texture.Width > 0 ? texture.Width : 1f;
        var height = texture.Height > 0 ? texture.Height : 1f;
        return new Vector4(source.X / width, source.Y / height, source.XMax / width, source.YMax / height);
    }

    private void SetBlend(bool opaque)
    {
        if (opaque == opaqueBlend)
        {
            return;
        }
        batch.Flush();
        opaqueBlend = opaque;
        device.BlendState = opaque ? BlendState.Opaque : BlendState.AlphaBlend;
    }

    private void SetClip(EngineRect? next)
    {
        if (next == clip)
        {
            return;
        }
        batch.Flush();
        clip = next;
        if (next is { } rect)
        {
            device.RasterizerState = clipped;
            device.ScissorRectangle = ViewProjection.Scissor(view, rect);
        }
        else
        {
            device.RasterizerState = unclipped;
        }
    }
}
