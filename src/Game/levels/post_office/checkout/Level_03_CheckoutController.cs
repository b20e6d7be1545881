/*
 * Chains the register and the banknote panel through callbacks: the register's arrival shows the
 * panel, the panel's hiding sends the register away, and the register's departure reports the
 * payment complete. Init has to run before the register is shown, because it hooks up these
 * callbacks.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The payment: the register comes and opens, the banknotes are paid one by one, the register leaves.</summary>
public sealed class Level_03_CheckoutController : Component
{
    public actionCheckout? OnCheckoutControllerComplete;

    public Level_03_Cash? script_Cash;
    public Level_03_ScrollController? script_ScrollController;

    public void Init()
    {
        if (script_ScrollController is { } panel)
        {
            // The item kind is set before Init, so it is already in place while the panel sets
            // itself up.
            panel.ShowItemType = ITEM_TYPE.money;
            panel.Init();
            panel.OnScrollControllerShowComplete = OnScrollControllerShowComplete;
            panel.OnScrollControllerHideComplete = OnScrollControllerHideComplete;
        }
        if (script_Cash is { } cash)
        {
            cash.Init();
            cash.OnCashShowComplete = OnCashShowComplete;
            cash.OnCashHideComplete = OnCashHideComplete;
        }
    }

    /// <summary>Brings the register in.</summary>
    public void Show() => script_Cash?.Show();

    private void OnCashShowComplete() => script_ScrollController?.Show();

    private void OnScrollControllerShowComplete()
    {
    }

    private void OnScrollControllerHideComplete() => script_Cash?.Hide();

    private void OnCashHideComplete() => OnCheckoutControllerComplete?.Invoke();
}
