using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>The hint arrow over a waiting vehicle: it bobs between two points and fades in and out.</summary>
public sealed class Level_07_Arrow : Component
{
    private const float BobSpeed = 0.15f;
    private const float ShowFadeSeconds = 0.5f;
    private const float HideFadeSeconds = 0.25f;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>The ends of the bobbing, as local positions beside the arrow's sprite.</summary>
    public GameObject? fromGO;
    public GameObject? toGO;

    private static readonly TweenOptions BobOptions = new()
    {
        Speed = BobSpeed,
        Ease = EaseType.Linear,
        Loop = LoopType.PingPong,
        IsLocal = true,
    };

    /// <summary>
    /// Hidden from the start. Done on creation rather than before the first frame: the level may
    /// show the arrow while it is being set up, and the fade in must start from nothing.
    /// </summary>
    protected override void Awake() => script_Sprite?.OnColorAlphaUpdate(0f);

    public void Show()
    {
        if (script_Sprite is not { } sprite)
        {
            return;
        }
        var spriteTransform = sprite.Transform;
        var z = spriteTransform.LocalPosition.Z;
        if (fromGO is not null)
        {
            var from = fromGO.Transform.LocalPosition;
            spriteTransform.LocalPosition = new Vector3(from.X, from.Y, z);
        }
        if (toGO is not null)
        {
            var to = toGO.Transform.LocalPosition;
            World.Tweens.MoveTo(sprite.GameObject, new Vector3(to.X, to.Y, z), BobOptions);
        }
        sprite.SetColorAlpha(1f, ShowFadeSeconds);
    }

    public void Hide()
    {
        if (script_Sprite is not { } sprite)
        {
            return;
        }
        World.Tweens.Stop(sprite.GameObject);
        sprite.SetColorAlpha(0f, HideFadeSeconds);
    }
}
