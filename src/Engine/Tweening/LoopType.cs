namespace ParcelRelay.Engine.Tweening;

public enum LoopType
{
    None,
    /// <summary>Start again from the beginning.</summary>
    Loop,
    /// <summary>Run back and forth.</summary>
    PingPong,
}
