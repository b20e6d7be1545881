/*
 * Holds an animator controller as JSON text built in code and puts it in a world's resource cache.
 * Level_06_CharacterTemplate.Build calls Register before it adds the Animator that carries the
 * same ControllerPath. The target paths in Json, such as Figure/Head/Happy, are the names of the
 * objects Build creates under the character's root, so a part renamed there must be renamed here
 * too. The hip positions also come from the template, which keeps the keyed legs on the joints
 * they were built at.
 */
using System.Globalization;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The recipients' animator controller: a waddling walk, a breathing stand and a laughing, jumping,
/// arm-waving joy. Every recipient shares one skeleton of parts (see
/// <see cref="Level_06_CharacterTemplate"/>), so one controller serves them all. It is data kept
/// with the code that names its parts and handed to the world's resource cache under its path, so
/// the engine's animator finds it there like any controller file.
/// </summary>
public static class Level_06_CharacterAnimations
{
    /// <summary>
    /// A cache key rather than a file to read: the callback in Register ignores its argument and
    /// parses Json instead. The template sets this same constant on its Animator, so both sides
    /// must go on using it, or the animator would ask for a path that was not registered here.
    /// </summary>
    public const string ControllerPath = "Animations/Level_06_Character.json";

    /// <summary>How high a foot lifts at each step of the walk.</summary>
    public const float StepLift = 0.05f;

    /// <summary>
    /// The right hip joint, (0.075, 0.36); the left leg uses -Hip.X. As a property it is read from
    /// the template on each use, so Json's initializer gets the real joint whatever the order of
    /// members here. A static field declared below Json would still be zero when the text is built.
    /// </summary>
    private static System.Numerics.Vector2 Hip => Level_06_CharacterTemplate.Hip;

    /// <summary>Makes the controller known to this world (once; later calls find it cached).</summary>
    public static void Register(World world) =>
        world.Resources.Load(ControllerPath, _ => AnimatorControllerReader.Parse(Json));

