using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;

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
        var root = world.CreateObject("Level_01", parent);
        var level = AddLevelController(root, new Level_01_General { nextLevel = LEVEL_TYPE.Checkout });
        level.script_TouchableObjectController = TemplateParts.TouchController(world, root.Transform);
        level.script_ButtonBack = TemplateParts.BackButton(world, root.Transform);
        Level_01_Sprites.Create(world, "Background", root.Transform, new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, 5f),
            BackgroundSprite, BackgroundOrder);
        level.script_BoxControler = Level_01_BoxBuilder.Build(world, root.Transform);
        level.script_ScrollController = Level_01_PanelBuilder.Build(world, root.Transform);
        level.script_ButtonNext = BuildButtonNext(world, root.Transform);
        var box = level.script_BoxControler.script_Box!.Transform;
        level.script_StampController = Level_01_StampBuilder.Build(world, root.Transform, box, Level_01_BoxBuilder.LogoPosition);
        return root;
    }

    private static Level_01_ButtonNext BuildButtonNext(World world, Transform root)
    {
        var anchor = world.CreateObject("ButtonNextPlace", root);
        anchor.Transform.LocalPosition = new Vector3(UsefulFeatures.CameraSize.X / 2f - ButtonNextAnchorInset, ButtonNextY, -2f);
        return TemplateParts.Button(world, anchor.Transform, "Button_Next", ButtonNextSprite,
            new Vector3(ButtonNextHiddenX, 0f, 0f), ButtonNextOrder, new Level_01_ButtonNext());
    }
}
