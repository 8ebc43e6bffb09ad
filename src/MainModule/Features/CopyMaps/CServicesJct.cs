/// <summary>Sends the requests of the magic-floor tower and the fly-up tower.</summary>
public static class CServicesJct
{
    public static void SendEnterMagicFloor(int magicFloorID) =>
        Requests.Send(new C_ENTER_MAGIC_FLOOR { MagicFloorID = magicFloorID });

    public static void SendEnterNextMagicFloor(int magicFloorID) =>
        Requests.Send(new C_ENTER_NEXT_MAGIC_FLOOR { MagicFloorID = magicFloorID });

    /// <summary>
    /// All three arguments are ints and the message lists its fields in the reverse order, so the
    /// values are assigned by name; two swapped arguments at a call site would still compile.
    /// </summary>
    public static void SendChooseBuff(int chapters, int type, int buffId) =>
        Requests.Send(
            new C_CHOOSE_BUFF
            {
                BuffID = buffId,
                Type = type,
                Chapters = chapters,
            }
        );

    public static void SendReceiveMagicFloorBox(int rewardID) =>
        Requests.Send(new C_RECEIVE_MAGIC_FLOOR_BOX { RewardID = rewardID });

    /// <summary>
    /// The floor goes out in the message's Ceng field, with no range check before sending.
    /// </summary>
    public static void SendEnterFlyUpJct(int floor) => Requests.Send(new C_ENTER_JCT { Ceng = floor });

    public static void SendReqFlyUpJct() => Requests.Send(new C_REQ_JCT_DATA());
}
