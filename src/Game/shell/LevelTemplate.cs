using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// A level's template: it says which level it builds without building it, so the level switcher
/// can pick one from the list. The built root carries the level's controller.
/// </summary>
public abstract class LevelTemplate : IObjectTemplate
{
    /// <summary>The level this template builds (the root controller's <c>currentLevel</c>).</summary>
    public abstract LEVEL_TYPE Level { get; }

    /// <summary>
    /// The art groups (folders under assets-src/art) this level draws from, besides the groups the
    /// long-lived scene keeps; null means the level may draw from every group.
    /// </summary>
    public virtual IReadOnlyList<string>? ArtGroups => null;

    public abstract GameObject Build(World world, Transform? parent);

    /// <summary>Adds the level controller to the root, marked with this template's level.</summary>
    protected T AddLevelController<T>(GameObject root, T controller) where T : GamesMainTouchableController
    {
        controller.currentLevel = Level;
        return root.AddComponent(controller);
    }
}
