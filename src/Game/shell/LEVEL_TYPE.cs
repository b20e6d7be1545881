/*
 * Each level template carries one of these values; the level switcher takes the first template
 * that matches, else the list's first.
 */
namespace ParcelRelay.Game.Shell;

/// <summary>One value per level of the game.</summary>
public enum LEVEL_TYPE
{
    Menu = 0,
    Packing = 1,
    SelectTransport = 2,
    Checkout = 3,
    Load = 4,
    Load_Ship = 5,
    Load_Car = 6,
    Load_Helicopter = 7,
    Load_Balloon = 8,
    Delivery = 9,
    Delivery_Ship = 10,
    Delivery_Car = 11,
    Delivery_Helicopter = 12,
    Delivery_Balloon = 13,
    Final = 14,
    Map = 15,
}
