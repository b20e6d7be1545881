using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Coins;

/// <summary>The coin counter: shown in the levels where coins are earned or spent.</summary>
public partial class GameCoinsController : Component
{
    public static GameCoinsController? instance;

    /// <summary>Whether the counter is up for the current level.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Shows the counter in the levels that earn or spend coins and hides it elsewhere.</summary>
    public void Show(LEVEL_TYPE curLevel)
    {
        IsShown = curLevel is LEVEL_TYPE.SelectTransport or LEVEL_TYPE.Delivery_Ship or LEVEL_TYPE.Delivery_Car
            or LEVEL_TYPE.Delivery_Helicopter or LEVEL_TYPE.Delivery_Balloon or LEVEL_TYPE.Final;
    }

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
