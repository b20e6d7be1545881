namespace ParcelRelay.Engine.Animation;

/// <summary>Gives every sprite name of a skeleton one index, so that drawing never looks a name up.</summary>
internal sealed class AttachmentNameTable
{
    private readonly List<string> names = new();

    /// <summary>The name's index, added when new; -1 for no name (an empty slot).</summary>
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
