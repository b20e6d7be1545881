/*
 * Passes the reporting vehicle along, so one handler can serve several vehicles.
 */
namespace ParcelRelay.Game.Levels.Map;

public delegate void actionLevel_07_Transport(Level_07_Transport transport);
