using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>The bang of a crash: shown when the crash happens, gone again after a moment.</summary>
public sealed class DeliveryCrashEffect : Component
{
    public const float ShowSeconds = 1.4f;

    /// <summary>Level data: a crash effect left behind (a wrecked helicopter's) is destroyed instead of hidden.</summary>
    public bool destroyWhenDone;

    protected override void OnEnable() => Invoke(nameof(Vanish), ShowSeconds);

    public void Vanish()
    {
        if (destroyWhenDone)
        {
            GameObject.Destroy();
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
