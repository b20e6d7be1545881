/*
 * Hides the shared game window with xdotool, measures processor time and the game clock over three
 * seconds, then shows it again and checks that play continues. The window outlives the test, so
 * the clock is compared with readings taken here and not with zero.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>
/// The real window, hidden: the game's clock stands still and the process rests (well under a
/// tenth of a core, the whole test process included); shown again, play goes on from there.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(InProcessWindowCollection.Name)]
public sealed class AwayWindowTests : IDisposable
{
    private readonly ITestOutputHelper output;

    public AwayWindowTests(ITestOutputHelper output)
    {
        this.output = output;
        // The window is shared and its log callback is static, so each test points it at its own
        // output and Dispose clears it.
        InProcessWindow.CurrentLog = line => output.WriteLine(line);
    }

    public void Dispose() => InProcessWindow.CurrentLog = null;

    [Fact]
    public void A_hidden_window_stops_the_clock_rests_and_resumes_where_it_was()
    {
        if (InProcessWindow.MissingPrerequisite() is { } missing)
        {
            output.WriteLine($"skipped: {missing}");
            return;
        }
        var window = InProcessWindow.Shared;
        Assert.True(window.WaitFor(world => world.Clock.Time > 1f, TimeSpan.FromSeconds(20)), "the game did not run");

        window.Xdotool("search", "--name", Engine.Desktop.DesktopHost.Title, "windowunmap", "--sync", "%1");
        // Gives the game a second to notice it is hidden before the measurement starts.
        Thread.Sleep(1000);
        var before = window.World.Clock.Time;
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        Thread.Sleep(3000);
        // Drops values the Process object may have cached, so the second reading is current.
        process.Refresh();
        // Processor seconds per wall second: 0.3 s used over 3 s would be 0.1 of a core, the limit
        // below.
        var cores = (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
        // Read directly, not through OnGame, whose work runs in a component's Update and would
        // wait for a world that is standing still.
        var after = window.World.Clock.Time;
        // The window must be mapped before it can take the focus, and the game waits while it has
        // none.
        window.Xdotool("search", "--name", Engine.Desktop.DesktopHost.Title, "windowmap", "--sync", "%1", "windowfocus", "%1");

        output.WriteLine($"hidden: {cores:0.000} cores, clock {before:0.000} -> {after:0.000}");
        Assert.Equal(before, after);
        Assert.True(cores < 0.1, $"the hidden window used {cores:0.000} of a core");
        Assert.True(window.WaitFor(world => world.Clock.Time > after, TimeSpan.FromSeconds(20)), "the game did not go on once shown again");
        // The window was hidden for about four seconds, so a clock that caught up on the lost time
        // would exceed this half second.
        Assert.True(window.OnGame(world => world.Clock.Time) - after < 0.5f, "play jumped ahead instead of going on where it was");
    }
}
