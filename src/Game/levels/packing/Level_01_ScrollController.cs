using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// The packing level's side panel: eight papers, then eight ribbons, then eight bows. Each time
/// it has slid out it fills itself with the next kind and slides in again; after the bows it
/// reports that the player is done with it.
/// </summary>
public class Level_01_ScrollController : SideScrollController
{
    public const int ItemsPerPage = 8;

    private GIFT_PACKINT_TYPE showItemType = GIFT_PACKINT_TYPE.pack;

    /// <summary>The kind of item the panel now offers.</summary>
    public GIFT_PACKINT_TYPE ShowItemType => showItemType;

    public override void Init()
    {
        base.Init();
        SetScrollItem((int)showItemType, ItemsPerPage);
    }

    /// <summary>The first template of that kind, or none.</summary>
    public override SideScrollItem? GetItemPrefab(int type)
    {
        for (var i = 0; i < list_PrefabsScrollItem.Count; i++)
        {
            if (list_PrefabsScrollItem[i] is Level_01_ScrollItemMain item && (int)item.SelfType == type)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>A fresh copy of the template, of the kind now offered.</summary>
    public override SideScrollItem? CreateItem(SideScrollItem? prefab) =>
        prefab is Level_01_ScrollItemLogo template ? template.Copy(showItemType) : null;

    protected override void OnHideComplete()
    {
        base.OnHideComplete();
        showItemType++;
        if (showItemType < GIFT_PACKINT_TYPE.COUNT)
        {
            CreateScroll();
            SetScrollItem((int)showItemType, ItemsPerPage);
            Show();
        }
        else
        {
            OnScrollControllerCollectComplete?.Invoke();
        }
    }
}
