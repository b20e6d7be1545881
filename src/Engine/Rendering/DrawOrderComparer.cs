namespace ParcelRelay.Engine.Rendering;

/// <summary>Sorting order first, then far z before near z, then tree order.</summary>
internal sealed class DrawOrderComparer : IComparer<DrawOrder>
{
    public static readonly DrawOrderComparer Instance = new();

    public static readonly Comparison<DrawOrder> Comparison = Instance.Compare;

    public int Compare(DrawOrder a, DrawOrder b)
    {
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }
        if (a.Z != b.Z)
        {
            return b.Z.CompareTo(a.Z);
        }
        return a.TreeIndex.CompareTo(b.TreeIndex);
    }
}
