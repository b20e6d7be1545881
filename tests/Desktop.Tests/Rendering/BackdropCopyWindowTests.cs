using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Desktop.Tests.Window;
using ParcelRelay.Engine.Desktop.Rendering;
using Xunit.Abstractions;
using ParcelRelay.Engine.Rendering;
using EngineColor = ParcelRelay.Engine.Core.Color;
using EngineRect = ParcelRelay.Engine.Core.Rect;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ParcelRelay.Desktop.Tests.Rendering;

/// <summary>
/// The real window copies a full-view backdrop, and what stays put over it, from a screen-sized
/// picture made once; the frame must be the very one that drawing every command from its page
/// gives, and a frame that changes nothing is not drawn again until the safety redraw.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(InProcessWindowCollection.Name)]
public sealed class BackdropCopyWindowTests : IDisposable
{
    // Per colour channel: the same picture at the same place, give or take rounding.
    private const int Tolerance = 2;

    private readonly ITestOutputHelper output;

    public BackdropCopyWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        InProcessWindow.CurrentLog = line => output.WriteLine(line);
    }

    public void Dispose() => InProcessWindow.CurrentLog = null;

    [Fact]
    public void A_frame_copied_from_the_still_picture_equals_the_frame_drawn_from_the_pages()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        Assert.True(window.WaitFor(world => world.Clock.Time > 1f, TimeSpan.FromSeconds(20)), "the game did not run");

        var (copied, drawn, copiedCommands, commands) = window.OnGame(world =>
        {
            var renderer = window.Host!.Renderer!;
            var device = window.Host.GraphicsDevice;
            try
            {
                // Nothing steps between these frames, so every command stays put and goes into the
                // picture: the gifts blended over the backdrop come from it too.
                renderer.AlwaysDraw = true;
                for (var i = 0; i <= StillCommands.BakeAfterDrawnFrames; i++)
                {
                    world.Render(renderer);
                }
                var fromPicture = renderer.CopiedCommands;
                var first = ReadBackBuffer(device);
                renderer.CopiesBackdrop = false;
                world.Render(renderer);
                return (first, ReadBackBuffer(device), fromPicture, renderer.CommandCount);
            }
            finally
            {
                renderer.CopiesBackdrop = true;
                renderer.AlwaysDraw = false;
            }
        });

        Assert.True(copiedCommands > 1, $"only {copiedCommands} of {commands} commands came from the picture");
        var wrong = copied.Zip(drawn).Count(pair => Differ(pair.First, pair.Second));
        output.WriteLine($"{copiedCommands} of {commands} commands from the picture; {wrong} of {copied.Length} pixels differ");
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void Still_quads_over_the_clear_colour_copied_from_the_picture_equal_the_quads_drawn()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        Assert.True(window.WaitFor(world => world.Clock.Time > 1f, TimeSpan.FromSeconds(20)), "the game did not run");

        var (copied, drawn, copiedCommands) = window.OnGame(world =>
        {
            var device = window.Host!.GraphicsDevice;
            using var renderer = new DesktopRenderBackend(device, world.Resources, world.Log) { AlwaysDraw = true };
            var view = new ViewInfo(Vector2.Zero, 2f, 2f * device.PresentationParameters.BackBufferWidth / device.PresentationParameters.BackBufferHeight,
                new EngineColor(0.2f, 0.5f, 0.9f, 1f), device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight);
            for (var i = 0; i <= StillCommands.BakeAfterDrawnFrames; i++)
            {
                DrawSeeThroughBands(renderer, view);
            }
            var fromPicture = renderer.CopiedCommands;
            var first = ReadBackBuffer(device);
            renderer.CopiesBackdrop = false;
            DrawSeeThroughBands(renderer, view);
            return (first, ReadBackBuffer(device), fromPicture);
        });

        Assert.True(copiedCommands > 0, "nothing came from the picture");
        var wrong = copied.Zip(drawn).Count(pair => Differ(pair.First, pair.Second));
        output.WriteLine($"{copiedCommands} commands from the picture; {wrong} of {copied.Length} pixels differ");
        Assert.Equal(0, wrong);
    }

    /// <summary>Overlapping half-see-through bands over the clear colour, one clipped below the middle, more than the view's area in all.</summary>
    private static void DrawSeeThroughBands(DesktopRenderBackend renderer, in ViewInfo view)
    {
        renderer.Begin(view);
        for (var i = 0; i < 6; i++)
        {
            var left = -view.WorldWidth / 2f + i * view.WorldWidth / 8f;
            renderer.Draw(new QuadDraw
            {
                Transform = Matrix3x2.CreateScale(view.WorldWidth / 3f, view.WorldHeight * 0.9f) * Matrix3x2.CreateTranslation(left, -0.9f),
                Color = new EngineColor(i / 6f, 1f - i / 6f, 0.5f, 0.6f),
                Clip = i == 3 ? new EngineRect(-0.5f, -0.8f, 1f, 0.6f) : null,
            });
        }
        renderer.End(0f);
    }

    [Fact]
    public void A_frame_like_the_last_is_not_drawn_until_the_safety_redraw()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        Assert.True(window.WaitFor(world => world.Clock.Time > 1f, TimeSpan.FromSeconds(20)), "the game did not run");

        var drawn = window.OnGame(world =>
        {
            var renderer = window.Host!.Renderer!;
            var results = new List<bool>();
            // Nothing steps between these: every frame after the first looks like the one before.
            for (var i = 0; i <= DesktopRenderBackend.FullRedrawEvery; i++)
            {
                world.Render(renderer);
                results.Add(renderer.FrameDrawn);
            }
            return results;
        });

        // The first may differ from the game's last frame; of the rest only the safety redraw is drawn.
        Assert.Equal(1, drawn.Skip(1).Count(wasDrawn => wasDrawn));
    }

    private static XnaColor[] ReadBackBuffer(GraphicsDevice device)
    {
        var parameters = device.PresentationParameters;
        var pixels = new XnaColor[parameters.BackBufferWidth * parameters.BackBufferHeight];
        device.GetBackBufferData(pixels);
        return pixels;
    }

    private static bool Differ(XnaColor a, XnaColor b) =>
        Math.Abs(a.R - b.R) > Tolerance || Math.Abs(a.G - b.G) > Tolerance || Math.Abs(a.B - b.B) > Tolerance;
}
