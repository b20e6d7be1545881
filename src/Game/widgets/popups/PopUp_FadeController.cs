using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// Dims the scene behind an open pop-up: a black plane over the whole view, a child of the main
/// camera so it follows the camera, whose opacity runs on real time (the game is paused meanwhile)
/// up to <see cref="maxFadeInValue"/>/255 and back to clear.
/// </summary>
public class PopUp_FadeController : Component
{
    public const string PlaneSprite = "PopUp_Fade";
    private const float OpaqueByte = 255f;
    // A sliver larger than the view, so no edge of the level shows at any aspect.
    private const float Bleed = 1.02f;

    public static PopUp_FadeController? instance;

    public float timeToFullBlack = 0.8f;
    public byte maxFadeInValue = 200;

    /// <summary>The dimming plane, once built.</summary>
    public SpriteRenderer? plane;

    /// <summary>The plane's world z, given by the last <see cref="FadeIn"/>.</summary>
    public float depth;

    public bool isInit;

    private float value;
    private TweenOptions? fadeOptions;

    /// <summary>The current dimming, 0 (clear) to 255 (black).</summary>
    public float Value => value;

    /// <summary>Dims the scene, on real time, with the plane at <paramref name="depth"/>.</summary>
    public void FadeIn(float depth)
    {
        this.depth = depth;
        FadeTo(maxFadeInValue);
    }

    /// <summary>Takes the dimming away, on real time.</summary>
    public void FadeOut() => FadeTo(0f);

    /// <summary>Tween update: the plane's opacity is the value over 255.</summary>
    public void OnFadeUpdate(float value)
    {
        this.value = value;
        if (plane is not null)
        {
            plane.Color = new Color(0f, 0f, 0f, value / OpaqueByte);
        }
    }

    public void DeleteFadePlane()
    {
        if (plane is not null)
        {
            Destroy(plane.GameObject);
            plane = null;
        }
        isInit = false;
    }

    protected override void Awake()
    {
        instance = this;
        EnsurePlane();
    }

    /// <summary>While it dims, the plane keeps covering a view that changes shape (a resized window).</summary>
    protected override void Update()
    {
        if (value > 0f && plane is not null && World.MainCamera is { } camera
            && plane.Size != new Vector2(camera.ViewWidth, camera.ViewHeight) * Bleed)
        {
            PlacePlane();
        }
    }

    protected override void OnDestroy()
    {
        DeleteFadePlane();
        if (instance == this)
        {
            instance = null;
        }
    }

    // Starts from where the dimming is, so a pop-up closed while still dropping in does not flash dark.
    private void FadeTo(float target)
    {
        EnsurePlane();
        PlacePlane();
        World.Tweens.Stop(GameObject, TweenKind.Value);
        World.Tweens.ValueTo(GameObject, value, target, fadeOptions ??= new TweenOptions
        {
            Time = timeToFullBlack,
            Ease = EaseType.Linear,
            IgnoreTimeScale = true,
            OnUpdate = nameof(OnFadeUpdate),
            OnUpdateTarget = GameObject,
        });
    }

    /// <summary>Builds the plane under the main camera; without a camera it waits for the next fade.</summary>
    private void EnsurePlane()
    {
        if (isInit || World.MainCamera is not { } camera)
        {
            return;
        }
        var obj = World.CreateObject("PopUp_FadePlane", camera.Transform);
        plane = obj.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(World, PlaneSprite),
            DrawMode = SpriteDrawMode.Sliced,
            Color = new Color(0f, 0f, 0f, value / OpaqueByte),
            SortingOrder = PopUpSortingOrders.Dimming,
        });
        isInit = true;
        PlacePlane();
    }

    /// <summary>Back over the whole view, at the camera's x and y and at <see cref="depth"/>.</summary>
    private void PlacePlane()
    {
        if (plane is null || World.MainCamera is not { } camera)
        {
            return;
        }
        var camPos = camera.Transform.Position;
        plane.Transform.Position = new Vector3(camPos.X, camPos.Y, depth);
        plane.Size = new Vector2(camera.ViewWidth, camera.ViewHeight) * Bleed;
    }
}
