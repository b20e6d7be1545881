using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>
/// The car delivery: the chosen car drives through a street in three lanes for a time set by the
/// delivery speed; a touch above or below it changes lane; barriers crash it (go on, then the
/// pop-up, then failure); when time is up the street runs out and the car drives off.
/// </summary>
public sealed class Level_05_Car_General : DeliveryLevel
{
    public const float ProtectionAfterCrash = 4f;
    public const float RestartDelay = 2f;
    public const float FailureDelay = 1.5f;

    public Transform? carPositionGO;
    public List<IObjectTemplate> list_CarControllerPrefabs = new();
    public List<ParalaxLayer> list_DectivateLayer = new();
    public Level_05_Car_CarController? script_CarController;

    /// <summary>Set when the street has run out while the car stood crashed: it drives off once it goes again.</summary>
    private bool isDriveOffPending;

    protected override TutorialHandController.TUTORIAL_TYPE TutorialType => TutorialHandController.TUTORIAL_TYPE.swipe;

    public override void Init()
    {
        CreateCar();
        for (var i = 0; i < list_DectivateLayer.Count; i++)
        {
            list_DectivateLayer[i].OnParalaxLayerGenerationComplete = OnParalaxLayerGenerationComplete;
        }
        base.Init();
        script_ParalaxController?.Init();
        if (script_CarController is { } car)
        {
            car.OnCarControllerDestroy = OnCarControllerDestroy;
            car.OnCarControllerHideComplete = OnCarControllerHideComplete;
        }
    }

    private void CreateCar()
    {
        if (list_CarControllerPrefabs.Count == 0 || carPositionGO is null)
        {
            return;
        }
        var id = Math.Clamp(GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.car), 0, list_CarControllerPrefabs.Count - 1);
        var obj = World.Instantiate(list_CarControllerPrefabs[id], carPositionGO.Parent);
        obj.Transform.Position = carPositionGO.Position;
        script_CarController = obj.GetComponent<Level_05_Car_CarController>();
        if (script_CarController is { } car)
        {
            script_ParalaxController?.list_ParalaxLayer.Add(car);
        }
    }

    public override void StartLevel() => CreateTutorial();

    public override void OnTouchDownOutside()
    {
        if (DismissTutorial() || script_CarController is not { } car)
        {
            return;
        }
        if (TouchWorldPosition().Y < car.Transform.Position.Y)
        {
            car.MoveDown();
        }
        else
        {
            car.MoveUp();
        }
    }

    protected override void OnProgressBarShowComplete()
    {
        if (script_CarController is not { } car || isSceneShange)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(true, SOUND_TYPE.Delivery_Car_Drive);
        var resumed = StartOrResumeTimer();
        car.SetActiceCollider(resumed ? ProtectionAfterCrash : 0f);
        script_ParalaxController?.SetSpeed(levelSpeed, 1f, EaseType.EaseInOutSine);
        car.StartBobbing();
        if (isDriveOffPending)
        {
            car.Deactivate();
        }
    }

    protected override void OnProgressBarCountComplete()
    {
        for (var i = 0; i < list_DectivateLayer.Count; i++)
        {
            list_DectivateLayer[i].IsActiveGeneration = false;
        }
    }

    private void OnParalaxLayerGenerationComplete(ParalaxLayer layer)
    {
        if (script_CarController is not { } car)
        {
            return;
        }
        if (car.isDestroy)
        {
            isDriveOffPending = true;
            return;
        }
        car.Deactivate();
    }

    private void OnCarControllerDestroy()
    {
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Car_Drive, 0.25f);
        HandleCrash(nameof(RestartLevel), RestartDelay, FailureDelay);
    }

    /// <summary>The car is back on the road where it stopped; the hint comes first again.</summary>
    public void RestartLevel()
    {
        if (isSceneShange)
        {
            return;
        }
        script_CarController?.Restart();
        StartLevel();
    }

    protected override void ContinueAfterCrash() => RestartLevel();

    private void OnCarControllerHideComplete()
    {
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Car_Drive, 0.25f);
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Helicopter;
        OnLevelComplete();
    }
}
