using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>
/// One celebration balloon: it rises from just below the view to just above it, swaying a little,
/// and pops when touched. It stays above the view when it gets there; the level takes it away.
/// </summary>
public sealed class Ballon : GamesTouchableObject
{
    public const string PopAnimationName = "animation";
    /// <summary>How far the balloon leans each way while it rises, in degrees.</summary>
    public const float SwayAngle = 6f;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>The pop, inactive until the balloon is touched; its template says what it plays.</summary>
    public GameObject? destroyAnimation;

    private TouchableObjectController? watchedBy;
    private bool isDestroyed;

    /// <summary>Whether it has been popped.</summary>
    public bool IsDestroyed => isDestroyed;

    /// <summary>Puts the balloon just below the view at a random place across it and lets it rise at <paramref name="speed"/> after <paramref name="delay"/>.</summary>
    public void Init(float speed, float delay)
    {
        var view = CoinsView.Size(World);
        var centre = CoinsView.Centre(World);
        var size = script_Sprite?.Size ?? Vector2.Zero;
        var halfRoom = MathF.Max(0f, view.X / 2f - size.X / 2f);
        var x = centre.X + GameRandom.Range(-halfRoom, halfRoom);
        var y = centre.Y - view.Y / 2f - size.Y / 2f;
        var z = (Transform.Parent?.Position.Z ?? 0f) - GameRandom.Range(0f, 1f);
        Transform.Position = new Vector3(x, y, z);
        watchedBy = GamesMainTouchableController.instance?.script_TouchableObjectController;
        watchedBy?.AddWatchObject(GameObject, this, selfTouchType, false);
        World.Tweens.MoveTo(GameObject, new Vector3(x, centre.Y + view.Y / 2f + size.Y / 2f, z), new TweenOptions
        {
            Speed = speed,
            Delay = delay,
            Ease = EaseType.Linear,
        });
        Sway();
    }

    /// <summary>Pops: the sound, off the watch list, the balloon hidden and its pop shown where it was touched.</summary>
    public override void OnTouchDown(WatchTouchableObjects record)
    {
        if (isDestroyed)
        {
            return;
        }
        isDestroyed = true;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.\u0421ommon_BallonDestroy);
        (watchedBy ?? GamesMainTouchableController.instance?.script_TouchableObjectController)?.RemoveWatchObject(GameObject);
        // The pop stays where the finger was rather than drifting on upwards.
        World.Tweens.Stop(GameObject);
        if (script_Sprite?.selfSprite is { } sprite)
        {
            sprite.Enabled = false;
        }
        if (destroyAnimation is not null)
        {
            destroyAnimation.SetActive(true);
            destroyAnimation.GetComponent<SkeletonAnimation>()?.AnimationState.SetAnimation(0, PopAnimationName, false);
        }
    }

    /// <summary>A slow lean from side to side, each balloon at its own pace.</summary>
    private void Sway()
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, -SwayAngle);
        World.Tweens.RotateTo(GameObject, new Vector3(euler.X, euler.Y, SwayAngle), new TweenOptions
        {
            Time = GameRandom.Range(1.2f, 1.8f),
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
            IsLocal = true,
        });
    }
}
