using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Loading.Balloon;

/// <summary>
/// The balloon with its basket, tipped about the basket's foot: a lean to the left or the right, back
/// upright, or right over, when the parcels are let go to fall out.
/// </summary>
public class Level_04_Balloon_BucketController : Component
{
    public enum SIDE
    {
        left = 0,
        right = 1,
        center = 2,
        fall = 3,
    }

    public const float LeanAngle = 14f;
    public const float FallAngle = 80f;
    private const float LeanSeconds = 0.8f;
    private const float FallSeconds = 0.9f;
    private const float ThrowSpeed = 0.8f;

    public List<Level_04_Balloon_Box> list_Boxes = new();

    /// <summary>Not used by the behaviour; kept as level data.</summary>
    public Vector2 shakeAngle;

    private SIDE lean = SIDE.center;

    public SIDE Lean => lean;

    public void Init()
    {
    }

    public void Shake(SIDE shakeSide)
    {
        if (shakeSide == SIDE.fall)
        {
            LetParcelsGo();
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Balloon_Move);
        var angle = shakeSide switch
        {
            SIDE.left => LeanAngle,
            SIDE.right => -LeanAngle,
            SIDE.fall => lean == SIDE.right ? -FallAngle : FallAngle,
            _ => 0f,
        };
        if (shakeSide != SIDE.fall)
        {
            lean = shakeSide;
        }
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, angle), new TweenOptions
        {
            Time = shakeSide == SIDE.fall ? FallSeconds : LeanSeconds,
            Ease = shakeSide == SIDE.fall ? EaseType.EaseInQuad : EaseType.EaseInOutSine,
            IsLocal = true,
        });
    }

    private void LetParcelsGo()
    {
        var away = lean == SIDE.right ? 1f : -1f;
        for (var i = 0; i < list_Boxes.Count; i++)
        {
            if (list_Boxes[i].selfRigidbody2D is { } body)
            {
                body.BodyType = RigidbodyType2D.Dynamic;
                body.Velocity = new Vector2(away * ThrowSpeed, ThrowSpeed * 0.5f);
            }
        }
    }
}
