using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// The transport selection: the five models of the vehicle the child tapped on the map, one page
/// each. Choosing an available model stores it and goes on to the stage the map is heading for.
/// </summary>
public sealed class Level_02_General : GamesMainClass
{
    public Level_02_TransportSybtypeController? script_TransportSybtypeController;

    public override void Init()
    {
        base.Init();
        nextLevel = Level_07_General.mapLevelNext;
        if (script_TransportSybtypeController is { } controller)
        {
            controller.OnTransportSybtypeControllerSelectComplete = OnTransportSybtypeControllerSelectComplete;
        }
    }

    public override void StartLevel() => script_TransportSybtypeController?.Init(GamesMainConfig.DeliveryTransportType);

    private void OnTransportSybtypeControllerSelectComplete() => OnLevelComplete();
}
