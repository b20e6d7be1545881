/*
 * Checks that the map stays playable when the vehicles' animations cannot be loaded. The
 * constructor makes a temporary assets folder holding only a link to the real atlas, the test
 * builds a world and the map level on it by hand, and Dispose removes both again. Each vehicle
 * must then show its atlas sprite, a warning must name its animation path, and a tap on the car
 * must still end the level.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Assets;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

/// <summary>The map on an assets folder that has the atlas but no animation files.</summary>
[Collection(GameCollection.Name)]
public sealed class MapWithoutAnimationsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder.
    /// </summary>
    private readonly string assets = Directory.CreateTempSubdirectory("parcel-relay-map-").FullName;

    public MapWithoutAnimationsTests()
    {
        GameTestWorld.ResetStatics();
        Directory.CreateSymbolicLink(Path.Combine(assets, "Atlas"), AssetFolders.Atlas);
    }

    [Fact]
    public void Each_vehicle_is_a_still_picture_that_still_waits_for_and_answers_the_tap()
    {
        var log = new EngineLog(_ => { });
        var world = new World(new WorldOptions { Log = log, Screen = new ScreenSize(1280, 720), AssetsRoot = assets });
        GameWorld.Current = world;
        var host = new HeadlessHost(world);
        var camera = world.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        world.MainCamera = camera.AddComponent<Camera>();
        var level = world.Instantiate(new Level_07_Template()).GetComponent<Level_07_General>()!;
        // The level's set-up runs only in a frame after it was built. The stage is not set here,
        // so the test relies on the reset statics giving one in which the car waits.
        host.Step(2);

        foreach (var transport in level.list_Transport)
        {
            Assert.Null(transport.script_SkeletonAnimation);
            var picture = transport.GetComponent<SpriteRenderer>();
            Assert.Equal(Level_07_Template.SpriteOf(transport.selfTransport), picture?.Sprite?.Name);
            Assert.Contains(log.Warnings, w => w.Contains(Level_07_Template.AnimationPath(transport.selfTransport), StringComparison.Ordinal));
        }
        var car = level.list_Transport.Single(t => t.selfTransport == DELIVERY_TRANSPORT_TYPE.car);
        var screen = world.MainCamera.WorldToScreenPoint(car.Transform.Position);
        host.Click(new Vector2(screen.X, screen.Y));
        // The level was instantiated directly, without a level list to go on to, so the flag is
        // checked and not a following level.
        Assert.True(host.StepUntil(() => level.isSceneShange, 300), "the tap did not end the map");
        Assert.Equal(DELIVERY_TRANSPORT_TYPE.car, GamesMainConfig.DeliveryTransportType);
    }

    public void Dispose()
    {
        GameTestWorld.ResetStatics();
        // The link first, on its own, so nothing below it is ever walked into.
        Directory.Delete(Path.Combine(assets, "Atlas"));
        // This delete is not recursive and fails on a folder that still has entries, so it works
        // only once the link is gone.
        Directory.Delete(assets);
    }
}
