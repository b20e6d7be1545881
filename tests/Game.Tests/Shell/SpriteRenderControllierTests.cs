/*
 * Exercises a wrapper that swaps a renderer's sprite for an atlas region by name, using small
 * atlases parsed from text. MakeWrapper builds the object under test; most tests then call
 * SetTextureByName and compare the turn, the cut rectangle and the reported Size. Sizes work out
 * at 400 pixels per unit, so an unscaled 100 by 50 region measures 0.25 by 0.125. Atlas positions
 * count from the top of the page and sprite rectangles from the bottom, so a rectangle's y is page
 * height minus top minus stored height. The last two tests cover colour and fading.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class SpriteRenderControllierTests : IDisposable
{
    // "Turned" is 80 wide and 40 high as seen, stored on its side (40 by 80) on the page.
    private const string AtlasText = """
        {0}.png
        size: {1},256
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Upright
          rotate: false
          xy: 0, 0
          size: 100, 50
          orig: 100, 50
          offset: 0, 0
          index: -1
        Turned
          rotate: true
          xy: 200, 16
          size: 80, 40
          orig: 80, 40
          offset: 0, 0
          index: -1
        """;

    private readonly GameTestWorld game = new(start: false);
    private readonly AtlasAsset atlas = MakeAtlas("game", 512);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fills the page name and width into the text. The height stays 256 and the regions stay the
    /// same, so atlases made here differ just in name and page width.
    /// </summary>
    private static AtlasAsset MakeAtlas(string name, int pageWidth) =>
        new(TextureAtlas.Parse(name, string.Format(System.Globalization.CultureInfo.InvariantCulture, AtlasText, name, pageWidth)), "Atlas");

    /// <summary>
    /// The renderer is added first because the wrapper takes it as selfSprite, and both selfSprite
    /// and aset are set before the wrapper is attached to the object.
    /// </summary>
    private SpriteRenderControllier MakeWrapper(Sprite? sprite, Vector3? scale = null) => game.World.Build(w =>
    {
        var obj = w.CreateObject("Sprite");
        obj.Transform.LocalScale = scale ?? Vector3.One;
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = sprite });
        obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = atlas });
        return obj;
    }).GetComponent<SpriteRenderControllier>()!;

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void A_rotated_region_is_turned_back_and_its_size_reported_as_seen()
    {
        var wrapper = MakeWrapper(atlas.FindSprite("Upright"), new Vector3(2f, 3f, 1f));

        wrapper.SetTextureByName("Turned");

        Assert.True(wrapper.isRotation);
        Assert.Equal(-90f, wrapper.Transform.LocalEulerAngles.Z);
        Assert.Equal("Turned", wrapper.GetTextureName());
        var seen = wrapper.selfSprite!.Bounds.Size;
        AssertClose(new Vector2(seen.X, seen.Y), wrapper.Size);
        // The scale acts on the stored sides: 40 by 80 pixels times (2, 3) is 80 by 240, which the
        // quarter turn shows as 240 wide and 80 high, or 0.6 by 0.2 units.
        AssertClose(new Vector2(0.6f, 0.2f), wrapper.Size);

        // Going back to an unrotated region has to undo the turn, or the picture would lie on its
        // side. Its 100 by 50 pixels become 200 by 150 under the same scale.
        wrapper.SetTextureByName("Upright");

        Assert.False(wrapper.isRotation);
        Assert.Equal(0f, wrapper.Transform.LocalEulerAngles.Z);
        AssertClose(new Vector2(0.5f, 0.375f), wrapper.Size);
    }

    [Fact]
    public void A_wrapper_made_with_a_rotated_sprite_knows_it()
    {
        // SetTextureByName is not called here, so the flag and the swapped sides must come from
        // the sprite already on the renderer.
        var wrapper = MakeWrapper(atlas.FindSprite("Turned"));

        Assert.True(wrapper.isRotation);
        AssertClose(new Vector2(0.2f, 0.1f), wrapper.Size);
    }

    [Fact]
    public void A_name_missing_from_the_atlas_leaves_the_renderer_empty_with_one_warning()
    {
        var wrapper = MakeWrapper(atlas.FindSprite("Upright"));

        wrapper.SetTextureByName("Nothing");
        // The repeated call finds the renderer already empty and must neither throw nor log the
        // same missing name again.
        wrapper.SetTextureByName("Nothing");

        Assert.Null(wrapper.selfSprite!.Sprite);
        Assert.Equal(Vector2.Zero, wrapper.Size);
        Assert.Single(game.Log.Warnings);
    }

    [Fact]
    public void A_sharper_copy_of_the_page_stays_in_use_at_its_own_scale()
    {
        var sharp = new Texture("game@2x", "Atlas/game@2x.png", 1024, 512);
        // Twice the pixels at twice the pixels per unit keeps the picture's world size. Upright
        // sits at the top of the page, so its y is 512 - 0 - 100 = 412.
        var wrapper = MakeWrapper(new Sprite("Upright", sharp, new Rect(0f, 412f, 200f, 100f), new Vector2(0.5f), 800f));

        wrapper.SetTextureByName("Turned");

        var sprite = wrapper.selfSprite!.Sprite!;
        Assert.Same(sharp, sprite.Texture);
        // The atlas numbers are doubled for the 1024 wide page: x 200 becomes 400, top 16 becomes
        // 32, and the stored 40 by 80 becomes 80 by 160.
        Assert.Equal(new Rect(400f, 512f - 32f - 160f, 80f, 160f), sprite.Rect);
        Assert.Equal(800f, sprite.PixelsPerUnit);
        AssertClose(new Vector2(0.2f, 0.1f), wrapper.Size);
    }

    [Fact]
    public void Changing_the_atlas_records_the_page_ratio_and_cuts_from_the_new_page()
    {
        var wrapper = MakeWrapper(atlas.FindSprite("Upright"));
        var large = MakeAtlas("large", 1024);

        wrapper.SetTextureByName("Upright", large);

        // The new page is 1024 wide and the old one 512, hence 2. The ratio does not enlarge the
        // cut: the rectangle below stays 100 by 50, with y = 256 - 50 = 206.
        Assert.Equal(2f, wrapper.atlasSizeKoef);
        Assert.Same(large, wrapper.aset);
        var sprite = wrapper.selfSprite!.Sprite!;
        Assert.Same(large.MainTexture, sprite.Texture);
        Assert.Equal(new Rect(0f, 206f, 100f, 50f), sprite.Rect);
        Assert.Equal(AtlasAsset.PixelsPerUnit, sprite.PixelsPerUnit);
    }

    // Two pages of one atlas, of different widths: a picture on the second page keeps its own size.
    private const string TwoPageText = """
        game_1.png
        size: 1024,256
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Wide
          rotate: false
          xy: 0, 0
          size: 400, 200
          orig: 400, 200
          offset: 0, 0
          index: -1

        game_2.png
        size: 512,256
        format: RGBA8888
        filter: Linear,Linear
        repeat: none
        Other
          rotate: false
          xy: 0, 0
          size: 400, 200
          orig: 400, 200
          offset: 0, 0
          index: -1
        """;

    [Fact]
    public void A_picture_on_another_page_of_the_same_atlas_keeps_its_size()
    {
        var pages = new AtlasAsset(TextureAtlas.Parse("game", TwoPageText), "Atlas");
        var wrapper = MakeWrapper(pages.FindSprite("Wide"));
        wrapper.aset = pages;

        // The second page is half as wide as the first. Treating that as a change of page scale
        // would alter the size, while 400 by 200 pixels must stay 1 by 0.5 units on both pages.
        wrapper.SetTextureByName("Other");
        AssertClose(new Vector2(1f, 0.5f), wrapper.Size);
        wrapper.SetTextureByName("Wide");
        AssertClose(new Vector2(1f, 0.5f), wrapper.Size);
        Assert.Same(pages.FindSprite("Wide"), wrapper.selfSprite!.Sprite);
    }

    [Fact]
    public void An_alpha_update_sets_all_four_channels()
    {
        var wrapper = MakeWrapper(atlas.FindSprite("Upright"));

        // The handler is found by its name at run time, so renaming it would not show up as a
        // compile error.
        wrapper.GameObject.SendMessage("OnColorAlphaUpdate", 0.25f);

        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), wrapper.selfSprite!.Color);
    }

    /// <summary>Runs the real tweens.</summary>
    [Fact]
    public void A_fade_runs_linearly_from_the_current_alpha()
    {
        var wrapper = MakeWrapper(atlas.FindSprite("Upright"));

        // Target alpha 0, lasting 1 second after a delay of 0.5. At 60 frames a second, frame 27
        // is still inside the delay, frame 60 is halfway through the fade, and frame 92 is just
        // past its end at frame 90.
        wrapper.SetColorAlpha(0f, 1f, 0.5f);
        game.Host.Step(27);
        Assert.Equal(1f, wrapper.selfSprite!.Color.A, 3);
        game.Host.Step(33);
        Assert.InRange(wrapper.selfSprite.Color.A, 0.45f, 0.55f);
        game.Host.Step(32);

        Assert.Equal(new Color(0f, 0f, 0f, 0f), wrapper.selfSprite.Color);
    }
}
