using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The hand-over's tree: backgrounds, the recipients, the parcel with its smoke, the toy with its
/// rays, the balloons of the reward, the touch controller and the back button.
/// </summary>
public sealed class Level_06_Template : LevelTemplate
{
    /// <summary>Where the recipient stops (its feet), local to the level root.</summary>
    public static readonly Vector3 CharacterPosition = new(-0.95f, -0.75f, 0f);

    public override LEVEL_TYPE Level => LEVEL_TYPE.Final;

    public override IReadOnlyList<string>? ArtGroups => ["handover", "packing", "checkout"];

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_06_General { nextLevel = LEVEL_TYPE.Menu };
        var kit = BeginLevel(world, parent, "Level_06", level);
        level.script_BgController = Level_06_BgBuilder.Build(kit);
        level.script_CharactersController = BuildCharacters(kit);
        level.script_BoxGiftController = Level_06_BoxBuilder.Build(kit, out var lid);
        level.script_GiftController = Level_06_GiftBuilder.Build(kit, lid);
        level.script_BallonController = new BallonControllerTemplate().Build(world, kit.Root.Transform).GetComponent<BallonController>();
        return kit.Root;
    }

    private static Level_06_CharactersController BuildCharacters(LevelKit kit)
    {
        var controller = kit.Piece(kit.Object("Characters", Vector3.Zero), new Level_06_CharactersController
        {
            list_CharacterPrefabs = [.. Level_06_CharacterTemplate.All()],
        });
        controller.showPositionGO = kit.Object("ShowPosition", CharacterPosition, controller.Transform);
        return controller;
    }
}
