/*
 * Passes the server's prize centre messages on to AcceptPrizeSystem. Each handler's action hands
 * its typed Msg unchanged to one static method there and keeps no state or checks of its own.
 * Rules on how a message changes the data, the dots or the open page therefore belong in that
 * method, not here.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SReceiveGetPayactivityHandler : Handler<S_GET_PAY_ACTIVITY>
{
    public override void action() => AcceptPrizeSystem.GetPayActivity(Msg);
}

public sealed class SReceivePayActivityRewardHandler : Handler<S_RECEIVE_PAY_ACTIVITY>
{
    public override void action() => AcceptPrizeSystem.ReceivePayActivityReward(Msg);
}

public sealed class SReceiveSevenPayRewardHandler : Handler<S_RECEIVE_SEVEN_PAY_REWARD>
{
    public override void action() => AcceptPrizeSystem.ReceiveSevenPayReward(Msg);
}

public sealed class SGetLeiChongInfoHandler : Handler<S_GET_LEICHONG_INFO>
{
    public override void action() => AcceptPrizeSystem.GetLeiChongInfo(Msg);
}

public sealed class SGetLeiChongRewardHandler : Handler<S_GET_LEICHONG_REWARD>
{
    public override void action() => AcceptPrizeSystem.GetLeiChongReward(Msg);
}

public sealed class SWeekCardBuyHandler : Handler<S_WEEKCARD_BUY>
{
    public override void action() => AcceptPrizeSystem.WeekCardBuy(Msg);
}

public sealed class SMonthCardBuyHandler : Handler<S_MONTHCARD_BUY>
{
    public override void action() => AcceptPrizeSystem.MonthCardBuy(Msg);
}

/// <summary>
/// Brings the manual's whole state, which AcceptPrizePad asks for through SendGetPrivilegeInfo.
/// GetPrivilegeInfo stores it and queues the dot's recount, but does not itself ask for a page
/// rebuild.
/// </summary>
public sealed class SGetPrivilegeInfoHandler : Handler<S_GET_PRIVILEGE_INFO>
{
    public override void action() => AcceptPrizeSystem.GetPrivilegeInfo(Msg);
}

public sealed class SBuyPrivilegeHandler : Handler<S_BUY_PRIVILEGE>
{
    public override void action() => AcceptPrizeSystem.BuyPrivilege(Msg);
}

public sealed class SReceivePrivilegeHandler : Handler<S_RECEIVE_PRIVILEGE>
{
    public override void action() => AcceptPrizeSystem.ReceivePrivilege(Msg);
}

public sealed class SBuyPrivilegeLevelHandler : Handler<S_BUY_PRIVILEGE_LEVEL>
{
    public override void action() => AcceptPrizeSystem.BuyPrivilegeLevel(Msg);
}
