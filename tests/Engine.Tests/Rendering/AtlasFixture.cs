using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Engine.Tests.Rendering;

/// <summary>
/// Two art groups on pages of their own: "menu" with an opaque backdrop twice the default view's
/// size (800 px = 2 units high, 1600 px wide) and a small see-through star, "packing" with two boxes.
/// </summary>
internal sealed class AtlasFixture
{
    private const string Text = """

        game_menu_1.png
        size: 1600,900
        group: menu
        Backdrop
          xy: 0, 0
          size: 1600, 800
          opaque: true
        Star
          xy: 0, 800
          size: 40, 40

        game_packing_1.png
        size: 100,50
        group: packing
        BoxA
          xy: 0, 0
          size: 40, 40
        BoxB
          xy: 50, 0
          size: 40, 40
        """;

    public AtlasFixture()
    {
        Residency = new PageResidency(Log);
        Atlas = new AtlasAsset(TextureAtlas.Parse("game", Text), "Atlas", Residency);
    }

    public EngineLog Log { get; } = new(_ => { });

    public PageResidency Residency { get; }

    public AtlasAsset Atlas { get; }

    public Texture Page(string group) => Residency.Pages.Single(page => page.Group == group);
}
