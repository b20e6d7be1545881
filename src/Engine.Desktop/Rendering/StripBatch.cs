using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using ParcelRelay.Engine.Rendering;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Draws triangle strips (water surfaces, ribbons) one call each, with the same premultiplied blend
/// as the quads. The vertex array grows to the longest strip seen and is then reused.
/// </summary>
internal sealed class StripBatch : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[256];

    public StripBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
        };
    }

    public void SetProjection(in XnaMatrix worldToClip) => effect.Projection = worldToClip;

    /// <summary>Draws the strip at once; <paramref name="uv"/> holds the picture's left, top, right and bottom texture coordinates.</summary>
    public void Draw(Texture2D texture, ReadOnlySpan<StripVertex> strip, in Matrix3x2 transform, in Core.Color tint, in Vector4 uv)
    {
        var count = strip.Length;
        if (count < 3)
        {
            return;
        }
        if (vertices.Length < count)
        {
            Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
        }
        for (var i = 0; i < count; i++)
        {
            ref readonly var source = ref strip[i];
            var world = Vector2.Transform(source.Position, transform);
            var own = source.Color;
            var color = Premultiplied.Color(new Core.Color(own.R * tint.R, own.G * tint.G, own.B * tint.B, own.A * tint.A));
            var u = uv.X + (uv.Z - uv.X) * source.Uv.X;
            var v = uv.W + (uv.Y - uv.W) * source.Uv.Y;
            vertices[i] = new VertexPositionColorTexture(new XnaVector3(world.X, world.Y, 0f), color, new XnaVector2(u, v));
        }
        device.Textures[0] = null;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = SamplerState.LinearClamp;
        device.DrawUserPrimitives(PrimitiveType.TriangleStrip, vertices, 0, count - 2);
    }

    public void Dispose() => effect.Dispose();
}
