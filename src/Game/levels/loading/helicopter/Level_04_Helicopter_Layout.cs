using System.Numerics;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// Where the helicopter loading level's pieces stand, in world units (the level's root stands
/// <see cref="RootY"/> high, so local places subtract it). The field runs from the helicopter at
/// the far left to the loader's garage at the right; the stacks wait on pallets between.
/// </summary>
public static class Level_04_Helicopter_Layout
{
    public static float RootY => LevelPrefabController.LevelRootPosition.Y;

    public const float SceneLeft = -5f;
    public const float SceneRight = 4f;
    public const int BackgroundTiles = 4;
    public const float TileWidth = (SceneRight - SceneLeft) / BackgroundTiles;

    public const float FloorY = -0.62f;
    public const float PalletHeight = 0.12f;
    public const float ParcelSize = 0.22f;
    public const float StackGap = 0.005f;
    public static readonly float[] StackX = { -1.7f, -0.3f, 1.1f };

    public const float HelicopterScale = 1.2f;
    public static readonly Vector2 HelicopterCentre = new(-4.0f, FloorY + 0.355f * HelicopterScale);
    public const float CabinInsideX = -3.85f;

    public const float LeftBorder = -2.95f;

    /// <summary>The loader: its body's centre above the floor, its wheels, its body box.</summary>
    public const float LoaderY = FloorY + 0.26f;
    public const float WheelRadius = 0.09f;
    public static readonly Vector2[] WheelOffsets = { new(-0.16f, -0.17f), new(0.16f, -0.17f) };
    public static readonly Vector2 BodyOffset = new(0.02f, 0f);
    public static readonly Vector2 BodySize = new(0.5f, 0.3f);

    /// <summary>The fork hangs this far left of the loader; its blade and backrest, and the area over the blade.</summary>
    public const float ForkOffsetX = -0.5f;
    public static readonly Vector2 BladeSize = new(0.42f, 0.04f);
    public static readonly Vector2 BackrestOffset = new(0.21f, 0.17f);
    public static readonly Vector2 BackrestSize = new(0.04f, 0.3f);
    public static readonly Vector2 ForkAreaOffset = new(-0.01f, 0.25f);
    public static readonly Vector2 ForkAreaSize = new(0.36f, 0.45f);

    /// <summary>Blade heights (world): just under a stack on its pallet, raised clear, and level with the cabin floor.</summary>
    public const float ForkDown = FloorY + PalletHeight - 0.03f - 0.02f;
    public const float ForkUp = ForkDown + 0.46f;
    public const float ForkUnload = -0.47f;

    /// <summary>The arrows: driving ones at the bottom left, the fork's at the bottom right.</summary>
    public const float ButtonY = -0.55f;
    public const float ButtonScale = 0.8f;
    public static float LeftButtonX => -UsefulFeatures.CameraSize.X / 2f + 0.36f;
    public static float RightButtonX => -UsefulFeatures.CameraSize.X / 2f + 0.86f;
    public static float ForkButtonX => UsefulFeatures.CameraSize.X / 2f - 0.36f;

    public static Vector3 Local(float x, float y, float z = 0f) => new(x, y - RootY, z);
}
