using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Packing;

/// <summary>
/// The game's level list with the packing level in it, and a scripted child who plays it with the
/// mouse: taps the box, picks items, taps Next, drags the stamp, picks a speed. One world unit is 360 px.
/// </summary>
internal sealed class PackingLevelScene : IDisposable
{
    /// <summary>With <paramref name="fromMenu"/> the game starts at the menu; otherwise the packing level is built first.</summary>
    public PackingLevelScene(bool fromMenu = false)
    {
        var levels = GameLevelList.Create();
        var template = new Level_01_Template();
        var index = levels.FindIndex(level => level.Level == LEVEL_TYPE.Packing);
        if (index >= 0)
        {
            levels[index] = template;
        }
        else
        {
            levels.Add(template);
        }
        foreach (var menu in levels.OfType<MainMenu_Template>())
        {
            menu.NextLevel = template;
        }
        if (!fromMenu)
        {
            levels.Remove(template);
            levels.Insert(0, template);
        }
        Game = new GameTestWorld(levels);
        if (!fromMenu)
        {
            Assert.True(Game.Host.StepUntil(() => Level is not null, 10));
            // The level sets itself up before its first frame.
            Game.Host.Step();
        }
    }

    public GameTestWorld Game { get; }

    public Level_01_General? Level => GamesMainTouchableController.instance as Level_01_General;

    public TouchableObjectController Touch => Level!.script_TouchableObjectController!;

    public Level_01_Box Box => Level!.script_BoxControler!.script_Box!;

    public Level_01_Paper Paper => Level!.script_BoxControler!.script_Paper!;

    public Level_01_ScrollController Panel => Level!.script_ScrollController!;

    public Level_01_ButtonNext Next => Level!.script_ButtonNext!;

    public Level_01_StampTool Stamp => Level!.script_StampController!.script_StampTool!;

    public bool IsWatched(Component component) =>
        GamesMainTouchableController.instance?.script_TouchableObjectController?.GetWatchObject(component.GameObject) is not null;

    /// <summary>The panel items now in the list, in list order.</summary>
    public List<Level_01_ScrollItemLogo> PanelItems()
    {
        var items = new List<Level_01_ScrollItemLogo>();
        foreach (var cell in Panel.script_ScrollController!.GetItemsList())
        {
            if (cell.ChildComponent is Level_01_ScrollItemLogo item)
            {
                items.Add(item);
            }
        }
        return items;
    }

    public Level_01_ScrollItem Layer(GIFT_PACKINT_TYPE type) => Box.list_Items.First(layer => layer.SelfType == type);

    public static Vector2 ScreenOf(Vector3 world) => DefaultView.ScreenOf(world);

    public bool WaitUntil(Func<bool> condition, float seconds = 10f) =>
        Game.Host.StepUntil(condition, (int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses and releases at one place, a few frames apart, as a child's tap.</summary>
    public void Tap(Vector3 world)
    {
        Game.Host.MouseDown(ScreenOf(world));
        Game.Host.Step(3);
        Game.Host.MouseUp(ScreenOf(world));
        Game.Host.Step();
    }

    public void Tap(Component component) => Tap(component.Transform.Position);

    public void WaitForBox() => Assert.True(WaitUntil(() => IsWatched(Box)), "the box never became touchable");

    /// <summary>Taps the box and waits until the panel has slid in with its items touchable.</summary>
    public void PackBox()
    {
        WaitForBox();
        Tap(Box);
        WaitForPage();
    }

    public void WaitForPage() =>
        Assert.True(WaitUntil(() => PanelItems() is { Count: > 0 } items && items.TrueForAll(IsWatched)), "the panel's items never became touchable");

    /// <summary>Taps the panel item of that number, scrolling the list there first if it is out of sight.</summary>
    public void ChooseItem(int itemId)
    {
        var item = PanelItems().First(candidate => candidate.ItemID == itemId);
        var list = Panel.script_ScrollController!;
        // Let the list come to rest (the demonstration runs on its own).
        WaitUntil(() => !list.IsScrolling && Game.World.Tweens.Count(list.UIScrollView!.GameObject) == 0, 10f);
        for (var tries = 0; tries < 8 && !Visible(item); tries++)
        {
            var rect = list.RectScrollTouch;
            var centre = new Vector3(rect.Center.X, rect.Center.Y, 0f);
            var up = item.Transform.Position.Y < rect.Y;
            DragList(centre, centre + new Vector3(0f, up ? 0.6f : -0.6f, 0f));
        }
        Assert.True(Visible(item), $"item {itemId} never came into sight");
        Tap(item);
    }

    public bool Visible(Level_01_ScrollItemLogo item)
    {
        var rect = Panel.script_ScrollController!.RectScrollTouch;
        var p = item.Transform.Position;
        return rect.Contains(new Vector2(p.X, p.Y)) && p.Y - 0.2f > rect.Y && p.Y + 0.2f < rect.YMax;
    }

    /// <summary>Drags the list slowly and lets it settle.</summary>
    public void DragList(Vector3 from, Vector3 to)
    {
        Game.Host.MouseDown(ScreenOf(from));
        Game.Host.Step();
        for (var i = 1; i <= 20; i++)
        {
            Game.Host.MouseMove(ScreenOf(Vector3.Lerp(from, to, i / 20f)));
            Game.Host.Step();
        }
        Game.Host.Step(12);
        Game.Host.MouseUp(ScreenOf(to));
        Game.Host.Step();
        var list = Panel.script_ScrollController!;
        WaitUntil(() => !list.IsScrolling, 5f);
    }

    public void TapNext()
    {
        Assert.True(WaitUntil(() => IsWatched(Next)), "Next never became touchable");
        Tap(Next);
    }

    /// <summary>Picks one item on each of the three pages.</summary>
    public void DressBox(int pack, int ribbon, int bow)
    {
        foreach (var id in new[] { pack, ribbon, bow })
        {
            WaitForPage();
            ChooseItem(id);
            TapNext();
        }
    }

    /// <summary>Waits for the stamp, drags it onto the logo and waits until it has slid out again.</summary>
    public void StampLogo()
    {
        Assert.True(WaitUntil(() => IsWatched(Stamp)), "the stamp never became touchable");
        var from = Stamp.Transform.Position;
        var logo = Level!.script_StampController!.script_StampLogo!.Transform.Position;
        Game.Host.MouseDown(ScreenOf(from));
        Game.Host.Step();
        for (var i = 1; i <= 40 && !Stamp.IsStamping; i++)
        {
            Game.Host.MouseMove(ScreenOf(Vector3.Lerp(from, logo, i / 40f)));
            Game.Host.Step();
        }
        Game.Host.MouseUp(ScreenOf(logo));
        Game.Host.Step();
        Assert.True(Stamp.IsStamping, "the stamp never met the logo");
    }

    /// <summary>Waits for the speed pop-up and taps the button of <paramref name="speed"/>.</summary>
    public void ChooseSpeed(DELIVERY_SPEED_TYPE speed)
    {
        var popUp = PopUp_MainContainer.instance!.script_PopUpSpeed!;
        var entry = popUp.list_ButtonSpeed.First(e => e.speedType == speed);
        var touch = popUp.scritp_TouchableObjectController!;
        Assert.True(WaitUntil(() => touch.GetWatchObject(entry.button!.GameObject) is not null), "the speed pop-up never offered its buttons");
        Tap(entry.button!);
    }

    public void Dispose() => Game.Dispose();
}
