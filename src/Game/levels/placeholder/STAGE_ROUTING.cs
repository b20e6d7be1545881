namespace ParcelRelay.Game.Levels.Placeholder;

/// <summary>How a stand-in stage picks the level it completes to.</summary>
public enum STAGE_ROUTING
{
    /// <summary>Its own <c>nextLevel</c>, level data.</summary>
    fixedNext = 0,

    /// <summary>The map's next stage, as the transport selection does.</summary>
    mapStage = 1,
}
