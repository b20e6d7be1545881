using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>Builds the backgrounds (a garden, a beach, a snowy village, a town), each filling the view.</summary>
public static class Level_06_BgBuilder
{
    public static readonly (string Sprite, DELIVERY_COUNTRY_TYPE Country)[] Backgrounds =
    [
        ("Level_06_Bg_01", DELIVERY_COUNTRY_TYPE.england),
        ("Level_06_Bg_02", DELIVERY_COUNTRY_TYPE.usa),
        ("Level_06_Bg_03", DELIVERY_COUNTRY_TYPE.japan),
        ("Level_06_Bg_04", DELIVERY_COUNTRY_TYPE.france),
    ];

    private const float Depth = 5f;
    private const int Order = 0;

    public static Level_06_BgController Build(LevelKit kit)
    {
        var controller = kit.Object("Backgrounds", Vector3.Zero).AddComponent<Level_06_BgController>();
        // Centred on the view, whatever the level root's own offset.
        var at = new Vector3(0f, -LevelPrefabController.LevelRootPosition.Y, Depth);
        foreach (var (sprite, country) in Backgrounds)
        {
            var picture = kit.Sprite(sprite, sprite, at, Order, controller.Transform);
            controller.list_Bg.Add(picture.GameObject.AddComponent(new Level_06_Bg { selfCountryType = country }));
        }
        return controller;
    }
}
