/*
 * Callback signature that passes the watch record by reference, so receivers' changes persist.
 */
namespace ParcelRelay.Game.Input;

public delegate void actionGamesTouchableObject(WatchTouchableObjects record);
