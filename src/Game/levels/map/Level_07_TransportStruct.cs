using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>One point of a vehicle's path on the map, as the level data gives it.</summary>
public sealed class Level_07_TransportStruct
{
    public const float DefaultSpeed = 0.25f;

    /// <summary>A label for the level data.</summary>
    public string name = "";

    public Level_07_Transport.PATH_POSITION posType;

    /// <summary>The object that marks where the point is.</summary>
    public GameObject? posGO;

    /// <summary>World units per second of the legs that begin at this point.</summary>
    public float speed = DefaultSpeed;
}
