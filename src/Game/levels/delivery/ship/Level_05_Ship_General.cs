using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// The voyage: the chosen ship floats on a wavy sea with parcels loose on deck; two arrows speed it
/// up, slow it and tip it, and the world scrolls only while it moves. A parcel overboard ends the
/// attempt (a fresh ship, then the restart pop-up, then failure). The bar fills with the distance
/// sailed; then the destination's island comes into view, the ship stops and sounds its horn.
/// </summary>
public sealed partial class Level_05_Ship_General : GamesMainClass
{
    public const float LossDelay = 3f;
    public const float StopTime = 0.5f;
    public const float EngineStopFade = 0.1f;
    public const float ArrivalDelay = 2.5f;
    public static readonly Vector3 TutorialHandPosition = new(0.5f, 0f, -8f);

    public ProgressBarController? script_Progress;
    public Water? script_Water;
    public ParalaxController? script_Paralax;
    public Level_04_Balloon_ButtonController? script_ButtonController;
    public Level_05_Ship_Paralax_LayerIsland? script_LayerIsland;
    public GameObject? shipPositionGO;
    public IObjectTemplate? prefab_TutorialHand;
    public ParalaxLayer? layerCoin;
    public List<IObjectTemplate> list_ShipControllerPrefabs = new();
    public TutorialHandController? script_TutorialHand;
    public Level_05_Ship_ShipController? script_ShipController;

    /// <summary>The wake behind the stern, shared by every ship of the voyage.</summary>
    public Level_05_Ship_BubbleEmitor? script_BubbleEmitor;

    /// <summary>Losses still forgiven.</summary>
    public int lifeCount = 2;

    /// <summary>The island is reached: nothing can fail the voyage any more.</summary>
    public bool isArrived;

    private Action<float>? onShipMove;
    private Action<float>? onShipSail;

    /// <summary>The distance to sail at each delivery speed (frames at full speed).</summary>
    public static float GetLevelTime(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.medium => 600f,
        DELIVERY_SPEED_TYPE.high => 700f,
        _ => 500f,
    };

    public override void Init()
    {
        StartBirdsTimer();
        script_ButtonController?.Init();
        if (script_Progress is { } bar)
        {
            bar.Init(GetLevelTime(GamesMainConfig.DeliverySpeedType));
            bar.OnProgressBarShowComplete = OnProgressBarShowComplete;
            bar.OnProgressBarCountComplete = OnProgressBarCountComplete;
        }
        script_Paralax?.Init();
        CreateShip();
    }

    public override void StartLevel() => CreateTutorial();

    /// <summary>A touch on nothing only sends the hint hand away.</summary>
    public override void OnTouchDownOutside()
    {
        if (script_TutorialHand is { } hand)
        {
            script_TutorialHand = null;
            hand.StopTutorialTimer();
        }
    }

