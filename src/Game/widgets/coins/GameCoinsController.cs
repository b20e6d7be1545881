using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// The coin counter in the top-right corner: it keeps the player's coins (stored at once), counts
/// the number shown up or down when they change, and flies coins to or from itself. It lives for
/// the whole run under the camera, so it stays in its corner whatever the camera does; each level
/// shows or hides it. Touching it offers more coins.
/// </summary>
public sealed partial class GameCoinsController : GamesTouchableObject
{
    public const int MaxCoins = 999;

    /// <summary>How far in from the view's right and top edges the counter sits, and its depth under the camera.</summary>
    public static readonly Vector3 CornerInset = new(0.55f, 0.16f, 5f);

    public enum EFFECT_DIRRECTION
    {
        /// <summary>Coins fly from a point in the world to the counter.</summary>
        to_coin = 0,
        /// <summary>Coins fly from the counter to a point.</summary>
        from_coin = 1,
    }

    public static GameCoinsController? instance;

    /// <summary>Template of one flying-coin effect.</summary>
    public IObjectTemplate? prefab_Effect;

    /// <summary>The spinning coin of the counter; coins fly to and from its position.</summary>
    public SkeletonAnimation? coinAnimation;

    /// <summary>The number beside the coin.</summary>
    public TextMesh? tmText;

    /// <summary>A darker copy of the number behind it, so it reads on any background; may be absent.</summary>
    public TextMesh? tmTextShadow;

    private readonly List<ParalaxItemCoin> list_CollectCoins = new();
    private readonly List<GameCoinsEffector> list_CollectEffects = new();
    private actionGameCoinsEffector? onEffectComplete;
    private int coins;
    private int prevVal;
    // Coins already held but still flying to the counter (only what the 999 limit let in), and
    // the number on the counter now: the counting runs from that number to the coins that have arrived.
    private int pendingGain;
    private int shown;
    private Vector2 placedForView;

    /// <summary>Whether the counter is up for the current level.</summary>
    public bool IsShown { get; private set; }

    /// <summary>
    /// The player's coins. Setting keeps the old number for the counting, limits the new one to
    /// 0..999 and stores it; the number shown follows only through the counting.
    /// </summary>
    public int Coins
    {
        get => coins;
        set
        {
            prevVal = coins;
            coins = Math.Clamp(value, 0, MaxCoins);
            GamesMainConfig.SetCoins(coins);
        }
    }

    /// <summary>The number the counting starts from: the coins before the last change.</summary>
    public int PrevVal => prevVal;

    /// <summary>Picked-up coins still on their way to the counter.</summary>
    public IReadOnlyList<ParalaxItemCoin> CollectCoins => list_CollectCoins;

    /// <summary>Flying-coin effects still running.</summary>
    public IReadOnlyList<GameCoinsEffector> CollectEffects => list_CollectEffects;

    /// <summary>Where coins fly to and from: the counter's coin, in world units.</summary>
    public Vector3 CoinPoint => (coinAnimation is { IsAlive: true } icon ? icon.Transform : Transform).Position;

    /// <summary>Whether the counter is up in that level: the transport selection, the deliveries and the handover.</summary>
    public static bool IsShownIn(LEVEL_TYPE level) =>
        level is LEVEL_TYPE.SelectTransport or LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Car
            or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Balloon or LEVEL_TYPE.Final;

    /// <summary>Shows the counter in the levels that earn or spend coins and hides it elsewhere.</summary>
    public void Show(LEVEL_TYPE curLevel)
    {
        if (!IsShownIn(curLevel))
        {
            Hide();
            return;
        }
        IsShown = true;
        SetText(ArrivedCoins);
        GamesMainTouchableController.instance?.script_TouchableObjectController?.AddWatchObject(GameObject, this, selfTouchType, false);
        PlaceInCorner();
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Touching the counter offers more coins, but not while the view fades: the offer pauses the
    /// game, and a fade on game time would stop half-way and leave the offer under a dark veil.
    /// </summary>
    public override void OnTouchDown(WatchTouchableObjects record)
    {
        if (CameraFadeController.instance is { IsFadeInProgress: true })
        {
            return;
        }
        PopUp_MainContainer.instance?.Adv();
    }

    protected override void Awake()
    {
        instance = this;
        onEffectComplete = OnEffectComplete;
        CreateTweenOptions();
        // A value stored by an older or damaged copy may lie outside what the counter can show.
        coins = Math.Clamp(GamesMainConfig.GetCoins(), 0, MaxCoins);
        prevVal = coins;
        SetText(coins);
        PlaceInCorner();
        // Hidden until a level that uses coins shows it.
        Hide();
    }

    protected override void Update()
    {
        PlaceInCorner();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Hides the counter and drops what still flies; the coins they stood for are already stored.</summary>
    private void Hide()
    {
        IsShown = false;
        DestroyRunning();
        StopCounting();
        SetText(coins);
        GameObject.SetActive(false);
    }

    /// <summary>Keeps the counter in the view's top-right corner, also after the window changes size.</summary>
    private void PlaceInCorner()
    {
        var view = CoinsView.Size(World);
        if (view == placedForView)
        {
            return;
        }
        placedForView = view;
        Transform.LocalPosition = new Vector3(view.X / 2f - CornerInset.X, view.Y / 2f - CornerInset.Y, CornerInset.Z);
    }

    /// <summary>The coins the counter may show: those held, less those still on their way to it.</summary>
    public int ArrivedCoins => Math.Clamp(coins - pendingGain, 0, MaxCoins);

    private void SetText(int value)
    {
        shown = value;
        var text = CoinText.Of(value);
        if (tmText is not null)
        {
            tmText.Text = text;
        }
        if (tmTextShadow is not null)
        {
            tmTextShadow.Text = text;
        }
    }
}
