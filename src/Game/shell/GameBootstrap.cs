using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Shell;

/// <summary>Builds the game's long-lived scene in a fresh world; every host calls this once.</summary>
public static class GameBootstrap
{
    public const string MainCameraTag = "MainCamera";
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    public static void Start(World world) => Start(world, GameLevelList.Create());

    /// <summary>Starts with another level list (tests use small ones).</summary>
    public static void Start(World world, List<LevelTemplate> levels)
    {
        // The store is kept as it is: clearing it at every launch would take away the player's
        // coins and unlocked models.
        GamePreferences.Store = world.Preferences;
        Build(world, levels, firstLevel: null);
    }

    /// <summary>
    /// Builds the long-lived scene over the preference store already chosen; start-up then shows
    /// <paramref name="firstLevel"/>, or the list's first level when it is null.
    /// </summary>
    public static void Build(World world, List<LevelTemplate> levels, LEVEL_TYPE? firstLevel)
    {
        GameWorld.Current = world;
        world.Build(w =>
        {
            var camera = w.CreateObject("Main Camera");
            camera.Tag = MainCameraTag;
            camera.Transform.LocalPosition = CameraPosition;
            camera.AddComponent<Camera>();
            camera.AddComponent<ViewFit>();

            var switcher = w.CreateObject("LevelPrefabController")
                .AddComponent(new LevelPrefabController { list_GamesMainPrefabs = levels, startLevel = firstLevel });
            w.CreateObject("CameraFadeController").AddComponent<CameraFadeController>();
            AudioController.GetOrCreate(w);
            CoinsScene.Create(w);
            PopUpScene.Create(w);
            CreateAdsStrip(w, camera.Transform);
            var init = w.CreateObject("InitCore").AddComponent(new InitCore { mc_LevelPrefabController = switcher });
            return init.GameObject;
        });
    }

    /// <summary>The band along the bottom of the view where touches are not taken.</summary>
    private static void CreateAdsStrip(World world, Transform camera)
    {
        var ads = world.CreateObject("AdsController").AddComponent<AdsController>();
        // The band rides on the camera, so it stays put while a level moves the view.
        var band = world.CreateObject("BannerBacking", camera);
        band.Transform.Position = new Vector3(0f, 0f, BannerZ);
        var renderer = band.AddComponent<SpriteRenderer>();
        renderer.Sprite = GameAtlas.Sprite(world, BannerSprite);
        renderer.Color = new Color(0.98f, 0.93f, 0.82f, 1f);
        renderer.SortingOrder = 900;
        ads.bannerBacking = renderer;
    }

    private const string BannerSprite = "PopUp_Fade";

    private const float BannerZ = -30f;
}
