using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Shell.Kit;

/// <summary>
/// What a level is up to, as scripts that drive the game see it (the test fixture, the screenshot
/// tour): whether a child can play it, whether it has asked to end, what it waits for a tap on.
/// </summary>
public static class LevelProbe
{
    /// <summary>The level now up (or being left), if any.</summary>
    public static GamesMainTouchableController? Level => GamesMainTouchableController.instance;

    /// <summary>A level has asked to end when it is gone or its scene change has begun.</summary>
    public static bool HasAskedToEnd(GamesMainTouchableController level) =>
        !level.IsAlive || level is GamesMainClass { isSceneShange: true };

    /// <summary>The level is up in <paramref name="world"/>, its own opening fade is over and it has not asked to end.</summary>
    public static bool IsPlayable(World world) =>
        Level is { IsAlive: true } level && level.World == world && !HasAskedToEnd(level)
        && CameraFadeController.instance is { IsFadeInProgress: false } fade && fade.oncompletetarget == level.GameObject
        && world.OverlayAlpha == 0f;

    /// <summary>
    /// What the level waits for the child to tap: the first watched, active object of the level's
    /// own tree that is not the back button (the coin counter, watched in some levels, is not the level's).
    /// </summary>
    public static GameObject? WaitingObject()
    {
        if (Level is not { } level || level.script_TouchableObjectController is not { isWait: false } touch)
        {
            return null;
        }
        foreach (var record in touch.list_objects)
        {
            if (record.SelfObj.IsAlive && record.SelfObj.ActiveInHierarchy && !touch.list_UnprocessedObjects.Contains(record.SelfObj)
                && record.SelfObj.Transform.IsChildOf(level.Transform)
                && record.SelfComponent is not MainMenu_Button { selfButtonType: MainMenu_Button.BUTTON_TYPE.back })
            {
                return record.SelfObj;
            }
        }
        return null;
    }
}
