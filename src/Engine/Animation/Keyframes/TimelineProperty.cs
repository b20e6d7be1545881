namespace ParcelRelay.Engine.Animation;

/// <summary>What a timeline drives. Positions and scales have x and y; colours r, g, b and a.</summary>
public enum TimelineProperty
{
    Translate,
    Rotate,
    Scale,
    Color,
    Alpha,
}
