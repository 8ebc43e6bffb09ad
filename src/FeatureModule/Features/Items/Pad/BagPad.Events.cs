/*
 * Passes bag, equipment, level and map events to the bag pad. The pad is looked up anew at each
 * event, and when none is found the call is skipped, so these classes hold no reference that could
 * go stale.
 */
namespace QKHF;

// The events that keep the bag pad up to date while it shows.

[Event(EventNames.OnRefreshItems)]
public sealed class OnRefreshItems : AEvent<bool>
{
    public override void Run(bool scrollToTop) =>
        GUIManager.Instance.GetShowingPad<BagPad>()?.RefreshAllItem(scrollToTop);
}

[Event(EventNames.OnAddItemToWareHouse)]
public sealed class OnAddItemToWareHouse : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<BagPad>()?.GetSubPad<TabPad_Storehouse>()?.RefreshStoreHouse();
}

[Event(EventNames.Bagpad_OpenChangeName)]
public sealed class Bagpad_OpenChangeName : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<BagPad>()?.OpenChangeNameComponent();
}

[Event(EventNames.OnPutOnEquipment)]
public sealed class OnPutOnEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem item, int pos) =>
        GUIManager.Instance.GetShowingPad<BagPad>()?.LeftRole.OnPutOnEquipment(item, pos);
}

/// <summary>
/// Gets only the id, because the piece has already left the worn map when BagSystem raises this.
/// </summary>
[Event(EventNames.OnRemoveEquipment)]
public sealed class OnRemoveEquipment : AEvent<long>
{
    public override void Run(long backpackId) =>
        GUIManager.Instance.GetShowingPad<BagPad>()?.LeftRole.OnRemoveEquipment(backpackId);
}

[Event(EventNames.OnLevelChange)]
public sealed class OnLevelChange : AEvent
{
    public override void Run()
    {
        GUIManager.Instance.GetShowingPad<BagPad>()?.RefreshLeftRole();
        // The role sheet is refreshed on its own account, whether or not the bag pad is showing.
        RoleSheet.Showing?.RefreshInfo();
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class LeftRole_DeleteRender : AEvent
{
    /// <summary>
    /// The pad also disposes of this panel when it is hidden or destroyed, so Dispose has to bear
    /// repeated calls.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<BagPad>()?.LeftRole.Dispose();
}
