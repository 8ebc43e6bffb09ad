/*
 * Routes game events to the static systems of the bosses. Each class carries an Event attribute
 * with the name it answers to, and its Run passes the payload on, sometimes after filtering or
 * narrowing it. The classes hold no state: what they change lives in GameDataManager.bossData and
 * in the kill records that BossSystem reads. Apart from the last class, which calls
 * BossKillSystem, the work ends in BossSystem, in the guide or in the single-boss tab.
 */
namespace QKHF;

// What the field bosses hear: logins, map changes, property changes, rewards, deaths and revivals.

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class BossSystem_OnCharBuilderToMap : AEvent
{
    /// <summary>
    /// True puts the check off through a timer of 1000, while the other callers pass false and have
    /// it run at once.
    /// </summary>
    public override void Run() => BossSystem.OnLoginJudgeSingleBossCount(true);
}

[Event(EventNames.ChildFunctionListComponentState)]
public sealed class BossSystem_ChildFunctionListComponentState : AEvent<bool>
{
    public override void Run(bool shown)
    {
        // Only the closing of the list leads to the check; its opening does nothing.
        if (!shown)
            BossSystem.OnLoginJudgeSingleBossCount(false);
    }
}

[Event(EventNames.OnSingleBossBattleEnd)]
public sealed class BossSystem_OnSingleBossBattleEnd : AEvent
{
    public override void Run() => BossSystem.OnLoginJudgeSingleBossCount(false);
}

/// <summary>
/// A rank belongs to a boss of the map being left: the last one told for a fallen boss is no one's on the next map,
/// whose guide would show it until its own boss is hurt.
/// </summary>
[Event(EventNames.Common_OnMapChangeBegin)]
public sealed class BossSystem_OnMapChangeBegin : AEvent<bool>
{
    public override void Run(bool mapIdChanged)
    {
        // Both ranks are emptied before the refresh, because the guide redraws from them. The flag
        // is not read, so this happens whether or not the map id changed.
        GameDataManager.bossData.ClearRankInfo();
        GameDataManager.bossData.ClearHelpRankInfo();
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
    }
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class BossSystem_OnMapChangeFinished : AEvent
{
    public override void Run() => BossSystem.FindBoss();
}

[Event(EventNames.OnSaveBossRedData)]
public sealed class BossSystem_OnSaveBossRedData : AEvent
{
    public override void Run() => BossSystem.SaveBossRed();
}

[Event(EventNames.OnSingleBossRefresh)]
public sealed class BossSystem_OnSingleBossRefresh : AEvent
{
    /// <summary>
    /// The cast gives null when the tab is not there, and then nothing is refreshed.
    /// </summary>
    public override void Run() =>
        (GUIHelper.GetSubPad(BossSystem.PadName, "TabPad_SingleBoss") as TabPad_SingleBoss)?.RefreshCount();
}

[Event(EventNames.OnSetWorldBossRankData)]
public sealed class BossSystem_OnSetWorldBossRankData : AEvent<S_REFRESH_BOSS_DMG_RANK2>
{
    public override void Run(S_REFRESH_BOSS_DMG_RANK2 msg) => BossSystem.SetWorldBossRankData(msg);
}

[Event(EventNames.OnSetBossDropInfo)]
public sealed class BossSystem_OnSetBossDropInfo : AEvent<S_KILL_BOSS_PLAYERS>
{
    public override void Run(S_KILL_BOSS_PLAYERS msg)
    {
        // Type 1 is the world log and 2 the dream log; another type is dropped. A drop with a
        // value of 3 makes three lines in the world log but one in the dream log.
        if (msg.Type == 2)
            BossSystem.SetDreamDropInfo(msg);
        else if (msg.Type == 1)
            BossSystem.SetWorldDropInfo(msg);
    }
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class BossSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        var (key, value) = (change.Data.Key, (int)change.Data.Value);
        switch (key)
        {
            // Keys 95, 96 and 99 carry kill counts. BossSystem stores the count before it works
            // out the dots, since a reward's dot depends on it.
            case 95:
                BossSystem.OnSynWorldBossProgrs(value);
                break;
            case 96:
                BossSystem.OnSynDreamBossProgrs(value);
                break;
            case 99:
                BossSystem.OnSynSingleBossProgrs(value);
                break;
            // A new level may light the window's dots, when it opens the menu or when none is lit
            // yet.
            case 21:
                BossSystem.ChangePlayerLv(value);
                break;
            // The value is the number of challenges used, and is stored as it comes.
            case 219:
                BossSystem.ChangeDreamBossChallCount(value);
                break;
            // This value is also a number used, but it is taken from a constant: were that 5, a
            // value of 2 would leave 3.
            case 282:
                BossSystem.ChangeWorldBossChallCount(value);
                break;
        }
    }
}

[Event(EventNames.Common_OnGetCommonRewardState)]
public sealed class BossSystem_OnGetCommonRewardState : AEvent<S_GET_COMMON_REWARD_STATE>
{
    public override void Run(S_GET_COMMON_REWARD_STATE msg) => BossSystem.SynGetCommonRewardState(msg);
}

[Event(EventNames.Common_OnReceiveCommonReward)]
public sealed class BossSystem_OnReceiveCommonReward : AEvent<int>
{
    public override void Run(int id)
    {
        // An id without a row fails the pattern, as does a reward of another type, so only the
        // three boss kinds go on.
        if (
            LoadConfigHelper.GetCommonReward(id) is
            { REWARD_TYPE: BossSystem.WorldRewardType or BossSystem.DreamRewardType or BossSystem.SingleRewardType } row
        )
            BossSystem.SReceiveCommonRewardHandler(row);
    }
}

[Event(EventNames.BossSystem_MonsterDie)]
public sealed class BossSystem_MonsterDie : AEvent<int>
{
    /// <summary>
    /// Only the first fall of each id adds a map entry; the time of death is recorded elsewhere, by
    /// SetHeadMonsterID.
    /// </summary>
    public override void Run(int sceneMonsterId) => BossSystem.HandleBossDie(sceneMonsterId);
}

[Event(EventNames.OnHandleBossRelive)]
public sealed class BossSystem_OnHandleBossRelive : AEvent<S_MONSTER_RELIVE>
{
    /// <summary>
    /// Removing the time of death is what makes the boss count as alive, as a missing time reads as
    /// 0.
    /// </summary>
    public override void Run(S_MONSTER_RELIVE msg) => BossSystem.HandleBossRelive(msg);
}

/// <summary>The main player's target or strike on a boss; the id comes as the monster row keeps it.</summary>
[Event(EventNames.OnAttackBossJudgeCount)]
public sealed class AttackBossJudgeCount : AEvent<uint>
{
    /// <summary>
    /// BossSystem looks the id up in lists of int, hence the cast. Its checks only show tips and do
    /// not stop the attack.
    /// </summary>
    public override void Run(uint id) => BossSystem.AttackBossJudgeCount((int)id);
}

[Event(EventNames.BossSkillSystem_CheckAppIsOpen)]
public sealed class BossSkillSystem_CheckAppIsOpen : AEvent
{
    public override void Run() => BossKillSystem.CheckAppIsOpen();
}
