/*
 * Assembles the car under one root whose origin is the rear corner of the cargo floor, so the
 * trailer and the model lie at negative x. Build hangs the pictures and colliders on the CarBody
 * child and the wheels on the root, then hands both branches to the controller, which bobs the one
 * and rolls the other. The rear of the cargo space, at x = 0, gets no wall, because the boxes
 * slide in there.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;
using static ParcelRelay.Game.Levels.Loading.Car.Level_04_Car_Layout;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// The car: the chosen model, facing left, pulling an open cargo trailer in its colours whose floor,
/// roof and front wall are colliders. Body and trailer bob together; the turning wheels (over the
/// model's own and under the trailer) stay on the road.
/// </summary>
public static class Level_04_Car_CarBuilder
{
    public const string CargoSprite = "Level_04_Car_Cargo_{0:00}";
    public const string WheelSprite = "Level_04_Car_Wheel";

    /// <summary>The wheel picture's tyre radius at scale 1.</summary>
    public const float WheelSpriteRadius = 0.125f;

    /// <summary>
    /// These three stay below the boxes' sorting order of 20, so a stowed box shows in front of the
    /// cargo picture.
    /// </summary>
    private const int CargoOrder = 10;
    private const int ModelOrder = 11;
    private const int WheelOrder = 12;

    /// <summary>
    /// Centred on the cargo space plus the front wall, not on the space alone: x is -0.77 - 0.04 =
    /// -0.81, and y is half of the 0.88 height.
    /// </summary>
    private static readonly Vector3 CargoPlace = new(-CargoWidth / 2f - WallThickness / 2f, CargoHeight / 2f, 0f);

    public static Level_04_Car_CarController Build(LevelKit kit)
    {
        var car = kit.Object("Car", CarPosition);
        var model = GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.car);
        var bodyObject = kit.Object("CarBody", Vector3.Zero, car.Transform);
        // The model index counts from 0 but the pictures from 01, so model 0 takes
        // Level_04_Car_Cargo_01.
        var cargo = Picture(kit, bodyObject.Transform, "Cargo", string.Format(CargoSprite, model + 1), CargoPlace, CargoOrder);
        var picture = Picture(kit, bodyObject.Transform, "Model",
            GetStringDeliveryTransportSubtype(DELIVERY_TRANSPORT_TYPE.car, model), new Vector3(ModelCentre, 0f), ModelOrder);
        picture.FlipX = true;
        picture.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1f);
        AddWalls(kit, bodyObject.Transform);
        // The size getter measures only the trailer and model pictures; the controller uses their
        // joint width to place the car out of view.
        var controller = car.AddComponent(new Level_04_Car_CarController
        {
            script_CarBody = bodyObject.AddComponent(new Level_04_Car_CarBody()),
            script_objectSizeGetter = car.AddComponent(new objectSizeGetter { spritesRenderArray = new[] { cargo, picture } }),
            wheelRadius = TrailerWheelRadius,
        });
        controller.list_Wheel.Add(Wheel(kit, car.Transform, TrailerRearWheel, TrailerWheelRadius));
        controller.list_Wheel.Add(Wheel(kit, car.Transform, TrailerFrontWheel, TrailerWheelRadius));
        // The model is centred near x = -2.13, and the offset of 0.24 to either side puts its
        // wheels at about -1.89 and -2.37.
        controller.list_Wheel.Add(Wheel(kit, car.Transform, ModelCentre + ModelWheelOffset, ModelWheelRadius));
        controller.list_Wheel.Add(Wheel(kit, car.Transform, ModelCentre + new Vector2(-ModelWheelOffset.X, ModelWheelOffset.Y), ModelWheelRadius));
        return controller;
    }

    /// <summary>
    /// The inner faces enclose exactly 7 by 4 cells: floor top at y = 0, roof underside at 0.88,
    /// front wall face at x = -1.54. The loading controller gathers the level's colliders once, in
    /// its Init, so the walls must exist by then to block a shift or turn.
    /// </summary>
    private static void AddWalls(LevelKit kit, Transform body)
    {
        var outer = CargoWidth + WallThickness;
        Wall(kit, body, "Floor", new Vector2(-outer / 2f, -FloorThickness / 2f), new Vector2(outer, FloorThickness));
        Wall(kit, body, "Roof", new Vector2(-outer / 2f, CargoHeight + WallThickness / 2f), new Vector2(outer, WallThickness));
        Wall(kit, body, "FrontWall", new Vector2(-CargoWidth - WallThickness / 2f, CargoHeight / 2f), new Vector2(WallThickness, CargoHeight));
    }

    private static void Wall(LevelKit kit, Transform body, string name, Vector2 centre, Vector2 size) =>
        kit.Object(name, new Vector3(centre, 0f), body).AddComponent(new BoxCollider2D { Size = size, Friction = 0f });

    private static GameObject Wheel(LevelKit kit, Transform car, Vector2 centre, float radius)
    {
        var wheel = Picture(kit, car, "Wheel", WheelSprite, new Vector3(centre, 0f), WheelOrder).GameObject;
        // Scales the tyre to the wanted radius: 0.1 / 0.125 = 0.8 for the trailer, 0.104 / 0.125 =
        // 0.832 for the model.
        var scale = radius / WheelSpriteRadius;
        wheel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return wheel;
    }

    private static SpriteRenderer Picture(LevelKit kit, Transform parent, string name, string sprite, Vector3 local, int order) =>
        kit.Sprite(name, sprite, local, order, parent).selfSprite!;
}
