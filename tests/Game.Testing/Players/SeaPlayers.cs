namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the sea family (Load_Ship, Delivery_Ship).</summary>
/// <remarks>
/// The family fills its hook here, one line per level:
/// <code>
/// static partial void AddSea(Dictionary&lt;LEVEL_TYPE, LevelMove&gt; registry)
/// {
///     Add(registry, LEVEL_TYPE.X, new XPlayer().Move);
/// }
/// </code>
/// </remarks>
public static partial class LevelPlayers
{
}
