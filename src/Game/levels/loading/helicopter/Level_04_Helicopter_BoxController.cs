using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The parcels still on the ground, standing in their stacks.</summary>
public class Level_04_Helicopter_BoxController : Component
{
    public List<Level_04_Helicopter_Box> list_Boxes = new();

    /// <summary>Keeps <paramref name="boxCount"/> parcels (the surplus goes from the front of the list), kinematic and without solid colliders.</summary>
    public void Init(int boxCount)
    {
        while (list_Boxes.Count > Math.Max(0, boxCount))
        {
            list_Boxes[0].GameObject.Destroy();
            list_Boxes.RemoveAt(0);
        }
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            list_Boxes[i].Init();
        }
        SetPhisicsType(RigidbodyType2D.Kinematic);
        SetColliderEnable(false);
    }

    public int Count => list_Boxes.Count;

    /// <summary>Whether the area meets any ground parcel's overlap box (on x and y; touching counts).</summary>
    public bool IsIntersect(Bounds area)
    {
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            if (list_Boxes[i].selfTrigerCollider2D is { } trigger && Overlaps(area, trigger.Bounds))
            {
                return true;
            }
        }
        return false;
    }

    public void SetColliderEnable(bool flag)
    {
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            if (list_Boxes[i].selfCollider2D is { } collider)
            {
                collider.Enabled = flag;
            }
        }
    }

    public void SetPhisicsType(RigidbodyType2D type)
    {
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            SetBodyType(list_Boxes[i], type);
        }
    }

    /// <summary>Makes the parcels standing over <paramref name="area"/> loose bodies, ready to be lifted.</summary>
    public void LoosenOver(Bounds area)
    {
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            if (list_Boxes[i].selfTrigerCollider2D is { } trigger && Overlaps(area, trigger.Bounds))
            {
                SetBodyType(list_Boxes[i], RigidbodyType2D.Dynamic);
            }
        }
    }

    /// <summary>Takes out the lifted parcels, from last to first, brought a unit nearer the viewer.</summary>
    public List<Level_04_Helicopter_Box> GetBoxes()
    {
        var lifted = new List<Level_04_Helicopter_Box>();
        for (var i = list_Boxes.Count - 1; i >= 0; i--)
        {
            var box = list_Boxes[i];
            if (!box.IsGet)
            {
                continue;
            }
            list_Boxes.RemoveAt(i);
            var p = box.Transform.Position;
            box.Transform.Position = new Vector3(p.X, p.Y, p.Z - 1f);
            lifted.Add(box);
        }
        return lifted;
    }

    public void UpdateStartPos()
    {
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            list_Boxes[i].UpdateStandPos();
        }
    }

    public static bool Overlaps(Bounds a, Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;

    private static void SetBodyType(Level_04_Helicopter_Box box, RigidbodyType2D type)
    {
        if (box.selfRigidbody2D is { } body)
        {
            body.BodyType = type;
            if (type != RigidbodyType2D.Dynamic)
            {
                body.Velocity = Vector2.Zero;
            }
        }
    }
}
