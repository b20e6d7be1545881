using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Ads;

/// <summary>
/// The advertising corner of the scene, kept to what the rest of the game leans on: the strip
/// across the bottom of the view (touches there are ignored, dragged things stay above it) and a
/// request for a full-screen advert. This game shows no adverts and reports nothing: the request
/// is only counted, and the strip has no height, so no empty band takes room at the bottom of the
/// screen (a platform with a banner would give it a share of the view's height).
/// </summary>
public sealed class AdsController : Component
{
    /// <summary>Height of the bottom strip as a share of the view's height: none, as no banner is shown.</summary>
    public const float DefaultBannerRatio = 0f;

    public static AdsController? instance;

    public float bannerRatio = DefaultBannerRatio;

    /// <summary>The band drawn along the bottom edge, or none.</summary>
    public SpriteRenderer? bannerBacking;

    /// <summary>How many full-screen adverts the game asked for (none is ever shown).</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>The view's size in world units.</summary>
    public Vector2 ViewSize
    {
        get
        {
            var camera = World.MainCamera;
            var height = camera is null ? 2f : camera.ViewHeight;
            return new Vector2(height * World.Screen.Aspect, height);
        }
    }

    /// <summary>Height of the bottom strip in world units.</summary>
    public float BannerHeight => ViewSize.Y * bannerRatio;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        PlaceBanner();
    }

    /// <summary>Asks for a full-screen advert; the caller neither waits nor reads a result.</summary>
    public void ShowInterstitial() => InterstitialRequests++;

    private void PlaceBanner()
    {
        if (bannerBacking is null || World.MainCamera is not { } camera)
        {
            return;
        }
        var view = ViewSize;
        var centre = camera.Transform.Position;
        bannerBacking.Enabled = BannerHeight > 0f;
        bannerBacking.DrawMode = SpriteDrawMode.Sliced;
        bannerBacking.Size = new Vector2(view.X, BannerHeight);
        bannerBacking.Transform.Position = new Vector3(centre.X, centre.Y - view.Y / 2f + BannerHeight / 2f, bannerBacking.Transform.Position.Z);
    }
}
