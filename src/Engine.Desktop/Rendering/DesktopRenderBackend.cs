using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;
using EngineColor = ParcelRelay.Engine.Core.Color;
using EngineRect = ParcelRelay.Engine.Core.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Draws the world's quads with the GPU: one premultiplied-alpha blend for everything that may be
/// see-through, no blending for opaque pictures (cheaper on a software rasteriser), scissor
/// rectangles for masks, and the fade overlay last, over everything. Quads of one page in a row
/// share one draw call; a change of page, blend or clip starts the next.
/// <para>
/// Each frame is recorded first. A frame that looks like the last one drawn is not drawn at all
/// (the window keeps showing it), except every <see cref="FullRedrawEvery"/> frames to be safe.
/// "Looks like" allows a quad to have moved less than <see cref="UnseenMovePixels"/>: the menu's
/// gifts sway a tenth of a pixel a frame, and drawing every such step costs a software rasteriser a
/// whole frame for a change nobody can see. Any other change (picture, colour, clip, count) draws.
/// When the frame starts with a backdrop that covers the whole view, the backdrop and the commands
/// after it that stay put (see <see cref="StillCommands"/>) are drawn once into a screen-sized
/// picture, which each frame copies 1:1 without filtering before drawing the rest: a software
/// rasteriser pays far less per pixel, and the still part is not blended again every frame.
/// </para>
/// </summary>
public sealed class DesktopRenderBackend : IRenderBackend, IDisposable
{
    /// <summary>
    /// Back buffers taller than this use the sharper "@2x" pages. The view is 2 units high and a 1x
    /// page has 400 px per unit, so up to here the 1x art is shown at most 1.5 times enlarged; a
    /// 1080-line screen keeps the 1x pages, a quarter of the memory of the @2x ones.
    /// </summary>
    public const int SharpPagesAboveHeight = 1200;

    /// <summary>Frames between two drawn frames at most, even when nothing changes.</summary>
    public const int FullRedrawEvery = 60;

    /// <summary>
    /// How far, in screen pixels, a quad's corners may have moved since the last drawn frame before
    /// the move is drawn. Filtered pictures move smoothly in steps this small.
    /// </summary>
    public const float UnseenMovePixels = 0.5f;

    private static readonly Vector4 WholeTexture = new(0f, 0f, 1f, 1f);

    private readonly GraphicsDevice device;
    private readonly EngineLog log;
    private readonly TextureStore textures;
    private readonly QuadBatch batch;
    private readonly QuadBatch copies;
    private readonly StripBatch strips;
    private readonly Texture2D white;
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private FrameRecord frame = new();
    private FrameRecord lastDrawn = new();
    private int framesSinceDrawn;
    private readonly StillCommands still = new();
    private RenderTarget2D? backdrop;
    private EngineRect? clip;
    private bool opaqueBlend;

    public DesktopRenderBackend(GraphicsDevice device, ResourceLoader resources, EngineLog log)
    {
        this.device = device;
        this.log = log;
        textures = new TextureStore(device, resources, log);
        batch = new QuadBatch(device);
        copies = new QuadBatch(device, tinted: false) { Sampler = SamplerState.PointClamp };
        strips = new StripBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
    }

    /// <summary>Draw the next frames even when they look like the last (the frame is to be shown or read).</summary>
    public bool AlwaysDraw { get; set; }

    /// <summary>Whether a full-view backdrop is copied from its screen-sized picture (a test turns it off to compare).</summary>
    public bool CopiesBackdrop { get; set; } = true;

    /// <summary>True when the last frame was drawn into the back buffer, so it is to be presented.</summary>
    public bool FrameDrawn { get; private set; }

    /// <summary>How many leading commands of the last drawn frame came from the screen-sized picture.</summary>
    public int CopiedCommands { get; private set; }

    /// <summary>How many quads and strips the last frame recorded.</summary>
    public int CommandCount => frame.Count;

    public void Begin(in ViewInfo frameView)
    {
        if (FrameDrawn)
        {
            // A frame left undrawn is recorded over: what the window shows is still the last drawn one.
            (frame, lastDrawn) = (lastDrawn, frame);
        }
        frame.Begin(frameView);
        textures.BeginFrame(frameView.ScreenHeight > SharpPagesAboveHeight);
    }

