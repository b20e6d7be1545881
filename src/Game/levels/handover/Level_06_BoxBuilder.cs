using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Tutorial;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// Builds the parcel: the packing level's box and lid with the child's wrapping over them (every
/// layer on the box's one canvas, so they share its place), the smoke of the unwrapping, and the
/// box controller with its hint.
/// </summary>
public static class Level_06_BoxBuilder
{
    public const string BodySprite = "Level_01_Box";
    public const string LidSprite = "Level_01_BoxLid";
    public const string LogoSprite = "Level_01_StampLogo";

    /// <summary>The box's place in view (local to the level root): standing on the ground right of the recipient.</summary>
    public static readonly Vector3 BoxPosition = new(0.45f, -0.33f, 0f);

    /// <summary>The box's canvas is drawn at this scale.</summary>
    public const float ArtScale = 0.6f;

    /// <summary>The logo stamped in the packing level, and the country stamp, in the canvas's units.</summary>
    public static readonly Vector3 LogoPosition = new(-0.3125f, -0.535f, -0.04f);
    public const float LogoScale = 0.55f;
    public static readonly Vector3 CountryPosition = new(0.27f, -0.3f, -0.05f);
    public const float CountryScale = 0.5f;

    /// <summary>Every layer of the box draws at one order; depth keeps them stacked (and lets the toy rise in front).</summary>
    public const int BoxOrder = 20;
    private const int SmokeOrder = 250;

    public static Level_06_BoxGiftController Build(LevelKit kit, out SpriteRenderControllier lid)
    {
        var obj = kit.Object("BoxGift", BoxPosition);
        var art = kit.Object("Art", Vector3.Zero, obj.Transform).Transform;
        art.LocalScale = new Vector3(ArtScale, ArtScale, 1f);
        var body = kit.Sprite("Body", BodySprite, Vector3.Zero, BoxOrder, art);
        lid = kit.Sprite("Lid", LidSprite, new Vector3(0f, 0f, -0.01f), BoxOrder, art);
        return kit.Piece(obj, new Level_06_BoxGiftController
        {
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            script_GiftTutorialShaker = obj.AddComponent<GiftTutorialShaker>(),
            script_GiftPacking = BuildWrapping(kit, art),
            particleSmoke = BuildSmoke(kit),
            selfTouchType = touchType.touchTestBy_objectSizeGetter,
        });
    }

    /// <summary>The wrapping's layers start with the first item of each kind; <see cref="Level_06_BoxGiftPacking.Init"/> dresses them as packed.</summary>
    private static Level_06_BoxGiftPacking BuildWrapping(LevelKit kit, Transform art)
    {
        var obj = kit.Object("Wrapping", new Vector3(0f, 0f, -0.02f), art);
        var wrap = obj.Transform;
        var logo = kit.Sprite("Logo", LogoSprite, LogoPosition, BoxOrder, wrap);
        logo.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        var country = kit.Sprite("Country", "", CountryPosition, BoxOrder, wrap);
        country.Transform.LocalScale = new Vector3(CountryScale, CountryScale, 1f);
        return kit.Piece(obj, new Level_06_BoxGiftPacking
        {
            script_SpritePack = kit.Sprite("Pack", "Level_01_Pack_01", Vector3.Zero, BoxOrder, wrap),
            script_SpriteRibbon1 = kit.Sprite("Ribbon1", "Level_01_Ribbon_01_01", new Vector3(0f, 0f, -0.01f), BoxOrder, wrap),
            script_SpriteRibbon2 = kit.Sprite("Ribbon2", "Level_01_Ribbon_01_02", new Vector3(0f, 0f, -0.02f), BoxOrder, wrap),
            script_SpriteBow = kit.Sprite("Bow", "Level_01_Bow_01", new Vector3(0f, 0f, -0.03f), BoxOrder, wrap),
            script_CountryLogo = country,
        });
    }

    private static ParticleSystemAutoDestroy BuildSmoke(LevelKit kit)
    {
        var smoke = kit.Burst(ParticlePresets.SmokePuff, "Smoke", new Vector3(BoxPosition.X, BoxPosition.Y - 0.05f, -0.8f), SmokeOrder);
        smoke.EmitRadius = 0.35f;
        var remover = smoke.GameObject.AddComponent(new ParticleSystemAutoDestroy { self_ParticleSystem = smoke });
        smoke.GameObject.SetActive(false);
        return remover;
    }
}
