/*
 * Assembles the crane under a platform controller that the level then drives: Init draws the
 * colours, Run sends the hook down and ThrowBox lets a parcel go. The hook and the hint are
 * children of that controller, and the hint also refers back to it, because it looks up the
 * matching tray in the controller's list.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>The crane's hook with its parcel template, and the landing hint, under the platform controller.</summary>
public static class Level_04_Ship_CraneBuilder
{
    public const string HookSprite = "Level_04_Ship_Hook";

    /// <summary>The parcel hangs this far under the hook's centre.</summary>
    public const float HangBelowHook = 0.37f;

    public static Level_04_Ship_PlatformController Build(LevelKit kit, Transform root, List<Level_04_Ship_Tray> trays)
    {
        // The controller keeps this same list, so the trays it colours in Init are the ones
        // standing on deck.
        var platform = kit.World.CreateObject("Platform", root).AddComponent(new Level_04_Ship_PlatformController { list_Tray = trays });
        platform.script_PlatformHook = BuildHook(kit, platform.Transform);
        platform.script_HelpController = BuildHint(kit, platform.Transform, platform);
        return platform;
    }

    private static Level_04_Ship_PlatformHook BuildHook(LevelKit kit, Transform parent)
    {
        // Out of sight above the view until the first parcel comes.
        var sprite = kit.Sprite("Hook", HookSprite, new Vector3(0f, 3f, -0.5f), Level_04_Ship_Template.HookOrder, parent);
        // An empty marker: the hook copies its local position to each new parcel, which is also
        // the hook's child, so both share one space.
        var hang = kit.World.CreateObject("BoxPosition", sprite.Transform);
        hang.Transform.LocalPosition = new Vector3(0f, -HangBelowHook, 0f);
        return sprite.GameObject.AddComponent(new Level_04_Ship_PlatformHook
        {
            script_Sprite = sprite,
            positionBoxGO = hang.Transform,
            prefab_Box = new Level_04_Ship_BoxTemplate(),
        });
    }

    private static Level_04_Ship_HelpController BuildHint(LevelKit kit, Transform parent, Level_04_Ship_PlatformController platform)
    {
        var sprite = kit.Sprite("Hint", Level_04_Ship_Box.SpritePrefix + "Blue", new Vector3(0f, 3f, 0f), Level_04_Ship_Template.HintOrder, parent);
        return sprite.GameObject.AddComponent(new Level_04_Ship_HelpController { script_Box = sprite, script_PlatformController = platform });
    }
}
