using System.Globalization;
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The toy in the box, one of eight drawn afresh on every visit. Hidden until the lid is off, it
/// rises out of the box, grows, comes to the front and lights its glow.
/// </summary>
public sealed class Level_06_Gift : Component
{
    public const int FirstToy = 1;
    public const int LastToy = 8;
    public const float ShowTime = 1.5f;
    public const float ShowScale = 2f;
    public const float ShowY = 0.5f;

    /// <summary>How much nearer the viewer the risen toy comes, and how far behind it its glow stays.</summary>
    public const float FrontShift = 4f;
    public const float GlowDepth = 0.5f;

    public actionGift? OnGiftShowComplete;

    public SpriteRenderControllier? script_Sprite;
    public Level_06_GiftShine? script_GiftShine;

    /// <summary>The toy drawn by <see cref="Init"/>, 1 to 8.</summary>
    public int ToyNumber { get; private set; }

    public static string ToySprite(int number) => string.Create(CultureInfo.InvariantCulture, $"Level_06_Gifts_{number:00}");

    /// <summary>A toy number from 1 to 8, both included.</summary>
    public static int DrawToyNumber() => GameRandom.Range(FirstToy, LastToy + 1);

    public void Init()
    {
        if (script_GiftShine is { } shine)
        {
            shine.OnGiftShineShowComplete = OnGiftShineShowComplete;
        }
        ToyNumber = DrawToyNumber();
        script_Sprite?.SetTextureByName(ToySprite(ToyNumber));
        GameObject.SetActive(false);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        var p = Transform.Position;
        World.Tweens.ScaleTo(GameObject, new Vector3(ShowScale, ShowScale, 1f), new TweenOptions { Time = ShowTime, Ease = EaseType.EaseOutBack });
        World.Tweens.MoveTo(GameObject, new Vector3(p.X, ShowY, p.Z), new TweenOptions
        {
            Time = ShowTime,
            Ease = EaseType.EaseOutBack,
            OnComplete = nameof(OnShowComplete),
        });
    }

    private void OnShowComplete()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, p.Z - FrontShift);
        if (script_GiftShine is not { } shine)
        {
            OnGiftShowComplete?.Invoke();
            return;
        }
        shine.Transform.Position = new Vector3(p.X, p.Y, p.Z - FrontShift + GlowDepth);
        shine.Show();
    }

    private void OnGiftShineShowComplete() => OnGiftShowComplete?.Invoke();
}
