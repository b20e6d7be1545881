using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Ship.Level_04_Ship_ItemGeneral;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// The landing hint: a faint pulsing parcel of the hanging one's colour on top of the stack where it belongs.
/// It is only a picture, with no body or collider, so nothing can land on it or touch it.
/// </summary>
public sealed class Level_04_Ship_HelpController : Component
{
    public const float PulseAlpha = 0.4f;
    public const float PulseTime = 0.75f;
    public const float PulseDelay = 0.25f;
    public const float HideTime = 0.25f;

    /// <summary>The outline's picture.</summary>
    public SpriteRenderControllier? script_Box;

    public Level_04_Ship_PlatformController? script_PlatformController;

    public List<Level_04_Ship_Box> list_CollectBox = new();

    private Action<float>? setAlpha;

    /// <summary>The outline's current alpha.</summary>
    public float Alpha => script_Box?.selfSprite?.Color.A ?? 0f;

    public void Init() => SetAlpha(0f);

    /// <summary>Puts the outline on top of the stack of <paramref name="color"/> and starts it pulsing.</summary>
    public void Show(ITEM_COLOR color)
    {
        if (script_Box is not { } hint || GetTray(color) is not { } tray)
        {
            return;
        }
        var hintHeight = hint.Size.Y;
        // The stack's top: the tray's, or the highest parcel of the colour standing over the tray
        // (one that came to rest elsewhere on the deck does not lower or lift it).
        var top = tray.Transform.Position.Y + (tray.script_Sprite?.Size.Y ?? 0f) / 2f;
        if (GetBox(color, tray) is { } box)
        {
            top = MathF.Max(top, box.Transform.Position.Y + (box.script_Sprite?.Size.Y ?? 0f) / 2f);
        }
        var trayPosition = tray.Transform.Position;
        hint.Transform.Position = new Vector3(trayPosition.X, top + hintHeight / 2f, trayPosition.Z + 0.1f);
        hint.SetTextureByName(Level_04_Ship_Box.SpritePrefix + GetColorStr(color));
        FadeTo(hint, 0f, PulseAlpha, PulseTime, PulseDelay, LoopType.PingPong);
    }

    /// <summary>Fades the outline out and remembers the dropped parcel for the next stack height.</summary>
    public void Hide(Level_04_Ship_Box box)
    {
        if (script_Box is { } hint)
        {
            FadeTo(hint, Alpha, 0f, HideTime, 0f, LoopType.None);
        }
        list_CollectBox.Add(box);
    }

    // The outline stays white as it fades, unlike the sprite wrapper's fade, which darkens it.
    private void FadeTo(SpriteRenderControllier hint, float from, float to, float time, float delay, LoopType loop)
    {
        World.Tweens.Stop(hint.GameObject);
        SetAlpha(from);
        World.Tweens.ValueTo(hint.GameObject, from, to, new TweenOptions
        {
            Time = time,
            Delay = delay,
            Ease = EaseType.Linear,
            Loop = loop,
            OnUpdateAction = setAlpha ??= SetAlpha,
        });
    }

    private void SetAlpha(float alpha)
    {
        if (script_Box?.selfSprite is { } sprite)
        {
            sprite.Color = Color.White.WithAlpha(alpha);
        }
    }

    /// <summary>The highest tray of that colour.</summary>
    private Level_04_Ship_Tray? GetTray(ITEM_COLOR color)
    {
        Level_04_Ship_Tray? best = null;
        var trays = script_PlatformController?.list_Tray;
        if (trays is null)
        {
            return null;
        }
        for (var i = 0; i < trays.Count; i++)
        {
            var tray = trays[i];
            if (tray.SelfColor == color && (best is null || tray.Transform.Position.Y > best.Transform.Position.Y))
            {
                best = tray;
            }
        }
        return best;
    }

    /// <summary>The highest parcel of that colour dropped so far that stands over the tray.</summary>
    private Level_04_Ship_Box? GetBox(ITEM_COLOR color, Level_04_Ship_Tray tray)
    {
        Level_04_Ship_Box? best = null;
        var reach = (tray.script_Sprite?.Size.X ?? 0f) / 2f;
        for (var i = 0; i < list_CollectBox.Count; i++)
        {
            var box = list_CollectBox[i];
            var overTray = MathF.Abs(box.Transform.Position.X - tray.Transform.Position.X) <= reach;
            if (box.IsAlive && box.SelfColor == color && overTray
                && (best is null || box.Transform.Position.Y > best.Transform.Position.Y))
            {
                best = box;
            }
        }
        return best;
    }
}
