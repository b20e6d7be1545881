using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>The sea under the ship: of no parcel's colour, so a parcel that drops in fails; it bobs gently.</summary>
public sealed class Level_04_Ship_Border : Level_04_Ship_ItemGeneral
{
    public const float BobHeight = 0.025f;

    public Rigidbody2D? selfRigidbody2D;

    protected override void Start()
    {
        selfColor = ITEM_COLOR.OTHER;
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(p.X, p.Y + BobHeight, p.Z), new TweenOptions
        {
            Time = GameRandom.Range(3f, 5f),
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
        });
    }
}
