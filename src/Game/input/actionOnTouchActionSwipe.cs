/*
 * Callback signature that reports only a swipe's direction, without object or position.
 */
namespace ParcelRelay.Game.Input;

public delegate void actionOnTouchActionSwipe(SWIPE_DIRECTION direction);
