using static NetSocket.Requests;

/// <summary>The requests about soul stones.</summary>
public static class CServiceSoulStone
{
    private const int Inlay = 3;
    private const int Unlay = 4;

    /// <summary>Sets a stone into a slot, from 1.</summary>
    public static void SendSoulStoneInlay(long playerBackpackID, int pos) =>
        Send(
            new C_SOUL_STONE_DECOMPOSE
            {
                Type = Inlay,
                PlayerBackpackID = playerBackpackID,
                Pos = pos,
            }
        );

    public static void SendSoulStoneUnlay(long playerBackpackID, int pos) =>
        Send(
            new C_SOUL_STONE_DECOMPOSE
            {
                Type = Unlay,
                PlayerBackpackID = playerBackpackID,
                Pos = pos,
            }
        );

    /// <summary>Locks (state 1) or unlocks (0) a stone in the bag (type 1) or in a slot (type 2).</summary>
    public static void SendSoulLock(int type, long playerBackpackID, int state, int pos, int itemID) =>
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
}
