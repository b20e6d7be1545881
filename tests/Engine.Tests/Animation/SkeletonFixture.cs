/*
 * Holds the skeleton text and the assets-relative path that the skeleton tests share, either
 * written to a temporary folder or parsed directly.
 */
namespace ParcelRelay.Engine.Tests.Animation;

/// <summary>A two-bone skeleton whose animations each test one kind of timeline.</summary>
internal static class SkeletonFixture
{
    public const string Path = "Animations/Arm.json";

    /// <summary>
    /// Expected values in several test classes are worked out from these keys, so a change here
    /// reaches them all. An animation's length is its last key time: 1 s for "move", 0.8 s for
    /// "swap", and 0 for "lift" with its single key. The trailing commas near the end are
    /// deliberate input too: the reader has to accept them.
    /// </summary>
    public const string Text = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 0.5 }
          ],
          "slots": [
            { "name": "back", "bone": "root", "attachment": "Dot" },
            { "name": "hand", "bone": "arm", "attachment": "Dot", "color": "ff000080" }
          ],
          "animations": {
            "move": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 1, "y": 2 } ] } } },
            "steps": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": "stepped" }, { "time": 0.5, "angle": 90 } ] } } },
            "grow": { "bones": { "arm": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 1, "x": 3, "y": 0 } ] } } },
            "swap": { "slots": { "hand": { "attachment": [ { "time": 0, "name": "Dot" }, { "time": 0.5, "name": "Star" }, { "time": 0.8, "name": null } ] } } },
            "fade": { "slots": { "hand": { "alpha": [ { "time": 0, "alpha": 1 }, { "time": 1, "alpha": 0 } ] } } },
            "lift": { "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 3 } ] } } },
          },
        }
        """;
}
