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

    public static Level_01_StampController Build(World world, Transform levelRoot, Transform logoParent, Vector3 logoLocalPosition)
    {
        var stage = world.CreateObject("StampController", levelRoot);
        var controller = stage.AddComponent<Level_01_StampController>();
        controller.script_StampLogo = BuildLogo(world, logoParent, logoLocalPosition);
        controller.script_StampTool = BuildTool(world, levelRoot);
        controller.particleStar = BuildStars(world, controller.script_StampLogo.Transform);
        return controller;
    }

    private static Level_01_StampLogo BuildLogo(World world, Transform parent, Vector3 localPosition)
    {
        var sprite = Level_01_Sprites.Create(world, "StampLogo", parent, localPosition, LogoSprite, LogoOrder);
        var obj = sprite.GameObject;
        obj.Transform.LocalScale = new Vector3(LogoScale, LogoScale, 1f);
        obj.AddComponent(new BoxCollider2D { Size = LogoSize });
        var logo = obj.AddComponent(new Level_01_StampLogo { script_SpriteControllier = sprite });

        // The points live at the logo's place in world terms: the pad lands on the logo's centre.
        var padDrop = -PadOffset.Y * ToolScale;
        var worldScale = obj.Transform.LossyScale.Y;
        logo.stampToolPosGO2 = Point(world, "StampPoint2", obj.Transform, padDrop / worldScale);
        logo.stampToolPosGO1 = Point(world, "StampPoint1", obj.Transform, (padDrop + HoverHeight) / worldScale);
        return logo;
    }

    private static GameObject Point(World world, string name, Transform logo, float localHeight)
    {
        var point = world.CreateObject(name, logo);
        point.Transform.LocalPosition = new Vector3(0f, localHeight, 0f);
        return point;
    }

    private static Level_01_StampTool BuildTool(World world, Transform root)
    {
        var obj = world.CreateObject("StampTool", root);
        obj.Transform.LocalPosition = new Vector3(0f, ToolY, -1f);
        obj.Transform.LocalScale = new Vector3(ToolScale, ToolScale, 1f);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, ToolRestAngle);
        var sprite = Level_01_Sprites.AddTo(obj, ToolSprite, ToolOrder);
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

    private static ParticleSystem BuildStars(World world, Transform logo)
    {
        var obj = world.CreateObject("StampStars", logo);
        var stars = ParticlePresets.Create(world, ParticlePresets.StarPop);
        stars.SortingOrder = StarOrder;
        return obj.AddComponent(stars);
    }
}
