/*
 * Drops boxes into a WaterScene and checks how the water carries them: light ones settle by their
 * density and follow the waves, heavy ones sink, and triggers are not pushed. Each test steps the
 * scene's host for a fixed time and then reads the body's position, so the results rest on the
 * physics step and the water's LineCollider working together.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Sea;

[Collection(GameCollection.Name)]
public class WaterBuoyancyTests
{
    /// <summary>
    /// Sits on the box's own object, where the water finds it through IWaterEnter; it counts the
    /// calls, so that a repeated report shows up as 2.
    /// </summary>
    private sealed class WaterListener : Component, IWaterEnter
    {
        public int Entered;

        public void OnWaterEnter(LineCollider water) => Entered++;
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.6f, 0.5f)]
    public void A_light_box_dropped_in_settles_on_the_surface_part_under_water(float density, float waterY)
    {
        var scene = new WaterScene(waterY);
        // The box's bottom starts 0.35 above the surface, so it really falls in and has to come to
        // rest from a bounce.
        var box = scene.Box(new Vector2(0f, waterY + 0.5f), 0.3f, density);

        scene.Host.StepSeconds(6f);

        // At rest the water it pushes aside weighs what it weighs: this share of it is under water.
        var depth = 0.3f * density / scene.Line.density;
        // The centre lies half a box above its bottom, and the bottom lies depth below the
        // surface. At half the water's density, depth is 0.15 and the centre is level with the
        // surface.
        Assert.Equal(waterY + 0.15f - depth, box.Position.Y, 0.03f);
        Assert.True(box.Velocity.Length() < 0.05f, $"at rest ({box.Velocity})");
    }

    [Fact]
    public void A_heavy_box_sinks()
    {
        var scene = new WaterScene();
        var box = scene.Box(new Vector2(0f, 0.5f), 0.3f, 5f);

        scene.Host.StepSeconds(4f);

        // The water body ends at -1, so the box has passed right through it.
        Assert.True(box.Position.Y < -1f, $"it has gone under ({box.Position.Y})");
    }

    [Fact]
    public void A_floating_box_rides_the_waves_up_and_down_with_the_surface()
    {
        GameRandom.Reseed(11);
        var scene = new WaterScene();
        var box = scene.Box(new Vector2(1.5f, 0.2f), 0.3f, 0.5f);
        scene.Host.StepSeconds(4f);
        // Taken while the surface is still flat at 0, this is the box's own offset from the
        // surface, which the gap below subtracts.
        var rest = box.Position.Y;

        scene.Water.AddSplash();
        var low = float.MaxValue;
        var high = float.MinValue;
        var worstGap = 0f;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            scene.Host.Step();
            low = MathF.Min(low, box.Position.Y);
            high = MathF.Max(high, box.Position.Y);
            worstGap = MathF.Max(worstGap, MathF.Abs(box.Position.Y - rest - scene.SurfaceAt(box.Position.X)));
        }

        Assert.True(high - low > 0.02f, $"the box moves with the waves ({low}..{high})");
        Assert.True(worstGap < 0.12f, $"and stays with the surface ({worstGap})");
    }

    [Fact]
    public void A_collider_reaching_the_water_is_reported_once_and_triggers_are_left_alone()
    {
        var scene = new WaterScene();
        var box = scene.Box(new Vector2(0f, 0.5f), 0.2f, 0.5f);
        var listener = box.GameObject.AddComponent(new WaterListener());
        var trigger = scene.World.CreateObject("Coin");
        trigger.Transform.Position = new Vector3(0.8f, -0.1f, 0f);
        trigger.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f), IsTrigger = true });
        // Without gravity only the water could move the coin, so an unchanged height shows that it
        // was left alone.
        var coinBody = trigger.AddComponent(new Rigidbody2D { GravityScale = 0f });

        scene.Host.StepSeconds(3f);

        Assert.Equal(1, listener.Entered);
        Assert.True(scene.Line.IsInWater(box.GetComponent<BoxCollider2D>()!));
        Assert.Equal(-0.1f, coinBody.Position.Y, 0.001f);
    }

    [Fact]
    public void A_destroyed_water_no_longer_holds_anything_up()
    {
        var scene = new WaterScene();
        var box = scene.Box(new Vector2(0f, 0.3f), 0.3f, 0.5f);
        scene.Host.StepSeconds(3f);

        // The box is already floating by now, so the water must also let go of what it holds; its
        // LineCollider is on the same object and goes with it.
        scene.Water.GameObject.Destroy();
        scene.Host.StepSeconds(1f);

        Assert.True(box.Position.Y < -1f, $"it falls ({box.Position.Y})");
    }
}
