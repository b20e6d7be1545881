using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The rubber stamp: its picture (set from the pad it comes from), its trigger and a body so that contacts fire.</summary>
public sealed class Level_03_GiftCountryStampTemplate(LevelKit kit) : IObjectTemplate
{
    public const int StampOrder = 300;

    // The stamp's block and rubber, in its own units (the art is 260 x 320 px).
    private static readonly Vector2 TriggerSize = new(0.5f, 0.7f);

    public GameObject Build(World world, Transform? parent)
    {
        var obj = kit.Object("CountryStamp", Vector3.Zero, parent);
        var sprite = kit.AddSprite(obj, "", StampOrder);
        // Moved by hand and tweens only; the body makes its trigger meet the parcel.
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f });
        var trigger = obj.AddComponent(new BoxCollider2D { Size = TriggerSize, IsTrigger = true });
        kit.Piece(obj, new Level_03_GiftCountryStamp
        {
            script_Sprite = sprite,
            selfCollider = trigger,
            selfTouchType = kit.ButtonHitTest,
            isMove = true,
        });
        return obj;
    }
}
