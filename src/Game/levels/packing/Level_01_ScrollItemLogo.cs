using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>An item on the side panel: shows its picture and, when a touch on it ends, offers itself to the box.</summary>
public class Level_01_ScrollItemLogo : Level_01_ScrollItemMain
{
    /// <summary>The level whose box the item is offered to; handed on to every copy.</summary>
    public Level_01_General? script_Level;

    public override string GetTextureName() => GamesMainEnums.GetStringGiftPackingTypeLogo(SelfType, ItemID);

    public override void ChangeImg() => script_SpriteControllier?.SetTextureByName(GetTextureName());

    /// <summary>
    /// A new item built like this one (its picture's drawing order and scale, its touch settings),
    /// of kind <paramref name="type"/>, not yet in any list.
    /// </summary>
    public Level_01_ScrollItemLogo Copy(GIFT_PACKINT_TYPE type)
    {
        var obj = World.CreateObject(GameObject.Name);
        var picture = script_SpriteControllier?.selfSprite;
        var order = picture?.SortingOrder ?? 0;
        var sprite = LevelKit.AddSprite(World, obj, "", order);
        if (picture is not null)
        {
            sprite.Transform.LocalScale = picture.Transform.LocalScale;
        }
        return obj.AddComponent(new Level_01_ScrollItemLogo
        {
            SelfType = type,
            script_SpriteControllier = sprite,
            selfTouchType = selfTouchType,
            isMove = isMove,
            script_Level = script_Level,
        });
    }

    public override void OnTouchUp(WatchTouchableObjects record)
    {
        base.OnTouchUp(record);
        script_Level?.BoxAddItem(this);
    }
}
