using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Input;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>
/// A list of cells in world space that the pointer (the mouse or the first touch) drags along one
/// axis. Past its ends it gives a little; when let go it coasts, comes back inside its limits and,
/// for a hard list, stops with a cell's leading edge on the window's leading edge. It lays its cells
/// out, realigns them after a removal, clips them to its window and reports through one callback.
/// Timing follows the real-time clock, so a paused game does not freeze the list.
/// </summary>
public partial class UIScrollController : Component
{
    public enum UISCROLL_EVENT
    {
        touchBegin = 0,
        touchEnd = 1,
        scrollBegin = 2,
        scrollEnd = 3,
        removeComplete = 4,
        removeUpdate = 5,
        scrollUpdate = 6,
    }

    public enum UIScrollDirection
    {
        horisontal = 1,
        vertical = 2,
    }

    public enum UIScrollAlign
    {
        none = 0,
        center = 1,
        fill = 2,
    }

    public enum UIScrollingType
    {
        soft = 0,
        hard = 1,
    }

    /// <summary>Positions of every named list's content, kept from one visit of a level to the next.</summary>
    public static List<UIScrollControllerSavePosition> list_ScrollControllerSavePosition = new();

    // Thresholds and steps are written for a scene 400 times finer than our world units.
    private const float sceneScaleK = 400f;

    public actionUIScrollEvent? OnUIScrollEvent;

    /// <summary>Level data: the key of the saved position.</summary>
    public string scrollName = "";

    public UIScrollDirection scrollDirectionType = UIScrollDirection.vertical;
    public UIScrollAlign scrollAlignType = UIScrollAlign.none;
    public UIScrollingType scrollingType = UIScrollingType.soft;
    public bool isSavePosition;

    private Rect rectScrollConteiner;
    private Rect rectScrollTouch;

    /// <summary>Level data: the gap between neighbouring cells.</summary>
    public Vector2 distanceBetweenItems;

    /// <summary>Level data: how far the content may be dragged past either end.</summary>
    public Vector2 borderScrollSize;

    /// <summary>The content, a child object whose children are the cells.</summary>
    public UIScrollView? UIScrollView;

    /// <summary>The cell template; its root carries a <see cref="UIScrollItem"/> (an empty cell without one).</summary>
    public IObjectTemplate? prefab_ScrollItem;

    /// <summary>Clips the cells to the window; made as a child when the template gives none.</summary>
    public SpriteMask? contentMask;

    public bool isTouchDown;

    private Vector2 itemsCountInPage;
    private bool isScrolling;
    private bool isScrollingLock;
    private bool isScrollEnable = true;
    private float scrollDistance;
    private Vector2 scroll_shift_move;

    private readonly List<Renderer> maskBuffer = new();
    private static readonly List<UIScrollItem> emptyItems = new();
    private Vector2 lastPointerScreen;

    public bool IsScrollingLock
    {
        get => isScrollingLock;
        set
        {
            isScrollingLock = value;
            // A locked list reads no input, so it would never see the finger lift: let go of it now.
            if (value)
            {
                isTouchDown = false;
            }
        }
    }

    public bool IsScrollEnable { get => isScrollEnable; set => isScrollEnable = value; }

    public bool IsScrolling { get => isScrolling; set => isScrolling = value; }

    public float ScrollDistance => scrollDistance;

    public Vector2 Scroll_shift_move => scroll_shift_move;

    public Vector2 ItemsCountInPage { get => itemsCountInPage; set => itemsCountInPage = value; }

    /// <summary>The visible window of the list in world units; the mask follows it.</summary>
    public Rect RectScrollConteiner
    {
        get => rectScrollConteiner;
        set
        {
            rectScrollConteiner = value;
            EnsureParts();
            FitMask();
        }
    }

    /// <summary>Where a press starts a drag; setting it puts the content back at the window's top-left corner.</summary>
    public Rect RectScrollTouch
    {
        get => rectScrollTouch;
        set
        {
            rectScrollTouch = value;
            EnsureParts();
            if (UIScrollView is { } content)
            {
                content.Transform.Position = new Vector3(rectScrollConteiner.X, rectScrollConteiner.YMax, Transform.Position.Z);
            }
        }
    }

    private bool IsHorizontal => scrollDirectionType == UIScrollDirection.horisontal;

    private Vector3 ContentPosition => UIScrollView?.Transform.Position ?? Vector3.Zero;

