using System.Numerics;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Levels.Placeholder;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Widgets.Coins.GameCoinsController;

namespace ParcelRelay.Bench;

/// <summary>The situations of the real game the benchmark measures, each built from the game's own level list.</summary>
internal static class GameScenarios
{
    /// <summary>Frames between two coin transactions of the counter scenario.</summary>
    private const int CoinCycleFrames = 240;
    private const int CoinsPerTransaction = 300;

    public static IReadOnlyList<GameScenario> All { get; } =
    [
        new("menu, gifts dropped", MenuIdle),
        new("coins: counting, flying, balloons", CoinCelebration, KeepCoinsMoving),
        new("speed pop-up open", SpeedPopUpOpen),
        new("map, vehicle waits for tap", MapWaiting),
        new("stage placeholder (checkout)", StagePlaceholder),
        new("packing, side panel open", PackingPanelOpen),
        new("packing, panel list dragged", PackingPanelOpen, DragPanelList),
        .. LevelScenarios.EveryLevel(),
        new("transport selection, pages turning", SelectTransportBrowsing, TurnPages),
        new("counter, banknote dragged over the register", CounterPaying, DragBanknote),
        SeaScenarios.Loading,
        SeaScenarios.Voyage,
        .. TravelScenarios.All,
    ];

    /// <summary>The level list of the game with <paramref name="template"/> in place of its level's template.</summary>
    public static List<LevelTemplate> LevelsWith(LevelTemplate template)
    {
        var levels = GameLevelList.Create();
        var index = levels.FindIndex(level => level.Level == template.Level);
        levels.RemoveAll(level => level.Level == template.Level);
        levels.Insert(Math.Max(index, 0), template);
        return levels;
    }

    private static BenchGame MenuIdle()
    {
        var game = new BenchGame(GameLevelList.Create());
        game.WaitForLevel(LEVEL_TYPE.Menu);
        // The gifts drop within half a second of delay and a second of fall, then only bob.
        game.StepSeconds(3f);
        if (game.Level is not MainMenu_General { list_Gift.Count: > 0 })
        {
            throw new InvalidOperationException("the menu has no gifts");
        }
        return game;
    }

    // The hand-over, where the counter is up, with the balloon celebration rising in it.
    private static BenchGame CoinCelebration()
    {
        var game = new BenchGame(LEVEL_TYPE.Final, LevelsWith(new StagePlaceholderTemplate(StagePlaceholders.Final)), () => GamesMainConfig.SetCoins(500));
        game.WaitForLevel(LEVEL_TYPE.Final);
        game.World.Instantiate(CoinsScene.BalloonCelebration, game.Level!.Transform);
        game.Host.Step();
        BallonController.instance!.Generation();
        return game;
    }

    // Spends and wins back coins in turn: each flies a coin and counts for three seconds.
    private static void KeepCoinsMoving(BenchGame game, int frame)
    {
        if (frame % CoinCycleFrames != 0 || instance is not { } counter)
        {
            return;
        }
        var spend = frame / CoinCycleFrames % 2 == 0;
        var from = new Vector3(spend ? -1f : 1f, -0.5f, 0f);
        counter.AddEffectCoin(from, spend ? -CoinsPerTransaction : CoinsPerTransaction,
            spend ? EFFECT_DIRRECTION.from_coin : EFFECT_DIRRECTION.to_coin);
    }

    // Over the packing stand-in, where the game asks for the delivery speed.
    private static BenchGame SpeedPopUpOpen()
    {
        var game = new BenchGame(LEVEL_TYPE.Packing, LevelsWith(new StagePlaceholderTemplate(StagePlaceholders.Packing)));
        game.WaitForLevel(LEVEL_TYPE.Packing);
        PopUp_MainContainer.instance!.Speed();
        var popUp = PopUp_MainContainer.instance.script_PopUpSpeed!;
        game.StepUntil(() => popUp.Phase == PopUpPhase.Open, "the speed pop-up to open");
        return game;
    }

    private static BenchGame MapWaiting()
    {
        var game = new BenchGame(LEVEL_TYPE.Map);
        game.WaitForLevel(LEVEL_TYPE.Map);
        game.StepUntil(() => game.Level is Level_07_General map && map.list_Transport.Exists(t => game.IsWatched(t.GameObject)),
            "a vehicle to wait for the tap");
        return game;
    }

    private static BenchGame StagePlaceholder()
    {
        var game = new BenchGame(LEVEL_TYPE.Checkout, LevelsWith(new StagePlaceholderTemplate(StagePlaceholders.Checkout)));
        game.WaitForLevel(LEVEL_TYPE.Checkout);
        game.StepUntil(() => game.Level is StagePlaceholderLevel { script_ButtonDone: { } done } && game.IsWatched(done.GameObject),
            "the done button to answer");
        return game;
    }

