using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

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
        var root = world.CreateObject("MainMenu", parent);
        var menu = AddLevelController(root, new MainMenu_General { prefab_NextLevel = NextLevel, nextLevel = LEVEL_TYPE.Packing });
        menu.script_TouchableObjectController = TemplateParts.TouchController(world, root.Transform);
        TemplateParts.Sprite(world, root.Transform, "Background", "MainMenu_Background", new Vector3(0f, 0f, 5f), BackgroundOrder);
        AddGifts(world, root.Transform, menu);
        AddButtons(world, root.Transform, menu);
        menu.script_ParentalGate = MainMenu_GateTemplate.Build(world, root.Transform, GateOrder);
        return root;
    }

    private static void AddGifts(World world, Transform root, MainMenu_General menu)
    {
        for (var i = 0; i < Gifts.Length; i++)
        {
            var (sprite, position, angle) = Gifts[i];
            var wrapper = TemplateParts.Sprite(world, root, $"Gift_{i + 1:00}", sprite, position, GiftOrder + i);
            wrapper.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            menu.list_Gift.Add(wrapper.GameObject.AddComponent(new MainMenu_Gift { script_SpriteControllier = wrapper }));
        }
    }

    private static void AddButtons(World world, Transform root, MainMenu_General menu)
    {
        // The root stands 0.05 above the origin while a level runs; the play button sits at the very centre.
        menu.list_Buttons.Add(MenuButton(world, root, "Button_Play", "Common_Button_Play", new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 0f), MainMenu_Button.BUTTON_TYPE.play));
        menu.list_Buttons.Add(MenuButton(world, root, "Button_Exit", "Common_Button_Exit", Vector3.Zero, MainMenu_Button.BUTTON_TYPE.exit));
        menu.list_Buttons.Add(MenuButton(world, root, "Button_Site", "Common_Button_Site", new Vector3(-0.95f, -0.55f, 0f), MainMenu_Button.BUTTON_TYPE.site));
        menu.list_Buttons.Add(MenuButton(world, root, "Button_Rate", "Common_Button_Rate", new Vector3(0.95f, -0.55f, 0f), MainMenu_Button.BUTTON_TYPE.rate));
    }

    private static MainMenu_Button MenuButton(World world, Transform root, string name, string sprite, Vector3 position,
        MainMenu_Button.BUTTON_TYPE type) =>
        TemplateParts.Button(world, root, name, sprite, position, ButtonOrder,
            new MainMenu_Button { selfButtonType = type, IsAnimation = type == MainMenu_Button.BUTTON_TYPE.play });
}
