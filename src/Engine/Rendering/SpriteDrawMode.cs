namespace ParcelRelay.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size, times the object's scale.</summary>
    Simple,
    /// <summary>The sprite stretched to the renderer's <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
