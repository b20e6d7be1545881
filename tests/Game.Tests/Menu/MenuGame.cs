using ParcelRelay.Engine.Platform;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Menu;

/// <summary>The real level list started headless, with the menu up and its opening fade over.</summary>
internal sealed class MenuGame : IDisposable
{
    public MenuGame(RecordingUrlOpener? opener = null, List<LevelTemplate>? levels = null)
    {
        Game = new GameTestWorld(levels ?? GameLevelList.Create());
        if (opener is not null)
        {
            UrlOpenerModule.Install(Game.World, opener);
        }
        Player = new ScriptedPlayer(Game);
        Player.WaitForLevel(LEVEL_TYPE.Menu);
    }

    public GameTestWorld Game { get; }

    public ScriptedPlayer Player { get; }

    public MainMenu_General Menu => Assert.IsType<MainMenu_General>(Player.Level);

    public MainMenu_ParentalGate Gate => Menu.script_ParentalGate!;

    public void TapButton(MainMenu_Button.BUTTON_TYPE type) => Player.Tap(Player.MenuButton(type).GameObject);

    /// <summary>Taps the keys the check asks for, in its order.</summary>
    public void PassGate()
    {
        foreach (var digit in Gate.Sequence.ToList())
        {
            Player.Tap(Gate.list_Digits.First(key => key.digit == digit).GameObject);
        }
    }

    public void Dispose() => Game.Dispose();
}
