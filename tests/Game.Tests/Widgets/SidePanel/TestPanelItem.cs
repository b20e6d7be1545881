using ParcelRelay.Game.Input;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Tests.Widgets.SidePanel;

/// <summary>A panel item that remembers the numbers it was drawn for and the touches it got.</summary>
internal sealed class TestPanelItem : SideScrollItem
{
    public readonly List<int> Drawn = new();

    public int Touches { get; private set; }

    public override void ChangeImg() => Drawn.Add(ItemID);

    public override void OnTouchDown(WatchTouchableObjects record) => Touches++;
}
