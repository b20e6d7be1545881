using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>Builds the opening: the toy hidden in the box, its two rays of light, and the controller that lifts the lid.</summary>
public static class Level_06_GiftBuilder
{
    public const string Ray1Sprite = "Level_06_Shine_01";
    public const string Ray2Sprite = "Level_06_Shine_02";

    /// <summary>The toy waits inside the box, behind its front; its picture is drawn at this scale (it doubles as it rises).</summary>
    public static readonly Vector3 ToyOffset = new(0f, -0.12f, 0.5f);
    public const float PictureScale = 0.75f;

    /// <summary>The rays draw behind the box and the toy, over the background.</summary>
    private const int RaysOrder = 15;

    public static Level_06_GiftController Build(LevelKit kit, SpriteRenderControllier lid)
    {
        var controller = kit.Piece(kit.Object("GiftController", Vector3.Zero), new Level_06_GiftController
        {
            script_SpriteBoxTop = lid,
        });
        var shine = BuildShine(kit);
        var gift = kit.Object("Gift", Level_06_BoxBuilder.BoxPosition + ToyOffset);
        var toy = kit.Sprite("Picture", Level_06_Gift.ToySprite(Level_06_Gift.FirstToy), Vector3.Zero, Level_06_BoxBuilder.BoxOrder, gift.Transform);
        toy.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        controller.script_Gift = kit.Piece(gift, new Level_06_Gift { script_Sprite = toy, script_GiftShine = shine });
        return controller;
    }

    private static Level_06_GiftShine BuildShine(LevelKit kit)
    {
        var obj = kit.Object("GiftShine", Level_06_BoxBuilder.BoxPosition + ToyOffset);
        return kit.Piece(obj, new Level_06_GiftShine
        {
            spriteShine1 = kit.Sprite("Ray1", Ray1Sprite, Vector3.Zero, RaysOrder, obj.Transform).selfSprite,
            spriteShine2 = kit.Sprite("Ray2", Ray2Sprite, new Vector3(0f, 0f, -0.01f), RaysOrder, obj.Transform).selfSprite,
        });
    }
}
