namespace ParcelRelay.Engine.Tweening;

/// <summary>What a tween changes; tweens can be stopped by kind.</summary>
public enum TweenKind
{
    Move,
    MoveBy,
    Scale,
    Rotate,
    RotateBy,
    Value,
    Volume,
}
