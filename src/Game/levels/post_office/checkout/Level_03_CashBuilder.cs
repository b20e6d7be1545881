using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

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

    public static Level_03_Cash Build(LevelKit kit, Transform parent)
    {
        var obj = kit.Object("Cash", Position, parent);
        obj.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var body = kit.Sprite("Body", CashSprite, new Vector3(0f, 0f, BodyZ), CashOrder, obj.Transform);
        var text = kit.Text("Summ", "0", DisplayPosition, DisplayTextSize, Level_03_Template.InkColor, CashOrder, obj.Transform);
        var counter = text.GameObject.AddComponent(new Level_03_CashTextCounter { script_Text = text });
        var drawer = kit.Sprite("CashBox", DrawerSprite, Vector3.Zero, CashOrder, obj.Transform).GameObject.AddComponent<Level_03_CashBox>();
        var cash = obj.AddComponent(new Level_03_Cash
        {
            script_objectSizeGetter = obj.AddComponent(new objectSizeGetter { spritesRenderArray = [body.selfSprite!] }),
            script_CashTextCounter = counter,
            script_CashBox = drawer,
        });
        for (var type = MONEY_TYPE.banknotes1; type < MONEY_TYPE.COUNT; type++)
        {
            cash.list_CashMoneyController.Add(BuildCompartment(kit, drawer.Transform, type));
        }
        return cash;
    }

    private static Level_03_CashMoneyController BuildCompartment(LevelKit kit, Transform drawer, MONEY_TYPE type)
    {
        var obj = kit.Object($"Compartment_{type}", new Vector3(FirstCellX + CellStep * (int)type, 0f, 0f), drawer);
        var area = obj.AddComponent(new BoxCollider2D { Size = DropArea, Offset = DropAreaOffset, IsTrigger = true });
        var pile = kit.Object("Position", new Vector3(0f, PileY, PileZ), obj.Transform);
        var preparation = kit.Object("PreparationPosition", new Vector3(0f, PreparationY, PileZ), obj.Transform);
        preparation.Transform.LocalScale = new Vector3(PreparationScale, PreparationScale, 1f);
        // The value each compartment takes, on its coloured label: the child matches the note to it.
        kit.Text("Label", MoneyValues.DigitsOf(type), new Vector3(0f, LabelY, PileZ / 2f), LabelSize, Level_03_Template.InkColor, CashOrder,
            obj.Transform);
        return obj.AddComponent(new Level_03_CashMoneyController
        {
            selfCollider = area,
            acceptMoney = type,
            positionMoneyGO = pile,
            preparationPositionMoneyGO = preparation,
            particleStar = kit.Burst(ParticlePresets.StarPop, "Stars", new Vector3(0f, 0f, -0.5f), StarOrder, pile.Transform),
        });
    }
}
