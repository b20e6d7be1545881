using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// A modal panel that pauses the game while it is open. <see cref="Show"/> waits
/// <see cref="showDelay"/>, then ("ShowStart") the level stops listening, the time scale drops to 0,
/// the scene dims and the panel drops in from above the view on real time. When it is in place
/// ("OnShowComplete") its buttons go live on its own touch controller. <see cref="Hide"/> drops it
/// out below the view; at the end ("OnHideComplete") the game runs again and
/// <see cref="OnPopUpHide"/> tells the user what was chosen. The device back key closes it.
/// </summary>
public class PopUp_Controller : Component
{
    public enum POPUP_HIDE_ACTION
    {
        Destroy = 0,
        SetInactive = 1,
    }

    private const float DropSeconds = 0.8f;
    private const float LoopFadeSeconds = 0.5f;
    // In front of the level (the camera looks along +z, a smaller z is nearer).
    private const float DepthBeforeCamera = 3f;
    // The dimming lies just behind the panel.
    private const float DimmingBehindPanel = 0.1f;
    private const float BelowViewMargin = 0.03f;
    private const float SoundVolume = 1f;
    // On a narrow window the panel shrinks to leave this share of the view's width.
    private const float MaxWidthShare = 0.96f;

    /// <summary>Set from <see cref="Show"/> until the pop-up has finished hiding.</summary>
    public static bool isPopUpOpen;

    /// <summary>Level data: what becomes of the pop-up's object once it has hidden.</summary>
    public POPUP_HIDE_ACTION popupHideAction;

    /// <summary>The pop-up's own touch controller (in its tree; looked up there if not set).</summary>
    public TouchableObjectController? scritp_TouchableObjectController;

    /// <summary>The panel's background: its size places the panel and bounds it for outside taps.</summary>
    public SpriteRenderer? selfBgSprite;

    /// <summary>Raised when the drop-in has finished.</summary>
    public actionPopUpEvent? OnPopUpShow;

    /// <summary>Raised when the drop-out has finished; cleared at every show, set by a choice.</summary>
    public actionPopUpEvent? OnPopUpHide;

    /// <summary>Level data: seconds before the show starts, and before the pop-up's sounds.</summary>
    public float showDelay;

    private PopUpPhase phase;
    private float resumeTimeScale = 1f;
    private TouchableObjectController? waitingLevelTouch;
    // The level that asked, and whether the back key closed a question that must be asked again.
    private GamesMainTouchableController? askedBy;
    private bool closedByBackKey;
    // A level seen asking again by itself after a back-key close: it keeps its own way of asking.
    private GamesMainTouchableController? asksAgainByItself;
    private TweenOptions? dropInOptions;
    private TweenOptions? dropOutOptions;
    private actionOnTouchAction? touchDownOutsideHandler;

    public PopUpPhase Phase => phase;

    /// <summary>In place with its buttons live.</summary>
    protected bool IsOpen => phase == PopUpPhase.Open;

    /// <summary>Opens the pop-up, unless it or another one is already open.</summary>
    public virtual void Show()
    {
        if (phase != PopUpPhase.Hidden || isPopUpOpen || !IsAlive)
        {
            return;
        }
        isPopUpOpen = true;
        phase = PopUpPhase.Waiting;
        askedBy = GamesMainTouchableController.instance;
        closedByBackKey = false;
        if (IsInvoking(nameof(AskAgain)))
        {
            CancelInvoke(nameof(AskAgain));
            asksAgainByItself = askedBy;
        }
        // Out of sight until the drop-in starts, so waiting out the delay shows nothing.
        if (World.MainCamera is { } camera)
        {
            Transform.Position = AboveView(camera, Transform.Position.Z);
        }
        GameObject.SetActive(true);
        Invoke(nameof(ShowStart), showDelay);
    }

    /// <summary>Runs while the drop-in starts.</summary>
    protected virtual void OnShowStart()
    {
    }

    /// <summary>Runs every frame of the drop-in.</summary>
    protected virtual void OnShowUpdate()
    {
    }

    /// <summary>The panel is in place: outside taps count and the buttons go live.</summary>
    protected virtual void OnShowComplete()
    {
        if (phase != PopUpPhase.DroppingIn)
        {
            return;
        }
        phase = PopUpPhase.Open;
        if (scritp_TouchableObjectController is { } touch)
        {
            touch.OnTouchDownOutside = touchDownOutsideHandler ??= OnTouchDownOutside;
        }
        AddButtonEvent();
        OnPopUpShow?.Invoke(this);
    }

