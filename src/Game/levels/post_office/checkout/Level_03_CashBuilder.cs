using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// Builds the cash register: its body with the sum display, and the drawer with one compartment
/// per banknote value (its drop area, the two points a note passes, its stars).
/// </summary>
public static class Level_03_CashBuilder
{
    public const string CashSprite = "Level_03_Cash";
    public const string DrawerSprite = "Level_03_CashBox";

    /// <summary>The register's place once it has slid in, and its size.</summary>
    public static readonly Vector3 Position = new(-0.72f, 0.1f, 0f);
    public const float Scale = 0.85f;

    /// <summary>Body, drawer and the notes in it share one drawing order, so depth alone says which is in front.</summary>
    public const int CashOrder = 50;
    public const int StarOrder = 60;

    // The body lies behind the open drawer and in front of the shut one.
    private const float BodyZ = 0.5f;

    private static readonly Vector3 DisplayPosition = new(0f, 0.325f, BodyZ - 0.01f);
    private const float DisplayTextSize = 0.2f;

    // The drawer's compartments, in its own units (the art is 740 x 300 px, cells 166 px apart).
    private const float FirstCellX = -0.6225f;
    private const float CellStep = 0.415f;
    private const float PileY = -0.09f;
    private const float LabelY = 0.1675f;
    private const float LabelSize = 0.15f;
    private const float PreparationY = 0.42f;
    private const float PreparationScale = 0.42f;
    private const float PileZ = -0.05f;
    // A note counts as dropped on a compartment anywhere in the column above it, up to the register's top.
    private static readonly Vector2 DropArea = new(0.415f, 1.6f);
    private static readonly Vector2 DropAreaOffset = new(0f, 0.55f);

    public static Level_03_Cash Build(World world, Transform parent)
    {
        var obj = world.CreateObject("Cash", parent);
        obj.Transform.LocalPosition = Position;
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = Level_01_Sprites.Create(world, "Body", obj.Transform, new Vector3(0f, 0f, BodyZ), CashSprite, CashOrder);
        var text = TemplateParts.Text(world, obj.Transform, "Summ", "0", DisplayPosition, DisplayTextSize, Level_03_Template.InkColor, CashOrder);
        var counter = text.GameObject.AddComponent(new Level_03_CashTextCounter { script_Text = text });
        var drawer = BuildDrawer(world, obj.Transform);
        var cash = obj.AddComponent(new Level_03_Cash
        {
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            script_CashTextCounter = counter,
            script_CashBox = drawer,
        });
        for (var type = MONEY_TYPE.banknotes1; type < MONEY_TYPE.COUNT; type++)
        {
            cash.list_CashMoneyController.Add(BuildCompartment(world, drawer.Transform, type));
        }
        return cash;
    }

    private static Level_03_CashBox BuildDrawer(World world, Transform cash)
    {
        var sprite = Level_01_Sprites.Create(world, "CashBox", cash, Vector3.Zero, DrawerSprite, CashOrder);
        return sprite.GameObject.AddComponent<Level_03_CashBox>();
    }

    private static Level_03_CashMoneyController BuildCompartment(World world, Transform drawer, MONEY_TYPE type)
    {
        var obj = world.CreateObject($"Compartment_{type}", drawer);
        obj.Transform.LocalPosition = new Vector3(FirstCellX + CellStep * (int)type, 0f, 0f);
        var area = obj.AddComponent(new BoxCollider2D { Size = DropArea, Offset = DropAreaOffset, IsTrigger = true });
        var pile = world.CreateObject("Position", obj.Transform);
        pile.Transform.LocalPosition = new Vector3(0f, PileY, PileZ);
        var preparation = world.CreateObject("PreparationPosition", obj.Transform);
        preparation.Transform.LocalPosition = new Vector3(0f, PreparationY, PileZ);
        preparation.Transform.LocalScale = new Vector3(PreparationScale, PreparationScale, 1f);
        // The value each compartment takes, on its coloured label: the child matches the note to it.
        TemplateParts.Text(world, obj.Transform, "Label", MoneyValues.DigitsOf(type), new Vector3(0f, LabelY, PileZ / 2f), LabelSize,
            Level_03_Template.InkColor, CashOrder);
        return obj.AddComponent(new Level_03_CashMoneyController
        {
            selfCollider = area,
            acceptMoney = type,
            positionMoneyGO = pile,
            preparationPositionMoneyGO = preparation,
            particleStar = BuildStars(world, pile.Transform),
        });
    }

    private static ParticleSystem BuildStars(World world, Transform pile)
    {
        var obj = world.CreateObject("Stars", pile);
        obj.Transform.LocalPosition = new Vector3(0f, 0f, -0.5f);
        return obj.AddComponent(new ParticleSystem
        {
            Sprite = GameAtlas.Sprite(world, Level_01_StampBuilder.StarSprite),
            PlayOnAwake = false,
            Duration = 0.1f,
            BurstCount = 10,
            EmissionRate = 0f,
            StartLifetime = 0.6f,
            StartSpeed = 1.1f,
            StartSize = 0.1f,
            Gravity = new Vector2(0f, -1.2f),
            EndSizeFactor = 0.4f,
            FadeOut = true,
            SortingOrder = StarOrder,
        });
    }
}
