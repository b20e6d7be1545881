/*
 * Tests how coins on a scrolling layer are generated, collected and counted. The count,
 * ParalaxItemCoin.coinsCollect, is static and so shared by every layer and scene, which is why a
 * layer can skip coins taken before a restart. One test sets it by hand, one calls the coin's
 * handlers directly, and one lets physics bring a vehicle and coins together.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Travel;

[Collection(GameCollection.Name)]
public class ParalaxCoinTests
{
    private static ParalaxLayer CoinsAndBarriers(TravelScene scene) => scene.AddLayer(l =>
    {
        l.prefabObjectList.Add(new TestPiece(0.2f, coin: true));
        l.itemsOffsetX = new FloatRange(0.3f, 0.3f);
    });

    [Fact]
    public void After_a_restart_each_coin_layer_skips_the_coins_already_collected_and_the_chain_goes_on()
    {
        using var scene = new TravelScene();
        // Must be set before Run, because the layer starts generating there and has to know how
        // many coins to hold back.
        ParalaxItemCoin.coinsCollect = 3;
        var layer = CoinsAndBarriers(scene);

        scene.Run(-1f);
        scene.StepSeconds(3f);

        // Three coins were held back, the rest of the run still brings coins.
        Assert.True(layer.coinsGeneration > 3 + layer.list_ParalaxItem.Count);
        Assert.NotEmpty(layer.list_ParalaxItem);
        Assert.True(layer.list_ParalaxItem[^1].Transform.Position.X > TravelScene.HalfWidth);
    }

    [Fact]
    public void A_coin_counts_once_however_many_colliders_touch_it()
    {
        using var scene = new TravelScene();
        var layer = CoinsAndBarriers(scene);
        // At speed 0 nothing scrolls in or out, so the drop of one in the list below can come from
        // the collected coin alone.
        scene.Run(0f);
        var coin = (ParalaxItemCoin)layer.list_ParalaxItem[0];
        var count = layer.list_ParalaxItem.Count;
        var body = scene.World.CreateObject("Vehicle");
        body.AddComponent(new BoxCollider2D { Size = Vector2.One });

        coin.OnTriggerEnter2D(body.GetComponent<BoxCollider2D>()!);
        coin.OnTriggerEnter2D(body.GetComponent<BoxCollider2D>()!);
        coin.Collect();

        Assert.Equal(1, ParalaxItemCoin.coinsCollect);
        Assert.DoesNotContain(coin, layer.list_ParalaxItem);
        Assert.Equal(count - 1, layer.list_ParalaxItem.Count);
    }

    [Fact]
    public void A_vehicle_that_drives_through_coins_collects_them_and_the_journey_keeps_the_count()
    {
        using var scene = new TravelScene();
        var layer = scene.AddLayer(l =>
        {
            l.prefabObjectList.Add(new TestPiece(0.2f, coin: true, trigger: true));
            l.itemsOffsetX = new FloatRange(0.3f, 0.3f);
        });
        var vehicle = scene.World.CreateObject("Vehicle");
        vehicle.Transform.Position = new Vector3(0f, 0.1f, 0f);
        // The vehicle stays in place while the coins move past. Without gravity it does not fall
        // off their line, and without sleeping the resting body keeps taking part in contacts.
        vehicle.AddComponent(new Rigidbody2D { GravityScale = 0f, SleepingAllowed = false });
        vehicle.AddComponent(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
        scene.Run(-1f);

        scene.StepSeconds(3f);

        // Three seconds at speed 1 carry 3 units of coins past the vehicle. At about 0.5 units
        // from coin to coin (0.2 wide plus 0.3 offset) that is around six, and the range allows
        // for those at either end.
        Assert.True(ParalaxItemCoin.coinsCollect is >= 4 and <= 8, $"{ParalaxItemCoin.coinsCollect}");
    }
}