    // The box tapped, the panel slid in with its first page of items to choose from.
    private static BenchGame PackingPanelOpen()
    {
        var game = new BenchGame(LEVEL_TYPE.Packing);
        game.WaitForLevel(LEVEL_TYPE.Packing);
        var level = (Level_01_General)game.Level!;
        var box = level.script_BoxControler!.script_Box!;
        game.StepUntil(() => game.IsWatched(box.GameObject), "the box to answer");
        game.Tap(box.GameObject);
        var panel = level.script_ScrollController!;
        game.StepUntil(() => panel.ItemsLogo.Count > 0 && AllWatched(game, panel), "the side panel to open");
        return game;
    }

    /// <summary>Frames of one slow drag of the panel's list, down then back up, with the finger held.</summary>
    private const int DragCycleFrames = 120;
    private const float DragReach = 0.5f;

    // A child holding the list and moving it slowly up and down without letting go.
    private static void DragPanelList(BenchGame game, int frame)
    {
        if (game.Level is not Level_01_General { script_ScrollController.script_ScrollController: { } list })
        {
            return;
        }
        var rect = list.RectScrollTouch;
        var phase = frame % DragCycleFrames / (float)DragCycleFrames;
        var offset = DragReach * (phase < 0.5f ? phase * 2f : 2f - phase * 2f);
        var screen = game.World.MainCamera!.WorldToScreenPoint(new Vector3(rect.Center.X, rect.Center.Y + offset, 0f));
        var point = new Vector2(screen.X, screen.Y);
        if (frame == 0)
        {
            game.Host.MouseDown(point);
        }
        else
        {
            game.Host.MouseMove(point);
        }
    }

    private static bool AllWatched(BenchGame game, Level_01_ScrollController panel)
    {
        foreach (var item in panel.ItemsLogo)
        {
            if (!game.IsWatched(item.GameObject))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Frames between two taps on an arrow of the transport selection.</summary>
    private const int PageTurnFrames = 90;

    private static BenchGame SelectTransportBrowsing()
    {
        var game = new BenchGame(LEVEL_TYPE.SelectTransport);
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Car;
        game.WaitForLevel(LEVEL_TYPE.SelectTransport);
        game.StepUntil(() => game.Level is Level_02_General { script_TransportSybtypeController: { } pages }
            && pages.ShownPages.Count == Level_02_TransportSybtypeController.PageCount && pages.list_ArrowButton.TrueForAll(a => game.IsWatched(a.GameObject)),
            "the model pages to answer");
        return game;
    }

    // A child turning the pages forward to the last model and back again, one tap at a time.
    private static void TurnPages(BenchGame game, int frame)
    {
        if (frame % PageTurnFrames != 0 || game.Level is not Level_02_General { script_TransportSybtypeController: { } pages })
        {
            return;
        }
        var forward = frame / PageTurnFrames / (Level_02_TransportSybtypeController.PageCount - 1) % 2 == 0;
        foreach (var arrow in pages.list_ArrowButton)
        {
            if (arrow.pageNext > 0 == forward && arrow.IsAvailable)
            {
                game.Tap(arrow.GameObject);
                return;
            }
        }
    }

    // The parcel stamped, the register open and the banknotes offered.
    private static BenchGame CounterPaying()
    {
        var game = new BenchGame(LEVEL_TYPE.Checkout);
        game.WaitForLevel(LEVEL_TYPE.Checkout);
        var level = (Level_03_General)game.Level!;
        var stamping = level.script_StampingController!;
        var pads = stamping.script_ScrollController!;
        game.StepUntil(() => pads.ItemsLogo.Count > 0 && game.IsWatched(pads.ItemsLogo[0].GameObject), "the country pads to answer");
        stamping.script_Gift!.CreateStamp((Level_03_ScrollItemLogo)pads.ItemsLogo[0]);
        var money = level.script_CheckoutController!.script_ScrollController!;
        game.StepUntil(() => level.IsPaying && money.ItemsLogo.Count > 0 && game.IsWatched(money.ItemsLogo[0].GameObject), "the banknotes to answer", 40f);
        return game;
    }

    /// <summary>Frames of one round of the held banknote over the register.</summary>
    private const int NoteRoundFrames = 180;

    // A child holding a banknote and circling it over the open drawer without letting go.
    private static void DragBanknote(BenchGame game, int frame)
    {
        if (game.Level is not Level_03_General { script_CheckoutController.script_Cash: { } cash })
        {
            return;
        }
        var angle = frame % NoteRoundFrames / (float)NoteRoundFrames * MathF.Tau;
        var centre = cash.Transform.Position;
        var world = new Vector3(centre.X + 0.5f * MathF.Cos(angle), centre.Y - 0.3f + 0.25f * MathF.Sin(angle), 0f);
        if (frame == 0)
        {
            var level = (Level_03_General)game.Level;
            var note = level.script_CheckoutController!.script_ScrollController!.ItemsLogo[0];
            var from = game.World.MainCamera!.WorldToScreenPoint(note.Transform.Position);
            game.Host.MouseDown(new Vector2(from.X, from.Y));
            return;
        }
        var screen = game.World.MainCamera!.WorldToScreenPoint(world);
        game.Host.MouseMove(new Vector2(screen.X, screen.Y));
    }
}
