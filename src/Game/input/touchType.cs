namespace ParcelRelay.Game.Input;

/// <summary>How a watched object is hit-tested, and which component of it is used for that.</summary>
public enum touchType
{
    touchTestBy_none = 0,
    /// <summary>A 2D box collider (through the physics point query).</summary>
    touchTestBy_collider = 1,
    touchTestBy_polygonCollider = 2,
    /// <summary>The box of any renderer on the object.</summary>
    touchTestBy_mesh = 3,
    /// <summary>The box of any renderer on the object (animated characters).</summary>
    touchTestBy_skinnedmesh = 4,
    touchTestBy_objectSizeGetter = 5,
    touchTestBy_SpriteRender = 6,
}
