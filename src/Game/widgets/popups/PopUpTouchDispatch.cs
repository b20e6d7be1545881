using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>
/// Hands a pop-up's touch events to the touched objects' own handlers, the way a level root does
/// for its level: inactive objects are skipped.
/// </summary>
internal static class PopUpTouchDispatch
{
    private static readonly Action<GamesTouchableObject, WatchTouchableObjects> Down = static (t, r) => t.OnTouchDown(r);
    private static readonly Action<GamesTouchableObject, WatchTouchableObjects> Up = static (t, r) => t.OnTouchUp(r);
    private static readonly Action<GamesTouchableObject, WatchTouchableObjects> UpOutside = static (t, r) => t.OnTouchUpOutside(r);

    /// <summary>Binds the controller's press and release callbacks to the dispatch.</summary>
    public static void Bind(TouchableObjectController controller)
    {
        controller.OnTouchDown = () => Dispatch(controller.list_touched_objects, Down);
        controller.OnTouchUp = () => Dispatch(controller.list_untouched_objects, Up);
        controller.OnTouchUpOutside = () => Dispatch(controller.list_untouched_outside_objects, UpOutside);
    }

    private static void Dispatch(List<WatchTouchableObjects> records, Action<GamesTouchableObject, WatchTouchableObjects> handler)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.SelfObj.ActiveInHierarchy && record.SelfComponent is GamesTouchableObject touchable)
            {
                handler(touchable, record);
            }
        }
    }
}
