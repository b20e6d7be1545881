/*
 * Builds one conveyor piece as a chain: the renderer comes first, the size getter is given that
 * renderer to measure, and the segment is given the size getter to work out its Height.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>One conveyor piece: its picture, measured by its size getter.</summary>
public sealed class Level_04_Car_SegmentPrefab : IObjectTemplate
{
    public const string Sprite = "Level_04_Car_Line";
    public const int SortingOrder = 15;

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("LineSegment", parent);
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, Sprite), SortingOrder = SortingOrder });
        // The array holds just this piece's renderer, so the measured size is that of this one
        // picture.
        var size = obj.AddComponent(new objectSizeGetter { spritesRenderArray = new[] { renderer } });
        obj.AddComponent(new Level_04_Car_LineSegment { script_objectSizeGetter = size });
        return obj;
    }
}
