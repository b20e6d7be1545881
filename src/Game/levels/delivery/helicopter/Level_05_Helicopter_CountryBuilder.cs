/*
 * Builds the scrolling scenery as one ParalaxController holding six layers, each with its own
 * height, depth, speed share and piece templates. Depth falls from 8 for the clouds to 3 for the
 * balloons while the speed share rises from 0.08 to 1. Decoration, Mountain and Balloon only
 * describe pieces; their Kind decides in the piece template whether a collider and overlap outline
 * are added. The ground is a separate, fixed trigger under the level root, so it does not scroll
 * with the layers.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Levels.Delivery.Helicopter.Level_05_Helicopter_ParalaxItem_General;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>
/// The countryside, back to front: clouds, far hills, fields with trees and windmills, mountains
/// from the ground and hot-air balloons in the sky, and the ground the helicopter must not touch.
/// </summary>
public static class Level_05_Helicopter_CountryBuilder
{
    /// <summary>The ground line (level units) the mountains stand on; below it lies the ground obstacle.</summary>
    public const float GroundY = -0.78f;

    /// <summary>
    /// The level removes layers from runOutLayers as they finish and sends the helicopter off once
    /// no more than one is left. With the three layers given here, the second to finish starts the
    /// departure, so adding or dropping a layer shifts that moment.
    /// </summary>
    public static ParalaxController Build(World world, Transform root, out List<ParalaxLayer> runOutLayers)
    {
        var controller = world.CreateObject("Country", root).AddComponent<ParalaxController>();
        var layers = controller.list_ParalaxLayer;
        layers.Add(Layer(world, controller, "Clouds", 0.35f, 8f, 0.08f, new FloatRange(0.4f, 1.4f), new FloatRange(0f, 0.4f),
            Decoration("Clouds", "Level_05_Car_Cloud", 3, new Vector2(0.7f, 0.3f), 1)));
        layers.Add(Layer(world, controller, "Hills", -0.75f, 7f, 0.15f, new FloatRange(-0.5f, -0.1f), FloatRange.Zero,
            Decoration("Hills", "Level_05_Car_Hill", 2, new Vector2(1.6f, 0.6f), 2)));
        layers.Add(Layer(world, controller, "Fields", -1.05f, 6f, 0.4f, new FloatRange(-0.02f, -0.02f), FloatRange.Zero,
            Decoration("Field", "Level_05_Helicopter_Field", 3, new Vector2(1.2f, 0.36f), 3)));
        // Uses the same speed share as the Fields layer, 0.4, so trees and mills keep pace with
        // the fields they stand on.
        var mills = Layer(world, controller, "Farms", -0.8f, 5f, 0.4f, new FloatRange(0.3f, 1.2f), FloatRange.Zero,
            Decoration("Tree", "Level_05_Car_Tree", 3, new Vector2(0.35f, 0.55f), 4), new Level_05_Helicopter_MillTemplate());
        layers.Add(mills);
        var mountains = Layer(world, controller, "Mountains", GroundY, 4f, 1f, new FloatRange(0.5f, 1.6f), FloatRange.Zero,
            Mountain("MountainSmall", new Vector2(0.9f, 0.55f), 0), Mountain("MountainMiddle", new Vector2(1.1f, 0.8f), 1),
            Mountain("MountainTall", new Vector2(1f, 0.85f), 2));
        mountains.startGeneraionKoef = 1.3f;
        layers.Add(mountains);
        // High in the sky, so the way under them stays wide above the mountains.
        var balloons = Layer(world, controller, "Balloons", 0.25f, 3f, 1f, FloatRange.Zero, new FloatRange(0f, 0.25f), Balloon());
        // The layer's horizontal gap is zero, so the spacing of balloons rests on this time mode
        // and the range set with it.
        balloons.generationMode = GENERATION_MODE.time;
        balloons.itemsGenerayionTime = new FloatRange(3.5f, 6f);
        layers.Add(balloons);
        Ground(world, root);
        // The helicopter leaves when the mountains and the farms have run out (balloons come by time and stop at once).
        runOutLayers = new List<ParalaxLayer> { mountains, mills, balloons };
        return controller;
    }

    private static void Ground(World world, Transform root)
    {
        var ground = world.CreateObject("Ground", root);
        // The helicopter ignores triggers with another tag, so without this one the ground would
        // never crash it.
        ground.Tag = Level_05_Helicopter_HelicopterController.BarrierTag;
        // The box is 0.5 high and centred 0.25 below GroundY, so it spans -1.28 to -0.78 and its
        // top edge lies exactly on the ground line. Keep the offset at half the height if the size
        // changes.
        ground.Transform.LocalPosition = new Vector3(0f, GroundY - 0.25f, 0f);
        ground.AddComponent(new BoxCollider2D { Size = new Vector2(8f, 0.5f), IsTrigger = true });
    }

    /// <summary>
    /// The outline must stay centred on the origin, because the piece template grows it by pushing
    /// each corner away from that point. Its base is 85% of the picture's width: for the small
    /// mountain, 0.9 wide and 0.55 high, it runs from -0.3825 to 0.3825 and the peak is at about
    /// 0.26.
    /// </summary>
    private static Level_05_Helicopter_PieceTemplate Mountain(string name, Vector2 size, int variant)
    {
        var w = size.X * 0.85f;
        var h = size.Y;
        return new Level_05_Helicopter_PieceTemplate
        {
            Name = name,
            Sprites = new[] { $"Level_05_Helicopter_Mountain_{variant + 1:00}" },
            Size = size,
            Kind = ITEM_TYPE.barrier_mountain,
            SortingOrder = 10,
            MountainShape = new[]
            {
                new Vector2(-0.5f * w, -0.5f * h), new Vector2(0.5f * w, -0.5f * h), new Vector2(0.2f * w, 0.35f * h),
                new Vector2(0f, 0.47f * h), new Vector2(-0.2f * w, 0.35f * h),
            },
        };
    }

    /// <summary>
    /// Needs no outline of its own: for this Kind the piece template derives a circle trigger from
    /// Size and uses the bobbing item class.
    /// </summary>
    private static Level_05_Helicopter_PieceTemplate Balloon() => new()
    {
        Name = "Balloon",
        Sprites = Names("Level_05_Helicopter_Balloon", 4),
        Size = new Vector2(0.36f, 0.5f),
        Kind = ITEM_TYPE.barrier_balloon,
        SortingOrder = 11,
    };

    /// <summary>
    /// The decoration Kind leaves a piece without trigger, barrier tag or overlap check, so the
    /// helicopter passes over it freely.
    /// </summary>
    private static Level_05_Helicopter_PieceTemplate Decoration(string name, string sprite, int variants, Vector2 size, int order) => new()
    {
        Name = name,
        Sprites = Names(sprite, variants),
        Size = size,
        Kind = ITEM_TYPE.decoration,
        SortingOrder = order,
    };

    /// <summary>
    /// Numbers variants from 01 with two digits, so a count of 4 ends in _01 to _04. The count must
    /// be at least 1, since the piece template reads the first name straight away.
    /// </summary>
    private static string[] Names(string sprite, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++)
        {
            names[i] = $"{sprite}_{i + 1:00}";
        }
        return names;
    }

    private static ParalaxLayer Layer(World world, ParalaxController controller, string name, float lineY, float z, float speedShare,
        FloatRange gaps, FloatRange across, params IObjectTemplate[] pieces)
    {
        var obj = world.CreateObject(name, controller.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, lineY, z);
        var layer = new ParalaxLayer { speedKoef = speedShare, itemsOffsetX = gaps, itemsOffsetY = across };
        layer.prefabObjectList.AddRange(pieces);
        return obj.AddComponent(layer);
    }
}
