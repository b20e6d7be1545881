using System.Text.Json;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Reads an animator controller file (JSON; comments and trailing commas allowed). Lengths are
/// world units, angles degrees, times seconds.
/// <code>
/// {
///   "defaultState": "Walk",                     // optional: the first state otherwise
///   "clips": {
///     "Walk": {
///       "loop": true,                           // default false: the last frame holds
///       "duration": 1.0,                        // optional: the last key's time otherwise
///       "targets": {                            // "" is the object itself, "A/B" a child's child
///         "":      { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.5, "x": 0, "y": 0.05 } ] },
///         "Arm":   { "rotate": [ { "time": 0, "angle": -10 }, { "time": 0.5, "angle": 10 } ] },
///         "Face":  { "scale": [ { "time": 0, "x": 1, "y": 1, "curve": "stepped" } ],
///                    "color": [ { "time": 0, "color": "ffffffff" } ],     // its sprite renderer
///                    "alpha": [ { "time": 0, "alpha": 1 } ] }
///       }
///     }
///   },
///   "states": [
///     { "name": "Walk", "clip": "Walk", "speed": 1,
///       "transitions": [ { "to": "Idle", "trigger": "OnIdle" } ] },
///     { "name": "Jump", "clip": "Jump",
///       "transitions": [ { "to": "Idle", "exitTime": 1 } ] },   // at the clip's end
///     { "name": "Idle" }                                         // no clip: a still state
///   ],
///   "anyState": [ { "to": "Jump", "trigger": "OnJump" } ]        // from whatever state
/// }
/// </code>
/// Keys give the values outright: a position key sets the local x and y (z, the drawing depth,
/// stays), a rotate key the local z angle, a scale key the local x and y scale. A transition needs
/// a trigger, an exit time or both. Every fault is a <see cref="FormatException"/> naming where.
/// </summary>
public static class AnimatorControllerReader
{
    public static AnimatorController Parse(string text)
    {
        using var document = JsonFields.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("an animator controller file must hold an object");
        }
        var clips = ReadClips(root);
        var stateArray = JsonFields.OptionalArray(root, "states", "controller");
        if (stateArray.ValueKind != JsonValueKind.Array || stateArray.GetArrayLength() == 0)
        {
            throw new FormatException("controller: 'states' must list at least one state");
        }
        var names = StateNames(stateArray);
        var triggers = new NameTable();
        var states = new AnimatorState[names.Length];
        var i = 0;
        foreach (var state in stateArray.EnumerateArray())
        {
            states[i] = ReadState(i, names[i], state, clips, names, triggers);
            i++;
        }
        var defaultName = JsonFields.Text(root, "defaultState", "controller");
        var defaultState = defaultName is null ? 0 : Array.IndexOf(names, defaultName);
        if (defaultState < 0)
        {
            throw new FormatException($"controller: default state '{defaultName}' is not a state");
        }
        var any = ReadTransitions(JsonFields.OptionalArray(root, "anyState", "controller"), names, triggers, "anyState");
        return new AnimatorController(states, defaultState, any, triggers.ToArray());
    }

    private static string[] StateNames(JsonElement stateArray)
    {
        var names = new string[stateArray.GetArrayLength()];
        var i = 0;
        foreach (var state in stateArray.EnumerateArray())
        {
            var where = $"states[{i}]";
            if (state.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"{where}: must be an object");
            }
            names[i] = JsonFields.RequiredText(state, "name", where);
            if (Array.IndexOf(names, names[i], 0, i) >= 0)
            {
                throw new FormatException($"{where}: a second state named '{names[i]}'");
            }
            i++;
        }
        return names;
    }

    private static Dictionary<string, AnimatorClip> ReadClips(JsonElement root)
    {
        var clips = new Dictionary<string, AnimatorClip>(StringComparer.Ordinal);
        var list = JsonFields.OptionalObject(root, "clips", "controller");
        if (list.ValueKind != JsonValueKind.Object)
        {
            return clips;
        }
        foreach (var member in list.EnumerateObject())
        {
            clips[member.Name] = ReadClip(member.Name, member.Value);
        }
        return clips;
    }

    private static AnimatorClip ReadClip(string name, JsonElement clip)
    {
        var where = $"clips.{name}";
        if (clip.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"{where}: must be an object");
        }
        var paths = new List<string>();
        var timelines = new List<PropertyTimeline>();
        var targets = JsonFields.OptionalObject(clip, "targets", where);
        if (targets.ValueKind == JsonValueKind.Object)
        {
            foreach (var target in targets.EnumerateObject())
            {
                var at = $"{where}.targets['{target.Name}']";
                if (target.Value.ValueKind != JsonValueKind.Object)
                {
                    throw new FormatException($"{at}: must be an object");
                }
                paths.Add(target.Name);
                TimelineReader.Read(target.Value, paths.Count - 1, transforms: true, colours: true, null, timelines, at);
            }
        }
        var loop = JsonFields.Flag(clip, "loop", false, where);
        float? duration = clip.TryGetProperty("duration", out _) ? MathF.Max(0f, JsonFields.Number(clip, "duration", 0f, where)) : null;
        return new AnimatorClip(name, loop, paths.ToArray(), timelines.ToArray(), duration);
    }

    private static AnimatorState ReadState(int index, string name, JsonElement state, Dictionary<string, AnimatorClip> clips, string[] names, NameTable triggers)
    {
        var where = $"states[{index}]";
        var clipName = JsonFields.Text(state, "clip", where);
        AnimatorClip clip;
        if (clipName is null)
        {
            clip = new AnimatorClip(name, false, Array.Empty<string>(), Array.Empty<PropertyTimeline>());
        }
        else if (!clips.TryGetValue(clipName, out clip!))
        {
            throw new FormatException($"{where}: no clip named '{clipName}'");
        }
        var speed = JsonFields.Number(state, "speed", 1f, where);
        if (speed < 0f)
        {
            throw new FormatException($"{where}: speed must not be negative");
        }
        var transitions = ReadTransitions(JsonFields.OptionalArray(state, "transitions", where), names, triggers, $"{where}.transitions");
        return new AnimatorState(index, name, clip, speed, transitions);
    }

    private static AnimatorTransition[] ReadTransitions(JsonElement array, string[] names, NameTable triggers, string where)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            return Array.Empty<AnimatorTransition>();
        }
        var transitions = new AnimatorTransition[array.GetArrayLength()];
        var i = 0;
        foreach (var transition in array.EnumerateArray())
        {
            var at = $"{where}[{i}]";
            if (transition.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"{at}: must be an object");
            }
            var toName = JsonFields.RequiredText(transition, "to", at);
            var to = Array.IndexOf(names, toName);
            if (to < 0)
            {
                throw new FormatException($"{at}: no state named '{toName}'");
            }
            var trigger = triggers.IndexOf(JsonFields.Text(transition, "trigger", at));
            float? exitTime = transition.TryGetProperty("exitTime", out _) ? JsonFields.Number(transition, "exitTime", 1f, at) : null;
            if (trigger < 0 && exitTime is null)
            {
                throw new FormatException($"{at}: a transition needs a trigger or an exit time");
            }
            transitions[i++] = new AnimatorTransition(to, trigger, exitTime);
        }
        return transitions;
    }
}
