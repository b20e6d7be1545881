using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Button;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Loading;

[Collection(GameCollection.Name)]
public sealed class CarLoadingPlayTests
{
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow)]
    [InlineData(DELIVERY_SPEED_TYPE.high)]
    public void A_tidy_player_stows_every_box_and_the_car_leaves_for_the_map(DELIVERY_SPEED_TYPE speed)
    {
        using var scene = new CarLoadingScene(speed);
        var player = new LoadingLevelPlayer(scene.Game);

        Assert.True(player.Play(), "the level did not end in success");
        Assert.Equal(LEVEL_TYPE.Delivery_Car, Level_07_General.mapLevelNext);
    }

    [Fact]
    public void The_stowed_boxes_drive_off_with_the_car()
    {
        using var scene = new CarLoadingScene();
        var player = new LoadingLevelPlayer(scene.Game);
        // Waits for the moment of departure: no box is sliding, the column is empty, all 10 boxes
        // of the slow speed are stowed and the car has begun to drive.
        Assert.True(player.PlayUntil(() => scene.Loading.loadingBox is null && scene.Level!.script_LineController!.script_BoxController!.list_Box.Count == 0
            && scene.Loading.list_CollectBox.Count == 10 && scene.Car.IsDriving));
        var car = scene.Car.Transform;
        var offsets = scene.Loading.list_CollectBox.Select(b => b.Transform.Position - car.Position).ToList();

        // The car leaves to the left, so a negative X means it has moved well away from its
        // parking place.
        Assert.True(scene.StepUntil(() => car.Position.X < 0f, 10f), "the car did not drive off");

        var now = scene.Loading.list_CollectBox.Select(b => b.Transform.Position - car.Position).ToList();
        for (var i = 0; i < offsets.Count; i++)
        {
            // X must agree to two decimals but Y only to one, because the car's body bobs while it
            // drives.
            Assert.Equal(offsets[i].X, now[i].X, 2);
            Assert.Equal(offsets[i].Y, now[i].Y, 1);
        }
    }

    [Fact]
    public void Left_alone_the_boxes_pile_up_past_the_rear_and_the_level_starts_again_without_counting_the_failed_box()
    {
        using var scene = new CarLoadingScene();
        var first = scene.Level!;
        var bar = first.script_Progress!;

        // This is also met while no level is alive, so the later wait asks for a new level that is
        // not null.
        Assert.True(scene.StepUntil(() => scene.Level != first, 120f), "the level never failed");

        // Progress is a fraction of the total, so multiplying gives back the number of boxes
        // counted. With 4 boxes in the list, the bar must stand at 3 because the failed one is
        // listed but not counted.
        Assert.Equal(first.script_BoxLoadingController!.list_CollectBox.Count - 1, (int)MathF.Round(bar.CurrentProgress * bar.TotalCount));
        Assert.True(scene.StepUntil(() => scene.Level is { } again && again != first, 5f), "the level was not built again");
        // A failure builds the car level again and must not pass through the map.
        Assert.Equal(0, scene.Map.BuildCount);
    }

    [Fact]
    public void The_buttons_answer_only_once_the_box_is_inside_and_never_push_it_through_the_roof_or_the_floor()
    {
        using var scene = new CarLoadingScene();
        Assert.True(scene.StepUntil(() => scene.Loading.loadingBox is not null, 30f));
        var box = scene.Loading.loadingBox!;
        var y = box.Transform.Position.Y;
        scene.Press(BUTTON_TYPE.up);
        // The comparison is exact: before the box is inside, a press may not move it at all.
        Assert.Equal(y, box.Transform.Position.Y);

        scene.WaitForBoxInside();
        for (var i = 0; i < 8; i++)
        {
            scene.Press(BUTTON_TYPE.up);
        }
        Assert.True(box.selfCollider!.Bounds.Max.Y < scene.WallBounds("Roof").Min.Y);
        Assert.True(box.Transform.Position.Y > y);
        // Twice as many presses as before, since the first eight may only undo the climb to the
        // roof. The checks against the starting height prove that the buttons really moved the box
        // both ways.
        for (var i = 0; i < 16; i++)
        {
            scene.Press(BUTTON_TYPE.down);
        }
        Assert.True(box.selfCollider.Bounds.Min.Y > scene.WallBounds("Floor").Max.Y);
        Assert.True(box.Transform.Position.Y < y);
    }

    [Fact]
    public void A_turn_that_would_meet_the_roof_is_refused_and_the_box_keeps_its_turn()
    {
        using var scene = new CarLoadingScene(seed: 3);
        var box = WaitForLongBoxInside(scene);
        // A box standing on end is laid flat first, because only a flat one needs more height when
        // it turns.
        if (box.selfCollider!.Bounds.Size.Y > box.selfCollider.Bounds.Size.X)
        {
            scene.Press(BUTTON_TYPE.rotate);
        }
        // Brings the box up under the roof, where the turn has no room.
        for (var i = 0; i < 8; i++)
        {
            scene.Press(BUTTON_TYPE.up);
        }
        var turn = box.Transform.LocalEulerAngles.Z;

        scene.Press(BUTTON_TYPE.rotate);

        Assert.Equal(turn, box.Transform.LocalEulerAngles.Z);
        Assert.True(box.selfCollider.Bounds.Size.X > box.selfCollider.Bounds.Size.Y);
    }

    [Fact]
    public void A_box_that_makes_no_headway_is_judged_where_it_stands()
    {
        using var scene = new CarLoadingScene();
        var box = scene.WaitForBoxInside();
        // Without its body the push reaches nothing, as if the box were caught on an edge.
        box.selfRigitBody!.Enabled = false;

        // The extra 0.2 s is a margin for the frames around the moment when the stuck time runs
        // out.
        Assert.True(scene.StepUntil(() => !box.IsSliding, Level_04_Car_Box.StuckSeconds + 0.2f), "the stuck box was never judged");
        // Being judged shows in two ways: the body turns static, so nothing pushes it any more,
        // and the buttons stop answering.
        Assert.Equal(RigidbodyType2D.Static, box.selfRigitBody.BodyType);
        Assert.False(scene.Loading.isButtonEnable);
    }

    [Fact]
    public void The_body_bobs_while_the_car_drives_in_rests_when_parked_and_bobs_again_while_it_waits_to_leave()
    {
        using var scene = new CarLoadingScene();
        var body = scene.Car.script_CarBody!;
        // The scene hands over just after the level is built, so the car is still on its way in.
        Assert.True(Bobs(scene, body, 1f), "no bobbing while driving in");
        Assert.True(scene.StepUntil(() => !scene.Car.IsDriving, 20f));
        // Half a second lets the body settle before it is watched for rest.
        scene.Game.Host.StepSeconds(0.5f);
        Assert.False(Bobs(scene, body, 1f), "bobbing while parked");

        scene.Car.Hide();

        Assert.True(Bobs(scene, body, 1.5f), "no bobbing while waiting to leave");
        // Still at its parking place, so the bobbing just seen belongs to the wait and not to the
        // drive.
        Assert.True(scene.Car.Transform.Position.X > scene.Car.showPos.X - 0.01f, "the car left before its wait");
    }

    [Fact]
    public void The_back_button_mid_level_leads_to_the_map()
    {
        using var scene = new CarLoadingScene();
        scene.WaitForBoxInside();

        scene.Game.Host.Click(DefaultView.ScreenOf(scene.Level!.script_ButtonBack!.Transform.Position));

        Assert.True(scene.StepUntil(() => scene.Map.BuildCount == 1, 5f), "back did not lead to the map");
    }

    /// <summary>
    /// Steps the whole time even after movement is seen, so a call always uses up its seconds: 1.5
    /// s is 90 frames. Movement counts once the body is more than 0.003 from its starting height,
    /// which ignores tiny drift.
    /// </summary>
    private static bool Bobs(CarLoadingScene scene, Level_04_Car_CarBody body, float seconds)
    {
        var rest = body.startLocalPos.Y;
        var moved = false;
        for (var i = 0; i < seconds * 60f; i++)
        {
            scene.Game.Host.Step();
            moved |= MathF.Abs(body.Transform.LocalPosition.Y - rest) > 0.003f;
        }
        return moved;
    }

    private static Level_04_Car_Box WaitForLongBoxInside(CarLoadingScene scene)
    {
        var player = new LoadingLevelPlayer(scene.Game);
        // Boxes slide to the left, so an X at least 0.1 below FailBorderX means the box is well
        // past the border. The box is read again straight after, with no step between, so it is
        // still the one that met the condition.
        Assert.True(player.PlayUntil(() => scene.Loading.loadingBox is { selfBoxType: not Level_04_Car_Box.BOX_TYPE.square } box
            && scene.Loading.isButtonEnable && box.Transform.Position.X < Level_04_Car_Layout.FailBorderX - 0.1f), "no long box came");
        return scene.Loading.loadingBox!;
    }
}
