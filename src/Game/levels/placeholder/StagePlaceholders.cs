using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>
/// The stand-ins for the stages still to be built, with the links and results of the journey:
/// the checkout, each loading stage and the car, helicopter and ship deliveries lead to the map;
/// the balloon delivery leads to the hand-over, and the hand-over back to the menu.
/// </summary>
public static class StagePlaceholders
{
    /// <summary>The speed the packing stand-in chooses.</summary>
    public const DELIVERY_SPEED_TYPE PackingSpeed = DELIVERY_SPEED_TYPE.medium;

    public static readonly StagePlaceholderData Packing =
        new(LEVEL_TYPE.Packing, "Packing", LEVEL_TYPE.Checkout, MapLevelNext: LEVEL_TYPE.Load_Car, DeliverySpeed: PackingSpeed);

    public static readonly StagePlaceholderData Checkout =
        new(LEVEL_TYPE.Checkout, "Checkout", LEVEL_TYPE.Map, MapLevelNext: LEVEL_TYPE.Load_Car);

    public static readonly StagePlaceholderData SelectTransport =
        new(LEVEL_TYPE.SelectTransport, "Choose a vehicle", LEVEL_TYPE.Map, STAGE_ROUTING.mapStage, ChoosesTransportModel: true);

    public static readonly StagePlaceholderData Final = new(LEVEL_TYPE.Final, "Hand-over", LEVEL_TYPE.Menu, PaysSpeedReward: true);

    /// <summary>Every stage still to be built, in journey order (the map is built).</summary>
    public static IReadOnlyList<StagePlaceholderData> Stages { get; } = new[]
    {
        Packing,
        Checkout,
        SelectTransport,
        Loading(LEVEL_TYPE.Load_Car, "Car loading", LEVEL_TYPE.Delivery_Car),
        Loading(LEVEL_TYPE.Load_Helicopter, "Helicopter loading", LEVEL_TYPE.Delivery_Helicopter),
        Loading(LEVEL_TYPE.Load_Ship, "Ship loading", LEVEL_TYPE.Delivery_Ship),
        Loading(LEVEL_TYPE.Load_Balloon, "Balloon loading", LEVEL_TYPE.Delivery_Balloon),
        Delivery(LEVEL_TYPE.Delivery_Car, "Car delivery", LEVEL_TYPE.Load_Helicopter),
        Delivery(LEVEL_TYPE.Delivery_Helicopter, "Helicopter delivery", LEVEL_TYPE.Load_Ship),
        Delivery(LEVEL_TYPE.Delivery_Ship, "Ship delivery", LEVEL_TYPE.Load_Balloon),
        new StagePlaceholderData(LEVEL_TYPE.Delivery_Balloon, "Balloon delivery", LEVEL_TYPE.Final),
        Final,
    };

    private static StagePlaceholderData Loading(LEVEL_TYPE level, string title, LEVEL_TYPE delivery) =>
        new(level, title, LEVEL_TYPE.Map, MapLevelNext: delivery);

    private static StagePlaceholderData Delivery(LEVEL_TYPE level, string title, LEVEL_TYPE nextLoading) =>
        new(level, title, LEVEL_TYPE.Map, MapLevelNext: nextLoading);
}
