/*
 * Fills and empties the list and carries the content's position from one instance to the next.
 * Both AddItems overloads build cells with MakeCell, then CompleteFill aligns them, refreshes
 * itemsCountInPage and restores a saved position. RemoveItem turns dragging off and
 * OnRemoveComplete turns it on again. SavePosition, run from OnDestroy, stores the position under
 * scrollName in a static list, where RestorePosition looks it up after the next fill.
 */
using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollController
{
    /// <summary>Appends <paramref name="count"/> cells of one size, then lays the list out.</summary>
    public void AddItems(int count, Vector2 size)
    {
        EnsureParts();
        if (UIScrollView is not { } content)
        {
            return;
        }
        for (var i = 0; i < count; i++)
        {
            content.AddItem(MakeCell(content, size));
        }
        CompleteFill(content);
    }

    /// <summary>Appends one cell per size, then lays the list out.</summary>
    public void AddItems(List<Vector2> list_obj)
    {
        EnsureParts();
        if (UIScrollView is not { } content || list_obj is null)
        {
            return;
        }
        for (var i = 0; i < list_obj.Count; i++)
        {
            content.AddItem(MakeCell(content, list_obj[i]));
        }
        CompleteFill(content);
    }

    public void RemoveItem(int index) => RemoveItem(index, -1f, true);

    public void RemoveItem(int index, float shiftTime) => RemoveItem(index, shiftTime, true);

    /// <summary>
    /// Removes one cell (an index outside the list does nothing). Dragging stays off until the
    /// realignment has finished.
    /// </summary>
    public void RemoveItem(int index, float shiftTime, bool isReAlign)
    {
        if (UIScrollView is not { } content || index < 0 || index >= content.list_Items.Count)
        {
            return;
        }
        // With isReAlign false no realignment starts here, so dragging stays off until
        // OnRemoveComplete or IsScrollEnable turns it back on.
        isScrollEnable = false;
        content.list_Items[index].GameObject.Destroy();
        // Later cells move down one index: after removing 1 of 0 to 3, the old 2 and 3 are 1 and
        // 2.
        content.list_Items.RemoveAt(index);
        if (isReAlign)
        {
            content.Align(scrollAlignType, shiftTime);
        }
    }

    /// <summary>Destroys every cell, and what they hold, without laying the list out again.</summary>
    public void RemoveItemAll()
    {
        if (UIScrollView is not { } content)
        {
            return;
        }
        for (var i = 0; i < content.list_Items.Count; i++)
        {
            content.list_Items[i].GameObject.Destroy();
        }
        content.list_Items.Clear();
    }

    /// <summary>A frame of an animated realignment.</summary>
    public void OnRemoveUpdate(Vector2 shiftMove)
    {
        scroll_shift_move = shiftMove;
        Raise(UISCROLL_EVENT.removeUpdate);
    }

    /// <summary>The realignment has finished: dragging is allowed again from where the pointer is.</summary>
    public void OnRemoveComplete()
    {
        // Release measures the fling from this point and time, so a finger held through the
        // removal does not add its earlier stroke.
        beginTouchPosition = PointerWorld();
        beginTouchTime = Now;
        isScrollEnable = true;
        Raise(UISCROLL_EVENT.removeComplete);
    }

    private UIScrollItem MakeCell(UIScrollView content, Vector2 size)
    {
        var root = prefab_ScrollItem is { } template
            ? World.Instantiate(template, content.Transform)
            : World.CreateObject("ScrollItem", content.Transform);
        // A template whose root has no UIScrollItem still yields a usable cell, because one is
        // added here.
        var cell = root.GetComponent<UIScrollItem>() ?? root.AddComponent<UIScrollItem>();
        cell.ItemSize = size;
        return cell;
    }

    private void CompleteFill(UIScrollView content)
    {
        // The saved position is applied last, so it overrides wherever the content stood after
        // alignment.
        content.Align(scrollAlignType, -1f);
        itemsCountInPage = content.GetItemsCountInPage();
        RestorePosition(content);
    }

    private void RestorePosition(UIScrollView content)
    {
        if (!isSavePosition)
        {
            return;
        }
        var index = SavedIndex();
        if (index >= 0)
        {
            content.Transform.Position = list_ScrollControllerSavePosition[index].ScrollPosition;
        }
    }

    private void SavePosition()
    {
        if (!isSavePosition || UIScrollView is not { } content)
        {
            return;
        }
        var position = content.Transform.Position;
        var index = SavedIndex();
        // One entry per scrollName: a second save overwrites the first, and lists sharing a name
        // share a position.
        if (index >= 0)
        {
            list_ScrollControllerSavePosition[index].ScrollPosition = position;
        }
        else
        {
            list_ScrollControllerSavePosition.Add(new UIScrollControllerSavePosition(scrollName, position));
        }
    }

    /// <summary>
    /// Returns the first entry whose name matches exactly, or -1, which makes RestorePosition leave
    /// the content alone and SavePosition append.
    /// </summary>
    private int SavedIndex()
    {
        for (var i = 0; i < list_ScrollControllerSavePosition.Count; i++)
        {
            if (list_ScrollControllerSavePosition[i].ScrollName == scrollName)
            {
                return i;
            }
        }
        return -1;
    }
}
