/// <summary>The requests of VIP, the cards, the privileges and the pay gifts.</summary>
public static class CServicesVip
{
    public static void SendGetPlayerWealthExt() => NetSocket.Requests.Send(new C_GET_PLAYER_WEALTH_EXT());

    public static void SendReceiveFirstPay(int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_FIRST_PAY { Type = type });

    public static void SendBuyDailyAssist() => NetSocket.Requests.Send(new C_BUY_DAILY_ASSIST());

    public static void SendGetDailyAssistReward(int day) =>
        NetSocket.Requests.Send(new C_GET_DAILY_ASSIST_REWARD { Day = day });

    /// <summary>Buys the investment plan with diamonds; nothing answers it but the plan's flags.</summary>
    public static void SendBuyInvest() => NetSocket.Requests.Send(new C_BUY_INVEST());

    /// <summary>Claims or buys a pay gift: a wish, a card's daily reward, an investment level, a chest.</summary>
    public static void SendReceivePayActivityReward(int PayActivityID, int type) =>
        NetSocket.Requests.Send(new C_RECEIVE_PAY_ACTIVITY { PayActivityID = PayActivityID, Type = type });

    public static void SendGetPayactivity(int type) => NetSocket.Requests.Send(new C_GET_PAY_ACTIVITY { Type = type });

    /// <summary>Asks for the advanced manual: points, the gold manual, tasks and rewards taken.</summary>
    public static void SendGetPrivilegeInfo() => NetSocket.Requests.Send(new C_GET_PRIVILEGE_INFO());

    public static void SendReceivePrivilege(int privilegeID) =>
        NetSocket.Requests.Send(new C_RECEIVE_PRIVILEGE { PrivilegeID = privilegeID });

    public static void SendBuyPrivilegeLevel() => NetSocket.Requests.Send(new C_BUY_PRIVILEGE_LEVEL());

    public static void SendBuyVipBox(int lvl) => NetSocket.Requests.Send(new C_BUY_VIP_BOX { VipLevel = lvl });

    /// <summary>Sets a VIP switch: type 1 the login notice, 2 hiding the VIP mark.</summary>
    public static void SendVipOpenFlag(int flag, int type) =>
        NetSocket.Requests.Send(new C_VIP_OPEN_FLAG { Flag = flag, Type = type });
}

/// <summary>The requests of the spending and top-up rewards.</summary>
public static class CServicesHaoli
{
    public static void SendGetLeiChongInfo(int type) =>
        NetSocket.Requests.Send(new C_GET_LEICHONG_INFO { Type = type });

    public static void SendGetLeiChongReward(int paynum) =>
        NetSocket.Requests.Send(new C_GET_LEICHONG_REWARD { Num = paynum });
}

/// <summary>The requests of the common rewards.</summary>
public static class CservicesReward
{
    /// <summary>Asks which rewards of a family were claimed; the answer is raised as "Common_OnGetCommonRewardState".</summary>
    public static void SendGetCommonRewardState(int type) =>
        NetSocket.Requests.Send(new C_GET_COMMON_REWARD_STATE { Type = type });
}
