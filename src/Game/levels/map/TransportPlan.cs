using System.Numerics;
using ParcelRelay.Engine.Core;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Map;

/// <summary>How the map template lays out one vehicle: its points in map pixels, leg speeds, drawing order, route dots.</summary>
internal sealed record TransportPlan(
    DELIVERY_TRANSPORT_TYPE Type,
    int Order,
    Color? Dots,
    Vector2 Start,
    Vector2 Middle,
    Vector2 End,
    float StartSpeed,
    float MiddleSpeed);
