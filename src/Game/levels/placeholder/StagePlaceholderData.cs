using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>
/// What a stage not built yet stands for: its level, its title, where it leads and what it leaves
/// behind for the rest of the journey when the child finishes it.
/// </summary>
/// <param name="MapLevelNext">The map's next stage this stage writes, if any.</param>
/// <param name="DeliverySpeed">The delivery speed it chooses, if any (the packing stage).</param>
/// <param name="ChoosesTransportModel">Stores the model of the coming vehicle (the transport selection).</param>
/// <param name="PaysSpeedReward">Pays the coin reward of the chosen speed (the hand-over).</param>
public sealed record StagePlaceholderData(
    LEVEL_TYPE Level,
    string Title,
    LEVEL_TYPE NextLevel,
    STAGE_ROUTING Routing = STAGE_ROUTING.fixedNext,
    LEVEL_TYPE? MapLevelNext = null,
    DELIVERY_SPEED_TYPE? DeliverySpeed = null,
    bool ChoosesTransportModel = false,
    bool PaysSpeedReward = false);
