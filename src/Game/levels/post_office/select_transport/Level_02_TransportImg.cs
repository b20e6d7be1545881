using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>A model's picture: it drops in from above the view onto its page, and leaves the same way.</summary>
public sealed class Level_02_TransportImg : Component
{
    private const float SlideSeconds = 1f;
    private const float AtPlaceSquared = 1e-10f;

    public actionTransportImg? OnTransportImgShowComplete;
    public actionTransportImg? OnTransportImgHideComplete;

    public SpriteRenderControllier? script_SpriteTransport;

    /// <summary>The room the picture takes on its page: it is scaled to fill it, keeping its shape.</summary>
    public Vector2 maxSize = new(1.9f, 1.05f);

    private Vector3 localShowPos;
    private Vector3 localHidePos;

    public Vector3 LocalShowPos => localShowPos;

    /// <summary>Shows the model's picture and drops it in; the show event comes when it is in place.</summary>
    public void Init(DELIVERY_TRANSPORT_TYPE type, int id)
    {
        if (script_SpriteTransport is { } sprite)
        {
            sprite.SetTextureByName(GetStringDeliveryTransportSubtype(type, id));
            FitPicture(sprite);
        }
        localShowPos = Transform.LocalPosition;
        var height = script_SpriteTransport?.Size.Y ?? 0f;
        localHidePos = localShowPos with { Y = UsefulFeatures.CameraSize.Y / 2f + height / 2f };
        Transform.LocalPosition = localHidePos;
        if (!Slide(localShowPos, EaseType.EaseOutSine, nameof(OnShowComplete)))
        {
            OnShowComplete();
        }
    }

    public void Hide()
    {
        World.Tweens.Stop(GameObject);
        if (!Slide(localHidePos, EaseType.EaseInSine, nameof(OnHideComplete)))
        {
            OnHideComplete();
        }
    }

    /// <summary>Starts the slide; false when the picture already stands there (nothing to wait for).</summary>
    private bool Slide(Vector3 to, EaseType ease, string onComplete)
    {
        if (Vector3.DistanceSquared(Transform.LocalPosition, to) < AtPlaceSquared)
        {
            return false;
        }
        World.Tweens.MoveTo(GameObject, to, new TweenOptions { Time = SlideSeconds, Ease = ease, IsLocal = true, OnComplete = onComplete });
        return true;
    }

    // The pictures are drawn by another hand at their own sizes: each is fitted to the page's room.
    private void FitPicture(SpriteRenderControllier sprite)
    {
        var size = sprite.Size;
        var scale = sprite.Transform.LocalScale;
        var unscaled = new Vector2(size.X / MathF.Max(scale.X, 1e-4f), size.Y / MathF.Max(scale.Y, 1e-4f));
        if (unscaled.X <= 0f || unscaled.Y <= 0f)
        {
            return;
        }
        var fit = MathF.Min(maxSize.X / unscaled.X, maxSize.Y / unscaled.Y);
        sprite.Transform.LocalScale = new Vector3(fit, fit, 1f);
    }

    private void OnShowComplete() => OnTransportImgShowComplete?.Invoke();

    private void OnHideComplete() => OnTransportImgHideComplete?.Invoke();
}
