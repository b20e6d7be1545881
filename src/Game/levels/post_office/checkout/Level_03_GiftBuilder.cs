using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;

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

    public static Level_03_Gift Build(World world, Transform parent)
    {
        var obj = world.CreateObject("Gift", parent);
        obj.Transform.LocalPosition = Position;
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = Layer(world, obj.Transform, "Body", Level_01_BoxBuilder.BoxSprite, BodyOrder, 0f);
        Layer(world, obj.Transform, "Wrap", Level_01_BoxBuilder.WrapSprite, WrapOrder, -0.01f);
        var gift = obj.AddComponent(new Level_03_Gift
        {
            script_SpritePack = Layer(world, obj.Transform, "Pack", "", PackOrder, -0.02f),
            script_SpriteRibbon1 = Layer(world, obj.Transform, "Ribbon1", "", RibbonOrder, -0.04f),
            script_SpriteRibbon2 = Layer(world, obj.Transform, "Ribbon2", "", RibbonCrossOrder, -0.045f),
            script_SpriteBow = Layer(world, obj.Transform, "Bow", "", BowOrder, -0.06f),
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            selfCollider = obj.AddComponent(new BoxCollider2D { Size = ParcelArea, Offset = ParcelAreaOffset }),
            prefab_GiftCountryStamp = new Level_03_GiftCountryStampTemplate(),
        });
        Layer(world, obj.Transform, "Lid", Level_01_BoxBuilder.LidSprite, LidOrder, -0.03f);
        var logo = Level_01_Sprites.Create(world, "PackingLogo", obj.Transform, Level_01_BoxBuilder.LogoPosition, Level_01_StampBuilder.LogoSprite, LogoOrder);
        logo.Transform.LocalScale = new Vector3(Level_01_StampBuilder.LogoScale, Level_01_StampBuilder.LogoScale, 1f);
        gift.script_CountryLogo = BuildCountryLogo(world, obj.Transform);
        var press = StampPosition with { Y = StampPosition.Y + RubberDrop, Z = 0f };
        gift.stampPosToGO = Point(world, obj.Transform, "StampPosTo", press, 0f);
        gift.stampPosFromGO = Point(world, obj.Transform, "StampPosFrom", press with { Y = press.Y + HoverHeight }, PoseAngle);
        gift.particleStar = BuildStars(world, gift.script_CountryLogo.Transform);
        return gift;
    }

    private static SpriteRenderControllier Layer(World world, Transform gift, string name, string sprite, int order, float z) =>
        Level_01_Sprites.Create(world, name, gift, new Vector3(0f, 0f, z), sprite, order);

    private static Level_03_GiftCountryLogo BuildCountryLogo(World world, Transform gift)
    {
        var obj = world.CreateObject("CountryLogo", gift);
        obj.Transform.LocalPosition = StampPosition;
        obj.Transform.LocalScale = new Vector3(StampScale, StampScale, 1f);
        return obj.AddComponent(new Level_03_GiftCountryLogo
        {
            script_SpritePos = Level_01_Sprites.Create(world, "Marker", obj.Transform, Vector3.Zero, MarkerSprite, MarkerOrder),
            script_SpriteLogo = Level_01_Sprites.Create(world, "Print", obj.Transform, new Vector3(0f, 0f, -0.01f), "", PrintOrder),
        });
    }

    private static GameObject Point(World world, Transform gift, string name, Vector3 localPosition, float angle)
    {
        var point = world.CreateObject(name, gift);
        point.Transform.LocalPosition = localPosition;
        point.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        return point;
    }

    private static ParticleSystem BuildStars(World world, Transform logo)
    {
        var obj = world.CreateObject("Stars", logo);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        return obj.AddComponent(new ParticleSystem
        {
            Sprite = GameAtlas.Sprite(world, Level_01_StampBuilder.StarSprite),
            PlayOnAwake = false,
            Duration = 0.2f,
            BurstCount = 20,
            EmissionRate = 0f,
            StartLifetime = 0.8f,
            StartSpeed = 1.4f,
            StartSize = 0.13f,
            Gravity = new Vector2(0f, -1.5f),
            EndSizeFactor = 0.4f,
            FadeOut = true,
            SortingOrder = StarOrder,
        });
    }
}
