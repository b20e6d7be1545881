/*
 * Callback signature that hands one ButtonsMain value to its receiver.
 */
namespace ParcelRelay.Game.Input;

public delegate void actionButtonsMain(ButtonsMain button);
