using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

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

    /// <summary>
    /// Starts a level's tree: the root named <paramref name="rootName"/> with <paramref name="level"/>
    /// marked with this template's level, the level's touch controller (hit-testing by
    /// <paramref name="hitTest"/>) and, for a level on the level base, the back button. The kit
    /// returned builds the rest.
    /// </summary>
    protected LevelKit BeginLevel<T>(World world, Transform? parent, string rootName, T level,
        touchType hitTest = touchType.touchTestBy_SpriteRender) where T : GamesMainTouchableController
    {
        var root = world.CreateObject(rootName, parent);
        AddLevelController(root, level);
        var touch = world.CreateObject("TouchableObjectController", root.Transform).AddComponent(new TouchableObjectController
        {
            useTouchBy = hitTest,
            // Sprites overlap in a scene; a press takes only the front one. Colliders are laid out apart.
            touchObjectReturn = hitTest == touchType.touchTestBy_collider ? TOUCH_OBJECT_RETURN.all : TOUCH_OBJECT_RETURN.z_order_front,
        });
        level.script_TouchableObjectController = touch;
        var kit = new LevelKit(world, root, level, touch);
        if (level is GamesMainClass withBase)
        {
            withBase.script_ButtonBack = kit.BackButton();
        }
        return kit;
    }

    /// <summary>Adds the level controller to the root, marked with this template's level.</summary>
    protected T AddLevelController<T>(GameObject root, T controller) where T : GamesMainTouchableController
    {
        controller.currentLevel = Level;
        return root.AddComponent(controller);
    }
}
