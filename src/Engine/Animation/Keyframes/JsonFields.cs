/*
 * Reads typed values from parsed animation JSON. Parse makes the document, and the field readers
 * take an object from it, a property name and a text for the location that starts their error
 * messages. Except in RequiredText, an absent or null property is no error and gives a fallback,
 * null or an Undefined element, while a value of the wrong kind throws. Elements live only as long
 * as their document, so callers must finish reading before disposing it.
 */
using System.Globalization;
using System.Text.Json;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Small readers for the animation files. Every fault becomes a <see cref="FormatException"/> that
/// says where it is, which the resource loader turns into one warning.
/// </summary>
internal static class JsonFields
{
    /// <summary>
    /// By default the parser rejects both comments and trailing commas.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, so the first line is reported as 1.
            throw new FormatException($"not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
    }

    /// <summary>The array under <paramref name="name"/>, or default (Undefined) when it is absent.</summary>
    public static JsonElement OptionalArray(JsonElement parent, string name, string where) =>
        Optional(parent, name, JsonValueKind.Array, "an array", where);

    /// <summary>The object under <paramref name="name"/>, or default (Undefined) when it is absent.</summary>
    public static JsonElement OptionalObject(JsonElement parent, string name, string where) =>
        Optional(parent, name, JsonValueKind.Object, "an object", where);

    public static float Number(JsonElement obj, string name, float fallback, string where)
    {
        // The element must be a JSON object, because TryGetProperty throws
        // InvalidOperationException on other kinds, including Undefined.
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }
        // The kind is tested first because TryGetSingle throws on non-numbers; a value too large
        // for a float, such as 1e39, is refused as well.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out var number) || !float.IsFinite(number))
        {
            throw new FormatException($"{where}: '{name}' must be a number");
        }
        return number;
    }

    public static bool Flag(JsonElement obj, string name, bool fallback, string where)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }
        // Nothing is converted: 1 and "true" both throw.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new FormatException($"{where}: '{name}' must be true or false"),
        };
    }

    /// <summary>
    /// An empty string is returned as it is; only absent or null gives null.
    /// </summary>
    public static string? Text(JsonElement obj, string name, string where)
    {
        if (!obj.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        if (value.ValueKind != JsonValueKind.String)
        {
            throw new FormatException($"{where}: '{name}' must be a string");
        }
        return value.GetString();
    }

    /// <summary>
    /// Absent, null and empty text all fail with the same message.
    /// </summary>
    public static string RequiredText(JsonElement obj, string name, string where) =>
        Text(obj, name, where) is { Length: > 0 } text ? text : throw new FormatException($"{where}: '{name}' is missing");

    /// <summary>A colour written "rrggbb" or "rrggbbaa" in hexadecimal.</summary>
    public static Color HexColor(string text, string where)
    {
        // The length test comes first, so at most eight digits reach the parser and fit a uint;
        // signs, spaces and a 0x prefix are refused.
        if ((text.Length != 6 && text.Length != 8)
            || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            throw new FormatException($"{where}: colour '{text}' must be rrggbb or rrggbbaa");
        }
        if (text.Length == 6)
        {
            // Six digits get an opaque alpha: "ff8000" becomes FF8000FF, which splits below into
            // red 255, green 128, blue 0 and alpha 255.
            bits = (bits << 8) | 0xFF;
        }
        return Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
    }

    /// <summary>
    /// Empty text does not select the fallback; it goes to HexColor and throws.
    /// </summary>
    public static Color ColorOr(JsonElement obj, string name, Color fallback, string where) =>
        Text(obj, name, where) is { } text ? HexColor(text, where) : fallback;

    private static JsonElement Optional(JsonElement parent, string name, JsonValueKind kind, string kindName, string where)
    {
        if (!parent.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            // Callers must check for the Undefined kind before enumerating, which would throw on
            // it.
            return default;
        }
        return value.ValueKind == kind ? value : throw new FormatException($"{where}: '{name}' must be {kindName}");
    }
}
