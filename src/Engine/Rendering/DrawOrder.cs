namespace ParcelRelay.Engine.Rendering;

/// <summary>One renderer's place in the frame's painter's order.</summary>
internal struct DrawOrder
{
    public Renderer Renderer;
    public int SortingOrder;
    public float Z;
    public int TreeIndex;
}
