using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>
/// A vehicle on the map with its path of three points. On a visit it either waits, pulsing under
/// its arrow, for the child's tap and then travels on with the camera following (the level ends
/// during that trip), or drives on to its end by itself and reports it, so the next vehicle of the
/// relay can take over.
/// </summary>
public sealed class Level_07_Transport : GamesTouchableObject, ILevelTouchPiece
{
    public enum PATH_POSITION
    {
        start = 0,
        middle = 1,
        end = 2,
    }

    public enum ACTION_TYPE
    {
        none = 0,
        /// <summary>Waits for a tap.</summary>
        tap = 1,
        /// <summary>Drives to its end by itself.</summary>
        move = 2,
    }

    public const string AnimationName = "animation";

    /// <summary>A trip from the middle point ends the level this long after it began, if it lasts longer.</summary>
    public const float LongTripSeconds = 1.5f;

    private const float PulseScale = 1.1f;
    private const float PulseSpeed = 0.25f;
    private const float SettleSpeed = 0.5f;
    private const string UpdatePositionOperation = "OnUpdatePosition";

    private static readonly TweenOptions PulseOptions = new()
    {
        Speed = PulseSpeed,
        Ease = EaseType.EaseInOutSine,
        Loop = LoopType.PingPong,
    };

    private static readonly TweenOptions SettleOptions = new()
    {
        Speed = SettleSpeed,
        Ease = EaseType.EaseInOutSine,
        OnComplete = nameof(OnHelpScaleStopComplete),
    };

    public actionLevel_07_Transport? OnTransportMoveMiddleComplete;
    public actionLevel_07_Transport? OnTransportMoveEndComplete;

    public DELIVERY_TRANSPORT_TYPE selfTransport;

    /// <summary>The vehicle's drawing; none when the vehicle is a plain picture.</summary>
    public SkeletonAnimation? script_SkeletonAnimation;

    public Level_07_Arrow? script_Arrow;

    public List<Level_07_TransportStruct> list_TransportStruct = new();

    /// <summary>Level data: the map picture, which the camera never looks past.</summary>
    public objectSizeGetter? script_BgSize;

    /// <summary>Level data: the level's touch controller, which watches the vehicle while it waits.</summary>
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    private PATH_POSITION currentPosition;
    private ACTION_TYPE actionType;
    private float moveSpeed = Level_07_TransportStruct.DefaultSpeed;
    private bool isTapped;

    public PATH_POSITION CurrentPosition => currentPosition;

    public ACTION_TYPE ActionType => actionType;

    /// <summary>Places the vehicle at a point of its path; at the middle its animation runs.</summary>
    public void Init(PATH_POSITION _position)
    {
        currentPosition = _position;
        SetAnimationRunning(_position == PATH_POSITION.middle, restart: true);
        if (GetStruct(_position) is not { } point)
        {
            World.Log.Warning($"{Name} has no {_position} point; it stays where it is");
            return;
        }
        if (point.posGO is { } marker)
        {
            var target = marker.Transform.Position;
            Transform.Position = new Vector3(target.X, target.Y, Transform.Position.Z);
        }
        moveSpeed = point.speed;
    }

    /// <summary>Gives the vehicle its role on this visit; an active one brings the camera to itself.</summary>
    public void Activate(ACTION_TYPE _type, float camSpeed)
    {
        actionType = _type;
        if (_type != ACTION_TYPE.none)
        {
            AddCamera(camSpeed);
        }
    }

