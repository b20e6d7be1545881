/*
 * Looks up a clip's target paths under an object once, in the constructor, and then writes the
 * clip's values onto whatever was found each time Apply runs. The two arrays run parallel to the
 * clip's paths, and each timeline's Target is an index into them. A null entry marks a miss, which
 * Apply passes over without warning again. Because the lookup is not repeated, a child or sprite
 * renderer added later is not picked up by this binding.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A clip tied to one object's tree: the transform and sprite renderer behind each of its paths,
/// found once. Whatever a path does not find is reported once and left alone.
/// </summary>
internal sealed class ClipBinding
{
    private readonly AnimatorClip clip;
    private readonly Transform?[] transforms;
    private readonly SpriteRenderer?[] renderers;

    public ClipBinding(AnimatorClip clip, GameObject owner, EngineLog log)
    {
        this.clip = clip;
        var paths = clip.Paths;
        transforms = new Transform?[paths.Count];
        renderers = new SpriteRenderer?[paths.Count];
        for (var i = 0; i < paths.Count; i++)
        {
            var target = Find(owner, paths[i]);
            if (target is null)
            {
                log.Warning($"animator on '{owner.Name}': clip '{clip.Name}' animates '{paths[i]}', which is not there");
                continue;
            }
            transforms[i] = target.Transform;
            renderers[i] = target.GetComponent<SpriteRenderer>();
        }
        var timelines = clip.TimelineArray;
        for (var i = 0; i < timelines.Length; i++)
        {
            var t = timelines[i];
            // A missing object was already reported by the loop above, so this warns only where
            // the object was found but has no renderer to colour.
            if (t.Property is TimelineProperty.Color or TimelineProperty.Alpha && transforms[t.Target] is not null && renderers[t.Target] is null)
            {
                log.Warning($"animator on '{owner.Name}': clip '{clip.Name}' colours '{paths[t.Target]}', which has no sprite renderer");
            }
        }
    }

    /// <summary>Sets everything the clip drives to its values at <paramref name="time"/> (clip seconds).</summary>
    public void Apply(float time)
    {
        var timelines = clip.TimelineArray;
        for (var i = 0; i < timelines.Length; i++)
        {
            var timeline = timelines[i];
            var curve = timeline.Curve;
            // One lookup by time gives the key and blend with which all components of this
            // timeline are then read.
            curve.Locate(time, out var key, out var blend);
            var transform = transforms[timeline.Target];
            if (transform is null)
            {
                continue;
            }
            switch (timeline.Property)
            {
                case TimelineProperty.Translate:
                    // The timeline carries only x and y, so the current z is read back and kept;
                    // writing a constant would change the drawing depth.
                    var z = transform.LocalPosition.Z;
                    transform.LocalPosition = new Vector3(curve.Value(key, blend, 0), curve.Value(key, blend, 1), z);
                    break;
                case TimelineProperty.Rotate:
                    var angles = transform.LocalEulerAngles;
                    transform.LocalEulerAngles = angles with { Z = curve.Value(key, blend, 0) };
                    break;
                case TimelineProperty.Scale:
                    var depth = transform.LocalScale.Z;
                    transform.LocalScale = new Vector3(curve.Value(key, blend, 0), curve.Value(key, blend, 1), depth);
                    break;
                // Without a renderer the guard fails, no case matches and the timeline has no
                // effect.
                case TimelineProperty.Color when renderers[timeline.Target] is { } renderer:
                    renderer.Color = new Color(curve.Value(key, blend, 0), curve.Value(key, blend, 1), curve.Value(key, blend, 2), curve.Value(key, blend, 3));
                    break;
                case TimelineProperty.Alpha when renderers[timeline.Target] is { } renderer:
                    // Keeps the red, green and blue already there. Timelines apply in array order,
                    // so a colour timeline after this one replaces the alpha with its own.
                    renderer.Color = renderer.Color.WithAlpha(curve.Value(key, blend, 0));
                    break;
            }
        }
    }

    /// <summary>
    /// Goes down one child per name: for "A/B", A is sought under the owner and B under A, and the
    /// first miss gives null.
    /// </summary>
    private static GameObject? Find(GameObject owner, string path)
    {
        if (path.Length == 0)
        {
            return owner;
        }
        GameObject? current = owner;
        foreach (var name in path.Split('/'))
        {
            current = current.FindChild(name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }
}
