using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// The car loading level: the car backs in, the conveyor brings the boxes one at a time, each slides
/// into the cargo space while the player shifts and turns it; a box left sticking out past the rear
/// fails the level, and once every box is stowed the car drives off with its load.
/// </summary>
public class Level_04_Car_General : GamesMainClass
{
    public Level_04_Car_CarController? script_CarController;
    public Level_04_Car_Progress? script_Progress;
    public Level_04_Car_ButtonController? script_ButtonController;
    public Level_04_Car_LineController? script_LineController;
    public Level_04_Car_BoxLoadingController? script_BoxLoadingController;

    /// <summary>The number of boxes for a delivery speed.</summary>
    public static int GetBoxCount(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.medium => 12,
        DELIVERY_SPEED_TYPE.high => 14,
        _ => 10,
    };

    public override void Init()
    {
        var count = GetBoxCount(GamesMainConfig.DeliverySpeedType);
        script_ButtonController?.Init();
        script_Progress?.Init(count);
        script_LineController?.Init(count);
        script_CarController?.Init();
        if (script_BoxLoadingController is { } loading)
        {
            loading.Init(GameObject);
            loading.OnBoxLoadingControllerComplete = OnBoxLoadingControllerComplete;
            loading.OnBoxLoadingControllerFail = OnBoxLoadingControllerFail;
        }
        if (script_CarController is { } car)
        {
            car.OnCarControllerShowComplete = OnCarControllerShowComplete;
            car.OnCarControllerHideComplete = OnCarControllerHideComplete;
        }
        if (script_LineController is { } line)
        {
            line.OnLineControllerStartLoading = OnLineControllerStartLoading;
            line.OnLineControllerCompleteLoading = OnLineControllerCompleteLoading;
        }
    }

    public override void StartLevel() => script_CarController?.Show();

    private void OnCarControllerShowComplete()
    {
        script_Progress?.Show();
        script_ButtonController?.Show();
        script_LineController?.GetBox();
    }

    private void OnLineControllerStartLoading(Level_04_Car_Box box) => script_BoxLoadingController?.AddBox(box);

    private void OnLineControllerCompleteLoading()
    {
        if (script_CarController is { } car)
        {
            script_BoxLoadingController?.StowInto(car.script_CarBody?.Transform ?? car.Transform);
            car.Hide();
        }
        script_ButtonController?.Hide();
    }

    private void OnCarControllerHideComplete()
    {
        Level_07_General.mapLevelNext = LEVEL_TYPE.Delivery_Car;
        OnLevelComplete();
    }

    private void OnBoxLoadingControllerComplete()
    {
        script_Progress?.AddCounter(1);
        script_LineController?.GetBox();
    }

    private void OnBoxLoadingControllerFail() => OnLevelFailure();
}
