/*
 * Assembles the level's object tree and fills in the references that Level_05_Balloon_General
 * works with. The level component is created first, because the later steps store their results in
 * its fields. The balloon itself is not built here: its place is marked by an empty object and a
 * template is listed per model, from which the level makes a balloon at the start and after a
 * burst. Positions given here are partly provisional, as the arrows and the way-up area get their
 * x while the game runs.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Progress;
using ParcelRelay.Game.Widgets.Tutorial;
using ParcelRelay.Game.Levels.Delivery.Ship;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>The balloon delivery's tree: the valley, the arrows, the balloon's place, one balloon per model, the way-up check, the bar, the hint and the back button.</summary>
public sealed class Level_05_Balloon_Template : LevelTemplate
{
    /// <summary>
    /// Models run from 0 to 4, and each needs a picture under the name that ModelSprite forms.
    /// </summary>
    public const int Models = 5;
    public static readonly Vector3 BalloonPosition = new(0f, -0.35f, -6f);
    /// <summary>
    /// Sets the height for good: the button's Init keeps y and z and replaces x.
    /// </summary>
    public const float ArrowY = -0.55f;

    /// <summary>The area above the balloon that must be free of wall pieces before it floats off.</summary>
    public static readonly Vector2 WayUpSize = new(0.5f, 1.4f);

    private static readonly string[] Groups = { "delivery_balloon", "delivery_car", "vehicles_balloon" };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Delivery_Balloon;

    public override IReadOnlyList<string>? ArtGroups => Groups;

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_05_Balloon_General
        {
            nextLevel = LEVEL_TYPE.Final,
            cameraBackgroundColor = new Color(0.62f, 0.85f, 0.98f, 1f),
        };
        var kit = BeginLevel(world, parent, "Level_05_Balloon", level);
        var root = kit.Root;
        // The out arguments replace the level's wall list and coin layer, which it later uses to
        // find the gap for a new balloon and to calm the valley near the end.
        level.script_ParalaxController = Level_05_Balloon_ValleyBuilder.Build(world, root.Transform, out level.list_ParalaxLayerMountain, out level.layerCoin);
        level.script_ButtonController = Arrows(kit);
        var place = world.CreateObject("BalloonPosition", root.Transform);
        place.Transform.LocalPosition = BalloonPosition;
        level.balloonPositionGO = place.Transform;
        var wayUp = world.CreateObject("WayUp", root.Transform);
        // Centred half its height above the balloon's place, so its lower edge lies at the
        // balloon: -0.35 + 0.7 = 0.35, reaching from -0.35 to 1.05. The level moves its x to the
        // balloon's before a check.
        wayUp.Transform.LocalPosition = new Vector3(0f, BalloonPosition.Y + WayUpSize.Y / 2f, 0f);
        level.colliderCheckComplete = wayUp.AddComponent(new ParalaxOutline { points = ParalaxOutline.Box(WayUpSize.X, WayUpSize.Y) });
        // List order matters: the level uses the selected transport's number, clamped to the list,
        // as the index, so entry i has to be model i.
        for (var model = 0; model < Models; model++)
        {
            level.list_BalloonControllerPrefabs.Add(new Level_05_Balloon_BalloonTemplate(model));
        }
        level.script_Progress = ProgressBarTemplate.Build(world, root.Transform, new ProgressBarController());
        level.prefab_TutorialHand = new TutorialHandTemplate();
        return root;
    }

    private static Level_04_Balloon_ButtonController Arrows(LevelKit kit)
    {
        var controller = kit.Piece(kit.Object("Arrows", Vector3.Zero), new Level_04_Balloon_ButtonController());
        controller.list_Buttons.Add(Arrow(kit, controller.Transform, "ArrowLeft", "Common_Button_ArrowLeft", Level_04_Balloon_Button.ARROW_TYPE.left));
        controller.list_Buttons.Add(Arrow(kit, controller.Transform, "ArrowRight", "Common_Button_ArrowRight", Level_04_Balloon_Button.ARROW_TYPE.right));
        return controller;
    }

    private static Level_04_Balloon_Button Arrow(LevelKit kit, Transform parent, string name, string sprite, Level_04_Balloon_Button.ARROW_TYPE side)
    {
        // The x of 0 is a placeholder until the button's Init works out the edge positions. For a
        // right arrow 0.3 wide in a view 2 wide, it shows at 1 - 0.15 - 0.02 = 0.83 and hides at
        // 1.17.
        var button = kit.Button(name, sprite, new Vector3(0f, ArrowY, -8f), 300, new Level_04_Balloon_Button { selfArrowType = side }, parent);
        // Needed before the button's Init, which reads the width from it and otherwise falls back
        // to 0.3.
        button.script_Sprite = button.GetComponent<SpriteRenderControllier>();
        return button;
    }
}
