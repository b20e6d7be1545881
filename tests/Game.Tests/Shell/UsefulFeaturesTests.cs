/*
 * Pins down the static helpers for random choices, angles, type checks, child lists and camera
 * size. The random helpers are tested either with a draw passed in, which fixes the result, or
 * through properties that hold for whatever GameRandom yields. Static state outlives a test, so it
 * is reset before and after each one, and the shared collection keeps these tests from running
 * beside others that use it.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class UsefulFeaturesTests : IDisposable
{
    public UsefulFeaturesTests() => GameTestWorld.ResetStatics();

    public void Dispose() => GameTestWorld.ResetStatics();

    /// <summary>
    /// The boundary lies between 50 and 51, so of the draws 0 to 99, 51 give 1 and 49 give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1)]
    [InlineData(51, -1)]
    [InlineData(99, -1)]
    public void The_sign_favours_plus_by_one_draw(int draw, int sign) => Assert.Equal(sign, UsefulFeatures.GetSign(draw));

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void The_random_bool_is_true_above_fifty(int draw, bool expected) =>
        Assert.Equal(expected, UsefulFeatures.GenerateRndBool(draw));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_random_list_of_the_whole_range_is_a_permutation(int seed)
    {
        // The upper bound is exclusive, so five numbers from 0 to 5 must use up the whole range.
        // The order depends on the seed, which is why the list is sorted before comparing.
        GameRandom.Reseed(seed);

        var list = UsefulFeatures.GenerateRandomList(0, 5, 5);

        Assert.Equal([0, 1, 2, 3, 4], list.Order());
    }

    [Fact]
    public void A_random_list_longer_than_its_range_holds_the_range_once()
    {
        // Asks for four numbers where just 3 and 4 exist. The list comes back shorter than
        // requested instead of repeating values or looping.
        var list = UsefulFeatures.GenerateRandomList(3, 5, 4);

        Assert.Equal([3, 4], list.Order());
    }

    [Fact]
    public void A_new_id_never_repeats_the_previous_one()
    {
        GameRandom.Reseed(7);
        var previous = 0;
        for (var i = 0; i < 200; i++)
        {
            // Each result is fed back as the value to avoid. With three ids, a plain draw would
            // soon repeat one within 200 rounds.
            var id = UsefulFeatures.GenerateRndId(0, 3, previous);
            Assert.NotEqual(previous, id);
            Assert.InRange(id, 0, 2);
            previous = id;
        }
    }

    /// <summary>
    /// The range 4 to 5 holds 4 alone, so redrawing until the id differs would never end.
    /// </summary>
    [Fact]
    public void A_range_with_only_the_previous_id_gives_it_back_instead_of_hanging() =>
        Assert.Equal(4, UsefulFeatures.GenerateRndId(4, 5, 4));

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 270f)]
    [InlineData(-1f, 1f, 45f)]
    public void Angles_are_measured_from_up_counter_clockwise(float x, float y, float degrees) =>
        Assert.Equal(degrees, UsefulFeatures.GetAngle(new Vector3(2f, 2f, 0f), new Vector3(2f + x, 2f + y, 5f)), 3);

    [Fact]
    public void Types_match_themselves_and_their_bases()
    {
        // The first argument is the type examined and the second the type looked for; swapping
        // them reverses the answer for a base class.
        Assert.True(UsefulFeatures.IsObjectHasType(typeof(GamesMainTouchableController), typeof(GamesMainTouchableController)));
        Assert.True(UsefulFeatures.IsObjectHasType(typeof(GamesMainTouchableController), typeof(Component)));
        Assert.False(UsefulFeatures.IsObjectHasType(typeof(Component), typeof(GamesMainTouchableController)));
    }

    [Fact]
    public void Children_are_listed_in_hierarchy_order_without_inactive_branches()
    {
        using var game = new GameTestWorld(start: false);
        var world = game.World;
        var parent = world.CreateObject("Parent");
        var a = world.CreateObject("A", parent.Transform);
        world.CreateObject("A1", a.Transform);
        var hidden = world.CreateObject("Hidden", parent.Transform);
        world.CreateObject("UnderHidden", hidden.Transform);
        world.CreateObject("B", parent.Transform);
        // UnderHidden is not switched off itself, yet it drops out with its parent. The listing
        // goes depth first and leaves out the starting object.
        hidden.SetActive(false);

        var names = UsefulFeatures.GetChildrenListObject(parent).Select(child => child.Name);

        Assert.Equal(["A", "A1", "B"], names);
    }

    [Fact]
    public void The_camera_size_follows_the_window_and_the_camera()
    {
        using var game = new GameTestWorld(start: false);
        Assert.Equal(Vector2.Zero, UsefulFeatures.CameraSize);
        game.World.CreateObject("Camera").AddComponent(new Camera { OrthographicSize = 1.5f });

        // OrthographicSize is half the visible height, so 1.5 gives 3 units, and the width is that
        // height times the window's aspect: 5.33 at 16:9, 4 at 800 by 600. Each later change must
        // show at once, without a stale value.
        Assert.Equal(new Vector2(16f / 9f * 3f, 3f), UsefulFeatures.CameraSize);
        game.World.Screen = new ScreenSize(800, 600);
        Assert.Equal(new Vector2(4f, 3f), UsefulFeatures.CameraSize);
        game.World.MainCamera!.OrthographicSize = 2f;
        Assert.Equal(new Vector2(16f / 3f, 4f), UsefulFeatures.CameraSize);
    }
}
