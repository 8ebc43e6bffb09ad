using static NetSocket.Requests;

/// <summary>The requests of the bosses' first kills.</summary>
public static class CServicesBossFirstKill
{
    public static void SendBossFirstKill() => Send(new C_GET_BOSS_FRIST_KILL_INFO());

    public static void SendReceiveFirstKillReward(int bossID) =>
        Send(new C_RECEIVE_BOSS_FIRST_KILL_REWARD { BossID = bossID });
}
