using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Window;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}

/// <summary>
/// Taps shorter than a frame and touch-screen fingers reach the game in a real window: the menu's
/// play button, tapped with no gap between press and release, opens the packing level. Skips
/// (with a line saying so) where no virtual display can be started.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(InProcessWindowCollection.Name)]
public sealed class QuickTapWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private readonly ITestOutputHelper output;

    public QuickTapWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        InProcessWindow.CurrentLog = Log;
    }

    public void Dispose() => InProcessWindow.CurrentLog = null;

    [Fact]
    public void An_instant_click_on_play_opens_the_packing_level()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        var play = WaitForPlay(window);

        // xdotool's click sends the press and the release back to back, inside one frame.
        window.Xdotool("search", "--name", Engine.Desktop.DesktopHost.Title, "mousemove", "--window", "%1", X(play.X), X(play.Y), "click", "1");

        Assert.True(window.WaitFor(_ => GamesMainTouchableController.instance is Level_01_General, Patience), "the packing level did not open");
    }

    [Fact]
    public void A_touch_screen_finger_is_taken_and_the_mouse_SDL_makes_up_from_it_is_not()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        var play = WaitForPlay(window);
        var site = window.OnGame(world => WindowPixel(world, MenuButton(MainMenu_Button.BUTTON_TYPE.site)));
        var sdl = window.Host!.EventWatch!.Library;

        // The made-up mouse clicks the store button (which would open the grown-ups' check),
        // while the real finger taps play, down and up between two frames.
        Push(sdl, SdlEvents.MouseButton(SdlEvents.MouseButtonDown, SdlEvents.TouchMouseId, (int)site.X, (int)site.Y));
        Push(sdl, SdlEvents.MouseButton(SdlEvents.MouseButtonUp, SdlEvents.TouchMouseId, (int)site.X, (int)site.Y));
        Push(sdl, SdlEvents.Finger(SdlEvents.FingerDown, 77, play.X / 1280f, play.Y / 720f));
        Push(sdl, SdlEvents.Finger(SdlEvents.FingerUp, 77, play.X / 1280f, play.Y / 720f));

        var gateOpened = false;
        Assert.True(window.WaitFor(_ =>
        {
            gateOpened |= (GamesMainTouchableController.instance as MainMenu_General)?.script_ParentalGate?.IsOpen ?? false;
            return GamesMainTouchableController.instance is Level_01_General;
        }, Patience), "the finger's tap on play did not open the packing level");
        Assert.False(gateOpened, "the mouse made up from the finger was taken too");
        Assert.False(window.OnGame(world => world.Input.MouseIsPointer));
    }

    private void Log(string line)
    {
        try
        {
            output.WriteLine(line);
        }
        catch (InvalidOperationException)
        {
            // The test has already finished.
        }
    }

    private static Vector2 WaitForPlay(InProcessWindow window)
    {
        // An earlier test may have left the game in a level: back to the menu (the back button
        // waits while a fade runs, so it is asked until the menu is there).
        Assert.True(window.WaitFor(_ =>
        {
            (GamesMainTouchableController.instance as GamesMainClass)?.OnButtonBackClick(null!);
            return GamesMainTouchableController.instance is MainMenu_General;
        }, Patience), "the game did not go back to the menu");
        Assert.True(window.WaitFor(_ => MenuButton(MainMenu_Button.BUTTON_TYPE.play) is { } play
            && (GamesMainTouchableController.instance?.script_TouchableObjectController?.GetWatchObject(play.GameObject) is not null), Patience),
            "the menu did not come up");
        // Let the opening fade end so the menu takes taps.
        Thread.Sleep(1500);
        return window.OnGame(world => WindowPixel(world, MenuButton(MainMenu_Button.BUTTON_TYPE.play)));
    }

    private static MainMenu_Button? MenuButton(MainMenu_Button.BUTTON_TYPE type) =>
        (GamesMainTouchableController.instance as MainMenu_General)?.list_Buttons
            .OfType<MainMenu_Button>().FirstOrDefault(button => button.selfButtonType == type);

    /// <summary>Where a button shows, in window pixels from the top-left.</summary>
    private static Vector2 WindowPixel(World world, MainMenu_Button? button)
    {
        var screen = world.MainCamera!.WorldToScreenPoint(button!.Transform.Position);
        return new Vector2(screen.X, world.Screen.Height - screen.Y);
    }

    private static void Push(Engine.Desktop.Input.SdlLibrary sdl, IntPtr e)
    {
        try
        {
            Assert.Equal(1, sdl.PushEvent(e));
        }
        finally
        {
            Marshal.FreeHGlobal(e);
        }
    }

    private static string X(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
