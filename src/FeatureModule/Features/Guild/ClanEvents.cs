/*
 * Connects named game events to the code that acts on them. Each class carries an Event attribute
 * with the name it listens for, and its Run passes the arguments on to the guild system, the
 * treasure boxes or the active copy guide. The classes hold no state, and one event may have
 * several listeners, as the main role's property change has here.
 */
namespace QKHF;

// The events that the guild system and the treasure boxes hear.

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class ClanSystem_OnCharBuilderToMap : AEvent
{
    public override void Run() => ClanSystem.OnCharBuilderToMap();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ClanSystem_OnCopyMapInfoChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    private const int TaskRefreshesKey = 298;

    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The event comes for other properties too; only this key refreshes the activity tab.
        if (change.Data.Key == TaskRefreshesKey)
            MainGame.EventSystem.Run(EventNames.OnClanTabPad_Activity_Refresh);
    }
}

[Event(EventNames.ClanSystem_OnGetReward)]
public sealed class ClanSystem_OnGetReward : AEvent<int, int>
{
    public override void Run(int source, int amount) => ClanSystem.OnOnGetReward(source, amount);
}

/// <summary>
/// Hears the same event as ClanSystem_OnCopyMapInfoChanged but filters nothing: OnPropertyChanged
/// gets the key and the string value and has to pick out its own keys.
/// </summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ClanTreasureBoxSystem_OnChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change) =>
        ClanTreasureBoxSystem.OnPropertyChanged(change.Data.Key, change.Data.StrValue);
}

/// <summary>
/// With no active copy guide the event is dropped, as in the other guide listeners below.
/// </summary>
[Event(EventNames.OnMainCopyGuide9_RefreshStepReward)]
public sealed class MainCopyGuide9_RefreshStepReward : AEvent<bool>
{
    public override void Run(bool isRefresh) => MainCopyGuide.Active?.copyGuide_9.RefreshStepReward(isRefresh);
}

[Event(EventNames.OnMainCopyGuide9_RefreshRank)]
public sealed class MainCopyGuide9_RefreshRank : AEvent
{
    public override void Run() => MainCopyGuide.Active?.copyGuide_9.RefreshRank();
}

[Event(EventNames.OnMainCopyGuide9_RendererGoddessHp)]
public sealed class OnMainCopyGuide9_RendererGoddessHp : AEvent<int>
{
    /// <summary>The goddess's life (0) goes to the guide, a guard's (1) to the goddess-guard widget beside it.</summary>
    public override void Run(int which)
    {
        // Any value but 0 and 1 is ignored.
        if (which == 0)
            MainCopyGuide.Active?.copyGuide_9.RendererGoddessHp();
        else if (which == 1)
            MainCopyGuide.Active?.child_GoddessGuard.RefreshHp();
    }
}

[Event(EventNames.OnMainCopyGuide9_RefreshBuffCd)]
public sealed class OnMainCopyGuide9_RefreshBuffCd : AEvent
{
    public override void Run() => MainCopyGuide.Active?.copyGuide_9.RefreshBuffCd();
}

/// <summary>
/// SGetHurtRankHandler raises this event with the server's message, which ends here in the guild
/// system.
/// </summary>
[Event(EventNames.OnSetSingleRankData)]
public sealed class ClanSystem_OnSetSingleRankData : AEvent<S_GET_GUILDFIEF_BOSS_RANK>
{
    public override void Run(S_GET_GUILDFIEF_BOSS_RANK msg) => ClanSystem.SetSingleRankData(msg);
}
