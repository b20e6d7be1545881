using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>
/// The helicopter delivery: the chosen helicopter flies over the countryside for a time set by the
/// delivery speed; taps keep it up between mountains and hot-air balloons; a crash brings a new
/// helicopter in from the left (then the pop-up, then failure); when time is up the obstacles run
/// out and the helicopter flies off.
/// </summary>
public sealed class Level_05_Helicopter_General : DeliveryLevel
{
    public const float ProtectionAfterCrash = 4f;
    public const float CrashDelay = 1.5f;
    public static readonly Vector2 FlyInStart = new(-0.3f, 0.06f);

    /// <summary>How far above the ground line a resting helicopter's middle stays (it still touches the ground).</summary>
    public const float FloorDepth = 0.05f;

    public Transform? helicopterPositionGO;
    public List<IObjectTemplate> list_HelicopterControllerPrefabs = new();
    public List<ParalaxLayer> list_DectivateLayer = new();
    public Level_05_Helicopter_HelicopterController? script_HelicopterController;

    /// <summary>The obstacles ran out while no helicopter was flying: the next one flies off once it flies.</summary>
    private bool isFlyOffPending;

    protected override TutorialHandController.TUTORIAL_TYPE TutorialType => TutorialHandController.TUTORIAL_TYPE.tap;

    public override void Init()
    {
        for (var i = 0; i < list_DectivateLayer.Count; i++)
        {
            list_DectivateLayer[i].OnParalaxLayerGenerationComplete = OnParalaxLayerGenerationComplete;
        }
        CreateHelecopter();
        base.Init();
        script_ParalaxController?.Init();
    }

    public override void StartLevel() => OnHelicopterControllerStart();

    /// <summary>Makes the helicopter: at its place at the start, flying in from the left after a crash.</summary>
    public void CreateHelecopter()
    {
        if (isSceneShange || list_HelicopterControllerPrefabs.Count == 0 || helicopterPositionGO is null)
        {
            return;
        }
        var place = helicopterPositionGO.Position;
        var start = place;
        var isRemade = script_HelicopterController is not null;
        if (script_HelicopterController is { } old)
        {
            old.GameObject.Destroy();
            start = new Vector3(-UsefulFeatures.CameraSize.X / 2f + FlyInStart.X, FlyInStart.Y, place.Z);
        }
        var id = Math.Clamp(GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.helicopter), 0, list_HelicopterControllerPrefabs.Count - 1);
        var obj = World.Instantiate(list_HelicopterControllerPrefabs[id], helicopterPositionGO.Parent);
        obj.Transform.Position = start;
        if (obj.GetComponent<Level_05_Helicopter_HelicopterController>() is not { } helicopter)
        {
            obj.Destroy();
            return;
        }
        script_HelicopterController = helicopter;
        helicopter.StartPlayPosition = place;
        helicopter.floorY = Transform.Position.Y + Level_05_Helicopter_CountryBuilder.GroundY + FloorDepth;
        helicopter.OnHelicopterControllerStart = OnHelicopterControllerStart;
        helicopter.OnHelicopterControllerDestroy = OnHelicopterControllerDestroy;
        helicopter.OnHelicopterControllerDeactivateComplete = OnHelicopterControllerDeactivateComplete;
        helicopter.Init();
        if (isRemade)
        {
            helicopter.Show();
        }
    }

    private void OnHelicopterControllerStart() => CreateTutorial();

    public override void OnTouchDownOutside()
    {
        if (!DismissTutorial())
        {
            script_HelicopterController?.OnTap();
        }
    }

    protected override void OnProgressBarShowComplete()
    {
        if (script_HelicopterController is not { } helicopter || isSceneShange || helicopter.IsCrashed)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(true, SOUND_TYPE.Delivery_Helicopter_Fly);
        script_ParalaxController?.SetSpeed(levelSpeed, 1f, EaseType.EaseInOutSine);
        var resumed = StartOrResumeTimer();
        helicopter.Activate(resumed ? ProtectionAfterCrash : 0f);
        if (isFlyOffPending)
        {
            helicopter.Deactivate();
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
        list_DectivateLayer.Remove(layer);
        if (list_DectivateLayer.Count > 1)
        {
            return;
        }
        // The end reached while a helicopter is down waits for the next one to fly.
        if (script_HelicopterController is { IsFlying: true } helicopter)
        {
            helicopter.Deactivate();
        }
        else
        {
            isFlyOffPending = true;
        }
    }

    private void OnHelicopterControllerDestroy()
    {
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Helicopter_Fly, 0.25f);
        HandleCrash(nameof(CreateHelecopter), CrashDelay, CrashDelay);
    }

    protected override void ContinueAfterCrash() => CreateHelecopter();

    private void OnHelicopterControllerDeactivateComplete()
    {
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Helicopter_Fly, 0.25f);
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Ship;
        OnLevelComplete();
    }
}
