namespace ParcelRelay.Engine.Animation;

/// <summary>Finds an item by name in the first <c>count</c> items of an array; -1 when absent.</summary>
internal static class NamedIndex
{
    public static int Of<T>(T[] items, int count, string name) where T : INamed
    {
        for (var i = 0; i < count; i++)
        {
            if (items[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