    /// <summary>The panel has dropped out: the game runs again and the choice (if any) is reported.</summary>
    protected virtual void OnHideComplete()
    {
        if (phase != PopUpPhase.DroppingOut)
        {
            return;
        }
        phase = PopUpPhase.Hidden;
        isPopUpOpen = false;
        OnPopUpHide?.Invoke(this);
        RemoveButtonEvent();
        ReleaseLevel();
        if (phase == PopUpPhase.Hidden)
        {
            // Unless the handler has just asked for this pop-up again.
            PutAway();
        }
        if (closedByBackKey)
        {
            closedByBackKey = false;
            if (askedBy is null || askedBy != asksAgainByItself)
            {
                Invoke(nameof(AskAgain), AskAgainDelay);
            }
        }
    }

    /// <summary>How far above the camera's centre the panel rests.</summary>
    protected virtual float VerticalShowOffset() => 0f;

    /// <summary>After the show delay: pause the game, dim the scene and drop the panel in.</summary>
    protected virtual void ShowStart()
    {
        if (phase != PopUpPhase.Waiting)
        {
            return;
        }
        phase = PopUpPhase.DroppingIn;
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }
        waitingLevelTouch = GamesMainTouchableController.instance?.script_TouchableObjectController;
        if (waitingLevelTouch is not null)
        {
            waitingLevelTouch.isWait = true;
        }
        OnPopUpHide = null;
        resumeTimeScale = World.Clock.TimeScale > 0f ? World.Clock.TimeScale : 1f;
        World.Clock.TimeScale = 0f;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.PopUp_SpeedShow, showDelay, SoundVolume);
        if (World.MainCamera is not { } camera)
        {
            OnShowComplete();
            return;
        }
        FitToView(camera);
        var camPos = camera.Transform.Position;
        var rest = new Vector3(camPos.X, camPos.Y + VerticalShowOffset(), camPos.Z + DepthBeforeCamera);
        Transform.Position = rest;
        PopUp_FadeController.instance?.FadeIn(rest.Z + DimmingBehindPanel);
        AudioController.instance?.PauseLoopAudio(PlaySoundClass.AUDIO_TYPE.sound, LoopFadeSeconds);
        Transform.Position = AboveView(camera, rest.Z);
        World.Tweens.MoveTo(GameObject, rest, dropInOptions ??= DropOptions(EaseType.EaseOutBack, nameof(OnShowComplete), withShowEvents: true));
    }

    /// <summary>A press on no button: the base closes the pop-up when it lies off the panel.</summary>
    protected virtual void OnTouchDownOutside()
    {
        if (!IsOpen || scritp_TouchableObjectController is not { } touch || World.MainCamera is not { } camera)
        {
            return;
        }
        var world = camera.ScreenToWorldPoint(touch.GetTouchPos());
        if (selfBgSprite is null || !TouchableObjectController.MeshContains(selfBgSprite.Bounds, world))
        {
            Hide();
        }
    }

    /// <summary>The pop-up puts its buttons on its watch list here.</summary>
    protected virtual void AddButtonEvent()
    {
    }

    /// <summary>The pop-up sets itself up here, before its first frame.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Closes the pop-up: undim, bring the looping sounds back and drop out below the view.</summary>
    protected void Hide()
    {
        if (phase is not (PopUpPhase.DroppingIn or PopUpPhase.Open))
        {
            return;
        }
        phase = PopUpPhase.DroppingOut;
        if (scritp_TouchableObjectController is { } touch)
        {
            touch.OnTouchDownOutside = null;
            // A button of the pop-up still held (closed by the back key) is let go, not left swollen.
            touch.LetGoOfHeld();
        }
        RemoveButtonEvent();
        PopUp_FadeController.instance?.FadeOut();
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.PopUp_SpeedHide, showDelay, SoundVolume);
        AudioController.instance?.ResumeLoopAudio(PlaySoundClass.AUDIO_TYPE.sound, LoopFadeSeconds);
        if (World.MainCamera is not { } camera)
        {
            OnHideComplete();
            return;
        }
        var camPos = camera.Transform.Position;
        var position = Transform.Position;
        var below = new Vector3(position.X, camPos.Y - camera.ViewHeight / 2f - HalfPanelHeight - BelowViewMargin, position.Z);
        World.Tweens.MoveTo(GameObject, below, dropOutOptions ??= DropOptions(EaseType.EaseInBack, nameof(OnHideComplete), withShowEvents: false));
    }

    /// <summary>Empties the pop-up's watch list.</summary>
    protected void RemoveButtonEvent() => scritp_TouchableObjectController?.RemoveAllWatchObject();

    /// <summary>Puts a button on the pop-up's watch list by its own touch type, not movable, and binds its click.</summary>
    protected void WatchButton(ButtonsMain? button, actionButtonsMain onClick)
    {
        if (button is null || scritp_TouchableObjectController is not { } touch)
        {
            return;
        }
        touch.AddWatchObject(button.GameObject, button, button.selfTouchType, false);
        button.OnButtonsMainAction = onClick;
    }

    /// <summary>The tap sound of a choice.</summary>
    protected void PlayButtonTap() =>
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.PopUp_ButtonTap, showDelay, SoundVolume);

    /// <summary>The pop-up's creation hook; derived pop-ups call it first.</summary>
    protected override void Awake()
    {
        selfBgSprite ??= GetComponent<SpriteRenderer>();
        scritp_TouchableObjectController ??= GetComponentInChildren<TouchableObjectController>(includeInactive: true);
    }

    /// <summary>Binds the own touch controller, then waits hidden or shows at once, then <see cref="Init"/>.</summary>
    protected override void Start()
    {
        if (scritp_TouchableObjectController is { } touch)
        {
            PopUpTouchDispatch.Bind(touch);
        }
        if (phase == PopUpPhase.Hidden)
        {
            if (popupHideAction == POPUP_HIDE_ACTION.SetInactive)
            {
                GameObject.SetActive(false);
            }
            else
            {
                Show();
            }
        }
        Init();
    }

    protected override void Update()
    {
        // The device back key closes the pop-up like a tap outside it, but it works on every pop-up.
        if (World.Input.BackPressed && phase is (PopUpPhase.DroppingIn or PopUpPhase.Open))
        {
            closedByBackKey = AsksAgainAfterBackKey;
            Hide();
        }
    }

    /// <summary>
    /// Whether the pop-up, closed by the back key without an answer, asks again a moment later. A
    /// pop-up that asks for a choice does: otherwise its level would neither go on nor start again.
    /// The pause between lets the level's back button take the child away instead.
    /// </summary>
    protected virtual bool AsksAgainAfterBackKey => false;

    /// <summary>
    /// Seconds of play between a choice closed by the back key and the same question again. A level
    /// that asks again by itself sooner is left to do so from then on (the question is not doubled).
    /// </summary>
    public const float AskAgainDelay = 1.5f;

    /// <summary>Asks again, unless the level that asked has gone or is ending, or another pop-up is open.</summary>
    public void AskAgain()
    {
        var level = GamesMainTouchableController.instance;
        if (level is null || level != askedBy || !level.IsAlive || level is GamesMainClass { isSceneShange: true })
        {
            return;
        }
        Show();
    }

    /// <summary>A pop-up taken away while open must not leave the game paused.</summary>
    protected override void OnDestroy()
    {
        if (phase is PopUpPhase.Hidden)
        {
            return;
        }
        if (phase is not PopUpPhase.Waiting)
        {
            PopUp_FadeController.instance?.FadeOut();
            ReleaseLevel();
        }
        phase = PopUpPhase.Hidden;
        isPopUpOpen = false;
    }

    private float HalfPanelHeight => selfBgSprite is null ? 0f : selfBgSprite.Bounds.Extents.Y;

    /// <summary>The panel at its own size, or smaller when the window is too narrow for it.</summary>
    private void FitToView(Camera camera)
    {
        var width = selfBgSprite?.Size.X ?? 0f;
        var scale = width > 0f ? MathF.Min(1f, camera.ViewWidth * MaxWidthShare / width) : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private Vector3 AboveView(Camera camera, float z)
    {
        var camPos = camera.Transform.Position;
        return new Vector3(camPos.X, camPos.Y + camera.ViewHeight / 2f + HalfPanelHeight, z);
    }

    /// <summary>The level listens again without stale touches from before, and the game runs on.</summary>
    private void ReleaseLevel()
    {
        var level = waitingLevelTouch ?? GamesMainTouchableController.instance?.script_TouchableObjectController;
        waitingLevelTouch = null;
        if (level is not null)
        {
            // A finger held on the level since before the pop-up lets go now, without a click.
            level.LetGoOfHeld();
            level.list_touched_objects.Clear();
            level.list_untouched_objects.Clear();
            level.list_untouched_outside_objects.Clear();
            level.isWait = false;
        }
        World.Clock.TimeScale = resumeTimeScale;
    }

    private void PutAway()
    {
        if (popupHideAction == POPUP_HIDE_ACTION.SetInactive)
        {
            GameObject.SetActive(false);
        }
        else
        {
            Destroy(GameObject);
        }
    }

    private TweenOptions DropOptions(EaseType ease, string onComplete, bool withShowEvents) => new()
    {
        Time = DropSeconds,
        Ease = ease,
        IgnoreTimeScale = true,
        OnStart = withShowEvents ? nameof(OnShowStart) : null,
        OnStartTarget = withShowEvents ? GameObject : null,
        OnUpdate = withShowEvents ? nameof(OnShowUpdate) : null,
        OnUpdateTarget = withShowEvents ? GameObject : null,
        OnComplete = onComplete,
        OnCompleteTarget = GameObject,
    };
}
