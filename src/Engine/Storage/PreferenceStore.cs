/*
 * Holds preferences in two sorted dictionaries, one for integers and one for strings, and copies
 * them to and from a JSON file. The constructor loads the file once; after that, reads and changes
 * touch memory only, and nothing reaches the disk until Flush is called. Load and Parse accept the
 * layout that Serialize writes, an object with an "ints" and a "strings" section, so the two sides
 * must change together. Content that can't be parsed goes through SetAside, and the store then
 * starts empty.
 */
using System.Text;
using System.Text.Json;
using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Storage;

/// <summary>
/// Integers and strings under string keys, kept in prefs.json in the data folder. Every flush
/// writes a temporary file, syncs it to disk and renames it over the old one, so a crash or a
/// pulled plug leaves either the old or the new file, never half of one. A file that can't be read
/// is moved aside with one warning and the defaults are used. With no folder (tests) the store
/// lives in memory only.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    /// <summary>
    /// Sorted by ordinal key order, so the same values are written in the same order whatever order
    /// they were set in.
    /// </summary>
    private readonly SortedDictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private readonly string? path;
    /// <summary>
    /// True after a failed flush, so that repeated failures give one warning; a successful flush
    /// resets it and a later failure is reported again.
    /// </summary>
    private bool writeFailed;

    public PreferenceStore(string? folder, EngineLog log)
    {
        this.log = log;
        path = folder is null ? null : Path.Combine(folder, FileName);
        Load();
    }

    public string? FilePath => path;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>
    /// A key that holds a string counts as absent here and gives the default; GetString treats
    /// integers the same way.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        // Setting a value removes the key from the other dictionary, so a key changes type instead
        // of holding an integer and a string at once.
        strings.Remove(key);
        ints[key] = value;
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        // A null value is stored as an empty string, so the key still exists afterwards.
        strings[key] = value ?? "";
    }

    public void DeleteKey(string key)
    {
        ints.Remove(key);
        strings.Remove(key);
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
    }

    /// <summary>Writes the store to disk; a failure is one warning and the values stay in memory.</summary>
    public void Flush()
    {
        if (path is null)
        {
            return;
        }
        // The temporary file sits in the same folder as the real one, so the move below is a
        // rename within one file system and not a copy.
        var temporary = path + ".tmp";
        try
        {
            // The folder may not exist before the first save; creating one that exists does
            // nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The block closes the stream before the move, because an open file that isn't shared
            // can't be renamed on Windows.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                // Without this the rename could reach the disk before the data does, and a power
                // cut could leave an empty or partial file under the real name.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
            {
                log.Warning($"cannot save preferences to {path}: {e.Message}; they are kept for this run only");
            }
            writeFailed = true;
            TryDelete(temporary);
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // The writer buffers its output, so it must be disposed before the bytes are taken from
        // the stream; otherwise the end of the JSON would be missing.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteStartObject("ints");
            foreach (var (key, value) in ints)
            {
                writer.WriteNumber(key, value);
            }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var (key, value) in strings)
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load()
    {
        // On a first run there is no file, which is normal and gives no warning.
        if (path is null || !File.Exists(path))
        {
            return;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or DecoderFallbackException or FormatException)
        {
            // Parse fills the dictionaries as it goes, so entries read before the error are
            // dropped to avoid a mix of saved values and defaults.
            ints.Clear();
            strings.Clear();
            SetAside(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read preferences {path}: {e.Message}; using defaults");
        }
    }

    /// <summary>
    /// Reads both sections into the dictionaries and throws at the first thing that doesn't fit; an
    /// empty file already fails in JsonDocument.Parse. If a key appears twice in a section, the
    /// last value wins.
    /// </summary>
    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"'{section.Name}' is not an object");
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                // The order of the cases matters: the first two take well-typed entries, and the
                // third catches what they refused, such as 1.5 or a number beyond 32 bits under
                // "ints". Entries of a section with another name are ignored, and the next flush
                // doesn't write them back.
                switch (section.Name)
                {
                    case "ints" when entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var number):
                        ints[entry.Name] = number;
                        break;
                    case "strings" when entry.Value.ValueKind == JsonValueKind.String:
                        strings[entry.Name] = entry.Value.GetString()!;
                        break;
                    case "ints" or "strings":
                        throw new InvalidDataException($"'{section.Name}.{entry.Name}' has the wrong type");
                }
            }
        }
    }

    private void SetAside(string reason)
    {
        var aside = path + ".corrupt";
        // Looks for a free name so that earlier set-aside files survive: prefs.json.corrupt first,
        // then prefs.json.corrupt-1, prefs.json.corrupt-2 and so on.
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{n}";
        }
        try
        {
            File.Move(path!, aside);
            log.Warning($"preferences {path} were unreadable ({reason}); moved to {aside}, using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"preferences {path} were unreadable ({reason}) and could not be moved aside: {e.Message}; using defaults");
        }
    }

    /// <summary>
    /// Cleans up after a failed flush. Its own failure is swallowed, so Flush doesn't throw for a
    /// leftover file after it has handled the real error.
    /// </summary>
    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next flush overwrites it.
        }
    }
}
