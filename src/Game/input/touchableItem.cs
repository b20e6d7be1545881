/*
 * Turns the pointer state of each frame into presses and releases, on the object or off it. Awake
 * looks up the collider or renderer that useTouchBy calls for; Update hands the pointer's screen
 * position to Press or Release, which both ask IsHit and report through Notify. Set useTouchBy
 * before Awake: the lookup happens only there, while IsHit reads the setting at every test.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Input;

/// <summary>
/// A touchable component that reads the first finger (or the mouse) by itself, for objects that
/// are not on a level's watch list. Without a callback set, it calls its own overridable handler.
/// </summary>
public class touchableItem : Component
{
    public actionTouches? OnTouchUp;
    public actionTouches? OnTouchUpOutside;
    public actionTouches? OnTouchDown;
    public actionTouches? OnTouchDownOutside;

    /// <summary>Level data: how the object is hit-tested.</summary>
    public touchType useTouchBy;

    /// <summary>Screen position of the last press on the object.</summary>
    public Vector3 touchPosition;

    /// <summary>Screen position of the last release.</summary>
    public Vector3 unTouchPosition;

    protected Collider2D? selfCollider2D;
    protected Renderer? selfRenderer;

    /// <summary>
    /// Reused by every physics query, so a hit test needs no new list.
    /// </summary>
    private readonly List<Collider2D> underPoint = new();

    /// <summary>A box collider's rectangle in the plane (lower-left corner and size); empty for none.</summary>
    public static Rect CalculateBoxColliderRect(BoxCollider2D? boxCollider)
    {
        if (boxCollider is null)
        {
            return default;
        }
        // Position 2, offset 0.5 and width 1 give a left edge of 2 + 0.5 - 0.5 = 2. The
        // transform's scale and rotation are not applied here.
        var p = boxCollider.Transform.Position;
        var size = boxCollider.Size;
        var offset = boxCollider.Offset;
        return new Rect(p.X + offset.X - size.X / 2f, p.Y + offset.Y - size.Y / 2f, size.X, size.Y);
    }

    public static bool MeshContains(Bounds bounds, Vector3 point) => TouchableObjectController.MeshContains(bounds, point);

    protected override void Awake()
    {
        // Types without a case leave both fields null; IsHit then answers false, so each press or
        // release counts as outside.
        switch (useTouchBy)
        {
            case touchType.touchTestBy_collider:
            case touchType.touchTestBy_polygonCollider:
                selfCollider2D = GetComponent<Collider2D>();
                break;
            case touchType.touchTestBy_mesh:
            case touchType.touchTestBy_skinnedmesh:
                selfRenderer = GetComponent<Renderer>();
                break;
            case touchType.touchTestBy_SpriteRender:
                selfRenderer = GetComponent<SpriteRenderer>();
                break;
        }
    }

    protected override void Update()
    {
        var input = World.Input;
        bool began;
        bool ended;
        Vector2 screen;
        if (input.MouseIsPointer)
        {
            (screen, began, ended) = (input.MousePosition, input.MouseButtonDown, input.MouseButtonUp);
        }
        else if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            (screen, began, ended) = (touch.Position, touch.Phase == Engine.Input.TouchPhase.Began, touch.Phase == Engine.Input.TouchPhase.Ended);
        }
        else
        {
            return;
        }
        // Press comes before release, so when both flags are set in one frame the receiver still
        // gets down, then up.
        if (began)
        {
            Press(screen);
        }
        if (ended)
        {
            Release(screen);
        }
    }

    protected virtual void touchUp()
    {
    }

    protected virtual void touchDown()
    {
    }

    protected virtual void touchUpOutside()
    {
    }

    protected virtual void touchDownOutside()
    {
    }

    private void Press(Vector2 screen)
    {
        if (IsHit(screen))
        {
            touchPosition = new Vector3(screen, 0f);
            Notify(OnTouchDown, touchDown);
        }
        else
        {
            Notify(OnTouchDownOutside, touchDownOutside);
        }
    }

    /// <summary>
    /// Tested on its own, without asking where the press began: a finger put down elsewhere and
    /// lifted over the object raises touchUp. Unlike touchPosition, the position is stored for a
    /// miss too.
    /// </summary>
    private void Release(Vector2 screen)
    {
        unTouchPosition = new Vector3(screen, 0f);
        if (IsHit(screen))
        {
            Notify(OnTouchUp, touchUp);
        }
        else
        {
            Notify(OnTouchUpOutside, touchUpOutside);
        }
    }

    /// <summary>
    /// A set callback replaces the overridable handler, so a subclass's override does not run for
    /// that event.
    /// </summary>
    private void Notify(actionTouches? callback, Action fallback)
    {
        if (callback is not null)
        {
            callback(GameObject);
        }
        else
        {
            fallback();
        }
    }

    private bool IsHit(Vector2 screen)
    {
        var camera = World.MainCamera;
        // Without a camera there is no world point to test, so the touch is reported as outside.
        if (camera is null)
        {
            return false;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        switch (useTouchBy)
        {
            case touchType.touchTestBy_collider:
            case touchType.touchTestBy_polygonCollider:
                return selfCollider2D is not null && ColliderHit(selfCollider2D, world);
            case touchType.touchTestBy_mesh:
            case touchType.touchTestBy_skinnedmesh:
            case touchType.touchTestBy_SpriteRender:
                return selfRenderer is not null && MeshContains(selfRenderer.Bounds, world);
            default:
                return false;
        }
    }

    private bool ColliderHit(Collider2D collider, Vector3 world)
    {
        // At time scale 0 only the collider's bounds are tested, without a physics query: a
        // polygon's exact outline and other objects at the point play no part.
        if (World.Clock.TimeScale == 0f)
        {
            return MeshContains(collider.Bounds, world);
        }
        underPoint.Clear();
        PhysicsWorld2D.Of(World).OverlapPoint(new Vector2(world.X, world.Y), underPoint);
        // Only the first collider found counts; if another object's comes first, this one is
        // missed.
        return underPoint.Count > 0 && underPoint[0].GameObject == GameObject;
    }
}
