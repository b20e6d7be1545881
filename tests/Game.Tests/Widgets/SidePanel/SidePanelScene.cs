/*
 * Builds a running game around one side panel, so that tests can show, hide, scroll and tap it.
 * The constructor starts a level holding a touch controller and the panel, steps until both exist,
 * and only then initialises the panel. The properties read the live objects on each call, and the
 * helpers turn world positions into the screen positions that clicks need. Dispose must run, since
 * it ends the game and clears the static saved scroll positions.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Scroll;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Tests.Widgets.SidePanel;

/// <summary>The game's scene with one level holding a touch controller and a side panel built from its template.</summary>
internal sealed class SidePanelScene : IDisposable
{
    public SidePanelScene(int items, params float[] heights)
    {
        UIScrollController.list_ScrollControllerSavePosition.Clear();
        // Filled in by the template's factory, which is why the constructor has to wait for it.
        TestSidePanel? panel = null;
        var level = new TestLevelTemplate(LEVEL_TYPE.Packing, "Level", root =>
        {
            root.World.CreateObject("Touch", root.Transform).AddComponent<TouchableObjectController>();
            root.World.Instantiate(new SidePanelTemplate(() => panel = new TestSidePanel(items, heights)), root.Transform);
        });
        Game = new GameTestWorld([level]);
        // Failing here, if either object is missing after the allowed steps, is clearer than a
        // null reference in a later test.
        Assert.True(Game.Host.StepUntil(() => panel is not null && GamesMainTouchableController.instance is not null, 10));
        Game.Host.Step();
        Panel = panel!;
        // As a level does from its own set-up, once its root has taken its place.
        Panel.Init();
        Game.Host.Step();
    }

    public GameTestWorld Game { get; }
    public TestSidePanel Panel { get; }
    public UIScrollController List => Panel.script_ScrollController!;
    public Vector3 ContentPosition => List.UIScrollView!.Transform.Position;
    public TouchableObjectController Touch => GamesMainTouchableController.instance!.script_TouchableObjectController!;
    public static Vector2 Screen => UsefulFeatures.CameraSize;
    public Vector2 BackgroundSize => Panel.script_SpriteBG!.Size;

    /// <summary>
    /// An item counts as watched while the touch controller holds a record for its game object.
    /// </summary>
    public bool IsWatched(SideScrollItem item) => Touch.GetWatchObject(item.GameObject) is not null;

    public void StepSeconds(float seconds) => Game.Host.StepSeconds(seconds);

    public static Vector2 ScreenOf(Vector3 world) => DefaultView.ScreenOf(world);

    public void Tap(Vector3 world) => Game.Host.Click(ScreenOf(world));

    public void Dispose()
    {
        UIScrollController.list_ScrollControllerSavePosition.Clear();
        Game.Dispose();
    }
}
