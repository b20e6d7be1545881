using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Robustness;

/// <summary>
/// A small child at the controls, from a seed: taps anywhere (edges, the bottom strip, off the
/// window), holds, drags slowly and fast, flings, mashes, puts down two or three fingers at once
/// (on a touch screen), presses the back key and lets the window lose the focus. About half of the
/// presses go to what the game offers to tap (the level's and the open pop-up's watched objects),
/// so the child travels through the levels. It cannot read, so it never taps the digit the
/// grown-ups' check asks for next, and its presses are kept off the menu's exit button (a menu
/// coming up under fingers already down may still catch one: that ends the play).
/// </summary>
internal sealed class RestlessChild
{
    private const int MaxFingers = 3;
    private const int RememberedActions = 12;

    private readonly GameTestWorld game;
    private readonly PlayWatch watch;
    private readonly Random random;
    private readonly bool touchScreen;
    private readonly Queue<string> recent = new();
    private readonly List<GameObject> targets = new();
    private readonly List<SpriteRenderer> renderers = new();
    private readonly Func<string> context;
    private int finger;

    public RestlessChild(GameTestWorld game, PlayWatch watch, int seed, bool touchScreen)
    {
        this.game = game;
        this.watch = watch;
        this.touchScreen = touchScreen;
        random = new Random(seed);
        context = Describe;
        game.World.Input.MouseIsPointer = !touchScreen;
    }

    /// <summary>The levels the child has been to.</summary>
    public HashSet<LEVEL_TYPE> Visited { get; } = new();

    /// <summary>The pop-ups and checks the child has had open.</summary>
    public HashSet<string> Opened { get; } = new();

    private float Width => game.World.Screen.Width;

    private float Height => game.World.Screen.Height;

    /// <summary>Plays for <paramref name="seconds"/> of game frames, then lifts every finger.</summary>
    public void Play(float seconds)
    {
        var frames = (int)(seconds * 60f);
        while (watch.Frame < frames && !game.World.QuitRequested)
        {
            Act();
        }
    }

    /// <summary>What the child did last, for a failure's message.</summary>
    public string Describe() => "last actions: " + string.Join(" | ", recent);

