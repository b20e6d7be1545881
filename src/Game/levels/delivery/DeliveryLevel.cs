using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Shell.GamesMainEnums;
using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>
/// What the journeys share: the travel world, the progress bar used as the journey's timer, the
/// hint hand that the first touch dismisses, and the three-crash rule (go on, offer the restart
/// pop-up, fail) with its delays.
/// </summary>
public abstract class DeliveryLevel : GamesMainClass
{
    /// <summary>The hint hand's place in the world.</summary>
    public static readonly Vector3 TutorialHandPosition = new(0.5f, 0f, -8f);

    public ParalaxController? script_ParalaxController;
    public ProgressBarController? script_Progress;
    public IObjectTemplate? prefab_TutorialHand;
    public TutorialHandController? script_TutorialHand;

    /// <summary>Crashes still forgiven: the first goes on, the second offers the pop-up, the third fails.</summary>
    public int lifeCount = 2;

    /// <summary>The world speed while travelling.</summary>
    public float levelSpeed = -1f;


    /// <summary>The hint's gesture in this level.</summary>
    protected abstract TutorialHandController.TUTORIAL_TYPE TutorialType { get; }

    /// <summary>The journey's length by the chosen delivery speed.</summary>
    public static float GetLevelTime(DELIVERY_SPEED_TYPE speed) => speed switch
    {
        DELIVERY_SPEED_TYPE.medium => 50f,
        DELIVERY_SPEED_TYPE.high => 90f,
        _ => 34f,
    };

    protected float GetLevelTime() => GetLevelTime(GamesMainConfig.DeliverySpeedType);

    /// <summary>Whether the hint hand is on screen (touches then only dismiss it).</summary>
    public bool IsTutorialShown => script_TutorialHand is not null;

    public override void Init()
    {
        script_TutorialHand = null;
        if (script_Progress is { } bar)
        {
            bar.Init(0f);
            bar.OnProgressBarShowComplete = OnProgressBarShowComplete;
            bar.OnProgressBarCountComplete = OnProgressBarCountComplete;
        }
    }

    /// <summary>Puts up the hint hand; when it has faded after the first touch, the bar comes in.</summary>
    protected void CreateTutorial()
    {
        if (prefab_TutorialHand is null || script_TutorialHand is not null)
        {
            return;
        }
        var obj = World.Instantiate(prefab_TutorialHand, Transform);
        obj.Transform.Position = TutorialHandPosition;
        if (obj.GetComponent<TutorialHandController>() is not { } hand)
        {
            obj.Destroy();
            return;
        }
        script_TutorialHand = hand;
        hand.Init(TutorialType);
        hand.OnTutorialHandControllerComplete = OnTutorialHandControllerComplete;
        hand.StartTutorialTimer();
    }

    /// <summary>The first touch while the hint shows only dismisses it; true when it did.</summary>
    protected bool DismissTutorial()
    {
        if (script_TutorialHand is not { } hand)
        {
            return false;
        }
        script_TutorialHand = null;
        hand.StopTutorialTimer();
        return true;
    }

    protected virtual void OnTutorialHandControllerComplete() => script_Progress?.Show();

    protected abstract void OnProgressBarShowComplete();

    protected abstract void OnProgressBarCountComplete();

    /// <summary>Starts the timer on a fresh bar or resumes a paused one; true when it resumed (after a crash).</summary>
    protected bool StartOrResumeTimer(float eventTime = -1f)
    {
        if (script_Progress is not { } bar)
        {
            return false;
        }
        if (bar.CurrentProgress <= 0f)
        {
            bar.StartTimer(GetLevelTime(), eventTime);
            return false;
        }
        bar.ResumeTimer();
        return true;
    }

    /// <summary>The world brakes, the timer holds, and after the delay the crash's outcome follows.</summary>
    protected void HandleCrash(string goOnOperation, float goOnDelay, float failureDelay)
    {
        script_ParalaxController?.SetSpeed(0f, 0.25f, EaseType.Linear);
        script_Progress?.PauseTimer();
        if (lifeCount >= 2)
        {
            Invoke(goOnOperation, goOnDelay);
        }
        else if (lifeCount == 1)
        {
            Invoke(nameof(RestartAdv), goOnDelay);
        }
        else
        {
            Invoke(nameof(OnLevelFailure), failureDelay);
        }
        lifeCount--;
    }

    /// <summary>Offers to go on or start over.</summary>
    public void RestartAdv()
    {
        if (isSceneShange || PopUp_MainContainer.instance?.script_Restart is not { } popUp)
        {
            // No pop-up to ask with: the kinder outcome, going on.
            ContinueAfterCrash();
            return;
        }
        // Closed by the back key, the pop-up asks again by itself a moment later.
        popUp.OnPopUpRestartAdv = OnPopUpRestartAdv;
        popUp.OnPopUpRestartRestart = OnPopUpRestartRestart;
        PopUp_MainContainer.instance.Restart();
    }

    /// <summary>Goes on after a forgiven crash (a new vehicle, or the same one again).</summary>
    protected abstract void ContinueAfterCrash();

    private void OnPopUpRestartAdv(PopUp_Controller popUp) => ContinueAfterCrash();

    private void OnPopUpRestartRestart(PopUp_Controller popUp) => OnLevelFailure();

    /// <summary>The world position of the touch that is going down now.</summary>
    protected Vector3 TouchWorldPosition()
    {
        if (script_TouchableObjectController is not { } touch || World.MainCamera is not { } camera)
        {
            return Vector3.Zero;
        }
        return camera.ScreenToWorldPoint(touch.GetTouchPos());
    }
}
