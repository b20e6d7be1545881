/*
 * Follows the fade plane behind a pop-up through one full cycle: half-way through the drop-in, in
 * place, and after the back key has closed it. Fade values are read on a 0 to 255 scale, while the
 * plane's colour uses 0 to 1.
 */
using System.Numerics;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Widgets.PopUps;

[Collection(GameCollection.Name)]
public sealed class PopUpDimmingTests : IDisposable
{
    /// <summary>
    /// The camera is off-centre, so the plane has to cover the view where it is and not just around
    /// the origin.
    /// </summary>
    private readonly PopUpGame game = new(new Vector2(2.5f, 1.5f));

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_scene_dims_to_200_of_255_over_the_drop_in_while_paused_and_clears_after()
    {
        var fade = PopUp_FadeController.instance!;
        game.Container.Speed();
        Assert.True(game.Host.StepUntil(() => game.Speed.Phase == PopUpPhase.DroppingIn, 5));

        // 24 of the 48 frames bring about half of 200; the range allows 15 either way.
        game.Host.Step(PopUpGame.DropFrames / 2);
        Assert.InRange(fade.Value, 85f, 115f);
        game.OpenFully(game.Speed);
        game.Host.Step(2);

        Assert.Equal(0f, game.World.Clock.TimeScale);
        Assert.Equal(200f, fade.Value, 2);
        var plane = fade.plane!;
        Assert.Equal(200f / 255f, plane.Color.A, 3);
        var bounds = plane.Bounds;
        var camera = game.CameraPosition;
        var view = new Vector2(game.World.MainCamera!.ViewWidth, game.World.MainCamera.ViewHeight);
        Assert.True(bounds.Min.X <= camera.X - view.X / 2f && bounds.Max.X >= camera.X + view.X / 2f, "covers the view's width");
        Assert.True(bounds.Min.Y <= camera.Y - view.Y / 2f && bounds.Max.Y >= camera.Y + view.Y / 2f, "covers the view's height");
        // The camera looks along positive z, so a larger z is farther away.
        Assert.True(plane.Transform.Position.Z > game.Speed.Transform.Position.Z, "lies behind the panel");
        Assert.True(plane.SortingOrder < game.Speed.selfBgSprite!.SortingOrder, "draws under the panel");

        game.PressBack();
        game.CloseFully(game.Speed);
        Assert.Equal(0f, fade.Value, 2);
        Assert.Equal(0f, plane.Color.A, 3);
    }
}
