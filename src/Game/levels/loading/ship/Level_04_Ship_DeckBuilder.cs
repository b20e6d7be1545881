/*
 * Builds the ship, with its hull picture, deck and bridge colliders and trays, and separately the
 * sea. The ship's parts are measured from DeckY, so changing that one height shifts them together,
 * while the sea keeps its own. Build returns the trays from left to right; the crane's controller
 * later colours them, and the hint searches them for the right stack.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>The chosen ship with its deck, the four trays standing on it, and the sea below.</summary>
public static class Level_04_Ship_DeckBuilder
{
    public const string HullSpritePrefix = "Level_04_Ship_Hull_";
    public const string SeaSprite = "Level_04_Ship_Sea";
    public const int ModelCount = 5;

    /// <summary>The deck's height; the trays stand on it.</summary>
    public const float DeckY = -0.2f;

    /// <summary>The deck line lies this far above the hull picture's centre.</summary>
    public const float DeckAboveHullCentre = 0.1f;

    public const float SeaY = -0.67f;

    /// <summary>
    /// Centres 0.6 apart and trays 0.48 wide leave gaps of 0.12. The first tray's left edge, at
    /// -1.14, stays clear of the bridge's right side at -1.205.
    /// </summary>
    public static readonly float[] TrayX = { -0.9f, -0.3f, 0.3f, 0.9f };
    public static readonly Vector2 TraySize = new(0.48f, 0.12f);
    public static readonly Vector2 DeckSize = new(3.3f, 0.2f);
    public static readonly Vector2 BridgeSize = new(0.45f, 0.38f);
    public const float BridgeX = -1.43f;
    public static readonly Vector2 SeaColliderSize = new(8f, 0.4f);

    /// <summary>
    /// The id is clamped, then counted from one: 0 gives 01, 4 gives 05, and an id of 7 also ends
    /// at 05.
    /// </summary>
    public static string HullSprite(int modelId) => HullSpritePrefix + (Math.Clamp(modelId, 0, ModelCount - 1) + 1).ToString("00");

    public static List<Level_04_Ship_Tray> Build(LevelKit kit, Transform root)
    {
        var ship = kit.World.CreateObject("Ship", root);
        var modelId = GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship);
        kit.Sprite("Hull", HullSprite(modelId), new Vector3(0f, DeckY - DeckAboveHullCentre, 1f), Level_04_Ship_Template.HullOrder, ship.Transform);
        // The box is placed by its centre, so half its height comes off: the centre lies at -0.3
        // and the top face at DeckY, -0.2.
        AddBox(kit, ship.Transform, "Deck", new Vector2(0f, DeckY - DeckSize.Y / 2f), DeckSize);
        AddBox(kit, ship.Transform, "Bridge", new Vector2(BridgeX, DeckY + BridgeSize.Y / 2f), BridgeSize);
        var trays = new List<Level_04_Ship_Tray>(TrayX.Length);
        for (var i = 0; i < TrayX.Length; i++)
        {
            trays.Add(BuildTray(kit, ship.Transform, i));
        }
        return trays;
    }

    public static Level_04_Ship_Border BuildSea(LevelKit kit, Transform root)
    {
        var sprite = kit.Sprite("Sea", SeaSprite, new Vector3(0f, SeaY, -1f), Level_04_Ship_Template.SeaOrder, root);
        var obj = sprite.GameObject;
        // The offset keeps the collider's top edge 0.1 below the picture's top at any picture
        // height; a height of 0.8 gives 0.4 - 0.1 - 0.2 = 0.1.
        obj.AddComponent(new BoxCollider2D { Size = SeaColliderSize, Offset = new Vector2(0f, sprite.Size.Y / 2f - 0.1f - SeaColliderSize.Y / 2f) });
        var body = obj.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        return obj.AddComponent(new Level_04_Ship_Border { script_Sprite = sprite, selfRigidbody2D = body });
    }

    private static Level_04_Ship_Tray BuildTray(LevelKit kit, Transform ship, int index)
    {
        var sprite = kit.Sprite("Tray_" + index, Level_04_Ship_Tray.SpritePrefix + "Blue", new Vector3(TrayX[index], DeckY + TraySize.Y / 2f, 0f), Level_04_Ship_Template.TrayOrder, ship);
        sprite.GameObject.AddComponent(new BoxCollider2D { Size = TraySize, Friction = 1f });
        return sprite.GameObject.AddComponent(new Level_04_Ship_Tray { script_Sprite = sprite });
    }

    private static void AddBox(LevelKit kit, Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = kit.World.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(centre, 0f);
        obj.AddComponent(new BoxCollider2D { Size = size, Friction = 1f });
    }
}
