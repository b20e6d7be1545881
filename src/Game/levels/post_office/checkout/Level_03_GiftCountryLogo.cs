/*
 * Shows the stamp's place with two sprites, a marker and the print, by changing their alpha. Init
 * hides both, ShowLogoPos blinks the marker, and SetStamp hides the marker and shows the chosen
 * country's print.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>The place of the country stamp on the parcel: a blinking marker, then the printed stamp.</summary>
public sealed class Level_03_GiftCountryLogo : Component
{
    private const float MarkerAlpha = 0.5f;
    private const float BlinkSeconds = 1f;

    public SpriteRenderControllier? script_SpritePos;
    public SpriteRenderControllier? script_SpriteLogo;

    public bool IsStamped { get; private set; }

    public void Init()
    {
        script_SpritePos?.OnColorAlphaUpdate(0f);
        script_SpriteLogo?.OnColorAlphaUpdate(0f);
    }

    /// <summary>Blinks the marker where the stamp belongs.</summary>
    public void ShowLogoPos()
    {
        // IsStamped is never cleared here, so a later call cannot bring the marker back beside the
        // print.
        if (!IsStamped)
        {
            script_SpritePos?.SetColorAlpha(MarkerAlpha, BlinkSeconds, 0f, LoopType.PingPong);
        }
    }

    public void SetStamp(DELIVERY_COUNTRY_TYPE country)
    {
        IsStamped = true;
        if (script_SpritePos is { } marker)
        {
            // The blink loops without end, so it is stopped first; otherwise it could raise the
            // alpha again after it is set to 0.
            World.Tweens.Stop(marker.GameObject);
            marker.OnColorAlphaUpdate(0f);
        }
        if (script_SpriteLogo is { } print)
        {
            World.Tweens.Stop(print.GameObject);
            print.SetTextureByName(GetStringDeliveryCountryLogo(country));
            print.OnColorAlphaUpdate(1f);
        }
    }
}
