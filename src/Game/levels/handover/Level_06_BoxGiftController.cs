using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The parcel. It slides in from the left and waits for a tap: the first tap unwraps it in a puff
/// of smoke, the second (on the bare box) asks the level to open it. Between taps it is watched
/// and its hint pulses; while it moves or smokes it takes no touches.
/// </summary>
public sealed class Level_06_BoxGiftController : GamesTouchableObject
{
    /// <summary>Seconds of smoke before the wrapping is gone.</summary>
    public const float UnpackDelay = 1.5f;

    /// <summary>World units per second of the slide in.</summary>
    public const float ShowSpeed = 4f;

    public actionBoxGiftController? OnGiftControllerOpen;

    public objectSizeGetter? script_objectSizeGetter;
    public GiftTutorialShaker? script_GiftTutorialShaker;
    public Level_06_BoxGiftPacking? script_GiftPacking;
    public ParticleSystemAutoDestroy? particleSmoke;

    private Vector3 showPos;
    private Vector3 hidePos;
    private bool isOpenAsked;
    private bool isWatched;

    /// <summary>The wrapping is still on the box.</summary>
    public bool IsWrapped => script_GiftPacking is { } packing && packing.GameObject.ActiveSelf;

    /// <summary>The box waits for a tap.</summary>
    public bool IsWaitingForTap => isWatched;

    public Vector3 ShowPosition => showPos;

    private static TouchableObjectController? Touch => GamesMainTouchableController.instance?.script_TouchableObjectController;

    /// <summary>Dresses the box and puts it out of view on the left, remembering its place in view.</summary>
    public void Init()
    {
        if (particleSmoke is { } smoke)
        {
            smoke.OnParticleSystemComplete = OnParticleSystemComplete;
        }
        script_GiftPacking?.Init();
        showPos = Transform.Position;
        var rect = script_objectSizeGetter?.ObjectRect ?? default;
        var left = -UsefulFeatures.CameraSize.X / 2f - rect.Width / 2f - (rect.Center.X - showPos.X);
        hidePos = new Vector3(left, showPos.Y, showPos.Z);
        Transform.Position = hidePos;
    }

    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_BoxShow);
        World.Tweens.MoveTo(GameObject, showPos, new TweenOptions
        {
            Speed = ShowSpeed,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
    }

    /// <summary>In place (after the slide, and again once unwrapped): the hint starts and a tap is awaited.</summary>
    public void OnShowComplete()
    {
        script_GiftTutorialShaker?.StartHelpTimer();
        Touch?.AddWatchObject(GameObject, this, selfTouchType, false);
        isWatched = true;
    }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        Touch?.RemoveWatchObject(GameObject);
        isWatched = false;
        script_GiftTutorialShaker?.StopHelpTimer();
        if (IsWrapped)
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_Particle);
            particleSmoke?.GameObject.SetActive(true);
            Invoke(nameof(UnPacking), UnpackDelay);
            return;
        }
        if (!isOpenAsked)
        {
            isOpenAsked = true;
            OnGiftControllerOpen?.Invoke();
        }
    }

    private void UnPacking()
    {
        script_GiftPacking?.GameObject.SetActive(false);
        OnShowComplete();
    }

    private void OnParticleSystemComplete()
    {
    }
}
