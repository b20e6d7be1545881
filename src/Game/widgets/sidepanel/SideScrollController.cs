using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Scroll;

namespace ParcelRelay.Game.Widgets.SidePanel;

/// <summary>
/// The panel that slides in from the right edge with a vertical list of items to pick from. It
/// builds its items through the hooks that derived panels override, shows the player once that the
/// list scrolls, and lets the level's touch controller watch its items while it is open.
/// </summary>
public partial class SideScrollController : Component
{
    private const float SlideSeconds = 1f;
    private const float DemonstrationSpeed = 1.5f;
    private const float DefaultTopOffset = 0.155f;

    public actionScrollController? OnScrollControllerShowComplete;
    public actionScrollController? OnScrollControllerHideComplete;

    /// <summary>Raised by derived panels when the player has finished with the panel.</summary>
    public actionScrollController? OnScrollControllerCollectComplete;

    /// <summary>Level data: one template per item kind.</summary>
    public List<SideScrollItem> list_PrefabsScrollItem = new();

    /// <summary>The background: its position and size define the panel.</summary>
    public SpriteRenderControllier? script_SpriteBG;

    public UIScrollController? script_ScrollController;

    /// <summary>The items now in the list, in list order.</summary>
    protected List<SideScrollItem> list_ItemsLogo = new();

    private float borderOffset = 0.025f;
    private bool isAutoscrollComplete = true;

    /// <summary>False while the panel shows the player that its list scrolls.</summary>
    public bool IsAutoscrollComplete => isAutoscrollComplete;

    /// <summary>The items now in the list, in list order.</summary>
    public IReadOnlyList<SideScrollItem> ItemsLogo => list_ItemsLogo;

    protected override void Awake() => Init();

    /// <summary>Puts the panel just beyond the right edge and prepares the list. Derived panels fill it after this.</summary>
    public virtual void Init()
    {
        script_ScrollController ??= GameObject.GetComponentInChildren<UIScrollController>(includeInactive: true);
        var screen = UsefulFeatures.CameraSize;
        var size = BackgroundSize;
        var p = Transform.Position;
        Transform.Position = new Vector3(screen.X / 2f + size.X / 2f, screen.Y / 2f - size.Y / 2f - borderOffset, p.Z);
        if (script_ScrollController is { } list)
        {
            list.OnUIScrollEvent = OnUIScrollEvent;
        }
        CreateScroll();
    }

    /// <summary>Template for an item kind; derived panels pick it from <see cref="list_PrefabsScrollItem"/>.</summary>
    public virtual SideScrollItem? GetItemPrefab(int type) => null;

    /// <summary>Makes one item from a template; derived panels return a fresh copy of the given kind.</summary>
    public virtual SideScrollItem? CreateItem(SideScrollItem? prefab) => null;

    /// <summary>The margin kept free at the top and at the bottom of the list inside the background.</summary>
    public virtual float GetTopOfset() => DefaultTopOffset;

    /// <summary>
    /// Fills the list with new items of one kind, numbered from 1, in rows as tall as the tallest
    /// item. The list stays locked until the panel next arrives on screen.
    /// </summary>
    public void SetScrollItem(int itemType, int itemCount)
    {
        if (script_ScrollController is not { } list)
        {
            return;
        }
        // The old items go with their cells; they must not stay watched as dead objects.
        StopWatchingItems();
        list_ItemsLogo.Clear();
        list.RemoveItemAll();
        var prefab = GetItemPrefab(itemType);
        var tallest = 0f;
        for (var i = 1; i <= itemCount; i++)
        {
            if (CreateItem(prefab) is not { } item)
            {
                continue;
            }
            item.ItemID = i;
            tallest = MathF.Max(tallest, item.script_SpriteControllier?.Size.Y ?? 0f);
            list_ItemsLogo.Add(item);
        }
        list.AddItems(list_ItemsLogo.Count, new Vector2(list.RectScrollConteiner.Width, tallest));
        var cells = list.GetItemsList();
        for (var i = 0; i < list_ItemsLogo.Count && i < cells.Count; i++)
        {
            cells[i].ChildObj = list_ItemsLogo[i].GameObject;
            cells[i].ChildComponent = list_ItemsLogo[i];
        }
        AlignContentLeft();
        list.IsScrollingLock = true;
    }

