using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Map.Level_07_Transport;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>
/// Builds the map level: the big map picture with the road and landing pads over it, the four
/// vehicles of the relay on their paths (car along the road of the west island, helicopter over
/// the northern islands down to the sandy one, ship through the eastern sea, balloon over the
/// mountains to the little island with the red house), dotted routes, the arrows and the back button.
/// Positions are given in pixels of the map picture (400 px to a unit, y down), as the art is drawn.
/// </summary>
public sealed class Level_07_Template : LevelTemplate
{
    public const string MapSprite = "Level_07_Map";
    public const string RoutesSprite = "Level_07_Routes";
    public const string PathDotSprite = "Level_07_PathDot";
    public const string ArrowSprite = "Level_07_Arrow";

    /// <summary>The map picture's size in pixels; its centre is the level root's origin.</summary>
    public static readonly Vector2 MapPixels = new(2040f, 1360f);

    private const float PixelsPerUnit = 400f;
    private const float DotSpacing = 0.14f;
    private const float DotClearance = 0.12f;
    private const float DotScale = 0.7f;
    private const float ColliderShare = 0.85f;
    private const float ArrowGap = 0.06f;
    private const float ArrowBob = 0.08f;

    private const int MapOrder = 0;
    private const int RoutesOrder = 1;
    private const int DotsOrder = 2;
    private const int TransportOrder = 10;
    private const int ArrowOrder = 20;

    private static readonly Color HelicopterDots = new(1f, 0.88f, 0.45f, 1f);
    private static readonly Color ShipDots = new(1f, 1f, 1f, 1f);
    private static readonly Color BalloonDots = new(1f, 0.72f, 0.86f, 1f);

    // Fallback size of a vehicle whose picture is missing, in world units.
    private static readonly Vector2 FallbackVehicleSize = new(0.6f, 0.45f);

    public override LEVEL_TYPE Level => LEVEL_TYPE.Map;
    public override IReadOnlyList<string>? ArtGroups => ["map"];

    /// <summary>A place on the map picture, in its pixels (origin top-left, y down), as a local position.</summary>
    public static Vector3 MapPoint(float x, float y, float z = 0f) =>
        new((x - MapPixels.X / 2f) / PixelsPerUnit, (MapPixels.Y / 2f - y) / PixelsPerUnit, z);

    /// <summary>The skeleton file that draws a vehicle on the map.</summary>
    public static string AnimationPath(DELIVERY_TRANSPORT_TYPE type) => $"Animations/{SpriteOf(type)}.json";

    public static string SpriteOf(DELIVERY_TRANSPORT_TYPE type) => "Level_07_Transport_" + GetTransportName(type);

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_07_General();
        var kit = BeginLevel(world, parent, "Level_07_Map", level, touchType.touchTestBy_collider);
        level.script_BgSize = BuildMap(kit);

