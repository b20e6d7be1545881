using System.Numerics;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>
/// Where the car loading level's pieces stand (level-local units). The cargo space is a grid of
/// cells two shift steps high, so every box shape, turned or not, stands on the same rows with a
/// small gap between neighbours. From the right edge: the button column (up, turn, down; clear of
/// the strip at the bottom where touches are not taken), the conveyor, then the car's open rear.
/// </summary>
public static class Level_04_Car_Layout
{
    public const float ShiftStep = 0.11f;
    public const float Cell = 2f * ShiftStep;
    public const float BoxGap = 0.03f;
    public const int CargoColumns = 7;
    public const int CargoRows = 4;
    public const float CargoWidth = CargoColumns * Cell;
    public const float CargoHeight = CargoRows * Cell;

    public const float WallThickness = 0.08f;
    public const float FloorThickness = 0.1f;

    /// <summary>The top of the cargo floor, and the loading height four shift steps above it.</summary>
    public const float CargoFloorY = -0.47f;
    public const float LoadingY = CargoFloorY + 4f * ShiftStep;

    public const float ButtonInset = 0.22f;
    public static readonly float[] ButtonY = { 0.37f, -0.03f, -0.43f };
    public const float ButtonToConveyor = 0.36f;
    public const float ConveyorToRear = 0.36f;

    /// <summary>The trailer's wheels, from the car's origin at the rear corner of the cargo floor.</summary>
    public const float TrailerWheelRadius = 0.1f;
    public static readonly Vector2 TrailerRearWheel = new(-0.35f, -0.2f);
    public static readonly Vector2 TrailerFrontWheel = new(-1.25f, -0.2f);

    /// <summary>The chosen model pulls the trailer: drawn at this scale, facing left, its rear at the trailer's front.</summary>
    public const float ModelScale = 0.8f;
    public const float ModelHalfWidth = 0.6f * ModelScale;
    public static readonly Vector2 ModelCentre = new(-CargoWidth - WallThickness - 0.03f - ModelHalfWidth, -0.072f);

    /// <summary>The model's own wheel centres and tyre radius, at the model's scale, mirrored with it.</summary>
    public static readonly Vector2 ModelWheelOffset = new(0.30f * ModelScale, -0.17f * ModelScale);
    public const float ModelWheelRadius = 0.115f * ModelScale + 0.012f;

    public static float SquareSide => Cell - BoxGap;
    public static float LongSide => 2f * Cell - BoxGap;

    public static float ButtonX => UsefulFeatures.CameraSize.X / 2f - ButtonInset;

    public static float ConveyorX => ButtonX - ButtonToConveyor;

    /// <summary>The cargo space's open rear: a box must end left of it.</summary>
    public static float FailBorderX => ConveyorX - ConveyorToRear;

    /// <summary>The car's origin stands at the rear corner of the cargo floor.</summary>
    public static Vector3 CarPosition => new(FailBorderX, CargoFloorY, 0f);
}
