using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// Builds the stamp stage: the logo (with its collider and its two stamping points) under the
/// object it is printed on, the rubber stamp at the level's root, the star burst and the controller.
/// </summary>
public static class Level_01_StampBuilder
{
    public const string LogoSprite = "Level_01_StampLogo";
    public const string ToolSprite = "Level_01_StampTool";
    public const string StarSprite = ParticlePresets.StarSprite;

    /// <summary>The logo is drawn at this scale of its parent.</summary>
    public const float LogoScale = 0.55f;

    public const float ToolScale = 0.7f;

    /// <summary>
    /// The stamp leans this way at rest (degrees); it stamps upright. Leaning further would let a
    /// corner of it peek into the view while it waits just past the right edge.
    /// </summary>
    public const float ToolRestAngle = 10f;

    /// <summary>Where the stamp rests in height (its x comes from the view's width).</summary>
    public const float ToolY = 0.15f;

    public const int LogoOrder = 60;
    public const int ToolOrder = 300;
    public const int StarOrder = 310;

    // The rubber pad's centre and size in the stamp's own units (the art is 260 x 330 px, pad 200 x 60 px at y 280).
    private static readonly Vector2 PadOffset = new(0f, -0.2875f);
    private static readonly Vector2 PadSize = new(0.5f, 0.15f);

    // The logo's art is 240 px square.
    private static readonly Vector2 LogoSize = new(0.6f, 0.6f);

    // How far above the press point the stamp hovers before going down, in world units.
    private const float HoverHeight = 0.12f;

    public static Level_01_StampController Build(LevelKit kit, Transform logoParent, Vector3 logoLocalPosition)
    {
        var controller = kit.Piece(kit.Object("StampController", Vector3.Zero), new Level_01_StampController());
        controller.script_StampLogo = BuildLogo(kit, logoParent, logoLocalPosition);
        controller.script_StampTool = BuildTool(kit);
        controller.particleStar = kit.Burst(ParticlePresets.StarPop, "StampStars", Vector3.Zero, StarOrder, controller.script_StampLogo.Transform);
        return controller;
    }

    private static Level_01_StampLogo BuildLogo(LevelKit kit, Transform parent, Vector3 localPosition)
    {
        var sprite = kit.Sprite("StampLogo", LogoSprite, localPosition, LogoOrder, parent);
        var obj = sprite.GameObject;
        obj.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        obj.AddComponent(new BoxCollider2D { Size = LogoSize });
        var logo = obj.AddComponent(new Level_01_StampLogo { script_SpriteControllier = sprite });

        // The points live at the logo's place in world terms: the pad lands on the logo's centre.
        var padDrop = -PadOffset.Y * ToolScale;
        var worldScale = obj.Transform.LossyScale.Y;
        logo.stampToolPosGO2 = kit.Object("StampPoint2", new Vector3(0f, padDrop / worldScale, 0f), obj.Transform);
        logo.stampToolPosGO1 = kit.Object("StampPoint1", new Vector3(0f, (padDrop + HoverHeight) / worldScale, 0f), obj.Transform);
        return logo;
    }

    private static Level_01_StampTool BuildTool(LevelKit kit)
    {
        var obj = kit.Object("StampTool", new Vector3(0f, ToolY, -1f));
        obj.Transform.LocalScale = new Vector3(ToolScale, ToolScale, 1f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, ToolRestAngle);
        var sprite = kit.AddSprite(obj, ToolSprite, ToolOrder);
        // Trigger contacts need a moving body on one side; this one is moved by hand and tweens only.
        obj.AddComponent(new Rigidbody2D { GravityScale = 0f });
        var pad = obj.AddComponent(new BoxCollider2D { Size = PadSize, Offset = PadOffset, IsTrigger = true });
        return obj.AddComponent(new Level_01_StampTool
        {
            script_SpriteControllier = sprite,
            selfCollider = pad,
            selfTouchType = touchType.touchTestBy_SpriteRender,
            isMove = true,
        });
    }
}
