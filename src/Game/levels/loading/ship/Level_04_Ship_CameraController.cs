using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>
/// Raises the main camera to follow the growing stacks. The level's touch zone is worked out again
/// as the camera moves, so it never trails the view by a frame.
/// </summary>
public sealed class Level_04_Ship_CameraController : Component, ILevelTouchPiece
{
    public const float MoveSpeed = 0.15f;

    public Action? OnCameraControllerMoveComplete;

    private TweenOptions? moveOptions;
    private float moveDelay = -1f;

    public TouchableObjectController? script_TouchableObjectController { get; set; }

    /// <summary>Raises the camera by <paramref name="dist"/> after <paramref name="delay"/> seconds.</summary>
    public void MoveUp(float dist, float delay)
    {
        if (World.MainCamera is not { } camera)
        {
            OnMoveUpComplete();
            return;
        }
        var p = camera.Transform.Position;
        World.Tweens.MoveTo(camera.GameObject, new Vector3(p.X, p.Y + dist, p.Z), Options(delay));
    }

    private TweenOptions Options(float delay)
    {
        if (moveOptions is null || moveDelay != delay)
        {
            moveDelay = delay;
            moveOptions = new TweenOptions
            {
                Speed = MoveSpeed,
                Delay = delay,
                Ease = EaseType.EaseInOutSine,
                OnComplete = nameof(OnMoveUpComplete),
                OnCompleteTarget = GameObject,
                OnUpdateAction = OnCameraMoved,
            };
        }
        return moveOptions;
    }

    private void OnCameraMoved(float progress) => script_TouchableObjectController?.CalculateTouchZone();

    private void OnMoveUpComplete() => OnCameraControllerMoveComplete?.Invoke();
}
