using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>
/// The player's helicopter: it hangs still until the flight starts, then falls under gravity and
/// every tap throws it up again. Touching an obstacle (on entering, or still inside one when crashes
/// switch back on) crashes it, once.
/// </summary>
public sealed class Level_05_Helicopter_HelicopterController : Component, ITriggerEnter2D, ITriggerExit2D
{
    public const string BarrierTag = "Level_05_Helicopter_Burrier";
    public static readonly Vector2 TapImpulse = new(0f, 0.75f);

    /// <summary>Above this height (just under the progress bar) a rising helicopter stops rising: the sky is no obstacle for a child.</summary>
    public const float CeilingY = 0.55f;

    public const float FlySpeed = 1f;
    public const float OffScreenMargin = 0.3f;

    public Action? OnHelicopterControllerStart;
    public Action? OnHelicopterControllerDestroy;
    public Action? OnHelicopterControllerDeactivateComplete;

    public Rigidbody2D? selfRigidbody2D;
    public Collider2D? selfCollider;
    public GameObject? destroyParticleSystem;
    public Level_05_Car_CarControllerFade? scipt_ControllerFade;

    /// <summary>The visible helicopter, tilted by its climb or fall.</summary>
    public Transform? bodyGO;

    public Vector3 startPlayPosition;

    /// <summary>
    /// The lowest the helicopter sinks (world units), a little into the ground: while it cannot crash
    /// (blinking after a crash) it rests there instead of falling out of the world, and crashes once
    /// crashes count again.
    /// </summary>
    public float floorY = float.MinValue;
    public bool isColliderActive;

    private int obstaclesTouching;
    private bool isCrashed;
    private bool isDeactivated;
    private Action? onShowComplete;
    private Action? onDeactivateComplete;

    public Vector3 StartPlayPosition
    {
        get => startPlayPosition;
        set => startPlayPosition = value;
    }

    public bool IsCrashed => isCrashed;

    public bool IsFlying => selfRigidbody2D is { BodyType: RigidbodyType2D.Dynamic } && !isCrashed && !isDeactivated;

    public void Init()
    {
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
            body.Velocity = Vector2.Zero;
        }
        if (scipt_ControllerFade is { } fade)
        {
            fade.OnCarControllerFadeComplete = () => isColliderActive = true;
        }
    }

    /// <summary>Flies in from the left to the playing place.</summary>
    public void Show()
    {
        onShowComplete ??= () => OnHelicopterControllerStart?.Invoke();
        var position = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(startPlayPosition.X, position.Y, position.Z), new TweenOptions
        {
            Speed = FlySpeed,
            Ease = EaseType.EaseOutSine,
            OnCompleteAction = onShowComplete,
        });
    }

    /// <summary>The flight starts: gravity acts, and crashes count after <paramref name="time"/> seconds of blinking.</summary>
    public void Activate(float time)
    {
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }
        isColliderActive = false;
        if (scipt_ControllerFade is { } fade)
        {
            fade.FadeStart(time);
        }
        else
        {
            isColliderActive = true;
        }
    }

    /// <summary>A tap: the fall stops and the helicopter is thrown up (tapping fast builds up no speed).</summary>
    public void OnTap()
    {
        if (!IsFlying || selfRigidbody2D is not { } body)
        {
            return;
        }
        body.Velocity = Vector2.Zero;
        body.AddImpulse(TapImpulse);
    }

    protected override void FixedUpdate()
    {
        if (selfRigidbody2D is { BodyType: RigidbodyType2D.Dynamic } body && !isCrashed)
        {
            var velocity = body.Velocity;
            var position = Transform.Position;
            if (position.Y > CeilingY && velocity.Y > 0f)
            {
                body.Velocity = new Vector2(velocity.X, 0f);
            }
            else if (position.Y < floorY && velocity.Y < 0f)
            {
                body.Velocity = new Vector2(velocity.X, 0f);
                Transform.Position = new Vector3(position.X, floorY, position.Z);
            }
            if (bodyGO is { } visible)
            {
                visible.LocalEulerAngles = new Vector3(0f, 0f, Math.Clamp(velocity.Y * 6f, -12f, 12f));
            }
        }
        // Contacts that stay count too: crashes may switch on while the helicopter is inside an obstacle.
        if (obstaclesTouching > 0 && isColliderActive)
        {
            Crash();
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != BarrierTag)
        {
            return;
        }
        obstaclesTouching++;
        if (isColliderActive)
        {
            Crash();
        }
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == BarrierTag && obstaclesTouching > 0)
        {
            obstaclesTouching--;
        }
    }

    /// <summary>One crash per helicopter, however many contacts report it: colliders go off first.</summary>
    private void Crash()
    {
        if (isCrashed || isDeactivated)
        {
            return;
        }
        isCrashed = true;
        isColliderActive = false;
        if (selfCollider is { } collider)
        {
            collider.Enabled = false;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Helicopter_Broken);
        OnHelicopterControllerDestroy?.Invoke();
        DeliveryParts.LeaveWreck(GameObject, destroyParticleSystem);
    }

    /// <summary>Flies off to the right: no collider, no body.</summary>
    public void Deactivate()
    {
        if (isDeactivated || isCrashed)
        {
            return;
        }
        isDeactivated = true;
        DeliveryParts.LeavePhysics(selfCollider, selfRigidbody2D);
        selfRigidbody2D = null;
        onDeactivateComplete ??= () => OnHelicopterControllerDeactivateComplete?.Invoke();
        var position = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(UsefulFeatures.CameraSize.X / 2f + OffScreenMargin, position.Y, position.Z), new TweenOptions
        {
            Speed = FlySpeed,
            Ease = EaseType.EaseInSine,
            OnCompleteAction = onDeactivateComplete,
        });
    }
}
