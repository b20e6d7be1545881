using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// One ship model afloat: the model's picture on a buoyant hull that may pitch but keeps its place
/// along the sea, and the parcels loose on its free deck. The parcels are not children of the hull,
/// so the hull's motion never carries them by hand: only the deck does, through physics.
/// </summary>
public sealed class Level_05_Ship_ShipTemplate(int modelId) : IObjectTemplate
{
    public const int ShipOrder = 20;
    public const int BoxOrder = 21;

    /// <summary>The model pictures' shared anchors: the hull from x −0.75 to +0.68, the deck at −0.125, the keel at −0.47.</summary>
    public static readonly Vector2 HullCentre = new(-0.035f, -0.2975f);
    public static readonly Vector2 HullSize = new(1.43f, 0.345f);
    public const float DeckY = -0.125f;
    public const float HullMass = 0.2f;

    public const float BoxScale = 0.7f;
    public const float BoxMass = 0.006f;
    public const float BoxFriction = 0.9f;
    public static readonly Vector2 BoxColliderSize = new(0.31f, 0.29f);

    /// <summary>Where the parcels stand on the free deck (x, stack level).</summary>
    public static readonly (float X, int Level)[] BoxPlaces = { (-0.02f, 0), (0.22f, 0), (0.46f, 0), (0.10f, 1), (0.34f, 1) };

    public static readonly string[] BoxPictures =
    {
        Level_04_Ship_Box.SpritePrefix + "Blue", Level_04_Ship_Box.SpritePrefix + "Red",
        Level_04_Ship_Box.SpritePrefix + "Green", Level_04_Ship_Box.SpritePrefix + "Yellow",
    };

    public static string ShipSprite(int model) =>
        GamesMainEnums.GetStringDeliveryTransportSubtype(GamesMainEnums.DELIVERY_TRANSPORT_TYPE.ship, model);

    public GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Ship", parent);
        var ship = root.AddComponent(new Level_05_Ship_ShipController());
        var hull = world.CreateObject("Hull", root.Transform);
        LevelKit.AddSprite(world, hull, ShipSprite(modelId), ShipOrder);
        hull.AddComponent(new BoxCollider2D { Size = HullSize, Offset = HullCentre, Friction = 1f });
        ship.selfRigidbody2D = hull.AddComponent(new Rigidbody2D
        {
            Mass = HullMass,
            Constraints = RigidbodyConstraints2D.FreezePositionX,
            AngularDrag = 0.5f,
        });
        ship.script_BoxConrtoller = BuildBoxes(world, root.Transform);
        return root;
    }

    private static Level_05_Ship_BoxConrtoller BuildBoxes(World world, Transform parent)
    {
        var boxes = world.CreateObject("Boxes", parent);
        var height = BoxColliderSize.Y * BoxScale;
        for (var i = 0; i < BoxPlaces.Length; i++)
        {
            var (x, level) = BoxPlaces[i];
            var obj = world.CreateObject("Box_" + i, boxes.Transform);
            obj.Transform.LocalPosition = new Vector3(x, DeckY + height / 2f + level * height + 0.005f, -0.1f);
            obj.Transform.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
            var sprite = LevelKit.AddSprite(world, obj, BoxPictures[i % BoxPictures.Length], BoxOrder);
            var collider = obj.AddComponent(new BoxCollider2D { Size = BoxColliderSize, Friction = BoxFriction });
            var body = obj.AddComponent(new Rigidbody2D { Mass = BoxMass, AngularDrag = 0.5f });
            obj.AddComponent(new Level_05_Ship_Box
            {
                script_Sprite = sprite,
                selfRigidbody2D = body,
                selfCollider = collider,
                list_BoxImgName = BoxPictures,
            });
        }
        var controller = boxes.AddComponent(new Level_05_Ship_BoxConrtoller());
        var found = new List<Level_05_Ship_Box>();
        boxes.GetComponentsInChildren(found);
        foreach (var box in found)
        {
            box.script_BoxConrtoller = controller;
        }
        return controller;
    }
}
