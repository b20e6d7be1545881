/*
 * Runs the stamping stage as a chain of callbacks, each finished step starting the next. Init must
 * come before Show because it wires the links: parcel in, panel in, logo shown, then after the
 * stamp panel out, parcel out and OnStampingControllerComplete. A null parcel or panel breaks the
 * chain at its link, and the later steps do not follow.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The country stamp: the parcel comes, the pads come, one country is stamped, both leave.</summary>
public sealed class Level_03_StampingController : Component
{
    public actionCheckout? OnStampingControllerComplete;

    public Level_03_Gift? script_Gift;

    /// <summary>The country panel.</summary>
    public Level_03_ScrollController? script_ScrollController;

    public void Init()
    {
        if (script_ScrollController is { } panel)
        {
            // Set before Init, which reads it to choose the item count and kind.
            panel.ShowItemType = ITEM_TYPE.country;
            panel.Init();
            panel.OnScrollControllerShowComplete = OnScrollControllerShowComplete;
            panel.OnScrollControllerHideComplete = OnScrollControllerHideComplete;
        }
        if (script_Gift is { } gift)
        {
            gift.Init();
            // Assigned with =, so a repeated Init replaces the handlers and no step runs twice.
            gift.OnGiftShowComplete = OnGiftShowComplete;
            gift.OnGiftStampComplete = OnGiftStampComplete;
            gift.OnGiftHideComplete = OnGiftHideComplete;
        }
    }

    /// <summary>Brings the parcel in.</summary>
    public void Show() => script_Gift?.Show();

    private void OnGiftShowComplete() => script_ScrollController?.Show();

    private void OnScrollControllerShowComplete() => script_Gift?.script_CountryLogo?.ShowLogoPos();

    private void OnGiftStampComplete() => script_ScrollController?.Hide();

    private void OnScrollControllerHideComplete() => script_Gift?.Hide();

    private void OnGiftHideComplete() => OnStampingControllerComplete?.Invoke();
}
