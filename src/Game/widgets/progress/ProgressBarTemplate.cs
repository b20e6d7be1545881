using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.Progress;

/// <summary>
/// The progress bar as levels build it: a dark groove, the green fill clipped to the frame's opening,
/// and the frame with its star on top. <typeparamref name="T"/> is the level's own bar class.
/// </summary>
public static class ProgressBarTemplate
{
    public const string BackSprite = "Common_ProgressBar_Back";
    public const string FillSprite = "Common_ProgressBar_Fill";
    public const string FrameSprite = "Common_ProgressBar_Frame";

    /// <summary>Drawn above a level's own pictures, below the coins and the pop-ups.</summary>
    public const int BackOrder = 200;

    /// <summary>The bar's scale, and its place on screen: centred, this far below the top edge (for a bar built under a level's root).</summary>
    public const float Scale = 0.8f;
    public const float TopInset = 0.14f;
    public const float DepthZ = -9f;

    // The art in local units (400 px a unit): the frame's opening is 842 by 62 px, centred; the
    // fill's drawn body ends 424 px right of its centre.
    private const float OpeningWidth = 842f / 400f;
    private const float OpeningHeight = 62f / 400f;
    private const float FillHalfBody = 424f / 400f;

    /// <summary>The fill's local x when empty (its right end at the opening's left edge) and when full.</summary>
    public const float EmptyX = -OpeningWidth / 2f - FillHalfBody;
    public const float FullX = OpeningWidth / 2f - FillHalfBody;

    /// <summary>Out of view above the top edge, with the bar's half height to spare.</summary>
    public const float HiddenY = 1f + 0.16f;

    /// <summary>The smooth counter slides as fast, relative to its travel, as a classic bar of 0.98 units at 0.25 a second.</summary>
    private const float FillSpeed = 0.25f * (FullX - EmptyX) / 0.981f;

    public static T Build<T>(World world, Transform parent, T bar) where T : ProgressBarController
    {
        var root = world.CreateObject("ProgressBar", parent);
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        // Placed in the level's own units: the level switcher lifts the level's root once it is built.
        root.Transform.LocalPosition = new Vector3(0f, UsefulFeatures.CameraSize.Y / 2f - TopInset - LevelPrefabController.LevelRootPosition.Y, DepthZ);
        Picture(world, root.Transform, "Back", BackSprite, Vector3.Zero, BackOrder, null);
        var mask = world.CreateObject("FillMask", root.Transform).AddComponent(new SpriteMask
        {
            Size = new Vector2(OpeningWidth, OpeningHeight),
        });
        var fill = Picture(world, root.Transform, "Fill", FillSprite, new Vector3(EmptyX, 0f, 0f), BackOrder + 1, mask);
        Picture(world, root.Transform, "Frame", FrameSprite, Vector3.Zero, BackOrder + 2, null);
        bar.progressFillGO = fill;
        bar.maskStartPos = EmptyX;
        bar.maskEndPos = FullX;
        bar.fillSpeed = FillSpeed;
        bar.hidePosY = HiddenY;
        return root.AddComponent(bar);
    }

    private static GameObject Picture(World world, Transform parent, string name, string sprite, Vector3 local, int order,
        SpriteMask? mask)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = local;
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, sprite), SortingOrder = order, Mask = mask });
        return obj;
    }
}
