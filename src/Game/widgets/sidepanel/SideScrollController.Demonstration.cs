using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Widgets.Scroll;

namespace ParcelRelay.Game.Widgets.SidePanel;

public partial class SideScrollController
{
    /// <summary>Shows once that the list scrolls: slowly to its end and back, unless it all fits.</summary>
    public void MoveScrollDown()
    {
        if (ScrollOverflow() is not { } overflow)
        {
            return;
        }
        isAutoscrollComplete = false;
        MoveContentBy(overflow, nameof(MoveScrollUp));
    }

    public void MoveScrollUp()
    {
        if (ScrollOverflow() is { } overflow)
        {
            MoveContentBy(-overflow, nameof(OnMoveScrollUpComplete));
        }
    }

    /// <summary>Ends the demonstration where it stands; the player takes over.</summary>
    public void OnMoveScrollUpComplete()
    {
        if (isAutoscrollComplete)
        {
            return;
        }
        isAutoscrollComplete = true;
        if (script_ScrollController?.UIScrollView is { } content)
        {
            World.Tweens.Stop(content.GameObject);
        }
    }

    /// <summary>A touch inside the list stops the demonstration at once.</summary>
    public void OnUIScrollEvent(UIScrollController.UISCROLL_EVENT scrollEvent)
    {
        if (scrollEvent == UIScrollController.UISCROLL_EVENT.touchBegin)
        {
            OnMoveScrollUpComplete();
        }
    }

    /// <summary>How much taller the content is than the window; none when it fits.</summary>
    private float? ScrollOverflow()
    {
        if (script_ScrollController is not { UIScrollView: { } content } list)
        {
            return null;
        }
        var overflow = content.ScrollViewSize.Height - list.RectScrollConteiner.Height;
        return overflow > 0f ? overflow : null;
    }

    private void MoveContentBy(float dy, string onComplete)
    {
        var content = script_ScrollController!.UIScrollView!;
        World.Tweens.MoveBy(content.GameObject, new Vector3(0f, dy, 0f), new TweenOptions
        {
            Speed = DemonstrationSpeed,
            Ease = EaseType.EaseInOutSine,
            OnComplete = onComplete,
            OnCompleteTarget = GameObject,
        });
    }
}