    /// <summary>
    /// The invariant culture keeps a decimal point in the numbers; a comma would break the JSON.
    /// With two dollar signs, only double braces are filled in. Leg translate keys hold the whole
    /// local position, not an offset: the left leg goes from y 0.36 to 0.41 at 0.15 s, the right at
    /// 0.45 s, and the figure rises 0.03 both times. Each clip keys the same targets and channels,
    /// so none relies on a pose another left behind, and each track ends on its starting value, so
    /// loops join up. Happy lists no transitions, so no trigger leads out of it.
    /// </summary>
    public static readonly string Json = string.Create(CultureInfo.InvariantCulture, $$"""
    {
      "defaultState": "Idle",
      "clips": {
        "walk": { "loop": true, "duration": 0.6, "targets": {
          "Figure": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.15, "x": 0, "y": 0.03 }, { "time": 0.3, "x": 0, "y": 0 },
                                     { "time": 0.45, "x": 0, "y": 0.03 }, { "time": 0.6, "x": 0, "y": 0 } ],
                      "scale": [ { "time": 0, "x": 1, "y": 1 } ] },
          "Figure/LegL": { "translate": [ { "time": 0, "x": {{-Hip.X}}, "y": {{Hip.Y}} }, { "time": 0.15, "x": {{-Hip.X}}, "y": {{Hip.Y + StepLift}} },
                                         { "time": 0.3, "x": {{-Hip.X}}, "y": {{Hip.Y}} } ],
                           "rotate": [ { "time": 0, "angle": 6 }, { "time": 0.3, "angle": -6 }, { "time": 0.6, "angle": 6 } ] },
          "Figure/LegR": { "translate": [ { "time": 0.3, "x": {{Hip.X}}, "y": {{Hip.Y}} }, { "time": 0.45, "x": {{Hip.X}}, "y": {{Hip.Y + StepLift}} },
                                         { "time": 0.6, "x": {{Hip.X}}, "y": {{Hip.Y}} } ],
                           "rotate": [ { "time": 0, "angle": 6 }, { "time": 0.3, "angle": -6 }, { "time": 0.6, "angle": 6 } ] },
          "Figure/ArmL": { "rotate": [ { "time": 0, "angle": -16 }, { "time": 0.3, "angle": 16 }, { "time": 0.6, "angle": -16 } ] },
          "Figure/ArmR": { "rotate": [ { "time": 0, "angle": -16 }, { "time": 0.3, "angle": 16 }, { "time": 0.6, "angle": -16 } ] },
          "Figure/Head": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.15, "angle": 3 }, { "time": 0.3, "angle": 0 },
                                       { "time": 0.45, "angle": -3 }, { "time": 0.6, "angle": 0 } ] },
          "Figure/Head/Happy": { "alpha": [ { "time": 0, "alpha": 0 } ] } } },
        "idle": { "loop": true, "duration": 2.4, "targets": {
          "Figure": { "translate": [ { "time": 0, "x": 0, "y": 0 } ],
                      "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1.2, "x": 1, "y": 1.025 }, { "time": 2.4, "x": 1, "y": 1 } ] },
          "Figure/LegL": { "translate": [ { "time": 0, "x": {{-Hip.X}}, "y": {{Hip.Y}} } ], "rotate": [ { "time": 0, "angle": 0 } ] },
          "Figure/LegR": { "translate": [ { "time": 0, "x": {{Hip.X}}, "y": {{Hip.Y}} } ], "rotate": [ { "time": 0, "angle": 0 } ] },
          "Figure/ArmL": { "rotate": [ { "time": 0, "angle": -3 }, { "time": 1.2, "angle": -7 }, { "time": 2.4, "angle": -3 } ] },
          "Figure/ArmR": { "rotate": [ { "time": 0, "angle": 3 }, { "time": 1.2, "angle": 7 }, { "time": 2.4, "angle": 3 } ] },
          "Figure/Head": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1.2, "angle": 3 }, { "time": 2.4, "angle": 0 } ] },
          "Figure/Head/Happy": { "alpha": [ { "time": 0, "alpha": 0 } ] } } },
        "happy": { "loop": true, "duration": 0.8, "targets": {
          "Figure": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.2, "x": 0, "y": 0.12 }, { "time": 0.4, "x": 0, "y": 0 },
                                     { "time": 0.6, "x": 0, "y": 0.06 }, { "time": 0.8, "x": 0, "y": 0 } ],
                      "scale": [ { "time": 0, "x": 1, "y": 1 } ] },
          "Figure/LegL": { "translate": [ { "time": 0, "x": {{-Hip.X}}, "y": {{Hip.Y}} } ],
                           "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.2, "angle": -10 }, { "time": 0.4, "angle": 0 } ] },
          "Figure/LegR": { "translate": [ { "time": 0, "x": {{Hip.X}}, "y": {{Hip.Y}} } ],
                           "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.2, "angle": 10 }, { "time": 0.4, "angle": 0 } ] },
          "Figure/ArmL": { "rotate": [ { "time": 0, "angle": -135 }, { "time": 0.4, "angle": -160 }, { "time": 0.8, "angle": -135 } ] },
          "Figure/ArmR": { "rotate": [ { "time": 0, "angle": 135 }, { "time": 0.4, "angle": 160 }, { "time": 0.8, "angle": 135 } ] },
          "Figure/Head": { "rotate": [ { "time": 0, "angle": -4 }, { "time": 0.4, "angle": 4 }, { "time": 0.8, "angle": -4 } ] },
          "Figure/Head/Happy": { "alpha": [ { "time": 0, "alpha": 1 } ] } } }
      },
      "states": [
        { "name": "Walk", "clip": "walk", "transitions": [ { "to": "Idle", "trigger": "OnIdle" }, { "to": "Happy", "trigger": "OnHappy" } ] },
        { "name": "Idle", "clip": "idle", "transitions": [ { "to": "Happy", "trigger": "OnHappy" } ] },
        { "name": "Happy", "clip": "happy" }
      ]
    }
    """);
}
