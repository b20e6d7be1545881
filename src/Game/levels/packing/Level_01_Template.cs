using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The packing level's tree: background, paper and box with their controller and smoke, the side
/// panel with one item template per kind, the Next button, the stamp stage and the back button.
/// </summary>
public sealed class Level_01_Template : LevelTemplate
{
    public const string BackgroundSprite = "Level_01_Background";
    public const string ButtonNextSprite = "Common_Button_Next";

    /// <summary>The Next button's place: this far in from the right edge of the view, this low.</summary>
    public const float ButtonNextAnchorInset = 0.66f;
    public const float ButtonNextY = -0.55f;

    /// <summary>Hidden, the button waits this far right of its anchor, out of the view (it slides under the panel).</summary>
    public const float ButtonNextHiddenX = 1f;

    private const int BackgroundOrder = 0;
    private const int ButtonNextOrder = 90;

    public override LEVEL_TYPE Level => LEVEL_TYPE.Packing;
    public override IReadOnlyList<string>? ArtGroups => ["packing"];

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_01_General { nextLevel = LEVEL_TYPE.Checkout };
        var kit = BeginLevel(world, parent, "Level_01", level);
        kit.Sprite("Background", BackgroundSprite, new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f), BackgroundOrder);
        level.script_BoxControler = Level_01_BoxBuilder.Build(kit);
        level.script_ScrollController = Level_01_PanelBuilder.Build(kit, level);
        level.script_ButtonNext = BuildButtonNext(kit);
        var box = level.script_BoxControler.script_Box!.Transform;
        level.script_StampController = Level_01_StampBuilder.Build(kit, box, Level_01_BoxBuilder.LogoPosition);
        return kit.Root;
    }

    private static Level_01_ButtonNext BuildButtonNext(LevelKit kit)
    {
        var anchor = kit.Object("ButtonNextPlace", new Vector3(UsefulFeatures.CameraSize.X / 2f - ButtonNextAnchorInset, ButtonNextY, -2f));
        return kit.Button("Button_Next", ButtonNextSprite, new Vector3(ButtonNextHiddenX, 0f, 0f), ButtonNextOrder,
            new Level_01_ButtonNext(), anchor.Transform);
    }
}
