using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// The wake: foam bubbles appear behind the stern as the ship sails (one for every two units of
/// distance), drift back and fade. The bubbles are made once and reused, oldest first.
/// </summary>
public sealed class Level_05_Ship_BubbleEmitor : Component
{
    public const float MinLife = 0.25f;

    /// <summary>Level data: the pictures, made once by the template.</summary>
    public List<SpriteRenderer> list_Bubbles = new();

    /// <summary>Level data: where bubbles appear, in the emitter's own units.</summary>
    public Rect generationBox = new(-0.1f, -0.05f, 0.2f, 0.1f);

    public float buubleGenSpeed = 2f;
    public float curBuubleGenSpeed;

    private float[] age = Array.Empty<float>();
    private float[] life = Array.Empty<float>();
    private float[] drift = Array.Empty<float>();
    private float[] startAlpha = Array.Empty<float>();
    private int next;

    protected override void Awake()
    {
        var count = list_Bubbles.Count;
        age = new float[count];
        life = new float[count];
        drift = new float[count];
        startAlpha = new float[count];
        for (var i = 0; i < count; i++)
        {
            list_Bubbles[i].Enabled = false;
        }
    }

    /// <summary>Adds the distance sailed; each whole two units make a bubble.</summary>
    public void Emition(float speed)
    {
        curBuubleGenSpeed += MathF.Abs(speed);
        var count = (int)(curBuubleGenSpeed / buubleGenSpeed);
        curBuubleGenSpeed -= count * buubleGenSpeed;
        for (var i = 0; i < count && list_Bubbles.Count > 0; i++)
        {
            Push(MathF.Abs(speed));
        }
    }

    private void Push(float time)
    {
        var i = next;
        next = (next + 1) % list_Bubbles.Count;
        var bubble = list_Bubbles[i];
        bubble.Transform.LocalPosition = new Vector3(
            GameRandom.Range(generationBox.X, generationBox.XMax), GameRandom.Range(generationBox.Y, generationBox.YMax), 0f);
        var scale = GameRandom.Range(0.1f, 0.25f) * 4f;
        bubble.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var v = GameRandom.Range(0.5f, 0.6f);
        startAlpha[i] = v;
        bubble.Color = new Color(1f, 1f, 1f, v);
        bubble.Enabled = true;
        age[i] = 0f;
        // A faster ship leaves a longer wake.
        life[i] = 1.25f * MathF.Max(time, MinLife);
        drift[i] = GameRandom.Range(0.1f, 0.5f);
    }

    protected override void Update()
    {
        var delta = World.Clock.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        for (var i = 0; i < list_Bubbles.Count; i++)
        {
            var bubble = list_Bubbles[i];
            if (!bubble.Enabled)
            {
                continue;
            }
            age[i] += delta;
            if (age[i] >= life[i])
            {
                bubble.Enabled = false;
                continue;
            }
            bubble.Transform.LocalPosition -= new Vector3(drift[i] * delta, 0f, 0f);
            var t = age[i] / life[i];
            bubble.Color = new Color(1f, 1f, 1f, startAlpha[i] * (1f - t * t));
        }
    }
}
