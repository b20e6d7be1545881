/*
 * Checks how a strip of vertices travels from its renderer to the back end: its data, the minimum
 * size, its place among sprites and its bounds. Band builds a world holding one strip,
 * World.Render sends it to a StripRecorder, and the tests read what that kept. The recorder clears
 * itself at each Begin, so it holds one frame.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Rendering;

public class StripRendererTests
{
    /// <summary>Keeps copies of the strips it is handed, in the order drawn among the quads.</summary>
    private sealed class StripRecorder : IRenderBackend
    {
        public List<string> Order { get; } = new();
        public List<(StripDraw Draw, StripVertex[] Vertices)> Strips { get; } = new();

        public void Begin(in ViewInfo view)
        {
            Order.Clear();
            Strips.Clear();
        }

        public void Draw(in QuadDraw quad) => Order.Add("quad");

        public void DrawStrip(in StripDraw strip)
        {
            Order.Add("strip");
            // Copies the first VertexCount entries, so unused room in the array is left out and
            // later writes to it cannot alter the record.
            Strips.Add((strip, strip.Vertices.AsSpan(0, strip.VertexCount).ToArray()));
        }

        public void End(float overlayAlpha)
        {
        }
    }

    private static (World World, StripRenderer Strip) Band(int vertices)
    {
        var world = new World();
        var obj = world.CreateObject("Band");
        obj.Transform.Position = new Vector3(1f, 2f, 0f);
        var strip = obj.AddComponent(new StripRenderer { Color = new Color(1f, 1f, 1f, 0.5f) });
        strip.SetVertexCount(vertices);
        for (var i = 0; i < vertices; i++)
        {
            // Integer division puts vertices in pairs, upper then lower: (0,1), (0,0), (1,1),
            // (1,0) and so on. Six vertices make a band 2 units long and 1 high.
            strip.SetVertex(i, new Vector2(i / 2, i % 2 == 0 ? 1f : 0f), new Vector2(i / 2, 1 - i % 2), Color.White);
        }
        return (world, strip);
    }

    [Fact]
    public void A_strip_reaches_the_back_end_with_its_vertices_world_matrix_and_colour()
    {
        var (world, _) = Band(6);
        var backend = new StripRecorder();

        world.Render(backend);

        var (draw, vertices) = Assert.Single(backend.Strips);
        Assert.Null(draw.Texture);
        Assert.Equal(6, draw.VertexCount);
        Assert.Equal(0.5f, draw.Color.A);
        // Vertex 5 is (2,0) locally; the object's position (1,2) moves it to (3,2).
        Assert.Equal(new Vector2(3f, 2f), Vector2.Transform(vertices[5].Position, draw.Transform));
    }

    /// <summary>
    /// A triangle needs three vertices, so 2 is the largest count that must draw nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Fewer_than_three_vertices_draw_nothing(int vertices)
    {
        var (world, _) = Band(vertices);
        var backend = new StripRecorder();

        world.Render(backend);

        Assert.Empty(backend.Strips);
    }

    [Fact]
    public void A_strip_takes_its_place_in_the_painters_order_and_its_bounds_cover_its_corners()
    {
        // The strip is created before both sprites, so its place between them has to come from the
        // sorting orders 1, 5 and 9.
        var (world, strip) = Band(4);
        strip.SortingOrder = 5;
        var below = world.CreateObject("Below").AddComponent(new SpriteRenderer
        {
            Sprite = new Sprite("s", new Texture("t", "t.png", 16, 16), new Rect(0, 0, 16, 16), new Vector2(0.5f), 16f),
            SortingOrder = 1,
        });
        world.CreateObject("Above").AddComponent(new SpriteRenderer { Sprite = below.Sprite, SortingOrder = 9 });
        var backend = new StripRecorder();

        world.Render(backend);

        Assert.Equal(new[] { "quad", "strip", "quad" }, backend.Order);
        // Four vertices span (0,0) to (1,1) locally, which the position shifts to (1,2) and (2,3).
        Assert.Equal(new Vector3(1f, 2f, 0f), strip.Bounds.Min);
        Assert.Equal(new Vector3(2f, 3f, 0f), strip.Bounds.Max);
    }
}
