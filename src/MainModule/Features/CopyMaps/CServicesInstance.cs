/// <summary>Sends the requests of copy maps: entries, sweeps, buffs, boxes, calls for help, boss revival.</summary>
public static partial class CServicesInstance
{
    private const float InstanceDataGap = 2.0f;

    /// <summary>
    /// Real time of the last instance-data request. The first of a run is always sent; a new run of the engine starts its
    /// clock again at zero, so the time of the run before is forgotten with it.
    /// </summary>
    private static float timeGap = float.MinValue;

    static CServicesInstance() => EngineHost.Stopped += static () => timeGap = float.MinValue;

    public static void SendEnterInstance(int instanceId, int npcId) => EnterInstance(instanceId, npcId);

    public static void EnterInstance(int instanceId, int npcId)
    {
        Requests.Send(new C_ENTER_INSTANCE { InstanceID = instanceId, NpcID = npcId });
        Game.CharacterInfo.AutoUseTreasureMap = false;
    }

    /// <summary>Runs the callback at once after sending, without waiting for the answer.</summary>
    public static void InstanceTransfer(int instanceId, int npcId, Action? callBack = null, bool forceClose = false)
    {
        EnterInstance(instanceId, npcId);
        callBack?.Invoke();
    }

    public static void EnterInstanceConfirm(int instanceId)
    {
        Requests.Send(new C_ENTER_INSTANCE_CONFIRM { InstanceID = instanceId });
        Game.CharacterInfo.AutoUseTreasureMap = false;
    }

    public static void SendEnterUnfinishInstance() => Requests.Send(new C_ENTER_UNFINISHED_INSTANCE());

    public static void SendEnterZLDT(int zldtid) => Requests.Send(new C_ENTER_ZLDT { ZldtID = zldtid });

    public static void SendZldtBuyTime(int cnt, int type) =>
        Requests.Send(new C_ZLDT_BUY_TIME { Times = cnt, Type = type });

    public static void SendReqZldtData(int type) => Requests.Send(new C_REQ_ZLDT_DATA { Type = type });

    /// <summary>Sent at most once in two seconds of real time.</summary>
    public static void SendReqInstanceData()
    {
        var now = Clock.RealTime;
        if (now - timeGap <= InstanceDataGap)
            return;
        Requests.Send(new C_REQ_INSTANCE_DATA());
        timeGap = now;
    }

    public static void SendReqWorldBossData(int mapID) => Requests.Send(new C_REQ_WORLD_BOSS_DATA { MapID = mapID });

    public static void SendReqHurtRankData(int type) => Requests.Send(new C_GET_GUILDFIEF_BOSS_RANK { Type = type });

    public static void SendCallMonsterBoss() => Requests.Send(new C_CALL_MONSTER_BOSS());

    public static void SendBuyInsTimes(int type) => Requests.Send(new C_BUY_INS_TIMES { Type = type });

    public static void SendInstanceSweep(int instanceId, int times, int fanpai) =>
        Requests.Send(
            new C_INSTANCE_SWEEP
            {
                InstanceID = instanceId,
                Times = times,
                Fanpai = fanpai,
            }
        );

    public static void SendChangeTransBuff() => Requests.Send(new C_CHANGE_TRANSBUFF());

    /// <summary>The arguments come in the other order than the fields.</summary>
    public static void SendReliveBoss(int bossId, int type) =>
        Requests.Send(new C_RELIVE_BOSS { Type = type, BossID = bossId });

    public static void SendReliveCrossmjBoss(int bossId) =>
        Requests.Send(new C_REVIVLE_CROSSMJ_BOSS { BossID = bossId });

    public static void SendInsBuyBuff(int buffid) => Requests.Send(new C_INS_BUY_BUF { BufID = buffid });

    public static void SendPirateboatRank(int type) => Requests.Send(new C_PIRATEBOAT_RANK { Type = type });

    public static void SendInsCallFriend(long playerId, int type) =>
        Requests.Send(new C_INS_CALL_FRIEND { Type = type, FriendPlayerID = playerId });

    public static void SendReceiveInstanceBox(int type) => Requests.Send(new C_RECEIVE_INSTANCE_BOX { Type = type });

    public static void SendFoundInfo(int type) => Requests.Send(new C_FOUND_INFO { Type = type });

    public static void SendInsFoundReward(int id, int type, int foundType) =>
        Requests.Send(
            new C_INS_FOUND_REWARD
            {
                Id = id,
                Type = type,
                FoundType = foundType,
            }
        );

    /// <summary>Asks the server to start a cut-scene for everyone in the copy map.</summary>
    public static void SendInstanceTime(int type, int timelineID) =>
        Requests.Send(new C_INSTANCE_BROADCAST { Type = type, Value = timelineID });

    public static void SendMonsterStartAttack() => Requests.Send(new C_MONSTER_START_ATK());
}
