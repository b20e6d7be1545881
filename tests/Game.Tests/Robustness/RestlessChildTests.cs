using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Platform;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Shell;
using Xunit.Abstractions;

namespace ParcelRelay.Game.Tests.Robustness;

/// <summary>
/// The real game from the menu in the hands of a restless small child for a few minutes per seed,
/// on a wide, a 4:3 and a tall window, with the mouse and with a touch screen. Every frame must
/// keep one level alive, the game neither paused nor deaf nor dark without a reason and no button
/// held once every finger is up; nothing may throw, no unexpected warning may appear, the
/// grown-ups' check must hold, and afterwards a patient player must still get on to the next level.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RestlessChildTests(ITestOutputHelper output) : IDisposable
{
    private const float PlaySeconds = 300f;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("parcel-restless-").FullName;

    [Theory]
    [InlineData(1, 1280, 720, false, LEVEL_TYPE.Menu)]
    [InlineData(2, 1280, 720, true, LEVEL_TYPE.Menu)]
    [InlineData(3, 1024, 768, false, LEVEL_TYPE.Menu)]
    [InlineData(4, 1024, 768, true, LEVEL_TYPE.Menu)]
    [InlineData(5, 720, 1280, true, LEVEL_TYPE.Menu)]
    [InlineData(6, 720, 1280, false, LEVEL_TYPE.Menu)]
    [InlineData(7, 1280, 720, true, LEVEL_TYPE.Menu)]
    [InlineData(8, 1280, 720, false, LEVEL_TYPE.Menu)]
    // Stages a wandering child seldom reaches from the menu, started with a made-up trip.
    [InlineData(9, 1280, 720, true, LEVEL_TYPE.SelectTransport)]
    [InlineData(10, 1024, 768, false, LEVEL_TYPE.SelectTransport)]
    [InlineData(11, 1280, 720, false, LEVEL_TYPE.Checkout)]
    [InlineData(12, 720, 1280, true, LEVEL_TYPE.Checkout)]
    public void A_restless_child_never_breaks_or_sticks_the_game(int seed, int width, int height, bool touchScreen, LEVEL_TYPE start)
    {
        using var game = new GameTestWorld(screen: new ScreenSize(width, height), dataFolder: dataFolder, start: false);
        GameRandom.Reseed(seed);
        if (start == LEVEL_TYPE.Menu)
        {
            GameBootstrap.Start(game.World, GameLevelList.Create());
        }
        else
        {
            LevelSession.Start(game.World, start, keepInStore: true);
        }
        var opener = new RecordingUrlOpener();
        UrlOpenerModule.Install(game.World, opener);
        var watch = new PlayWatch(game, opener);
        var child = new RestlessChild(game, watch, seed, touchScreen);

        child.Play(PlaySeconds);
        child.LetGo();
        output.WriteLine($"visited: {string.Join(", ", child.Visited)}; opened: {string.Join(", ", child.Opened)}");
        game.World.Input.MouseIsPointer = true;
        // The child may still reach the exit button as a menu comes up under a finger; the play
        // ends there, and a headless world can still show that nothing was left stuck.
        output.WriteLine(game.World.QuitRequested ? $"quit at frame {watch.Frame}" : "played to the end");

        new ProgressPlayer(game).ReachNextLevel(() => watch.AfterFrame(child.Describe));
        Assert.Single(game.LiveLevels());
        Assert.Empty(game.Log.Warnings);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
