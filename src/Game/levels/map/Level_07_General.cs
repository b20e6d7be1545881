using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Map.Level_07_Transport;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>
/// The map between the stages of the journey: the four vehicles of the relay on their paths over
/// one big picture. <see cref="mapLevelNext"/> decides where each vehicle stands, which one is
/// active and where the map leads; the active vehicle either waits for the child's tap or first
/// drives on and hands over to the next one. The level ends during the tapped vehicle's trip.
/// </summary>
public class Level_07_General : GamesMainClass
{
    /// <summary>The stage the journey goes to next; the levels set it just before they complete.</summary>
    public static LEVEL_TYPE mapLevelNext = LEVEL_TYPE.Load_Car;

    /// <summary>The glide of the camera from a vehicle that has driven on to the one taking over.</summary>
    public const float HandOverCameraSpeed = 0.5f;

    /// <summary>Level data: the map picture; the camera never looks past it.</summary>
    public objectSizeGetter? script_BgSize;

    /// <summary>Level data: the four vehicles.</summary>
    public List<Level_07_Transport> list_Transport = new();

    // Starting points by visit, in the order of DELIVERY_TRANSPORT_TYPE: ship, car, helicopter, balloon.
    private static readonly PATH_POSITION[] AllAtStart = [PATH_POSITION.start, PATH_POSITION.start, PATH_POSITION.start, PATH_POSITION.start];
    private static readonly PATH_POSITION[] CarAtMiddle = [PATH_POSITION.start, PATH_POSITION.middle, PATH_POSITION.start, PATH_POSITION.start];
    private static readonly PATH_POSITION[] HelicopterAtMiddle = [PATH_POSITION.start, PATH_POSITION.end, PATH_POSITION.middle, PATH_POSITION.start];
    private static readonly PATH_POSITION[] ShipAtMiddle = [PATH_POSITION.middle, PATH_POSITION.end, PATH_POSITION.end, PATH_POSITION.start];
    private static readonly PATH_POSITION[] BalloonAtMiddle = [PATH_POSITION.end, PATH_POSITION.end, PATH_POSITION.end, PATH_POSITION.middle];

    /// <summary>Where the map leads: straight to a delivery, otherwise to the transport selection.</summary>
    public static LEVEL_TYPE NextLevelFor(LEVEL_TYPE next) => next switch
    {
        LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Car or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Balloon => next,
        _ => LEVEL_TYPE.SelectTransport,
    };

    /// <summary>The vehicle that takes over from <paramref name="type"/> in the relay; none after the balloon.</summary>
    public static DELIVERY_TRANSPORT_TYPE? NextInRelay(DELIVERY_TRANSPORT_TYPE type) => type switch
    {
        DELIVERY_TRANSPORT_TYPE.car => DELIVERY_TRANSPORT_TYPE.helicopter,
        DELIVERY_TRANSPORT_TYPE.helicopter => DELIVERY_TRANSPORT_TYPE.ship,
        DELIVERY_TRANSPORT_TYPE.ship => DELIVERY_TRANSPORT_TYPE.balloon,
        _ => null,
    };

    public override void Init()
    {
        if (script_ButtonBack is { } back && World.MainCamera is { } camera)
        {
            // The camera travels over the map; the button must stay in the corner of the view.
            back.Transform.SetParent(camera.Transform);
        }
        nextLevel = NextLevelFor(mapLevelNext);
        for (var i = 0; i < list_Transport.Count; i++)
        {
            var transport = list_Transport[i];
            transport.OnTransportMoveMiddleComplete = OnTransportMoveMiddleComplete;
            transport.OnTransportMoveEndComplete = OnTransportMoveEndComplete;
            transport.Init(GetTransportStartPosition(transport.selfTransport));
        }
        for (var i = 0; i < list_Transport.Count; i++)
        {
            var transport = list_Transport[i];
            transport.Activate(GetTransportActionType(transport.selfTransport), -1f);
        }
    }

