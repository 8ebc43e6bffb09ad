/*
 * Connects game events to the static bag system. The classes here hold no state: Run hands its
 * arguments on unchanged, and the rules lie in the BagSystem method it calls.
 */
namespace QKHF;

// The events that lead to the bag system.

[Event(EventNames.GetPackLocationList)]
public sealed class BagSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => BagSystem.OnGetBackPackLocationInfo(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class BagSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => BagSystem.OnUpdateBack(msg);
}

/// <summary>
/// Carries changes to stacks already held, such as a new count, cell or pack, whereas
/// Bag_OnSynPlayerBackpack brings whole records.
/// </summary>
[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class BagSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => BagSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class BagSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => BagSystem.OnTidyBackpack(msg);
}

[Event(EventNames.OnOpenBackPackGrid)]
public sealed class BagSystem_OnOpenBackPackGrid : AEvent<int, int>
{
    public override void Run(int size, int location) => BagSystem.OnOpenBackPackGrid(size, location);
}

/// <summary>
/// Does more than show a tip: the records are put into the bag here, and showTip only decides
/// whether they are offered for use afterwards.
/// </summary>
[Event(EventNames.ShowDropItemTip)]
public sealed class BagSystem_ShowDropItemTip : AEvent<IList<PlayerBackpackMsg>, bool>
{
    public override void Run(IList<PlayerBackpackMsg> records, bool showTip) => BagSystem.GetBagData(records, showTip);
}

[Event(EventNames.CheckHighQuialty)]
public sealed class BagSystem_CheckHighQuialty : AEvent
{
    public override void Run() => BagSystem.CheckHighQuialty();
}