    /// <summary>
    /// Brings the camera to the vehicle (as far as the map picture allows): at once for a negative
    /// speed, else gliding at that speed; then the vehicle starts its role.
    /// </summary>
    public void AddCamera(float camSpeed)
    {
        if (World.MainCamera is not { } camera)
        {
            OnCameraActivateComplete();
            return;
        }
        var target = GetCamPosition(Transform.Position);
        var v = new Vector3(target.X, target.Y, camera.Transform.Position.Z);
        if (camSpeed < 0f)
        {
            camera.Transform.Position = v;
            OnCameraActivateComplete();
            return;
        }
        World.Tweens.MoveTo(camera.GameObject, v, new TweenOptions
        {
            Speed = camSpeed,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(OnCameraActivateComplete),
            OnCompleteTarget = GameObject,
        });
    }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        if (actionType != ACTION_TYPE.tap || isTapped)
        {
            return;
        }
        isTapped = true;
        AudioController.instance?.PlaySoundEffect(MapSound(selfTransport));
        HelpScaleStop();
    }

    /// <summary>
    /// Where the camera may stand to look at <paramref name="newPos"/>: the point itself, moved in
    /// just enough that the view stays inside the map picture. A view wider (or taller) than the
    /// picture is centred on it.
    /// </summary>
    public Vector2 GetCamPosition(Vector3 newPos)
    {
        var p = new Vector2(newPos.X, newPos.Y);
        if (script_BgSize is null)
        {
            return p;
        }
        var rect = script_BgSize.ObjectRect;
        var view = UsefulFeatures.CameraSize;
        return new Vector2(
            Clamp(p.X, rect.X, rect.Width, view.X),
            Clamp(p.Y, rect.Y, rect.Height, view.Y));
    }

    private static float Clamp(float p, float min, float length, float view)
    {
        var half = view / 2f;
        if (view >= length)
        {
            return min + length / 2f;
        }
        if (p - half < min)
        {
            return min + half;
        }
        if (p + half > min + length)
        {
            return min + length - half;
        }
        return p;
    }

    private Level_07_TransportStruct? GetStruct(PATH_POSITION pType)
    {
        for (var i = 0; i < list_TransportStruct.Count; i++)
        {
            if (list_TransportStruct[i] is { } point && point.posType == pType)
            {
                return point;
            }
        }
        return null;
    }

    private void OnCameraActivateComplete()
    {
        switch (actionType)
        {
            case ACTION_TYPE.tap:
                HelpScaleStart();
                break;
            case ACTION_TYPE.move:
                MoveToEnd();
                break;
        }
    }

    private void MoveToEnd()
    {
        if (GetStruct(PATH_POSITION.end)?.posGO is not { } end)
        {
            OnMoveEndComplete();
            return;
        }
        SetAnimationRunning(true, restart: false);
        var from = Transform.Position;
        var to = end.Transform.Position;
        World.Tweens.ValueTo(GameObject, from, new Vector3(to.X, to.Y, from.Z), null, new TweenOptions
        {
            Time = TravelSeconds(from, to),
            Ease = EaseType.EaseInOutSine,
            OnUpdate = UpdatePositionOperation,
            OnComplete = nameof(OnMoveEndComplete),
        });
    }

    /// <summary>Waits for the tap: arrow up, watched for touches, gently pulsing.</summary>
    private void HelpScaleStart()
    {
        script_Arrow?.Show();
        var touch = script_TouchableObjectController;
        if (touch is not null)
        {
            AlignTouchZone(touch);
            touch.AddWatchObject(GameObject, this, selfTouchType, false);
        }
        var z = Transform.LocalScale.Z;
        World.Tweens.ScaleTo(GameObject, new Vector3(PulseScale, PulseScale, z), PulseOptions);
    }

    /// <summary>
    /// The touch controller lays out the bottom strip where presses are ignored around itself, once;
    /// the camera has travelled since, so the controller is brought to the view and lays it out again.
    /// </summary>
    private void AlignTouchZone(TouchableObjectController touch)
    {
        if (World.MainCamera is not { } camera)
        {
            return;
        }
        var view = camera.Transform.Position;
        var z = touch.Transform.Position.Z;
        touch.Transform.Position = new Vector3(view.X, view.Y, z);
        touch.CalculateTouchZone();
    }

    private void HelpScaleStop()
    {
        var touch = script_TouchableObjectController;
        touch?.RemoveWatchObject(GameObject);
        script_Arrow?.Hide();
        World.Tweens.Stop(GameObject);
        var z = Transform.LocalScale.Z;
        World.Tweens.ScaleTo(GameObject, new Vector3(1f, 1f, z), SettleOptions);
    }

    /// <summary>
    /// The tapped vehicle sets off: from the start to the middle, otherwise to the end. The level is
    /// told early enough that its closing fade ends about when the trip does (or, for a long trip
    /// from the middle, a little after it began).
    /// </summary>
    private void OnHelpScaleStopComplete()
    {
        var targetPoint = currentPosition == PATH_POSITION.start ? PATH_POSITION.middle : PATH_POSITION.end;
        var from = Transform.Position;
        var to = GetStruct(targetPoint)?.posGO?.Transform.Position ?? from;
        var c = TravelSeconds(from, to);
        World.Tweens.ValueTo(GameObject, from, new Vector3(to.X, to.Y, from.Z), null, new TweenOptions
        {
            Time = c,
            Ease = EaseType.EaseInSine,
            OnUpdate = UpdatePositionOperation,
        });
        SetAnimationRunning(true, restart: false);
        var t = currentPosition == PATH_POSITION.middle && c > LongTripSeconds ? LongTripSeconds : c;
        var fade = CameraFadeController.instance?.timeCameraFade ?? CameraFadeController.DefaultFadeTime;
        Invoke(nameof(OnMoveMiddleComplete), MathF.Max(0f, t - fade));
    }

    /// <summary>Moves the vehicle along its trip and the camera after it, inside the map picture.</summary>
    private void OnUpdatePosition(Vector3 pos)
    {
        Transform.Position = new Vector3(pos.X, pos.Y, Transform.Position.Z);
        if (World.MainCamera is { } camera)
        {
            var target = GetCamPosition(pos);
            camera.Transform.Position = new Vector3(target.X, target.Y, camera.Transform.Position.Z);
        }
    }

    private void OnMoveEndComplete()
    {
        currentPosition = PATH_POSITION.end;
        SetAnimationRunning(false, restart: false);
        OnTransportMoveEndComplete?.Invoke(this);
    }

    private void OnMoveMiddleComplete() => OnTransportMoveMiddleComplete?.Invoke(this);

    /// <summary>Seconds to cover the distance in x and y at this point's speed; a speed that is not positive counts as the default.</summary>
    private float TravelSeconds(Vector3 from, Vector3 to)
    {
        var speed = moveSpeed > 0f && float.IsFinite(moveSpeed) ? moveSpeed : Level_07_TransportStruct.DefaultSpeed;
        return Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / speed;
    }

    private void SetAnimationRunning(bool running, bool restart)
    {
        if (script_SkeletonAnimation is not { } skeleton)
        {
            return;
        }
        var entry = restart ? skeleton.AnimationState.SetAnimation(0, AnimationName, loop: true) : skeleton.AnimationState.GetCurrent(0);
        if (entry is not null)
        {
            entry.TimeScale = running ? 1f : 0f;
        }
    }

    private static SOUND_TYPE MapSound(DELIVERY_TRANSPORT_TYPE type) => type switch
    {
        DELIVERY_TRANSPORT_TYPE.ship => SOUND_TYPE.Map_Ship,
        DELIVERY_TRANSPORT_TYPE.helicopter => SOUND_TYPE.Map_Helicopter,
        DELIVERY_TRANSPORT_TYPE.balloon => SOUND_TYPE.Map_Balloon,
        _ => SOUND_TYPE.Map_Car,
    };
}
