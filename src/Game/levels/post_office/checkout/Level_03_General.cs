using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// The post-office counter: first the child stamps the destination country on the parcel, then
/// pays with banknotes into the register. The map then leads to the car's loading.
/// </summary>
public sealed class Level_03_General : GamesMainClass
{
    public Level_03_StampingController? script_StampingController;
    public Level_03_CheckoutController? script_CheckoutController;

    /// <summary>The clerk on duty, who beams at each step done.</summary>
    public Level_03_CharacterController? script_CharacterController;

    /// <summary>Lets the clerk beam: the stamp is printed, a banknote has landed.</summary>
    public void CheerClerk() => script_CharacterController?.Clerk?.Cheer();

    /// <summary>The payment has begun.</summary>
    public bool IsPaying { get; private set; }

    public override void Init()
    {
        base.Init();
        script_CheckoutController?.GameObject.SetActive(false);
        if (script_StampingController is { } stamping)
        {
            stamping.Init();
            stamping.OnStampingControllerComplete = OnStampingControllerComplete;
        }
    }

    public override void StartLevel() => script_StampingController?.script_Gift?.Show();

    private void OnStampingControllerComplete()
    {
        if (isSceneShange)
        {
            return;
        }
        script_StampingController?.GameObject.SetActive(false);
        if (script_CheckoutController is not { } checkout)
        {
            OnCheckoutControllerComplete();
            return;
        }
        IsPaying = true;
        checkout.GameObject.SetActive(true);
        checkout.OnCheckoutControllerComplete = OnCheckoutControllerComplete;
        checkout.Init();
        checkout.script_Cash?.Show();
    }

    private void OnCheckoutControllerComplete()
    {
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Car;
        OnLevelComplete();
    }
}
