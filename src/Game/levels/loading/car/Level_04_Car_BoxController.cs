using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// The column of boxes hanging below the screen and the upright conveyor under it. Each call lifts
/// the whole column so that the next box stands at the loading height, then hands that box over.
/// </summary>
public class Level_04_Car_BoxController : Component
{
    /// <summary>Consecutive conveyor pieces overlap this much.</summary>
    public const float SegmentOverlap = 0.005f;

    /// <summary>A conveyor piece that advances no more than this (a missing picture) ends the conveyor.</summary>
    public const float MinimumSegmentStep = 0.005f;

    private const float LiftSpeed = 0.5f;
    private const float BoxJitter = 0.05f;

    public actionLevel_04_Car? OnBoxControllerGetStart;
    public actionLevel_04_Car_BoxEvent? OnBoxControllerGetComplete;

    public GameObject? loadingPositionGO;
    public IObjectTemplate? prefab_LineSegment;
    public List<Level_04_Car_BoxTemplate> list_BoxPrefabs = new();

    /// <summary>Boxes still on the line, in delivery order; the first is the next one.</summary>
    public List<Level_04_Car_Box> list_Box = new();
    public List<Level_04_Car_LineSegment> list_LineSegments = new();
    public float boxOffset = 0.1f;

    private TweenOptions? liftOptions;

    /// <summary>
    /// The delivery order for <paramref name="count"/> boxes: half squares, the rest split between
    /// the two rectangles (the second takes the odd one), drawn out of the pool in random order.
    /// </summary>
    public static List<Level_04_Car_Box.BOX_TYPE> GetBoxTypesList(int count)
    {
        count = Math.Max(0, count);
        var squares = count / 2;
        var rectangles1 = (count - squares) / 2;
        var pool = new List<Level_04_Car_Box.BOX_TYPE>(count);
        for (var i = 0; i < count; i++)
        {
            pool.Add(i < squares ? Level_04_Car_Box.BOX_TYPE.square
                : i < squares + rectangles1 ? Level_04_Car_Box.BOX_TYPE.rectangle_1
                : Level_04_Car_Box.BOX_TYPE.rectangle_2);
        }
        var order = new List<Level_04_Car_Box.BOX_TYPE>(count);
        while (pool.Count > 0)
        {
            var index = GameRandom.Range(0, pool.Count);
            order.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return order;
    }

    /// <summary>Builds a new column below the bottom edge: the first box's top touches it, each next one hangs 0.1 lower.</summary>
    public void GenerateBox(int count)
    {
        for (var i = 0; i < list_Box.Count; i++)
        {
            list_Box[i].GameObject.Destroy();
        }
        list_Box.Clear();
        var cursor = -UsefulFeatures.CameraSize.Y / 2f;
        var here = Transform.Position;
        var order = GetBoxTypesList(count);
        for (var i = 0; i < order.Count; i++)
        {
            if (GetPrefabByType(order[i]) is not { } prefab || prefab.Build(World, Transform).GetComponent<Level_04_Car_Box>() is not { } box)
            {
                continue;
            }
            // Waiting on the conveyor the box touches nothing and is carried, but its body is made
            // now: making it when the box is handed in would cost that frame a body and a shape.
            if (box.selfCollider is { } collider)
            {
                collider.IsTrigger = true;
            }
            if (box.selfRigitBody is { } body)
            {
                body.BodyType = RigidbodyType2D.Kinematic;
            }
            box.Transform.LocalEulerAngles = new Vector3(0f, 0f, GameRandom.Range(0, 4) * 90f);
            var h = BoxHeight(box);
            cursor -= h / 2f;
            box.Transform.Position = new Vector3(here.X + GameRandom.Range(-BoxJitter, BoxJitter), cursor, here.Z - 1f);
            cursor -= boxOffset + h / 2f;
            list_Box.Add(box);
        }
        GenerateLine();
    }

    /// <summary>Lifts the column so the next box stands at the loading height; false when no box is left.</summary>
    public bool GetBoxToPlay()
    {
        if (list_Box.Count == 0)
        {
            return false;
        }
        var here = Transform.Position;
        var loadingY = loadingPositionGO?.Transform.Position.Y ?? here.Y;
        var y = loadingY - list_Box[0].Transform.Position.Y + here.Y;
        liftOptions ??= new TweenOptions
        {
            Speed = LiftSpeed,
            Ease = EaseType.EaseInOutSine,
            OnStart = nameof(OnGetBoxStart),
            OnComplete = nameof(OnGetBoxComplete),
        };
        World.Tweens.MoveTo(GameObject, new Vector3(here.X, y, here.Z), liftOptions);
        return true;
    }

    public void OnGetBoxStart()
    {
        AudioController.instance?.PlaySoundEffect(true, SOUND_TYPE.Loading_Car_LoadingLine);
        OnBoxControllerGetStart?.Invoke();
    }

    public void OnGetBoxComplete()
    {
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Loading_Car_LoadingLine, 0f);
        if (list_Box.Count == 0)
        {
            return;
        }
        var box = list_Box[0];
        list_Box.RemoveAt(0);
        OnBoxControllerGetComplete?.Invoke(box);
    }

    /// <summary>The conveyor reaches from the top of the screen to one screen height below the last box.</summary>
    private void GenerateLine()
    {
        for (var i = 0; i < list_LineSegments.Count; i++)
        {
            list_LineSegments[i].GameObject.Destroy();
        }
        list_LineSegments.Clear();
        if (prefab_LineSegment is null)
        {
            return;
        }
        var h = UsefulFeatures.CameraSize.Y;
        var cursor = h / 2f;
        var lastY = list_Box.Count > 0 ? list_Box[^1].Transform.Position.Y : Transform.Position.Y - h / 2f;
        var limit = lastY - h;
        var here = Transform.Position;
        do
        {
            if (prefab_LineSegment.Build(World, Transform).GetComponent<Level_04_Car_LineSegment>() is not { } segment)
            {
                return;
            }
            var s = segment.Height;
            cursor -= s / 2f - SegmentOverlap;
            segment.Transform.Position = new Vector3(here.X, cursor, here.Z);
            cursor -= s / 2f;
            list_LineSegments.Add(segment);
            if (s - SegmentOverlap <= MinimumSegmentStep)
            {
                return;
            }
        }
        while (cursor > limit);
    }

    private Level_04_Car_BoxTemplate? GetPrefabByType(Level_04_Car_Box.BOX_TYPE type)
    {
        for (var i = 0; i < list_BoxPrefabs.Count; i++)
        {
            if (list_BoxPrefabs[i].BoxType == type)
            {
                return list_BoxPrefabs[i];
            }
        }
        return null;
    }

    // The height as the box stands, turned or not.
    private static float BoxHeight(Level_04_Car_Box box) => box.selfCollider?.Bounds.Size.Y ?? 0f;
}
