using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>Raises the main camera to follow the growing stacks.</summary>
public sealed class Level_04_Ship_CameraController : Component
{
    public const float MoveSpeed = 0.15f;

    public Action? OnCameraControllerMoveComplete;

    /// <summary>Raises the camera by <paramref name="dist"/> after <paramref name="delay"/> seconds.</summary>
    public void MoveUp(float dist, float delay)
    {
        if (World.MainCamera is not { } camera)
        {
            OnMoveUpComplete();
            return;
        }
        var p = camera.Transform.Position;
        World.Tweens.MoveTo(camera.GameObject, new Vector3(p.X, p.Y + dist, p.Z), new TweenOptions
        {
            Speed = MoveSpeed,
            Delay = delay,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(OnMoveUpComplete),
            OnCompleteTarget = GameObject,
        });
    }

    private void OnMoveUpComplete() => OnCameraControllerMoveComplete?.Invoke();
}
