/*
 * Hands pass and close handlers the parental gate that raised them.
 */
namespace ParcelRelay.Game.Levels.Menu;

public delegate void actionParentalGate(MainMenu_ParentalGate gate);
