namespace NetSocket.Handler;

// The boss messages that the main module answers itself: the kill log and a revival's answer.

public sealed class SKillBossPlayerHandler : Handler<S_KILL_BOSS_PLAYERS>
{
    public override void action() => Game.EventSystem.Run(EventNames.OnSetBossDropInfo, Msg);
}

/// <summary>Whatever the answer says, the bosses' deaths and killers are asked for afresh.</summary>
public sealed class SReliveBossHandler : Handler<S_RELIVE_BOSS>
{
    public override void action()
    {
        CServicesBattle.SendGetMonsterDeadTime();
        CServicesInstance.SendReqWorldBossData(0);
    }
}
