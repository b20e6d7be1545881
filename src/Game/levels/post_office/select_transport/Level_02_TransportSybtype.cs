using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// One model's page: its picture on a card and, while the model is locked, its price badge. The
/// whole page is the button the child taps.
/// </summary>
public sealed class Level_02_TransportSybtype : ButtonsMain, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public actionTransportSybtype? OnTransportSybtypeShowComplete;
    public actionTransportSybtype? OnTransportSybtypeHideComplete;

    /// <summary>Level data: the kind of vehicle this page shows.</summary>
    public DELIVERY_TRANSPORT_TYPE selfTransportType;

    public Level_02_TransportImg? script_TransportImg;
    public Level_02_TransportBuy? script_TransportBuyCoins;

    /// <summary>Level data: the price of each model, by model number (0 to 4).</summary>
    public List<Level_02_TransportSybtypeCost> list_TransportCosts = new();

    private int transportID;
    private bool isLock;
    private Level_02_TransportSybtypeController? m_parentControler;

    public int TransportID => transportID;

    /// <summary>The controller that made the page.</summary>
    public Level_02_TransportSybtypeController? ParentControler => m_parentControler;

    public bool IsLock => isLock;

    /// <summary>The model's price in whole coins; a model the price list does not reach costs nothing.</summary>
    public int CostValue
    {
        get
        {
            if (transportID >= 0 && transportID < list_TransportCosts.Count)
            {
                return (int)list_TransportCosts[transportID].coins;
            }
            World.Log.Warning($"'{Name}' has no price for model {transportID} of {selfTransportType}");
            return 0;
        }
    }

    public void Init(int _tId, Level_02_TransportSybtypeController _parentControler)
    {
        transportID = _tId;
        m_parentControler = _parentControler;
        isLock = !GamesMainConfig.GetTransportAvailable(selfTransportType, transportID);
        if (script_TransportImg is { } picture)
        {
            picture.OnTransportImgShowComplete = OnTransportImgShowComplete;
            picture.OnTransportImgHideComplete = OnTransportImgHideComplete;
            picture.Init(selfTransportType, transportID);
        }
        if (script_TransportBuyCoins is { } badge)
        {
            if (isLock)
            {
                badge.Init(CostValue);
            }
            else
            {
                badge.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The model is the child's now: the badge sinks away and the purchase is stored at once.</summary>
    public void Buy()
    {
        if (script_TransportBuyCoins is { } badge && badge.GameObject.ActiveSelf)
        {
            badge.Hide();
        }
        isLock = false;
        GamesMainConfig.SetTransportAvailable(selfTransportType, transportID);
    }

    public void Hide()
    {
        Touch?.RemoveWatchObject(GameObject);
        script_TransportImg?.Hide();
        if (script_TransportBuyCoins is { } badge && badge.GameObject.ActiveSelf)
        {
            badge.Hide();
        }
        if (script_TransportImg is null)
        {
            OnTransportSybtypeHideComplete?.Invoke(this);
        }
    }

    private void OnTransportImgShowComplete()
    {
        Touch?.AddWatchObject(GameObject, this, selfTouchType, false);
        OnTransportSybtypeShowComplete?.Invoke(this);
    }

    private void OnTransportImgHideComplete() => OnTransportSybtypeHideComplete?.Invoke(this);

    private TouchableObjectController? Touch => script_TouchableObjectController;
}
