using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The ship loading: a crane hook swings parcels over four coloured trays on deck; a tap drops the
/// parcel, which must land on the stack of its own colour. After each set of four the camera rises
/// with the stacks; the backdrop drifts slowly. After the last parcel the journey goes on, through
/// the map, to the ship's voyage.
/// </summary>
public sealed class Level_04_Ship_General : GamesMainClass
{
    public const float StartRise = 0.25f;
    public const float StartRiseDelay = 0.5f;
    public const float SetRise = 0.3f;
    public const float RunDelay = 0.5f;
    public const float BackdropSpeed = -0.25f;

    public Level_04_Ship_PlatformController? script_PlatformController;
    public Level_04_Ship_CameraController? script_CameraController;
    public Level_04_Ship_Paralax? script_Paralax;
    public GameObject? skyBgGO;

    /// <summary>Parcels to load at each delivery speed.</summary>
    public static int GetBoxCount(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.medium => 9,
        DELIVERY_SPEED_TYPE.high => 12,
        _ => 7,
    };

    public override void Init()
    {
        FollowCamera(true);
        if (script_PlatformController is { } platform)
        {
            platform.Init(GetBoxCount(GamesMainConfig.DeliverySpeedType));
            platform.OnPlatformControllerCameraUp = OnPlatformControllerCameraUp;
            platform.OnPlatformControllerComplete = OnPlatformControllerComplete;
        }
        if (script_CameraController is { } cameraController)
        {
            cameraController.OnCameraControllerMoveComplete = OnCameraControllerMoveComplete;
        }
        script_Paralax?.Init();
        script_Paralax?.SetSpeed(BackdropSpeed);
    }

    public override void StartLevel() => script_CameraController?.MoveUp(StartRise, StartRiseDelay);

    /// <summary>
    /// Puts back what rode with the camera and stops the camera's rise (the camera outlives the
    /// level: a rise left running would carry the next level's view away); no interstitial.
    /// </summary>
    public override void PreDestroy()
    {
        FollowCamera(false);
        if (World.MainCamera is { } camera)
        {
            World.Tweens.Stop(camera.GameObject, TweenKind.Move);
        }
    }

    public override void OnTouchDownOutside()
    {
        if (!isSceneShange)
        {
            script_PlatformController?.ThrowBox();
        }
    }

    private void OnPlatformControllerCameraUp() => script_CameraController?.MoveUp(SetRise, 0f);

    private void OnCameraControllerMoveComplete() => script_PlatformController?.Run(RunDelay);

    private void OnPlatformControllerComplete()
    {
        Level_07_General.mapLevelNext = LEVEL_TYPE.Delivery_Ship;
        OnLevelComplete();
    }

    /// <summary>The back button, the backdrop and the sky ride with the camera while the level plays.</summary>
    private void FollowCamera(bool follow)
    {
        var parent = follow ? World.MainCamera?.Transform : Transform;
        if (parent is null)
        {
            return;
        }
        script_ButtonBack?.Transform.SetParent(parent);
        script_Paralax?.Transform.SetParent(parent);
        skyBgGO?.Transform.SetParent(parent);
    }
}
