namespace ParcelRelay.Game.Levels.Menu;

/// <summary>
/// The two store pages the menu may open: the game's own page (rate) and the maker's page (site).
/// They are fixed settings; only absolute https addresses are accepted, here and again just
/// before opening.
/// </summary>
public sealed class StoreLinks
{
    public const string DefaultGamePage = "https://store.example.com/apps/parcel-relay";
    public const string DefaultMakerPage = "https://store.example.com/developers/parcel-relay-studio";

    public static readonly StoreLinks Default = new(DefaultGamePage, DefaultMakerPage);

    /// <summary>Throws for an address that is not absolute https: a wrong setting must fail the build's tests, not a child's tap.</summary>
    public StoreLinks(string gamePage, string makerPage)
    {
        GamePage = Require(gamePage, nameof(gamePage));
        MakerPage = Require(makerPage, nameof(makerPage));
    }

    /// <summary>The game's own page in the store (the rate button).</summary>
    public Uri GamePage { get; }

    /// <summary>The maker's page in the store (the site button).</summary>
    public Uri MakerPage { get; }

    /// <summary>Absolute https, with a host and no user name or password in it.</summary>
    public static bool IsAllowed(Uri? address) =>
        address is { IsAbsoluteUri: true }
        && address.Scheme == Uri.UriSchemeHttps
        && address.Host.Length > 0
        && address.UserInfo.Length == 0;

    public static bool TryParse(string? text, out Uri address)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && IsAllowed(parsed))
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }

    private static Uri Require(string text, string name) =>
        TryParse(text, out var address) ? address : throw new ArgumentException($"'{text}' is not an absolute https address", name);
}
