/*
 * Hands game events on to the build pad's gem tab, TabPad_StonePad, and keeps no state itself.
 * Each handler looks the tab up when its event runs and does nothing if there is none.
 */
namespace QKHF;

// The gem tab's events: a gem reply's refresh, a gem of the inlay page clicked, and the gem tips' two buttons.

[Event(EventNames.OnBuildEquipPad_RefreshStonePad)]
public sealed class OnBuildEquipPad_RefreshStonePad : AEvent
{
    public override void Run() => BuildEquipPad.Tab<TabPad_StonePad>()?.RefreshGemHole();
}

[Event(EventNames.OnBuildEquipPad_CheckIsPutGem)]
public sealed class OnBuildEquipPad_CheckIsPutGem : AEvent<BagItem, Widget>
{
    public override void Run(BagItem item, Widget cell) =>
        BuildEquipPad.Tab<TabPad_StonePad>()?.CheckIsPutGem(item, cell);
}

[Event(EventNames.ItemTipsPad_PutOnGem)]
public sealed class ItemTipsPad_PutOnGem : AEvent<BagItem>
{
    public override void Run(BagItem item)
    {
        if (item is not null && BuildEquipPad.Active?.GetSubPad<TabPad_StonePad>() is { } tab)
            tab.PutOnFromTips(item);
    }
}

[Event(EventNames.ItemTipsPad_PutOffGem)]
public sealed class ItemTipsPad_PutOffGem : AEvent<BagItem>
{
    public override void Run(BagItem item)
    {
        // The event brings just the item; the slot and hole are the ones chosen in the tab at that
        // moment.
        if (BuildEquipPad.Active?.GetSubPad<TabPad_StonePad>() is { } tab)
            tab.PutOffStone(item, tab.eqpPos, tab.gemIndex, true);
    }
}
