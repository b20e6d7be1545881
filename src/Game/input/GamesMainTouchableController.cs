using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Input;

/// <summary>
/// The controller on every level's root: which level it is, where it goes next, and (on the touch
/// side) the level's touch controller and the dispatch of its events to the touched objects.
/// </summary>
public class GamesMainTouchableController : Component
{
    /// <summary>The current level's controller; set when a level root is made.</summary>
    public static GamesMainTouchableController? instance;

    /// <summary>Which level the template builds.</summary>
    public LEVEL_TYPE currentLevel;

    /// <summary>Where the level goes when it completes.</summary>
    public LEVEL_TYPE nextLevel;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
