/*
 * Builds one helicopter as a root that carries physics and a child named Body that carries the
 * pictures. The controller moves the root and tilts only Body, so the collider stays level and
 * keeps its own size whatever the picture's scale. The body starts kinematic and falls only after
 * the controller's Activate makes it dynamic. The controller is added last, once the parts it
 * refers to exist.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>One helicopter model: the chosen picture, rotor blurs at its hubs, the crash bang with stars, the blinking, a light body under gravity.</summary>
public sealed class Level_05_Helicopter_HelicopterTemplate(int model) : IObjectTemplate
{
    /// <summary>The model pictures are 1.4 wide; in flight they are drawn at this scale.</summary>
    public const float Scale = 0.4f;
    /// <summary>A tap lifts this light helicopter about a quarter of the view's height: easy to keep level.</summary>
    public const float Mass = 0.6f;
    /// <summary>
    /// Pulls against the tap: an impulse of 0.75 on a mass of 0.6 starts each climb at 1.25 units
    /// per second.
    /// </summary>
    public const float GravityScale = 0.3f;
    public const int BodyOrder = 30;
    /// <summary>
    /// Zero-based like the other model numbers, so this is the model whose picture ends in _04.
    /// </summary>
    public const int TwinRotorModel = 3;

    public static string ModelSprite(int model) => $"Level_02_Helicopter_{model + 1:00}";

    public GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Helicopter", parent);
        var fade = root.AddComponent<Level_05_Car_CarControllerFade>();
        var body = root.AddComponent(new Rigidbody2D
        {
            BodyType = RigidbodyType2D.Kinematic,
            GravityScale = GravityScale,
            Mass = Mass,
            SleepingAllowed = false,
            Constraints = RigidbodyConstraints2D.FreezeRotation,
        });
        // Sits on the unscaled root, so 0.42 is its width in flight, against 0.56 for the picture
        // (1.4 times 0.4).
        var collider = root.AddComponent(new BoxCollider2D { Size = new Vector2(0.42f, 0.2f), IsTrigger = true });
        var visible = world.CreateObject("Body", root.Transform);
        visible.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        // Picture and rotors all go into the fade's list so that they blink together.
        fade.list_Sprite.Add(DeliveryParts.Picture(world, visible.Transform, "Picture", ModelSprite(model), Vector3.Zero, BodyOrder));
        foreach (var (hub, sprite) in Rotors(model))
        {
            var rotor = DeliveryParts.Picture(world, visible.Transform, "Rotor", sprite, hub, BodyOrder + 1);
            rotor.GameObject.AddComponent<Level_05_Helicopter_Rotor>();
            fade.list_Sprite.Add(rotor);
        }
        // Hangs from the root rather than Body, so neither the 0.4 scale nor the tilt affects it.
        var crash = DeliveryParts.Picture(world, root.Transform, "Crash", "Level_05_Car_Crash", new Vector3(0f, 0f, -0.1f), BodyOrder + 2);
        crash.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var stars = world.CreateObject("Stars", crash.Transform);
        stars.AddComponent(ParticlePresets.Create(world, ParticlePresets.StarShower));
        crash.GameObject.AddComponent(new DeliveryCrashEffect { destroyWhenDone = true });
        // Stays hidden in flight; the controller hands it to LeaveWreck on a crash.
        crash.GameObject.SetActive(false);
        root.AddComponent(new Level_05_Helicopter_HelicopterController
        {
            selfRigidbody2D = body,
            selfCollider = collider,
            destroyParticleSystem = crash.GameObject,
            scipt_ControllerFade = fade,
            bodyGO = visible.Transform,
        });
        return root;
    }

    /// <summary>
    /// Hubs are in Body's local units, so the single rotor's 0.2 and 0.29 become 0.08 and 0.116
    /// from the root.
    /// </summary>
    private static (Vector3 Hub, string Sprite)[] Rotors(int model) => model == TwinRotorModel
        ? new[] { (new Vector3(-0.325f, 0.29f, -0.01f), "Level_05_Helicopter_RotorSmall"), (new Vector3(0.30f, 0.29f, -0.01f), "Level_05_Helicopter_RotorSmall") }
        : new[] { (new Vector3(0.2f, 0.29f, -0.01f), "Level_05_Helicopter_Rotor") };
}
