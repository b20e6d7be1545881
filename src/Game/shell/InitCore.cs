/*
 * On start, publishes itself and the level switcher in static fields, then has the switcher build
 * the first level.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Shell;

/// <summary>Starts the game before the first frame: frame rate, the shared level switcher, the first level.</summary>
public sealed class InitCore : Component
{
    public const int TargetFrameRate = 60;

    public static InitCore? mc_this;

    public LevelPrefabController? mc_LevelPrefabController;

    protected override void Start()
    {
        World.Clock.TargetFrameRate = TargetFrameRate;
        mc_this = this;
        LevelPrefabController.instance = mc_LevelPrefabController;
        if (mc_LevelPrefabController is null)
        {
            World.Log.Warning("start-up has no level switcher; no level is shown");
            return;
        }
        // The argument does not pick the level: this overload takes the list's first template and
        // builds it a frame later.
        mc_LevelPrefabController.CreateLevel(LEVEL_TYPE.Menu);
    }

    protected override void OnDestroy()
    {
        // A newer instance may hold the field by now; its reference must survive.
        if (mc_this == this)
        {
            mc_this = null;
        }
    }
}
