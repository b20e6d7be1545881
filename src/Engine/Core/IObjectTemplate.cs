namespace ParcelRelay.Engine.Core;

/// <summary>Builds a fresh object tree: a level, or a piece that a level copies at run time.</summary>
public interface IObjectTemplate
{
    /// <summary>Builds the tree under <paramref name="parent"/> (or at the top) and returns its root.</summary>
    GameObject Build(World world, Transform? parent);
}
