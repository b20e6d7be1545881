using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Ads;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>Holds the game's pop-ups and opens one at a time: a request while one is open is ignored.</summary>
public class PopUp_MainContainer : Component
{
    public static PopUp_MainContainer? instance;

    public PopUp_Adv? script_PopUpAdv;
    public PopUp_Speed? script_PopUpSpeed;
    public PopUp_Restart? script_Restart;

    public void Adv() => ShowUnlessOpen(script_PopUpAdv);

    public void Speed() => ShowUnlessOpen(script_PopUpSpeed);

    public void Restart() => ShowUnlessOpen(script_Restart);

    private static void ShowUnlessOpen(PopUp_Controller? popUp)
    {
        if (!PopUp_Controller.isPopUpOpen)
        {
            popUp?.Show();
        }
    }

    protected override void Awake()
    {
        instance = this;
    }

    protected override void Start()
    {
        if (script_PopUpAdv is { } adv)
        {
            adv.OnPopUpAdvApply = OnPopUpAdvApply;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // The advert offer was taken: ask for a full-screen advert (the advertising corner shows none).
    private void OnPopUpAdvApply(PopUp_Controller popUp) => AdsController.instance?.ShowInterstitial();
}
