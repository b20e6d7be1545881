using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// Builds the parcel as the packing level dressed it (box, wrapping, paper, lid, ribbon, bow and
/// the stamped logo, all on the packing box's canvas), the country stamp's place on it with its
/// two stamping points, its stars and the rubber-stamp template.
/// </summary>
public static class Level_03_GiftBuilder
{
    public const string MarkerSprite = "Level_03_StampPos";

    /// <summary>The parcel's place in the level (its x is its place once it has slid in) and size.</summary>
    public static readonly Vector3 Position = new(-0.7f, 0.06f, 1f);
    public const float Scale = 0.8f;

    /// <summary>The country stamp's place on the parcel, in the box's own units: the lower right of its front.</summary>
    public static readonly Vector3 StampPosition = new(0.3f, -0.4f, -0.1f);
    public const float StampScale = 0.7f;

    // The rubber face lies this far below the stamp's centre (the art is 320 px tall, the face at 294 px).
    private const float RubberDrop = 0.3f;
    private const float HoverHeight = 0.35f;
    private const float PoseAngle = -8f;

    // The box's front and lid, in the box's units: what the stamp must meet.
    private static readonly Vector2 ParcelArea = new(1.08f, 1.2f);
    private static readonly Vector2 ParcelAreaOffset = new(0f, -0.1f);

    public const int BodyOrder = 20;
    public const int WrapOrder = 21;
    public const int PackOrder = 22;
    public const int LidOrder = 23;
    public const int RibbonOrder = 24;
    public const int RibbonCrossOrder = 25;
    public const int BowOrder = 27;
    public const int LogoOrder = 28;
    public const int MarkerOrder = 29;
    public const int PrintOrder = 30;
    public const int StarOrder = 200;

    public static Level_03_Gift Build(LevelKit kit, Transform parent)
    {
        var obj = kit.Object("Gift", Position, parent);
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = Layer(kit, obj.Transform, "Body", Level_01_BoxBuilder.BoxSprite, BodyOrder, 0f);
        Layer(kit, obj.Transform, "Wrap", Level_01_BoxBuilder.WrapSprite, WrapOrder, -0.01f);
        var gift = kit.Piece(obj, new Level_03_Gift
        {
            script_SpritePack = Layer(kit, obj.Transform, "Pack", "", PackOrder, -0.02f),
            script_SpriteRibbon1 = Layer(kit, obj.Transform, "Ribbon1", "", RibbonOrder, -0.04f),
            script_SpriteRibbon2 = Layer(kit, obj.Transform, "Ribbon2", "", RibbonCrossOrder, -0.045f),
            script_SpriteBow = Layer(kit, obj.Transform, "Bow", "", BowOrder, -0.06f),
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            selfCollider = obj.AddComponent(new BoxCollider2D { Size = ParcelArea, Offset = ParcelAreaOffset }),
            prefab_GiftCountryStamp = new Level_03_GiftCountryStampTemplate(kit),
        });
        Layer(kit, obj.Transform, "Lid", Level_01_BoxBuilder.LidSprite, LidOrder, -0.03f);
        var logo = kit.Sprite("PackingLogo", Level_01_StampBuilder.LogoSprite, Level_01_BoxBuilder.LogoPosition, LogoOrder, obj.Transform);
        logo.Transform.LocalScale = new Vector3(Level_01_StampBuilder.LogoScale, Level_01_StampBuilder.LogoScale, 1f);
        gift.script_CountryLogo = BuildCountryLogo(kit, obj.Transform);
        var press = StampPosition with { Y = StampPosition.Y + RubberDrop, Z = 0f };
        gift.stampPosToGO = kit.Object("StampPosTo", press, obj.Transform);
        gift.stampPosFromGO = kit.Object("StampPosFrom", press with { Y = press.Y + HoverHeight }, obj.Transform);
        gift.stampPosFromGO.Transform.LocalEulerAngles = new Vector3(0f, 0f, PoseAngle);
        gift.particleStar = kit.Burst(ParticlePresets.StarPop, "Stars", new Vector3(0f, 0f, -0.5f), StarOrder, gift.script_CountryLogo.Transform);
        return gift;
    }

    private static SpriteRenderControllier Layer(LevelKit kit, Transform gift, string name, string sprite, int order, float z) =>
        kit.Sprite(name, sprite, new Vector3(0f, 0f, z), order, gift);

    private static Level_03_GiftCountryLogo BuildCountryLogo(LevelKit kit, Transform gift)
    {
        var obj = kit.Object("CountryLogo", StampPosition, gift);
        obj.Transform.LocalScale = new Vector3(StampScale, StampScale, 1f);
        return obj.AddComponent(new Level_03_GiftCountryLogo
        {
            script_SpritePos = kit.Sprite("Marker", MarkerSprite, Vector3.Zero, MarkerOrder, obj.Transform),
            script_SpriteLogo = kit.Sprite("Print", "", new Vector3(0f, 0f, -0.01f), PrintOrder, obj.Transform),
        });
    }
}
