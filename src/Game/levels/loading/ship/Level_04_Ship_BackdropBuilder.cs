using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Menu;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>The sky with its sun and the crane's beam, and the drifting backdrop of far hills and clouds.</summary>
public static class Level_04_Ship_BackdropBuilder
{
    public const string SunSprite = "Level_04_Ship_Sun";
    public const string BeamSprite = "Level_04_Ship_CraneBeam";
    public const string HillsSprite = "Level_04_Ship_Hills";
    public static readonly string[] CloudSprites = { "Level_04_Ship_Cloud_01", "Level_04_Ship_Cloud_02" };

    public const float BeamY = 0.93f;

    public static GameObject BuildSky(World world, Transform root)
    {
        var sky = world.CreateObject("Sky", root);
        TemplateParts.Sprite(world, sky.Transform, "Sun", SunSprite, new Vector3(1.25f, 0.62f, 9f), Level_04_Ship_Template.SkyOrder);
        TemplateParts.Sprite(world, sky.Transform, "CraneBeam", BeamSprite, new Vector3(0f, BeamY, -2f), Level_04_Ship_Template.BeamOrder);
        return sky;
    }

    public static Level_04_Ship_Paralax BuildBackdrop(World world, Transform root)
    {
        var backdrop = world.CreateObject("Backdrop", root).AddComponent(new Level_04_Ship_Paralax());
        backdrop.list_ParalaxLayer.Add(BuildLayer(world, backdrop.Transform, "Hills", 0.35f, 0.5f, -0.62f,
            new[] { HillsSprite, HillsSprite, HillsSprite }, -1.6f, 2.6f));
        backdrop.list_ParalaxLayer.Add(BuildLayer(world, backdrop.Transform, "Clouds", 1f, 0.6f, 0.35f,
            new[] { CloudSprites[0], CloudSprites[1], CloudSprites[0], CloudSprites[1] }, -1.7f, 1.25f));
        return backdrop;
    }

    private static Level_04_Ship_Layer BuildLayer(World world, Transform parent, string name, float koef, float gap, float y,
        string[] sprites, float firstX, float spacing)
    {
        var layer = world.CreateObject(name, parent).AddComponent(new Level_04_Ship_Layer { speedKoef = koef, gap = gap });
        for (var i = 0; i < sprites.Length; i++)
        {
            // Clouds at two heights, so the band does not read as a row.
            var dy = name == "Clouds" && i % 2 == 1 ? 0.22f : 0f;
            var sprite = TemplateParts.Sprite(world, layer.Transform, name + "_" + i, sprites[i],
                new Vector3(firstX + i * spacing, y + dy, 8f), Level_04_Ship_Template.BackdropOrder);
            layer.list_Items.Add(sprite.selfSprite!);
        }
        return layer;
    }
}
