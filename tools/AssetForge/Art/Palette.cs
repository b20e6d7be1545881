using System.Text.Json;
using System.Text.RegularExpressions;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// The one place where the art's colours and line widths live. SVG sources name them as
/// <c>{{token}}</c>; the forge replaces every token before rendering, so a colour changes
/// everywhere at once.
/// </summary>
public sealed partial class Palette
{
    private readonly Dictionary<string, string> tokens;

    private Palette(Dictionary<string, string> tokens) => this.tokens = tokens;

    public static Palette Load(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        var tokens = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var section in document.RootElement.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                tokens[entry.Name] = entry.Value.ValueKind == JsonValueKind.String
                    ? entry.Value.GetString()!
                    : entry.Value.GetRawText();
            }
        }
        return new Palette(tokens);
    }

    /// <summary>Replaces every <c>{{token}}</c>; unknown tokens are collected in <paramref name="unknown"/>.</summary>
    public string Apply(string text, ICollection<string> unknown) =>
        TokenPattern().Replace(text, match =>
        {
            var key = match.Groups[1].Value;
            if (tokens.TryGetValue(key, out var value))
            {
                return value;
            }
            unknown.Add(key);
            return "#ff00ff";
        });

    [GeneratedRegex(@"\{\{\s*([A-Za-z0-9_]+)\s*\}\}")]
    private static partial Regex TokenPattern();
}
