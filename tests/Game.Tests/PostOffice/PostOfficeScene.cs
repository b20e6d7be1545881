using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>
/// The real game started at one of the post office's levels, and a child's mouse: taps, slow
/// drags and holds, each point given in world units (the view is the tests' default one).
/// </summary>
internal sealed class PostOfficeScene : IDisposable
{
    private readonly HashSet<PlaySoundClass> seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Starts the game and opens <paramref name="level"/>; <paramref name="beforeStart"/> sets the stored values first.</summary>
    public PostOfficeScene(LEVEL_TYPE level, Action? beforeStart = null, ScreenSize? screen = null)
    {
        Game = new GameTestWorld(screen: screen, start: false);
        beforeStart?.Invoke();
        GameBootstrap.Start(Game.World);
        Assert.True(WaitUntil(() => Level is { currentLevel: LEVEL_TYPE.Menu } && !FadeRunning), "the menu never showed");
        LevelPrefabController.instance!.CreateLevel(level, Level);
        Assert.True(WaitUntil(() => Level is { } shown && shown.currentLevel == level && !FadeRunning && Game.World.OverlayAlpha == 0f),
            $"{level} never showed");
    }

    public GameTestWorld Game { get; }


    public GamesMainTouchableController? Level => GamesMainTouchableController.instance;

    public TouchableObjectController Touch => Level!.script_TouchableObjectController!;

    public bool FadeRunning => CameraFadeController.instance is { IsFadeInProgress: true };

    /// <summary>Every sound effect started so far, in order.</summary>
    public List<SOUND_TYPE> Heard { get; } = new();

    public bool IsWatched(Component component) => Touch.GetWatchObject(component.GameObject) is not null;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.Host.Step();
            RecordSounds();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public bool WaitUntil(Func<bool> condition, float seconds = 20f)
    {
        var frames = (int)MathF.Ceiling(seconds * 60f);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }
        return condition();
    }

    /// <summary>Where the camera shows a world point, for any window shape.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var screen = Game.World.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(Vector3 world)
    {
        Game.Host.MouseDown(ScreenOf(world));
        Step(3);
        Game.Host.MouseUp(ScreenOf(world));
        Step();
    }

    public void Tap(Component component) => Tap(component.Transform.Position);

    /// <summary>Presses at <paramref name="from"/> and moves to <paramref name="to"/> in small steps; lifts unless <paramref name="keepHolding"/>.</summary>
    public void Drag(Vector3 from, Vector3 to, int steps = 30, bool keepHolding = false, Func<bool>? stopWhen = null)
    {
        Game.Host.MouseDown(ScreenOf(from));
        Step();
        for (var i = 1; i <= steps && stopWhen?.Invoke() != true; i++)
        {
            Game.Host.MouseMove(ScreenOf(Vector3.Lerp(from, to, i / (float)steps)));
            Step();
        }
        if (!keepHolding)
        {
            Release(to);
        }
    }

    public void Release(Vector3 at)
    {
        Game.Host.MouseUp(ScreenOf(at));
        Step();
    }

    public bool WaitForLevel(LEVEL_TYPE type, float seconds = 20f) =>
        WaitUntil(() => Level is { IsAlive: true } shown && shown.currentLevel == type && !FadeRunning, seconds);

    private void RecordSounds()
    {
        if (AudioController.instance is not { } audio)
        {
            return;
        }
        foreach (var entry in audio.listPlaySound)
        {
            if (entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.sound && seen.Add(entry))
            {
                Heard.Add(entry.selfSoundType);
            }
        }
    }

    public void Dispose() => Game.Dispose();
}
