/*
 * Connects named events to the static methods of FuyinSystem, where the work and the state live.
 * The classes here hold no fields: an Event attribute names the event and Run hands its payload on
 * unchanged. Two of them look at the payload first, the one for changed red dots and the one for
 * changed character properties, and drop what does not concern seals.
 */
namespace QKHF;

// What the seal system hears of the packs, the forge's answers and the red dots.

[Event(EventNames.GetPackLocationList)]
public sealed class FuyinSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => FuyinSystem.OnFuyinGetList(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class FuyinSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => FuyinSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class FuyinSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => FuyinSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class FuyinSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => FuyinSystem.OnTidyBackpack(msg);
}

[Event(EventNames.UpdateFuyinMarkIndex)]
public sealed class FuyinSystem_UpdateFuyinMarkIndex : AEvent<S_SYN_PLAYER_EQUIP>
{
    /// <summary>
    /// UpdataFuyinMark takes the equipment message; the near-identical UpdateFuyinMark is what
    /// SFuyinMarkHandler calls with S_FUYIN_MARK, so mind the one letter.
    /// </summary>
    public override void Run(S_SYN_PLAYER_EQUIP msg) => FuyinSystem.UpdataFuyinMark(msg);
}

/// <summary>
/// SFuYinDescomposeHandler raises this event with the server's answer and does nothing else, so
/// this class is the link from that answer to the seal system.
/// </summary>
[Event(EventNames.UpdateFuyinShengyuanNum)]
public sealed class FuyinSystem_UpdateFuyinShengyuanNum : AEvent<S_FUYIN_DESCOMPOSE>
{
    public override void Run(S_FUYIN_DESCOMPOSE msg) => FuyinSystem.UpdataFuyinShengyuanNum(msg);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class FuyinSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need) => FuyinSystem.CheckClientPetRed(need);
}

[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class FuyinSystem_Red_OnPadRedDataChanged : AEvent<string>
{
    public override void Run(string padName)
    {
        // A constant pattern needs constants; the literal repeats the text of TabPad_SealPad.Name,
        // so both must change together.
        if (padName is "TabPad_SealPad" or FuyinSystem.HolyFurnishPadName)
            FuyinSystem.CheckMainAppRed();
    }
}

/// <summary>Marks count toward the seal tab's dot from a level on: a level reached in play counts the dot again.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class FuyinSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The key tells which property changed; other keys end here without a new count.
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            FuyinSystem.SendCheckFuyinRed();
    }
}

[Event(EventNames.SealPad_SendRed)]
public sealed class FuyinSystem_SealPad_SendRed : AEvent
{
    public override void Run() => FuyinSystem.SendCheckFuyinRed();
}

[Event(EventNames.OnOpenBackPackGrid)]
public sealed class FuyinSystem_OnOpenBackPackGrid : AEvent<int, int>
{
    public override void Run(int size, int location) => FuyinSystem.OnOpenBackPackGrid(size, location);
}
