/*
 * Resizes the shared in-process window with xdotool, then reads the screen size and camera view
 * back from the running game. The constructor points the window's log at the current test and
 * Dispose detaches it. Because other tests use the same window, the landscape size is put back in
 * a finally block.
 */
using ParcelRelay.Game.Shell;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>The real window resized to portrait: the game sees the new shape and keeps the whole designed width in view.</summary>
[Trait("Category", "RealWindow")]
[Collection(InProcessWindowCollection.Name)]
public sealed class WindowShapeWindowTests : IDisposable
{
    private readonly ITestOutputHelper output;

    public WindowShapeWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        InProcessWindow.CurrentLog = line => output.WriteLine(line);
    }

    public void Dispose() => InProcessWindow.CurrentLog = null;

    [Fact]
    public void A_window_turned_to_portrait_shows_the_designed_width_and_grows_in_height()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        try
        {
            window.Xdotool("search", "--name", Engine.Desktop.DesktopHost.Title, "windowsize", "--sync", "%1", "600", "900");

            // The resize reaches the game asynchronously, so the camera is read only after the
            // world reports both new dimensions.
            Assert.True(window.WaitFor(world => world.Screen.Width == 600 && world.Screen.Height == 900, TimeSpan.FromSeconds(20)),
                "the game did not see the new window size");
            var view = window.OnGame(_ => UsefulFeatures.CameraSize);
            // Width stays at 2 * 16 / 9, about 3.556 units; height becomes 3.556 * 900 / 600,
            // about 5.333.
            Assert.Equal(2f * 16f / 9f, view.X, 3);
            Assert.Equal(2f * 16f / 9f * 900f / 600f, view.Y, 3);
        }
        finally
        {
            window.Xdotool("search", "--name", Engine.Desktop.DesktopHost.Title, "windowsize", "--sync", "%1", "1280", "720");
            // Waits for the restored width so that a following test does not start in portrait.
            window.WaitFor(world => world.Screen.Width == 1280, TimeSpan.FromSeconds(10));
        }
    }
}
