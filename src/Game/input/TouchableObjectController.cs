using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Ads;

namespace ParcelRelay.Game.Input;

/// <summary>
/// A level's (or a pop-up's) touch controller. Every frame it reads the mouse or the touches,
/// hit-tests presses and releases against the watched objects, drags the movable ones with the
/// finger and recognises swipes. Its callbacks name no object: receivers read its lists.
/// </summary>
public partial class TouchableObjectController : Component
{
    public actionOnTouchAction? OnTouchDown;
    public actionOnTouchAction? OnTouchUp;
    public actionOnTouchAction? OnTouchUpOutside;
    public actionOnTouchAction? OnTouchDownOutside;
    public actionOnTouchAction? OnMoveObject;
    public actionOnTouchAction? OnMoveObjectStay;
    public actionOnMoveObjectPosition? OnMoveObjectToPosition;
    public actionOnTouchActionSwipe? OnMoveObjectSwipe;

    public touchType useTouchBy = touchType.touchTestBy_none;
    public TOUCH_OBJECT_RETURN touchObjectReturn = TOUCH_OBJECT_RETURN.all;
    public bool isUseMultyTouch;
    public bool isSetAboveTouchWhenMoving;
    public float defZorder = -10f;

    public List<WatchTouchableObjects> list_objects = new();
    public List<WatchTouchableObjects> list_touched_objects = new();
    public List<WatchTouchableObjects> list_untouched_objects = new();
    public List<WatchTouchableObjects> list_untouched_outside_objects = new();
    public List<WatchTouchableObjects> list_moving_objects = new();
    public List<GameObject> list_UnprocessedObjects = new();

    // The release lists of the pass before, kept aside rather than cleared (see BeginReleaseLists).
    private List<WatchTouchableObjects> spareUntouched = new();
    private List<WatchTouchableObjects> spareUntouchedOutside = new();

    public bool isWait;
    public bool limitTouchZone = true;
    public float minSwipeLength = 100f;
    public float maxSwipeTime = 0.5f;
    public float firstPressTime = -1f;
    public Vector2 firstPressPos;

    /// <summary>
    /// The bottom strip's height as a share of the view's height, for a scene without the
    /// advertising stand-in; with it, the stand-in's own strip height counts (none on the desktop).
    /// </summary>
    public float bannerBackHeightRatio = AdsController.DefaultBannerRatio;

    public Vector2 topLeft;
    public Vector2 topRight;
    public Vector2 bottomLeft;
    public Vector2 bottomRight;
    public Vector2 bottomLeftWithBannerBack;
    public Vector2 bottomRightWithBannerBack;

    private const int NoFinger = -1;

    private readonly TouchHitTest hitTest = new();
    private int followedFingerId = NoFinger;
    private float bottomStripHeight;

    public List<WatchTouchableObjects> List_objects { get => list_objects; set => list_objects = value; }
    public List<WatchTouchableObjects> List_touched_objects => list_touched_objects;
    public List<WatchTouchableObjects> List_moving_objects => list_moving_objects;
    public List<WatchTouchableObjects> List_untouched_objects => list_untouched_objects;
    public List<WatchTouchableObjects> List_untouched_outside_objects => list_untouched_outside_objects;
    public List<GameObject> List_UnprocessedObjects => list_UnprocessedObjects;
    public bool IsWait { get => isWait; set => isWait = value; }

    /// <summary>Whether a world point lies in the bottom strip where presses raise no event (never, when the strip has no height).</summary>
    public bool IsInBottomStrip(Vector3 world) => bottomStripHeight > 0f && world.Y <= bottomLeft.Y + bottomStripHeight;

    protected override void Start() => CalculateTouchZone();

    /// <summary>
    /// Works out the view's corners and the bottom strip from the camera and the screen. Done
    /// every frame, so a window that changes shape or a camera that grows is followed at once.
    /// </summary>
    public void CalculateTouchZone()
    {
        var camera = World.MainCamera;
        var height = 2f * (camera?.OrthographicSize ?? 1f);
        var screen = World.Screen;
        var width = screen.Height > 0 ? height * screen.Width / screen.Height : height;
        var bannerRatio = AdsController.instance is { } ads ? ads.bannerRatio : bannerBackHeightRatio;
        // The corners are the view's: around the camera, which a level may move (the map's travels).
        var p = camera?.Transform.Position ?? Transform.Position;
        topLeft = new Vector2(p.X - width / 2f, p.Y + height / 2f);
        topRight = new Vector2(p.X + width / 2f, p.Y + height / 2f);
        bottomLeft = new Vector2(p.X - width / 2f, p.Y - height / 2f);
        bottomRight = new Vector2(p.X + width / 2f, p.Y - height / 2f);
        bottomStripHeight = height * bannerRatio;
        bottomLeftWithBannerBack = bottomLeft + new Vector2(0f, bottomStripHeight);
        bottomRightWithBannerBack = bottomRight + new Vector2(0f, bottomStripHeight);
    }

    /// <summary>
    /// Starts the release lists of a new pass empty. The last pass's lists are swapped aside, not
    /// cleared: a handler may still be walking them when its action starts another pass (a button
    /// that opens a pop-up), and swapping instead of making new lists keeps a tap from allocating.
    /// </summary>
    private void BeginReleaseLists()
    {
        (list_untouched_objects, spareUntouched) = (spareUntouched, list_untouched_objects);
        (list_untouched_outside_objects, spareUntouchedOutside) = (spareUntouchedOutside, list_untouched_outside_objects);
        list_untouched_objects.Clear();
        list_untouched_outside_objects.Clear();
    }

    protected override void Update()
    {
        if (World.MainCamera is null)
        {
            return;
        }
        CalculateTouchZone();
        var input = World.Input;
        if (isWait)
        {
            LetGoOfLiftedFingers(input);
            followedFingerId = NoFinger;
            return;
        }
        if (input.MouseIsPointer)
        {
            ReadPointer(input.MousePosition, 0, input.MouseButtonDown, input.MouseButtonUp);
            return;
        }
        var followedSeen = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!ShouldRead(touch))
            {
                continue;
            }
            ReadTouch(touch);
            if (touch.FingerId == followedFingerId)
            {
                followedSeen = !IsLift(touch.Phase);
            }
        }
        if (!followedSeen)
        {
            // Lifted, or gone without a word: the next finger down leads.
            followedFingerId = NoFinger;
        }
    }
}
