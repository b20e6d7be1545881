/*
 * Assembles a complete car object for one model number. The root carries the physics, the blinking
 * and the controller; the picture and wheels hang under a scaled body, and the crash picture hangs
 * directly under the root. The controller is created early so that wheels and crash object can be
 * stored in it, and joins the root last, with its references filled.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>One car model: the chosen picture on a bobbing body, turning wheels over its own, a crash bang, the blinking.</summary>
public sealed class Level_05_Car_CarTemplate(int model) : IObjectTemplate
{
    /// <summary>The model pictures are 1.2 wide; on the road they are drawn at this scale.</summary>
    public const float Scale = 0.45f;
    public const string WheelSprite = "Level_05_Car_Wheel";
    public const string CrashSprite = "Level_05_Car_Crash";
    public const int BodyOrder = 10;
    private static readonly Vector3[] WheelPlaces = { new(-0.30f, -0.17f, 0f), new(0.30f, -0.17f, 0f) };

    /// <summary>
    /// Model numbers start at 0 and picture numbers at 1: model 0 gives Level_02_Car_01.
    /// </summary>
    public static string ModelSprite(int model) => $"Level_02_Car_{model + 1:00}";

    public GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Car", parent);
        var fade = root.AddComponent<Level_05_Car_CarControllerFade>();
        root.AddComponent(new Rigidbody2D
        {
            GravityScale = 0f,
            SleepingAllowed = false,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        // Sits on the unscaled root, so these are road units: 0.46 against a drawn width of 1.2 *
        // 0.45 = 0.54.
        var box = root.AddComponent(new BoxCollider2D { Size = new Vector2(0.46f, 0.18f), IsTrigger = true });
        var body = world.CreateObject("Body", root.Transform);
        body.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        fade.list_Sprite.Add(DeliveryParts.Picture(world, body.Transform, "Picture", ModelSprite(model), Vector3.Zero, BodyOrder));
        var car = new Level_05_Car_CarController
        {
            script_CarControllerFade = fade,
            selfBoxCollider2D = box,
            bodyGO = body.Transform,
        };
        foreach (var place in WheelPlaces)
        {
            // As children of the body, wheels share its scale and bobbing: an offset of 0.30
            // becomes 0.135 on the road.
            var wheel = DeliveryParts.Picture(world, body.Transform, "Wheel", WheelSprite, place, BodyOrder + 1);
            fade.list_Sprite.Add(wheel);
            car.list_Whell.Add(wheel.Transform);
        }
        var crash = DeliveryParts.Picture(world, root.Transform, "Crash", CrashSprite, new Vector3(0.2f, 0.05f, -0.1f), BodyOrder + 2);
        var stars = world.CreateObject("Stars", crash.Transform);
        stars.AddComponent(ParticlePresets.Create(world, ParticlePresets.StarShower));
        crash.GameObject.AddComponent<DeliveryCrashEffect>();
        // Hidden until a barrier hit switches it on; the controller's Restart hides it again. The
        // stars are its children and follow it.
        crash.GameObject.SetActive(false);
        car.destroyParticleSystem = crash.GameObject;
        root.AddComponent(car);
        return root;
    }
}
