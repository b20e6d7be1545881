using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Input;

/// <summary>
/// Base of everything the player can touch (buttons, draggable items...). The level's dispatch
/// calls these handlers with the object's watch record; derived objects override them.
/// </summary>
public class GamesTouchableObject : Component
{
    public actionGamesTouchableObject? OnGamesTouchableObjectTouchDown;
    public actionGamesTouchableObject? OnGamesTouchableObjectTouchUp;

    /// <summary>Level data: how the object is hit-tested, passed on when it is watched.</summary>
    public touchType selfTouchType;

    /// <summary>Level data: whether the object may be dragged.</summary>
    public bool isMove;

    /// <summary>Lets the object correct where a drag puts it next.</summary>
    public virtual Vector3 OnMovePos(Vector3 newPos, WatchTouchableObjects record) => newPos;

    public virtual void OnTouchDown(WatchTouchableObjects record) => OnGamesTouchableObjectTouchDown?.Invoke(record);

    public virtual void OnTouchUp(WatchTouchableObjects record) => OnGamesTouchableObjectTouchUp?.Invoke(record);

    public virtual void OnTouchUpOutside(WatchTouchableObjects record)
    {
    }

    public virtual void OnMoveObjectStay(WatchTouchableObjects record)
    {
    }
}