    /// <summary>A parcel is overboard: the ship coasts to a stop, and the loss is counted.</summary>
    public override void OnLevelFailure()
    {
        if (isSceneShange || isArrived)
        {
            return;
        }
        script_Water?.StopSplash();
        script_Paralax?.SetSpeed(0f, StopTime, EaseType.Linear);
        if (script_ShipController is { } ship)
        {
            ship.curAngularVelocity = 0f;
            ship.shipSpeedCurShift = -ship.shipSpeedShift;
        }
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Ship_Engine, StopTime);
        script_ButtonController?.SetEnable(false);
        switch (lifeCount)
        {
            case <= 0:
                base.OnLevelFailure();
                return;
            case 1:
                Invoke(nameof(RestartAdv), LossDelay);
                break;
            default:
                Invoke(nameof(CreateShip), LossDelay);
                break;
        }
        lifeCount--;
    }

    /// <summary>The whole island is in view: the ship stops, sounds its horn and the voyage ends.</summary>
    public void OnIslandShowComplete()
    {
        if (isArrived || isSceneShange)
        {
            return;
        }
        isArrived = true;
        CancelInvoke(nameof(CreateShip));
        CancelInvoke(nameof(RestartAdv));
        if (AudioController.instance is { } audio)
        {
            audio.FadeSoundOut(SOUND_TYPE.Delivery_Ship_Engine, StopTime);
            audio.FadeSoundOut(SOUND_TYPE.Delivery_Ship_Sea, StopTime);
            audio.PlaySoundEffect(SOUND_TYPE.Delivery_Ship_Alarm);
        }
        script_Paralax?.SetSpeed(0f, StopTime, EaseType.Linear);
        script_ShipController?.StopShip();
        script_ShipController?.FixedBox(true);
        script_ButtonController?.SetEnable(false);
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Balloon;
        Invoke(nameof(OnLevelComplete), ArrivalDelay);
    }

    /// <summary>A fresh ship of the chosen model at the ship's place; the distance sailed stays.</summary>
    public void CreateShip()
    {
        if (isSceneShange || isArrived || shipPositionGO is null || list_ShipControllerPrefabs.Count == 0)
        {
            return;
        }
        if (script_ShipController is { } old)
        {
            script_Paralax?.list_ParalaxLayer.Remove(old);
            old.GameObject.Destroy();
            CreateTutorial();
        }
        var model = Math.Clamp(GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship), 0, list_ShipControllerPrefabs.Count - 1);
        var obj = World.Instantiate(list_ShipControllerPrefabs[model], shipPositionGO.Transform.Parent);
        obj.Transform.Position = shipPositionGO.Transform.Position;
        var ship = obj.GetComponent<Level_05_Ship_ShipController>()!;
        ship.Script_ButtonController = script_ButtonController;
        ship.script_BubbleEmitor = script_BubbleEmitor;
        ship.OnShipControllerMove = onShipMove ??= OnShipControllerMove;
        ship.OnShipControllerSail = onShipSail ??= OnShipControllerSail;
        ship.Init();
        script_ShipController = ship;
        script_Paralax?.list_ParalaxLayer.Add(ship);
    }

    private void CreateTutorial()
    {
        if (prefab_TutorialHand is null || script_TutorialHand is not null)
        {
            return;
        }
        var obj = World.Instantiate(prefab_TutorialHand, Transform);
        obj.Transform.Position = TutorialHandPosition;
        if (obj.GetComponent<TutorialHandController>() is not { } hand)
        {
            obj.Destroy();
            return;
        }
        script_TutorialHand = hand;
        hand.Init(TutorialHandController.TUTORIAL_TYPE.tap);
        hand.OnTutorialHandControllerComplete = OnTutorialHandControllerComplete;
        hand.StartTutorialTimer();
    }

    private void OnTutorialHandControllerComplete()
    {
        if (isSceneShange || isArrived)
        {
            return;
        }
        script_Progress?.Show();
        script_ButtonController?.SetEnable(true);
    }

    private void OnProgressBarShowComplete()
    {
        script_Water?.AddSplash();
        if (AudioController.instance is { } audio && !audio.IsSoundPlayNow(SOUND_TYPE.Delivery_Ship_Sea))
        {
            audio.PlaySoundEffect(true, SOUND_TYPE.Delivery_Ship_Sea);
        }
    }

    private void OnProgressBarCountComplete()
    {
        StopBirdsTimer();
        if (script_LayerIsland is { } island && script_Paralax is { } world && !world.list_ParalaxLayer.Contains(island))
        {
            world.list_ParalaxLayer.Add(island);
            island.Init();
            island.SetSpeed(world.WorldSpeed);
        }
        if (layerCoin is not null)
        {
            layerCoin.IsActiveGeneration = false;
        }
    }

    private void OnShipControllerMove(float speed)
    {
        if (AudioController.instance is { } audio)
        {
            if (speed == 0f)
            {
                audio.FadeSoundOut(SOUND_TYPE.Delivery_Ship_Engine, EngineStopFade);
            }
            else if (!audio.IsSoundPlayNow(SOUND_TYPE.Delivery_Ship_Engine))
            {
                audio.PlaySoundEffect(true, SOUND_TYPE.Delivery_Ship_Engine);
            }
        }
        script_Paralax?.OnSetSpeedUpdate(speed);
    }

    /// <summary>The distance sailed in game time (nothing while the game stands still under a pop-up).</summary>
    private void OnShipControllerSail(float distance)
    {
        if (!isSceneShange && !isArrived)
        {
            script_Progress?.AddCounterInstantly(distance);
        }
    }
}
