using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Progress;

/// <summary>
/// The bar at the top of the loading and delivery levels. A fill slides inside it from an empty to a
/// full place, either as a counter (each step adds a share of a total) or as a timer (empty to full
/// over a time, with an optional earlier event). The bar drops in from above and can leave again.
/// All its tweens follow the game clock, so an open pop-up holds the timer.
/// </summary>
public class ProgressBarController : Component
{
    private const float MoveSeconds = 1f;
    private const string TimerTweenName = "ProgressBarTimer";
    private const string TimerEventTweenName = "ProgressBarTimerEvent";

    /// <summary>The bar has dropped into view.</summary>
    public actionProgressBarController? OnProgressBarShowComplete;

    /// <summary>The bar has left the view.</summary>
    public actionProgressBarController? OnProgressBarHideComplete;

    /// <summary>The timer has run out, or the instant counter has first reached full.</summary>
    public actionProgressBarController? OnProgressBarCountComplete;

    /// <summary>The timer's earlier event time has been reached.</summary>
    public actionProgressBarController? OnProgressBarCountComplete2;

    /// <summary>Level data: the fill, whose local x shows the progress.</summary>
    public GameObject? progressFillGO;

    /// <summary>The fill's local x when empty and when full (level data; the defaults fit a bar of the classic size).</summary>
    public float maskStartPos = -1.14f;
    public float maskEndPos = -0.159f;

    /// <summary>Speed of the smooth counter's slide, in the fill's local units per second.</summary>
    public float fillSpeed = 0.25f;

    /// <summary>Where the bar waits out of view (world); x and z follow its place on screen.</summary>
    public float hidePosY = 1.127f;

    private float totallCount = 20f;
    private float currentProgress;
    private Vector3 showPos;
    private bool hasShowPos;
    private bool isProgressComplete;
    private Action<float>? timerUpdate;
    private Action? timerComplete;
    private Action? timerEventComplete;
    private TweenOptions? counterOptions;
    private TweenOptions? showOptions;
    private TweenOptions? hideOptions;

    /// <summary>Progress from 0 (empty) to 1 (full); the counters may carry it past 1.</summary>
    public float CurrentProgress => currentProgress;

    /// <summary>The total a counter counts to.</summary>
    public float TotalCount => totallCount;

    private Vector3 HidePos => new(showPos.X, hidePosY, showPos.Z);

    protected override void Awake()
    {
        timerUpdate = OnTimerUpdate;
        timerComplete = OnTimerComplete;
        timerEventComplete = OnTimerComplete2;
    }

    /// <summary>
    /// Stops whatever the bar was doing, sets the total, empties the fill and puts the bar out of view.
    /// Its place on screen is the one it stands at the first time; a later call (a restart) keeps it.
    /// </summary>
    public void Init(float _totallCount)
    {
        World.Tweens.Stop(GameObject);
        if (progressFillGO is not null)
        {
            World.Tweens.Stop(progressFillGO);
        }
        totallCount = _totallCount > 0f && float.IsFinite(_totallCount) ? _totallCount : 1f;
        currentProgress = 0f;
        isProgressComplete = false;
        if (!hasShowPos)
        {
            showPos = Transform.Position;
            hasShowPos = true;
        }
        Transform.Position = HidePos;
        SetFillAt(0f);
    }

    /// <summary>Drops the bar into view; "OnShowComplete" reports it.</summary>
    public void Show() => MoveY(showPos.Y, showOptions ??= MoveOptions(EaseType.EaseOutBack, nameof(OnShowComplete)));

    /// <summary>Lifts the bar out of view; "OnHideComplete" reports it.</summary>
    public void Hide() => MoveY(hidePosY, hideOptions ??= MoveOptions(EaseType.EaseInBack, nameof(OnHideComplete)));

    /// <summary>Adds a share of the total and slides the fill there; reports nothing (levels read the progress).</summary>
    public void AddCounter(float num)
    {
        currentProgress += num / totallCount;
        if (progressFillGO is null)
        {
            return;
        }
        var local = progressFillGO.Transform.LocalPosition;
        counterOptions ??= new TweenOptions { Speed = fillSpeed, Ease = EaseType.EaseInOutSine, IsLocal = true };
        World.Tweens.MoveTo(progressFillGO, new Vector3(FillX(currentProgress), local.Y, local.Z), counterOptions);
    }

    /// <summary>Adds a share of the total at once; the first time it reaches full, completion is reported.</summary>
    public void AddCounterInstantly(float num)
    {
        if (isProgressComplete)
        {
            return;
        }
        currentProgress += num / totallCount;
        if (currentProgress >= 1f)
        {
            isProgressComplete = true;
            OnProgressBarCountComplete?.Invoke();
        }
        SetFillAt(currentProgress);
    }

    /// <summary>
    /// Fills the bar evenly from empty to full over <paramref name="time"/> seconds of game time, with
    /// an extra report after <paramref name="timeEvetn"/> seconds (at the end when it is negative).
    /// A timer already running is replaced.
    /// </summary>
    public void StartTimer(float time, float timeEvetn)
    {
        World.Tweens.Stop(GameObject, TimerTweenName);
        World.Tweens.Stop(GameObject, TimerEventTweenName);
        World.Tweens.ValueTo(GameObject, 0f, 1f, new TweenOptions
        {
            Name = TimerEventTweenName,
            Time = timeEvetn < 0f ? time : timeEvetn,
            Ease = EaseType.Linear,
            OnCompleteAction = timerEventComplete,
        });
        World.Tweens.ValueTo(GameObject, 0f, 1f, new TweenOptions
        {
            Name = TimerTweenName,
            Time = time,
            Ease = EaseType.Linear,
            OnUpdateAction = timerUpdate,
            OnCompleteAction = timerComplete,
        });
    }

    /// <summary>Holds every tween of the bar (the timer, and a drop in or out under way).</summary>
    public void PauseTimer() => World.Tweens.Pause(GameObject);

    public void ResumeTimer() => World.Tweens.Resume(GameObject);

    /// <summary>Stops every tween of the bar; nothing more is reported for them.</summary>
    public void StopTimer() => World.Tweens.Stop(GameObject);

    public void OnShowComplete() => OnProgressBarShowComplete?.Invoke();

    public void OnHideComplete() => OnProgressBarHideComplete?.Invoke();

    /// <summary>The fill's local x for a progress (limited to full).</summary>
    public float FillX(float progress) => maskStartPos - MathF.Min(progress, 1f) * (maskStartPos - maskEndPos);

    private void OnTimerUpdate(float value)
    {
        currentProgress = value;
        SetFillAt(value);
    }

    private void OnTimerComplete() => OnProgressBarCountComplete?.Invoke();

    private void OnTimerComplete2() => OnProgressBarCountComplete2?.Invoke();

    private void SetFillAt(float progress)
    {
        if (progressFillGO is null)
        {
            return;
        }
        var local = progressFillGO.Transform.LocalPosition;
        progressFillGO.Transform.LocalPosition = new Vector3(FillX(progress), local.Y, local.Z);
    }

    private void MoveY(float y, TweenOptions options)
    {
        var position = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(position.X, y, position.Z), options);
    }

    private static TweenOptions MoveOptions(EaseType ease, string onComplete) =>
        new() { Time = MoveSeconds, Ease = ease, OnComplete = onComplete };
}
