using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Particles;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>One compartment of the drawer: it takes banknotes of one value dropped over it and piles them up.</summary>
public sealed class Level_03_CashMoneyController : Component
{
    /// <summary>The drop area.</summary>
    public BoxCollider2D? selfCollider;

    public MONEY_TYPE acceptMoney;

    /// <summary>Where a note finally lies.</summary>
    public GameObject? positionMoneyGO;

    /// <summary>The point a note passes first, with the angle and scale it takes there.</summary>
    public GameObject? preparationPositionMoneyGO;

    public ParticleSystem? particleStar;

    private int moneyCount = 1;

    /// <summary>Notes received, plus one.</summary>
    public int MoneyCount => moneyCount;

    /// <summary>Takes the note when it lies over the drop area and is of this compartment's value.</summary>
    public bool AddMoney(Level_03_ScrollItemMoney script_Money)
    {
        if (selfCollider is not { } area || positionMoneyGO is null || preparationPositionMoneyGO is null
            || script_Money.MoneyType != acceptMoney || !Contains(area, script_Money.Transform.Position))
        {
            return false;
        }
        script_Money.ParticleStar = particleStar;
        script_Money.Transform.SetParent(area.Transform, true);
        script_Money.Add(positionMoneyGO, preparationPositionMoneyGO, moneyCount);
        moneyCount++;
        return true;
    }

    private static bool Contains(BoxCollider2D area, Vector3 point)
    {
        var bounds = area.Bounds;
        return bounds.Contains(new Vector3(point.X, point.Y, bounds.Center.Z));
    }
}
