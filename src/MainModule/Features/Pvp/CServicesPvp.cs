using static NetSocket.Requests;

/// <summary>The requests about battles between players.</summary>
public static partial class CServicesPvp
{
    /// <summary>The arena record and opponents: 1 everything, 3 other opponents, 4 the tutorial's, 5 a sweep of cnt.</summary>
    public static void SendPlayerPvpInfoMsg(int type, int cnt) =>
        Send(new C_PLAYER_ARENA_INFO { Type = type, Cnt = cnt });

    /// <summary>The fight log (type 1).</summary>
    public static void SendGetPvpLog(int type) => Send(new C_PLAYER_ARENA_LOG { Type = type });

    /// <summary>A ladder: 1 the server's, 2 the friends'.</summary>
    public static void SendGetPvpRank(int type, int page) => Send(new C_PLAYER_ARENA_RANK { Type = type, Page = page });

    /// <summary>1 opens a slot's box, 2 likes a participant, 3 takes a point reward.</summary>
    public static void SendPvpPtAwd(int type, int id) => Send(new C_PLAYER_ARENA_PTAWD { Type = type, ID = id });

    /// <summary>1 challenges an offered opponent, 3 begins the fight after the versus screen, 4 counter-attacks.</summary>
    public static void SendEnterArena(int type, int id, long attackerId, int idx, int arenaLogId) =>
        Send(
            new C_PLAYER_ENTER_ARENA
            {
                Type = type,
                Id = id,
                AttackerID = attackerId,
                Idx = idx,
                ArenaLogID = arenaLogId,
            }
        );

    public static void SendGiveUpArena(int id, string fighterId) =>
        Send(new C_PLAYER_LOSE_ARENA { Id = id, FighterID = fighterId });
}
