/*
 * Carries seal events to the pages of the open seal tab. A Run method asks HolyFurnishPad for the
 * tab and calls one method on it or on one of its pages; when there is no tab to show, the
 * null-conditional call does nothing and the event is not kept for later. TabPad_SealPad raises
 * several of these events itself when it shows or changes page, so its own refreshes take the same
 * path as those of any other raiser.
 */
namespace QKHF;

// The seal events that refresh the seal tab's pages; they reach a page only while the holy-furnishing pad shows, which
// reads the data afresh when it shows again.

[Event(EventNames.SealPad_RefreshFuyinItem)]
public sealed class SealPad_RefreshFuyinItem : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Bag.RefreshBagPad(true);
}

[Event(EventNames.SealPad_RefreshWearFuyinItem)]
public sealed class SealPad_RefreshWearFuyinItem : AEvent
{
    public override void Run()
    {
        // Stricter than ShowingSeals, which tests only the pad: here the pad's bag tab must exist
        // and the seal tab itself must be showing. With the pad open on another tab,
        // SealPad_RefreshFuyinItem still reaches the bag page while this event stops.
        if (
            HolyFurnishPad.Active() is { IsShowing: true, TabPadHolyFunrnishBag: not null } pad
            && pad.Fuyin is { IsShowing: true } seals
        )
            seals.Bag.SetFuyinEquipItem();
    }
}

[Event(EventNames.UpdateFuyinShengyuanShow)]
public sealed class UpdateFuyinShengyuanShow : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Bag.UpdataCurrShengyuan();
}

[Event(EventNames.OnPutOnFuyinEquipment)]
public sealed class OnPutOnFuyinEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem seal, int pos) =>
        HolyFurnishPad.ShowingSeals()?.Bag.OnPutOnEquipment(seal, pos, 0);
}

[Event(EventNames.OnPutOffFuyinEquipment)]
public sealed class OnPutOffFuyinEquipment : AEvent<long>
{
    public override void Run(long id) => HolyFurnishPad.ShowingSeals()?.Bag.OnRemoveEquipment(id);
}

[Event(EventNames.UpdateFuyinStrongList)]
public sealed class UpdateFuyinStrongList : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Strong.RefreshPad();
}

[Event(EventNames.RefreshFuyinStrong)]
public sealed class RefreshFuyinStrong : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Strong.UpdataRight();
}

[Event(EventNames.UpdateFuyinSuitList)]
public sealed class UpdateFuyinSuitList : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Suit.RefreshSuit();
}

[Event(EventNames.UpdateFuyinShenghunList)]
public sealed class UpdateFuyinShenghunList : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Shenghun.RefreshAllItem();
}

[Event(EventNames.UpdateFuyinKeyinList)]
public sealed class UpdateFuyinKeyinList : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Keyin.RefreshMarkPad();
}

[Event(EventNames.MarkSuccess)]
public sealed class MarkSuccess : AEvent
{
    public override void Run() => HolyFurnishPad.ShowingSeals()?.Keyin.MarkSeccess();
}

[Event(EventNames.SealPad_RefreshRed)]
public sealed class SealPad_RefreshRed : AEvent
{
    /// <summary>
    /// Recounts the dots of the whole tab, not of one page, and resets the seal data's count on the
    /// way.
    /// </summary>
    public override void Run() => HolyFurnishPad.ShowingSeals()?.SetListRed();
}

[Event(EventNames.SealPad_OpenOtherPad)]
public sealed class SealPad_OpenOtherPad : AEvent<int>
{
    /// <summary>
    /// OpenChildPad ignores a page outside 0 to 4, so 4 opens the marks and 5 does nothing.
    /// </summary>
    public override void Run(int page) => HolyFurnishPad.ShowingSeals()?.OpenChildPad(page);
}

[Event(EventNames.SealPad_DecomposeTip)]
public sealed class FuyinSystem_SealPad_DecomposeTip : AEvent<BagItem>
{
    public override void Run(BagItem item) => HolyFurnishPad.ShowingSeals()?.Bag.DecomposeSingleFuyin(item);
}

/// <summary>
/// Not to be confused with SealPad_DecomposeTip, which also carries one item but goes to the bag
/// page; this one opens the tab's own tip for taking a mark apart.
/// </summary>
[Event(EventNames.SealPad_ChaijieTip)]
public sealed class FuyinSystem_SealPad_ChaijieTip : AEvent<BagItem>
{
    public override void Run(BagItem item) => HolyFurnishPad.ShowingSeals()?.FuyinDisassembleTipComponent(item);
}
