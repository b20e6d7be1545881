namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Gives every name of a file (a skeleton's sprites, a controller's triggers) one index, so that the
/// frame loop works with indexes and never looks a name up.
/// </summary>
internal sealed class NameTable
{
    private readonly List<string> names = new();

    /// <summary>The name's index, added when new; -1 for no name.</summary>
    public int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        var index = names.IndexOf(name);
        if (index < 0)
        {
            names.Add(name);
            index = names.Count - 1;
        }
        return index;
    }

    public string[] ToArray() => names.ToArray();
}
