/*
 * Builds the scenery the loader drives through, from the layout's constants. BuildBackground lays
 * the tile row and the floor's collider; BuildHelicopter places the chosen helicopter's picture
 * and, as separate objects, the cabin, the point inside it and the stars. Each returns the
 * component that the template hands to the car controller.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Layout;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>The field: its background in tiles (which also give the scene's width), the floor, and the chosen helicopter with its cabin.</summary>
public static class Level_04_Helicopter_SceneBuilder
{
    public const string BackgroundSprite = "Level_04_Helicopter_Bg_{0}";

    private const int BackgroundOrder = 0;
    private const int HelicopterOrder = 10;
    private const int StarsOrder = 60;

    public static objectSizeGetter BuildBackground(LevelKit kit)
    {
        var bg = kit.Object("Background", Local(0f, 0f, 5f));
        var tiles = new SpriteRenderer[BackgroundTiles];
        for (var i = 0; i < BackgroundTiles; i++)
        {
            // Half a tile is added because x is a centre: with tiles 2.25 wide the centres are
            // -3.875, -1.625, 0.625 and 2.875.
            var x = SceneLeft + TileWidth * (i + 0.5f);
            tiles[i] = kit.Sprite("Tile", string.Format(BackgroundSprite, i + 1), new Vector3(x, 0f, 0f), BackgroundOrder, bg.Transform).selfSprite!;
        }
        // The box is 0.5 high and centred 0.25 below FloorY, so its top lies exactly at FloorY. It
        // reaches one unit past each end of the scene, from -6 to 5.
        var floor = kit.Object(Level_04_Helicopter_Box.FloorName, Local((SceneLeft + SceneRight) / 2f, FloorY - 0.25f));
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(SceneRight - SceneLeft + 2f, 0.5f), Friction = 0.6f });
        return bg.AddComponent(new objectSizeGetter { spritesRenderArray = tiles });
    }

    public static Level_04_Helicopter_Cabine BuildHelicopter(LevelKit kit)
    {
        var model = GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.helicopter);
        var picture = kit.Sprite("Helicopter", GetStringDeliveryTransportSubtype(DELIVERY_TRANSPORT_TYPE.helicopter, model),
            Local(HelicopterCentre.X, HelicopterCentre.Y), HelicopterOrder);
        // Only the picture is scaled. HelicopterCentre already includes this factor in its height,
        // so a new scale must go through the layout constant.
        picture.Transform.LocalScale = new Vector3(HelicopterScale, HelicopterScale, 1f);
        var cabin = kit.Object("Cabine", Local(HelicopterCentre.X, HelicopterCentre.Y));
        var inside = kit.Object("BoxHidePos", Local(CabinInsideX, HelicopterCentre.Y));
        var stars = kit.Burst(ParticlePresets.StarShower, "Stars", Local(LeftBorder - 0.55f, 0f), StarsOrder);
        return cabin.AddComponent(new Level_04_Helicopter_Cabine { boxHidePosGO = inside, particleStar = stars });
    }
}
