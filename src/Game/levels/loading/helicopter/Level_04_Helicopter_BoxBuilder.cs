/*
 * Sets up the ground parcels for the level. Build walks the stack places in StackX, puts a pallet
 * at each, adds two parcels to the controller's list and then a sign tied to the lower one. Parcel
 * gives each box its body and its two colliders, and Hint pairs the visible sign with an unseen
 * area where the loader must stand. The order in which parcels enter the list matters, because the
 * sign looks its parcel up by position.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Layout;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The stacks: two parcels on a pallet each, and a sign above each stack that shows where to lower the fork.</summary>
public static class Level_04_Helicopter_BoxBuilder
{
    public const string ParcelSprite = "Level_04_Helicopter_Box_{0}";
    public const string PalletSprite = "Level_04_Helicopter_Pallet";
    public const string HintSprite = "Level_04_Helicopter_Hint";
    public const int ParcelOrder = 20;

    private const int PalletOrder = 8;
    private const int HintOrder = 40;
    private const float HintY = 0.25f;

    public static Level_04_Helicopter_BoxController Build(LevelKit kit, Level_04_Helicopter_CarController car)
    {
        var controller = kit.Object("BoxController", Vector3.Zero).AddComponent(new Level_04_Helicopter_BoxController());
        // Centre height of a bottom parcel: floor, plus the pallet, plus half a parcel, as sprites
        // and colliders are placed by their middle.
        var baseY = FloorY + PalletHeight + ParcelSize / 2f;
        for (var s = 0; s < StackX.Length; s++)
        {
            var x = StackX[s];
            kit.Sprite("Pallet", PalletSprite, Local(x, FloorY + PalletHeight / 2f, 0.1f), PalletOrder);
            for (var level = 0; level < 2; level++)
            {
                var y = baseY + level * (ParcelSize + StackGap);
                // The look runs through 1 to 3: stack 0 gets 1 and 2, stack 1 gets 3 and 1, stack
                // 2 gets 2 and 3.
                controller.list_Boxes.Add(Parcel(kit, new Vector2(x, y), (s * 2 + level) % 3 + 1));
            }
            // The lower parcel was added first, so it is second from the end here; adding a third
            // parcel per stack would break this.
            Hint(kit, x, controller.list_Boxes[^2], car);
        }
        return controller;
    }

    private static Level_04_Helicopter_Box Parcel(LevelKit kit, Vector2 place, int look)
    {
        var obj = kit.Object("Parcel", Local(place.X, place.Y));
        kit.AddSprite(obj, string.Format(ParcelSprite, look), ParcelOrder);
        var body = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Mass = 0.2f });
        var solid = obj.AddComponent(new BoxCollider2D { Size = new Vector2(ParcelSize), Friction = 0.9f });
        // Same size as the solid collider, but a separate one: overlap tests go on using it while
        // the solid one is switched off.
        var trigger = obj.AddComponent(new BoxCollider2D { Size = new Vector2(ParcelSize), IsTrigger = true });
        return obj.AddComponent(new Level_04_Helicopter_Box { selfRigidbody2D = body, selfCollider2D = solid, selfTrigerCollider2D = trigger });
    }

    private static void Hint(LevelKit kit, float x, Level_04_Helicopter_Box bottom, Level_04_Helicopter_CarController car)
    {
        var sign = kit.Sprite("BoxHelp", HintSprite, Local(x, HintY), HintOrder).GameObject;
        // The area is shifted back by the fork's offset, so the loader's body stands in it when
        // the fork is at the stack.
        var area = kit.Object("BoxHelpArea", Local(x - ForkOffsetX, LoaderY))
            .AddComponent(new BoxCollider2D { Size = new Vector2(0.24f, 0.3f), IsTrigger = true });
        sign.AddComponent(new Level_04_Helicopter_BoxHelp { script_Box = bottom, script_Car = car, selfTrigger = area });
    }
}
