using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// One parcel of the car loading level. Handed to the loading controller it slides left by itself
/// (its body pushed each physics step) until something on its left stops it; then it is stowed for
/// good as a static body. A box that makes no headway for a while (caught on an edge) stops too,
/// so that nothing can slide for ever.
/// </summary>
public class Level_04_Car_Box : Component, ICollisionEnter2D
{
    public enum BOX_TYPE
    {
        square = 0,
        rectangle_1 = 1,
        rectangle_2 = 2,
        COUNT = 3,
    }

    /// <summary>The slide is given per frame of a 60 Hz display; physics steps scale it to their length.</summary>
    public const float FramesPerSecond = 60f;

    /// <summary>A sliding box that has not moved left this long is judged where it stands.</summary>
    public const float StuckSeconds = 0.5f;

    private const float HeadwayEpsilon = 0.0005f;

    // Only a contact whose normal points right (something on the box's left) stops it.
    private const float SideNormalToleranceDegrees = 0.01f;

    public actionLevel_04_Car? OnBoxMoveComplete;
    public actionLevel_04_Car? OnBoxCheckButtonEnable;

    public BOX_TYPE selfBoxType;
    public Rigidbody2D? selfRigitBody;
    public BoxCollider2D? selfCollider;

    /// <summary>Distance slid left per frame; 0 while the box is not sliding.</summary>
    public float autoMoveSpeed;

    private float headwayX;
    private float stuckTime;

    public bool IsSliding => autoMoveSpeed != 0f;

    public void SetAutoMoveSpeed(float speed)
    {
        autoMoveSpeed = speed;
        headwayX = Transform.Position.X;
        stuckTime = 0f;
    }

    protected override void FixedUpdate()
    {
        if (!IsSliding || selfRigitBody is null)
        {
            return;
        }
        // The transform, not the body: a shift or turn by hand since the last step is not in the body yet.
        var position = Transform.Position;
        var step = autoMoveSpeed * FramesPerSecond * ParcelRelay.Engine.Time.GameClock.FixedDeltaTime;
        selfRigitBody.MovePosition(new Vector2(position.X - step, position.Y));
    }

    protected override void Update()
    {
        if (!IsSliding)
        {
            return;
        }
        OnBoxCheckButtonEnable?.Invoke();
        var x = Transform.Position.X;
        if (x < headwayX - HeadwayEpsilon)
        {
            headwayX = x;
            stuckTime = 0f;
            return;
        }
        stuckTime += World.Clock.DeltaTime;
        if (stuckTime >= StuckSeconds)
        {
            StopHere();
        }
    }

    /// <summary>Every new contact is looked at; only one from the left stops the box.</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (selfRigitBody is null || selfRigitBody.BodyType == RigidbodyType2D.Static)
        {
            return;
        }
        if (IsStoppedFromLeft(collision.Normal))
        {
            StopHere();
        }
    }

    /// <summary>A normal pointing right, square to the up direction.</summary>
    public static bool IsStoppedFromLeft(Vector2 normal)
    {
        var angle = normal == Vector2.Zero ? 0f : MathF.Acos(Math.Clamp(normal.Y / normal.Length(), -1f, 1f)) * 180f / MathF.PI;
        return MathF.Abs(angle - 90f) <= SideNormalToleranceDegrees && normal.X > 0f;
    }

    private void StopHere()
    {
        if (selfRigitBody is not null)
        {
            selfRigitBody.BodyType = RigidbodyType2D.Static;
        }
        if (IsSliding)
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Car_BoxComplete);
        }
        autoMoveSpeed = 0f;
        OnBoxMoveComplete?.Invoke();
    }
}
