/// <summary>Sends the requests of combat.</summary>
public static partial class CServicesBattle
{
    // TODO(Combat): send the request.
    public static void SendPlayerRevival(int type, int quit) { }

    // TODO(Combat): send the request.
    public static void SendHelpPlayer(long playerId, int state, int bossId) { }

    // TODO(Combat): send the request.
    public static void SendGatherBuff(string fighterId) { }

    // TODO(Combat): send these.
    public static void SendBattleState(bool state) { }

    public static void SendGetMonsterDeadTime() { }

    /// <summary>Reports that a fighter has stepped into a map's harmful area.</summary>
    public static void SendPlayerMessage(string fighterId) =>
        Requests.Send(new C_SKY_TOWER_DMG { TargetID = fighterId });
}
