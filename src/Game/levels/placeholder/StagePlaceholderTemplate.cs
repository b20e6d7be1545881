using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>The tree of a stand-in stage: back button, the stage's name and the "done" button in the middle.</summary>
public sealed class StagePlaceholderTemplate(StagePlaceholderData stage) : LevelTemplate
{
    private static readonly Color TitleColor = new(1f, 0.97f, 0.88f, 1f);

    public override LEVEL_TYPE Level => stage.Level;

    public override GameObject Build(World world, Transform? parent)
    {
        // This nextLevel is provisional: Init sets it again by routing, so SelectTransport's Map
        // gives way to Level_07_General.mapLevelNext.
        var level = new StagePlaceholderLevel { stage = stage, nextLevel = stage.NextLevel };
        var kit = BeginLevel(world, parent, $"Stage_{stage.Level}", level);
        level.script_StageName = kit.Text("StageName", stage.Title, new Vector3(0f, 0.45f, 0f), 0.22f, TitleColor, 10);
        level.script_ButtonDone = kit.Button("Button_Done", "Common_Button_Next", new Vector3(0f, -0.25f, 0f), 10,
            new ButtonsMain { IsAnimation = true });
        return kit.Root;
    }
}
