using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The ship loading level's tree: the sky and the drifting backdrop, the chosen ship with its four
/// trays, the crane with its hook and the landing hint, the sea, the camera's controller and the
/// back button.
/// </summary>
public sealed class Level_04_Ship_Template : LevelTemplate
{
    public const int BackdropOrder = 0;
    public const int SkyOrder = 1;
    public const int HullOrder = 10;
    public const int TrayOrder = 20;
    public const int BoxOrder = 30;
    public const int HintOrder = 31;
    public const int HookOrder = 40;
    public const int BeamOrder = 45;
    public const int SeaOrder = 50;

    /// <summary>A light morning sky behind everything.</summary>
    public static readonly Color SkyColor = Color.FromBytes(0x9c, 0xd8, 0xff);

    private static readonly string[] Groups = { "load_ship" };

    public override LEVEL_TYPE Level => LEVEL_TYPE.Load_Ship;

    public override IReadOnlyList<string>? ArtGroups => Groups;

    public override GameObject Build(World world, Transform? parent)
    {
        var level = new Level_04_Ship_General { nextLevel = LEVEL_TYPE.Map, cameraBackgroundColor = SkyColor };
        var kit = BeginLevel(world, parent, "Level_04_Ship", level);
        var root = kit.Root.Transform;
        level.skyBgGO = Level_04_Ship_BackdropBuilder.BuildSky(kit, root);
        level.script_Paralax = Level_04_Ship_BackdropBuilder.BuildBackdrop(kit, root);
        var trays = Level_04_Ship_DeckBuilder.Build(kit, root);
        Level_04_Ship_DeckBuilder.BuildSea(kit, root);
        level.script_PlatformController = Level_04_Ship_CraneBuilder.Build(kit, root, trays);
        level.script_CameraController = kit.Piece(kit.Object("CameraController", default), new Level_04_Ship_CameraController());
        return kit.Root;
    }
}
