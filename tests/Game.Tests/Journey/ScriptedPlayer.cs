using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>
/// Plays the game like a child with a mouse, through the shared level fixture: finds what to tap,
/// turns its world position into a screen point through the camera, presses and releases, and
/// remembers every sound effect that started. Its waits fail the test with the level shown.
/// </summary>
internal sealed class ScriptedPlayer(GameTestWorld game)
{
    private readonly LevelFixture fixture = game.Fixture;

    public List<SOUND_TYPE> Heard => fixture.Sounds.Heard;

    public GamesMainTouchableController? Level => fixture.Level;

    public int HeardCount(SOUND_TYPE sound) => fixture.Sounds.Count(sound);

    public void Step(int frames = 1) => fixture.Step(frames);

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps until the condition holds; fails the test after <paramref name="maxSeconds"/> of game.</summary>
    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 20f) =>
        Assert.True(fixture.TryWaitUntil(condition, maxSeconds), $"waited {maxSeconds} s for {what}; level {Level?.currentLevel}");

    public bool FadeRunning => fixture.FadeRunning;

    /// <summary>The level of that type is up and its own opening fade is over.</summary>
    public void WaitForLevel(LEVEL_TYPE type) =>
        StepUntil(() => fixture.IsPlayable && Level!.currentLevel == type, $"{type} to show", 90f);

    public void Tap(GameObject target) => fixture.Tap(target);

    public void TapAt(Vector2 screen) => fixture.Tap(screen);

    public Vector2 ScreenOf(GameObject target) => fixture.ScreenOf(target);

    public MainMenu_Button MenuButton(MainMenu_Button.BUTTON_TYPE type)
    {
        var menu = Assert.IsAssignableFrom<MainMenu_General>(Level);
        return menu.list_Buttons.OfType<MainMenu_Button>().First(b => b.selfButtonType == type);
    }

    /// <summary>What the level waits for the child to tap (see <see cref="LevelFixture.WaitingObject"/>).</summary>
    public GameObject? WaitingObject() => fixture.WaitingObject();

    /// <summary>
    /// Waits for the level's one thing to tap (and for fades and self-driving vehicles), then taps
    /// it. Something shown above the banner strip must also be outside the touch controller's own
    /// bottom strip, or the child's press would be dropped (a moving camera can leave it behind).
    /// </summary>
    public void TapWhatWaits()
    {
        GameObject? target = null;
        StepUntil(() => !FadeRunning && (target = WaitingObject()) is not null, $"something to tap in {Level?.currentLevel}", 30f);
        Assert.Null(fixture.WhyATapIsDropped(target!));
        Tap(target!);
    }
}
