/*
 * Checks that the ad banner's backing follows the main camera: a linear tween moves the camera,
 * and after each of 20 steps the backing must be centred on it, with its lower edge on the bottom
 * of the view.
 */
using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Ads;

[Collection(GameCollection.Name)]
public sealed class AdsStripTests
{
    [Fact]
    public void The_strip_stays_along_the_bottom_edge_while_a_tween_moves_the_camera()
    {
        using var game = new GameTestWorld();
        game.Host.Step();
        var camera = game.World.MainCamera!;
        game.World.Tweens.MoveTo(camera.GameObject, new Vector3(3f, 1f, camera.Transform.Position.Z),
            new TweenOptions { Time = 1f, Ease = EaseType.Linear });

        for (var frame = 0; frame < 20; frame++)
        {
            game.Host.Step();
            var ads = AdsController.instance!;
            var band = ads.bannerBacking!.Transform.Position;
            // The camera sits at the view's centre and the band is placed by its own centre, hence
            // both halves.
            var bottom = camera.Transform.Position.Y - ads.ViewSize.Y / 2f;
            Assert.Equal(camera.Transform.Position.X, band.X, 4);
            Assert.Equal(bottom + ads.BannerHeight / 2f, band.Y, 4);
        }
    }
}
