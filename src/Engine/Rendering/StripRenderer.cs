using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// Draws a triangle strip on its object: a ribbon or a filled band whose corners the owner moves
/// freely (a water surface and its body). The vertex array is kept and written in place, so a strip
/// that changes shape every step allocates nothing. With a <see cref="Sprite"/> the texture
/// coordinates span its picture; without one the strip is plain vertex colour.
/// </summary>
public sealed class StripRenderer : Renderer
{
    private StripVertex[] vertices = Array.Empty<StripVertex>();

    public Sprite? Sprite { get; set; }

    /// <summary>How many vertices of <see cref="Vertices"/> are drawn.</summary>
    public int VertexCount { get; private set; }

    /// <summary>The vertices, written in place by the owner; at least <see cref="VertexCount"/> long.</summary>
    public StripVertex[] Vertices => vertices;

    /// <summary>Makes room for <paramref name="count"/> vertices (kept when already large enough).</summary>
    public void SetVertexCount(int count)
    {
        count = Math.Max(0, count);
        if (vertices.Length < count)
        {
            Array.Resize(ref vertices, count);
        }
        VertexCount = count;
    }

    public void SetVertex(int index, Vector2 position, Vector2 uv, Color color) =>
        vertices[index] = new StripVertex(position, uv, color);

    public override Bounds Bounds
    {
        get
        {
            var matrix = RenderMath.To2D(Transform.WorldMatrix);
            if (VertexCount == 0)
            {
                return new Bounds(new Vector3(matrix.Translation, Transform.Position.Z), Vector3.Zero);
            }
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var i = 0; i < VertexCount; i++)
            {
                var world = Vector2.Transform(vertices[i].Position, matrix);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
            return new Bounds(new Vector3((min + max) / 2f, Transform.Position.Z), new Vector3((max - min) / 2f, 0f));
        }
    }

    internal override void Emit(IRenderBackend backend)
    {
        if (VertexCount < 3 || Color.A <= 0f)
        {
            return;
        }
        var draw = new StripDraw
        {
            Transform = RenderMath.To2D(Transform.WorldMatrix),
            Vertices = vertices,
            VertexCount = VertexCount,
            Color = Color,
            Clip = ClipRect,
        };
        if (Sprite is { } sprite)
        {
            var texture = sprite.Texture;
            var trim = sprite.TrimRect;
            draw.Texture = texture;
            draw.Source = new Rect(sprite.Rect.X + trim.X, texture.Height - (sprite.Rect.Y + trim.Y + trim.Height),
                trim.Width, trim.Height);
        }
        backend.DrawStrip(draw);
    }
}
