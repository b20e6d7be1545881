/*
 * Bobs a balloon with an endless ping-pong tween whose top is the height it has when SetUserParam
 * runs, so it must be placed before that call.
 */
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>A hot-air balloon in the helicopter's way: one of several pictures, bobbing gently once placed.</summary>
public sealed class Level_05_Helicopter_ParalaxItem_Balloon : Level_05_Helicopter_ParalaxItem_General
{
    public const float BobDepth = 0.05f;
    /// <summary>
    /// Covering the 0.05 depth at this speed takes about 5 seconds each way.
    /// </summary>
    public const float BobSpeed = 0.01f;

    private Action<float>? onMoveUpdate;

    public override void SetUserParam()
    {
        onMoveUpdate ??= OnMoveUpdate;
        var y = Transform.Position.Y;
        World.Tweens.ValueTo(GameObject, y, y - BobDepth, new TweenOptions
        {
            Speed = BobSpeed,
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
            OnUpdateAction = onMoveUpdate,
        });
    }

    private void OnMoveUpdate(float y)
    {
        // X and Z are read afresh each time, so the bobbing does not undo the layer's scrolling.
        var position = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(position.X, y, position.Z);
    }
}
