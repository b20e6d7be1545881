/*
 * Builds the ship level's scenery in two groups. BuildSky returns a plain object holding the sun
 * and the beam, while BuildBackdrop returns a parallax component with a hills layer and a clouds
 * layer in its list. BuildLayer makes each layer as an evenly spaced row of sprites and stores the
 * speed factor and gap on it; nothing is moved here.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>The sky with its sun and the crane's beam, and the drifting backdrop of far hills and clouds.</summary>
public static class Level_04_Ship_BackdropBuilder
{
    public const string SunSprite = "Level_04_Ship_Sun";
    public const string BeamSprite = "Level_04_Ship_CraneBeam";
    public const string HillsSprite = "Level_04_Ship_Hills";
    public static readonly string[] CloudSprites = { "Level_04_Ship_Cloud_01", "Level_04_Ship_Cloud_02" };

    public const float BeamY = 0.93f;

    public static GameObject BuildSky(LevelKit kit, Transform root)
    {
        var sky = kit.World.CreateObject("Sky", root);
        kit.Sprite("Sun", SunSprite, new Vector3(1.25f, 0.62f, 9f), Level_04_Ship_Template.SkyOrder, sky.Transform);
        kit.Sprite("CraneBeam", BeamSprite, new Vector3(0f, BeamY, -2f), Level_04_Ship_Template.BeamOrder, sky.Transform);
        return sky;
    }

    public static Level_04_Ship_Paralax BuildBackdrop(LevelKit kit, Transform root)
    {
        var backdrop = kit.World.CreateObject("Backdrop", root).AddComponent(new Level_04_Ship_Paralax());
        // The three hills stand at x = -1.6, 1.0 and 3.6, with a speed factor of 0.35 against the
        // clouds' 1.
        backdrop.list_ParalaxLayer.Add(BuildLayer(kit, backdrop.Transform, "Hills", 0.35f, 0.5f, -0.62f,
            new[] { HillsSprite, HillsSprite, HillsSprite }, -1.6f, 2.6f));
        backdrop.list_ParalaxLayer.Add(BuildLayer(kit, backdrop.Transform, "Clouds", 1f, 0.6f, 0.35f,
            new[] { CloudSprites[0], CloudSprites[1], CloudSprites[0], CloudSprites[1] }, -1.7f, 1.25f));
        return backdrop;
    }

    private static Level_04_Ship_Layer BuildLayer(LevelKit kit, Transform parent, string name, float koef, float gap, float y,
        string[] sprites, float firstX, float spacing)
    {
        var layer = kit.World.CreateObject(name, parent).AddComponent(new Level_04_Ship_Layer { speedKoef = koef, gap = gap });
        for (var i = 0; i < sprites.Length; i++)
        {
            // Clouds at two heights, so the band does not read as a row.
            var dy = name == "Clouds" && i % 2 == 1 ? 0.22f : 0f;
            // Clouds get heights 0.35, 0.57, 0.35 and 0.57, and hills stay level. The offset
            // depends on the layer's name, so renaming "Clouds" in BuildBackdrop would flatten the
            // band.
            var sprite = kit.Sprite(name + "_" + i, sprites[i], new Vector3(firstX + i * spacing, y + dy, 8f), Level_04_Ship_Template.BackdropOrder, layer.Transform);
            // The layer receives the renderers in left-to-right order.
            layer.list_Items.Add(sprite.selfSprite!);
        }
        return layer;
    }
}
