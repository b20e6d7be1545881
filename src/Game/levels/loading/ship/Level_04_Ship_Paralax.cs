using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The slow backdrop behind the ship: bands of clouds and far hills drift left, each at its own
/// share of the speed, and a picture that has left on the left comes round again on the right.
/// It stands still while the game is paused.
/// </summary>
public sealed class Level_04_Ship_Paralax : Component
{
    public List<Level_04_Ship_Layer> list_ParalaxLayer = new();

    public float currentSpeed;

    public float CurrentSpeed => currentSpeed;

    public void Init() => currentSpeed = 0f;

    /// <summary>Takes the speed at once (the backdrop has no speed changes worth easing).</summary>
    public void SetSpeed(float speed) => currentSpeed = speed;

    protected override void Update()
    {
        var delta = World.Clock.DeltaTime;
        if (currentSpeed == 0f || delta <= 0f)
        {
            return;
        }
        var halfWidth = UsefulFeatures.CameraSize.X / 2f;
        for (var l = 0; l < list_ParalaxLayer.Count; l++)
        {
            MoveLayer(list_ParalaxLayer[l], currentSpeed * delta, halfWidth);
        }
    }

    private static void MoveLayer(Level_04_Ship_Layer layer, float shift, float halfWidth)
    {
        var items = layer.list_Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i].Transform;
            item.LocalPosition += new Vector3(shift * layer.speedKoef, 0f, 0f);
            var width = items[i].Bounds.Size.X;
            if (item.LocalPosition.X + width / 2f < -halfWidth - layer.gap)
            {
                item.LocalPosition = item.LocalPosition with { X = RightEnd(items) + layer.gap + width / 2f };
            }
        }
    }

    private static float RightEnd(List<SpriteRenderer> items)
    {
        var right = float.MinValue;
        for (var i = 0; i < items.Count; i++)
        {
            right = MathF.Max(right, items[i].Transform.LocalPosition.X + items[i].Bounds.Size.X / 2f);
        }
        return right;
    }
}
