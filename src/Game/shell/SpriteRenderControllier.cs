using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Drives a sprite renderer: swaps its picture by name from an atlas, reports the size it shows
/// and fades it. A region stored turned on its side in the atlas is shown by turning this object
/// by -90 degrees, and its size is reported the way round it is seen.
/// </summary>
public sealed class SpriteRenderControllier : Component
{
    public const float RotatedAngle = -90f;
    private const string HighResolutionSuffix = "@2x";
    private const string AlphaUpdateOperation = "OnColorAlphaUpdate";

    public SpriteRenderer? selfSprite;

    /// <summary>The atlas the pictures are cut from.</summary>
    public AtlasAsset? aset;

    /// <summary>The current picture comes from a rotated region.</summary>
    public bool isRotation;

    /// <summary>Page width of the current atlas over that of the one before, set when the atlas changes.</summary>
    public float atlasSizeKoef = 1f;

    protected override void Awake()
    {
        if (aset is not null && selfSprite?.Sprite is { } sprite)
        {
            isRotation = aset.Atlas.FindRegion(sprite.Name)?.Rotate ?? false;
        }
    }

    /// <summary>The shown size in world units: the sprite's size times the renderer's scale, as seen.</summary>
    public Vector2 Size
    {
        get
        {
            if (selfSprite is null)
            {
                return Vector2.Zero;
            }
            var local = selfSprite.DrawMode == SpriteDrawMode.Sliced ? selfSprite.Size : selfSprite.Sprite?.Size ?? Vector2.Zero;
            var scale = selfSprite.Transform.LocalScale;
            var size = new Vector2(local.X * scale.X, local.Y * scale.Y);
            return isRotation ? new Vector2(size.Y, size.X) : size;
        }
        set
        {
            if (selfSprite is not null)
            {
                selfSprite.Size = value;
            }
        }
    }

    /// <summary>The renderer's local scale in x and y; z is kept.</summary>
    public Vector2 Scale
    {
        get => selfSprite is null ? Vector2.One : new Vector2(selfSprite.Transform.LocalScale.X, selfSprite.Transform.LocalScale.Y);
        set
        {
            if (selfSprite is not null)
            {
                var transform = selfSprite.Transform;
                transform.LocalScale = new Vector3(value.X, value.Y, transform.LocalScale.Z);
            }
        }
    }

    public string GetTextureName() => selfSprite?.Sprite?.Name ?? "";

    /// <summary>Changes to another atlas, then shows <paramref name="name"/> from it.</summary>
    public void SetTextureByName(string name, AtlasAsset? atlas)
    {
        if (atlas is null)
        {
            World.Log.Warning($"no atlas given for sprite '{name}'");
            return;
        }
        var oldWidth = aset?.MainTexture?.Width ?? 0;
        var newWidth = atlas.MainTexture?.Width ?? 0;
        if (oldWidth > 0 && newWidth > 0)
        {
            atlasSizeKoef = (float)newWidth / oldWidth;
        }
        aset = atlas;
        SetTextureByName(name);
    }

    /// <summary>Shows the atlas region <paramref name="name"/>; without one the renderer shows nothing.</summary>
    public void SetTextureByName(string name)
    {
        if (selfSprite is null)
        {
            return;
        }
        var region = aset?.Atlas.FindRegion(name);
        if (aset is null || region is null)
        {
            // Each missing name is worth one warning, not one per swap.
            ShowNothing(aset is null || aset.FirstReportOfMissing(name)
                ? $"sprite '{name}' is not in the atlas {aset?.Atlas.Name ?? "(none)"}"
                : null);
            return;
        }
        var pageTexture = aset.TextureOf(region.Page);
        var current = selfSprite.Sprite?.Texture;
        // A sharper copy of the same page stays in use; k converts atlas pixels to its pixels. A
        // picture on another page (of another size) is cut from that page as it is.
        var samePage = current is not null && WithoutHighResolution(current.Name) == pageTexture.Name;
        var otherPageOfThisAtlas = current is not null && !samePage && IsPageOf(aset, WithoutHighResolution(current.Name));
        var currentWidth = current is null || otherPageOfThisAtlas ? region.Page.Width : current.Width;
        var k = (float)region.Page.Width / currentWidth / atlasSizeKoef;
        if (!(k > 0f) || float.IsInfinity(k))
        {
            ShowNothing($"sprite '{name}' cannot be cut at scale {k}");
            return;
        }
        var texture = samePage ? current! : pageTexture;
        selfSprite.Sprite = k == 1f && texture == pageTexture
            ? aset.FindSprite(name)
            : Sprite.FromRegion(region, texture, AtlasAsset.PixelsPerUnit, k);
        isRotation = region.Rotate;
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, isRotation ? RotatedAngle : 0f);
    }

    public void SetColorAlpha(float alphaTo, float time) => SetColorAlpha(alphaTo, time, 0f, LoopType.None);

    public void SetColorAlpha(float alphaTo, float time, float delay) => SetColorAlpha(alphaTo, time, delay, LoopType.None);

    /// <summary>Fades from the current alpha to <paramref name="alphaTo"/>; the sprite darkens as it fades out.</summary>
    public void SetColorAlpha(float alphaTo, float time, float delay, LoopType loopType)
    {
        var from = selfSprite?.Color.A ?? 1f;
        World.Tweens.ValueTo(GameObject, from, alphaTo, new TweenOptions
        {
            Time = time,
            Delay = delay,
            Ease = EaseType.Linear,
            Loop = loopType,
            OnUpdate = AlphaUpdateOperation,
        });
    }

    /// <summary>Sets red, green, blue and alpha all to <paramref name="value"/>.</summary>
    public void OnColorAlphaUpdate(float value)
    {
        if (selfSprite is not null)
        {
            selfSprite.Color = new Color(value, value, value, value);
        }
    }

    private void ShowNothing(string? warning)
    {
        selfSprite!.Sprite = null;
        if (warning is not null)
        {
            World.Log.Warning(warning);
        }
    }

    private static bool IsPageOf(AtlasAsset atlas, string textureName)
    {
        var pages = atlas.Atlas.Pages;
        for (var i = 0; i < pages.Count; i++)
        {
            if (atlas.TextureOf(pages[i]).Name == textureName)
            {
                return true;
            }
        }
        return false;
    }

    private static string WithoutHighResolution(string textureName) =>
        textureName.Contains(HighResolutionSuffix, StringComparison.Ordinal)
            ? textureName.Replace(HighResolutionSuffix, "", StringComparison.Ordinal)
            : textureName;
}
