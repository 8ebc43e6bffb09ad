using QKHF;

namespace NetSocket.Handler;

// The server's messages about the field bosses: deaths, killers, damage ranks, rewards and first kills.

public sealed class SMonsterDeadTimeHandler : Handler<S_MONSTER_DEAD_TIME>
{
    public override void action() => BossSystem.SaveDieMonsterData(Msg);
}

public sealed class SReqWorldBossDataHandler : Handler<S_REQ_WORLD_BOSS_DATA>
{
    public override void action() => BossSystem.SetKillMonsterPlayer(Msg);
}

public sealed class SSynBossDeadHandler : Handler<S_SYN_BOSS_DEAD>
{
    public override void action() => BossSystem.SetHeadMonsterID(Msg);
}

public sealed class SRefreshBossDmgRank : Handler<S_REFRESH_BOSS_DMG_RANK2>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnSetWorldBossRankData, Msg);
}

public sealed class SReqBossHelpRankData : Handler<S_REQ_HELP_PLAYER_DMG>
{
    public override void action() => BossSystem.SetWorldBossHelpRankData(Msg);
}

public sealed class SWorldBossResultHandler : Handler<S_WORLD_BOSS_RESULT>
{
    public override void action() => BossSystem.SetWorldBossResult(Msg);
}

public sealed class SReqSingleBossHandler : Handler<S_SYN_PERSONAL_BOSS_DATA>
{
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
