using System.Collections;
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Scheduling;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Switches levels: destroys the current level's tree, waits one frame so that it is gone, then
/// builds the next level from its template.
/// </summary>
public sealed class LevelPrefabController : Component
{
    /// <summary>Where a new level root is placed.</summary>
    public static readonly Vector3 LevelRootPosition = new(0f, 0.05f, 0f);

    public static LevelPrefabController? instance;

    /// <summary>Every level's template; the first one is shown at start-up and stands in for a missing level.</summary>
    public List<LevelTemplate> list_GamesMainPrefabs = new();

    /// <summary>The template of the creation that is pending (or of the last one).</summary>
    public LevelTemplate? prefab;

    /// <summary>
    /// The level start-up shows instead of the list's first (a start straight at one level, for
    /// checks and tests); null in a normal launch.
    /// </summary>
    public LEVEL_TYPE? startLevel;

    private Routine? pendingCreation;

    /// <summary>Creates the first level: the list's first template (or <see cref="startLevel"/>'s), whatever is asked for.</summary>
    public void CreateLevel(LEVEL_TYPE type)
    {
        prefab = startLevel is { } start ? FindTemplate(start) : FirstTemplate();
        StartCreation(null);
    }

    /// <summary>Replaces the level of <paramref name="currentContainer"/> by the level of <paramref name="type"/>.</summary>
    public void CreateLevel(LEVEL_TYPE type, GamesMainTouchableController? currentContainer)
    {
        prefab = FindTemplate(type);
        var oldRoot = currentContainer?.GameObject;
        oldRoot?.Destroy();
        StartCreation(oldRoot);
    }

    private LevelTemplate? FirstTemplate()
    {
        if (list_GamesMainPrefabs.Count == 0)
        {
            World.Log.Warning("the level list is empty; no level can be shown");
            return null;
        }
        return list_GamesMainPrefabs[0];
    }

    private LevelTemplate? FindTemplate(LEVEL_TYPE type)
    {
        for (var i = 0; i < list_GamesMainPrefabs.Count; i++)
        {
            if (list_GamesMainPrefabs[i].Level == type)
            {
                return list_GamesMainPrefabs[i];
            }
        }
        return FirstTemplate();
    }

    private void StartCreation(GameObject? oldRoot)
    {
        // A newer request replaces one still waiting, so two levels never exist at once.
        if (pendingCreation is { IsRunning: true })
        {
            StopCoroutine(pendingCreation);
        }
        pendingCreation = StartCoroutine(CreateAfterOneFrame(oldRoot));
    }

    private IEnumerator CreateAfterOneFrame(GameObject? oldRoot)
    {
        // The old tree goes at the end of a frame; the new one comes in the frame after that. A
        // request made early in a frame would otherwise resume in the same frame.
        var requestFrame = World.Clock.FrameCount;
        do
        {
            yield return null;
        }
        while (World.Clock.FrameCount == requestFrame || oldRoot is { IsAlive: true });
        pendingCreation = null;
        if (prefab is null)
        {
            yield break;
        }
        var root = World.Instantiate(prefab);
        root.Transform.Position = LevelRootPosition;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
