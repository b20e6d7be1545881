using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// A counter panel: the four country stamp pads, or six to eight banknotes of random values
/// whose total the register shows. A banknote that has landed in the drawer leaves the panel;
/// when the last one has, the panel slides away.
/// </summary>
public sealed class Level_03_ScrollController : SideScrollController
{
    public const int CountryCount = 4;
    public const int MinMoneyCount = 6;
    public const int MaxMoneyCount = 8;
    public const float MoneyScale = 0.67f;
    private const float TopOffset = 0.075f;
    private const float RemoveShiftSeconds = 0.5f;

    private ITEM_TYPE showItemType = ITEM_TYPE.country;
    private actionScrollItemMoney? moneyAddedHandler;

    public ITEM_TYPE ShowItemType { get => showItemType; set => showItemType = value; }

    public override void Init()
    {
        base.Init();
        var count = CountryCount;
        if (showItemType == ITEM_TYPE.money)
        {
            // The panel may have been filled already (it fills itself when it is made): every fill
            // of banknotes counts its own notes only.
            Counter?.ResetSumm();
            count = GameRandom.Range(MinMoneyCount, MaxMoneyCount + 1);
        }
        SetScrollItem((int)showItemType, count);
    }

    public override float GetTopOfset() => TopOffset;

    public override SideScrollItem? GetItemPrefab(int type)
    {
        for (var i = 0; i < list_PrefabsScrollItem.Count; i++)
        {
            if (list_PrefabsScrollItem[i] is Level_03_ScrollItemMain item && (int)item.SelfType == type)
            {
                return item;
            }
        }
        return null;
    }

    public override SideScrollItem? CreateItem(SideScrollItem? prefab)
    {
        if (prefab is not Level_03_ScrollItemMain template)
        {
            return null;
        }
        var item = template.Copy();
        item.SelfType = showItemType;
        if (item is Level_03_ScrollItemMoney money)
        {
            money.MoneyType = (MONEY_TYPE)GameRandom.Range(0, (int)MONEY_TYPE.COUNT);
            Counter?.IncreaseSumm(money.MoneyType);
            money.Transform.LocalScale = new System.Numerics.Vector3(MoneyScale, MoneyScale, MoneyScale);
            money.OnScrollItemMoneyAddComplete = moneyAddedHandler ??= OnScrollItemMoneyAddComplete;
        }
        return item;
    }

    /// <summary>Removes the slot that holds <paramref name="item"/> (found by what the slot was given, since the item may have left it).</summary>
    public void RemoveItem(Level_03_ScrollItemMain item)
    {
        if (script_ScrollController is not { } list)
        {
            return;
        }
        var cells = list.GetItemsList();
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].ChildComponent == item)
            {
                list.RemoveItem(i, RemoveShiftSeconds);
                return;
            }
        }
    }

    private void OnScrollItemMoneyAddComplete(Level_03_ScrollItemMoney money)
    {
        list_ItemsLogo.Remove(money);
        if (list_ItemsLogo.Count == 0)
        {
            Hide();
        }
    }

    private static Level_03_CashTextCounter? Counter =>
        (GamesMainTouchableController.instance as Level_03_General)?.script_CheckoutController?.script_Cash?.script_CashTextCounter;
}
