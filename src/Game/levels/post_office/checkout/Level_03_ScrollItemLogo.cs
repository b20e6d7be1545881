using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>A country's stamp pad in the panel. Touching it takes that country's rubber stamp into the finger.</summary>
public sealed class Level_03_ScrollItemLogo : Level_03_ScrollItemMain
{
    /// <summary>The country this pad inks for (its number in the panel).</summary>
    public DELIVERY_COUNTRY_TYPE Country => (DELIVERY_COUNTRY_TYPE)ItemID;

    /// <summary>A stamp of this pad is out: the pad is not drawn and ignores touches.</summary>
    public bool IsStampOut { get; private set; }

    public override string GetTextureName() => GetStringDeliveryCountryIco(Country);

    public override void ChangeImg() => script_SpriteControllier?.SetTextureByName(GetTextureName());

    public override Level_03_ScrollItemMain Copy()
    {
        var sprite = CopySprite(out var obj);
        return obj.AddComponent(new Level_03_ScrollItemLogo
        {
            SelfType = ITEM_TYPE.country,
            script_SpriteControllier = sprite,
            selfTouchType = selfTouchType,
            isMove = false,
            script_TouchableObjectController = script_TouchableObjectController,
        });
    }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        base.OnTouchDown(record);
        if (!IsStampOut)
        {
            Level?.script_StampingController?.script_Gift?.CreateStamp(this, record);
        }
    }

    /// <summary>Hides the pad while its stamp is out, and brings it back when the stamp has returned.</summary>
    public void SetStampOut(bool value)
    {
        IsStampOut = value;
        if (script_SpriteControllier?.selfSprite is { } renderer)
        {
            renderer.Enabled = !value;
        }
        if (Touch is not { } touch)
        {
            return;
        }
        if (value)
        {
            touch.AddUnprocessedObject(GameObject);
        }
        else
        {
            touch.RemoveUnprocessedObject(GameObject);
        }
    }
}
