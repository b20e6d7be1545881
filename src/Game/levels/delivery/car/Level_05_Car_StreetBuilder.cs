/*
 * Creates the street's controller and fills its list with layers, each an object with its own
 * height, depth, speed share and set of piece templates. Layer makes the scenery layers and
 * BarrierLayer the one with barriers and coins, while Piece and Coin describe what can appear in
 * them. The run-out list handed back holds two layers that are also in the controller's list, so
 * stopping generation there affects the running street itself.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Levels.Delivery.Car.Level_05_Car_ParalaxItem_General;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>
/// The street, back to front: clouds, hills, far houses, the row of houses and trees by the road,
/// lamps and hydrants on the pavement, the road, barriers and coins in three lanes, grass in front.
/// Nearer layers move faster. Sizes are the art's (400 px to a unit).
/// </summary>
public static class Level_05_Car_StreetBuilder
{
    /// <summary>Lane offsets of the barrier layer: barrier centres on the car's three lane heights; a higher lane lies further back.</summary>
    public static readonly Vector3[] Lanes = { new(0.262f, 0f, -5.4f), new(0f, 0f, -6.4f), new(-0.262f, 0f, -7.4f) };

    public const float BarrierLineY = -0.257f;

    public static ParalaxController Build(World world, Transform root, out List<ParalaxLayer> runOutLayers)
    {
        var controller = world.CreateObject("Street", root).AddComponent<ParalaxController>();
        var layers = controller.list_ParalaxLayer;
        layers.Add(Layer(world, controller, "Clouds", 0.45f, 8f, 0.06f, new FloatRange(0.5f, 1.6f), new FloatRange(0f, 0.3f),
            Piece("Cloud", new Vector2(0.7f, 0.3f), 1, ITEM_TYPE.grass, 3)));
        // The gap range lies wholly below zero, so neighbouring hills overlap and leave no flat
        // breaks in the skyline.
        layers.Add(Layer(world, controller, "Hills", -0.05f, 7f, 0.12f, new FloatRange(-0.5f, -0.1f), FloatRange.Zero,
            Piece("Hill", new Vector2(1.6f, 0.6f), 2, ITEM_TYPE.grass, 2)));
        layers.Add(Layer(world, controller, "FarHouses", 0.12f, 6f, 0.3f, new FloatRange(0f, 0.25f), FloatRange.Zero,
            Piece("HouseBack", new Vector2(0.5f, 0.55f), 3, ITEM_TYPE.house_back, 3),
            Piece("Tree", new Vector2(0.35f, 0.55f), 3, ITEM_TYPE.tree, 3, probability: 0.6f)));
        // Keep templates from common to rare: Choose drops earlier picks only when a later one is
        // rarer. With all four as candidates, a roll of 80 leaves the house, 50 the tree, 30 the
        // brush and 10 the special house. Were a rare piece listed before a common one, both would
        // stay in the draw.
        layers.Add(Layer(world, controller, "Houses", 0.26f, 5f, 0.7f, new FloatRange(0.02f, 0.3f), FloatRange.Zero,
            Piece("House", new Vector2(0.6f, 0.65f), 4, ITEM_TYPE.house_front, 5),
            Piece("Tree", new Vector2(0.35f, 0.55f), 4, ITEM_TYPE.tree, 3, probability: 0.55f),
            Piece("Brush", new Vector2(0.3f, 0.16f), 4, ITEM_TYPE.brush, 2, probability: 0.45f),
            Piece("HouseUnick", new Vector2(0.8f, 0.7f), 4, ITEM_TYPE.house_unick, 1, probability: 0.12f)));
        // Shares speed 1 with the road, so lamps and hydrants stay fixed to the ground instead of
        // sliding over it.
        var furniture = Layer(world, controller, "Pavement", 0.2f, 4.5f, 1f, new FloatRange(0.7f, 1.8f), FloatRange.Zero,
            Piece("Lamp", new Vector2(0.16f, 0.62f), 6, ITEM_TYPE.lamp, 1),
            Piece("Hydrant", new Vector2(0.12f, 0.16f), 6, ITEM_TYPE.hydrant, 1, probability: 0.5f),
            Piece("Bench", new Vector2(0.36f, 0.16f), 6, ITEM_TYPE.hydrant, 1, probability: 0.4f));
        layers.Add(furniture);
        // Sticky pieces with zero gaps make an unbroken surface. With a single template there is
        // no roll, so a probability would have no effect here.
        var road = Layer(world, controller, "Road", -0.66f, 4f, 1f, FloatRange.Zero, FloatRange.Zero,
            Piece("Road", new Vector2(1f, 0.92f), 5, ITEM_TYPE.road, 2, sticky: true));
        layers.Add(road);
        layers.Add(Layer(world, controller, "Verge", -1.08f, 3.5f, 1.1f, FloatRange.Zero, FloatRange.Zero,
            Piece("Verge", new Vector2(1f, 0.44f), 5, ITEM_TYPE.grass, 2, sticky: true)));
        var barriers = BarrierLayer(world, controller);
        layers.Add(barriers);
        // Sorting order 20 is above the car's 10 to 12, and depth -9 is nearer than the car's
        // -6.5.
        layers.Add(Layer(world, controller, "Grass", -1.02f, -9f, 1.25f, new FloatRange(-0.05f, 0.4f), FloatRange.Zero,
            Piece("Grass", new Vector2(0.45f, 0.14f), 20, ITEM_TYPE.grass, 2),
            Piece("Flowers", new Vector2(0.4f, 0.16f), 20, ITEM_TYPE.brush, 2, probability: 0.5f)));
        // When the time is up the barriers and street furniture stop; the car leaves once the last barrier has passed.
        runOutLayers = new List<ParalaxLayer> { barriers, furniture };
        return controller;
    }

    private static Level_05_Car_ParalaxLayer_Barrier BarrierLayer(World world, ParalaxController controller)
    {
        var obj = world.CreateObject("Barriers", controller.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, BarrierLineY, -6.4f);
        var layer = new Level_05_Car_ParalaxLayer_Barrier
        {
            itemsOffsetX = new FloatRange(0.9f, 1.7f),
            startGeneraionKoef = 1.2f,
        };
        layer.list_RoadLinesPosition.AddRange(Lanes);
        // The kind barier, not the name, makes a piece crash the car, so cones and crates do it
        // too. Its trigger is 80% of the size: 0.24 by 0.176 for this one.
        layer.prefabObjectList.Add(Piece("Barrier", new Vector2(0.3f, 0.22f), 10, ITEM_TYPE.barier, 3, outline: true));
        layer.prefabObjectList.Add(Piece("Cone", new Vector2(0.16f, 0.2f), 10, ITEM_TYPE.barier, 1, outline: true));
        layer.prefabObjectList.Add(Piece("Crate", new Vector2(0.22f, 0.22f), 10, ITEM_TYPE.barier, 1, outline: true));
        // Listed twice on purpose of the mix: two of the five templates are coins.
        layer.prefabObjectList.Add(Coin());
        layer.prefabObjectList.Add(Coin());
        return obj.AddComponent(layer);
    }

    /// <summary>
    /// Built apart from Piece because its picture lacks the level's prefix. Kind can stay unset,
    /// since IsCoin alone decides the item type and gives a trigger circle of radius 0.125 before
    /// the barrier layer scales the coin to 0.75.
    /// </summary>
    private static Level_05_Car_PieceTemplate Coin() => new()
    {
        Name = "Coin",
        Sprites = new[] { "Common_Coin" },
        Size = new Vector2(0.25f, 0.25f),
        SortingOrder = 10,
        IsCoin = true,
        Outline = true,
    };

    /// <summary>
    /// The caller must add the result to the controller's list, as this only parents the object.
    /// Pieces follow one another horizontally, so gaps is the X offset and across the Y offset.
    /// </summary>
    private static Level_05_Car_ParalaxLayer Layer(World world, ParalaxController controller, string name, float lineY, float z,
        float speedShare, FloatRange gaps, FloatRange across, params Level_05_Car_PieceTemplate[] pieces)
    {
        var obj = world.CreateObject(name, controller.Transform);
        obj.Transform.LocalPosition = new Vector3(0f, lineY, z);
        var layer = new Level_05_Car_ParalaxLayer { speedKoef = speedShare, itemsOffsetX = gaps, itemsOffsetY = across };
        layer.prefabObjectList.AddRange(pieces);
        return obj.AddComponent(layer);
    }

    /// <summary>
    /// The name is also part of the picture names: Hill with 2 variants gives Level_05_Car_Hill_01
    /// and Level_05_Car_Hill_02, so renaming a piece needs matching art. At least one variant is
    /// required, because the template's Build reads the first picture.
    /// </summary>
    private static Level_05_Car_PieceTemplate Piece(string name, Vector2 size, int order, ITEM_TYPE kind, int variants,
        float probability = 1f, bool sticky = false, bool outline = false)
    {
        var sprites = new string[variants];
        for (var i = 0; i < variants; i++)
        {
            sprites[i] = $"Level_05_Car_{name}_{i + 1:00}";
        }
        return new Level_05_Car_PieceTemplate
        {
            Name = name,
            Sprites = sprites,
            Size = size,
            Kind = kind,
            Probability = probability,
            Sticky = sticky,
            Outline = outline,
            SortingOrder = order,
        };
    }
}
