using ParcelRelay.Game.Input;

namespace ParcelRelay.Game.Levels.Loading.Car;

/// <summary>A control button of the car loading level: shifts the sliding box up or down, or turns it.</summary>
public class Level_04_Car_Button : ButtonsMain
{
    public enum BUTTON_TYPE
    {
        up = 0,
        down = 1,
        rotate = 2,
    }

    public BUTTON_TYPE selfButtonType;
}
