using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Tests.Menu;

public class StoreLinksTests
{
    [Theory]
    [InlineData("http://store.example.com/apps/parcel-relay")]
    [InlineData("ftp://store.example.com/apps")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/apps/parcel-relay")]
    [InlineData("store.example.com/apps")]
    [InlineData("https://user:secret@store.example.com/apps")]
    [InlineData("")]
    [InlineData("   ")]
    public void Anything_but_an_absolute_https_address_is_refused(string address)
    {
        Assert.False(StoreLinks.TryParse(address, out _));
        Assert.Throws<ArgumentException>(() => new StoreLinks(address, StoreLinks.DefaultMakerPage));
        Assert.Throws<ArgumentException>(() => new StoreLinks(StoreLinks.DefaultGamePage, address));
    }

    [Fact]
    public void The_fixed_pages_are_https()
    {
        Assert.Equal(Uri.UriSchemeHttps, StoreLinks.Default.GamePage.Scheme);
        Assert.Equal(Uri.UriSchemeHttps, StoreLinks.Default.MakerPage.Scheme);
        Assert.NotEqual(StoreLinks.Default.GamePage, StoreLinks.Default.MakerPage);
    }
}
