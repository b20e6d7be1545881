namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the loading family (Load_Car, Load_Helicopter, Load_Balloon).</summary>
/// <remarks>
/// The family fills its hook here, one line per level:
/// <code>
/// static partial void AddLoading(Dictionary&lt;LEVEL_TYPE, LevelMove&gt; registry)
/// {
///     Add(registry, LEVEL_TYPE.X, new XPlayer().Move);
/// }
/// </code>
/// </remarks>
public static partial class LevelPlayers
{
}
