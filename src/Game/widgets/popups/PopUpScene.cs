using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>Builds the long-lived pop-up container with its pop-ups and the dimming.</summary>
public static class PopUpScene
{
    public static PopUp_MainContainer Create(World world) =>
        world.CreateObject("PopUp_MainContainer").AddComponent<PopUp_MainContainer>();
}
