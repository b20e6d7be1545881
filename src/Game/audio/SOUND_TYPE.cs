namespace ParcelRelay.Game.Audio;

/// <summary>
/// Sound effects, numbered by screen in steps of one hundred; the gaps are part of the numbering.
/// <see cref="ALL"/> is never played: fades read it as every effect.
/// </summary>
/// <remarks>
/// The six common effects from 10007 on are named with a Cyrillic capital Es (U+0421, written
/// here as an escape so no editor silently "fixes" it); the seven before them use the Latin C.
/// Callers must spell them the same way.
/// </remarks>
public enum SOUND_TYPE
{
    NONE = 0,

    MainMenu_Button_Exit = 10,
    MainMenu_Button_Play = 11,
    MainMenu_Button_Rate = 12,
    MainMenu_Button_Site = 13,

    Packing_BoxShow = 100,
    Packing_BoxTap = 101,
    Packing_ButtonNext = 102,
    Packing_PaperShow = 103,
    Packing_ScrollHide = 104,
    Packing_ScrollShow = 105,
    Packing_SelectPaper = 106,
    Packing_SelectRibbonBow = 107,
    Packing_Stamp = 108,
    Packing_StampShow = 109,

    SelectTransport_SubtypeArrowTap = 200,
    SelectTransport_SubtypeShow = 201,
    SelectTransport_SubtypeTap = 202,
    SelectTransport_TypeHide = 203,
    SelectTransport_TypeShow = 204,
    SelectTransport_TypeTap = 205,

    Checkout_CashOpenClose = 300,
    Checkout_MoneyGet = 301,
    Checkout_MoneyPut = 302,
    Checkout_MoneyWrong = 303,
    Checkout_ParcelHide = 304,
    Checkout_ParcelShow = 305,
    Checkout_StamGet = 306,

    Loading_Ship_BoxFallWater = 400,
    Loading_Ship_CraneHoockDown = 401,
    Loading_Ship_CraneHoockUp = 402,
    Loading_Ship_CraneMoveSide = 403,

    Loading_Car_BoxComplete = 500,
    Loading_Car_BoxMove = 501,
    Loading_Car_Hide = 502,
    Loading_Car_LoadingLine = 503,
    /// <summary>Two variants, drawn anew on every lookup.</summary>
    Loading_Car_Show = 504,

    Loading_Balloon_BoxDrag = 600,
    Loading_Balloon_ButtonTap = 601,
    Loading_Balloon_Timer = 602,

    Loading_Helicopter_LoadingBox = 700,
    Loading_Helicopter_LoadingCarMove = 701,
    Loading_Helicopter_LoadingCarUpDown = 702,

    Delivery_Car_Broken = 800,
    Delivery_Car_Drive = 801,
    Delivery_Car_RoadChange = 802,

    Delivery_Helicopter_Broken = 900,
    Delivery_Helicopter_Fly = 901,

    Delivery_Balloon_Break = 1001,
    Delivery_Balloon_Move = 1002,

    Delivery_Ship_Alarm = 1100,
    Delivery_Ship_Birds = 1101,
    Delivery_Ship_BoxWater = 1102,
    Delivery_Ship_Engine = 1103,
    Delivery_Ship_Sea = 1104,

    Map_Balloon = 1200,
    Map_Car = 1201,
    Map_Helicopter = 1202,
    Map_Ship = 1203,

    /// <summary>Two variants, drawn anew on every lookup.</summary>
    Character_Laugh = 9000,
    Character_Step = 9001,

    Common_BoxesFall = 10000,
    Common_BoxFall = 10001,
    Common_Failure = 10002,
    Common_Particle = 10003,
    Common_Shine = 10004,
    Common_ToyShine = 10005,
    Common_TutorialFinger = 10006,
    \u0421ommon_GameCoin = 10007,
    \u0421ommon_BallonDestroy = 10008,
    \u0421ommon_BallonsShow = 10009,

    \u0421ommon_StarParticle_Box = 10100,
    \u0421ommon_StarParticle_Money = 10101,
    \u0421ommon_StarParticle_Ribbon = 10102,

    /// <summary>Two variants, drawn anew on every lookup.</summary>
    PopUp_ButtonTap = 20000,
    PopUp_SpeedHide = 20001,
    PopUp_SpeedShow = 20002,

    ALL = 999999,
}
