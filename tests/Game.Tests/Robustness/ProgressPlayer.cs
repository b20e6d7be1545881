using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Packing;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Robustness;

/// <summary>
/// A patient player who takes over wherever the restless one left the game and plays on until a
/// new level is up: it closes what is open, does what the level waits for and never touches the
/// back button. If the game is stuck, this is where it shows.
/// </summary>
internal sealed class ProgressPlayer(GameTestWorld game)
{
    private const float MaxSeconds = 120f;

    private readonly ScriptedPlayer player = new(game);
    private readonly PackingLevelScene packing = new(game);

    /// <summary>Plays until a level other than the one now shown (or being left) is up with its opening fade over.</summary>
    public void ReachNextLevel(Action afterFrame)
    {
        var start = player.Level;
        var frames = (int)(MaxSeconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            if (player.Level is { IsAlive: true } level && level != start && !player.FadeRunning && game.World.OverlayAlpha == 0f)
            {
                return;
            }
            if (!DoWhatWaits())
            {
                game.Host.Step();
            }
            afterFrame();
        }
        Assert.Fail($"no way on from {start?.currentLevel} within {MaxSeconds} s: now {player.Level?.currentLevel}, "
            + $"pop-up showing {PlayWatch.AnyPopUpShowing()}, fade {player.FadeRunning}, wait {player.Level?.script_TouchableObjectController?.isWait}; "
            + Watched());
    }

    // One helpful move when one is possible; false when there is nothing to do but wait.
    private bool DoWhatWaits()
    {
        if (OpenPopUpButton() is { } button)
        {
            player.Tap(button.GameObject);
            return true;
        }
        if (OtherPopUpOpen())
        {
            // The coins' offer or the restart question: no thanks.
            game.World.Input.ReportBack();
            game.Host.Step();
            return true;
        }
        if (player.FadeRunning || player.Level is not { IsAlive: true } level)
        {
            return false;
        }
        if (player.TravelStep())
        {
            return true;
        }
        if (level is MainMenu_General menu)
        {
            if (menu.script_ParentalGate is { IsOpen: true, script_ButtonClose: { } close })
            {
                player.Tap(close.GameObject);
            }
            else if (!menu.script_TouchableObjectController!.isWait)
            {
                player.Tap(player.MenuButton(MainMenu_Button.BUTTON_TYPE.play).GameObject);
            }
            return true;
        }
        if (level is Level_01_General)
        {
            return PackingMove();
        }
        if (player.WaitingObject() is { } waiting)
        {
            player.Tap(waiting);
            return true;
        }
        return false;
    }

    // The packing level's own moves, through the camera so that any window shape works.
    private bool PackingMove()
    {
        if (packing.IsWatched(packing.Stamp))
        {
            var logo = packing.Level!.script_StampController!.script_StampLogo!.GameObject;
            Drag(player.ScreenOf(packing.Stamp.GameObject), player.ScreenOf(logo), 40);
            return true;
        }
        foreach (var target in new Component[] { packing.Next, packing.Box })
        {
            if (packing.IsWatched(target))
            {
                player.Tap(target.GameObject);
                return true;
            }
        }
        var list = packing.Panel.script_ScrollController!;
        if (list.IsScrolling)
        {
            return false;
        }
        Level_01_ScrollItemLogo? hidden = null;
        foreach (var item in packing.PanelItems())
        {
            if (!packing.IsWatched(item))
            {
                continue;
            }
            if (packing.Visible(item))
            {
                player.Tap(item.GameObject);
                return true;
            }
            hidden ??= item;
        }
        if (hidden is null)
        {
            return false;
        }
        // Bring the first hidden item towards the middle of the list.
        var centre = new Vector3(list.RectScrollTouch.Center, 0f);
        var up = hidden.Transform.Position.Y < list.RectScrollTouch.Y;
        var camera = game.World.MainCamera!;
        Drag(Screen(camera, centre), Screen(camera, centre + new Vector3(0f, up ? 0.6f : -0.6f, 0f)), 20);
        return true;
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        game.Host.MouseDown(from);
        game.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            game.Host.MouseMove(Vector2.Lerp(from, to, i / (float)frames));
            game.Host.Step();
        }
        game.Host.Step(12);
        game.Host.MouseUp(to);
        game.Host.Step();
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static string Watched()
    {
        var touch = GamesMainTouchableController.instance?.script_TouchableObjectController;
        var names = touch is null ? "" : string.Join(", ", touch.list_objects.Select(r => $"{r.SelfObj.Name}{(r.SelfObj.ActiveInHierarchy ? "" : " (inactive)")}"));
        return $"watched: {names}";
    }

    private static bool OtherPopUpOpen() =>
        PopUp_MainContainer.instance is { } container
        && (container.script_PopUpAdv is { Phase: PopUpPhase.Open } || container.script_Restart is { Phase: PopUpPhase.Open });

    private static ButtonsMain? OpenPopUpButton()
    {
        if (PopUp_MainContainer.instance?.script_PopUpSpeed is { Phase: PopUpPhase.Open } speed)
        {
            foreach (var entry in speed.list_ButtonSpeed)
            {
                if (entry.button is { } button && speed.scritp_TouchableObjectController?.GetWatchObject(button.GameObject) is not null)
                {
                    return button;
                }
            }
        }
        return null;
    }
}
