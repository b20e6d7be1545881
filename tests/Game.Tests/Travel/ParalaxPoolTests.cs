/*
 * Checks the pool that lends out a layer's pieces: getObject hands out an idle instance or builds
 * one, and addObject takes it back and restores it. The first test watches this over a long drive,
 * where memory use must settle. The others call the pool directly, after Init has created it from
 * the templates in prefabObjectList.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Travel;

[Collection(GameCollection.Name)]
public class ParalaxPoolTests
{
    [Fact]
    public void A_long_drive_reuses_its_pieces_and_allocates_nothing_once_steady()
    {
        using var scene = new TravelScene();
        // One template per layer, so each pool's peak is reached in the warm-up (a random mix can
        // always set a new peak of one kind, which is growth, not a leak).
        var layers = new[]
        {
            scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.3f, outline: true))),
            scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.2f, coin: true, trigger: true)), y: -0.4f),
            scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.6f, trigger: true)), y: 0.5f),
        };
        scene.Run(-1.5f);
        scene.StepSeconds(10f);
        // Taken after 10 seconds of warm-up, so later growth can be measured against it.
        var made = layers.Select(l => l.Pool!.MadeCount).ToArray();

        // Four windows of 300 frames, 5 seconds each. The smallest is used, so an allocation
        // repeated in every frame cannot hide.
        var bytes = SteadyAllocation.Least(4, () => scene.Step(300));
        scene.StepSeconds(20f);

        Assert.True(bytes == 0, $"{bytes} bytes");
        for (var i = 0; i < layers.Length; i++)
        {
            var pool = layers[i].Pool!;
            // One extra instance is tolerated, as a pool may still reach a slightly higher peak
            // late in the drive.
            Assert.InRange(pool.MadeCount, made[i], made[i] + 1);
            // Nothing leaks: every instance is in the world or idle in the pool.
            Assert.Equal(pool.MadeCount, pool.IdleCount(0) + layers[i].list_ParalaxItem.Count);
        }
    }

    [Fact]
    public void The_pool_makes_one_idle_instance_per_template_and_hands_idle_ones_out_first_in_first_out()
    {
        using var scene = new TravelScene();
        var piece = new TestPiece(0.3f);
        // Time mode keeps Init from placing pieces, so the one instance built in advance is still
        // idle when the test looks.
        var layer = scene.AddLayer(l => l.generationMode = GENERATION_MODE.time);
        layer.prefabObjectList.Add(piece);
        layer.Init();
        var pool = layer.Pool!;
        Assert.Equal(1, piece.Built);
        Assert.Equal(1, pool.IdleCount(0));

        var a = pool.getObject(0)!;
        // The idle instance went to the first call, so this one has to build a second. That is why
        // Built ends at 2, with later reuse and failed requests adding nothing.
        var b = pool.getObject(0)!;
        pool.addObject(a);
        pool.addObject(b);
        Assert.Same(a, pool.getObject(piece));
        Assert.Same(b, pool.getObject(0));
        Assert.True(a.GameObject.ActiveSelf);
        // A template or index the pool does not know gives null instead of building a piece.
        Assert.Null(pool.getObject(new TestPiece(1f)));
        Assert.Null(pool.getObject(5));
        Assert.Equal(2, piece.Built);
    }

    [Fact]
    public void A_returned_piece_comes_back_as_its_template_made_it()
    {
        using var scene = new TravelScene();
        var layer = scene.AddLayer(l => l.generationMode = GENERATION_MODE.time);
        layer.prefabObjectList.Add(new TestPiece(0.3f, trigger: true));
        layer.Init();
        var pool = layer.Pool!;
        var item = pool.getObject(0)!;
        var collider = item.GetComponent<BoxCollider2D>()!;
        // A barrier that crashed a car is switched off and a balloon bobs on a tween.
        collider.Enabled = false;
        item.Transform.LocalScale = new Vector3(0.75f);
        // A looping tween never ends by itself. If the pool left it running, it would go on moving
        // the piece after its next use began.
        scene.World.Tweens.MoveBy(item.GameObject, new Vector3(0f, 1f, 0f), new TweenOptions { Time = 5f, Loop = LoopType.PingPong });

        pool.addObject(item);
        // The pool holds just the piece that was returned, so the same instance must come back,
        // with its collider, scale and tweens reset.
        var again = pool.getObject(0)!;

        Assert.Same(item, again);
        Assert.True(collider.Enabled);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(0, scene.World.Tweens.Count(again.GameObject));
    }
}
