using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>Shows one of the hand-over's backgrounds, drawn afresh on every visit.</summary>
public sealed class Level_06_BgController : Component
{
    public List<Level_06_Bg> list_Bg = new();

    /// <summary>The background in view, or -1 before <see cref="Init"/> (or with none to show).</summary>
    public int CurrentIndex { get; private set; } = -1;

    public void Init()
    {
        if (list_Bg.Count == 0)
        {
            World.Log.Warning($"'{Name}' has no backgrounds");
            return;
        }
        CurrentIndex = GameRandom.Range(0, list_Bg.Count);
        for (var i = 0; i < list_Bg.Count; i++)
        {
            list_Bg[i].GameObject.SetActive(i == CurrentIndex);
        }
    }
}
