using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Platform;

namespace ParcelRelay.Game.Levels.Menu;

/// <summary>Opens a store page through the host's opener; anything that goes wrong is one warning.</summary>
public static class StoreLinkOpener
{
    /// <summary>True when the host took the address.</summary>
    public static bool Open(World world, Uri address)
    {
        if (!StoreLinks.IsAllowed(address))
        {
            world.Log.Warning($"refusing to open '{address}': only absolute https store addresses are opened");
            return false;
        }
        if (UrlOpenerModule.Of(world) is not { } opener)
        {
            world.Log.Warning($"cannot open {address}: this host has no way to open web addresses");
            return false;
        }
        if (!opener.TryOpen(address, out var failure))
        {
            world.Log.Warning($"cannot open {address}: {failure}");
            return false;
        }
        return true;
    }
}
