using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Clicks through the real game in its window under Xvfb and keeps pictures of the main menu and of
/// the grown-ups' check in front of the store pages (the levels' own pictures are taken by
/// <see cref="LevelScreensTests"/>). The pictures go to the test output folder ("screens") and, when
/// PARCEL_SCREENS_DIR is set, there too. Only robust things are checked: the window appeared, each
/// picture holds many colours, and every screen differs from the one before. Without Xvfb or
/// xdotool the test says why and passes.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(GameScreensCollection.Name)]
public sealed class GameScreensTests(ITestOutputHelper output) : IDisposable
{
    // Where things are on a 16:9 window, as shares of its width and height from the top-left.
    private static readonly (double X, double Y) RateButton = (0.766, 0.75);

    private readonly string work = Directory.CreateTempSubdirectory("parcel-relay-screens-").FullName;

    [Fact]
    public void The_menu_and_its_grown_ups_check_are_drawn()
    {
        if (GameWindowSession.MissingPrerequisite() is { } missing)
        {
            output.WriteLine("skipped: " + missing);
            return;
        }
        using var game = GameWindowSession.Start(Path.Combine(work, "data"), output.WriteLine);
        Assert.True(game.Window is not null, $"no window titled \"{GameWindowSession.WindowTitle}\" appeared");

        Thread.Sleep(TimeSpan.FromSeconds(4));
        var menu = Keep(game, "menu");

        game.Click(RateButton.X, RateButton.Y);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var gate = Keep(game, "grown-ups-check");

        AssertChanged(menu, gate, "the grown-ups' check over the menu");
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(work, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Takes the game's own screenshot, keeps a copy under <paramref name="name"/> and checks it is a drawn picture.</summary>
    private PngPixels Keep(GameWindowSession game, string name)
    {
        var shot = game.Screenshot();
        Assert.True(shot is not null && File.Exists(shot), $"the game saved no screenshot of {name}");
        foreach (var folder in Destinations())
        {
            Directory.CreateDirectory(folder);
            var copy = Path.Combine(folder, name + ".png");
            File.Copy(shot!, copy, overwrite: true);
            output.WriteLine($"{name}: {copy}");
        }
        var pixels = PngPixels.Read(shot!);
        Assert.Equal((game.Width, game.Height), (pixels.Width, pixels.Height));
        Assert.True(pixels.DistinctColours() > 50, $"{name} is (nearly) a single colour");
        return pixels;
    }

    private static void AssertChanged(PngPixels before, PngPixels after, string what)
    {
        var share = after.ShareDifferentFrom(before);
        Assert.True(share > 0.1, $"{what} looks like the screen before it ({share:P1} of the pixels changed)");
    }

    private static IEnumerable<string> Destinations()
    {
        yield return Path.Combine(AppContext.BaseDirectory, "screens");
        if (Environment.GetEnvironmentVariable("PARCEL_SCREENS_DIR") is { Length: > 0 } extra)
        {
            yield return extra;
        }
    }
}
