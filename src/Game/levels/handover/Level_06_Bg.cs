using ParcelRelay.Engine.Core;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>One background of the hand-over. Its country tag is level data; the random choice ignores it.</summary>
public sealed class Level_06_Bg : Component
{
    public DELIVERY_COUNTRY_TYPE selfCountryType;
}
