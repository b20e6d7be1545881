using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Input;

/// <summary>
/// The controller on every level's root: which level it is, where it goes next, and the touch
/// side: before the level's first frame it binds its touch controller's callbacks to the handlers
/// below, whose base behaviour hands each event to the touched objects' own handlers.
/// </summary>
public class GamesMainTouchableController : Component
{
    /// <summary>The current level's controller; set when a level root is made.</summary>
    public static GamesMainTouchableController? instance;

    /// <summary>Which level the template builds.</summary>
    public LEVEL_TYPE currentLevel;

    /// <summary>Where the level goes when it completes.</summary>
    public LEVEL_TYPE nextLevel;

    /// <summary>The level's touch controller (part of the template; looked up below the root if not set).</summary>
    public TouchableObjectController? script_TouchableObjectController;

    private enum DispatchKind
    {
        Down,
        Up,
        UpOutside,
        Stay,
    }

    public virtual void OnMoveObjectStay() => Dispatch(Controller?.list_moving_objects, DispatchKind.Stay);

    public virtual void OnMoveObject()
    {
    }

    public virtual Vector3 OnMoveObjectToPosition(Vector3 newPos, WatchTouchableObjects record) =>
        record.SelfComponent is GamesTouchableObject touchable ? touchable.OnMovePos(newPos, record) : newPos;

    public virtual void OnTouchDown() => Dispatch(Controller?.list_touched_objects, DispatchKind.Down);

    public virtual void OnTouchUp() => Dispatch(Controller?.list_untouched_objects, DispatchKind.Up);

    public virtual void OnTouchUpOutside() => Dispatch(Controller?.list_untouched_outside_objects, DispatchKind.UpOutside);

    public virtual void OnMoveObjectSwipe(SWIPE_DIRECTION direction)
    {
    }

    public virtual void OnTouchDownOutside()
    {
    }

    protected override void Awake()
    {
        instance = this;
    }

    /// <summary>Binds the touch callbacks and puts the level root in its place; overrides call this first.</summary>
    protected override void Start()
    {
        script_TouchableObjectController ??= GameObject.GetComponentInChildren<TouchableObjectController>(includeInactive: true);
        if (script_TouchableObjectController is { } touch)
        {
            touch.OnMoveObject = OnMoveObject;
            touch.OnMoveObjectToPosition = OnMoveObjectToPosition;
            touch.OnTouchDown = OnTouchDown;
            touch.OnTouchDownOutside = OnTouchDownOutside;
            touch.OnTouchUp = OnTouchUp;
            touch.OnTouchUpOutside = OnTouchUpOutside;
            touch.OnMoveObjectStay = OnMoveObjectStay;
            touch.OnMoveObjectSwipe = OnMoveObjectSwipe;
        }
        Transform.Position = new Vector3(0f, 0.05f, 0f);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private TouchableObjectController? Controller => script_TouchableObjectController;

    /// <summary>Hands an event to the touchable objects of a list; inactive objects are skipped.</summary>
    private static void Dispatch(List<WatchTouchableObjects>? records, DispatchKind kind)
    {
        if (records is null)
        {
            return;
        }
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (!record.SelfObj.ActiveInHierarchy || record.SelfComponent is not GamesTouchableObject touchable)
            {
                continue;
            }
            switch (kind)
            {
                case DispatchKind.Down:
                    touchable.OnTouchDown(record);
                    break;
                case DispatchKind.Up:
                    touchable.OnTouchUp(record);
                    break;
                case DispatchKind.UpOutside:
                    touchable.OnTouchUpOutside(record);
                    break;
                default:
                    touchable.OnMoveObjectStay(record);
                    break;
            }
        }
    }
}
