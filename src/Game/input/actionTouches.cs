/*
 * Callback signature that passes a GameObject; touchableItem sends its own, even for outside
 * touches.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Input;

public delegate void actionTouches(GameObject touched);
