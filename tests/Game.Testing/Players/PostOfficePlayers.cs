/*
 * Supplies this family's share of the registry: Fill calls the hook, and Add throws if either
 * level already has a player.
 */
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the postoffice family (SelectTransport, Checkout).</summary>
public static partial class LevelPlayers
{
    static partial void AddPostOffice(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.SelectTransport, new SelectTransportPlayer().Move);
        Add(registry, LEVEL_TYPE.Checkout, new CheckoutPlayer().Move);
    }
}
