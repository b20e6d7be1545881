using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Game.Levels.Delivery.Balloon;
using ParcelRelay.Game.Levels.Delivery.Car;
using ParcelRelay.Game.Levels.Delivery.Helicopter;
using ParcelRelay.Game.Testing.Players;
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>
/// Plays the game like a child with a mouse: finds what to tap, turns its world position into a
/// screen point through the camera, presses and releases. Steps frame by frame and remembers
/// every sound effect that started, so a test can ask what was heard.
/// </summary>
internal sealed class ScriptedPlayer(GameTestWorld game)
{
    private readonly HashSet<PlaySoundClass> seen = new(ReferenceEqualityComparer.Instance);

    public List<SOUND_TYPE> Heard { get; } = new();

    public GamesMainTouchableController? Level => GamesMainTouchableController.instance;

    public int HeardCount(SOUND_TYPE sound) => Heard.Count(s => s == sound);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Host.Step();
            RecordSounds();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Steps until the condition holds; fails the test after <paramref name="maxSeconds"/> of game.</summary>
    public void StepUntil(Func<bool> condition, string what, float maxSeconds = 20f)
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames && !condition(); i++)
        {
            Step();
        }
        Assert.True(condition(), $"waited {maxSeconds} s for {what}; level {Level?.currentLevel}");
    }

    public bool FadeRunning => CameraFadeController.instance is { IsFadeInProgress: true };

    /// <summary>The level of that type is up and its own opening fade is over.</summary>
    public void WaitForLevel(LEVEL_TYPE type) =>
        StepUntil(() => Level is { IsAlive: true } level && level.currentLevel == type && OpeningFadeOver(level), $"{type} to show", 90f);

    private bool OpeningFadeOver(GamesMainTouchableController level) =>
        CameraFadeController.instance is { IsFadeInProgress: false } fade && fade.oncompletetarget == level.GameObject
        && game.World.OverlayAlpha == 0f;

    public void Tap(GameObject target) => TapAt(ScreenOf(target));

    public void TapAt(Vector2 screen)
    {
        game.Host.MouseDown(screen);
        Step();
        game.Host.MouseUp(screen);
        Step();
    }

    public Vector2 ScreenOf(GameObject target)
    {
        var camera = game.World.MainCamera!;
        var screen = camera.WorldToScreenPoint(TapPoint(target));
        return new Vector2(screen.X, screen.Y);
    }

    public MainMenu_Button MenuButton(MainMenu_Button.BUTTON_TYPE type)
    {
        var menu = Assert.IsAssignableFrom<MainMenu_General>(Level);
        return menu.list_Buttons.OfType<MainMenu_Button>().First(b => b.selfButtonType == type);
    }

    /// <summary>
    /// What the level waits for the child to tap: the first watched object of the level's own tree
    /// that is not a back button (the coin counter, watched in some levels, is not the level's).
    /// </summary>
    public GameObject? WaitingObject()
    {
        if (Level?.script_TouchableObjectController is not { } touch || touch.isWait)
        {
            return null;
        }
        foreach (var record in touch.list_objects)
        {
            if (record.SelfObj.IsAlive && record.SelfObj.ActiveInHierarchy && !touch.list_UnprocessedObjects.Contains(record.SelfObj)
                && record.SelfObj.Transform.IsChildOf(Level.Transform)
                && record.SelfComponent is not MainMenu_Button { selfButtonType: MainMenu_Button.BUTTON_TYPE.back })
            {
                return record.SelfObj;
            }
        }
        return null;
    }

    /// <summary>
    /// Waits for the level's one thing to tap (and for fades and self-driving vehicles), then taps
    /// it. Something shown above the banner strip must also be outside the touch controller's own
    /// bottom strip, or the child's press would be dropped (a moving camera can leave it behind).
    /// </summary>
    /// <summary>One move of a journey that plays itself but for the steering (the car dodging, the helicopter keeping clear); false when there is none.</summary>
    public bool TravelStep()
    {
        if (!FadeRunning && Level is Level_05_Balloon_General { IsTutorialShown: false } valley && BalloonPilot.NextArrow(valley) is { } arrow)
        {
            var at = ScreenOf(arrow.GameObject);
            game.Host.MouseDown(at);
            Step(5);
            game.Host.MouseUp(at);
            Step();
            return true;
        }
        var next = Level switch
        {
            Level_05_Balloon_General { IsTutorialShown: true } => new Vector3(0f, 0.5f, 0f),
            Level_05_Car_General car => CarDriver.NextTap(car),
            Level_05_Helicopter_General helicopter => HelicopterPilot.NextTap(helicopter),
            _ => null,
        };
        if (FadeRunning || next is not { } point || game.World.MainCamera is not { } camera)
        {
            return false;
        }
        var screen = camera.WorldToScreenPoint(point);
        TapAt(new Vector2(screen.X, screen.Y));
        return true;
    }

    private bool AnswerRestart()
    {
        if (PopUp_MainContainer.instance?.script_Restart is not { Phase: PopUpPhase.Open, advButton: { } goOn })
        {
            return false;
        }
        Tap(goOn.GameObject);
        return true;
    }

    public void TapWhatWaits()
    {
        if (Level is Level_05_Car_General or Level_05_Helicopter_General or Level_05_Balloon_General && Level is { } drive)
        {
            // A crash may bring the restart question: the child goes on.
            StepUntil(() => !AnswerRestart() && !TravelStep() && Level != drive, $"the end of {drive.currentLevel}", 400f);
            return;
        }
        GameObject? target = null;
        StepUntil(() => !FadeRunning && (target = WaitingObject()) is not null, $"something to tap in {Level?.currentLevel}", 30f);
        var touch = Level!.script_TouchableObjectController!;
        var point = TapPoint(target!);
        var shownAboveStrip = ScreenOf(target!).Y > game.World.Screen.Height * touch.bannerBackHeightRatio;
        Assert.False(touch.limitTouchZone && touch.IsInBottomStrip(point) && shownAboveStrip,
            $"{Level.currentLevel} ({Level_07_General.mapLevelNext} next): the press on {target!.Name} at {point} would be dropped");
        Tap(target!);
    }

    // The middle of what the hit test looks at: the sprite, else a box collider, else the object's place.
    private static Vector3 TapPoint(GameObject target)
    {
        if (target.GetComponent<SpriteRenderer>() is { Sprite: not null } sprite)
        {
            return sprite.Bounds.Center;
        }
        var position = target.Transform.Position;
        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            return position + new Vector3(box.Offset, 0f);
        }
        return position;
    }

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
}
