/*
 * Checks the car loading rules that can be tested without playing the level. The box mix and the
 * contact rule are static methods called directly. The conveyor test builds a bare world with only
 * the box column in it, and feeds it segments of a chosen height through SizedSegment.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Loading;

public sealed class CarLoadingRulesTests
{
    /// <summary>
    /// Half the boxes are squares and the rest are split between the two rectangles, with an odd
    /// one going to rectangle_2: 14 gives 7 squares, then 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 10, 5, 2, 3)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 12, 6, 3, 3)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 14, 7, 3, 4)]
    public void The_speed_sets_the_box_count_and_the_mix_of_shapes(DELIVERY_SPEED_TYPE speed, int count, int squares, int rect1, int rect2)
    {
        var total = Level_04_Car_General.GetBoxCount(speed);
        var order = Level_04_Car_BoxController.GetBoxTypesList(total);

        Assert.Equal(count, total);
        Assert.Equal(squares, order.Count(t => t == Level_04_Car_Box.BOX_TYPE.square));
        Assert.Equal(rect1, order.Count(t => t == Level_04_Car_Box.BOX_TYPE.rectangle_1));
        Assert.Equal(rect2, order.Count(t => t == Level_04_Car_Box.BOX_TYPE.rectangle_2));
    }

    /// <summary>
    /// The vector points from the obstacle towards the box, so (1, 0) is something on its left. A
    /// diagonal of 0.7 and 0.7 is not enough, and neither is a zero vector.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, -1f, false)]
    [InlineData(0.7f, 0.7f, false)]
    [InlineData(0f, 0f, false)]
    public void Only_a_contact_on_the_left_stops_a_sliding_box(float x, float y, bool stops) =>
        Assert.Equal(stops, Level_04_Car_Box.IsStoppedFromLeft(new Vector2(x, y)));

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0f)]
    public void The_conveyor_reaches_below_the_column_and_a_piece_without_height_ends_it(float segmentHeight)
    {
        var world = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        var host = new HeadlessHost(world);
        var column = world.CreateObject("BoxController").AddComponent(new Level_04_Car_BoxController
        {
            prefab_LineSegment = new SizedSegment(segmentHeight),
        });
        host.Step();

        column.GenerateBox(0);

        var segments = column.list_LineSegments;
        if (segmentHeight > 0f)
        {
            // The last segment must lie below the negative camera height, or the belt's end could
            // be seen.
            Assert.True(segments[^1].Transform.Position.Y < -UsefulFeatures.CameraSize.Y, "the conveyor ends too soon");
        }
        else
        {
            // A piece of height 0 brings the belt no further down, so laying must end after one or
            // it would go on forever.
            Assert.Single(segments);
        }
    }

    private sealed class SizedSegment(float height) : IObjectTemplate
    {
        public GameObject Build(World world, Transform? parent)
        {
            var obj = world.CreateObject("Segment", parent);
            var size = obj.AddComponent(new objectSizeGetter { isUpdateCalculation = false, isInit = true });
            // The rectangle is centred on the object: a height of 0.3 runs from -0.15 to 0.15.
            size.objectRect = new Rect(-0.2f, -height / 2f, 0.4f, height);
            obj.AddComponent(new Level_04_Car_LineSegment { script_objectSizeGetter = size });
            return obj;
        }
    }
}
