/*
 * Forwards named events to two receivers. The handlers named for the system call static methods of
 * G_EquipSystem directly, so they run whether or not a pad shows; the handlers for the tab go
 * through GhuaTab.Showing and do nothing when it is null. The handlers keep no state and pass
 * their arguments on unchanged, so whoever raises an event has to supply the types named in the
 * AEvent base, in that order.
 */
namespace QKHF;

// The remake's events: the system's, and those that reach the forge's remake tab while it shows.

[Event(EventNames.GhuaSystem_EquipSelect)]
public sealed class G_EquipSystem_CheckEquip : AEvent<BagItem?, int, int>
{
    public override void Run(BagItem? piece, int slot, int page) => G_EquipSystem.CheckEquip(piece, slot, page);
}

[Event(EventNames.GhuaSystem_AddTizhenItem)]
public sealed class GhuaSystem_AddTizhenItem : AEvent<int>
{
    public override void Run(int itemId) => G_EquipSystem.AddGhuaItem(itemId);
}

[Event(EventNames.GhuaSystem_RemoveTizhenItem)]
public sealed class GhuaSystem_RemoveTizhenItem : AEvent<int>
{
    public override void Run(int itemId) => G_EquipSystem.RemoveGhuaItem(itemId);
}

[Event(EventNames.GhuaSystem_SendTizhenMsg)]
public sealed class GhuaSystem_SendTizhenMsg : AEvent
{
    public override void Run() => G_EquipSystem.SendTizhenMsg();
}

[Event(EventNames.GhuaSystem_OpenHuancaiBag)]
public sealed class GhuaSystem_OpenHuancaiBag : AEvent<string, long>
{
    /// <summary>
    /// The index is the name of the tapped cell, "2" or "3" when HuanCaiCom raises the event, and
    /// packId is the backpack id of the piece already in that cell, or 0 when the cell is empty.
    /// </summary>
    public override void Run(string index, long packId) => G_EquipSystem.OpenHuancaiBag(index, packId);
}

[Event(EventNames.GhuaSystem_GetOpenHuancaiBag)]
public sealed class GhuaSystem_GetOpenHuancaiBag : AEvent
{
    public override void Run() => G_EquipSystem.GetHuancaiBag();
}

[Event(EventNames.GhuaSystem_SendHuancaiMsg)]
public sealed class GhuaSystem_SendHuancaiMsg : AEvent
{
    public override void Run() => G_EquipSystem.SendHuancaiMsg();
}

[Event(EventNames.GhuaSystem_DownHuancaiMsg)]
public sealed class GhuaSystem_DownHuancaiMsg : AEvent<BagItem>
{
    public override void Run(BagItem item) => G_EquipSystem.OnClickChaiJie(item);
}

/// <summary>Finds the showing forge pad's remake tab; remake events are dropped while it does not show.</summary>
internal static class GhuaTab
{
    /// <summary>
    /// Looked up afresh on each use, so no handler holds a tab after its pad has closed. A missing
    /// active pad fails the pattern just as a hidden one does, and both give null.
    /// </summary>
    public static TabPad_Ghua? Showing =>
        BuildEquipPad.Active is { IsShowing: true } ? BuildEquipPad.Tab<TabPad_Ghua>() : null;
}

[Event(EventNames.GhuaTabPad_SetEquipSelect)]
public sealed class TabPad_Ghua_SetEquipSelect : AEvent<BagItem?>
{
    public override void Run(BagItem? piece) => GhuaTab.Showing?.SetEquip(piece);
}

[Event(EventNames.GhuaTabPad_RefreshEquipSelect)]
public sealed class TabPad_Ghua_RefreshEquipSelect : AEvent
{
    public override void Run() => GhuaTab.Showing?.RefreshSelectEquip();
}

[Event(EventNames.GhuaTizhen_SetOtherMaterialSelect)]
public sealed class TabPad_Ghua_SetOtherMaterialSelect : AEvent<int, bool>
{
    public override void Run(int index, bool can)
    {
        // One event carries both changes: the index goes to the material cells, and the flag
        // decides whether the remake button is offered.
        GhuaTab.Showing?.SetOtherMaterialSelect(index);
        GhuaTab.Showing?.SetTizhenBtn(can);
    }
}

[Event(EventNames.GhuaPad_RefreshRate)]
public sealed class TabPad_Ghua_RefreshRate : AEvent
{
    public override void Run() => GhuaTab.Showing?.RefreshSetRate();
}

[Event(EventNames.GhuaPad_RefreshCost)]
public sealed class TabPad_Ghua_RefreshCost : AEvent
{
    public override void Run() => GhuaTab.Showing?.RefreshCost();
}

[Event(EventNames.GhuaPad_RefreshHuancaiAddEquip)]
public sealed class TabPad_Ghua_RefreshHuancaiAddEquip : AEvent<string, BagItem?>
{
    public override void Run(string index, BagItem? piece) => GhuaTab.Showing?.RefreshHuancaiAddEquip(index, piece);
}
