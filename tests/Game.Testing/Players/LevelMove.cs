namespace ParcelRelay.Game.Testing.Players;

/// <summary>
/// One helpful move of a scripted player on its level, from whatever state the level is in (a
/// restless child may have left it anywhere): true when it did something, false when there is
/// nothing to do but wait a frame. It never presses the back button.
/// </summary>
public delegate bool LevelMove(LevelFixture game);
