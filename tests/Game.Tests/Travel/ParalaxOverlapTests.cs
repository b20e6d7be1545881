/*
 * Tests the rule that pieces with outlines may not overlap, from the polygon check up to whole
 * layers. Before a new piece is kept, the controller's CheckItemsColliderIntersect compares it
 * with pieces already placed on any layer. The scene tests show what follows from a refusal: the
 * piece returns to its pool, and the chain tries again later. DroppingWorld overrides that check
 * to cover a world that gives the piece back to the pool itself.
 */
using System.Numerics;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Travel;

[Collection(GameCollection.Name)]
public class ParalaxOverlapTests
{
    private static Vector2[] Square(float x, float y, float side) =>
        ParalaxOutline.Box(side, side).Select(p => p + new Vector2(x, y)).ToArray();

    /// <summary>
    /// Touching edges do not count as overlap, and two points enclose no area. The crossing bars
    /// need the test of edge against edge, since neither bar has a corner inside the other. The
    /// first column serves as the failure message.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2[], bool> Outlines => new()
    {
        { "apart", Square(0f, 0f, 1f), Square(3f, 0f, 1f), false },
        { "one corner inside", Square(0f, 0f, 1f), Square(0.8f, 0.8f, 1f), true },
        { "wholly inside", Square(0f, 0f, 2f), Square(0f, 0f, 0.5f), true },
        { "wholly around", Square(0f, 0f, 0.5f), Square(0f, 0f, 2f), true },
        { "crossing bars, no corner inside", ParalaxOutline.Box(4f, 0.5f), ParalaxOutline.Box(0.5f, 4f), true },
        { "sharing an edge only", Square(0f, 0f, 1f), Square(1f, 0f, 1f), false },
        { "a line is no outline", new[] { Vector2.Zero, Vector2.One }, Square(0f, 0f, 1f), false },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Outlines_overlap_by_a_corner_inside_or_crossing_edges(string name, Vector2[] first, Vector2[] second, bool expected)
    {
        Assert.True(expected == PolygonOverlap.Overlaps(first, second), name);
    }

    [Fact]
    public void A_new_piece_is_refused_where_it_would_overlap_a_piece_of_any_layer()
    {
        using var scene = new TravelScene();
        // A front layer of wide blocks on the same line as a layer of random gaps behind it.
        var blocks = scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.4f, 0.4f, outline: true)));
        blocks.itemsOffsetX = new FloatRange(0.2f, 1.2f);
        var others = scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.3f, 0.4f, outline: true)));
        others.itemsOffsetX = new FloatRange(0f, 1.5f);
        scene.Run(-1f);

        // Layers step one after another, so pieces of two layers may meet by at most one frame's travel.
        var margin = 1f / 60f + 0.001f;
        // At speed -1 a frame moves pieces by 1/60, which is where the margin comes from. Ten
        // seconds give the random gaps many chances to clash.
        for (var frame = 0; frame < 600; frame++)
        {
            scene.Step();
            foreach (var a in blocks.list_ParalaxItem)
            {
                foreach (var b in others.list_ParalaxItem)
                {
                    // Half widths of 0.2 and 0.15 make 0.35, the distance between centres at which
                    // two pieces touch. A negative result means they overlap by that much.
                    var gap = MathF.Abs(a.Transform.Position.X - b.Transform.Position.X) - 0.35f;
                    Assert.True(gap > -margin, $"frame {frame}: {a.Transform.Position} and {b.Transform.Position} overlap");
                }
            }
        }
        // Guards against a hollow pass: if each piece of the second layer were refused, the loop
        // above would have nothing to compare.
        Assert.NotEmpty(others.list_ParalaxItem);
    }

    [Fact]
    public void A_chain_blocked_by_overlaps_tries_again_on_later_frames_instead_of_ending()
    {
        using var scene = new TravelScene();
        // A wall ahead covers the place of the next piece for a while.
        var wall = scene.AddLayer(l =>
        {
            l.prefabObjectList.Add(new TestPiece(0.2f, 0.4f, outline: true));
            l.startGeneraionKoef = 1.2f;
        });
        var chain = scene.AddLayer(l => l.prefabObjectList.Add(new TestPiece(0.5f, 0.4f, outline: true)));
        // The same start value as the wall puts this chain's first piece where the wall already
        // stands, so Init can place nothing.
        chain.startGeneraionKoef = 1.2f;
        scene.Controller.Init();
        Assert.Empty(chain.list_ParalaxItem);

        // Stops new wall pieces and sets the world moving, so the place becomes free. The chain
        // then has to fill it without another Init.
        wall.IsActiveGeneration = false;
        scene.Controller.SetSpeed(-1f, 0f, Engine.Tweening.EaseType.Linear);
        scene.StepSeconds(1f);

        Assert.NotEmpty(chain.list_ParalaxItem);
    }

    /// <summary>A world that drops every coin that overlaps, as the valley does with coins in a wall.</summary>
    private sealed class DroppingWorld : ParalaxController
    {
        public override bool CheckItemsColliderIntersect(ParalaxItem genItem, out ParalaxItem? genItemUpdate)
        {
            // The base check runs first. For an overlapping coin the piece goes back to its pool,
            // and the null in genItemUpdate together with a true result tells the caller that the
            // piece is gone, so it must not be used or returned again.
            var overlaps = base.CheckItemsColliderIntersect(genItem, out genItemUpdate);
            if (overlaps && genItem is ParalaxItemCoin)
            {
                genItem.objectPool!.addObject(genItem);
                genItemUpdate = null;
            }
            return overlaps;
        }
    }

    [Fact]
    public void A_dropped_piece_is_replaced_by_a_fresh_one_and_refused_pieces_go_back_to_their_pool()
    {
        using var scene = new TravelScene();
        var world = scene.World.CreateObject("Dropping").AddComponent<DroppingWorld>();
        var blockLayer = scene.World.CreateObject("Block").AddComponent(new ParalaxLayer { startGeneraionKoef = 0f });
        blockLayer.prefabObjectList.Add(new TestPiece(3f, 3f, outline: true));
        var coinLayer = scene.World.CreateObject("Coins").AddComponent(new ParalaxLayer { startGeneraionKoef = 0f });
        coinLayer.prefabObjectList.Add(new TestPiece(0.2f, coin: true, outline: true));
        // The block goes in first so that it is in place when coins are generated. Both layers
        // start at the same point, and the 3 by 3 block covers it.
        world.list_ParalaxLayer.Add(blockLayer);
        world.list_ParalaxLayer.Add(coinLayer);
        world.Init();

        Assert.Empty(coinLayer.list_ParalaxItem);
        var pool = coinLayer.Pool!;
        // Each coin made must be idle again exactly once: a lost coin would make the idle count
        // smaller, and one returned twice would make it larger.
        Assert.Equal(pool.MadeCount, pool.IdleCount(0));
        Assert.All(scene.World.Objects.Roots, root => Assert.True(root.IsAlive));
    }
}
