using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// A box of one shape: its picture, a collider of its size and a frictionless body that slides
/// without gravity, keeps its turn and its row, and is pushed by hand.
/// </summary>
public sealed class Level_04_Car_BoxPrefab : Level_04_Car_BoxTemplate
{
    public const int SortingOrder = 20;

    public Level_04_Car_BoxPrefab(Level_04_Car_Box.BOX_TYPE type, string sprite, Vector2 size)
    {
        BoxType = type;
        Sprite = sprite;
        Size = size;
    }

    public override Level_04_Car_Box.BOX_TYPE BoxType { get; }
    public string Sprite { get; }
    public Vector2 Size { get; }

    public override GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("Box_" + BoxType, parent);
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, Sprite), SortingOrder = SortingOrder });
        var body = obj.AddComponent(new Rigidbody2D
        {
            BodyType = RigidbodyType2D.Dynamic,
            GravityScale = 0f,
            Constraints = RigidbodyConstraints2D.FreezeRotation | RigidbodyConstraints2D.FreezePositionY,
        });
        var collider = obj.AddComponent(new BoxCollider2D { Size = Size, Friction = 0f });
        obj.AddComponent(new Level_04_Car_Box { selfBoxType = BoxType, selfRigitBody = body, selfCollider = collider });
        return obj;
    }
}
