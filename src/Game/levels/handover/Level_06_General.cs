using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The hand-over: a recipient walks in, the parcel slides in, one tap unwraps it, a second opens
/// it; the lid flies off, the recipient laughs, the toy rises in its glow, the reward for the
/// chosen speed flies to the counter with one wave of balloons, and five seconds later the
/// journey is over.
/// </summary>
public sealed class Level_06_General : GamesMainClass
{
    /// <summary>Seconds from the glow to the end of the level.</summary>
    public const float CompleteDelay = 5f;

    public Level_06_BgController? script_BgController;
    public Level_06_BoxGiftController? script_BoxGiftController;
    public Level_06_GiftController? script_GiftController;
    public Level_06_CharactersController? script_CharactersController;
    public BallonController? script_BallonController;

    private bool isRewardPaid;

    /// <summary>The reward has been paid (it is paid once per visit).</summary>
    public bool IsRewardPaid => isRewardPaid;

    /// <summary>Coins for handing over a parcel sent at <paramref name="speed"/>.</summary>
    public static int RewardFor(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.slow => 10,
        DELIVERY_SPEED_TYPE.medium => 20,
        DELIVERY_SPEED_TYPE.high => 40,
        _ => 0,
    };

    public override void Init()
    {
        base.Init();
        if (script_BoxGiftController is { } box)
        {
            box.OnGiftControllerOpen = OnGiftControllerOpen;
        }
        if (script_GiftController is { } gift)
        {
            gift.OnGiftControllerComplete = OnGiftControllerComplete;
            gift.OnGiftControllerStart = OnGiftControllerStart;
        }
        if (script_CharactersController is { } characters)
        {
            characters.OnCharactersControllerShowComplete = OnCharactersControllerShowComplete;
        }
        script_CharactersController?.Init();
        script_BgController?.Init();
        script_BoxGiftController?.Init();
        script_GiftController?.Init();
    }

    public override void StartLevel()
    {
        if (script_CharactersController is { } characters)
        {
            characters.Show();
        }
        else
        {
            OnCharactersControllerShowComplete();
        }
    }

    private void OnCharactersControllerShowComplete() => script_BoxGiftController?.Show();

    private void OnGiftControllerOpen() => script_GiftController?.OpenGift();

    private void OnGiftControllerStart() => script_CharactersController?.Happy();

    /// <summary>The toy glows: the reward is paid once, the balloons rise once, the end is set.</summary>
    private void OnGiftControllerComplete()
    {
        if (isRewardPaid || isSceneShange)
        {
            return;
        }
        isRewardPaid = true;
        var from = script_GiftController?.script_Gift?.Transform.Position ?? Transform.Position;
        GameCoinsController.instance?.AddEffectCoin(from, RewardFor(GamesMainConfig.DeliverySpeedType), GameCoinsController.EFFECT_DIRRECTION.to_coin);
        (script_BallonController ?? BallonController.instance)?.Generation();
        Invoke(nameof(OnLevelComplete), CompleteDelay);
    }
}
