using static NetSocket.Requests;

/// <summary>The requests of the cross-server maps.</summary>
public static partial class CServicesCross
{
    /// <summary>Enters a cross activity's map: the activity and its room or floor.</summary>
    public static void SendCrossEnter(int acID, int room) => Send(new C_CROSS_ENTER { ActID = acID, RoomID = room });

    /// <summary>Passes through the transfer door of a cross boss room to its higher area.</summary>
    public static void SendCrossEnterHigh() => Send(new C_CROSS_BOSS_ENTER_HIGH());

    public static void SendCrossSingleNext() => Send(new C_ENTER_CROSS_SINGLE_NEXT());

    public static void SendCrossBossGetPlayerNum() => Send(new C_CROSS_BOSS_GET_PLAYER_NUM());

    public static void SendCrossSingleGetRank() => Send(new C_CROSS_SINGLE_GET_RANK());

    public static void SendGetCrossSingleFirst() => Send(new C_GET_CROSS_SINGLE_FIRST());

    public static void SendGetCrossBossHp(int actId, int bossId) =>
        Send(new C_GET_CROSS_BOSS_HP { ActID = actId, BossID = bossId });
}
