using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// One recipient, seen from the front, made of posable parts that every recipient shares: two legs
/// turning at the hips, a body, two arms turning at the shoulders, a head with its laughing face
/// laid over it. The origin is between the feet. Sprites are named "Level_06_{look}_{part}".
/// </summary>
public sealed class Level_06_CharacterTemplate : IObjectTemplate
{
    public static readonly string[] Looks = ["Girl", "Grandma", "Robot", "Bear"];

    /// <summary>Joints in the recipient's own units (feet at 0): right hip and right shoulder, mirrored for the left.</summary>
    public static readonly Vector2 Hip = new(0.075f, 0.36f);
    public static readonly Vector2 Shoulder = new(0.2f, 0.7f);
    public static readonly Vector2 BodyCentre = new(0f, 0.52f);
    public static readonly Vector2 HeadCentre = new(0f, 0.98f);

    /// <summary>Where a limb's picture hangs below its joint.</summary>
    public static readonly Vector2 LegDrop = new(0f, -0.18f);
    public static readonly Vector2 ArmDrop = new(0f, -0.15f);

    public const float Scale = 0.85f;

    private const int LegOrder = 30;
    private const int BodyOrder = 31;
    private const int ArmOrder = 32;
    private const int HeadOrder = 33;
    private const int HappyOrder = 34;

    public Level_06_CharacterTemplate(string look) => Look = look;

    public string Look { get; }

    public static string PartSprite(string look, string part) => $"Level_06_{look}_{part}";

    public static IReadOnlyList<IObjectTemplate> All() => Looks.Select(look => (IObjectTemplate)new Level_06_CharacterTemplate(look)).ToList();

    public GameObject Build(World world, Transform? parent)
    {
        Level_06_CharacterAnimations.Register(world);
        var root = world.CreateObject("Character_" + Look, parent);
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var figure = world.CreateObject("Figure", root.Transform).Transform;
        var legs = new[] { Limb(world, figure, "LegL", "Leg", new Vector2(-Hip.X, Hip.Y), LegDrop, LegOrder),
                           Limb(world, figure, "LegR", "Leg", Hip, LegDrop, LegOrder) };
        var body = Part(world, figure, "Body", "Body", BodyCentre, BodyOrder);
        Limb(world, figure, "ArmL", "Arm", new Vector2(-Shoulder.X, Shoulder.Y), ArmDrop, ArmOrder);
        Limb(world, figure, "ArmR", "Arm", Shoulder, ArmDrop, ArmOrder);
        var head = Part(world, figure, "Head", "Head", HeadCentre, HeadOrder);
        var happy = Part(world, head.Transform, "Happy", "HeadHappy", Vector2.Zero, HappyOrder);
        happy.Color = new Color(1f, 1f, 1f, 0f);
        var size = root.AddComponent(new objectSizeGetter { spritesRenderArray = [legs[0], legs[1], body, head] });
        var animator = root.AddComponent(new Animator { ControllerPath = Level_06_CharacterAnimations.ControllerPath });
        root.AddComponent(new Level_06_Character { anim = animator, script_objectSizeGetter = size });
        return root;
    }

    private SpriteRenderer Part(World world, Transform parent, string name, string part, Vector2 at, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(at, 0f);
        return LevelKit.AddSprite(world, obj, PartSprite(Look, part), order).selfSprite!;
    }

    /// <summary>A joint object at <paramref name="joint"/> with the limb's picture hanging below it, so turning the joint swings the limb.</summary>
    private SpriteRenderer Limb(World world, Transform parent, string name, string part, Vector2 joint, Vector2 drop, int order)
    {
        var pivot = world.CreateObject(name, parent);
        pivot.Transform.LocalPosition = new Vector3(joint, 0f);
        return Part(world, pivot.Transform, "Picture", part, drop, order);
    }
}
