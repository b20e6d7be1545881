/*
 * Turns a SOUND_TYPE into the relative path of a clip and a playback volume. One private
 * dictionary, filled when the class is initialised and not changed afterwards, maps each listed
 * identifier to a CataloguePath, which holds either one clip or a numbered set. GetSoundStrByType
 * looks the identifier up and lets the entry draw a single path, while Find hands out the entry
 * itself, so a caller can read all its clips without drawing. Both treat an unlisted identifier as
 * an ordinary result and do not throw. GetVolume does not consult the table. The class keeps no
 * state between calls, so its methods can be called in any order.
 */
namespace ParcelRelay.Game.Audio;

/// <summary>
/// Where each sound effect lives under "Sounds/Effects/" and how loud it plays. This table is the
/// only place the effect paths are written; the asset forge and the asset tests read them from here.
/// </summary>
/// <remarks>
/// The common effects live in a folder whose name, and every file name in it, starts with the
/// Cyrillic capital Es (U+0421). The escapes keep that visible; a Latin C names a missing asset.
/// </remarks>
public static class SoundDefines
{
    /// <summary>
    /// Adding an enum member without a row here compiles, but its lookup then yields no path. The
    /// indexer form also accepts a repeated key silently: the later row wins, where Add would
    /// throw. Paths cannot be derived from member names, because all thirteen common effects use
    /// the escaped letter in their paths, while seven of their identifiers start with a Latin C. A
    /// Variants stem must keep its trailing underscore, since the number is appended directly:
    /// "Loading/Car/Loading_Car_Show_" with 2 gives "Loading/Car/Loading_Car_Show_1" and
    /// "Loading/Car/Loading_Car_Show_2". The count must match the numbered clips that exist, as
    /// nothing here checks it.
    /// </summary>
    private static readonly Dictionary<SOUND_TYPE, CataloguePath> paths = new()
    {
        [SOUND_TYPE.MainMenu_Button_Exit] = CataloguePath.Single("MainMenu/MainMenu_Button_Exit"),
        [SOUND_TYPE.MainMenu_Button_Play] = CataloguePath.Single("MainMenu/MainMenu_Button_Play"),
        [SOUND_TYPE.MainMenu_Button_Rate] = CataloguePath.Single("MainMenu/MainMenu_Button_Rate"),
        [SOUND_TYPE.MainMenu_Button_Site] = CataloguePath.Single("MainMenu/MainMenu_Button_Site"),

        [SOUND_TYPE.Packing_BoxShow] = CataloguePath.Single("Packing/Packing_BoxShow"),
        [SOUND_TYPE.Packing_BoxTap] = CataloguePath.Single("Packing/Packing_BoxTap"),
        [SOUND_TYPE.Packing_ButtonNext] = CataloguePath.Single("Packing/Packing_ButtonNext"),
        [SOUND_TYPE.Packing_PaperShow] = CataloguePath.Single("Packing/Packing_PaperShow"),
        [SOUND_TYPE.Packing_ScrollHide] = CataloguePath.Single("Packing/Packing_ScrollHide"),
        [SOUND_TYPE.Packing_ScrollShow] = CataloguePath.Single("Packing/Packing_ScrollShow"),
        [SOUND_TYPE.Packing_SelectPaper] = CataloguePath.Single("Packing/Packing_SelectPaper"),
        [SOUND_TYPE.Packing_SelectRibbonBow] = CataloguePath.Single("Packing/Packing_SelectRibbonBow"),
        [SOUND_TYPE.Packing_Stamp] = CataloguePath.Single("Packing/Packing_Stamp"),
        [SOUND_TYPE.Packing_StampShow] = CataloguePath.Single("Packing/Packing_StampShow"),

        [SOUND_TYPE.SelectTransport_SubtypeArrowTap] = CataloguePath.Single("SelectTransport/SelectTransport_SubtypeArrowTap"),
        [SOUND_TYPE.SelectTransport_SubtypeShow] = CataloguePath.Single("SelectTransport/SelectTransport_SubtypeShow"),
        [SOUND_TYPE.SelectTransport_SubtypeTap] = CataloguePath.Single("SelectTransport/SelectTransport_SubtypeTap"),
        [SOUND_TYPE.SelectTransport_TypeHide] = CataloguePath.Single("SelectTransport/SelectTransport_TypeHide"),
        [SOUND_TYPE.SelectTransport_TypeShow] = CataloguePath.Single("SelectTransport/SelectTransport_TypeShow"),
        [SOUND_TYPE.SelectTransport_TypeTap] = CataloguePath.Single("SelectTransport/SelectTransport_TypeTap"),

        [SOUND_TYPE.Checkout_CashOpenClose] = CataloguePath.Single("Checkout/Checkout_CashOpenClose"),
        [SOUND_TYPE.Checkout_MoneyGet] = CataloguePath.Single("Checkout/Checkout_MoneyGet"),
        [SOUND_TYPE.Checkout_MoneyPut] = CataloguePath.Single("Checkout/Checkout_MoneyPut"),
        [SOUND_TYPE.Checkout_MoneyWrong] = CataloguePath.Single("Checkout/Checkout_MoneyWrong"),
        [SOUND_TYPE.Checkout_ParcelHide] = CataloguePath.Single("Checkout/Checkout_ParcelHide"),
        [SOUND_TYPE.Checkout_ParcelShow] = CataloguePath.Single("Checkout/Checkout_ParcelShow"),
        [SOUND_TYPE.Checkout_StamGet] = CataloguePath.Single("Checkout/Checkout_StamGet"),

        [SOUND_TYPE.Loading_Ship_BoxFallWater] = CataloguePath.Single("Loading/Ship/Loading_Ship_BoxFallWater"),
        [SOUND_TYPE.Loading_Ship_CraneHoockDown] = CataloguePath.Single("Loading/Ship/Loading_Ship_CraneHoockDown"),
        [SOUND_TYPE.Loading_Ship_CraneHoockUp] = CataloguePath.Single("Loading/Ship/Loading_Ship_CraneHoockUp"),
        [SOUND_TYPE.Loading_Ship_CraneMoveSide] = CataloguePath.Single("Loading/Ship/Loading_Ship_CraneMoveSide"),

        [SOUND_TYPE.Loading_Car_BoxComplete] = CataloguePath.Single("Loading/Car/Loading_Car_BoxComplete"),
        [SOUND_TYPE.Loading_Car_BoxMove] = CataloguePath.Single("Loading/Car/Loading_Car_BoxMove"),
        [SOUND_TYPE.Loading_Car_Hide] = CataloguePath.Single("Loading/Car/Loading_Car_Hide"),
        [SOUND_TYPE.Loading_Car_LoadingLine] = CataloguePath.Single("Loading/Car/Loading_Car_LoadingLine"),
        [SOUND_TYPE.Loading_Car_Show] = CataloguePath.Variants("Loading/Car/Loading_Car_Show_", 2),

        [SOUND_TYPE.Loading_Balloon_BoxDrag] = CataloguePath.Single("Loading/Balloon/Loading_Balloon_BoxDrag"),
        [SOUND_TYPE.Loading_Balloon_ButtonTap] = CataloguePath.Single("Loading/Balloon/Loading_Balloon_ButtonTap"),
        [SOUND_TYPE.Loading_Balloon_Timer] = CataloguePath.Single("Loading/Balloon/Loading_Balloon_Timer"),

        [SOUND_TYPE.Loading_Helicopter_LoadingBox] = CataloguePath.Single("Loading/Helicopter/Loading_Helicopter_LoadingBox"),
        [SOUND_TYPE.Loading_Helicopter_LoadingCarMove] = CataloguePath.Single("Loading/Helicopter/Loading_Helicopter_LoadingCarMove"),
        [SOUND_TYPE.Loading_Helicopter_LoadingCarUpDown] = CataloguePath.Single("Loading/Helicopter/Loading_Helicopter_LoadingCarUpDown"),

        [SOUND_TYPE.Delivery_Car_Broken] = CataloguePath.Single("Delivery/Car/Delivery_Car_Broken"),
        [SOUND_TYPE.Delivery_Car_Drive] = CataloguePath.Single("Delivery/Car/Delivery_Car_Drive"),
        [SOUND_TYPE.Delivery_Car_RoadChange] = CataloguePath.Single("Delivery/Car/Delivery_Car_RoadChange"),

        [SOUND_TYPE.Delivery_Helicopter_Broken] = CataloguePath.Single("Delivery/Helicopter/Delivery_Helicopter_Broken"),
        [SOUND_TYPE.Delivery_Helicopter_Fly] = CataloguePath.Single("Delivery/Helicopter/Delivery_Helicopter_Fly"),

        [SOUND_TYPE.Delivery_Balloon_Break] = CataloguePath.Single("Delivery/Balloon/Delivery_Balloon_Break"),
        [SOUND_TYPE.Delivery_Balloon_Move] = CataloguePath.Single("Delivery/Balloon/Delivery_Balloon_Move"),

        [SOUND_TYPE.Delivery_Ship_Alarm] = CataloguePath.Single("Delivery/Ship/Delivery_Ship_Alarm"),
        [SOUND_TYPE.Delivery_Ship_Birds] = CataloguePath.Single("Delivery/Ship/Delivery_Ship_Birds"),
        [SOUND_TYPE.Delivery_Ship_BoxWater] = CataloguePath.Single("Delivery/Ship/Delivery_Ship_BoxWater"),
        [SOUND_TYPE.Delivery_Ship_Engine] = CataloguePath.Single("Delivery/Ship/Delivery_Ship_Engine"),
        [SOUND_TYPE.Delivery_Ship_Sea] = CataloguePath.Single("Delivery/Ship/Delivery_Ship_Sea"),

        [SOUND_TYPE.Map_Balloon] = CataloguePath.Single("Map/Map_Balloon"),
        [SOUND_TYPE.Map_Car] = CataloguePath.Single("Map/Map_Car"),
        [SOUND_TYPE.Map_Helicopter] = CataloguePath.Single("Map/Map_Helicopter"),
        [SOUND_TYPE.Map_Ship] = CataloguePath.Single("Map/Map_Ship"),

        [SOUND_TYPE.Character_Laugh] = CataloguePath.Variants("Character/Character_Laugh_", 2),
        [SOUND_TYPE.Character_Step] = CataloguePath.Single("Character/Character_Step"),

        [SOUND_TYPE.Common_BoxesFall] = CataloguePath.Single("\u0421ommon/\u0421ommon_BoxesFall"),
        [SOUND_TYPE.Common_BoxFall] = CataloguePath.Single("\u0421ommon/\u0421ommon_BoxFall"),
        [SOUND_TYPE.Common_Failure] = CataloguePath.Single("\u0421ommon/\u0421ommon_Failure"),
        [SOUND_TYPE.Common_Particle] = CataloguePath.Single("\u0421ommon/\u0421ommon_Particle"),
        [SOUND_TYPE.Common_Shine] = CataloguePath.Single("\u0421ommon/\u0421ommon_Shine"),
        [SOUND_TYPE.Common_ToyShine] = CataloguePath.Single("\u0421ommon/\u0421ommon_ToyShine"),
        [SOUND_TYPE.Common_TutorialFinger] = CataloguePath.Single("\u0421ommon/\u0421ommon_TutorialFinger"),
        [SOUND_TYPE.\u0421ommon_GameCoin] = CataloguePath.Single("\u0421ommon/\u0421ommon_GameCoin"),
        [SOUND_TYPE.\u0421ommon_BallonDestroy] = CataloguePath.Single("\u0421ommon/\u0421ommon_BallonDestroy"),
        [SOUND_TYPE.\u0421ommon_BallonsShow] = CataloguePath.Single("\u0421ommon/\u0421ommon_BallonsShow"),
        [SOUND_TYPE.\u0421ommon_StarParticle_Box] = CataloguePath.Single("\u0421ommon/\u0421ommon_StarParticle_Box"),
        [SOUND_TYPE.\u0421ommon_StarParticle_Money] = CataloguePath.Single("\u0421ommon/\u0421ommon_StarParticle_Money"),
        [SOUND_TYPE.\u0421ommon_StarParticle_Ribbon] = CataloguePath.Single("\u0421ommon/\u0421ommon_StarParticle_Ribbon"),

        [SOUND_TYPE.PopUp_ButtonTap] = CataloguePath.Variants("PopUp/PopUp_ButtonTap_", 2),
        [SOUND_TYPE.PopUp_SpeedHide] = CataloguePath.Single("PopUp/PopUp_SpeedHide"),
        [SOUND_TYPE.PopUp_SpeedShow] = CataloguePath.Single("PopUp/PopUp_SpeedShow"),
    };

