using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Loading.Helicopter;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Button;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Loading;

[Collection(GameCollection.Name)]
public sealed class HelicopterLoadingTests
{
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 4)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 4)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 6)]
    public void A_careful_player_carries_every_stack_into_the_helicopter(DELIVERY_SPEED_TYPE speed, int parcels)
    {
        using var game = Start(speed);
        var car = Car(game);
        Assert.Equal(parcels, car.script_BoxController!.Count);

        var next = game.PlayToEnd();

        Assert.Equal(LEVEL_TYPE.Map, next);
        Assert.Equal(LEVEL_TYPE.Delivery_Helicopter, Level_07_General.mapLevelNext);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void Only_the_arrows_that_make_sense_are_offered()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.medium);
        var buttons = Car(game).script_ButtonController!;
        game.StepSeconds(0.5f);

        Assert.Equal(new[] { true, false, false, true }, Offered(game, buttons));

        PlayUntil(game, () => Car(game).List_LoadingBox.Count > 0 && Car(game).isUnloading);
        Assert.Equal(new[] { false, false, false, false }, Offered(game, buttons));

        PlayUntil(game, () => !Car(game).isUnloading && Car(game).script_CarLoader!.CurrentPosition == Level_04_Helicopter_CarLoader.LOADET_POSITION.up
            && Car(game).script_CarMove!.isStop && !Car(game).script_CarLoader!.IsMoving);
        game.StepSeconds(0.5f);
        Assert.Equal(new[] { false, true, false, true }, Offered(game, buttons));
    }

    [Fact]
    public void After_a_load_goes_in_the_parcels_left_on_the_ground_stay_on_their_pallets_and_play_goes_on()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.medium);
        var level = game.Level;
        var car = Car(game);
        var ground = car.script_BoxController!;
        PlayUntil(game, () => car.List_LoadingBox.Count > 0 && car.isUnloading);
        var standing = ground.list_Boxes.Select(b => b.Transform.Position).ToList();

        PlayUntil(game, () => !car.isUnloading && !car.script_CarLoader!.IsMoving);
        game.StepSeconds(2f);

        Assert.Same(level, game.Level);
        Assert.All(ground.list_Boxes, b => Assert.Equal(RigidbodyType2D.Kinematic, b.selfRigidbody2D!.BodyType));
        Assert.Equal(standing, ground.list_Boxes.Select(b => b.Transform.Position).ToList());
    }

    [Fact]
    public void The_back_button_and_the_arrows_ride_with_the_camera_and_back_leads_to_the_map()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.medium);
        var level = (Level_04_Helicopter_General)game.Level!;
        var back = level.script_ButtonBack!.GameObject;
        var left = Car(game).script_ButtonController!.Button(ARROW_TYPE.left)!.GameObject;
        game.StepSeconds(0.5f);
        var backOnScreen = game.ScreenOf(back);
        var leftOnScreen = game.ScreenOf(left);
        var startX = game.World.MainCamera!.Transform.Position.X;

        game.Hold(left, 2f);
        game.StepSeconds(1f);

        Assert.True(game.World.MainCamera!.Transform.Position.X < startX - 1f, "the camera did not follow the loader");
        Assert.Equal(backOnScreen.X, game.ScreenOf(back).X, 1);
        Assert.Equal(leftOnScreen.X, game.ScreenOf(left).X, 1);

        game.Tap(back);
        game.WaitUntilPlayable(LEVEL_TYPE.Map);
    }

    [Fact]
    public void A_parcel_dropped_on_the_floor_fails_the_level_and_it_starts_again()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.medium);
        var level = game.Level;
        var car = Car(game);
        PlayUntil(game, () => car.List_LoadingBox.Count > 0 && !car.script_CarLoader!.IsMoving);
        var parcel = car.List_LoadingBox[0];

        // Pushed off the end of the blade, as a jolt would.
        parcel.Transform.Position += new Vector3(-0.6f, 0f, 0f);
        game.StepSeconds(2f);

        Assert.True(game.Sounds.Heard.Contains(SOUND_TYPE.Common_BoxFall), $"{parcel.Transform.Position} {parcel.selfRigidbody2D?.BodyType} {game.Level == level} {string.Join(",", game.Sounds.Heard)}");
        game.WaitUntilPlayable(LEVEL_TYPE.Load_Helicopter);
        Assert.NotSame(level, game.Level);
    }

    [Theory]
    [InlineData(0.005f, true)]
    [InlineData(0.02f, false)]
    public void A_parcel_slower_than_a_hundredth_for_a_quarter_second_counts_as_resting_and_is_held_still(float speed, bool rests)
    {
        var world = new World(new WorldOptions { Screen = new ScreenSize(1280, 720) });
        var host = new HeadlessHost(world);
        PhysicsWorld2D.Of(world).Gravity = Vector2.Zero;
        var obj = world.CreateObject("Parcel");
        var body = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Dynamic, Velocity = new Vector2(speed, 0f) });
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f) });
        var box = obj.AddComponent(new Level_04_Helicopter_Box { selfRigidbody2D = body });
        var reports = 0;
        box.OnBoxStay = () => reports++;

        host.StepSeconds(0.4f);

        Assert.Equal(rests, box.IsStay);
        Assert.Equal(rests, reports > 0);
        Assert.Equal(rests, body.Velocity == Vector2.Zero);
    }

    private static LevelFixture Start(DELIVERY_SPEED_TYPE speed)
    {
        var game = new LevelFixture(LEVEL_TYPE.Load_Helicopter);
        GamesMainConfig.DeliverySpeedType = speed;
        game.WaitUntilPlayable(LEVEL_TYPE.Load_Helicopter);
        return game;
    }

    private static Level_04_Helicopter_CarController Car(LevelFixture game) =>
        ((Level_04_Helicopter_General)game.Level!).script_CarController!;

    private static bool[] Offered(LevelFixture game, Level_04_Helicopter_ButtonController buttons) =>
        new[] { ARROW_TYPE.left, ARROW_TYPE.right, ARROW_TYPE.up, ARROW_TYPE.down }
            .Select(a => buttons.Button(a)!.isEnable && !game.Touch!.list_UnprocessedObjects.Contains(buttons.Button(a)!.GameObject)).ToArray();

    private static void PlayUntil(LevelFixture game, Func<bool> condition, float maxSeconds = 90f)
    {
        for (var i = 0; i < maxSeconds * 60f && !condition(); i++)
        {
            if (!LevelPlayers.HelicopterLoader.Move(game))
            {
                game.Step();
            }
        }
        Assert.True(condition(), "the state was never reached");
    }
}
