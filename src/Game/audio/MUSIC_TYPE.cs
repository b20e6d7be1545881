namespace ParcelRelay.Game.Audio;

/// <summary>Music pieces by screen. <see cref="ALL"/> is never played: fades read it as every piece.</summary>
public enum MUSIC_TYPE
{
    NONE = 0,
    Menu = 10,
    Packing = 20,
    /// <summary>One of seven interchangeable pieces, drawn anew on every lookup.</summary>
    Random = 30,
    Final = 40,
    ALL = 999999,
}
