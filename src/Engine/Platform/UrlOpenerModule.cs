using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Platform;

/// <summary>
/// Keeps the host's <see cref="IUrlOpener"/> with its world, so nothing about it is static and a
/// test world can carry a recording fake. A world without this module has no opener.
/// </summary>
public sealed class UrlOpenerModule : IWorldModule
{
    private UrlOpenerModule(IUrlOpener opener) => Opener = opener;

    public IUrlOpener Opener { get; }

    public static UrlOpenerModule Install(World world, IUrlOpener opener)
    {
        var module = new UrlOpenerModule(opener);
        world.AddModule(module);
        return module;
    }

    /// <summary>The world's opener, or null when its host installed none.</summary>
    public static IUrlOpener? Of(World world) => world.GetModule<UrlOpenerModule>()?.Opener;
}
