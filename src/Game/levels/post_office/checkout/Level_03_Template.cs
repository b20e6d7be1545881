using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// The counter's tree: the post office behind, a clerk, the counter's front, the country stamp
/// stage (parcel and country panel) and the payment stage (register and money panel, inactive
/// until the parcel is stamped), and the back button.
/// </summary>
public sealed class Level_03_Template : LevelTemplate
{
    public const string BackgroundSprite = "Level_03_Background";
    public const string CounterSprite = "Level_03_Counter";
    public const int ClerkCount = 3;

    public static readonly Color InkColor = new(0.227f, 0.157f, 0.251f, 1f);

    /// <summary>Where the clerk's head reaches; the clerk hangs down from here behind the counter.</summary>
    public static readonly Vector3 ClerkTop = new(0.45f, 0.78f, 3f);

    /// <summary>The counter's front: its top edge at the counter's edge in the background.</summary>
    public static readonly Vector3 CounterPosition = new(0f, -0.6f, 2f);

    // Behind everything the child handles, the side panels included (they draw at order 0).
    private const int BackgroundOrder = -30;
    private const int CounterOrder = -10;

    public override LEVEL_TYPE Level => LEVEL_TYPE.Checkout;

    public override IReadOnlyList<string>? ArtGroups { get; } = ["checkout", "packing"];

    public override GameObject Build(World world, Transform? parent)
    {
        var kit = BeginLevel(world, parent, "Level_03", new Level_03_General { nextLevel = LEVEL_TYPE.Map });
        var level = (Level_03_General)kit.Level;
        var ground = -LevelPrefabController.LevelRootPosition.Y;
        kit.Sprite("Background", BackgroundSprite, new Vector3(0f, ground, 5f), BackgroundOrder);
        level.script_CharacterController = BuildClerk(kit);
        kit.Sprite("Counter", CounterSprite, CounterPosition with { Y = CounterPosition.Y + ground }, CounterOrder);
        level.script_StampingController = BuildStamping(kit);
        level.script_CheckoutController = BuildPayment(kit);
        return kit.Root;
    }

    private static Level_03_CharacterController BuildClerk(LevelKit kit)
    {
        var controller = kit.Object("CharacterController", ClerkTop).AddComponent<Level_03_CharacterController>();
        for (var i = 1; i <= ClerkCount; i++)
        {
            controller.list_Characters.Add(new Level_03_ClerkTemplate(kit, $"Level_03_Clerk_{i:00}"));
        }
        return controller;
    }

    private static Level_03_StampingController BuildStamping(LevelKit kit)
    {
        var stage = kit.Object("StampingController", Vector3.Zero);
        var controller = stage.AddComponent<Level_03_StampingController>();
        controller.script_Gift = Level_03_GiftBuilder.Build(kit, stage.Transform);
        controller.script_ScrollController = Level_03_PanelBuilder.Build(kit, stage.Transform, ITEM_TYPE.country);
        return controller;
    }

    private static Level_03_CheckoutController BuildPayment(LevelKit kit)
    {
        var stage = kit.Object("CheckoutController", Vector3.Zero);
        var controller = stage.AddComponent<Level_03_CheckoutController>();
        controller.script_Cash = Level_03_CashBuilder.Build(kit, stage.Transform);
        controller.script_ScrollController = Level_03_PanelBuilder.Build(kit, stage.Transform, ITEM_TYPE.money);
        // The payment waits, inactive, until the parcel is stamped.
        stage.SetActive(false);
        return controller;
    }
}
