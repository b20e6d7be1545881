namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the travel family (Delivery_Car, Delivery_Helicopter, Delivery_Balloon).</summary>
/// <remarks>
/// The family fills its hook here, one line per level:
/// <code>
/// static partial void AddTravel(Dictionary&lt;LEVEL_TYPE, LevelMove&gt; registry)
/// {
///     Add(registry, LEVEL_TYPE.X, new XPlayer().Move);
/// }
/// </code>
/// </remarks>
public static partial class LevelPlayers
{
}
