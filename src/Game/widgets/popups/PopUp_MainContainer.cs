using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>Holds the game's pop-ups and opens one at a time.</summary>
public class PopUp_MainContainer : Component
{
    public static PopUp_MainContainer? instance;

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
