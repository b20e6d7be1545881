using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// One parcel of a stack. On the ground it is kinematic; lifted on the fork it is a loose dynamic
/// body that can slide and fall. It reports every frame it rests (moving slower than a hundredth
/// of a unit a second for a quarter of a second), and a fall onto the floor fails the level.
/// </summary>
public class Level_04_Helicopter_Box : Component, ICollisionEnter2D
{
    public const string FloorName = "Floor";
    public const float LiftedHeight = 0.25f;
    public const float RestSpeed = 0.01f;
    public const float RestSeconds = 0.25f;
    public const float FallSpeed = 0.25f;

    public actionLevel_04_Helicopter? OnBoxStay;

    /// <summary>The level's failure, called when the parcel hits the floor.</summary>
    public Action? OnBoxFall;

    public BoxCollider2D? selfCollider2D;
    public Rigidbody2D? selfRigidbody2D;
    public BoxCollider2D? selfTrigerCollider2D;
    public Vector2 standPos;
    public bool isStay;

    private float slowTime;

    public bool IsStay => isStay;

    /// <summary>Lifted: more than a quarter of a unit away from where it stood.</summary>
    public bool IsGet => MathF.Abs(Transform.Position.Y - standPos.Y) > LiftedHeight;

    public void Init() => UpdateStandPos();

    public void UpdateStandPos()
    {
        var p = Transform.Position;
        standPos = new Vector2(p.X, p.Y);
    }

    protected override void Update()
    {
        // Once its body is gone (the parcel is locked onto the fork) there is nothing to test.
        if (selfRigidbody2D is not { IsAlive: true, Enabled: true } body)
        {
            return;
        }
        if (body.Velocity.Length() >= RestSpeed)
        {
            slowTime = 0f;
            isStay = false;
            return;
        }
        slowTime += World.Clock.DeltaTime;
        if (slowTime < RestSeconds)
        {
            return;
        }
        if (!isStay && body.BodyType == RigidbodyType2D.Dynamic)
        {
            body.Velocity = Vector2.Zero;
        }
        isStay = true;
        OnBoxStay?.Invoke();
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (selfRigidbody2D is not { BodyType: RigidbodyType2D.Dynamic } || collision.GameObject.Name != FloorName
            || collision.RelativeVelocity.Length() < FallSpeed)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_BoxFall);
        OnBoxFall?.Invoke();
    }
}
