using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    /// <summary>The post office, in journey order: the counter, then the transport selection.</summary>
    static partial void AddPostOffice(List<LevelTemplate> levels)
    {
        levels.Add(new Level_03_Template());
        levels.Add(new Level_02_Template());
    }
}
