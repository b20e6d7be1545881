using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// A piece of the travel world: scenery, an obstacle or a coin. It is taken from its layer's pool,
/// placed beyond the edge, shown from the first step in which it reaches into the view, and goes
/// back to the pool once it has wholly left on the far side.
/// </summary>
public class ParalaxItem : Component
{
    /// <summary>The pool the item came from, and its template's place in it.</summary>
    public ObjectPoolControllerList? objectPool;
    public int objectPrefabId;

    /// <summary>Level data: the piece's width and height at scale 1, centred on its object.</summary>
    public Vector2 size = new(0.5f, 0.5f);

    /// <summary>Level data: whether a new piece may not overlap the outlines already in the world.</summary>
    public bool isCheckToIntersect = true;

    /// <summary>Level data: the piece joins its predecessor without a gap (road, pavement).</summary>
    public bool isStickyItem;

    /// <summary>Level data: the outline for the overlap test; none never blocks.</summary>
    public ParalaxOutline? intersectCollider;

    /// <summary>Level data: the picture, and the names it draws one from each time it is placed.</summary>
    public SpriteRenderControllier? selfSprite;
    public string[]? list_ImageString;

    public actionParalaxItem? OnParalaxItemShow;
    public actionParalaxItem? OnParalaxItemHide;

    protected bool isShow;
    protected int selfItemTypeEnum;

    private readonly List<Collider2D> colliders = new();
    private bool[] collidersEnabled = Array.Empty<bool>();
    private Vector3 restScale = Vector3.One;
    private Vector3 restRotation;

    public bool IsShow => isShow;

    /// <summary>Whether the piece has colliders (the pool parks such pieces instead of switching them off).</summary>
    public bool HasColliders => colliders.Count > 0;

    /// <summary>The item's kind number, set by derived items.</summary>
    public int SelfItemTypeEnum => selfItemTypeEnum;

    /// <summary>The width and height in world units, with the object's scale.</summary>
    public Vector2 WorldSize
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
        }
    }

    protected override void Awake()
    {
        restScale = Transform.LocalScale;
        restRotation = Transform.LocalEulerAngles;
        GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        collidersEnabled = new bool[colliders.Count];
        for (var i = 0; i < colliders.Count; i++)
        {
            collidersEnabled[i] = colliders[i].Enabled;
        }
        // Every picture this piece may show is cut now, so a rare one shown late costs nothing then.
        if (selfSprite?.aset is { } atlas && list_ImageString is { } names)
        {
            for (var i = 0; i < names.Length; i++)
            {
                atlas.FindSprite(names[i]);
            }
        }
    }

    /// <summary>Readies the item for a new placement: not shown, a picture drawn, its kind set.</summary>
    public virtual void Init()
    {
        isShow = false;
        SetImg();
        SetItemTypeEnum();
    }

    /// <summary>Moves the item along the travel direction and shows or removes it at the view's edges.</summary>
    public void SetShift(float shift, DIRECTION_MODE dMode)
    {
        if (dMode is not (DIRECTION_MODE.horizontal or DIRECTION_MODE.vertical))
        {
            return;
        }
        var local = Transform.LocalPosition;
        if (dMode == DIRECTION_MODE.horizontal)
        {
            local.X += shift;
        }
        else
        {
            local.Y += shift;
        }
        Transform.LocalPosition = local;
        var position = Transform.Position;
        var half = WorldSize / 2f;
        var view = UsefulFeatures.CameraSize / 2f;
        var (centre, extent, edge) = dMode == DIRECTION_MODE.horizontal
            ? (position.X, half.X, view.X)
            : (position.Y, half.Y, view.Y);
        if (isShow)
        {
            if (centre + extent < -edge)
            {
                DestroyItem();
            }
        }
        else if (centre - extent < edge)
        {
            OnParalaxItemShow?.Invoke(this);
            isShow = true;
            OnShow();
        }
    }

    /// <summary>The item leaves the world: its layer lets it go and it returns to its pool.</summary>
    public void DestroyItem()
    {
        OnParalaxItemHide?.Invoke(this);
        OnHide();
        if (objectPool is { } pool)
        {
            pool.addObject(this);
        }
        else
        {
            GameObject.Destroy();
        }
    }

    /// <summary>
    /// Puts the item back as its template made it: no tween left running (a bobbing balloon would
    /// drift back), colliders as they were (a barrier that crashed a car is switched off), its own
    /// scale and turn. The pool calls this on return and again on reuse.
    /// </summary>
    public virtual void ResetForPool()
    {
        World.Tweens.Stop(GameObject, true);
        OnParalaxItemShow = null;
        OnParalaxItemHide = null;
        isShow = false;
        Transform.LocalScale = restScale;
        Transform.LocalEulerAngles = restRotation;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsAlive)
            {
                colliders[i].Enabled = collidersEnabled[i];
            }
        }
    }

    /// <summary>Called when the item is accepted into the world.</summary>
    public virtual void SetUserParam()
    {
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnHide()
    {
    }

    public virtual void SetItemTypeEnum()
    {
    }

    private void SetImg()
    {
        if (selfSprite is null || list_ImageString is not { Length: > 0 } names)
        {
            return;
        }
        selfSprite.SetTextureByName(names[GameRandom.Range(0, names.Length)]);
    }
}
