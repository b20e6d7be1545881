using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>
/// A parcel loose on the deck. The first parcel of a ship that reaches the sea ends that ship's
/// attempt; every parcel splashes once.
/// </summary>
public sealed class Level_05_Ship_Box : Component, IWaterEnter
{
    public SpriteRenderControllier? script_Sprite;
    public Rigidbody2D? selfRigidbody2D;
    public Level_05_Ship_BoxConrtoller? script_BoxConrtoller;
    public Collider2D? selfCollider;
    public string[] list_BoxImgName = Array.Empty<string>();

    public bool isPlaySound;

    /// <summary>The joint that holds the parcel on deck once the ship has arrived.</summary>
    public FixedJoint2D? fixedJoint;

    protected override void Start()
    {
        isPlaySound = false;
        if (list_BoxImgName.Length > 0)
        {
            script_Sprite?.SetTextureByName(list_BoxImgName[GameRandom.Range(0, list_BoxImgName.Length)]);
        }
    }

    public void OnWaterEnter(LineCollider water)
    {
        if (!isPlaySound)
        {
            AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Delivery_Ship_BoxWater);
        }
        isPlaySound = true;
        if (script_BoxConrtoller is { isFallWater: false } boxes)
        {
            boxes.isFallWater = true;
            (GamesMainTouchableController.instance as Level_05_Ship_General)?.OnLevelFailure();
        }
    }
}
