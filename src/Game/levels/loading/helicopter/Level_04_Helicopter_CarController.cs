/*
 * Runs the level as a chain of reports between the arrows, the loader, the fork, the parcels and
 * the cabin. Init wires these together and StartPlay offers the first arrows. A round goes: fork
 * down, fork up with parcels, drive to the left border, wait until they rest, LockBox, fork
 * unload, cabin. The cabin's report then either starts another round or completes the level.
 * Shared state is the list of carried parcels and the two flags isUnloading and isLeftBorder,
 * which decide what is offered and when the hand-over may begin.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Levels.Loading.Helicopter.Level_04_Helicopter_Button;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The loader and the rules of the level: driving, lowering and raising the fork under a stack,
/// carrying the parcels loose on the fork to the helicopter, and, once they rest there, handing
/// them into the cabin; which arrows make sense at each moment.
/// </summary>
public class Level_04_Helicopter_CarController : Component
{
    public actionLevel_04_Helicopter? OnCarControllerLoadingComplete;

    /// <summary>A carried parcel fell onto the floor.</summary>
    public Action? OnCarControllerFail;

    public Level_04_Helicopter_CarMove? script_CarMove;
    public Level_04_Helicopter_CarLoader? script_CarLoader;
    public Level_04_Helicopter_ButtonController? script_ButtonController;
    public Level_04_Helicopter_BoxController? script_BoxController;
    public Level_04_Helicopter_Cabine? script_Cabine;
    public objectSizeGetter? script_BgController;
    public BoxCollider2D? selfCarTrigerCollider;
    public Level_04_Helicopter_CameraFollow? script_CameraFollow;

    /// <summary>The loader's body, for the signs by the stacks.</summary>
    public Collider2D? loaderBody;

    /// <summary>
    /// Parcels on the fork: filled when the fork has come up, emptied when it has finished
    /// unloading. A parcel is in this list or in the ground list, not both.
    /// </summary>
    public List<Level_04_Helicopter_Box> list_LoadingBox = new();
    /// <summary>
    /// True from reaching the left border with parcels until the cabin has taken them and others
    /// remain on the ground; meanwhile no arrow is offered.
    /// </summary>
    public bool isUnloading;
    /// <summary>
    /// Set on reaching the left border and cleared as soon as the right arrow is pressed.
    /// </summary>
    public bool isLeftBorder;

    private actionLevel_04_Helicopter? boxStay;
    private Action? boxFall;

    public List<Level_04_Helicopter_Box> List_LoadingBox => list_LoadingBox;

    /// <summary>The fork is raised and its area meets a parcel still on the ground.</summary>
    public bool IsForkOverParcel => script_CarLoader is { CurrentPosition: Level_04_Helicopter_CarLoader.LOADET_POSITION.up }
        && selfCarTrigerCollider is { } area && script_BoxController is { } boxes && boxes.IsIntersect(area.Bounds);

    public void Init(int boxCount)
    {
        boxStay ??= OnBoxStay;
        boxFall ??= OnBoxFall;
        script_ButtonController?.Init();
        if (script_BoxController is { } ground)
        {
            // The surplus parcels go first, so the fall handler is given just to those that stay
            // in play.
            ground.Init(boxCount);
            for (var i = 0; i < ground.list_Boxes.Count; i++)
            {
                ground.list_Boxes[i].OnBoxFall = boxFall;
            }
        }
        Bind();
        if (script_CarMove is { } move)
        {
            if (script_BgController is { } bg)
            {
                // Stops half a view short of the background's right edge, less a small margin, so
                // the following camera does not look past it. With an edge at 5 and a view 4 wide,
                // the border is 5 - 2 - 0.05 = 2.95.
                move.rightBorder = bg.ObjectRect.XMax - UsefulFeatures.CameraSize.X / 2f - 0.05f;
            }
            var p = move.Transform.Position;
            move.Transform.Position = new Vector3(move.rightBorder, p.Y, p.Z);
            if (script_CarLoader is { } fork)
            {
                var f = fork.Transform.Position;
                // The fork is moved by the same distance as the loader, using the loader's old x
                // in p. With the loader going from 1.5 to 2.95, a fork at 1 goes to 2.45 and stays
                // 0.5 to the left.
                fork.Transform.Position = new Vector3(f.X + move.rightBorder - p.X, f.Y, f.Z);
            }
            // Comes after both moves, so the camera starts from the final place.
            script_CameraFollow?.Follow();
        }
    }

    public void StartPlay() => UnlockAllAvailableButton();

    /// <summary>Offers the arrows that make sense now and withdraws the others.</summary>
    public void UnlockAllAvailableButton()
    {
        if (script_ButtonController is not { } buttons || script_CarMove is not { } move)
        {
            return;
        }
        if (isUnloading)
        {
            buttons.SetButtonsEnable(false);
            return;
        }
        var x = move.Transform.Position.X;
        // At a border the arrow leading further out is held back. The right border has a tolerance
        // of 0.001: with a border at 2.95, an x of 2.9495 already counts as there.
        var holdBack = x <= move.LeftBorder ? ARROW_TYPE.left : x >= move.RightBorder - 0.001f ? ARROW_TYPE.right : ARROW_TYPE.none;
        buttons.SetButtonsEnable(true, CONTROL_TYPE.car, holdBack);
        // Leaves the fork arrows as they are, which is withdrawn, since every press of a driving
        // or fork arrow withdraws them first. So the fork cannot be lowered while it carries
        // parcels or is raised over one.
        if (list_LoadingBox.Count > 0 || IsForkOverParcel)
        {
            return;
        }
        var forkUp = script_CarLoader?.CurrentPosition == Level_04_Helicopter_CarLoader.LOADET_POSITION.up;
        // Offers the opposite of the fork's present position: down when it is up, otherwise up.
        buttons.SetButtonsEnable(true, CONTROL_TYPE.loader, forkUp ? ARROW_TYPE.up : ARROW_TYPE.down);
    }

    /// <summary>Every carried parcel at rest at the helicopter: they are fixed onto the fork and handed in.</summary>
    public void LockBox()
    {
        for (var i = 0; i < list_LoadingBox.Count; i++)
        {
            var box = list_LoadingBox[i];
            if (box.selfCollider2D is { } collider)
            {
                collider.Enabled = false;
            }
            // Ends the rest reports, so that this parcel cannot start the hand-over again.
            box.OnBoxStay = null;
            if (box.selfRigidbody2D is { } body)
            {
                // Without a body the parcel no longer slides or falls, and its own Update stops
                // testing for rest.
                Component.Destroy(body);
                box.selfRigidbody2D = null;
            }
            if (script_CarLoader is { } fork)
            {
                // With no body to carry it by contact, the parcel now follows the fork as its
                // child.
                box.Transform.SetParent(fork.Transform, true);
            }
        }
        // The fork's report at the end of this move empties the list and passes the parcels to the
        // cabin.
        script_CarLoader?.Unload();
    }

    private void Bind()
    {
        if (script_CarMove is { } move)
        {
            move.OnCarMoveComplete = OnCarMoveComplete;
            move.OnCarMoveLeftBorderComplete = OnCarMoveLeftBorderComplete;
        }
        if (script_CarLoader is { } fork)
        {
            fork.OnCarLoaderUpComplete = OnCarLoaderUpComplete;
            fork.OnCarLoaderDownComplete = OnCarLoaderDownComplete;
            fork.OnCarLoaderUnloadComplete = OnCarLoaderUnloadComplete;
        }
        if (script_ButtonController is { } buttons)
        {
            buttons.OnButtonControllerMoveLeft = OnButtonControllerMoveLeft;
            buttons.OnButtonControllerMoveRight = OnButtonControllerMoveRight;
            buttons.OnButtonControllerMoveStop = OnButtonControllerMoveStop;
            buttons.OnButtonControllerUp = OnButtonControllerUp;
            buttons.OnButtonControllerDown = OnButtonControllerDown;
        }
        if (script_Cabine is { } cabin)
        {
            cabin.OnCabineLoadComplete = OnCabineLoadComplete;
        }
    }

    private void OnButtonControllerUp()
    {
        if (script_BoxController is { } ground && selfCarTrigerCollider is { } area)
        {
            // Done before the fork moves: parcels over its area become dynamic and can be lifted,
            // while the other stacks stay kinematic and keep still.
            ground.LoosenOver(area.Bounds);
        }
        script_ButtonController?.SetButtonsEnable(false);
        script_CarLoader?.Up();
    }

    private void OnButtonControllerDown()
    {
        // Records where the parcels stand before the lift, as a lift is measured from there. A
        // parcel standing at 1 counts as lifted at 1.3 but not at 1.2, the limit being 0.25.
        script_BoxController?.UpdateStartPos();
        script_ButtonController?.SetButtonsEnable(false);
        script_CarLoader?.Down();
    }

    private void OnButtonControllerMoveLeft()
    {
        // Just the fork arrows go; the driving arrows must stay to receive the release that stops
        // the loader.
        script_ButtonController?.SetButtonsEnable(false, CONTROL_TYPE.loader);
        script_CarMove?.Left();
    }

    private void OnButtonControllerMoveRight()
    {
        script_ButtonController?.SetButtonsEnable(false, CONTROL_TYPE.loader);
        isLeftBorder = false;
        script_CarMove?.Right();
    }

    private void OnButtonControllerMoveStop() => script_CarMove?.Stop();

    private void OnCarMoveComplete() => UnlockAllAvailableButton();

    private void OnCarMoveLeftBorderComplete()
    {
        // The order matters. isUnloading is set before the arrows are worked out, so they are all
        // withdrawn when there is a load. Both flags are set before OnBoxStay, which does nothing
        // without them. It is called directly because the parcels may already be at rest; if not,
        // their own later reports bring it back.
        isUnloading = list_LoadingBox.Count > 0;
        UnlockAllAvailableButton();
        isLeftBorder = true;
        OnBoxStay();
    }

    private void OnCarLoaderUpComplete()
    {
        if (script_BoxController is { } ground)
        {
            // GetBoxes takes the lifted parcels out of the ground list, so the two calls after the
            // loop reset just those left behind. The carried ones stay solid and dynamic.
            var lifted = ground.GetBoxes();
            for (var i = 0; i < lifted.Count; i++)
            {
                lifted[i].OnBoxStay = boxStay;
                list_LoadingBox.Add(lifted[i]);
            }
            ground.SetColliderEnable(false);
            ground.SetPhisicsType(RigidbodyType2D.Kinematic);
        }
        // Comes after the list is filled; otherwise the down arrow could be offered with parcels
        // on the fork.
        UnlockAllAvailableButton();
    }

    private void OnCarLoaderDownComplete()
    {
        UnlockAllAvailableButton();
        // With the fork down, the ground parcels become solid so that it can push them up. This
        // also stops the sign's pulse.
        script_BoxController?.SetColliderEnable(true);
    }

    private void OnCarLoaderUnloadComplete()
    {
        // The cabin gets a copy, since this list is cleared before the hand-over.
        var handed = new List<Level_04_Helicopter_Box>(list_LoadingBox);
        list_LoadingBox.Clear();
        script_Cabine?.AddBox(handed);
    }

    private void OnCabineLoadComplete()
    {
        if (script_BoxController is { Count: > 0 })
        {
            // Only the fork goes back up: the parcels on the ground stay as they stand.
            isUnloading = false;
            // Called directly and not through the up arrow's handler, which would loosen parcels.
            // The arrows come back when the fork reports that it is up.
            script_CarLoader?.Up();
            return;
        }
        OnCarControllerLoadingComplete?.Invoke();
    }

    private void OnBoxStay()
    {
        // Runs on each rest report of a carried parcel, so it can come many times a second. It
        // passes only at the left border, with a load, and with the fork still.
        if (!isLeftBorder || !isUnloading || list_LoadingBox.Count == 0 || script_CarLoader is { IsMoving: true })
        {
            return;
        }
        for (var i = 0; i < list_LoadingBox.Count; i++)
        {
            // One restless parcel is enough to wait; with two aboard, the hand-over starts on the
            // first report that finds both at rest.
            if (!list_LoadingBox[i].IsStay)
            {
                return;
            }
        }
        LockBox();
    }

    private void OnBoxFall() => OnCarControllerFail?.Invoke();
}
