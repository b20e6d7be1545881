/*
 * Builds the object tree of the level and hands its parts to a Level_04_Balloon_General, which
 * later wires up their events in its own Init. Build makes the root first, then the balloon,
 * ground, meters and progress bar, each under that root. The parcels and basket front hang under
 * the bucket object, so turning it tips them together with the balloon. Meters are made by one
 * method for both sides and differ in their side value; their places at the edges are worked out
 * later, in their Init.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Levels.Loading.Balloon.Level_04_Balloon_BucketController;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>
/// The balloon loading level's tree: the meadow, the chosen balloon on the ground with the parcels
/// in its basket (tipped about the basket's foot), the ground that catches falling parcels, the two
/// tap meters waiting beyond the edges, the progress bar and the back button.
/// </summary>
public sealed class Level_04_Balloon_Template : LevelTemplate
{
    public const string BackgroundSprite = "Level_04_Balloon_Background";
    public const string BasketSprite = "Level_04_Balloon_BasketFront";
    public const string ParcelSprite = "Level_04_Balloon_Box_{0}";
    public const string MeterSprite = "Level_04_Balloon_Meter";
    public const string MeterFillSprite = "Level_04_Balloon_MeterFill";

    public const float GroundY = -0.62f;
    public const float BalloonScale = 1.1f;
    public const float ParcelSize = 0.14f;
    public const float MeterY = -0.12f;
    /// <summary>
    /// Width and height of the window the fill shows through; the height is also the distance the
    /// fill travels from empty to full.
    /// </summary>
    public static readonly Vector2 MeterInside = new(0.26f, 0.98f);

    /// <summary>
    /// Parcel centres measured from the basket's foot: three below and two above over the joints.
    /// Neighbours are 0.14 apart, exactly ParcelSize, and the rows 0.145, which leaves a gap of
    /// 0.005. A change of ParcelSize needs new places here.
    /// </summary>
    private static readonly Vector2[] ParcelPlaces =
    {
        new(-0.14f, 0.11f), new(0f, 0.11f), new(0.14f, 0.11f), new(-0.07f, 0.255f), new(0.07f, 0.255f),
    };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Load_Balloon;

    public override IReadOnlyList<string>? ArtGroups { get; } = new[] { "load_balloon", "vehicles_balloon" };

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_04_Balloon_General { nextLevel = LEVEL_TYPE.Map };
        var kit = BeginLevel(world, parent, "Level_04_Balloon", level);
        kit.Sprite("Background", BackgroundSprite, Local(0f, 0f, 5f), 0);
        level.script_BucketController = BuildBalloon(kit);
        level.script_Border = BuildGround(kit);
        level.script_ButtonProgressController = BuildMeters(kit);
        level.script_Progress = ProgressBarTemplate.Build(world, kit.Root.Transform, new Level_04_Balloon_Progress());
        return kit.Root;
    }

    /// <summary>
    /// Takes the level root's height off y, so heights in this class can be written without that
    /// offset. It is for objects directly under the root; children of the bucket or of a meter use
    /// plain local places.
    /// </summary>
    private static Vector3 Local(float x, float y, float z = 0f) => new(x, y - LevelPrefabController.LevelRootPosition.Y, z);

    private static Level_04_Balloon_BucketController BuildBalloon(LevelKit kit)
    {
        var bucket = kit.Object("Bucket", Local(0f, GroundY));
        var model = GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.balloon);
        // The lift is multiplied by the same scale as the picture, so the picture keeps its
        // relation to the tipping point when BalloonScale changes.
        var picture = kit.Sprite("Balloon", GetStringDeliveryTransportSubtype(DELIVERY_TRANSPORT_TYPE.balloon, model),
            new Vector3(0f, 0.605f * BalloonScale, 0f), 10, bucket.Transform);
        picture.Transform.LocalScale = new Vector3(BalloonScale, BalloonScale, 1f);
        // Order 12 draws the basket front over the parcels at 11, which in turn cover the balloon
        // at 10, so the parcels appear to sit inside.
        kit.Sprite("BasketFront", BasketSprite, new Vector3(0f, 0.12f, -0.2f), 12, bucket.Transform);
        var controller = bucket.AddComponent(new Level_04_Balloon_BucketController());
        var sounds = bucket.AddComponent(new Level_04_Balloon_BoxController());
        for (var i = 0; i < ParcelPlaces.Length; i++)
        {
            var parcel = kit.Sprite("Parcel", string.Format(ParcelSprite, i % 3 + 1), new Vector3(ParcelPlaces[i], -0.1f), 11, bucket.Transform).GameObject;
            // Kinematic, so gravity does not pull the parcel out while the basket leans; the
            // bucket controller makes the body dynamic when the basket falls.
            var body = parcel.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic, Mass = 0.2f });
            parcel.AddComponent(new BoxCollider2D { Size = new Vector2(ParcelSize), Friction = 0.6f });
            var box = parcel.AddComponent(new Level_04_Balloon_Box { selfRigidbody2D = body });
            // Both controllers need the same boxes: this one to throw them, the other to listen to
            // their speed.
            controller.list_Boxes.Add(box);
            sounds.list_Boxes.Add(box);
        }
        return controller;
    }

    private static Level_04_Balloon_Border BuildGround(LevelKit kit)
    {
        kit.Object("Ground", Local(0f, -0.9f)).AddComponent(new BoxCollider2D { Size = new Vector2(10f, 0.2f), Friction = 0.8f });
        // The trigger reaches from -0.80, the top of the solid ground, up to -0.66, just below the
        // basket's foot at -0.62. A falling parcel passes through it before it lands.
        var border = kit.Object("Border", Local(0f, -0.73f));
        border.AddComponent(new BoxCollider2D { Size = new Vector2(10f, 0.14f), IsTrigger = true });
        return border.AddComponent(new Level_04_Balloon_Border());
    }

    private static Level_04_Balloon_ButtonProgressController BuildMeters(LevelKit kit)
    {
        var controller = kit.Object("ButtonProgressController", Vector3.Zero).AddComponent(new Level_04_Balloon_ButtonProgressController());
        controller.list_ButtonProgress.Add(Meter(kit, SIDE.left));
        controller.list_ButtonProgress.Add(Meter(kit, SIDE.right));
        return controller;
    }

    private static Level_04_Balloon_ButtonProgress Meter(LevelKit kit, SIDE side)
    {
        // The x of 0 is only a start: the meter's Init moves it beyond the edge and keeps y and z.
        var frame = kit.Sprite("Meter_" + side, MeterSprite, Local(0f, MeterY, -2f), 150);
        var mask = kit.Object("FillMask", Vector3.Zero, frame.Transform).AddComponent(new SpriteMask { Size = MeterInside });
        // Starts one full window height down, which is the empty position. SetProgress raises it
        // to 0 at full, so a value of 0.5 puts it at -0.49, and the mask limits what shows to the
        // window.
        var fill = kit.Sprite("Fill", MeterFillSprite, new Vector3(0f, -MeterInside.Y, 0f), 151, frame.Transform).selfSprite!;
        fill.Mask = mask;
        var area = kit.Piece(frame.GameObject, new GamesTouchableObject { selfTouchType = kit.ButtonHitTest });
        // Measures the frame's picture; the meter's Init needs that width to place it inside and
        // outside the edge.
        var size = frame.GameObject.AddComponent(new objectSizeGetter { spritesRenderArray = new[] { frame.selfSprite! } });
        return kit.Piece(frame.GameObject, new Level_04_Balloon_ButtonProgress
        {
            side = side,
            script_objectSizeGetter = size,
            script_TouchableObject = area,
            script_ButtonProgressFill = frame.GameObject.AddComponent(new Level_04_Balloon_ButtonProgressFill
            {
                spriteFill = fill,
                progressRangeY = new Vector2(-MeterInside.Y, 0f),
            }),
            prefab_TutorialHand = new TutorialHandTemplate { SortingOrder = 160 },
        });
    }
}