    /// <summary>The cells in list order.</summary>
    public List<UIScrollItem> GetItemsList() => UIScrollView?.list_Items ?? emptyItems;

    /// <summary>
    /// The limits of the content origin: x between the second and the first value (taken to whole
    /// units), y between the third (content top at the window top) and the fourth (bottom at bottom).
    /// </summary>
    public Vector4 CornerCoords()
    {
        var window = rectScrollConteiner;
        var size = UIScrollView?.ScrollViewSize ?? default;
        return new Vector4(
            MathF.Ceiling(window.X),
            MathF.Floor(window.X + window.Width - size.Width),
            window.Y + window.Height,
            window.Y + size.Height);
    }

    protected override void Awake() => EnsureParts();

    /// <summary>
    /// Finds the content and makes the mask. Also run on first use, since a sibling's creation hook
    /// may set the list up before this one's has run.
    /// </summary>
    private void EnsureParts()
    {
        UIScrollView ??= GameObject.GetComponentInChildren<UIScrollView>(includeInactive: true);
        if (contentMask is null)
        {
            var maskObject = World.CreateObject("ScrollMask", Transform);
            contentMask = maskObject.AddComponent<SpriteMask>();
            FitMask();
        }
    }

    protected override void Update()
    {
        if (isScrollingLock || UIScrollView is null || World.MainCamera is not { } camera)
        {
            return;
        }
        ReadPointer(out var screen, out var pressed, out var released);
        var p = ToWorld(camera, screen);
        // A window with no size gives no usable point; skip the frame rather than poison the content.
        if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
        {
            return;
        }
        if (isTouchDown)
        {
            DragStep(p);
        }
        if (pressed)
        {
            Press(p);
            // Down and up in one frame is a quick tap: it still has to end.
            if (released)
            {
                Release(p);
            }
        }
        else if (released)
        {
            Release(p);
        }
        else if (isScrolling && !isTouchDown)
        {
            AutoscrollStep();
        }
    }

    protected override void OnDestroy() => SavePosition();

    private void Raise(UISCROLL_EVENT scrollEvent) => OnUIScrollEvent?.Invoke(scrollEvent);

    private float Now => World.Clock.RealtimeSinceStartup;

    /// <summary>The mouse where it is the pointer, else the first touch; with no touch the last place seen.</summary>
    private void ReadPointer(out Vector2 screen, out bool pressed, out bool released)
    {
        var input = World.Input;
        pressed = released = false;
        if (input.MouseIsPointer)
        {
            lastPointerScreen = input.MousePosition;
            pressed = input.MouseButtonDown;
            released = input.MouseButtonUp;
        }
        else if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            lastPointerScreen = touch.Position;
            pressed = touch.Phase == TouchPhase.Began;
            released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        screen = lastPointerScreen;
    }

    private Vector2 ToWorld(Camera camera, Vector2 screen)
    {
        var depth = Transform.Position.Z - camera.Transform.Position.Z;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, depth));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The pointer's world point now, or the content's origin when there is no camera.</summary>
    private Vector2 PointerWorld()
    {
        if (World.MainCamera is { } camera)
        {
            return ToWorld(camera, lastPointerScreen);
        }
        var origin = ContentPosition;
        return new Vector2(origin.X, origin.Y);
    }

    private void MoveContent(Vector2 origin)
    {
        if (UIScrollView is { } content)
        {
            content.Transform.Position = new Vector3(origin, content.Transform.Position.Z);
        }
    }

    private void FitMask()
    {
        if (contentMask is null)
        {
            return;
        }
        var window = rectScrollConteiner;
        var maskTransform = contentMask.Transform;
        maskTransform.Position = new Vector3(window.Center, Transform.Position.Z);
        var scale = maskTransform.LossyScale;
        contentMask.Size = new Vector2(
            scale.X != 0f ? window.Width / MathF.Abs(scale.X) : 0f,
            scale.Y != 0f ? window.Height / MathF.Abs(scale.Y) : 0f);
    }

    /// <summary>Clips every renderer of the object and below it to the list's window.</summary>
    internal void MaskContent(GameObject root)
    {
        if (contentMask is null)
        {
            return;
        }
        maskBuffer.Clear();
        root.GetComponentsInChildren(maskBuffer, includeInactive: true);
        for (var i = 0; i < maskBuffer.Count; i++)
        {
            maskBuffer[i].Mask = contentMask;
        }
        maskBuffer.Clear();
    }
}
