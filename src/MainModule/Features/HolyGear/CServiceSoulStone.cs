using static NetSocket.Requests;

/// <summary>The requests about soul stones and the soul-stone copy.</summary>
public static class CServiceSoulStone
{
    private const int Disassemble = 1;
    private const int Decompose = 2;
    private const int Inlay = 3;
    private const int Unlay = 4;

    /// <summary>One of the stone operations: 1 take apart, 2 decompose the list, 3 set into a slot, 4 take out.</summary>
    public static void SendSoulStoneDeCompose(int type, long playerBackpackID, List<long>? playerbackIDList, int pos)
    {
        var request = new C_SOUL_STONE_DECOMPOSE
        {
            Type = type,
            PlayerBackpackID = playerBackpackID,
            Pos = pos,
        };
        request.PlayerbackIDList.Clear();
        if (playerbackIDList is not null)
            request.PlayerbackIDList.AddRange(playerbackIDList);
        Send(request);
    }

    public static void SendSoulStoneDisassemble(long playerBackpackID) =>
        SendSoulStoneDeCompose(Disassemble, playerBackpackID, null, 0);

    public static void SendSoulStoneDecompose(List<long>? playerbackIDList) =>
        SendSoulStoneDeCompose(Decompose, 0, playerbackIDList, 0);

    /// <summary>Sets a stone into a slot, from 1.</summary>
    public static void SendSoulStoneInlay(long playerBackpackID, int pos) =>
        SendSoulStoneDeCompose(Inlay, playerBackpackID, null, pos);

    public static void SendSoulStoneUnlay(long playerBackpackID, int pos) =>
        SendSoulStoneDeCompose(Unlay, playerBackpackID, null, pos);

    /// <summary>Raises the stone of a slot (type 1).</summary>
    public static void SendSoulStoneLevelUp(int type, int pos, int itemID) =>
        Send(
            new C_SOUL_STONE_LEVELUP
            {
                Type = type,
                Pos = pos,
                ItemID = itemID,
            }
        );

    /// <summary>Collects an item into the soul home (type 1) or gives its level back (2).</summary>
    public static void SendSoulBagSoulHome(int type, int itemID) =>
        Send(new C_SOULBAG_SOULHOME { Type = type, ItemID = itemID });

    public static void SendSoulBagSoulHomeOneKey(List<int> ItemIDs)
    {
        var request = new C_SOULBAG_SOULHOME_ONEKEY();
        request.ItemIDList.Clear();
        request.ItemIDList.AddRange(ItemIDs);
        Send(request);
    }

    /// <summary>Locks (state 1) or unlocks (0) a stone in the bag (type 1) or in a slot (type 2).</summary>
    public static void SendSoulLock(int type, int state, long playerBackpackID, int pos, int itemID) =>
        Send(
            new C_LOCK_SOULITEM
            {
                Type = type,
                PlayerBackpackID = playerBackpackID,
                State = state,
                Pos = pos,
                ItemID = itemID,
            }
        );

    /// <summary>Buys a boss call (type 1) or the slow-down (2) for a wave of the soul-stone copy.</summary>
    public static void SendDoSoulStoneIns(int type, int monSeq) =>
        Send(new C_DO_SOULSTONE_INS { Type = type, MonSeq = monSeq });

    /// <summary>Sweeps the soul-stone copy with so many bought boss calls.</summary>
    public static void SendSoulStoneInstanceSweep(int instanceId, int times, int bossNum) =>
        Send(
            new C_SWEEP_SOULSTONE
            {
                Type = 1,
                InstanceID = instanceId,
                Cnt = times,
                BossCnt = bossNum,
            }
        );
}