    public void Draw(in QuadDraw quad)
    {
        var page = quad.Texture is null ? white : textures.Get(quad.Texture);
        if (page is null)
        {
            return;
        }
        frame.Add(new DrawCommand
        {
            Page = page,
            Uv = quad.Texture is null ? WholeTexture : TextureCoordinates(quad.Texture, quad.Source),
            Transform = quad.Transform,
            Color = Premultiplied.Color(quad.Color),
            Clip = quad.Clip,
            Opaque = quad.Opaque,
        });
    }

    public void DrawStrip(in StripDraw strip)
    {
        var page = strip.Texture is null ? white : textures.Get(strip.Texture);
        var count = Math.Min(strip.VertexCount, strip.Vertices.Length);
        if (page is null || count < 3)
        {
            return;
        }
        frame.Add(new DrawCommand
        {
            Page = page,
            Uv = strip.Texture is null ? WholeTexture : TextureCoordinates(strip.Texture, strip.Source),
            Transform = strip.Transform,
            StripColor = strip.Color,
            Clip = strip.Clip,
            StripStart = frame.CopyStrip(strip.Vertices.AsSpan(0, count)),
            StripCount = count,
        });
    }

    public void End(float overlayAlpha)
    {
        frame.OverlayAlpha = overlayAlpha;
        FrameDrawn = AlwaysDraw || ++framesSinceDrawn >= FullRedrawEvery || !LooksLikeLastDrawn();
        if (!FrameDrawn)
        {
            return;
        }
        framesSinceDrawn = 0;
        CopiedCommands = PrepareBackdrop();
        if (CopiedCommands > 0)
        {
            BeginDrawing();
            DrawBackdrop();
            DrawCommands(CopiedCommands);
        }
        else
        {
            if (!frame.View.BackgroundCovered)
            {
                // Only the colour: nothing reads depth or stencil, so clearing them is wasted work.
                device.Clear(ClearOptions.Target, Premultiplied.Color(frame.View.Background with { A = 1f }), 1f, 0);
            }
            BeginDrawing();
            DrawCommands(0);
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        copies.Dispose();
        strips.Dispose();
        textures.Dispose();
        white.Dispose();
        backdrop?.Dispose();
        unclipped.Dispose();
        clipped.Dispose();
    }

    private bool LooksLikeLastDrawn()
    {
        if (frame.Count != lastDrawn.Count || frame.View != lastDrawn.View
            || frame.OverlayAlpha != lastDrawn.OverlayAlpha)
        {
            return false;
        }
        var view = frame.View;
        var unseenMove = view.WorldHeight > 0f && view.ScreenHeight > 0 ? UnseenMovePixels * view.WorldHeight / view.ScreenHeight : 0f;
        for (var i = 0; i < frame.Count; i++)
        {
            if (!frame.LooksLike(lastDrawn, i, unseenMove))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>True when the first quad alone hides the whole view: unclipped, opaque, square to the screen.</summary>
    private static bool CoversView(FrameRecord record)
    {
        if (record.Count == 0 || !record.View.BackgroundCovered)
        {
            return false;
        }
        ref readonly var first = ref record[0];
        var m = first.Transform;
        if (!first.Opaque || first.IsStrip || first.Clip is not null || m.M12 != 0f || m.M21 != 0f)
        {
            return false;
        }
        var left = MathF.Min(m.M31, m.M31 + m.M11);
        var right = MathF.Max(m.M31, m.M31 + m.M11);
        var bottom = MathF.Min(m.M32, m.M32 + m.M22);
        var top = MathF.Max(m.M32, m.M32 + m.M22);
        var visible = ViewProjection.VisibleWorld(record.View);
        return left <= visible.X && right >= visible.XMax && bottom <= visible.Y && top >= visible.YMax;
    }

    /// <summary>
    /// How many leading commands the screen-sized picture gives this frame, drawing them into it
    /// first when they changed; 0 (and from then on the frame drawn from its pages) when the driver
    /// cannot make the picture.
    /// </summary>
    private int PrepareBackdrop()
    {
        var coversView = CoversView(frame);
        var (count, redraw) = still.Next(frame, lastDrawn, LeastStillArea(coversView));
        if (count == 0 || !redraw)
        {
            return count;
        }
        var view = frame.View;
        if (backdrop is null || backdrop.Width != view.ScreenWidth || backdrop.Height != view.ScreenHeight)
        {
            backdrop?.Dispose();
            backdrop = null;
            try
            {
                backdrop = new RenderTarget2D(device, Math.Max(1, view.ScreenWidth), Math.Max(1, view.ScreenHeight), false,
                    SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                log.Warning($"the backdrop is drawn from its page every frame: {e.Message}");
                CopiesBackdrop = false;
                still.Forget();
                return 0;
            }
        }
        device.SetRenderTarget(backdrop);
        if (!coversView)
        {
            device.Clear(ClearOptions.Target, Premultiplied.Color(frame.View.Background with { A = 1f }), 1f, 0);
        }
        BeginDrawing();
        DrawCommands(0, count);
        device.SetRenderTarget(null);
        return count;
    }

    /// <summary>
    /// How much of the view the still commands must cover before the picture pays: nothing over a
    /// backdrop that hides the view, the whole view over the clear colour (a clear is almost free),
    /// none at all when the frame promised a covering backdrop it does not have.
    /// </summary>
    private float? LeastStillArea(bool coversView)
    {
        var view = frame.View;
        return !CopiesBackdrop ? null
            : coversView ? 0f
            : view.BackgroundCovered ? null
            : view.WorldWidth * view.WorldHeight;
    }

    /// <summary>Each pixel of the picture lands on one pixel of the screen, so it needs no filtering.</summary>
    private void DrawBackdrop()
    {
        var visible = ViewProjection.VisibleWorld(frame.View);
        SetBlend(true);
        copies.SetProjection(ViewProjection.WorldToClip(frame.View));
        copies.Add(backdrop!, Matrix3x2.CreateScale(visible.Width, visible.Height) * Matrix3x2.CreateTranslation(visible.X, visible.Y),
            WholeTexture, XnaColor.White);
        copies.Flush();
    }

    private void BeginDrawing()
    {
        clip = null;
        opaqueBlend = false;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = unclipped;
        batch.SetProjection(ViewProjection.WorldToClip(frame.View));
        strips.SetProjection(ViewProjection.WorldToClip(frame.View));
    }

    /// <summary>The recorded commands from <paramref name="from"/> up to <paramref name="to"/> (the end, and then the fade, when negative).</summary>
    private void DrawCommands(int from, int to = -1)
    {
        var last = to < 0 ? frame.Count : to;
        for (var i = from; i < last; i++)
        {
            ref readonly var command = ref frame[i];
            SetClip(command.Clip);
            if (command.IsStrip)
            {
                // The quads before it are drawn first, so the painter's order holds.
                batch.Flush();
                strips.Draw(command.Page, frame.Strip(command), command.Transform, command.StripColor, command.Uv);
            }
            else
            {
                SetBlend(command.Opaque);
                batch.Add(command.Page, command.Transform, command.Uv, command.Color);
            }
        }
        SetClip(null);
        SetBlend(false);
        if (to < 0 && frame.OverlayAlpha > 0f)
        {
            // A little larger than the view, so rounding never leaves a lit edge.
            var visible = ViewProjection.VisibleWorld(frame.View);
            var cover = Matrix3x2.CreateScale(visible.Width * 1.1f, visible.Height * 1.1f)
                * Matrix3x2.CreateTranslation(visible.X - visible.Width * 0.05f, visible.Y - visible.Height * 0.05f);
            batch.Add(white, cover, WholeTexture, Premultiplied.Color(new EngineColor(0f, 0f, 0f, frame.OverlayAlpha)));
        }
        batch.Flush();
    }

    /// <summary>
    /// Source pixels are measured on the texture's own size; a sharper page has the same layout at
    /// a larger scale, so the normalised coordinates hold for both.
    /// </summary>
    private static Vector4 TextureCoordinates(ParcelRelay.Engine.Rendering.Texture texture, in EngineRect source)
    {
        // A source from 50 to 100 on a 200-pixel width gives 0.25 to 0.5; a size of zero divides
        // by 1 instead.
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
            device.ScissorRectangle = ViewProjection.Scissor(frame.View, rect);
        }
        else
        {
            device.RasterizerState = unclipped;
        }
    }
}
