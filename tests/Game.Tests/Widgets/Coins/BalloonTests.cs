/*
 * Checks the balloons that BallonController releases: where they start, how they rise, how a touch
 * pops them and when they disappear. Release calls Generation and collects the balloons from
 * beneath the controller; the tests then step the game and compare positions with the edges of the
 * view. Positions are of balloon centres, so half the balloon's size is added wherever an edge
 * matters.
 */
using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

[Collection(GameCollection.Name)]
public class BalloonTests
{
    /// <summary>
    /// Half the width of a view 2 units high at 16:9, with the camera at the origin; the limits
    /// below hold only for that view.
    /// </summary>
    private const float HalfW = 3.5556f / 2f;
    private const float HalfH = 1f;

    private static List<Ballon> Release(CoinsGame game)
    {
        game.Balloons.Generation();
        var list = new List<Ballon>();
        game.Balloons.GameObject.GetComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// The size depends on the scale drawn for each balloon, so it is read per balloon and not
    /// shared.
    /// </summary>
    private static Vector2 SizeOf(Ballon ballon) => ballon.script_Sprite!.Size;

    [Fact]
    public void Ten_balloons_start_below_the_view_rise_above_it_and_stay_there()
    {
        using var game = new CoinsGame();

        var balloons = Release(game);

        Assert.Equal(BallonController.BallonCount, balloons.Count);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.\u0421ommon_BallonsShow));
        var parentZ = game.Balloons.Transform.Position.Z;
        foreach (var ballon in balloons)
        {
            var size = SizeOf(ballon);
            var p = ballon.Transform.Position;
            Assert.InRange(ballon.Transform.LocalScale.X, BallonController.MinScale, BallonController.MaxScale);
            // The centre stays half a balloon's width inside both sides, so the whole balloon is
            // within the view; the 1e-4 allows for rounding.
            Assert.InRange(p.X, size.X / 2f - HalfW - 1e-4f, HalfW - size.X / 2f + 1e-4f);
            // The top edge starts exactly on the lower edge of the view, so nothing is visible
            // before the rise.
            Assert.Equal(-HalfH - size.Y / 2f, p.Y, 3);
            Assert.InRange(parentZ - p.Z, 0f, 1f);
            Assert.True(game.IsWatched(ballon.GameObject));
        }

        // The slowest rises 2.75 units at 0.25 a second after at most 1 s.
        game.Host.StepSeconds(13f);
        foreach (var ballon in balloons)
        {
            Assert.Equal(HalfH + SizeOf(ballon).Y / 2f, ballon.Transform.Position.Y, 3);
        }
        // Two more seconds at the same height show that the rise has ended, not merely passed this
        // point.
        game.Host.StepSeconds(2f);
        Assert.All(balloons, b => Assert.Equal(HalfH + SizeOf(b).Y / 2f, b.Transform.Position.Y, 3));
    }

    [Fact]
    public void Touching_a_rising_balloon_pops_it_once_where_it_is()
    {
        using var game = new CoinsGame();
        var ballon = Release(game)[0];
        var renderer = ballon.script_Sprite!.selfSprite!;
        // A balloon starts out of sight, so the tap has to wait until it has risen into the view;
        // the limit is 900 frames, or 15 s.
        Assert.True(game.Host.StepUntil(() => renderer.Bounds.Center.Y > -0.3f, 900));
        // The centre is kept because the second tap must hit the same spot after the renderer has
        // been switched off.
        var centre = renderer.Bounds.Center;

        game.Tap(centre);

        Assert.True(ballon.IsDestroyed);
        Assert.False(game.IsWatched(ballon.GameObject));
        Assert.False(renderer.Enabled);
        Assert.True(ballon.destroyAnimation!.ActiveInHierarchy);
        Assert.Equal(Ballon.PopAnimationName, ballon.destroyAnimation.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!.AnimationName);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.\u0421ommon_BallonDestroy));
        // Position at the pop. It must be unchanged a second later, which proves that the rise
        // stopped along with the touch handling.
        var popped = ballon.Transform.Position;

        game.Host.StepSeconds(1f);
        game.Tap(centre);

        Assert.Equal(popped, ballon.Transform.Position);
        Assert.False(game.IsWatched(ballon.GameObject));
        // The balloons, their pop and the counter found all their art.
        Assert.Empty(game.Game.Log.Warnings);
    }

    [Fact]
    public void The_balloons_go_with_their_level()
    {
        using var game = new CoinsGame();
        var balloons = Release(game);
        // The switch comes in the middle of the rise, so the balloons must be removed while they
        // are still moving.
        game.Host.StepSeconds(0.5f);

        game.SwitchTo(LEVEL_TYPE.SelectTransport);
        game.Host.Step(5);

        Assert.All(balloons, b => Assert.False(b.IsAlive));
    }

    [Fact]
    public void A_controller_without_templates_releases_nothing()
    {
        using var game = new CoinsGame();
        // Generation picks from this list, so an empty one must end quietly with no children
        // instead of failing on the pick.
        game.Balloons.list_Ballons.Clear();

        game.Balloons.Generation();
        game.Host.Step();

        Assert.Equal(0, game.Balloons.Transform.ChildCount);
    }
}
