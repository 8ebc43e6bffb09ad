using static NetSocket.Requests;

/// <summary>The requests about marriage.</summary>
public static partial class CServicesMarry
{
    public static void SendGetMarryData() => Send(new C_MARRY_GET_INFO());

    public static void SendGetRequest(long mateId, int type, int gifttype) =>
        Send(
            new C_MARRY_REQUEST
            {
                MateID = mateId,
                Type = type,
                BetrothalGiftsType = gifttype,
            }
        );

    /// <summary>The answer to a proposal: 1 accepts, 2 refuses.</summary>
    public static void SendGetAccpet(int type) => Send(new C_MARRY_ACCEPT { Type = type });

    public static void BuyMarryItem(int id, int cnt) => Send(new C_MARRY_SHOP { ShopID = id, Cnt = cnt });

    public static void SendLockUpMsg(int type, int useType) => Send(new C_MARRY_UP { Type = type, UseType = useType });

    public static void SendMarrydivorcerMsg(int type) => Send(new C_MARRY_DIVORCER { Type = type });

    public static void SendMarryStepFun(MarryStepMsg msg) =>
        Send(
            new C_MARRY_STEP_FUN
            {
                Type = msg.type,
                StepID = msg.stepID,
                Idx = msg.idx,
                State = msg.state,
                FighterID = msg.fighterID,
            }
        );

    /// <summary>The mate's answer to a divorce by agreement: 1 agrees, 2 refuses.</summary>
    public static void SendMarryDivorcerHandle(int flag) => Send(new C_MARRY_DIVORCER_HANDLE { Flag = flag });

    public static void SendMarryBabyMsg(MarryBabyMsg msg) =>
        Send(
            new C_MARRY_BABY_FUN
            {
                Type = msg.Type,
                BabyID = msg.BabyId,
                State = msg.State,
                FighterID = msg.FighterId,
            }
        );

    public static void SendBuyMarryBoxMsg() => Send(new C_BUY_MARRY_BOX());

    public static void SendGetMarryBoxMsg(int type) => Send(new C_GET_MARRY_BOX { Type = type });

    public static void SendLoveSelect(int id) => Send(new C_GET_MARRY_INSTANCE_SP_AWD { Id = id });

    /// <summary>
    /// Buys a couple copy-map entry (type 1, count 1) or asks the mate to (type 2, count 0). The count travels in the
    /// message, so that the server need not guess it from the type.
    /// </summary>
    public static void SendBuyCntMsg(int type, int cnt) => Send(new C_MARRY_INS_BUY { Type = type, Cnt = cnt });
}
