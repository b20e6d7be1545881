/*
 * Gives travel tests a headless world with a camera and one parallax controller, and a template
 * that builds pieces of a chosen size. AddLayer puts a configured layer into the controller's
 * list, Run then initialises the controller and sets its speed, and the Step methods advance the
 * frames. TestPiece counts its builds, so a test can tell a newly built piece from a reused one.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Travel;

/// <summary>A piece of a given size, optionally a coin, with an outline and a trigger.</summary>
internal sealed class TestPiece(float width, float height = 0.2f, bool coin = false, bool outline = false,
    bool sticky = false, bool trigger = false) : IObjectTemplate
{
    public int Built { get; private set; }

    public GameObject Build(World world, Transform? parent)
    {
        Built++;
        var obj = world.CreateObject(coin ? "Coin" : "Piece", parent);
        ParalaxItem item = coin ? new ParalaxItemCoin() : new ParalaxItem();
        if (coin)
        {
            obj.Tag = ParalaxItemCoin.CoinTag;
        }
        item.size = new Vector2(width, height);
        item.isStickyItem = sticky;
        if (outline)
        {
            // The same outline is both a component of the object and the item's intersectCollider.
            item.intersectCollider = obj.AddComponent(new ParalaxOutline { points = ParalaxOutline.Box(width, height) });
        }
        if (trigger)
        {
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(width, height), IsTrigger = true });
        }
        // Added last, so size, stickiness and outline are already set when the item joins its
        // object.
        obj.AddComponent(item);
        return obj;
    }
}

/// <summary>A headless world with a 1280×720 view (W = 32/9, H = 2) and one travel world in it.</summary>
internal sealed class TravelScene : IDisposable
{
    /// <summary>
    /// Half of the view's width: 2 × 16/9 = 3.556 across, so 1.778 to either side.
    /// </summary>
    public static readonly float HalfWidth = 16f / 9f;

    private readonly GameTestWorld game = new(start: false);

    public TravelScene()
    {
        var camera = World.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        World.MainCamera = camera.AddComponent<Camera>();
        Controller = World.CreateObject("World").AddComponent<ParalaxController>();
    }

    public World World => game.World;

    public ParalaxController Controller { get; }

    public void Step(int frames = 1) => game.Host.Step(frames);

    public void StepSeconds(float seconds) => game.Host.StepSeconds(seconds);

    public ParalaxLayer AddLayer(Action<ParalaxLayer> setUp, float y = 0f, ParalaxLayer? layer = null)
    {
        var obj = World.CreateObject("Layer", Controller.Transform);
        obj.Transform.Position = new Vector3(0f, y, 0f);
        // A caller can pass in a layer of its own, such as a subclass. Either way setUp runs
        // before AddComponent, so the layer joins its object already configured.
        layer ??= new ParalaxLayer();
        setUp(layer);
        obj.AddComponent(layer);
        Controller.list_ParalaxLayer.Add(layer);
        return layer;
    }

    /// <summary>Starts the world and drives it at <paramref name="speed"/> at once.</summary>
    public void Run(float speed)
    {
        Controller.Init();
        Controller.SetSpeed(speed, 0f, Engine.Tweening.EaseType.Linear);
    }

    public void Dispose() => game.Dispose();
}
