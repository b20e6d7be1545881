using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>On a test level: when armed, asks for another level from its next frame hook or from a delayed call.</summary>
public sealed class LevelSwitchTrigger : Component
{
    public LEVEL_TYPE Target;
    public bool FromDelayedCall;
    public bool Armed;

    protected override void Update()
    {
        if (!Armed)
        {
            return;
        }
        Armed = false;
        if (FromDelayedCall)
        {
            Invoke(nameof(Switch), 0f);
        }
        else
        {
            Switch();
        }
    }

    private void Switch() => LevelPrefabController.instance!.CreateLevel(Target, GetComponent<GamesMainTouchableController>());
}
