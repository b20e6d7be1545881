/*
 * Turns arrow input into motion of the loader's body. Left and Right store a signed impulse and
 * clear isStop, and FixedUpdate then applies that impulse on each physics step. Stop only zeroes
 * the impulse: the steps go on until HasComeToRest agrees, and only then is isStop set and one of
 * the two callbacks run. Update separately passes the body's speed to the wheels.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Time;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// Drives the loader: while an arrow is held it pushes the body sideways up to a top speed; let go,
/// it rolls out under its own drag. It stops at the right border, coasts to rest past the left
/// one, and reports when it has come to rest (slower than a hundredth of a unit a second for a
/// quarter of a second, then held still).
/// </summary>
public class Level_04_Helicopter_CarMove : Component
{
    public const float FramesPerSecond = 60f;
    public const float DriveSoundFade = 0.25f;

    public actionLevel_04_Helicopter? OnCarMoveComplete;
    public actionLevel_04_Helicopter? OnCarMoveLeftBorderComplete;

    public Rigidbody2D? selfRigidbody2D;
    public Level_04_Helicopter_WhellController? script_WhellController;
    public float maxImpulse = 0.15f;
    public float maxSpeed = 1f;
    public float currentImpulse;
    public bool isStop = true;
    public float leftBorder = -2.95f;
    public float rightBorder = 3.16f;

    /// <summary>
    /// Seconds of unbroken slow steps, shared by both rest checks in FixedUpdate.
    /// </summary>
    private float slowTime;

    public float LeftBorder => leftBorder;
    public float RightBorder => rightBorder;

    public void Init()
    {
    }

    public void Left()
    {
        isStop = false;
        currentImpulse = -maxImpulse;
    }

    public void Right()
    {
        isStop = false;
        currentImpulse = maxImpulse;
    }

    public void Stop()
    {
        FadeDriveSound();
        currentImpulse = 0f;
    }

    protected override void Update()
    {
        if (selfRigidbody2D is { } body)
        {
            // The frame time times 60 is 1 at 60 frames a second and 2 at 30, so the wheels turn
            // equally far per second at either rate.
            script_WhellController?.OnSpeedUpdate(body.Velocity.X * World.Clock.DeltaTime * FramesPerSecond);
        }
    }

    protected override void FixedUpdate()
    {
        if (isStop || selfRigidbody2D is not { } body)
        {
            return;
        }
        var x = body.Position.X;
        // Past the left border a leftward push is dropped on each step and the body coasts; a
        // rightward one skips this branch, so the loader can drive out again.
        if (x <= leftBorder && currentImpulse <= 0f)
        {
            FadeDriveSound();
            currentImpulse = 0f;
            if (HasComeToRest(body))
            {
                isStop = true;
                OnCarMoveLeftBorderComplete?.Invoke();
            }
            return;
        }
        if (currentImpulse == 0f)
        {
            if (HasComeToRest(body))
            {
                OnCarMoveComplete?.Invoke();
                FadeDriveSound();
                isStop = true;
            }
            return;
        }
        slowTime = 0f;
        // Clearing the impulse here sends the following steps into the rest check above, so
        // OnCarMoveComplete also reports a stop at this border.
        if (x >= rightBorder && currentImpulse > 0f)
        {
            Transform.Position = new Vector3(rightBorder, Transform.Position.Y, Transform.Position.Z);
            body.Velocity = Vector2.Zero;
            currentImpulse = 0f;
            return;
        }
        // Speed is measured along the push: moving right at 0.8 with a leftward impulse gives
        // -0.8, so braking by reversing is not capped.
        if (MathF.Sign(currentImpulse) * body.Velocity.X > maxSpeed)
        {
            return;
        }
        if (AudioController.instance is { } audio && !audio.IsSoundPlayNow(SOUND_TYPE.Loading_Helicopter_LoadingCarMove))
        {
            audio.PlaySoundEffect(true, SOUND_TYPE.Loading_Helicopter_LoadingCarMove);
        }
        // Scaling by the step length keeps the push per second the same for any step: 0.15 × 60 =
        // 9 per second.
        body.AddImpulse(new Vector2(currentImpulse * FramesPerSecond * GameClock.FixedDeltaTime, 0f));
    }

    private bool HasComeToRest(Rigidbody2D body)
    {
        if (body.Velocity.Length() >= Level_04_Helicopter_Box.RestSpeed)
        {
            // One fast step restarts the count, so a brief slow moment does not pass for rest.
            slowTime = 0f;
            return false;
        }
        slowTime += GameClock.FixedDeltaTime;
        if (slowTime < Level_04_Helicopter_Box.RestSeconds)
        {
            return false;
        }
        body.Velocity = Vector2.Zero;
        slowTime = 0f;
        return true;
    }

    private static void FadeDriveSound()
    {
        if (AudioController.instance is { } audio && audio.IsSoundPlayNow(SOUND_TYPE.Loading_Helicopter_LoadingCarMove))
        {
            audio.FadeSoundOut(SOUND_TYPE.Loading_Helicopter_LoadingCarMove, DriveSoundFade);
        }
    }
}
