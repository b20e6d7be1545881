using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Input;

/// <summary>
/// One object on a touch controller's watch list. The same record stands in every list of the
/// controller that holds it, so what one list changes the others see.
/// </summary>
public sealed class WatchTouchableObjects
{
    // Past this the object has caught up with the finger.
    private const float CaughtUpSquared = 1e-10f;
    // The share of each finger step by which a lifted object catches up.
    private const float CatchUpRate = 0.15f;

    private readonly GameObject selfObj;
    private readonly BoxCollider2D? selfBoxCollider2D;
    private readonly Renderer? selfSkinnedMeshRenderer;
    private readonly Renderer? selfMeshRenderer;
    private readonly SpriteRenderer? selfSpriteRenderer;
    private readonly objectSizeGetter? selfObjectSizeGetter;
    private readonly touchType selfTouchType;
    private readonly Component? selfComponent;
    private PolygonCollider2D? selfPolygonCollider2D;
    private Rigidbody2D? selfRigidbody2D;
    private float zOrder;
    private Vector3 pointTouchDown;
    private Vector3 pointStartPosition;
    private Vector3 pointStartLocalPosition;
    private Vector3 pointPrevPosition;
    private Vector3 velocityMovement;
    private Vector2 objectUnderTouchDistance;
    private int touchFingerId;
    private bool isMoving;

    public WatchTouchableObjects(GameObject obj, touchType touchType, Component? component, bool isMoving, float zOrder,
        Rigidbody2D? rigidbody2D)
    {
        selfObj = obj;
        selfTouchType = touchType;
        selfComponent = component;
        this.isMoving = isMoving;
        this.zOrder = zOrder;
        selfRigidbody2D = rigidbody2D;
        switch (touchType)
        {
            case touchType.touchTestBy_collider:
                selfBoxCollider2D = obj.GetComponent<BoxCollider2D>();
                break;
            case touchType.touchTestBy_polygonCollider:
                selfPolygonCollider2D = obj.GetComponent<PolygonCollider2D>();
                break;
            case touchType.touchTestBy_mesh:
                selfMeshRenderer = obj.GetComponent<Renderer>();
                break;
            case touchType.touchTestBy_skinnedmesh:
                selfSkinnedMeshRenderer = obj.GetComponent<Renderer>();
                break;
            case touchType.touchTestBy_objectSizeGetter:
                selfObjectSizeGetter = obj.GetComponent<objectSizeGetter>();
                break;
            case touchType.touchTestBy_SpriteRender:
                selfSpriteRenderer = obj.GetComponent<SpriteRenderer>();
                break;
        }
    }

    public GameObject SelfObj => selfObj;
    public touchType SelfTouchType => selfTouchType;
    public Component? SelfComponent => selfComponent;
    public BoxCollider2D? SelfBoxCollider2D => selfBoxCollider2D;
    public Renderer? SelfMeshRenderer => selfMeshRenderer;
    public Renderer? SelfSkinnedMeshRenderer => selfSkinnedMeshRenderer;
    public SpriteRenderer? SelfSpriteRenderer => selfSpriteRenderer;
    public objectSizeGetter? SelfObjectSizeGetter => selfObjectSizeGetter;

    public PolygonCollider2D? SelfPolygonCollider2D { get => selfPolygonCollider2D; set => selfPolygonCollider2D = value; }
    public Rigidbody2D? SelfRigidbody2D { get => selfRigidbody2D; set => selfRigidbody2D = value; }
    public float ZOrder { get => zOrder; set => zOrder = value; }
    public Vector3 PointTouchDown { get => pointTouchDown; set => pointTouchDown = value; }
    public Vector3 PointStartPosition { get => pointStartPosition; set => pointStartPosition = value; }
    public Vector3 PointStartLocalPosition { get => pointStartLocalPosition; set => pointStartLocalPosition = value; }
    public Vector3 PointPrevPosition { get => pointPrevPosition; set => pointPrevPosition = value; }
    public Vector3 VelocityMovement { get => velocityMovement; set => velocityMovement = value; }
    public Vector2 ObjectUnderTouchDistance { get => objectUnderTouchDistance; set => objectUnderTouchDistance = value; }
    public int TouchFingerId { get => touchFingerId; set => touchFingerId = value; }
    public bool IsMoving { get => isMoving; set => isMoving = value; }

    /// <summary>Where the object is now, at the depth it had when pressed.</summary>
    public Vector3 PointTouchUp
    {
        get
        {
            var position = selfObj.Transform.Position;
            return new Vector3(position.X, position.Y, pointStartPosition.Z);
        }
    }

    /// <summary>The object's rectangle in world units (for a box collider x and y are its centre).</summary>
    public Rect ObjectRect => GetObjectRect();

    /// <summary>Remembers how far the press lies above the object's rectangle, to lift the object onto the finger.</summary>
    public void CalculateDistanceUnderTouch() =>
        objectUnderTouchDistance = new Vector2(0f, pointTouchDown.Y - GetObjectRect().Y);

    /// <summary>
    /// Takes a finger step (previous minus current position) and returns the object's step: while an
    /// offset remains, the object climbs 15 % faster (or falls 15 % slower) than the finger until it
    /// has made the offset up.
    /// </summary>
    public Vector2 CompensateDistanceUnderTouch(Vector2 moveDelta)
    {
        if (objectUnderTouchDistance.LengthSquared() < CaughtUpSquared)
        {
            return moveDelta;
        }
        var c = objectUnderTouchDistance.X;
        var stepX = MathF.Abs(moveDelta.X * CatchUpRate) * MathF.Sign(c);
        var remainingX = c - stepX < 0f ? 0f : c - stepX;
        var e = objectUnderTouchDistance.Y;
        var f = MathF.Abs(moveDelta.Y * CatchUpRate) * MathF.Sign(e);
        if (e - f < 0f)
        {
            f = e;
        }
        objectUnderTouchDistance = new Vector2(remainingX, e - f);
        return new Vector2(moveDelta.X, moveDelta.Y - f);
    }

    private Rect GetObjectRect()
    {
        var position = selfObj.Transform.Position;
        if (selfBoxCollider2D is not null)
        {
            var box = selfBoxCollider2D.Bounds;
            return new Rect(box.Center.X, box.Center.Y, box.Size.X, box.Size.Y);
        }
        if (selfPolygonCollider2D is not null)
        {
            var box = selfPolygonCollider2D.Bounds;
            return new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y);
        }
        if (selfObjectSizeGetter is not null)
        {
            return selfObjectSizeGetter.ObjectRect;
        }
        var renderer = selfMeshRenderer ?? selfSpriteRenderer;
        if (renderer is not null)
        {
            var size = renderer.Bounds.Size;
            return new Rect(position.X - size.X / 2f, position.Y - size.Y / 2f, size.X, size.Y);
        }
        return default;
    }
}
