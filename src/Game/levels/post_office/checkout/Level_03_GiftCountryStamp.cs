using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// A country's rubber stamp in the child's finger. As soon as it meets the parcel (or after four
/// seconds of holding) it takes over: up to the stamping pose, down onto the parcel, up again and
/// home to its pad, where it vanishes. Let go before that, it goes home without stamping.
/// </summary>
public sealed class Level_03_GiftCountryStamp : GamesTouchableObject, ITriggerEnter2D, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    private const float SecondsPerUnitToPose = 0.25f;
    private const float PressSeconds = 1f;
    private const float LiftDelay = 0.5f;
    private const float LiftSeconds = 1f;
    private const float UprightSeconds = 0.5f;
    private const float HomeSpeed = 4f;
    private const float ScaleSeconds = 0.15f;
    private const float ShortestMove = 0.01f;

    public actionCheckout? OnGiftCountryStamp;
    public actionCheckout? OnGiftCountryStampComplete;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>The trigger that meets the parcel.</summary>
    public Collider2D? selfCollider;

    private Level_03_ScrollItemLogo? script_ItemLogoParent;
    private readonly float startScale = 0.47f;
    private GameObject? stampPosFromGO;
    private GameObject? stampPosToGO;
    private Collider2D? parcelCollider;
    private readonly float helpTimer = 4f;
    private bool isStampSet;
    private bool isStamping;
    private bool isReturning;
    private Vector3 ownScale = Vector3.One;

    /// <summary>The stamp is on its way to the parcel or pressing: the child's finger no longer moves it.</summary>
    public bool IsStamping => isStamping;

    public bool IsStampSet => isStampSet;

    public bool IsReturning => isReturning;

    /// <summary>
    /// The pad the stamp came from. Setting it hides the pad, puts the stamp on it with that
    /// country's rubber; clearing it brings the pad back.
    /// </summary>
    public Level_03_ScrollItemLogo? Script_ItemLogoParent
    {
        get => script_ItemLogoParent;
        set
        {
            if (value is null)
            {
                script_ItemLogoParent?.SetStampOut(false);
                script_ItemLogoParent = null;
                return;
            }
            script_ItemLogoParent = value;
            value.SetStampOut(true);
            var p = value.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
            script_Sprite?.SetTextureByName(GetStringDeliveryCountryStamp(value.Country));
        }
    }

    /// <summary>Grows into the hand and starts the four seconds after which it stamps by itself.</summary>
    public void Init(GameObject? _stampPosFromGO, GameObject? _stampPosToGO, Collider2D? parcel)
    {
        stampPosFromGO = _stampPosFromGO;
        stampPosToGO = _stampPosToGO;
        parcelCollider = parcel;
        ownScale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(startScale, startScale, ownScale.Z);
        World.Tweens.ScaleTo(GameObject, ownScale, new TweenOptions { Time = ScaleSeconds, Ease = EaseType.Linear });
        Invoke(nameof(HelpTimer), helpTimer);
    }

    public override void OnTouchUp(WatchTouchableObjects record)
    {
        base.OnTouchUp(record);
        Return();
    }

    public override void OnTouchUpOutside(WatchTouchableObjects record) => Return();

    // Only the parcel counts, and only the first time: the stamp sets off once.
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other == parcelCollider && selfCollider is { Enabled: true })
        {
            SetStamp();
        }
    }

    private void HelpTimer() => SetStamp();

    private void SetStamp()
    {
        if (isStamping || isReturning)
        {
            return;
        }
        isStamping = true;
        CancelInvoke(nameof(HelpTimer));
        var level = GamesMainTouchableController.instance as Level_03_General;
        level?.script_StampingController?.script_ScrollController?.DeactivateScroll();
        LetGoOfFinger();
        SetColliderEnabled(false);
        if (stampPosFromGO is null || stampPosToGO is null)
        {
            // Nowhere to press: the stamp goes home, nothing is printed.
            Return();
            return;
        }
        var pose = stampPosFromGO.Transform;
        var seconds = MathF.Max(ShortestMove, PlaneDistance(pose.Position) * SecondsPerUnitToPose);
        RotateTo(pose.EulerAngles.Z, seconds);
        MoveInPlane(pose.Position, new TweenOptions { Time = seconds, Ease = EaseType.Linear, OnComplete = nameof(OnMoveFromComplete) });
    }

    private void OnMoveFromComplete()
    {
        Audio.AudioController.instance?.PlaySoundEffect(Audio.SOUND_TYPE.Packing_Stamp);
        World.Tweens.Stop(GameObject);
        MoveInPlane(stampPosToGO!.Transform.Position, new TweenOptions
        {
            Time = PressSeconds,
            Ease = EaseType.EaseInBack,
            OnComplete = nameof(OnMoveToComplete),
        });
    }

    private void OnMoveToComplete()
    {
        isStampSet = true;
        if (script_ItemLogoParent is { } item)
        {
            GamesMainConfig.DeliveryCountryType = item.Country;
        }
        OnGiftCountryStamp?.Invoke();
        MoveInPlane(stampPosFromGO!.Transform.Position, new TweenOptions
        {
            Time = LiftSeconds,
            Delay = LiftDelay,
            Ease = EaseType.EaseOutBack,
            OnComplete = nameof(OnMoveOutComplete),
        });
    }

    private void OnMoveOutComplete()
    {
        isStamping = false;
        Return();
    }

    /// <summary>Home to the pad, upright, then shrinks and vanishes.</summary>
    private void Return()
    {
        if (isStamping || isReturning)
        {
            return;
        }
        isReturning = true;
        CancelInvoke(nameof(HelpTimer));
        LetGoOfFinger();
        SetColliderEnabled(false);
        World.Tweens.Stop(GameObject);
        RotateTo(0f, UprightSeconds);
        var home = script_ItemLogoParent?.Transform.Position ?? Transform.Position;
        var seconds = PlaneDistance(home) / HomeSpeed;
        if (seconds <= 0f)
        {
            OnMoveToStartPosComplete();
            return;
        }
        MoveInPlane(home, new TweenOptions { Time = seconds, Ease = EaseType.Linear, OnComplete = nameof(OnMoveToStartPosComplete) });
    }

    private void OnMoveToStartPosComplete() =>
        World.Tweens.ScaleTo(GameObject, new Vector3(startScale, startScale, ownScale.Z), new TweenOptions
        {
            Time = ScaleSeconds,
            Ease = EaseType.Linear,
            OnComplete = nameof(OnMoveToStartScaleComplete),
        });

    private void OnMoveToStartScaleComplete()
    {
        Script_ItemLogoParent = null;
        if (isStampSet)
        {
            OnGiftCountryStampComplete?.Invoke();
        }
        GameObject.Destroy();
    }

    /// <summary>Off the watch list and out of the finger's drag; the finger's other holds stay.</summary>
    private void LetGoOfFinger()
    {
        if (script_TouchableObjectController is not { } touch)
        {
            return;
        }
        touch.RemoveWatchObject(GameObject);
        var moving = touch.list_moving_objects;
        for (var i = moving.Count - 1; i >= 0; i--)
        {
            if (moving[i].SelfObj == GameObject)
            {
                moving.RemoveAt(i);
            }
        }
    }

    private void RotateTo(float angleZ, float seconds) =>
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, angleZ), new TweenOptions { Time = seconds, Ease = EaseType.Linear });

    private void MoveInPlane(Vector3 target, TweenOptions options) =>
        World.Tweens.MoveTo(GameObject, new Vector3(target.X, target.Y, Transform.Position.Z), options);

    private float PlaneDistance(Vector3 target)
    {
        var p = Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y));
    }

    private void SetColliderEnabled(bool value)
    {
        if (selfCollider is not null)
        {
            selfCollider.Enabled = value;
        }
    }

    protected override void OnDestroy()
    {
        // Gone mid-flight (the level ended): the pad must not stay hidden.
        if (script_ItemLogoParent is { IsAlive: true } item)
        {
            item.SetStampOut(false);
        }
    }
}
