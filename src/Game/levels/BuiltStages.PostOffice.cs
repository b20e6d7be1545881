using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels;

public static partial class BuiltStages
{
    /// <summary>The post office's levels: the transport selection and the counter.</summary>
    public static IReadOnlyList<LevelTemplate> PostOffice() => [new Level_02_Template(), new Level_03_Template()];

    /// <summary>
    /// The post office joins the journey once the scripted players that walk the journey know its
    /// levels; until then its stand-ins keep their place.
    /// </summary>
    static partial void AddPostOffice(List<LevelTemplate> levels)
    {
    }
}
