/*
 * Carries game events into RedSystem through small subscribers that do no red-dot work themselves.
 * Pad data and menu marks are passed straight on, a changed pad is redrawn, and bag or property
 * changes mark the menus that depend on them. Those marks are not computed here: they wait for the
 * next due pass of RedSystem.UpdateRedCalc.
 */
namespace QK;

[Event(EventNames.Red_UpdatePadRedData)]
public sealed class RedSystem_Red_UpdatePadRedData : AEvent<string, PadRedData>
{
    public override void Run(string padName, PadRedData data) => RedSystem.UpdatePadRedData(padName, data);
}

[Event(EventNames.Red_AddNeedCalcPadRedMenuDatas)]
public sealed class RedSystem_Red_AddNeedCalcPadRedMenuDatas : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc data) => RedSystem.AddNeedCalcPadRedMenuDatas(data);
}

[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class RedSystem_Red_OnPadRedDataChanged : AEvent<string>
{
    /// <summary>Pads that show several activities, whose dots are stored under longer names.</summary>
    private static readonly string[] SharedPads = [GUIConst.PadName_MonopolyPad, GUIConst.PadName_ServerLotteryPad];

    /// <summary>
    /// Contains looks for the shared pad's name inside the changed name, so a change to "X_12"
    /// refreshes pad "X" when "X" is in SharedPads. A name without a match is refreshed as it
    /// stands.
    /// </summary>
    public override void Run(string padName) =>
        RedSystem.RefreshPad(Array.Find(SharedPads, padName.Contains) ?? padName);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class RedSystem_Bag_OnSynPlayerBackpack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK message) => RedSystem.OnBagChanged();
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class RedSystem_Bag_OnSynPlayerBackpackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART message) => RedSystem.OnBagChanged();
}

[Event(EventNames.Bag_OnSynPlayerBackpackDelete)]
public sealed class RedSystem_Bag_OnSynPlayerBackpackDelete : AEvent<S_SYN_PLAYER_BACKPACK_DELETE>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_DELETE message) => RedSystem.OnBagChanged();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class RedSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The pattern drops a change that has no data or whose key is 0.
        if (change.Data is { Key: not 0 } property)
            RedSystem.OnPropertyChanged(property.Key);
    }
}
