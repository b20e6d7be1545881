/*
 * Moves the car along x with tweens and rolls its wheels over the same time, delay and easing, so
 * the two stay in step. Init comes first: it records the parking place and puts the car out of
 * view, where Show starts from. Each trip ends in a completion method that clears IsDriving and
 * then calls the level's callback. Time and wheel turns are worked out from where the car stands
 * when Show or Hide is called.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// The car: waits out of view on the left, backs in to its parking place with its wheels rolling
/// and its body bobbing, and at the end, after a short wait, drives off to the left.
/// </summary>
public class Level_04_Car_CarController : Component
{
    public const float DriveSpeed = 0.75f;
    public const float HideDelay = 2f;

    public actionLevel_04_Car? OnCarControllerShowComplete;
    public actionLevel_04_Car? OnCarControllerHideComplete;

    public objectSizeGetter? script_objectSizeGetter;
    public Level_04_Car_CarBody? script_CarBody;
    public List<GameObject> list_Wheel = new();

    public Vector3 showPos;
    public Vector3 hidePos;

    /// <summary>Level data: the wheels' radius, so that they roll the distance driven; 0 turns them half a turn.</summary>
    public float wheelRadius;

    /// <summary>Whether the car is driving in or out.</summary>
    public bool IsDriving { get; private set; }

    /// <summary>
    /// Takes the car's current place as the parking place, so it has to run while the car still
    /// stands where the layout put it.
    /// </summary>
    public void Init()
    {
        script_CarBody?.Init();
        showPos = Transform.Position;
        var w = script_objectSizeGetter?.ObjectRect.Width ?? 0f;
        // The origin is the car's rear, its right end, so the whole car waits beyond the left edge
        // with half its width to spare. Without a size getter the width counts as 0 and the rear
        // stands right at the edge.
        hidePos = new Vector3(-UsefulFeatures.CameraSize.X / 2f - w / 2f, showPos.Y, showPos.Z);
        Transform.Position = hidePos;
    }

    public void Show()
    {
        IsDriving = true;
        script_CarBody?.Run();
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Car_Show);
        var t = DriveTime(showPos);
        World.Tweens.MoveTo(GameObject, new Vector3(showPos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = t,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(OnShowComplete),
        });
        // Backing in moves the car right, which needs a clockwise roll, hence the minus; Hide
        // drives left and passes the turns as they are.
        TurnWheels(-WheelTurns(showPos), t, 0f, EaseType.EaseOutSine);
    }

    public void OnShowComplete()
    {
        IsDriving = false;
        script_CarBody?.Stop();
        OnCarControllerShowComplete?.Invoke();
    }

    public void Hide()
    {
        // Already true during the HideDelay wait, while the car still stands; the sound hangs on
        // the tween's start instead.
        IsDriving = true;
        script_CarBody?.Run();
        var t = DriveTime(hidePos);
        var turns = WheelTurns(hidePos);
        World.Tweens.MoveTo(GameObject, new Vector3(hidePos.X, Transform.Position.Y, Transform.Position.Z), new TweenOptions
        {
            Time = t,
            Delay = HideDelay,
            Ease = EaseType.EaseInSine,
            OnStart = nameof(OnHideStart),
            OnComplete = nameof(OnHideComplete),
        });
        TurnWheels(turns, t, HideDelay, EaseType.EaseInSine);
    }

    public void OnHideStart() => AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Car_Hide);

    public void OnHideComplete()
    {
        IsDriving = false;
        if (script_CarBody is not null)
        {
            World.Tweens.Stop(script_CarBody.GameObject);
        }
        OnCarControllerHideComplete?.Invoke();
    }

    /// <summary>
    /// Keeps the average speed the same for any distance: 3 units take 3 / 0.75 = 4 seconds.
    /// </summary>
    private float DriveTime(Vector3 target)
    {
        var p = Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y)) / DriveSpeed;
    }

    /// <summary>
    /// Distance over circumference: with radius 0.1, 3 units give 3 / 0.628, about 4.8 full turns.
    /// The result carries no sign, so the caller picks the direction.
    /// </summary>
    private float WheelTurns(Vector3 target) =>
        wheelRadius > 0f ? MathF.Abs(target.X - Transform.Position.X) / (2f * MathF.PI * wheelRadius) : 0.5f;

    private void TurnWheels(float turns, float time, float delay, EaseType ease)
    {
        for (var i = 0; i < list_Wheel.Count; i++)
        {
            World.Tweens.RotateBy(list_Wheel[i], new Vector3(0f, 0f, turns), new TweenOptions { Time = time, Delay = delay, Ease = ease });
        }
    }
}
