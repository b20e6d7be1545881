using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>
/// The main menu's tree: background, four gifts, the play button in the middle of the view, the
/// exit button (moved to the top-left corner at start), the two store buttons low on either side,
/// and the grown-up check, closed.
/// </summary>
public sealed class MainMenu_Template : LevelTemplate
{
    private const int BackgroundOrder = 0;
    private const int GiftOrder = 10;
    private const int ButtonOrder = 20;
    private const int GateOrder = 600;

    // Gifts: sprite, place (world, with the root at the origin), tilt in degrees.
    private static readonly (string Sprite, Vector3 Position, float Angle)[] Gifts =
    {
        ("MainMenu_Gift_01", new Vector3(-1.25f, 0.3f, 0f), 8f),
        ("MainMenu_Gift_02", new Vector3(-0.72f, 0.55f, 0f), -6f),
        ("MainMenu_Gift_03", new Vector3(0.75f, 0.5f, 0f), 5f),
        ("MainMenu_Gift_04", new Vector3(1.28f, 0.22f, 0f), -9f),
    };

    /// <summary>The level that play starts (the packing level).</summary>
    public LevelTemplate? NextLevel { get; set; }

    public override LEVEL_TYPE Level => LEVEL_TYPE.Menu;
    public override IReadOnlyList<string>? ArtGroups => ["menu"];

    public override GameObject Build(World world, Transform? parent)
    {
        var menu = new MainMenu_General { prefab_NextLevel = NextLevel, nextLevel = LEVEL_TYPE.Packing };
        var kit = BeginLevel(world, parent, "MainMenu", menu);
        // Centred on the view (the level root stands a little above it), so it reaches the bottom edge.
        kit.Sprite("Background", "MainMenu_Background", new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f), BackgroundOrder);
        AddGifts(kit, menu);
        AddButtons(kit, menu);
        menu.script_ParentalGate = MainMenu_GateTemplate.Build(kit, GateOrder);
        return kit.Root;
    }

    private static void AddGifts(LevelKit kit, MainMenu_General menu)
    {
        for (var i = 0; i < Gifts.Length; i++)
        {
            var (sprite, position, angle) = Gifts[i];
            var wrapper = kit.Sprite($"Gift_{i + 1:00}", sprite, position, GiftOrder + i);
            wrapper.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            menu.list_Gift.Add(kit.Piece(wrapper.GameObject, new MainMenu_Gift { script_SpriteControllier = wrapper }));
        }
    }

    private static void AddButtons(LevelKit kit, MainMenu_General menu)
    {
        // The root stands 0.05 above the origin while a level runs; the play button sits at the very centre.
        menu.list_Buttons.Add(MenuButton(kit, "Button_Play", "Common_Button_Play", new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 0f), MainMenu_Button.BUTTON_TYPE.play));
        menu.list_Buttons.Add(MenuButton(kit, "Button_Exit", "Common_Button_Exit", Vector3.Zero, MainMenu_Button.BUTTON_TYPE.exit));
        menu.list_Buttons.Add(MenuButton(kit, "Button_Site", "Common_Button_Site", new Vector3(-0.95f, -0.55f, 0f), MainMenu_Button.BUTTON_TYPE.site));
        menu.list_Buttons.Add(MenuButton(kit, "Button_Rate", "Common_Button_Rate", new Vector3(0.95f, -0.55f, 0f), MainMenu_Button.BUTTON_TYPE.rate));
    }

    private static MainMenu_Button MenuButton(LevelKit kit, string name, string sprite, Vector3 position, MainMenu_Button.BUTTON_TYPE type) =>
        kit.Button(name, sprite, position, ButtonOrder,
            new MainMenu_Button { selfButtonType = type, IsAnimation = type == MainMenu_Button.BUTTON_TYPE.play });
}
