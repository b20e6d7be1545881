using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// Handles the box being stowed: takes it in and starts its slide, offers the up, down and turn
/// buttons once it is inside the car, refuses a shift or a turn that would make it overlap anything,
/// and judges where it stops: wholly left of the fail border, or a failed load.
/// </summary>
public class Level_04_Car_BoxLoadingController : Component, ILevelTouchPiece
{
    public actionLevel_04_Car? OnBoxLoadingControllerComplete;
    public actionLevel_04_Car? OnBoxLoadingControllerFail;

    public GameObject? failBorderGO;
    public List<Level_04_Car_Button> list_ControlButton = new();
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public Level_04_Car_Box? loadingBox;
    public List<Collider2D> list_AllColliders = new();

    /// <summary>Every box handed over, stowed or sliding; room for the longest load, so it never grows in play.</summary>
    public List<Level_04_Car_Box> list_CollectBox = new(Level_04_Car_General.GetBoxCount(GamesMainEnums.DELIVERY_SPEED_TYPE.high));

    /// <summary>x: slide per frame; y: the step of one up or down press.</summary>
    public Vector2 moveSpeed = new(0.01f, 0.1325f);

    public bool isButtonEnable = true;

    private actionLevel_04_Car? boxMoveComplete;
    private actionLevel_04_Car? boxCheckButtonEnable;

    private float FailBorderX => failBorderGO?.Transform.Position.X ?? float.PositiveInfinity;

    /// <summary>Binds and watches the buttons (ignored until a box is inside), and takes every collider of the level once.</summary>
    public void Init(GameObject levelRoot)
    {
        boxMoveComplete ??= OnBoxMoveComplete;
        boxCheckButtonEnable ??= OnBoxCheckButtonEnable;
        for (var i = 0; i < list_ControlButton.Count; i++)
        {
            var button = list_ControlButton[i];
            button.OnButtonsMainActionDown = OnButtonDown;
            script_TouchableObjectController?.AddWatchObject(button.GameObject, button, button.selfTouchType, false);
        }
        SetButtonEnable(false);
        for (var i = 0; i < list_CollectBox.Count; i++)
        {
            list_CollectBox[i].GameObject.Destroy();
        }
        list_CollectBox.Clear();
        list_AllColliders.Clear();
        levelRoot.GetComponentsInChildren(list_AllColliders, true);
    }

    public void AddBox(Level_04_Car_Box box)
    {
        loadingBox = box;
        if (box.selfRigitBody is { } body)
        {
            body.BodyType = RigidbodyType2D.Dynamic;
        }
        if (box.selfCollider is { } collider)
        {
            collider.IsTrigger = false;
        }
        box.OnBoxMoveComplete = boxMoveComplete;
        box.OnBoxCheckButtonEnable = boxCheckButtonEnable;
        box.Transform.SetParent(Transform, true);
        box.SetAutoMoveSpeed(moveSpeed.X);
        list_CollectBox.Add(box);
    }

    /// <summary>Puts every stowed box on <paramref name="carrier"/>, so the load leaves with the car.</summary>
    public void StowInto(Transform carrier)
    {
        for (var i = 0; i < list_CollectBox.Count; i++)
        {
            var box = list_CollectBox[i];
            if (!box.IsAlive)
            {
                continue;
            }
            if (box.selfCollider is { } collider)
            {
                collider.Enabled = false;
            }
            if (box.selfRigitBody is { } body)
            {
                body.Enabled = false;
            }
            box.Transform.SetParent(carrier, true);
        }
    }

    /// <summary>Whether the box, as it stands, meets no other collider (by world boxes on x and y; touching counts).</summary>
    public bool IsCheckAction()
    {
        if (loadingBox?.selfCollider is not { } own)
        {
            return true;
        }
        var a = own.Bounds;
        for (var i = 0; i < list_AllColliders.Count; i++)
        {
            var other = list_AllColliders[i];
            if (other is null || !other.IsAlive || other == own)
            {
                continue;
            }
            var b = other.Bounds;
            if (a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Whether a box standing here would fail: any part of it at or beyond the border.</summary>
    public bool IsBeyondBorder(Level_04_Car_Box box)
    {
        var x = FailBorderX;
        var p = box.Transform.Position;
        if (box.selfCollider is { } collider)
        {
            var b = collider.Bounds;
            if (x >= b.Min.X && x <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y)
            {
                return true;
            }
        }
        return p.X > x;
    }

    private void SetButtonEnable(bool flag)
    {
        if (flag == isButtonEnable)
        {
            return;
        }
        isButtonEnable = flag;
        for (var i = 0; i < list_ControlButton.Count; i++)
        {
            var obj = list_ControlButton[i].GameObject;
            if (flag)
            {
                script_TouchableObjectController?.RemoveUnprocessedObject(obj);
            }
            else
            {
                script_TouchableObjectController?.AddUnprocessedObject(obj);
            }
        }
    }

    private void OnButtonDown(ButtonsMain button)
    {
        if (AudioController.instance is { } audio && !audio.IsSoundPlayNow(SOUND_TYPE.Loading_Car_BoxMove))
        {
            audio.PlaySoundEffect(SOUND_TYPE.Loading_Car_BoxMove);
        }
        switch ((button as Level_04_Car_Button)?.selfButtonType)
        {
            case Level_04_Car_Button.BUTTON_TYPE.up:
                OnShiftSide(1);
                break;
            case Level_04_Car_Button.BUTTON_TYPE.down:
                OnShiftSide(-1);
                break;
            case Level_04_Car_Button.BUTTON_TYPE.rotate:
                OnRotate();
                break;
        }
    }

    private void OnShiftSide(int side)
    {
        if (loadingBox is not { } box)
        {
            return;
        }
        var before = box.Transform.Position;
        box.Transform.Position = before + new Vector3(0f, side * moveSpeed.Y, 0f);
        if (!IsCheckAction())
        {
            box.Transform.Position = before;
        }
    }

    private void OnRotate()
    {
        if (loadingBox is not { } box)
        {
            return;
        }
        var before = box.Transform.LocalEulerAngles;
        box.Transform.LocalEulerAngles = before + new Vector3(0f, 0f, 90f);
        if (!IsCheckAction())
        {
            box.Transform.LocalEulerAngles = before;
        }
    }

    private void OnBoxMoveComplete()
    {
        SetButtonEnable(false);
        var box = loadingBox;
        loadingBox = null;
        if (box is null)
        {
            return;
        }
        box.OnBoxMoveComplete = null;
        box.OnBoxCheckButtonEnable = null;
        if (IsBeyondBorder(box))
        {
            OnBoxLoadingControllerFail?.Invoke();
        }
        else
        {
            OnBoxLoadingControllerComplete?.Invoke();
        }
    }

    private void OnBoxCheckButtonEnable()
    {
        if (isButtonEnable || loadingBox is not { } box || box.Transform.Position.X >= FailBorderX)
        {
            return;
        }
        SetButtonEnable(true);
        box.OnBoxCheckButtonEnable = null;
    }
}
