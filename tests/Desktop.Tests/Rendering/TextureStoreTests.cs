using ParcelRelay.Engine.Desktop.Rendering;

namespace ParcelRelay.Desktop.Tests.Rendering;

public class TextureStoreTests
{
    [Theory]
    [InlineData("Atlas/game_1.png", "Atlas/game_1@2x.png")]
    [InlineData("game.v2/page", "game.v2/page@2x")]
    [InlineData("page.png", "page@2x.png")]
    public void The_sharp_page_lies_beside_the_normal_one(string normal, string sharp)
    {
        Assert.Equal(sharp, TextureStore.SharpPath(normal));
    }
}
