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

    public static Level_01_BoxControler Build(World world, Transform root)
    {
        var controller = world.CreateObject("BoxControler", root).AddComponent<Level_01_BoxControler>();
        controller.script_Paper = BuildPaper(world, root);
        controller.script_Box = BuildBox(world, root);
        controller.particleSmoke = BuildSmoke(world, root);
        return controller;
    }

    private static Level_01_Paper BuildPaper(World world, Transform root)
    {
        var sprite = Level_01_Sprites.Create(world, "Paper", root, PaperPosition, PaperSprite, PaperOrder);
        var obj = sprite.GameObject;
        obj.Transform.LocalScale = new Vector3(PaperScale, PaperScale, 1f);
        var size = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [sprite.selfSprite!] });
        return obj.AddComponent(new Level_01_Paper { script_objectSizeGetter = size });
    }

    private static Level_01_Box BuildBox(World world, Transform root)
    {
        var obj = world.CreateObject("Box", root);
        obj.Transform.LocalPosition = BoxPosition;
        obj.Transform.LocalScale = new Vector3(BoxScale, BoxScale, 1f);
        var body = Level_01_Sprites.Create(world, "Body", obj.Transform, Vector3.Zero, BoxSprite, BodyOrder);
        var wrap = Level_01_Sprites.Create(world, "PaperContainer", obj.Transform, new Vector3(0f, 0f, -0.01f), WrapSprite, WrapOrder);
        Level_01_Sprites.Create(world, "Lid", obj.Transform, new Vector3(0f, 0f, -0.03f), LidSprite, LidOrder);
        var box = obj.AddComponent(new Level_01_Box
        {
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            script_BoxShaker = obj.AddComponent<GiftTutorialShaker>(),
            paperContainerGO = wrap.GameObject,
            selfTouchType = touchType.touchTestBy_objectSizeGetter,
        });
        box.list_Items.Add(Layer(world, obj.Transform, GIFT_PACKINT_TYPE.pack, PackOrder, -0.02f));
        box.list_Items.Add(Layer(world, obj.Transform, GIFT_PACKINT_TYPE.ribbon, RibbonOrder, -0.04f));
        box.list_Items.Add(Layer(world, obj.Transform, GIFT_PACKINT_TYPE.bow, BowOrder, -0.06f));
        box.particleStars = Stars(world, obj.Transform);
        return box;
    }

    /// <summary>A decoration layer, hidden and without a picture until the child picks an item of its kind.</summary>
    private static Level_01_ScrollItem Layer(World world, Transform box, GIFT_PACKINT_TYPE type, int order, float z)
    {
        var sprite = Level_01_Sprites.Create(world, $"Layer_{type}", box, new Vector3(0f, 0f, z), "", order);
        var layer = new Level_01_ScrollItem { SelfType = type, script_SpriteControllier = sprite };
        if (type == GIFT_PACKINT_TYPE.ribbon)
        {
            layer.script_RibbonSpriteControllier = Level_01_Sprites.Create(world, "RibbonCross", sprite.Transform,
                new Vector3(0f, 0f, -0.005f), "", RibbonCrossOrder);
        }
        return sprite.GameObject.AddComponent(layer);
    }

    private static ParticleSystem Stars(World world, Transform box)
    {
        var obj = world.CreateObject("Stars", box);
        obj.Transform.LocalPosition = new Vector3(0f, -0.1f, -0.5f);
        var stars = ParticlePresets.Create(world, ParticlePresets.StarShower);
        stars.SortingOrder = StarsOrder;
        return obj.AddComponent(stars);
    }

    private static ParticleSystemAutoDestroy BuildSmoke(World world, Transform root)
    {
        var obj = world.CreateObject("Smoke", root);
        obj.Transform.LocalPosition = new Vector3(BoxPosition.X, BoxPosition.Y - 0.1f, -0.8f);
        var smoke = ParticlePresets.Create(world, ParticlePresets.SmokePuff);
        smoke.SortingOrder = SmokeOrder;
        obj.AddComponent(smoke);
        var remover = obj.AddComponent(new ParticleSystemAutoDestroy { self_ParticleSystem = smoke });
        obj.SetActive(false);
        return remover;
    }
}
