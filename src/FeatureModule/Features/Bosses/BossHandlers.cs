/*
 * Receives the server's boss messages, one handler class for each message type, with the message
 * at hand as Msg when action runs. Most handlers call BossSystem, BossKillSystem or
 * CrossCopyMapSystem directly, and those keep the data and refresh the windows. The damage rank
 * and the first-kill information go out as events instead, so their receivers are found by event
 * name. Two handlers take their message and do nothing.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the field bosses: deaths, killers, damage ranks, rewards and first kills.

public sealed class SGetMonsterDeadTimeHandler : Handler<S_MONSTER_DEAD_TIME>
{
    /// <summary>
    /// The list is merged in: a time of 0 removes a boss's entry, and bosses not listed keep
    /// theirs.
    /// </summary>
    public override void action() => BossSystem.SaveDieMonsterData(Msg);
}

public sealed class SReqWorldBossDataHandler : Handler<S_REQ_WORLD_BOSS_DATA>
{
    /// <summary>
    /// BossSystem asks for this data again after each world-boss death, and a boss not in the
    /// answer keeps its earlier killer.
    /// </summary>
    public override void action() => BossSystem.SetKillMonsterPlayer(Msg);
}

public sealed class SSynBossDeadHandler : Handler<S_SYN_BOSS_DEAD>
{
    /// <summary>
    /// Records the death at the current server second, then refreshes the dots, which count only
    /// living bosses.
    /// </summary>
    public override void action() => BossSystem.SetHeadMonsterID(Msg);
}

public sealed class SRefreshBossDmgRank : Handler<S_REFRESH_BOSS_DMG_RANK2>
{
    /// <summary>
    /// BossSystem_OnSetWorldBossRankData listens for this event and passes the message to
    /// BossSystem.SetWorldBossRankData.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.OnSetWorldBossRankData, Msg);
}

public sealed class SReqBossHelpRankData : Handler<S_REQ_HELP_PLAYER_DMG>
{
    /// <summary>
    /// The rows are sorted by help damage, highest first, so their order in the message does not
    /// matter.
    /// </summary>
    public override void action() => BossSystem.SetWorldBossHelpRankData(Msg);
}

public sealed class SWorldBossResultHandler : Handler<S_WORLD_BOSS_RESULT>
{
    /// <summary>
    /// Entries of one kind are summed: item 7 (entry type 6) sent as 2 and then 3 becomes the
    /// single line "1,7,5".
    /// </summary>
    public override void action() => BossSystem.SetWorldBossResult(Msg);
}

public sealed class SReqSingleBossHandler : Handler<S_SYN_PERSONAL_BOSS_DATA>
{
    /// <summary>
    /// The message type picks the overload that writes one copy map's entry time; the other
    /// overload reads a whole copy-map record.
    /// </summary>
    public override void action() => BossSystem.SaveSingleBossEnterTime(Msg);
}

/// <summary>The guild boss's challenge is opened; nothing follows on this client.</summary>
public sealed class SOpenChallengeBossOneHandler : Handler<S_OPEN_CHALLENGE>
{
    public override void action() { }
}

public sealed class SGetBossFirstKillInfoHandler : Handler<S_GET_BOSS_FRIST_KILL_INFO>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.BossKill_GetFirstKillInfo, Msg);
}

public sealed class SReceiveBossFirstKillRewardHandler : Handler<S_RECEIVE_BOSS_FIRST_KILL_REWARD>
{
    public override void action() => BossKillSystem.RefreshBossKillReward(Msg);
}

// The cross-server boss copies: entry, bought time, their bosses, the lucky bosses and the Beili bosses' killers.

public sealed class SEnterZLDTHandler : Handler<S_ENTER_ZLDT>
{
    public override void action() => CrossCopyMapSystem.EnterZldtHandle(Msg);
}

public sealed class SZldtBuyTimeHandler : Handler<S_ZLDT_BUY_TIME>
{
    public override void action() => CrossCopyMapSystem.ZldtBuyTimeHandle(Msg);
}

public sealed class SReqZldtDataHandler : Handler<S_REQ_ZLDT_DATA>
{
    public override void action() => CrossCopyMapSystem.SReqZldtDataHandler(Msg);
}

public sealed class SSynZLDTBossDataHandler : Handler<S_SYN_ZLDT_BOSS_DATA>
{
    public override void action() => CrossCopyMapSystem.OnSynZldtBossDataMsgReturn(Msg);
}

/// <summary>The kills on the copy map; the guides count them from the properties instead.</summary>
public sealed class SSynZldtKillNumHandler : Handler<S_SYN_ZLDT_KILL_NUM>
{
    public override void action() { }
}

/// <summary>
/// The message id is stated here by attribute, unlike on the other handlers.
/// </summary>
[MessageId((int)HotFixMessage.MessageID.SGetShengqiLuckybossNum)]
public sealed class SGetLuckyBossNumHandler : Handler<S_GET_SHENGQI_LUCKYBOSS_NUM>
{
    public override void action() => CrossCopyMapSystem.SGetLuckyBossNumHandler(Msg);
}

public sealed class SGetBossKillInfoHandler : Handler<S_GET_BL_BOSS_KILL_INFO>
{
    public override void action() => CrossCopyMapSystem.SGetBossKillInfoHandler(Msg);
}
