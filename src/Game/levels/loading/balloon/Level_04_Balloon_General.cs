using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Balloon.Level_04_Balloon_BucketController;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>
/// The balloon loading level: turn by turn the basket leans to one side and a tap meter comes in
/// at the other; taps fill it while it drains. Full, the basket rights itself and the turn counts;
/// empty, the basket tips over, the parcels fall out and the level starts again.
/// </summary>
public class Level_04_Balloon_General : GamesMainClass
{
    public const float NextTurnDelay = 3f;
    private const float LoopFade = 0.25f;

    public Level_04_Balloon_Progress? script_Progress;
    public Level_04_Balloon_BucketController? script_BucketController;
    public Level_04_Balloon_Border? script_Border;
    public Level_04_Balloon_ButtonProgressController? script_ButtonProgressController;

    /// <summary>Turns started so far.</summary>
    public int rountNum;

    /// <summary>Turns held upright so far (counted, so the bar's running sum never decides).</summary>
    public int roundsWon;

    public static int GetRoundCount(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.medium => 5,
        DELIVERY_SPEED_TYPE.high => 7,
        _ => 3,
    };

    /// <summary>The side of a turn from a draw of 0 to 99: above 50 the right.</summary>
    public static SIDE SideOf(int draw) => draw > 50 ? SIDE.right : SIDE.left;

    public int RoundCount => GetRoundCount(GamesMainConfig.DeliverySpeedType);

    public override void Init()
    {
        script_Progress?.Init(RoundCount);
        script_Border?.Init();
        script_ButtonProgressController?.Init();
        if (script_Border is { } border)
        {
            border.OnBorderFail = OnBorderFail;
        }
        if (script_Progress is { } bar)
        {
            bar.OnProgressBarShowComplete = OnProgressBarShowComplete;
        }
        if (script_ButtonProgressController is { } meters)
        {
            meters.OnButtonProgressControllerComplete = OnButtonProgressControllerComplete;
            meters.OnButtonProgressControllerFail = OnButtonProgressControllerFail;
            meters.OnOnButtonProgressControllerUpdate = OnOnButtonProgressControllerUpdate;
        }
    }

    public override void StartLevel() => script_Progress?.Show();

    private void OnProgressBarShowComplete()
    {
        AudioController.instance?.PlaySoundEffect(true, SOUND_TYPE.Loading_Balloon_Timer);
        SetShakeTimer(0f);
    }

    private void SetShakeTimer(float delay)
    {
        if (roundsWon >= RoundCount)
        {
            Invoke(nameof(OnProgressBarCountComplete), delay);
            return;
        }
        Invoke(nameof(StartShake), delay + GameRandom.Range(1f, 2f));
    }

    private void StartShake()
    {
        var side = SideOf(GameRandom.Range(0, 100));
        script_ButtonProgressController?.SetEnable(side, rountNum == 0);
        script_BucketController?.Shake(side);
        rountNum++;
    }

    private void OnButtonProgressControllerComplete()
    {
        roundsWon++;
        script_Progress?.AddCounter(1);
        script_BucketController?.Shake(SIDE.center);
        SetShakeTimer(NextTurnDelay);
    }

    private void OnButtonProgressControllerFail() => script_BucketController?.Shake(SIDE.fall);

    private void OnOnButtonProgressControllerUpdate(float val)
    {
    }

    private void OnBorderFail()
    {
        AudioController.instance?.FadeLoopAudio(PlaySoundClass.AUDIO_TYPE.sound, AudioController.FADE_TYPE.fadeOut, LoopFade);
        OnLevelFailure();
    }

    private void OnProgressBarCountComplete()
    {
        AudioController.instance?.FadeLoopAudio(PlaySoundClass.AUDIO_TYPE.sound, AudioController.FADE_TYPE.fadeOut, LoopFade);
        Level_07_General.mapLevelNext = LEVEL_TYPE.Delivery_Balloon;
        OnLevelComplete();
    }
}
