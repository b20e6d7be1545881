using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// The five model pages of one kind of vehicle, side by side, model m one view-width right of
/// model m − 1; the arrows slide the row so that the next or the previous model comes into view.
/// A tap on an available model chooses it; on a locked one it buys it with coins, or offers coins
/// when there are too few.
/// </summary>
public sealed class Level_02_TransportSybtypeController : Component, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public const int PageCount = 5;
    private const float ScrollSpeed = 4f;

    /// <summary>The least room between two cards, so that a narrow window never shows two at once.</summary>
    public const float PageGap = 0.3f;

    public actionTransportSybtypeController? OnTransportSybtypeControllerSelectComplete;
    public actionTransportSybtypeController? OnTransportSybtypeControllerHideComplete;

    /// <summary>Parent of the pages; scrolling moves it.</summary>
    public GameObject? scrollContainerGO;

    /// <summary>Level data: one page template per kind of vehicle.</summary>
    public List<Level_02_TransportSybtypeTemplate> list_TransportSybtypePrefabs = new();

    public List<Level_02_ButtonArrow> list_ArrowButton = new();

    private readonly List<Level_02_TransportSybtype> list_TransportSybtype = new();
    private readonly List<Level_02_TransportSybtype> pages = new();
    private int currentPage;
    private float pageSpacing;
    private bool isScroll;
    private Level_02_TransportSybtype? transportBuy;
    private DELIVERY_TRANSPORT_TYPE transportType;
    private actionButtonsMain? pageClickHandler;
    private actionButtonsMain? arrowClickHandler;
    private actionTransportSybtype? pageShownHandler;
    private actionTransportSybtype? pageHiddenHandler;
    private TweenOptions? scrollOptions;

    /// <summary>The model now in view, 0 to 4.</summary>
    public int CurrentPage => currentPage;

    public bool IsScroll => isScroll;

    /// <summary>The kind of vehicle the pages show.</summary>
    public DELIVERY_TRANSPORT_TYPE TransportType => transportType;

    /// <summary>Every page made, by model number.</summary>
    public IReadOnlyList<Level_02_TransportSybtype> Pages => pages;

    /// <summary>The pages whose picture has arrived (they answer taps).</summary>
    public IReadOnlyList<Level_02_TransportSybtype> ShownPages => list_TransportSybtype;

    /// <summary>How far apart the pages stand: a view's width, or a card and a gap where the view is narrower.</summary>
    public float PageSpacing => pageSpacing;

    /// <summary>The row's x that puts <paramref name="page"/> in the middle of the view.</summary>
    public float ContainerXFor(int page) => -pageSpacing * page;

    public void Init(DELIVERY_TRANSPORT_TYPE _tType)
    {
        transportType = _tType;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.SelectTransport_SubtypeShow);
        var template = TemplateFor(_tType);
        pageSpacing = UsefulFeatures.CameraSize.X;
        pageClickHandler ??= OnButtonSubtypeTransportClick;
        pageShownHandler ??= OnTransportSybtypeShowComplete;
        pageHiddenHandler ??= OnTransportSybtypeHideComplete;
        arrowClickHandler ??= OnArrowButtonClick;
        if (template is not null && scrollContainerGO is { } container)
        {
            for (var model = 0; model < PageCount; model++)
            {
                var obj = World.Instantiate(template, container.Transform);
                if (model == 0 && obj.GetComponent<SpriteRenderControllier>() is { } card)
                {
                    pageSpacing = MathF.Max(pageSpacing, card.Size.X + PageGap);
                }
                obj.Transform.LocalPosition = new Vector3(model * pageSpacing, 0f, 0f);
                if (obj.GetComponent<Level_02_TransportSybtype>() is not { } page)
                {
                    continue;
                }
                page.script_TouchableObjectController ??= script_TouchableObjectController;
                page.OnButtonsMainAction = pageClickHandler;
                page.OnTransportSybtypeShowComplete = pageShownHandler;
                page.OnTransportSybtypeHideComplete = pageHiddenHandler;
                pages.Add(page);
                page.Init(model, this);
            }
        }
        else
        {
            World.Log.Warning($"'{Name}' has no model pages for {_tType}");
        }
        currentPage = Math.Clamp(GamesMainConfig.GetSelectedDeliveryTransport(_tType), 0, PageCount - 1);
        for (var i = 0; i < list_ArrowButton.Count; i++)
        {
            var arrow = list_ArrowButton[i];
            arrow.Show();
            arrow.SetButtonActive(currentPage);
            arrow.OnButtonsMainAction = arrowClickHandler;
        }
        if (scrollContainerGO is { } row)
        {
            var p = row.Transform.Position;
            row.Transform.Position = p with { X = ContainerXFor(currentPage) };
        }
    }

    /// <summary>Sends every page and arrow away; the hide event comes when the last page has gone.</summary>
    public void Hide()
    {
        if (list_TransportSybtype.Count > 0)
        {
            for (var i = list_TransportSybtype.Count - 1; i >= 0; i--)
            {
                list_TransportSybtype[i].Hide();
            }
        }
        for (var i = 0; i < list_ArrowButton.Count; i++)
        {
            list_ArrowButton[i].Hide();
        }
    }

    /// <summary>Spends the price of the page tapped last; true when the coins were not enough and nothing was bought.</summary>
    public bool OnTransportBuy()
    {
        if (transportBuy is not { } page || GameCoinsController.instance is not { } coins || coins.Coins < page.CostValue)
        {
            return true;
        }
        var badge = page.script_TransportBuyCoins?.Transform.Position ?? Vector3.Zero;
        coins.AddEffectCoin(badge, -page.CostValue, GameCoinsController.EFFECT_DIRRECTION.from_coin);
        OnUnlockTransport(page);
        return false;
    }

    private Level_02_TransportSybtypeTemplate? TemplateFor(DELIVERY_TRANSPORT_TYPE type)
    {
        for (var i = 0; i < list_TransportSybtypePrefabs.Count; i++)
        {
            if (list_TransportSybtypePrefabs[i].selfTransportType == type)
            {
                return list_TransportSybtypePrefabs[i];
            }
        }
        return null;
    }

    private void OnButtonSubtypeTransportClick(ButtonsMain button)
    {
        if (button is not Level_02_TransportSybtype page || isScroll)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.SelectTransport_SubtypeTap);
        transportBuy = page;
        if (!page.IsLock)
        {
            GamesMainConfig.SetSelectedDeliveryTransport(GamesMainConfig.DeliveryTransportType, page.TransportID);
            OnTransportSybtypeControllerSelectComplete?.Invoke();
        }
        else if (GameCoinsController.instance is { } coins && coins.Coins >= page.CostValue)
        {
            OnTransportBuy();
        }
        else
        {
            PopUp_MainContainer.instance?.Adv();
        }
    }

    private void OnArrowButtonClick(ButtonsMain self)
    {
        if (self is not Level_02_ButtonArrow arrow)
        {
            return;
        }
        var page = currentPage + arrow.pageNext;
        if (page < 0 || page >= PageCount || isScroll)
        {
            return;
        }
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.SelectTransport_SubtypeArrowTap);
        isScroll = true;
        currentPage = page;
        if (scrollContainerGO is { } row)
        {
            World.Tweens.Stop(row);
            if (Touch is { } touch)
            {
                for (var i = 0; i < list_TransportSybtype.Count; i++)
                {
                    touch.AddUnprocessedObject(list_TransportSybtype[i].GameObject);
                }
            }
            var p = row.Transform.Position;
            scrollOptions ??= new TweenOptions
            {
                Speed = ScrollSpeed,
                Ease = EaseType.EaseInOutSine,
                OnComplete = nameof(OnScrollComplete),
                OnCompleteTarget = GameObject,
            };
            World.Tweens.MoveTo(row, p with { X = ContainerXFor(currentPage) }, scrollOptions);
        }
        else
        {
            isScroll = false;
        }
        for (var i = 0; i < list_ArrowButton.Count; i++)
        {
            list_ArrowButton[i].SetButtonActive(currentPage);
        }
    }

    private void OnScrollComplete()
    {
        isScroll = false;
        if (Touch is { } touch)
        {
            for (var i = 0; i < list_TransportSybtype.Count; i++)
            {
                touch.RemoveUnprocessedObject(list_TransportSybtype[i].GameObject);
            }
        }
    }

    private void OnTransportSybtypeShowComplete(Level_02_TransportSybtype page)
    {
        list_TransportSybtype.Add(page);
        if (isScroll)
        {
            // Arrived during a scroll: it waits for the scroll's end like the others.
            Touch?.AddUnprocessedObject(page.GameObject);
        }
    }

    private void OnTransportSybtypeHideComplete(Level_02_TransportSybtype page)
    {
        list_TransportSybtype.Remove(page);
        pages.Remove(page);
        page.GameObject.Destroy();
        if (list_TransportSybtype.Count == 0)
        {
            OnTransportSybtypeControllerHideComplete?.Invoke();
        }
    }

    private void OnUnlockTransport(Level_02_TransportSybtype page)
    {
        page.Buy();
        // The celebration belongs to the level; without one the purchase still stands.
        BallonController.instance?.Generation();
    }

    private TouchableObjectController? Touch => script_TouchableObjectController;
}
