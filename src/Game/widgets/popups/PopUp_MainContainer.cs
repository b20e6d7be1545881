using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>Holds the game's pop-ups and opens one at a time: a request while one is open is ignored.</summary>
public class PopUp_MainContainer : Component
{
    /// <summary>The coins the coins offer gives: a gift, once per visit of a level, as far as they fit under 999.</summary>
    public const int GiftCoins = 10;

    // The level visit that has had its gift.
    private GamesMainTouchableController? giftedVisit;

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

    /// <summary>
    /// The coins offer was taken. The game shows no adverts, so there is nothing to watch: the
    /// child gets the coins as a gift, flying from the middle of the view into the counter.
    /// </summary>
    private void OnPopUpAdvApply(PopUp_Controller popUp)
    {
        var visit = GamesMainTouchableController.instance;
        if (GameCoinsController.instance is not { } counter || (visit is not null && visit == giftedVisit))
        {
            return;
        }
        var gift = Math.Min(GiftCoins, GameCoinsController.MaxCoins - counter.Coins);
        if (gift <= 0)
        {
            return;
        }
        giftedVisit = visit;
        var centre = World.MainCamera?.Transform.Position ?? Vector3.Zero;
        counter.AddEffectCoin(new Vector3(centre.X, centre.Y, 0f), gift, GameCoinsController.EFFECT_DIRRECTION.to_coin);
    }
}