    public override void StartLevel()
    {
    }

    /// <summary>
    /// Takes the back button back into the level so it goes with it, and stops a camera glide that
    /// would otherwise go on into the next level. No interstitial advert on leaving the map.
    /// </summary>
    public override void PreDestroy()
    {
        ReclaimBackButton();
        if (World.MainCamera is { } camera)
        {
            World.Tweens.Stop(camera.GameObject, TweenKind.Move);
        }
    }

    /// <summary>A level torn down without <see cref="PreDestroy"/> must not leave its button on the camera.</summary>
    protected override void OnDestroy()
    {
        if (script_ButtonBack is { IsAlive: true } back && !back.Transform.IsChildOf(Transform))
        {
            back.GameObject.Destroy();
        }
        base.OnDestroy();
    }

    private void ReclaimBackButton()
    {
        if (script_ButtonBack is { IsAlive: true } back)
        {
            back.Transform.SetParent(Transform);
        }
    }

    private Level_07_Transport? GetTransport(DELIVERY_TRANSPORT_TYPE type)
    {
        for (var i = 0; i < list_Transport.Count; i++)
        {
            if (list_Transport[i].selfTransport == type)
            {
                return list_Transport[i];
            }
        }
        return null;
    }

    private static ACTION_TYPE GetTransportActionType(DELIVERY_TRANSPORT_TYPE transportType) => (mapLevelNext, transportType) switch
    {
        (LEVEL_TYPE.Load_Car or LEVEL_TYPE.Delivery_Car, DELIVERY_TRANSPORT_TYPE.car) => ACTION_TYPE.tap,
        (LEVEL_TYPE.Load_Helicopter, DELIVERY_TRANSPORT_TYPE.car) => ACTION_TYPE.move,
        (LEVEL_TYPE.Delivery_Helicopter, DELIVERY_TRANSPORT_TYPE.helicopter) => ACTION_TYPE.tap,
        (LEVEL_TYPE.Load_Ship, DELIVERY_TRANSPORT_TYPE.helicopter) => ACTION_TYPE.move,
        (LEVEL_TYPE.Delivery_Ship, DELIVERY_TRANSPORT_TYPE.ship) => ACTION_TYPE.tap,
        (LEVEL_TYPE.Load_Balloon, DELIVERY_TRANSPORT_TYPE.ship) => ACTION_TYPE.move,
        (LEVEL_TYPE.Delivery_Balloon, DELIVERY_TRANSPORT_TYPE.balloon) => ACTION_TYPE.tap,
        _ => ACTION_TYPE.none,
    };

    private static PATH_POSITION GetTransportStartPosition(DELIVERY_TRANSPORT_TYPE transportType)
    {
        var row = mapLevelNext switch
        {
            LEVEL_TYPE.Delivery_Car or LEVEL_TYPE.Load_Helicopter => CarAtMiddle,
            LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Load_Ship => HelicopterAtMiddle,
            LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Load_Balloon => ShipAtMiddle,
            LEVEL_TYPE.Delivery_Balloon => BalloonAtMiddle,
            _ => AllAtStart,
        };
        var index = (int)transportType;
        return index >= 0 && index < row.Length ? row[index] : PATH_POSITION.start;
    }

    /// <summary>The tapped vehicle is far enough on its way: remember it and end the level.</summary>
    private void OnTransportMoveMiddleComplete(Level_07_Transport transport)
    {
        GamesMainConfig.DeliveryTransportType = transport.selfTransport;
        OnLevelComplete();
    }

    /// <summary>A vehicle has driven on by itself: the next one of the relay waits for the tap.</summary>
    private void OnTransportMoveEndComplete(Level_07_Transport transport)
    {
        if (NextInRelay(transport.selfTransport) is { } next)
        {
            GetTransport(next)?.Activate(ACTION_TYPE.tap, HandOverCameraSpeed);
        }
    }
}
