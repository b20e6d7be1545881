using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Time;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// The chosen ship, one of the world's layers: the right arrow speeds it up and tips its bow up,
/// the left arrow brakes and tips the bow down hard, and letting go lets it coast to a stop.
/// A held arrow's push grows by itself until it is let go. The speed steps with the game clock;
/// the push is applied in the physics step, so neither depends on the frame rate.
/// </summary>
public sealed class Level_05_Ship_ShipController : ParalaxLayer
{
    /// <summary>How much turning force one unit of push gives this hull.</summary>
    public const float TorquePerPush = 0.3f;

    public Action<float>? OnShipControllerMove;

    public Level_05_Ship_BubbleEmitor? script_BubbleEmitor;
    public Rigidbody2D? selfRigidbody2D;
    public Level_05_Ship_BoxConrtoller? script_BoxConrtoller;

    public float shipCurSpeed;
    public float shipMaxSpeed = -1f;
    public float shipSpeedShift = -1f;
    public float shipSpeedCurShift;
    public float angularVelocityMax = 3f;
    public float angularVelocitySteep = 0.025f;
    public float curAngularVelocity;

    /// <summary>How much distance the ship sailed this frame (|speed| per sixtieth of a second of game time).</summary>
    public Action<float>? OnShipControllerSail;

    private Level_04_Balloon_ButtonController? buttons;
    private Action? onLeft;
    private Action? onRight;
    private Action? onUp;

    public Level_04_Balloon_ButtonController? Script_ButtonController
    {
        get => buttons;
        set => buttons = value;
    }

    /// <summary>Binds the arrows; the ship waits, still.</summary>
    public override void Init()
    {
        if (buttons is { } controller)
        {
            controller.OnButtonControllerLeft = onLeft ??= OnButtonControllerLeft;
            controller.OnButtonControllerRight = onRight ??= OnButtonControllerRight;
            controller.OnButtonControllerUp = onUp ??= OnButtonControllerUp;
        }
    }

    /// <summary>The world's speed reaches the ship: it has no pieces of its own to move.</summary>
    public override void SetSpeed(float speed)
    {
    }

    public void OnButtonControllerUp()
    {
        curAngularVelocity = 0f;
        shipSpeedCurShift = -shipSpeedShift;
    }

    /// <summary>Stops it for good: no speed, no push, no shift.</summary>
    public void StopShip()
    {
        shipCurSpeed = 0f;
        shipMaxSpeed = 0f;
        shipSpeedShift = 0f;
        shipSpeedCurShift = 0f;
        angularVelocityMax = 0f;
        angularVelocitySteep = 0f;
        curAngularVelocity = 0f;
    }

    /// <summary>Holds the parcels to the deck (true) or lets them loose again (false).</summary>
    public void FixedBox(bool flag)
    {
        if (script_BoxConrtoller is null)
        {
            return;
        }
        foreach (var box in script_BoxConrtoller.List_Box)
        {
            if (!box.IsAlive)
            {
                continue;
            }
            if (flag && box.fixedJoint is null)
            {
                box.fixedJoint = box.GameObject.AddComponent(new FixedJoint2D { ConnectedBody = selfRigidbody2D });
            }
            else if (!flag && box.fixedJoint is { } joint)
            {
                Destroy(joint);
                box.fixedJoint = null;
            }
        }
    }

    private void OnButtonControllerRight()
    {
        shipSpeedCurShift = shipSpeedShift;
        curAngularVelocity += angularVelocitySteep;
    }

    private void OnButtonControllerLeft()
    {
        shipSpeedCurShift = -shipSpeedShift;
        curAngularVelocity += -10f * angularVelocitySteep;
    }

    protected override void Update()
    {
        var delta = World.Clock.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        if (shipSpeedCurShift != 0f)
        {
            var speed = shipCurSpeed + shipSpeedCurShift * delta;
            if (speed < shipMaxSpeed)
            {
                speed = shipMaxSpeed;
            }
            else if (speed >= 0f)
            {
                speed = 0f;
                shipSpeedCurShift = 0f;
            }
            if (speed != shipCurSpeed)
            {
                shipCurSpeed = speed;
                OnShipControllerMove?.Invoke(speed);
            }
        }
        if (shipCurSpeed != 0f)
        {
            var sailed = MathF.Abs(shipCurSpeed);
            script_BubbleEmitor?.Emition(sailed * delta * 60f);
            OnShipControllerSail?.Invoke(sailed * delta * 60f);
        }
    }

    protected override void FixedUpdate()
    {
        if (curAngularVelocity == 0f)
        {
            return;
        }
        selfRigidbody2D?.AddTorque(curAngularVelocity * TorquePerPush);
        curAngularVelocity = Math.Clamp(curAngularVelocity + curAngularVelocity * GameClock.FixedDeltaTime,
            -angularVelocityMax, angularVelocityMax);
    }
}
