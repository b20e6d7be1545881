using System.Globalization;
using System.Numerics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// The price badge under a locked model: a padlock and the price in coins. It rises from below
/// the view when its page is made and sinks away once the model is bought. It takes no taps itself:
/// the whole page is the button.
/// </summary>
public sealed class Level_02_TransportBuy : ButtonsMain
{
    private const float SlideSeconds = 1f;
    private const float AtPlaceSquared = 1e-10f;

    public SpriteRenderControllier? script_SpriteButton;

    /// <summary>Shows the price; may be absent.</summary>
    public TextMesh? mh_textCoint;

    private Vector3 localShowPos;
    private Vector3 localHidePos;

    /// <summary>Writes the price and brings the badge up to its place.</summary>
    public void Init(float value)
    {
        if (mh_textCoint is { } text)
        {
            text.Text = value.ToString(CultureInfo.InvariantCulture);
        }
        localShowPos = Transform.LocalPosition;
        var height = script_SpriteButton?.Size.Y ?? 0f;
        localHidePos = localShowPos with { Y = -UsefulFeatures.CameraSize.Y / 2f - height / 2f };
        var half = UsefulFeatures.CameraSize.X / 2f;
        var x = Transform.Position.X;
        if (x > -half && x < half)
        {
            Transform.LocalPosition = localHidePos;
        }
        if (Vector3.DistanceSquared(Transform.LocalPosition, localShowPos) >= AtPlaceSquared)
        {
            Slide(localShowPos, EaseType.EaseOutSine);
        }
    }

    public void Hide()
    {
        World.Tweens.Stop(GameObject);
        Slide(localHidePos, EaseType.EaseInSine);
    }

    private void Slide(Vector3 to, EaseType ease) =>
        World.Tweens.MoveTo(GameObject, to, new TweenOptions { Time = SlideSeconds, Ease = ease, IsLocal = true });
}
