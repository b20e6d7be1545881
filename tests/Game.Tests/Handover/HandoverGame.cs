using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Widgets.Coins;

namespace ParcelRelay.Game.Tests.Handover;

/// <summary>The hand-over started alone with the made-up trip, seeded so a run repeats, with short ways to its moments.</summary>
internal sealed class HandoverGame : IDisposable
{
    public HandoverGame(int seed = 6)
    {
        Game = LevelFixture.StartAt(LEVEL_TYPE.Final, seed: seed);
    }

    public LevelFixture Game { get; }

    public Level_06_General Level => (Level_06_General)Game.Level!;

    public Level_06_BoxGiftController Box => Level.script_BoxGiftController!;

    public Level_06_Gift Toy => Level.script_GiftController!.script_Gift!;

    public Level_06_Character Recipient => Level.script_CharactersController!.Character!;

    public int Coins => GameCoinsController.instance!.Coins;

    public int BalloonsReleased
    {
        get
        {
            var found = new List<Ballon>();
            Level.script_BallonController!.GameObject.GetComponentsInChildren(found, includeInactive: true);
            return found.Count;
        }
    }

    public void WaitForTap(string what) => Game.WaitUntil(() => Box.IsWaitingForTap, what);

    public void TapBox() => Game.Tap(Box.GameObject);

    /// <summary>Both taps, then on until the toy glows and the reward is paid.</summary>
    public void OpenToTheGlow()
    {
        WaitForTap("the parcel to wait for its first tap");
        TapBox();
        WaitForTap("the bare box to wait for its second tap");
        TapBox();
        Game.WaitUntil(() => Level.IsRewardPaid, "the toy's glow and the reward");
    }

    public void Dispose() => Game.Dispose();
}
