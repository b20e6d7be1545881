namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>A tray on the deck that takes the parcels of its colour.</summary>
public sealed class Level_04_Ship_Tray : Level_04_Ship_ItemGeneral
{
    public const string SpritePrefix = "Level_04_Ship_Tray_";

    public override string GetImageStr() => SpritePrefix + GetColorStr();
}
