using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Ship.Level_04_Ship_ItemGeneral;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The crane hook: it comes down from the top with a parcel of the asked colour, swings from side to
/// side until a tap lets the parcel go, and goes back up.
/// </summary>
public sealed class Level_04_Ship_PlatformHook : Component
{
    public const float ShowSpeed = 0.5f;
    public const float SwingSpeed = 0.3f;
    public const float ReleaseDelay = 0.2f;
    public const float HideDelay = 0.5f;
    public const float HideSpeed = 0.5f;
    public const float ShowOvershoot = 0.02f;

    public Action? OnPlatformHookHideComplete;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>Where the parcel hangs, relative to the hook.</summary>
    public Transform? positionBoxGO;

    public IObjectTemplate? prefab_Box;

    public Level_04_Ship_Box? currentBox;

    public Vector2 borderRange = new(-1f, 1f);

    /// <summary>The hook is down and a tap lets the parcel go.</summary>
    public bool isShow;

    /// <summary>Where released parcels go (the platform controller).</summary>
    public Transform? releasedParent;

    // The swing's two legs differ only in where they go: their options are made once.
    private static readonly TweenOptions SwingRight = SwingOptions(nameof(MoveLeft));
    private static readonly TweenOptions SwingLeft = SwingOptions(nameof(MoveRight));

    private float HookHeight => script_Sprite?.Size.Y ?? 0f;

    private static float CameraY(World world) => world.MainCamera?.Transform.Position.Y ?? 0f;

    /// <summary>Makes a parcel of <paramref name="color"/> and lowers it into view after <paramref name="delay"/> seconds.</summary>
    public void Show(ITEM_COLOR color, float delay)
    {
        if (prefab_Box is null || positionBoxGO is null)
        {
            return;
        }
        var box = World.Instantiate(prefab_Box, Transform).GetComponent<Level_04_Ship_Box>()!;
        box.Init(color);
        box.Transform.LocalPosition = positionBoxGO.LocalPosition;
        currentBox = box;
        var view = UsefulFeatures.CameraSize;
        var boxHeight = box.script_Sprite?.Size.Y ?? 0f;
        var cameraY = CameraY(World);
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(GameRandom.Range(borderRange.X, borderRange.Y),
            cameraY + view.Y / 2f - positionBoxGO.LocalPosition.Y + boxHeight / 2f, z);
        World.Tweens.MoveTo(GameObject, new Vector3(Transform.Position.X, cameraY + view.Y / 2f - HookHeight / 2f + ShowOvershoot, z),
            new TweenOptions
            {
                Speed = ShowSpeed,
                Delay = delay,
                Ease = EaseType.EaseOutSine,
                OnStart = nameof(OnShowStart),
                OnComplete = nameof(OnShowComplete),
            });
    }

    /// <summary>Lets the hanging parcel go and returns it; none while the hook is not down.</summary>
    public Level_04_Ship_Box? ThrowBox()
    {
        if (!isShow)
        {
            return null;
        }
        isShow = false;
        World.Tweens.Stop(GameObject);
        Invoke(nameof(ThrowBoxDelay), ReleaseDelay);
        return currentBox;
    }

    private void OnShowStart() => AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Ship_CraneHoockDown);

    private void OnShowComplete()
    {
        isShow = true;
        if (Transform.Position.X > 0f)
        {
            MoveLeft();
        }
        else
        {
            MoveRight();
        }
    }

    private void MoveRight() => Swing(borderRange.Y, SwingRight);

    private void MoveLeft() => Swing(borderRange.X, SwingLeft);

    private void Swing(float x, TweenOptions options)
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Ship_CraneMoveSide);
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(x, p.Y, p.Z), options);
    }

    private static TweenOptions SwingOptions(string next) => new()
    {
        Speed = SwingSpeed,
        Ease = EaseType.EaseInOutSine,
        OnComplete = next,
    };

    private void ThrowBoxDelay()
    {
        if (currentBox is { IsAlive: true } box)
        {
            box.Transform.SetParent(releasedParent ?? Transform.Parent);
            box.Release();
        }
        currentBox = null;
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(p.X, CameraY(World) + UsefulFeatures.CameraSize.Y / 2f + HookHeight / 2f, p.Z),
            new TweenOptions
            {
                Delay = HideDelay,
                Speed = HideSpeed,
                Ease = EaseType.EaseInSine,
                OnStart = nameof(OnHideStart),
                OnComplete = nameof(OnHideComplete),
            });
    }

    private void OnHideStart() => AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Ship_CraneHoockUp);

    private void OnHideComplete() => OnPlatformHookHideComplete?.Invoke();
}
