using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace ParcelRelay.Engine.Desktop.Rendering;

/// <summary>
/// Collects textured quads given as exact world matrices (rotation, skew, mirrored scale) and draws
/// them in as few calls as the texture changes allow. The vertex and index arrays are made once.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D? texture;
    private int quads;

    /// <summary>How the next flushes sample their texture (filtered unless a picture maps 1:1 to pixels).</summary>
    public SamplerState Sampler { get; set; } = SamplerState.LinearClamp;

    /// <param name="tinted">False leaves out the vertex colour: a plain texture copy, which a software rasteriser does fastest.</param>
    public QuadBatch(GraphicsDevice device, bool tinted = true)
    {
        this.device = device;
        effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = tinted,
            LightingEnabled = false,
            World = XnaMatrix.Identity,
            View = XnaMatrix.Identity,
        };
        for (var q = 0; q < MaxQuads; q++)
        {
            // Corners 0..3 are bottom-left, bottom-right, top-left, top-right of the unit square.
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 2);
            indices[i + 4] = (short)(v + 1);
            indices[i + 5] = (short)(v + 3);
        }
    }

    public void SetProjection(in XnaMatrix worldToClip)
    {
        Flush();
        effect.Projection = worldToClip;
    }

    /// <summary>
    /// Adds the unit square mapped by <paramref name="transform"/>; <paramref name="uv"/> holds the
    /// texture coordinates of its left, top, right and bottom edges.
    /// </summary>
    public void Add(Texture2D quadTexture, in Matrix3x2 transform, in Vector4 uv, XnaColor color)
    {
        if (!ReferenceEquals(quadTexture, texture))
        {
            Flush();
            texture = quadTexture;
        }
        else if (quads == MaxQuads)
        {
            Flush();
        }
        var origin = new XnaVector3(transform.M31, transform.M32, 0f);
        var right = new XnaVector3(transform.M11, transform.M12, 0f);
        var up = new XnaVector3(transform.M21, transform.M22, 0f);
        var v = quads * 4;
        vertices[v] = new VertexPositionColorTexture(origin, color, new XnaVector2(uv.X, uv.W));
        vertices[v + 1] = new VertexPositionColorTexture(origin + right, color, new XnaVector2(uv.Z, uv.W));
        vertices[v + 2] = new VertexPositionColorTexture(origin + up, color, new XnaVector2(uv.X, uv.Y));
        vertices[v + 3] = new VertexPositionColorTexture(origin + right + up, color, new XnaVector2(uv.Z, uv.Y));
        quads++;
    }

    /// <summary>Draws what has been collected; call before any change of render state.</summary>
    public void Flush()
    {
        if (quads == 0 || texture is null)
        {
            quads = 0;
            return;
        }
        // Creating or filling any texture binds it behind the device's back (a page loaded mid-frame,
        // a screenshot); forgetting the cached binding makes the pass bind ours for sure.
        device.Textures[0] = null;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = Sampler;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        quads = 0;
    }

    public void Dispose() => effect.Dispose();
}