    /// <summary>Steps frames, checking each one.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Host.Step();
            watch.AfterFrame(context);
            if (GamesMainTouchableController.instance is { } level)
            {
                Visited.Add(level.currentLevel);
                NoteWhatIsOpen(level);
            }
        }
    }

    private void NoteWhatIsOpen(GamesMainTouchableController level)
    {
        if (level is MainMenu_General { script_ParentalGate.IsOpen: true })
        {
            Opened.Add("grown-ups' check");
        }
        if (PopUp_MainContainer.instance?.script_PopUpSpeed is { Phase: PopUpPhase.Open })
        {
            Opened.Add("speed pop-up");
        }
    }

    private void Act()
    {
        // On a touch screen any finger may be the one; the host numbers them as they come.
        finger = touchScreen ? random.Next(MaxFingers) : 0;
        var roll = random.NextDouble();
        if (roll < 0.40)
        {
            Tap(Target() ?? Anywhere(), random.Next(1, 7));
        }
        else if (roll < 0.48)
        {
            Tap(Anywhere(), random.Next(1, 4));
        }
        else if (roll < 0.53)
        {
            DoubleTap(Target() ?? Anywhere());
        }
        else if (roll < 0.57)
        {
            Tap(Target() ?? Anywhere(), random.Next(40, 200), "hold");
        }
        else if (roll < 0.67)
        {
            Drag(Target() ?? Anywhere(), random.NextDouble() < 0.5 ? Landmark() : Anywhere(), random.NextDouble() < 0.5 ? random.Next(2, 6) : random.Next(30, 90));
        }
        else if (roll < 0.70)
        {
            Fling();
        }
        else if (roll < 0.76)
        {
            if (touchScreen)
            {
                Fingers(random.Next(2, MaxFingers + 1));
            }
            else
            {
                Mash();
            }
        }
        else if (roll < 0.79)
        {
            Remember("back key");
            game.World.Input.ReportBack();
            Step(random.Next(1, 20));
        }
        else if (roll < 0.82)
        {
            FocusLoss();
        }
        else if (roll < 0.87)
        {
            Mash();
        }
        else
        {
            Remember("waits");
            Step(random.Next(10, 120));
        }
    }

    private void Tap(Vector2 at, int holdFrames, string what = "tap")
    {
        if (!Allowed(at))
        {
            return;
        }
        Remember($"{what} {at} for {holdFrames}");
        Down(finger, at);
        Step(holdFrames);
        Up(finger, at);
        Step(random.Next(0, 4));
    }

    private void DoubleTap(Vector2 at)
    {
        Tap(at, 1, "double tap");
        Tap(at, 1, "double tap");
    }

    private void Drag(Vector2 from, Vector2 to, int frames, string what = "drag")
    {
        if (!Allowed(from) || !Allowed(to))
        {
            return;
        }
        Remember($"{what} {from} to {to} in {frames}");
        Down(finger, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Move(finger, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (random.NextDouble() < 0.3)
        {
            Step(random.Next(1, 30));
        }
        Up(finger, to);
        Step();
    }

    private void Fling()
    {
        var from = Target() ?? Anywhere();
        var angle = random.NextDouble() * Math.PI * 2;
        var length = 150f + (float)random.NextDouble() * 600f;
        var to = from + new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * length;
        Drag(from, to, random.Next(1, 4), "fling");
    }

    private void Mash()
    {
        var count = random.Next(4, 16);
        Remember($"mashes {count} times");
        var near = Target();
        for (var i = 0; i < count; i++)
        {
            var at = near is { } n && random.NextDouble() < 0.5 ? n + Jitter(40f) : Anywhere();
            if (Allowed(at))
            {
                Down(finger, at);
                Step();
                Up(finger, at);
            }
            Step(random.Next(0, 3));
        }
        Step();
    }

    /// <summary>Two or three fingers down one after another, wandering a little, lifted in any order.</summary>
    private void Fingers(int count)
    {
        var points = new Vector2[count];
        for (var f = 0; f < count; f++)
        {
            points[f] = Target() ?? Anywhere();
            if (!Allowed(points[f]))
            {
                return;
            }
        }
        Remember($"{count} fingers at {string.Join(", ", points)}");
        for (var f = 0; f < count; f++)
        {
            game.Host.TouchDown(f, points[f]);
            if (random.NextDouble() < 0.5)
            {
                Step();
            }
        }
        var frames = random.Next(1, 60);
        for (var i = 0; i < frames; i++)
        {
            var f = random.Next(count);
            if (random.NextDouble() < 0.3)
            {
                game.Host.TouchMove(f, points[f] += Jitter(12f));
            }
            Step();
        }
        foreach (var f in Enumerable.Range(0, count).OrderBy(_ => random.Next()))
        {
            var at = Allowed(points[f]) ? points[f] : Anywhere();
            game.Host.TouchUp(f, at);
            if (random.NextDouble() < 0.5)
            {
                Step();
            }
        }
        Step();
    }

    /// <summary>The window loses the focus, sometimes with a finger down, and gets it back a while later.</summary>
    private void FocusLoss()
    {
        var holding = random.NextDouble() < 0.5 ? Target() : null;
        Remember(holding is { } h ? $"loses the focus holding {h}" : "loses the focus");
        if (holding is { } at && Allowed(at))
        {
            Down(finger, at);
            Step(random.Next(1, 10));
        }
        game.World.SetFocus(false);
        Step(random.Next(1, 120));
        game.World.SetFocus(true);
        Step(random.Next(0, 5));
        if (holding is { } end)
        {
            Up(finger, end);
            Step();
        }
    }

    /// <summary>Lifts every finger and gives the window back its focus.</summary>
    public void LetGo()
    {
        game.World.SetFocus(true);
        for (var f = 0; f < MaxFingers; f++)
        {
            game.Host.TouchUp(f, Vector2.Zero);
        }
        Step();
    }

    private void Down(int id, Vector2 at)
    {
        if (touchScreen)
        {
            game.Host.TouchDown(id, at);
        }
        else
        {
            game.Host.MouseDown(at);
        }
    }

    private void Move(int id, Vector2 at)
    {
        if (touchScreen)
        {
            game.Host.TouchMove(id, at);
        }
        else
        {
            game.Host.MouseMove(at);
        }
    }

    private void Up(int id, Vector2 at)
    {
        if (touchScreen)
        {
            game.Host.TouchUp(id, at);
        }
        else
        {
            game.Host.MouseUp(at);
        }
    }

    /// <summary>Anywhere, with the edges, the bottom strip and just outside the window weighted up.</summary>
    private Vector2 Anywhere()
    {
        var roll = random.NextDouble();
        if (roll < 0.15)
        {
            // On an edge or a corner.
            var x = random.Next(3) switch { 0 => 0f, 1 => Width - 1f, _ => Width * (float)random.NextDouble() };
            var y = random.Next(3) switch { 0 => 0f, 1 => Height - 1f, _ => Height * (float)random.NextDouble() };
            return new Vector2(x, y);
        }
        if (roll < 0.30)
        {
            return new Vector2(Width * (float)random.NextDouble(), Height * 0.1f * (float)random.NextDouble());
        }
        if (roll < 0.38)
        {
            return new Vector2(Width * (1.4f * (float)random.NextDouble() - 0.2f), Height * (1.4f * (float)random.NextDouble() - 0.2f));
        }
        return new Vector2(Width * (float)random.NextDouble(), Height * (float)random.NextDouble());
    }

    private Vector2 Jitter(float pixels) =>
        new(pixels * (2f * (float)random.NextDouble() - 1f), pixels * (2f * (float)random.NextDouble() - 1f));

    /// <summary>A watched object of the open pop-up, else of the level; the back button less often.</summary>
    private Vector2? Target()
    {
        targets.Clear();
        if (OpenPopUpTouch() is { } popUp)
        {
            AddTargets(popUp);
        }
        if (targets.Count == 0 && GamesMainTouchableController.instance?.script_TouchableObjectController is { } level)
        {
            AddTargets(level);
        }
        if (targets.Count == 0)
        {
            return null;
        }
        var chosen = targets[random.Next(targets.Count)];
        if (chosen.GetComponent<MainMenu_Button>() is { selfButtonType: MainMenu_Button.BUTTON_TYPE.back } && random.NextDouble() < 0.97)
        {
            // Back would undo the journey too often to get anywhere; the child still hits it by chance.
            targets.Remove(chosen);
            if (targets.Count == 0)
            {
                return null;
            }
            chosen = targets[random.Next(targets.Count)];
        }
        return ScreenOf(chosen) + Jitter(8f);
    }

    private void AddTargets(TouchableObjectController touch)
    {
        for (var i = 0; i < touch.list_objects.Count; i++)
        {
            var obj = touch.list_objects[i].SelfObj;
            if (obj.IsAlive && obj.ActiveInHierarchy && !touch.list_UnprocessedObjects.Contains(obj)
                && obj.GetComponent<MainMenu_Button>() is not { selfButtonType: MainMenu_Button.BUTTON_TYPE.exit })
            {
                targets.Add(obj);
            }
        }
    }

    /// <summary>Somewhere on a picture of the level (where a dragged piece might be meant to go).</summary>
    private Vector2 Landmark()
    {
        if (GamesMainTouchableController.instance is not { IsAlive: true } level)
        {
            return Anywhere();
        }
        if (level.GameObject.GetComponentInChildren<Level_01_StampLogo>() is { } logo && random.NextDouble() < 0.5)
        {
            // The packing level's stamp is meant to be dragged onto the logo.
            return ScreenOf(logo.Transform.Position) + Jitter(20f);
        }
        level.GameObject.GetComponentsInChildren(renderers);
        if (renderers.Count == 0)
        {
            return Anywhere();
        }
        var renderer = renderers[random.Next(renderers.Count)];
        return ScreenOf(renderer.Bounds.Center);
    }

    private static TouchableObjectController? OpenPopUpTouch()
    {
        if (PopUp_MainContainer.instance is not { } container)
        {
            return null;
        }
        foreach (var popUp in new PopUp_Controller?[] { container.script_PopUpSpeed, container.script_PopUpAdv, container.script_Restart })
        {
            if (popUp is { IsAlive: true, Phase: PopUpPhase.Open })
            {
                return popUp.scritp_TouchableObjectController;
            }
        }
        return null;
    }

    private Vector2 ScreenOf(GameObject target)
    {
        var record = FindRecord(target);
        var centre = record is null ? target.Transform.Position : new Vector3(TouchHitTest.Centre(record), target.Transform.Position.Z);
        return ScreenOf(centre);
    }

    private static WatchTouchableObjects? FindRecord(GameObject target) =>
        (OpenPopUpTouch()?.GetWatchObject(target))
        ?? GamesMainTouchableController.instance?.script_TouchableObjectController?.GetWatchObject(target);

    private Vector2 ScreenOf(Vector3 world)
    {
        if (game.World.MainCamera is not { } camera)
        {
            return new Vector2(Width / 2f, Height / 2f);
        }
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Keeps the child off the exit button and off the digit the grown-ups' check wants next.</summary>
    private bool Allowed(Vector2 screen)
    {
        if (GamesMainTouchableController.instance is not { IsAlive: true } level)
        {
            // Between two levels: the next one may be the menu, with its exit under the finger.
            return false;
        }
        if (level is not MainMenu_General menu || game.World.MainCamera is not { } camera)
        {
            return true;
        }
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        foreach (var button in menu.list_Buttons)
        {
            if (button is MainMenu_Button { selfButtonType: MainMenu_Button.BUTTON_TYPE.exit } && Covers(button.GameObject, world))
            {
                return false;
            }
        }
        if (menu.script_ParentalGate is { IsOpen: true } gate)
        {
            // Every digit the check names is out of reach, not only the next one: the child cannot read.
            foreach (var key in gate.list_Digits)
            {
                if (gate.Sequence.Contains(key.digit) && Covers(key.GameObject, world))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool Covers(GameObject obj, Vector3 world)
    {
        // Generous: the sprite's box grown by a margin, so a finger's wobble cannot reach it.
        if (obj.GetComponent<SpriteRenderer>() is not { Sprite: not null } sprite)
        {
            return false;
        }
        var bounds = sprite.Bounds;
        var margin = 0.05f;
        return MathF.Abs(world.X - bounds.Center.X) <= bounds.Extents.X + margin
            && MathF.Abs(world.Y - bounds.Center.Y) <= bounds.Extents.Y + margin;
    }

    private void Remember(string action)
    {
        if (recent.Count == RememberedActions)
        {
            recent.Dequeue();
        }
        recent.Enqueue($"{watch.Frame}: {action}");
    }
}
