namespace ParcelRelay.Game.Audio;

/// <summary>Resource paths joined from their parts once, so a sound asked for again builds no string.</summary>
internal sealed class AudioPathCache
{
    private readonly Dictionary<(string Folder, string Name), string> joined = new();
    private readonly Dictionary<(string Folder, string Language, string Name), string> byLanguage = new();

    /// <summary><paramref name="folder"/> followed by <paramref name="name"/>.</summary>
    public string Join(string folder, string name)
    {
        if (!joined.TryGetValue((folder, name), out var path))
        {
            path = folder + name;
            joined.Add((folder, name), path);
        }
        return path;
    }

    /// <summary><paramref name="folder"/>, the language folder and <paramref name="name"/>: "Sounds/Voice/en/Hello".</summary>
    public string Join(string folder, string language, string name)
    {
        if (!byLanguage.TryGetValue((folder, language, name), out var path))
        {
            path = string.Concat(folder, language, "/", name);
            byLanguage.Add((folder, language, name), path);
        }
        return path;
    }
}
