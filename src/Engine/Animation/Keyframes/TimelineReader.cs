/*
 * Turns the JSON timelines of one target into PropertyTimeline objects appended to the caller's
 * list. Read maps each member name to a property, refuses those the target may not have, and lets
 * ReadCurve build the curve. ReadCurve goes over the key array twice: Times validates the keys and
 * collects their times, then the second pass fills in values and stepped flags. Bad input raises a
 * FormatException whose text carries the path built up in "where"; timelines added before the
 * failure stay in the list.
 */
using System.Text.Json;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Reads the timelines of one target: an object whose members are "translate", "rotate", "scale",
/// "color" and "alpha", each an array of keys. Every key has "time" (seconds, default 0) and
/// optionally "curve": "stepped" (hold until the next key; the default is "linear"), plus its
/// values: translate and scale "x" and "y", rotate "angle" (degrees), color "color" ("rrggbbaa"),
/// alpha "alpha" (0..1).
/// </summary>
internal static class TimelineReader
{
    /// <param name="handledElsewhere">A member the caller reads itself (a slot's "attachment"), or null.</param>
    public static void Read(
        JsonElement timelines,
        int target,
        bool transforms,
        bool colours,
        string? handledElsewhere,
        List<PropertyTimeline> into,
        string where)
    {
        foreach (var member in timelines.EnumerateObject())
        {
            // Must come before PropertyOf, which throws on any name outside its five. A null here
            // matches no member, so nothing is skipped.
            if (member.Name == handledElsewhere)
            {
                continue;
            }
            var property = PropertyOf(member.Name, where);
            var isTransform = property is TimelineProperty.Translate or TimelineProperty.Rotate or TimelineProperty.Scale;
            // The transforms flag admits translate, rotate and scale; the colours flag admits
            // color and alpha. With transforms false, a "rotate" member is refused even when
            // colours is true.
            if (isTransform ? !transforms : !colours)
            {
                throw new FormatException($"{where}: '{member.Name}' cannot be animated here");
            }
            if (member.Value.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException($"{where}: '{member.Name}' must be an array of keys");
            }
            into.Add(new PropertyTimeline(target, property, ReadCurve(member.Value, property, $"{where}.{member.Name}")));
        }
    }

    /// <summary>The key times of an array of keys, checked to ascend; shared with non-numeric timelines.</summary>
    public static float[] Times(JsonElement keys, string where)
    {
        var times = new float[keys.GetArrayLength()];
        // Refused here, where the message can name the place; KeyframeCurve rejects an empty curve
        // too, but without it.
        if (times.Length == 0)
        {
            throw new FormatException($"{where}: needs at least one key");
        }
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            if (key.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"{where}: key {i} must be an object");
            }
            times[i] = JsonFields.Number(key, "time", 0f, $"{where}[{i}]");
            // KeyTimes searches these times by halving, so they may not go down. Equal neighbours
            // pass: with 0, 0.5, 0.5 the search at 0.5 lands on the last key, which makes the
            // value jump there.
            if (times[i] < 0f || (i > 0 && times[i] < times[i - 1]))
            {
                throw new FormatException($"{where}[{i}]: key times must start at 0 or later and ascend");
            }
            i++;
        }
        return times;
    }

    private static KeyframeCurve ReadCurve(JsonElement keys, TimelineProperty property, string where)
    {
        var times = Times(keys, where);
        // Must agree with the number of elements ReadValues writes for the property; rotate and
        // alpha take the single-value default.
        var components = property switch
        {
            TimelineProperty.Translate or TimelineProperty.Scale => 2,
            TimelineProperty.Color => 4,
            _ => 1,
        };
        var values = new float[times.Length * components];
        var stepped = new bool[times.Length];
        var i = 0;
        foreach (var key in keys.EnumerateArray())
        {
            var at = $"{where}[{i}]";
            stepped[i] = ReadInterpolation(key, at);
            // The slice writes straight into the shared array, key after key: for a colour, key 2
            // fills elements 8 to 11.
            ReadValues(key, property, values.AsSpan(i * components, components), at);
            i++;
        }
        return new KeyframeCurve(times, values, stepped, components);
    }

    private static bool ReadInterpolation(JsonElement key, string where) => JsonFields.Text(key, "curve", where) switch
    {
        null or "linear" => false,
        "stepped" => true,
        var other => throw new FormatException($"{where}: curve '{other}' is neither linear nor stepped"),
    };

    /// <summary>
    /// A value left out takes the property's neutral default, not the previous key's value: a scale
    /// key with only "x" 2 becomes (2, 1).
    /// </summary>
    private static void ReadValues(JsonElement key, TimelineProperty property, Span<float> into, string where)
    {
        switch (property)
        {
            case TimelineProperty.Translate:
                into[0] = JsonFields.Number(key, "x", 0f, where);
                into[1] = JsonFields.Number(key, "y", 0f, where);
                break;
            case TimelineProperty.Scale:
                into[0] = JsonFields.Number(key, "x", 1f, where);
                into[1] = JsonFields.Number(key, "y", 1f, where);
                break;
            case TimelineProperty.Rotate:
                into[0] = JsonFields.Number(key, "angle", 0f, where);
                break;
            case TimelineProperty.Alpha:
                into[0] = JsonFields.Number(key, "alpha", 1f, where);
                break;
            case TimelineProperty.Color:
                var color = JsonFields.ColorOr(key, "color", Color.White, where);
                into[0] = color.R;
                into[1] = color.G;
                into[2] = color.B;
                into[3] = color.A;
                break;
        }
    }

    /// <summary>
    /// The match is case-sensitive, so "Scale" is an unknown timeline.
    /// </summary>
    private static TimelineProperty PropertyOf(string name, string where) => name switch
    {
        "translate" => TimelineProperty.Translate,
        "rotate" => TimelineProperty.Rotate,
        "scale" => TimelineProperty.Scale,
        "color" => TimelineProperty.Color,
        "alpha" => TimelineProperty.Alpha,
        _ => throw new FormatException($"{where}: unknown timeline '{name}'"),
    };
}
