/*
 * Chooses one touch per call from what the game shows at that moment, remembering no step between
 * calls. Move tries the speed pop-up first, then the stamp, the Next button and the box, and
 * reaches ChooseItem only when none of these takes a touch. ChooseItem ranks the panel's items
 * through Wanted and Visible, then taps one or drags the list. The only state is the four choices
 * fixed at construction.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>
/// Plays the packing level: taps the box, picks the made-up trip's paper, ribbon and bow (scrolling
/// the panel to them, or taking what is in sight when they are not on offer), taps Next, drags the
/// stamp onto the logo and chooses the trip's speed.
/// </summary>
public sealed class PackingPlayer
{
    private readonly int pack;
    private readonly int ribbon;
    private readonly int bow;
    private readonly DELIVERY_SPEED_TYPE speed;

    /// <summary>
    /// The session's choices are read once, here, so a player built before the session changes
    /// keeps the earlier ones.
    /// </summary>
    public PackingPlayer()
        : this(LevelSession.GiftPack, LevelSession.GiftRibbon, LevelSession.GiftBow, LevelSession.Speed)
    {
    }

    public PackingPlayer(int pack, int ribbon, int bow, DELIVERY_SPEED_TYPE speed)
    {
        this.pack = pack;
        this.ribbon = ribbon;
        this.bow = bow;
        this.speed = speed;
    }

    public bool Move(LevelFixture game)
    {
        // Comes before the level and fade tests, so an open pop-up is answered even when those
        // would return false.
        if (SpeedButton(game) is { } speedButton)
        {
            game.Tap(speedButton);
            return true;
        }
        if (game.Level is not Level_01_General level || game.FadeRunning)
        {
            return false;
        }
        var stamp = level.script_StampController!.script_StampTool!;
        if (game.IsWatched(stamp.GameObject))
        {
            game.Drag(stamp.GameObject, level.script_StampController.script_StampLogo!.GameObject);
            return true;
        }
        // Order matters: when both are watched, Next wins over the box.
        foreach (var target in new Component[] { level.script_ButtonNext!, level.script_BoxControler!.script_Box! })
        {
            if (game.IsWatched(target.GameObject))
            {
                game.Tap(target.GameObject);
                return true;
            }
        }
        return ChooseItem(game, level.script_ScrollController!);
    }

    // The wanted item of the page when it is in sight, else a drag towards it, else whatever is in sight.
    private bool ChooseItem(LevelFixture game, Level_01_ScrollController panel)
    {
        var list = panel.script_ScrollController!;
        // Positions shift during a scroll, so wait until the list rests before judging what is in
        // sight.
        if (list.IsScrolling)
        {
            return false;
        }
        Level_01_ScrollItemLogo? wanted = null;
        Level_01_ScrollItemLogo? inSight = null;
        Level_01_ScrollItemLogo? hidden = null;
        foreach (var cell in list.GetItemsList())
        {
            if (cell.ChildComponent is not Level_01_ScrollItemLogo item || !item.IsAlive || !game.IsWatched(item.GameObject))
            {
                continue;
            }
            if (item.ItemID == Wanted(item.SelfType))
            {
                wanted = item;
            }
            if (Visible(list.RectScrollTouch, item))
            {
                inSight ??= item;
            }
            else
            {
                hidden ??= item;
            }
        }
        // The wanted item wins even out of sight, which leads to the drag below. With 3 wanted but
        // hidden and 1 and 2 visible, the list is dragged rather than 1 tapped.
        var target = wanted ?? inSight ?? hidden;
        if (target is null)
        {
            return false;
        }
        if (Visible(list.RectScrollTouch, target))
        {
            game.Tap(target.GameObject);
            return true;
        }
        // Bring it towards the middle of the list.
        var rect = list.RectScrollTouch;
        var centre = new Vector3(rect.Center, 0f);
        var up = target.Transform.Position.Y < rect.Y;
        game.Drag(game.ScreenOf(centre), game.ScreenOf(centre + new Vector3(0f, up ? 0.6f : -0.6f, 0f)));
        return true;
    }

    private int Wanted(GIFT_PACKINT_TYPE type) => type switch
    {
        GIFT_PACKINT_TYPE.pack => pack,
        GIFT_PACKINT_TYPE.ribbon => ribbon,
        _ => bow,
    };

    /// <summary>
    /// The item's centre needs more than 0.2 to spare above and below: in a rect from y 0 to 1, 0.5
    /// passes but 0.15 fails, since 0.15 - 0.2 is under 0.
    /// </summary>
    private static bool Visible(Rect rect, Level_01_ScrollItemLogo item)
    {
        var p = item.Transform.Position;
        return rect.Contains(new Vector2(p.X, p.Y)) && p.Y - 0.2f > rect.Y && p.Y + 0.2f < rect.YMax;
    }

    /// <summary>
    /// Null unless the pop-up is open and its own touch controller watches the chosen speed's
    /// button; Move then carries on with the level.
    /// </summary>
    private GameObject? SpeedButton(LevelFixture game)
    {
        if (PopUp_MainContainer.instance?.script_PopUpSpeed is not { Phase: PopUpPhase.Open } popUp)
        {
            return null;
        }
        foreach (var entry in popUp.list_ButtonSpeed)
        {
            if (entry.speedType == speed && entry.button is { } button
                && popUp.scritp_TouchableObjectController?.GetWatchObject(button.GameObject) is not null)
            {
                return button.GameObject;
            }
        }
        return null;
    }
}
