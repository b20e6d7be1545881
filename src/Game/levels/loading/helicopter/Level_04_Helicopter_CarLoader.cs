using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The fork: welded to the loader while it drives; to rise or sink it lets go of the weld, holds
/// its sideways place and turn, and is moved by physics to each height of a tween, so what rides
/// on it is lifted by real contact.
/// </summary>
public class Level_04_Helicopter_CarLoader : Component
{
    public enum LOADET_POSITION
    {
        down = 0,
        up = 1,
    }

    public actionLevel_04_Helicopter? OnCarLoaderDownComplete;
    public actionLevel_04_Helicopter? OnCarLoaderUpComplete;
    public actionLevel_04_Helicopter? OnCarLoaderUnloadComplete;

    public Rigidbody2D? selfRigidbody2D;
    public FixedJoint2D? selfFixedJoint2D;

    /// <summary>World heights of the fork: raised, lowered, and where it hands the parcels into the cabin.</summary>
    public float posUp = 0.256f;
    public float posDown = -0.32f;
    public float posUnload = -0.001155995f;

    public LOADET_POSITION currentPosition = LOADET_POSITION.up;

    private Action<float>? moveUpdate;

    public LOADET_POSITION CurrentPosition => currentPosition;

    /// <summary>Whether the fork is on its way up or down.</summary>
    public bool IsMoving { get; private set; }

    public void Up() => MoveTo(posUp, 0.1f, nameof(OnMoveUpComplete));

    public void Down() => MoveTo(posDown, 0.2f, nameof(OnMoveDownComplete));

    public void Unload() => MoveTo(posUnload, 0.1f, nameof(OnMoveUnloadComplete));

    public void OnMoveUpComplete()
    {
        Settle();
        currentPosition = LOADET_POSITION.up;
        OnCarLoaderUpComplete?.Invoke();
    }

    public void OnMoveDownComplete()
    {
        Settle();
        currentPosition = LOADET_POSITION.down;
        OnCarLoaderDownComplete?.Invoke();
    }

    public void OnMoveUnloadComplete()
    {
        Settle();
        OnCarLoaderUnloadComplete?.Invoke();
    }

    private void MoveTo(float height, float speed, string onComplete)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Helicopter_LoadingCarUpDown);
        IsMoving = true;
        if (selfRigidbody2D is { } body)
        {
            body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        }
        if (selfFixedJoint2D is { } joint)
        {
            joint.Enabled = false;
        }
        moveUpdate ??= OnMoveUpdate;
        var from = Transform.Position.Y;
        World.Tweens.Stop(GameObject, TweenKind.Value);
        World.Tweens.ValueTo(GameObject, from, height, new TweenOptions
        {
            Time = MathF.Abs(height - from) / speed,
            Ease = EaseType.EaseInOutSine,
            OnUpdateAction = moveUpdate,
            OnComplete = onComplete,
        });
    }

    private void OnMoveUpdate(float value)
    {
        if (selfRigidbody2D is { } body)
        {
            body.MovePosition(new Vector2(body.Position.X, value));
        }
    }

    private void Settle()
    {
        IsMoving = false;
        if (selfFixedJoint2D is { } joint)
        {
            joint.Enabled = true;
        }
        if (selfRigidbody2D is { } body)
        {
            body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        }
    }
}
