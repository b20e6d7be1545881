using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The rubber stamp. It slides in from the right, is dragged by the child (tilted, its trigger on)
/// and, once its trigger meets the logo, stamps by itself: to the stamping pose, down, up, back to
/// its resting place. Released before that, it glides back to rest and can be picked up again.
/// </summary>
public class Level_01_StampTool : GamesTouchableObject, ITriggerEnter2D
{
    private const float HeldTilt = 70f;
    private const float RestInset = 0.25f;
    private const float ReturnSpeed = 5f;
    private const float PressSpeed = 0.25f;
    private const float LiftDelay = 0.25f;
    private const float HomeSecondsPerUnit = 0.5f;

    public actionStampTool? OnStampToolShowComplete;
    public actionStampTool? OnStampToolLogoIntersect;
    public actionStampTool? OnStampToolStamp;
    public actionStampTool? OnStampToolStampComplete;
    public actionStampTool? OnStampToolHideComplete;

    /// <summary>The stamp's sprite; its size gives the stamp's width.</summary>
    public SpriteRenderControllier? script_SpriteControllier;

    /// <summary>The trigger that meets the logo; on only while the stamp is held.</summary>
    public Collider2D? selfCollider;

    private Vector3 startAngle;
    private Vector3 showPos;
    private GameObject? pointStamp1;
    private GameObject? pointStamp2;
    private bool isStamping;

    private TweenOptions? showOptions;
    private TweenOptions? hideOptions;
    private TweenOptions? pressOptions;
    private TweenOptions? liftOptions;

    /// <summary>The stamp met the logo and stamps by itself; touches and contacts no longer count.</summary>
    public bool IsStamping => isStamping;

    /// <summary>Where the stamp rests once it has slid in.</summary>
    public Vector3 ShowPos => showPos;

    public Vector3 StartAngle => startAngle;

    protected override void Awake()
    {
        startAngle = Transform.EulerAngles;
    }

    /// <summary>Waits, collider off, just past the right edge of the view.</summary>
    public void Init()
    {
        SetColliderEnabled(false);
        SetWorldX(UsefulFeatures.CameraSize.X / 2f + Width / 2f);
    }

    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_StampShow);
        showOptions ??= Options(EaseType.EaseOutSine, nameof(OnShowComplete));
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(UsefulFeatures.CameraSize.X / 2f - Width / 2f - RestInset, p.Y, p.Z), showOptions);
    }

    public void Hide()
    {
        hideOptions ??= Options(EaseType.EaseInSine, nameof(OnHideComplete));
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(UsefulFeatures.CameraSize.X / 2f + Width / 2f, p.Y, p.Z), hideOptions);
    }

    /// <summary>Stamps automatically: to the pose of <paramref name="point1"/> (a second per unit), down to <paramref name="point2"/>, back up.</summary>
    public void Stamp(GameObject? point1, GameObject? point2)
    {
        pointStamp1 = point1;
        pointStamp2 = point2;
        if (point1 is null || point2 is null)
        {
            // Without its points the stamp cannot press: it goes home, so the stage still ends.
            OnStampPoint3Complete();
            return;
        }
        var target = point1.Transform.Position;
        var seconds = PlaneDistance(target);
        RotateAndMove(target, point1.Transform.EulerAngles.Z, seconds, nameof(OnStampPoint1Complete));
    }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        if (isStamping)
        {
            return;
        }
        World.Tweens.Stop(GameObject);
        SetColliderEnabled(true);
        Transform.EulerAngles = new Vector3(0f, 0f, startAngle.Z - HeldTilt);
        base.OnTouchDown(record);
    }

    public override void OnTouchUp(WatchTouchableObjects record)
    {
        ReturnToRest();
        base.OnTouchUp(record);
    }

    // A release away from the stamp (the finger outran it, or left the view) lets go of it just the same.
    public override void OnTouchUpOutside(WatchTouchableObjects record) => ReturnToRest();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isStamping || selfCollider is not { IsActiveAndEnabled: true })
        {
            return;
        }
        isStamping = true;
        OnStampToolLogoIntersect?.Invoke();
    }

    private void ReturnToRest()
    {
        if (isStamping)
        {
            return;
        }
        SetColliderEnabled(false);
        var seconds = PlaneDistance(showPos) / ReturnSpeed;
        RotateAndMove(showPos, startAngle.Z, seconds, onComplete: null);
    }

    private void OnShowComplete()
    {
        showPos = Transform.Position;
        OnStampToolShowComplete?.Invoke();
    }

    private void OnHideComplete() => OnStampToolHideComplete?.Invoke();

    private void OnStampPoint1Complete()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_Stamp);
        pressOptions ??= new TweenOptions { Speed = PressSpeed, Ease = EaseType.EaseInBack, OnComplete = nameof(OnStampPoint2Complete) };
        MoveInPlane(pointStamp2, pressOptions);
    }

    private void OnStampPoint2Complete()
    {
        OnStampToolStamp?.Invoke();
        liftOptions ??= new TweenOptions
        {
            Speed = PressSpeed,
            Delay = LiftDelay,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(OnStampPoint3Complete),
        };
        MoveInPlane(pointStamp1, liftOptions);
    }

    private void OnStampPoint3Complete()
    {
        var seconds = PlaneDistance(showPos) * HomeSecondsPerUnit;
        RotateAndMove(showPos, startAngle.Z, seconds, nameof(OnMoveToStartPosComplete));
    }

    private void OnMoveToStartPosComplete() => OnStampToolStampComplete?.Invoke();

    private void MoveInPlane(GameObject? point, TweenOptions options)
    {
        var target = point?.Transform.Position ?? Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(target.X, target.Y, Transform.Position.Z), options);
    }

    /// <summary>Turns to <paramref name="angleZ"/> and moves in x and y to <paramref name="target"/> together, linearly.</summary>
    private void RotateAndMove(Vector3 target, float angleZ, float seconds, string? onComplete)
    {
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, angleZ), new TweenOptions { Time = seconds, Ease = EaseType.Linear });
        World.Tweens.MoveTo(GameObject, new Vector3(target.X, target.Y, Transform.Position.Z), new TweenOptions
        {
            Time = seconds,
            Ease = EaseType.Linear,
            OnComplete = onComplete,
        });
    }

    private float PlaneDistance(Vector3 target)
    {
        var p = Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y));
    }

    private float Width => script_SpriteControllier?.Size.X ?? 0f;

    private void SetColliderEnabled(bool value)
    {
        if (selfCollider is not null)
        {
            selfCollider.Enabled = value;
        }
    }

    private void SetWorldX(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private static TweenOptions Options(EaseType ease, string onComplete) => new() { Time = 1f, Ease = ease, OnComplete = onComplete };
}
