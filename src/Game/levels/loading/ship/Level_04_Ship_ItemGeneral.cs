using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Loading.Ship;

/// <summary>What has a colour in the ship loading: the trays, the parcels and the sea (which has none of the four).</summary>
public class Level_04_Ship_ItemGeneral : Component
{
    public enum ITEM_COLOR
    {
        blue = 0,
        red = 1,
        green = 2,
        yellow = 3,
        COUNT = 4,
        OTHER = 5,
    }

    public SpriteRenderControllier? script_Sprite;

    public ITEM_COLOR selfColor = ITEM_COLOR.OTHER;

    public ITEM_COLOR SelfColor => selfColor;

    /// <summary>"Blue", "Red", "Green" or "Yellow"; any other colour has no name.</summary>
    public static string GetColorStr(ITEM_COLOR color) => color switch
    {
        ITEM_COLOR.blue => "Blue",
        ITEM_COLOR.red => "Red",
        ITEM_COLOR.green => "Green",
        ITEM_COLOR.yellow => "Yellow",
        _ => "",
    };

    public string GetColorStr() => GetColorStr(selfColor);

    /// <summary>Takes the colour and shows the picture for it.</summary>
    public virtual void Init(ITEM_COLOR color)
    {
        selfColor = color;
        var image = GetImageStr();
        if (image.Length > 0)
        {
            script_Sprite?.SetTextureByName(image);
        }
    }

    /// <summary>The sprite name for the colour; none for a plain item.</summary>
    public virtual string GetImageStr() => "";
}
