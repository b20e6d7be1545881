/*
 * Assembles the loader and returns its car controller with the drive, fork, trigger area, camera
 * follower and body box already set. The loader's body is made first, because the drive and the
 * fork's joint both refer to it. The fork is not a child of the loader: it gets its own world
 * place through Local and is held by the joint, while the wheels, backrest and fork area are
 * children placed by plain offsets. The template fills in the controller's other references after
 * Build.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Layout;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The loader: a body on two wheels that is pushed along the floor, and the fork, a body of its
/// own welded to it (blade, backrest and the area over the blade), both real physics bodies.
/// </summary>
public static class Level_04_Helicopter_LoaderBuilder
{
    public const string CarBodyTag = "Level_04_Helicopter_CarBody";
    public const string LoaderSprite = "Level_04_Helicopter_Loader";
    public const string ForkSprite = "Level_04_Helicopter_Fork";
    public const string WheelSprite = "Level_04_Helicopter_Wheel";

    /// <summary>
    /// The fork starts at 2 - 0.5 = 1.5, to the right of the last stack at 1.1.
    /// </summary>
    private const float StartX = 2f;
    private const int LoaderOrder = 30;
    private const int ForkOrder = 29;
    private const int WheelOrder = 31;

    public static Level_04_Helicopter_CarController Build(LevelKit kit)
    {
        var loader = kit.Object("Loader", Local(StartX, LoaderY));
        loader.Tag = CarBodyTag;
        kit.AddSprite(loader, LoaderSprite, LoaderOrder);
        var body = loader.AddComponent(new Rigidbody2D
        {
            BodyType = RigidbodyType2D.Dynamic,
            Mass = 2f,
            LinearDrag = 3f,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        // The box ends 0.26 - 0.15 = 0.11 above the floor, so the loader stands on its wheel
        // circles.
        var bodyBox = loader.AddComponent(new BoxCollider2D { Size = BodySize, Offset = BodyOffset, Friction = 0.05f });
        var wheels = loader.AddComponent(new Level_04_Helicopter_WhellController());
        for (var i = 0; i < WheelOffsets.Length; i++)
        {
            // The turning picture and the rolling shape are apart, so the shape never has to follow a turn.
            wheels.list_Whell.Add(kit.Sprite("Wheel", WheelSprite, new Vector3(WheelOffsets[i], -0.01f), WheelOrder, loader.Transform).GameObject);
            // The circle's lowest point is 0.26 - 0.17 - 0.09 = 0 above the floor. The circles
            // cannot roll, as the body's rotation is frozen, so the loader slides on them and
            // needs the low friction.
            kit.Object("WheelContact", new Vector3(WheelOffsets[i], 0f), loader.Transform)
                .AddComponent(new CircleCollider2D { Radius = WheelRadius, Friction = 0.05f });
        }
        var move = loader.AddComponent(new Level_04_Helicopter_CarMove
        {
            selfRigidbody2D = body,
            script_WhellController = wheels,
            leftBorder = LeftBorder,
        });
        var fork = BuildFork(kit, body, out var area);
        return loader.AddComponent(new Level_04_Helicopter_CarController
        {
            script_CarMove = move,
            script_CarLoader = fork,
            selfCarTrigerCollider = area,
            script_CameraFollow = loader.AddComponent(new Level_04_Helicopter_CameraFollow()),
            loaderBody = bodyBox,
        });
    }

    private static Level_04_Helicopter_CarLoader BuildFork(LevelKit kit, Rigidbody2D loader, out BoxCollider2D area)
    {
        // Starts at the raised height, which matches the initial currentPosition of the fork's
        // component.
        var fork = kit.Object("Fork", Local(StartX + ForkOffsetX, ForkUp));
        kit.AddSprite(fork, ForkSprite, ForkOrder);
        var body = fork.AddComponent(new Rigidbody2D
        {
            BodyType = RigidbodyType2D.Dynamic,
            Mass = 0.3f,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        // High friction lets the blade carry parcels along when the loader speeds up or brakes.
        fork.AddComponent(new BoxCollider2D { Size = BladeSize, Friction = 0.9f });
        kit.Object("Backrest", new Vector3(BackrestOffset, 0f), fork.Transform)
            .AddComponent(new BoxCollider2D { Size = BackrestSize, Friction = 0.9f });
        // A trigger, so parcels pass into it without being pushed. It begins 0.25 - 0.225 = 0.025
        // above the blade's centre, just over the blade's top at 0.02.
        area = kit.Object("ForkArea", new Vector3(ForkAreaOffset, 0f), fork.Transform)
            .AddComponent(new BoxCollider2D { Size = ForkAreaSize, IsTrigger = true });
        var joint = fork.AddComponent(new FixedJoint2D { ConnectedBody = loader });
        // The layout's heights replace the component's defaults: -0.09 raised, -0.55 lowered and
        // -0.47 at the cabin.
        return fork.AddComponent(new Level_04_Helicopter_CarLoader
        {
            selfRigidbody2D = body,
            selfFixedJoint2D = joint,
            posUp = ForkUp,
            posDown = ForkDown,
            posUnload = ForkUnload,
        });
    }
}
