/*
 * Builds the balloon level's scrolling valley as a tree of objects under one controller. Build
 * makes the scenery, wall and coin layers, and each comes from Layer, which creates the object and
 * sets its line, depth and speed share. Wall adds the picture variants on top of that. The walls
 * and the coins go to the caller through out parameters, and these are the same objects the
 * controller holds, so a change made through either reference shows in both.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>
/// The valley, back to front: far rocks on both sides and clouds, the two walls of the valley that
/// swing in and out (a way always open between them), and coins in the way. Everything moves down.
/// </summary>
public static class Level_05_Balloon_ValleyBuilder
{
    public const float WallLineX = 0.5f;
    /// <summary>
    /// Used as the range -0.3 to 0.3 of sideways offsets in both walls, around lines at -0.5 and
    /// 0.5.
    /// </summary>
    public const float WallSwing = 0.3f;
    public static readonly Vector2 WallSize = new(2f, 0.6f);

    /// <summary>The way kept open beside each new wall piece: half of it reaches into the valley.</summary>
    public static readonly Vector2 WaySize = new(1.5f, 0.58f);

    public static Level_05_Balloon_ParalaxController Build(World world, Transform root, out List<Level_05_Balloon_ParalaxLayer> walls,
        out ParalaxLayer coins)
    {
        var controller = world.CreateObject("Valley", root).AddComponent<Level_05_Balloon_ParalaxController>();
        var layers = controller.list_ParalaxLayer;
        layers.Add(Layer(world, controller, "FarRocksLeft", -1.25f, 7f, 0.35f, VERTICAL_ALIGN.left, new FloatRange(0f, 0.4f), new FloatRange(-0.2f, 0.2f),
            Scenery("FarRock", "Level_05_Balloon_FarRock_01", new Vector2(0.9f, 0.8f), 1, false)));
        layers.Add(Layer(world, controller, "FarRocksRight", 1.25f, 7f, 0.35f, VERTICAL_ALIGN.right, new FloatRange(0f, 0.4f), new FloatRange(-0.2f, 0.2f),
            Scenery("FarRock", "Level_05_Balloon_FarRock_02", new Vector2(0.9f, 0.8f), 1, true)));
        layers.Add(Layer(world, controller, "Clouds", 0f, 6f, 0.6f, VERTICAL_ALIGN.center, new FloatRange(0.3f, 1.1f), new FloatRange(-1.3f, 1.3f),
            Scenery("Cloud", "Level_05_Car_Cloud_01", new Vector2(0.7f, 0.3f), 2, false),
            Scenery("Cloud", "Level_05_Car_Cloud_02", new Vector2(0.65f, 0.3f), 2, true)));
        var left = Wall(world, controller, "WallLeft", -WallLineX, VERTICAL_ALIGN.left, false);
        var right = Wall(world, controller, "WallRight", WallLineX, VERTICAL_ALIGN.right, true);
        coins = Layer(world, controller, "Coins", 0f, 4f, 1f, VERTICAL_ALIGN.center, new FloatRange(0.35f, 0.9f), new FloatRange(-0.45f, 0.45f),
            new Level_05_Balloon_PieceTemplate { Name = "Coin", Sprite = "Common_Coin", Size = new Vector2(0.25f, 0.25f), SortingOrder = 20, IsCoin = true });
        // Layer only creates a layer; these Add calls are what put the walls and coins into the
        // controller's list. Scenery goes in first, then left wall, right wall and coins.
        layers.Add(left);
        layers.Add(right);
        layers.Add(coins);
        walls = new List<Level_05_Balloon_ParalaxLayer> { left, right };
        // An outline with no picture, 1.5 by 0.58, handed to the controller for its way check. It
        // is a child of the controller, so its position is relative to the valley.
        var way = world.CreateObject("WayKeptOpen", controller.Transform);
        way.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        controller.colliderCheckWay = way.AddComponent(new ParalaxOutline { points = ParalaxOutline.Box(WaySize.X, WaySize.Y) });
        return controller;
    }

    private static Level_05_Balloon_ParalaxLayer Wall(World world, ParalaxController controller, string name, float lineX, VERTICAL_ALIGN side, bool flip)
    {
        // No pieces are passed, so the layer is already attached to its object when the loop below
        // fills its templates. The zero gap range, together with Sticky, makes the wall a
        // continuous run.
        var layer = Layer(world, controller, name, lineX, 3f, 1f, side, FloatRange.Zero, new FloatRange(-WallSwing, WallSwing));
        for (var variant = 1; variant <= 3; variant++)
        {
            // The three templates differ only in picture, ending in 01 to 03. The flip is the same
            // for a whole side, so the right wall mirrors the left one's art.
            layer.prefabObjectList.Add(new Level_05_Balloon_PieceTemplate
            {
                Name = name,
                Sprite = $"Level_05_Balloon_Wall_{variant:00}",
                Size = WallSize,
                SortingOrder = 10,
                IsWall = true,
                FlipX = flip,
                Sticky = true,
            });
        }
        return layer;
    }

    private static Level_05_Balloon_PieceTemplate Scenery(string name, string sprite, Vector2 size, int order, bool flip) => new()
    {
        Name = name,
        Sprite = sprite,
        Size = size,
        SortingOrder = order,
        FlipX = flip,
    };

    /// <summary>
    /// Pieces follow one another vertically here, so gaps goes to itemsOffsetY and across to
    /// itemsOffsetX, the reverse of a horizontal street layer. Swapping them would turn the spacing
    /// into sideways scatter.
    /// </summary>
    private static Level_05_Balloon_ParalaxLayer Layer(World world, ParalaxController controller, string name, float lineX, float z, float speedShare,
        VERTICAL_ALIGN side, FloatRange gaps, FloatRange across, params IObjectTemplate[] pieces)
    {
        var obj = world.CreateObject(name, controller.Transform);
        obj.Transform.LocalPosition = new Vector3(lineX, 0f, z);
        var layer = new Level_05_Balloon_ParalaxLayer
        {
            directionMode = DIRECTION_MODE.vertical,
            verticalAlign = side,
            speedKoef = speedShare,
            itemsOffsetY = gaps,
            itemsOffsetX = across,
            startGeneraionKoef = 1f,
        };
        layer.prefabObjectList.AddRange(pieces);
        return obj.AddComponent(layer);
    }
}
