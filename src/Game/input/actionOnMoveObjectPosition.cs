using System.Numerics;

namespace ParcelRelay.Game.Input;

/// <summary>Lets a receiver correct the next position of a dragged object.</summary>
public delegate Vector3 actionOnMoveObjectPosition(Vector3 position, WatchTouchableObjects record);
