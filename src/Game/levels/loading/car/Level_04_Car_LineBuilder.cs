/*
 * Builds the conveyor side of the level: a line controller with the box column beneath it, and a
 * separate mark for the height at which boxes are loaded. The column receives the box templates
 * and the segment template here; boxes are made from them later, through Build.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Layout;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>The loading line: its controller, the column with one template per box shape, the conveyor piece and the loading mark.</summary>
public static class Level_04_Car_LineBuilder
{
    public const string SquareSprite = "Level_04_Car_Box_Square";
    public const string Rectangle1Sprite = "Level_04_Car_Box_Rect1";
    public const string Rectangle2Sprite = "Level_04_Car_Box_Rect2";

    public static Level_04_Car_LineController Build(LevelKit kit)
    {
        var line = kit.Object("LineController", Vector3.Zero);
        var column = kit.Object("BoxController", new Vector3(ConveyorX, 0f, 0f), line.Transform);
        // LoadingY is -0.47 + 0.44 = -0.03, so three presses down bring a flat box to the bottom
        // row, 0.015 clear of the floor.
        var mark = kit.Object("LoadingPosition", new Vector3(ConveyorX, LoadingY, 0f));
        var boxes = column.AddComponent(new Level_04_Car_BoxController
        {
            loadingPositionGO = mark,
            prefab_LineSegment = new Level_04_Car_SegmentPrefab(),
        });
        boxes.list_BoxPrefabs.Add(new Level_04_Car_BoxPrefab(Level_04_Car_Box.BOX_TYPE.square, SquareSprite,
            new Vector2(SquareSide, SquareSide)));
        // Both rectangles measure 0.41 by 0.19 and differ only in type and picture; a square is
        // 0.19 each way.
        boxes.list_BoxPrefabs.Add(new Level_04_Car_BoxPrefab(Level_04_Car_Box.BOX_TYPE.rectangle_1, Rectangle1Sprite,
            new Vector2(LongSide, SquareSide)));
        boxes.list_BoxPrefabs.Add(new Level_04_Car_BoxPrefab(Level_04_Car_Box.BOX_TYPE.rectangle_2, Rectangle2Sprite,
            new Vector2(LongSide, SquareSide)));
        return line.AddComponent(new Level_04_Car_LineController { script_BoxController = boxes });
    }
}
