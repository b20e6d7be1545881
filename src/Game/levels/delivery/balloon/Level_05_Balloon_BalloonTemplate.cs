/*
 * Builds a balloon as a root that carries the body, the trigger circle, the fade and the
 * controller, with the picture and the burst effect as children. The controller tilts the picture
 * alone, so the root and its collider stay level. The controller is added last because it is
 * handed references to the parts made before it. The result hangs still until the level calls Init
 * and then Run on the controller.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>One balloon model: the chosen picture, a light body that drifts sideways only, a burst pop with stars, the blinking.</summary>
public sealed class Level_05_Balloon_BalloonTemplate(int model) : IObjectTemplate
{
    /// <summary>The model pictures are 0.9 wide; in the valley they are drawn at this scale.</summary>
    public const float Scale = 0.33f;
    /// <summary>
    /// The controller's default force of 1 gives an acceleration of 1 / 0.5 = 2, which the drag
    /// works against.
    /// </summary>
    public const float Mass = 0.5f;
    public const float Drag = 1.5f;
    public const int BodyOrder = 30;

    /// <summary>
    /// Models count from 0 and pictures from 1, in two digits: model 0 gives Level_02_Baloon_01.
    /// </summary>
    public static string ModelSprite(int model) => $"Level_02_Baloon_{model + 1:00}";

    public GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("Balloon", parent);
        var fade = root.AddComponent<Level_05_Car_CarControllerFade>();
        var body = root.AddComponent(new Rigidbody2D
        {
            BodyType = RigidbodyType2D.Kinematic,
            GravityScale = 0f,
            Mass = Mass,
            LinearDrag = Drag,
            SleepingAllowed = false,
            Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation,
        });
        // Spans 0.1 to either side of the root, and from -0.05 to 0.15 in height. As a trigger it
        // reports walls without being pushed by them.
        var collider = root.AddComponent(new CircleCollider2D { Radius = 0.1f, Offset = new Vector2(0f, 0.05f), IsTrigger = true });
        var visible = root.Transform;
        var picture = DeliveryParts.Picture(world, visible, "Body", ModelSprite(model), Vector3.Zero, BodyOrder);
        // Drawn width is 0.9 * 0.33 = 0.297 against a collider 0.2 wide, so the picture can
        // overlap a wall by about 0.05 before the balloon bursts.
        picture.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        fade.list_Sprite.Add(picture);
        var pop = DeliveryParts.Picture(world, root.Transform, "Pop", "Common_Balloon_Pop", new Vector3(0f, 0.05f, -0.1f), BodyOrder + 2);
        var stars = world.CreateObject("Stars", pop.Transform);
        stars.AddComponent(ParticlePresets.Create(world, ParticlePresets.StarPop));
        pop.GameObject.AddComponent(new DeliveryCrashEffect { destroyWhenDone = true });
        pop.GameObject.SetActive(false);
        root.AddComponent(new Level_05_Balloon_BalloonController
        {
            selfRigidbody2D = body,
            selfCollider2D = collider,
            bodyGO = picture.Transform,
            destroyParticleSystem = pop.GameObject,
            script_Fade = fade,
        });
        return root;
    }
}