    /// <summary>Slides the panel in; on arrival the list scrolls and the items can be touched.</summary>
    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_ScrollShow);
        SlideTo(UsefulFeatures.CameraSize.X / 2f - BackgroundSize.X / 2f - borderOffset, EaseType.EaseOutBack, nameof(OnShowComplete));
    }

    /// <summary>Slides the panel out. The items stay watched and the list unlocked: see <see cref="DeactivateScroll"/>.</summary>
    public void Hide()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Packing_ScrollHide);
        SlideTo(UsefulFeatures.CameraSize.X / 2f + BackgroundSize.X / 2f, EaseType.EaseInBack, nameof(OnHideComplete));
    }

    /// <summary>Makes the items untouchable and freezes the list, where the panel stands.</summary>
    public void DeactivateScroll()
    {
        StopWatchingItems();
        if (script_ScrollController is { } list)
        {
            list.IsScrollingLock = true;
            list.isTouchDown = false;
        }
    }

    /// <summary>Lets a press anywhere on the background, margins included, start a drag.</summary>
    public void UpdateScrollTouch()
    {
        if (script_ScrollController is not { } list)
        {
            return;
        }
        list.RectScrollTouch = BackgroundRect;
        AlignContentLeft();
    }

    /// <summary>Works the list's window and touch area out from where the background now is.</summary>
    protected void CreateScroll()
    {
        if (script_ScrollController is not { } list)
        {
            return;
        }
        var background = BackgroundRect;
        var margin = GetTopOfset();
        var window = new Rect(background.X, background.Y + margin, background.Width, background.Height - 2f * margin);
        list.RectScrollConteiner = window;
        list.RectScrollTouch = window;
        AlignContentLeft();
    }

    protected void OnShowComplete()
    {
        CreateScroll();
        MoveScrollDown();
        if (script_ScrollController is { } list)
        {
            list.IsScrollingLock = false;
        }
        if (TouchController is { } touch)
        {
            for (var i = 0; i < list_ItemsLogo.Count; i++)
            {
                var item = list_ItemsLogo[i];
                touch.AddWatchObject(item.GameObject, item, item.selfTouchType, item.isMove);
            }
        }
        OnScrollControllerShowComplete?.Invoke();
    }

    protected virtual void OnHideComplete() => OnScrollControllerHideComplete?.Invoke();

    private static TouchableObjectController? TouchController =>
        GamesMainTouchableController.instance?.script_TouchableObjectController;

    private Vector2 BackgroundSize => script_SpriteBG?.Size ?? Vector2.Zero;

    /// <summary>The background's world rectangle: its position is its centre.</summary>
    private Rect BackgroundRect
    {
        get
        {
            var centre = (script_SpriteBG?.Transform ?? Transform).Position;
            return Rect.FromCenter(new Vector2(centre.X, centre.Y), BackgroundSize);
        }
    }

    private void SlideTo(float x, EaseType ease, string onComplete)
    {
        var p = Transform.Position;
        World.Tweens.MoveTo(GameObject, new Vector3(x, p.Y, p.Z), new TweenOptions
        {
            Time = SlideSeconds,
            Ease = ease,
            OnComplete = onComplete,
        });
    }

    private void AlignContentLeft()
    {
        if (script_ScrollController?.UIScrollView is { } content)
        {
            var p = content.Transform.Position;
            content.Transform.Position = p with { X = BackgroundRect.X };
        }
    }

    private void StopWatchingItems()
    {
        if (TouchController is not { } touch)
        {
            return;
        }
        for (var i = 0; i < list_ItemsLogo.Count; i++)
        {
            touch.RemoveWatchObject(list_ItemsLogo[i].GameObject);
        }
    }
}