    /// <summary>
    /// The effect's path relative to "Sounds/Effects/", a fresh variant on every call for the
    /// effects that have two; empty for <c>NONE</c>, <c>ALL</c> and any unnumbered value.
    /// </summary>
    public static string GetSoundStrByType(SOUND_TYPE type) =>
        paths.TryGetValue(type, out var path) ? path.Draw() : string.Empty;

    /// <summary>
    /// The argument is not read, so every effect gets 1, and so do NONE, ALL and numbers that have
    /// no row in the table. A result of 1 therefore does not show that a clip exists; only the path
    /// lookup or Find tells that. Giving one effect its own level means branching on the type here,
    /// because CataloguePath carries no volume. The value matters beyond the start of a sound when
    /// a fade begins from it: AudioVolumeFader interpolates linearly, so a source at 1 fading to 0
    /// over 2 seconds stands at 0.5 after 1 second.
    /// </summary>
    public static float GetVolume(SOUND_TYPE type) => 1f;

    /// <summary>
    /// Returns null for an identifier without a row, because CataloguePath is a reference type and
    /// GetValueOrDefault falls back to its default. Nothing is drawn here, so no random number is
    /// used, and Clips on the result lists every path: two for Character_Laugh, one for
    /// Character_Step. The entry is the table's own shared instance, not a copy. Its paths are
    /// relative, exactly as written in the rows, without the "Sounds/Effects/" prefix. Each later
    /// Draw on a variant entry may pick a different clip, so a caller that must refer to the same
    /// sound again has to keep the string it drew.
    /// </summary>
    internal static CataloguePath? Find(SOUND_TYPE type) => paths.GetValueOrDefault(type);
}
