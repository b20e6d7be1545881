using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The helicopter loading level: a loader with a fork drives along a wide field, the camera
/// riding with it; the child lifts the stacks of parcels, carries them to the helicopter and sees
/// them go into its cabin. A parcel dropped on the floor fails the level.
/// </summary>
public class Level_04_Helicopter_General : GamesMainClass
{
    public const float CompleteDelay = 2f;

    public Level_04_Helicopter_CarController? script_CarController;

    /// <summary>The number of parcels for a delivery speed.</summary>
    public static int GetBoxCount(DELIVERY_SPEED_TYPE speed) => speed == DELIVERY_SPEED_TYPE.high ? 6 : 4;

    public override void Init()
    {
        if (script_CarController is { } car)
        {
            car.Init(GetBoxCount(GamesMainConfig.DeliverySpeedType));
            car.OnCarControllerLoadingComplete = OnCarControllerLoadingComplete;
            car.OnCarControllerFail = OnLevelFailure;
        }
    }

    public override void StartLevel() => script_CarController?.StartPlay();

    /// <summary>Gives the camera back to the middle of the world (no interstitial is asked for here).</summary>
    public override void PreDestroy() => script_CarController?.script_CameraFollow?.Release();

    private void OnCarControllerLoadingComplete()
    {
        Level_07_General.mapLevelNext = LEVEL_TYPE.Delivery_Helicopter;
        Invoke(nameof(OnLevelComplete), CompleteDelay);
    }
}
