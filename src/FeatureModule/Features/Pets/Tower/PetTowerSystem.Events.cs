/*
 * Connects named events to the pet tower, so that senders need no reference to it. The first group
 * passes calls on to the static PetTowerSystem, which acts whether or not a window is open. The
 * second group goes the other way and hands data to the tower tab, found through PetTowerTab. When
 * that tab does not exist the data is dropped, not kept for later, so the window has to be open
 * before these events are raised.
 */
namespace QKHF;

// The events by which the tower's controls and the result pad reach the tower, and by which it reaches its tab.

[Event(EventNames.OnPetTower_ClickFun)]
public sealed class PetTower_OnClickFun : AEvent<PetTowerClickFun, object>
{
    /// <summary>
    /// The parameter is passed on untyped; its meaning depends on the function chosen.
    /// </summary>
    public override void Run(PetTowerClickFun fun, object parameter) => PetTowerSystem.OnClickFun(fun, parameter);
}

[Event(EventNames.PetTower_RefreshAll)]
public sealed class PetTower_RefreshAll : AEvent
{
    public override void Run() => PetTowerSystem.RefreshAll();
}

[Event(EventNames.PetTowerSystem_SetBox)]
public sealed class PetTowerSystem_SetBox : AEvent
{
    public override void Run() => PetTowerSystem.SetTowerBox();
}

[Event(EventNames.PetTowerSys_CheckRed)]
public sealed class PetTowerSys_CheckRed : AEvent
{
    public override void Run() => PetTowerSystem.CheckTowerRed();
}

[Event(EventNames.PetTowerSys_GetRanKInfo)]
public sealed class PetTowerSys_GetRanKInfo : AEvent
{
    public override void Run() => PetTowerSystem.GetRanKInfo();
}

[Event(EventNames.PetTowerSys_SetNextShowTowerEndType)]
public sealed class PetTowerSys_SetNextShowTowerEndType : AEvent
{
    public override void Run() => PetTowerSystem.SetNextShowTowerEndType();
}

[Event(EventNames.PetTower_OpenGetItemPad)]
public sealed class PetTower_OpenGetItemPad : AEvent<string>
{
    public override void Run(string rewards) => PetTowerSystem.OpenItemShow(rewards);
}

[Event(EventNames.Red_CalcPadRedData)]
public sealed class PetSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need)
    {
        // One handler serves two systems: both receive the same request object, the tower first
        // and the artifacts after it.
        PetTowerSystem.CheckTowerClientPetRed(need);
        ArtifactSystem.CheckClientArtifactRed(need);
    }
}

/// <summary>The tower tab of the open copy-map window, if it has been made.</summary>
internal static class PetTowerTab
{
    /// <summary>
    /// Looked up anew on each event, because the window can close between two of them. Null covers
    /// both no active window and a window whose tab is not made yet.
    /// </summary>
    public static TabPad_PetTower? Get() => CopyMapPad.Active?.TabPadPetTower;
}

[Event(EventNames.PetTower_SetMapInfo)]
public sealed class PetTower_SetMapInfo : AEvent<PetTowerInfo, bool>
{
    public override void Run(PetTowerInfo info, bool completed) => PetTowerTab.Get()?.SetMapInfo(info, completed);
}

[Event(EventNames.PetTower_SetFloor)]
public sealed class PetTower_SetFloor : AEvent<Config_pet_stage>
{
    public override void Run(Config_pet_stage row) => PetTowerTab.Get()?.SetFloor(row);
}

[Event(EventNames.PetTower_SetBox)]
public sealed class PetTower_SetBox : AEvent<int>
{
    public override void Run(int state) => PetTowerTab.Get()?.SetBox(state);
}

[Event(EventNames.PetTower_OpenFriend)]
public sealed class PetTower_OpenFriend : AEvent<List<msg_buddy>>
{
    public override void Run(List<msg_buddy> friends)
    {
        if (PetTowerTab.Get() is not { } tab)
            return;
        // The friend panel is shown first and filled after that, as with the other boxes opened
        // here.
        tab.Friend.OnShow();
        tab.Friend.SetFriendList(friends);
    }
}

[Event(EventNames.PetTower_OpenPetBox)]
public sealed class PetTower_OpenPetBox : AEvent<long, List<List<string>>, List<List<string>>?>
{
    public override void Run(long since, List<List<string>> current, List<List<string>>? next)
    {
        if (PetTowerTab.Get() is not { } tab)
            return;
        tab.TowerRewardShow.OnShow();
        // The start time goes to the clock, which computes the seconds already run from the
        // server's time. A null next list is allowed and makes SetEfficiency switch to its state
        // without a next yield.
        tab.TowerRewardShow.SetTimer(since);
        tab.TowerRewardShow.SetEfficiency(current, next);
    }
}

[Event(EventNames.PetTower_SetFirstFinishRewardDic)]
public sealed class PetTower_SetFirstFinishRewardDic : AEvent<Dictionary<int, List<Config_pet_stage>>>
{
    public override void Run(Dictionary<int, List<Config_pet_stage>> maps)
    {
        if (PetTowerTab.Get() is not { } tab)
            return;
        tab.GreatShow.OnShow();
        tab.GreatShow.SetGreatShow(maps);
        // Has to be last: it picks the tab from the maps and tab names that SetGreatShow has just
        // stored.
        tab.GreatShow.SetDefaultTog();
    }
}

[Event(EventNames.PetTower_HideAll)]
public sealed class PetTower_HideAll : AEvent<bool>
{
    public override void Run(bool hide)
    {
        // Goes through the window's own HideAll, which passes the flag to the same tab; false
        // brings the contents back.
        if (PetTowerTab.Get() is not null)
            CopyMapPad.Active?.HideAll(hide);
    }
}