        var paths = kit.Object("Paths", Vector3.Zero);
        var routes = kit.Object("Routes", Vector3.Zero);
        var vehicles = kit.Object("Transports", Vector3.Zero);
        foreach (var plan in Plans())
        {
            var transport = BuildTransport(kit, vehicles.Transform, plan, level.script_BgSize);
            transport.list_TransportStruct = BuildPoints(kit, paths.Transform, plan);
            if (plan.Dots is { } tint)
            {
                BuildDots(kit, routes.Transform, plan, tint);
            }
            level.list_Transport.Add(transport);
        }
        return kit.Root;
    }

    /// <summary>Each vehicle's three points (map pixels) and the speeds of the legs that begin there.</summary>
    private static IEnumerable<TransportPlan> Plans()
    {
        // The car keeps to the road drawn in the routes picture; the others show dotted routes.
        yield return new TransportPlan(DELIVERY_TRANSPORT_TYPE.car, TransportOrder + 1, null,
            new Vector2(300f, 640f), new Vector2(480f, 612f), new Vector2(665f, 628f), 0.25f, 0.25f);
        yield return new TransportPlan(DELIVERY_TRANSPORT_TYPE.helicopter, TransportOrder + 2, HelicopterDots,
            new Vector2(640f, 430f), new Vector2(1110f, 400f), new Vector2(1180f, 1010f), 0.35f, 0.35f);
        yield return new TransportPlan(DELIVERY_TRANSPORT_TYPE.ship, TransportOrder, ShipDots,
            new Vector2(1450f, 1150f), new Vector2(1760f, 1090f), new Vector2(1880f, 880f), 0.25f, 0.25f);
        yield return new TransportPlan(DELIVERY_TRANSPORT_TYPE.balloon, TransportOrder + 3, BalloonDots,
            new Vector2(1620f, 720f), new Vector2(1640f, 430f), new Vector2(1905f, 500f), 0.2f, 0.2f);
    }

    private static objectSizeGetter BuildMap(LevelKit kit)
    {
        var picture = kit.Picture("Map", MapSprite, Vector3.Zero, MapOrder);
        // Drawn on a canvas of the map's own size, so it lies over the map where it was drawn.
        kit.Picture("Roads", RoutesSprite, Vector3.Zero, RoutesOrder, picture.Transform);
        return picture.GameObject.AddComponent(new objectSizeGetter { spritesRenderArray = [picture] });
    }

    private static Level_07_Transport BuildTransport(LevelKit kit, Transform parent, TransportPlan plan, objectSizeGetter bgSize)
    {
        var obj = kit.Object("Transport_" + GetTransportName(plan.Type), MapPoint(plan.Start.X, plan.Start.Y), parent);
        var size = GameAtlas.Of(kit.World)?.FindSprite(SpriteOf(plan.Type))?.Size ?? FallbackVehicleSize;
        obj.AddComponent(new BoxCollider2D { Size = size * ColliderShare });
        var transport = kit.Piece(obj, new Level_07_Transport
        {
            selfTransport = plan.Type,
            selfTouchType = touchType.touchTestBy_collider,
            script_SkeletonAnimation = AddDrawing(kit.World, obj, plan),
            script_BgSize = bgSize,
        });
        transport.script_Arrow = BuildArrow(kit, obj.Transform, size);
        return transport;
    }

    /// <summary>The animated drawing; without its skeleton file the vehicle is shown as a still picture.</summary>
    private static SkeletonAnimation? AddDrawing(World world, GameObject obj, TransportPlan plan)
    {
        var skeleton = obj.AddComponent(new SkeletonAnimation { SkeletonPath = AnimationPath(plan.Type), SortingOrder = plan.Order });
        if (skeleton.Data is not null)
        {
            return skeleton;
        }
        Component.Destroy(skeleton);
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, SpriteOf(plan.Type)), SortingOrder = plan.Order });
        return null;
    }

    private static Level_07_Arrow BuildArrow(LevelKit kit, Transform vehicle, Vector2 vehicleSize)
    {
        var picture = GameAtlas.Sprite(kit.World, ArrowSprite);
        var lowest = vehicleSize.Y / 2f + ArrowGap + (picture?.Size.Y ?? 0.4f) / 2f;
        var arrowObj = kit.Object("Arrow", new Vector3(0f, lowest, 0f), vehicle);
        var sprite = kit.Sprite("Sprite", ArrowSprite, Vector3.Zero, ArrowOrder, arrowObj.Transform);
        var from = kit.Object("From", new Vector3(0f, ArrowBob, 0f), arrowObj.Transform);
        var to = kit.Object("To", Vector3.Zero, arrowObj.Transform);
        return arrowObj.AddComponent(new Level_07_Arrow { script_Sprite = sprite, fromGO = from, toGO = to });
    }

    private static List<Level_07_TransportStruct> BuildPoints(LevelKit kit, Transform parent, TransportPlan plan)
    {
        var name = GetTransportName(plan.Type);
        return
        [
            Point(kit, parent, name, PATH_POSITION.start, plan.Start, plan.StartSpeed),
            Point(kit, parent, name, PATH_POSITION.middle, plan.Middle, plan.MiddleSpeed),
            Point(kit, parent, name, PATH_POSITION.end, plan.End, Level_07_TransportStruct.DefaultSpeed),
        ];
    }

    private static Level_07_TransportStruct Point(LevelKit kit, Transform parent, string vehicle, PATH_POSITION type, Vector2 pixels, float speed)
    {
        var label = $"{vehicle}_{type}";
        var marker = kit.Object(label, MapPoint(pixels.X, pixels.Y), parent);
        return new Level_07_TransportStruct { name = label, posType = type, posGO = marker, speed = speed };
    }

    /// <summary>Dots along both legs, evenly spaced, kept clear of the three points where the vehicle stands.</summary>
    private static void BuildDots(LevelKit kit, Transform parent, TransportPlan plan, Color tint)
    {
        if (GameAtlas.Sprite(kit.World, PathDotSprite) is null)
        {
            return;
        }
        var a = MapPoint(plan.Start.X, plan.Start.Y);
        var b = MapPoint(plan.Middle.X, plan.Middle.Y);
        var c = MapPoint(plan.End.X, plan.End.Y);
        BuildLegDots(kit, parent, tint, a, b);
        BuildLegDots(kit, parent, tint, b, c);
    }

    private static void BuildLegDots(LevelKit kit, Transform parent, Color tint, Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var count = (int)MathF.Floor((length - 2f * DotClearance) / DotSpacing);
        if (count < 1)
        {
            return;
        }
        var first = (length - (count - 1) * DotSpacing) / 2f;
        for (var i = 0; i < count; i++)
        {
            var dot = kit.Picture("PathDot", PathDotSprite, Vector3.Lerp(from, to, (first + i * DotSpacing) / length), DotsOrder, parent, tint);
            dot.Transform.LocalScale = new Vector3(DotScale, DotScale, 1f);
        }
    }
}
