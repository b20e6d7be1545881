using System.Numerics;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>The transport selection for one kind of vehicle, opened with the coins and purchases given.</summary>
internal sealed class SelectTransportScene : IDisposable
{
    public SelectTransportScene(DELIVERY_TRANSPORT_TYPE kind = DELIVERY_TRANSPORT_TYPE.car, int coins = GamesMainConfig.DefaultCoins,
        LEVEL_TYPE next = LEVEL_TYPE.Load_Car, Action? store = null, Engine.Core.ScreenSize? screen = null)
    {
        Scene = new PostOfficeScene(LEVEL_TYPE.SelectTransport, () =>
        {
            GamesMainConfig.SetCoins(coins);
            store?.Invoke();
            GamesMainConfig.DeliveryTransportType = kind;
            Levels.Map.Level_07_General.mapLevelNext = next;
        }, screen);
    }

    public PostOfficeScene Scene { get; }

    public Level_02_General Level => Assert.IsType<Level_02_General>(Scene.Level);

    public Level_02_TransportSybtypeController Pages => Level.script_TransportSybtypeController!;

    public Level_02_ButtonArrow Arrow(int pageNext) => Pages.list_ArrowButton.First(a => a.pageNext == pageNext);

    public Level_02_TransportSybtype Page(int model) => Pages.Pages.First(p => p.TransportID == model);

    /// <summary>Waits until every page and both arrows answer taps.</summary>
    public void WaitForBrowsing() =>
        Assert.True(Scene.WaitUntil(() => Pages.ShownPages.Count == Level_02_TransportSybtypeController.PageCount
            && Pages.list_ArrowButton.TrueForAll(Scene.IsWatched) && !Pages.IsScroll), "the pages never came in");

    /// <summary>The x of the page's centre in the view.</summary>
    public float ViewX(int model) => Page(model).Transform.Position.X;

    public void TapArrow(int pageNext)
    {
        Scene.Tap(Arrow(pageNext));
        Scene.WaitUntil(() => !Pages.IsScroll, 5f);
    }

    /// <summary>Taps the model in the middle of the view (its picture).</summary>
    public void TapModelInView()
    {
        var page = Page(Pages.CurrentPage);
        Scene.Tap(page.Transform.Position + new Vector3(0f, 0.1f, 0f));
    }

    public void Dispose() => Scene.Dispose();
}
