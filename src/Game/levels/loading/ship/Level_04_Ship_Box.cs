using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// A coloured parcel. It hangs still on the hook (its body kinematic) and falls when let go. Every
/// new contact counts: touching anything of another colour (a tray, a parcel or the sea) fails the
/// level, so a parcel that grazes the hull and drops into the water fails too.
/// </summary>
public sealed class Level_04_Ship_Box : Level_04_Ship_ItemGeneral, ICollisionEnter2D
{
    public const string SpritePrefix = "Level_04_Ship_Box_";

    public Rigidbody2D? selfRigidbody2D;

    /// <summary>Off while the parcel hangs: a shape swung through the broad phase over the stacks costs every step, and touches nothing.</summary>
    public Collider2D? selfCollider;

    /// <summary>Set once this parcel has failed the level, so a second contact does not play the sound again.</summary>
    public bool isWrong;

    public override string GetImageStr() => SpritePrefix + GetColorStr();

    public override void Init(ITEM_COLOR color)
    {
        base.Init(color);
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Kinematic;
        }
        if (selfCollider is not null)
        {
            selfCollider.Enabled = false;
        }
    }

    /// <summary>Lets the parcel fall.</summary>
    public void Release()
    {
        if (selfCollider is not null)
        {
            selfCollider.Enabled = true;
        }
        if (selfRigidbody2D is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isWrong || collision.GameObject.GetComponent<Level_04_Ship_ItemGeneral>() is not { } other
            || other.SelfColor == SelfColor)
        {
            return;
        }
        isWrong = true;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Loading_Ship_BoxFallWater);
        (GamesMainTouchableController.instance as GamesMainClass)?.OnLevelFailure();
    }
}
