/*
 * Assembles the paper, the box and the smoke through the LevelKit and stores them in the fields of
 * one Level_01_BoxControler, which Build returns. The box's parts are children of a single scaled
 * object, so they move and shrink with it, while paper and smoke stand apart from it. The pack,
 * ribbon and bow layers start without a picture; Level_01_ScrollItem fills them in when the player
 * picks an item. Stacking is set twice, by drawing order and by z, and in the box the two agree: a
 * higher order goes with a lower z.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// Builds the paper sheet, the box with its layers (body, plain wrapping, paper, lid, ribbon,
/// bow, all drawn on one canvas so they share the box's place), the smoke and the box controller.
/// </summary>
public static class Level_01_BoxBuilder
{
    public const string PaperSprite = "Level_01_Paper";
    public const string BoxSprite = "Level_01_Box";
    public const string LidSprite = "Level_01_BoxLid";
    public const string WrapSprite = "Level_01_BoxPaper";
    public const string SmokeSprite = ParticlePresets.SmokeSprite;
    public const string StarSprite = ParticlePresets.StarSprite;

    /// <summary>The box's authored place (local to the level root) and size.</summary>
    public static readonly Vector3 BoxPosition = new(-0.55f, -0.12f, 0f);
    public const float BoxScale = 0.95f;

    /// <summary>The paper lies under the box, a little lower.</summary>
    public static readonly Vector3 PaperPosition = new(-0.55f, -0.3f, 1f);
    public const float PaperScale = 0.85f;

    /// <summary>The logo's place on the box, in the box's own units: the lower left of its front.</summary>
    public static readonly Vector3 LogoPosition = new(-0.3125f, -0.535f, -0.1f);

    /// <summary>
    /// Higher numbers are drawn over lower ones: the chosen paper (22) covers the plain wrapping
    /// (21) but stays under the lid (23), and ribbon and bow go over the lid. Smoke has the highest
    /// number here, so the puff can cover the swap to the wrapped box.
    /// </summary>
    private const int PaperOrder = 10;
    private const int BodyOrder = 20;
    private const int WrapOrder = 21;
    private const int PackOrder = 22;
    private const int LidOrder = 23;
    private const int RibbonOrder = 24;
    private const int RibbonCrossOrder = 25;
    private const int BowOrder = 27;
    private const int StarsOrder = 200;
    private const int SmokeOrder = 250;

    public static Level_01_BoxControler Build(LevelKit kit)
    {
        var controller = kit.Piece(kit.Object("BoxControler", Vector3.Zero), new Level_01_BoxControler());
        controller.script_Paper = BuildPaper(kit);
        controller.script_Box = BuildBox(kit);
        controller.particleSmoke = BuildSmoke(kit);
        return controller;
    }

    private static Level_01_Paper BuildPaper(LevelKit kit)
    {
        var sprite = kit.Sprite("Paper", PaperSprite, PaperPosition, PaperOrder);
        var obj = sprite.GameObject;
        obj.Transform.LocalScale = new Vector3(PaperScale, PaperScale, 1f);
        // Level_01_Paper.Init takes the sheet's width from this measurement to park it just past
        // the left edge.
        var size = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [sprite.selfSprite!] });
        return obj.AddComponent(new Level_01_Paper { script_objectSizeGetter = size });
    }

    private static Level_01_Box BuildBox(LevelKit kit)
    {
        var obj = kit.Object("Box", BoxPosition);
        obj.Transform.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        var body = kit.Sprite("Body", BoxSprite, Vector3.Zero, BodyOrder, obj.Transform);
        var wrap = kit.Sprite("PaperContainer", WrapSprite, new Vector3(0f, 0f, -0.01f), WrapOrder, obj.Transform);
        kit.Sprite("Lid", LidSprite, new Vector3(0f, 0f, -0.03f), LidOrder, obj.Transform);
        // Only the body sprite is handed to the size getter, so lid, ribbon, bow and stars do not
        // change the box's measured rectangle.
        var box = kit.Piece(obj, new Level_01_Box
        {
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            script_BoxShaker = obj.AddComponent<GiftTutorialShaker>(),
            paperContainerGO = wrap.GameObject,
            selfTouchType = touchType.touchTestBy_objectSizeGetter,
        });
        // The z must fall between the neighbours' values: -0.02 puts the chosen paper between the
        // wrapping (-0.01) and the lid (-0.03).
        box.list_Items.Add(Layer(kit, obj.Transform, GIFT_PACKINT_TYPE.pack, PackOrder, -0.02f));
        box.list_Items.Add(Layer(kit, obj.Transform, GIFT_PACKINT_TYPE.ribbon, RibbonOrder, -0.04f));
        box.list_Items.Add(Layer(kit, obj.Transform, GIFT_PACKINT_TYPE.bow, BowOrder, -0.06f));
        box.particleStars = kit.Burst(ParticlePresets.StarShower, "Stars", new Vector3(0f, -0.1f, -0.5f), StarsOrder, obj.Transform);
        return box;
    }

    /// <summary>A decoration layer, hidden and without a picture until the child picks an item of its kind.</summary>
    private static Level_01_ScrollItem Layer(LevelKit kit, Transform box, GIFT_PACKINT_TYPE type, int order, float z)
    {
        var sprite = kit.Sprite($"Layer_{type}", "", new Vector3(0f, 0f, z), order, box);
        var layer = new Level_01_ScrollItem { SelfType = type, script_SpriteControllier = sprite };
        // A ribbon needs two pictures, which ChangeImg loads as the name plus _01 and _02. The
        // second sprite is a child of the first, so activating the layer shows both; its z adds up
        // to -0.045 within the box, still behind the bow at -0.06.
        if (type == GIFT_PACKINT_TYPE.ribbon)
        {
            layer.script_RibbonSpriteControllier = kit.Sprite("RibbonCross", "", new Vector3(0f, 0f, -0.005f), RibbonCrossOrder,
                sprite.Transform);
        }
        return sprite.GameObject.AddComponent(layer);
    }

    private static ParticleSystemAutoDestroy BuildSmoke(LevelKit kit)
    {
        // The puff is not a child of the box, so its place is worked out from BoxPosition: y is
        // -0.12 - 0.1 = -0.22.
        var smoke = kit.Burst(ParticlePresets.SmokePuff, "Smoke", new Vector3(BoxPosition.X, BoxPosition.Y - 0.1f, -0.8f), SmokeOrder);
        var remover = smoke.GameObject.AddComponent(new ParticleSystemAutoDestroy { self_ParticleSystem = smoke });
        // Stays inactive until OnBoxTap has attached the completion callback and switches it on.
        smoke.GameObject.SetActive(false);
        return remover;
    }
}
