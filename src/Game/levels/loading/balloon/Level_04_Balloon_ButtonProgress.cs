/*
 * Runs a meter whose value, current_pos, lies between 0 and 1, passing control from a tween to a
 * timer and taps. Init must come first, as it works out the two resting places and hooks up the
 * tap handler. SetActive(true) slides the meter in while a tween lowers the value; OnShowComplete
 * then registers the touch area and starts the drain, or shows a hint and waits for the first tap.
 * From there Update takes away and OnTap adds until one of them reaches its end, hides the meter
 * and reports.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Levels.Loading.Balloon.Level_04_Balloon_BucketController;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>
/// One tap meter: it slides in at the edge opposite the basket's lean, drops to somewhere under
/// half, and then drains by itself while every tap tops it up. Full, it reports success; empty,
/// failure; either way it slides away again.
/// </summary>
public class Level_04_Balloon_ButtonProgress : Component, ILevelTouchPiece
{
    public const float EdgeGap = 0.025f;
    private const float SlideSeconds = 1f;
    private const float HandOffsetX = 0.3f;
    private const float HandDepth = 0.5f;

    public actionLevel_04_Balloon? OnButtonProgressComplete;
    public actionLevel_04_Balloon? OnButtonProgressFail;
    public actionLevel_04_Balloon_Value? OnButtonProgressUpdate;

    public objectSizeGetter? script_objectSizeGetter;
    /// <summary>
    /// The basket's lean that this meter answers, not the screen edge it uses: the left meter
    /// stands at the right edge.
    /// </summary>
    public SIDE side;
    public GamesTouchableObject? script_TouchableObject;
    public Level_04_Balloon_ButtonProgressFill? script_ButtonProgressFill;
    public IObjectTemplate? prefab_TutorialHand;
    public bool isTutorialShow;
    public bool isTimerRun;
    public TutorialHandController? script_TutorialHand;
    public Vector3 showPos;
    public Vector3 hidePos;
    /// <summary>
    /// Added per tap, whereas steep_down is taken away per second: with both at 0.05, one tap a
    /// second just holds the value.
    /// </summary>
    public float steep_up = 0.05f;
    public float steep_down = 0.05f;
    public float current_pos = 1f;

    private Action<float>? startUpdate;

    /// <summary>
    /// Has to be set before the slide-in ends, because OnShowComplete registers the touch area
    /// through it and skips that step when it is null.
    /// </summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public bool IsTutorialShow { get => isTutorialShow; set => isTutorialShow = value; }

    /// <summary>Whether the meter is in play: shown and not yet full or empty.</summary>
    public bool IsActive { get; private set; }

    public void Init()
    {
        startUpdate ??= OnProgressStartUpdate;
        if (script_TouchableObject is { } area)
        {
            area.OnGamesTouchableObjectTouchDown = OnTap;
        }
        var w = script_objectSizeGetter?.ObjectRect.Width ?? 0f;
        var view = UsefulFeatures.CameraSize.X;
        var d = side == SIDE.left ? -1f : 1f;
        var p = Transform.Position;
        // With a view 2 wide and a meter 0.3 wide, the left meter rests at x = 0.825 when shown
        // and at 1.175, wholly outside the edge at 1, when hidden; the right meter mirrors this.
        showPos = new Vector3(d * (w / 2f - view / 2f + EdgeGap), p.Y, p.Z);
        hidePos = new Vector3(d * (-view / 2f - w / 2f - EdgeGap), p.Y, p.Z);
        Transform.Position = hidePos;
    }

    /// <summary>Shows the meter (true) or hides it (false).</summary>
    public void SetActive(bool flag)
    {
        if (flag)
        {
            Show();
        }
        else
        {
            Hide();
        }
    }

    protected override void Update()
    {
        if (!isTimerRun)
        {
            return;
        }
        current_pos -= steep_down * World.Clock.DeltaTime;
        if (current_pos <= 0f)
        {
            current_pos = 0f;
            isTimerRun = false;
            // Hiding comes before the report, so IsActive is already false when the fail handler
            // runs; the final 0 goes out afterwards through Refresh.
            Hide();
            OnButtonProgressFail?.Invoke();
        }
        Refresh();
    }

    public void OnProgressStartUpdate(float value)
    {
        current_pos = value;
        Refresh();
    }

    public void OnShowComplete()
    {
        // Ends any value tween still on the object, so that it cannot overwrite current_pos once
        // the drain and the taps change it.
        World.Tweens.Stop(GameObject);
        if (script_TouchableObject is { } area)
        {
            script_TouchableObjectController?.AddWatchObject(area.GameObject, area, area.selfTouchType, false);
        }
        if (isTutorialShow)
        {
            ShowHint();
        }
        else
        {
            isTimerRun = true;
        }
    }

    public void OnHideComplete()
    {
    }

    private void Show()
    {
        IsActive = true;
        current_pos = 1f;
        Refresh();
        World.Tweens.Stop(GameObject);
        // The value falls from 1 during the same second as the slide; at the default drain, 0.35
        // to 0.5 then leaves 7 to 10 seconds without a tap.
        World.Tweens.ValueTo(GameObject, 1f, GameRandom.Range(0.35f, 0.5f), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = EaseType.EaseOutSine,
            OnUpdateAction = startUpdate,
        });
        World.Tweens.MoveTo(GameObject, new Vector3(showPos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
    }

    private void Hide()
    {
        IsActive = false;
        StopHint();
        if (script_TouchableObject is { } area)
        {
            script_TouchableObjectController?.RemoveWatchObject(area.GameObject);
        }
        World.Tweens.MoveTo(GameObject, new Vector3(hidePos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = EaseType.EaseInSine,
            OnComplete = nameof(OnHideComplete),
        });
    }

    private void OnTap(WatchTouchableObjects record)
    {
        // Drops a tap that comes once hiding has begun, so a finished meter cannot be filled and
        // reported again.
        if (!IsActive)
        {
            return;
        }
        // A hand on show means the drain is still waiting. The first tap removes the hand and
        // starts the drain; later taps find null here.
        if (script_TutorialHand is not null)
        {
            StopHint();
            isTimerRun = true;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Balloon_ButtonTap);
        current_pos += steep_up;
        if (current_pos >= 1f)
        {
            current_pos = 1f;
            isTimerRun = false;
            Hide();
            OnButtonProgressComplete?.Invoke();
        }
        Refresh();
    }

    private void ShowHint()
    {
        // With no hand to show, the drain starts at once, since OnTap starts it only when a hand
        // is present.
        if (prefab_TutorialHand is null || script_TouchableObject is not { } area)
        {
            isTimerRun = true;
            return;
        }
        var hand = prefab_TutorialHand.Build(World, Transform).GetComponent<TutorialHandController>();
        if (hand is null)
        {
            isTimerRun = true;
            return;
        }
        var a = area.Transform.Position;
        // Moves the hand from the meter towards the middle of the screen: rightwards for the right
        // lean, whose meter is at the left edge.
        var dx = side == SIDE.right ? HandOffsetX : -HandOffsetX;
        hand.Transform.Position = new Vector3(a.X + dx, a.Y, a.Z - HandDepth);
        hand.Init(TutorialHandController.TUTORIAL_TYPE.tap);
        hand.StartTutorialTimer();
        script_TutorialHand = hand;
    }

    private void StopHint()
    {
        script_TutorialHand?.StopTutorialTimer();
        script_TutorialHand = null;
    }

    private void Refresh()
    {
        OnButtonProgressUpdate?.Invoke(current_pos);
        script_ButtonProgressFill?.SetProgress(current_pos);
    }
}
