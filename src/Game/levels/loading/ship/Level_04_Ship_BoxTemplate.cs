/*
 * Builds one parcel object for the crane hook, which instantiates this template for each parcel it
 * lowers, then gives it a colour and hangs it at the hook's hang point.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>One parcel as the hook brings it: picture, box collider and a body that hangs still until let go.</summary>
public sealed class Level_04_Ship_BoxTemplate : IObjectTemplate
{
    public static readonly Vector2 ColliderSize = new(0.31f, 0.29f);
    public const float Mass = 0.3f;
    public const float Friction = 0.9f;

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("Box", parent);
        var sprite = LevelKit.AddSprite(world, obj, Level_04_Ship_Box.SpritePrefix + "Blue", Level_04_Ship_Template.BoxOrder);
        var collider = obj.AddComponent(new BoxCollider2D { Size = ColliderSize, Friction = Friction });
        // A kinematic body ignores gravity, so the parcel rides along as the hook's child until
        // the hook reparents it and calls Release.
        var body = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Mass = Mass, AngularDrag = 0.5f });
        obj.AddComponent(new Level_04_Ship_Box { script_Sprite = sprite, selfRigidbody2D = body, selfCollider = collider });
        return obj;
    }
}
