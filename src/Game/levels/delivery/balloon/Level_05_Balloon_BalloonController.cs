/*
 * Takes the player's balloon from waiting, through flight, to one of two ends. Init holds the body
 * kinematic and takes over the arrows; Run makes it dynamic and starts the blinking, whose end
 * sets isColliderActive. In flight the arrows set currnetVelocity, which FixedUpdate applies as a
 * force, while the trigger callbacks count the walls being touched. Burst and Deactivate are the
 * two ends, and the flag set by one keeps the other from running later. Init has to precede Run,
 * since it installs the callback that lets walls count after the blinking.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Levels.Delivery.Ship;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>
/// The player's balloon: it hangs still until the flight starts, then drifts on its own; a held
/// arrow pushes it sideways (in the physics step). Touching a wall bursts it, once; a new balloon
/// blinks for a moment first, so one placed close to a wall is not lost at once.
/// </summary>
public sealed class Level_05_Balloon_BalloonController : Component, ITriggerEnter2D, ITriggerExit2D
{
    /// <summary>
    /// A sideways velocity of 0.5 gives a z angle of -20 * 0.5 = -10.
    /// </summary>
    public const float TiltPerSpeed = -20f;
    public const float FloatUpSpeed = 0.5f;
    public const float LevelOutSpeed = 3f;
    public const float OffScreenMargin = 0.3f;

    public Action? OnBalloonControllerDestroy;
    public Action? OnBalloonControllerHideComplete;

    public Rigidbody2D? selfRigidbody2D;
    public Collider2D? selfCollider2D;
    public Transform? bodyGO;
    public GameObject? destroyParticleSystem;
    public Level_05_Car_CarControllerFade? script_Fade;
    public Level_04_Balloon_ButtonController? script_ButtonController;

    /// <summary>
    /// Size of the sideways force handed to AddForce, not a cap on the speed.
    /// </summary>
    public float maxVelocity = 1f;
    public float currnetVelocity;

    private int wallsTouching;
    private bool isColliderActive;
    private bool isFail;
    private bool isDeactivated;
    private Action? onHideComplete;

    public bool IsFail => isFail;

    public bool IsFlying => selfRigidbody2D is { BodyType: RigidbodyType2D.Dynamic } && !isFail && !isDeactivated;

    public void Init(Level_04_Balloon_ButtonController? buttons)
    {
        script_ButtonController = buttons;
        if (buttons is not null)
        {
            // Plain assignment, so the balloon made after a burst replaces the old one as the
            // arrows' listener.
            buttons.OnButtonControllerLeft = Left;
            buttons.OnButtonControllerRight = Right;
            buttons.OnButtonControllerUp = Stop;
        }
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        if (script_Fade is { } fade)
        {
            fade.OnCarControllerFadeComplete = () => isColliderActive = true;
        }
    }

    /// <summary>The flight starts: the balloon drifts under physics; bursts count after <paramref name="protection"/> seconds.</summary>
    public void Run(float protection)
    {
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }
        // Cleared before FadeStart, because with a protection of 0 the fade reports completion
        // inside that call; clearing it afterwards would leave the balloon unable to burst.
        isColliderActive = false;
        if (script_Fade is { } fade)
        {
            // Walls count when the fade back has ended, not when the blinking stops: from the
            // darkest value 0.5 up to 1 at 0.5 per second takes 1 second, so a protection of 2
            // lasts between 2 and 3 seconds.
            fade.FadeStart(protection);
        }
        else
        {
            isColliderActive = true;
        }
    }

    public void Left() => currnetVelocity = -maxVelocity;

    public void Right() => currnetVelocity = maxVelocity;

    public void Stop()
    {
        currnetVelocity = 0f;
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Balloon_Move, 0.1f);
    }

    protected override void Update()
    {
        // The body is null after Deactivate, so the tilt no longer overwrites the angle that the
        // levelling tween is changing.
        if (selfRigidbody2D is { } body && bodyGO is { } visible)
        {
            visible.LocalEulerAngles = new Vector3(0f, 0f, TiltPerSpeed * body.Velocity.X);
        }
    }

    protected override void FixedUpdate()
    {
        if (IsFlying && currnetVelocity != 0f && selfRigidbody2D is { } body)
        {
            if (AudioController.instance is { } audio && !audio.IsSoundPlayNow(SOUND_TYPE.Delivery_Balloon_Move))
            {
                audio.PlaySoundEffect(true, SOUND_TYPE.Delivery_Balloon_Move);
            }
            body.AddForce(new Vector2(currnetVelocity, 0f));
        }
        // Catches a wall entered during protection: its enter callback has already passed without
        // a burst, so the kept count is checked again here once walls count.
        if (wallsTouching > 0 && isColliderActive)
        {
            Burst();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<Level_05_Balloon_Barrier>() is null)
        {
            return;
        }
        wallsTouching++;
        if (isColliderActive)
        {
            Burst();
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (wallsTouching > 0 && other.GetComponent<Level_05_Balloon_Barrier>() is not null)
        {
            wallsTouching--;
        }
    }

    /// <summary>Bursts once: the pop, the report, the burst effect left in its place, the balloon gone.</summary>
    private void Burst()
    {
        if (isFail || isDeactivated)
        {
            return;
        }
        // Set before the report below, whose handler in the level silences the arrows and so calls
        // Stop on this same balloon; IsFail also keeps the level from starting a burst balloon.
        isFail = true;
        isColliderActive = false;
        if (selfCollider2D is { } collider)
        {
            collider.Enabled = false;
        }
        currnetVelocity = 0f;
        AudioController.instance?.FadeSoundOut(SOUND_TYPE.Delivery_Balloon_Move, 0.1f);
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Balloon_Break);
        OnBalloonControllerDestroy?.Invoke();
        DeliveryParts.LeaveWreck(GameObject, destroyParticleSystem);
    }

    /// <summary>Floats straight up and off the view: no body, no collider, level again.</summary>
    public void Deactivate()
    {
        if (isDeactivated || isFail)
        {
            return;
        }
        isDeactivated = true;
        currnetVelocity = 0f;
        DeliveryParts.LeavePhysics(selfCollider2D, selfRigidbody2D);
        selfRigidbody2D = null;
        if (bodyGO is { } visible)
        {
            World.Tweens.RotateTo(visible.GameObject, Vector3.Zero, new TweenOptions { Speed = LevelOutSpeed, Ease = EaseType.EaseInOutSine, IsLocal = true });
        }
        onHideComplete ??= () => OnBalloonControllerHideComplete?.Invoke();
        // The target height is half the view plus 0.3 + 0.3: in a view 2 high, 1 + 0.6 = 1.6.
        // Arrival is what completes the level.
        World.Tweens.MoveTo(GameObject, new Vector3(0f, UsefulFeatures.CameraSize.Y / 2f + OffScreenMargin + 0.3f, Transform.Position.Z), new TweenOptions
        {
            Speed = FloatUpSpeed,
            Ease = EaseType.EaseInSine,
            OnCompleteAction = onHideComplete,
        });
    }
}
