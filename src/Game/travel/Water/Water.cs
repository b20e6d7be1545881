using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// A living water surface: a row of nodes joined by springs, simulated every fixed step, with waves
/// started by random kicks at its right end. It is drawn as a thin line over a filled body, both
/// triangle strips rewritten in place; <see cref="lc"/> lets the water carry what floats in it.
/// </summary>
public sealed partial class Water : Component
{
    /// <summary>Segments per world unit of width.</summary>
    public const int SegmentsPerUnit = 25;

    public const float LineWidth = 0.025f;
    public const int SpreadPasses = 8;

    public static readonly Color LineColor = Color.FromBytes(0xe8, 0xf8, 0xff);
    public static readonly Color TopColor = Color.FromBytes(0x46, 0xb1, 0xea, 0xe6);
    public static readonly Color BottomColor = Color.FromBytes(0x1f, 0x6f, 0xb4, 0xf5);

    public LineCollider? lc;

    /// <summary>The surface line, made at start.</summary>
    public StripRenderer? Body;

    /// <summary>The filled body under the line, made at start.</summary>
    public StripRenderer? bodyFill;

    public float[] xpositions = Array.Empty<float>();
    public float[] ypositions = Array.Empty<float>();
    public float[] velocities = Array.Empty<float>();
    public float[] accelerations = Array.Empty<float>();

    public float springconstant = 0.02f;
    public float damping = 0.04f;
    public float spread = 0.05f;
    public Vector2 splash = new(0.05f, 0.15f);
    public float z = -1f;
    public float baseheight;
    public float left;
    public float bottom;

    /// <summary>Drawing order of the line; the body is drawn just under it.</summary>
    public int sortingOrder = 60;

    private float[] leftDeltas = Array.Empty<float>();
    private float[] rightDeltas = Array.Empty<float>();

    /// <summary>The number of nodes (segments + 1).</summary>
    public int NodeCount => xpositions.Length;

    /// <summary>Segments for a width: 25 per unit of the width rounded half to even.</summary>
    public static int SegmentCount(float width) => SegmentsPerUnit * (int)MathF.Round(width, MidpointRounding.ToEven);

    protected override void Start()
    {
        if (NodeCount == 0)
        {
            var view = UsefulFeatures.CameraSize;
            SpawnWater(-view.X / 1.75f, 1.2f * view.X, -view.Y / 3.5f, -view.Y / 2f);
        }
    }

    /// <summary>Builds the nodes, the line and the body over <paramref name="Width"/> from <paramref name="Left"/>.</summary>
    public void SpawnWater(float Left, float Width, float Top, float Bottom)
    {
        var edges = Math.Max(1, SegmentCount(Width));
        var nodes = edges + 1;
        left = Left;
        bottom = Bottom;
        baseheight = Top;
        xpositions = new float[nodes];
        ypositions = new float[nodes];
        velocities = new float[nodes];
        accelerations = new float[nodes];
        leftDeltas = new float[nodes];
        rightDeltas = new float[nodes];
        for (var i = 0; i < nodes; i++)
        {
            xpositions[i] = Left + Width * i / edges;
            ypositions[i] = Top;
        }
        Body ??= AddStrip("WaterLine", sortingOrder);
        bodyFill ??= AddStrip("WaterBody", sortingOrder - 1);
        Body.SetVertexCount(nodes * 2);
        bodyFill.SetVertexCount(nodes * 2);
        RebuildMeshes();
        lc?.Init(this);
    }

    /// <summary>One fixed step of the springs, the spreading and the drawing.</summary>
    protected override void FixedUpdate()
    {
        if (NodeCount == 0)
        {
            return;
        }
        StepSprings();
        Spread();
        RebuildMeshes();
        lc?.UpdatePosition(this);
    }

    private void StepSprings()
    {
        for (var i = 0; i < NodeCount; i++)
        {
            accelerations[i] = -(springconstant * (ypositions[i] - baseheight) + damping * velocities[i]);
            ypositions[i] += velocities[i];
            velocities[i] += accelerations[i];
        }
    }

    private void Spread()
    {
        var last = NodeCount - 1;
        for (var pass = 0; pass < SpreadPasses; pass++)
        {
            for (var j = 0; j <= last; j++)
            {
                if (j > 0)
                {
                    leftDeltas[j] = spread * (ypositions[j] - ypositions[j - 1]);
                    velocities[j - 1] += leftDeltas[j];
                }
                if (j < last)
                {
                    rightDeltas[j] = spread * (ypositions[j] - ypositions[j + 1]);
                    velocities[j + 1] += rightDeltas[j];
                }
            }
            for (var j = 0; j <= last; j++)
            {
                if (j > 0)
                {
                    ypositions[j - 1] += leftDeltas[j];
                }
                if (j < last)
                {
                    ypositions[j + 1] += rightDeltas[j];
                }
            }
        }
    }

    private void RebuildMeshes()
    {
        if (Body is null || bodyFill is null)
        {
            return;
        }
        var last = Math.Max(1, NodeCount - 1);
        var half = LineWidth / 2f;
        for (var i = 0; i < NodeCount; i++)
        {
            var x = xpositions[i];
            var y = ypositions[i];
            var u = (float)i / last;
            Body.SetVertex(2 * i, new Vector2(x, y + half), new Vector2(u, 1f), LineColor);
            Body.SetVertex(2 * i + 1, new Vector2(x, y - half), new Vector2(u, 0f), LineColor);
            bodyFill.SetVertex(2 * i, new Vector2(x, y), new Vector2(u, 1f), TopColor);
            bodyFill.SetVertex(2 * i + 1, new Vector2(x, bottom), new Vector2(u, 0f), BottomColor);
        }
    }

    private StripRenderer AddStrip(string name, int order)
    {
        var obj = World.CreateObject(name, Transform);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, z);
        return obj.AddComponent(new StripRenderer { SortingOrder = order });
    }
}
