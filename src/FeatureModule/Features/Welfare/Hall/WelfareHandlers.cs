/*
 * Hands each server message of the welfare hall to the static system that owns its data. The
 * handlers keep no state and check nothing, so the systems must cope with failed or empty results.
 * Most messages go to one system, but the login reward messages and the level times reach several,
 * in a fixed order.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SWelfareHallSignInfoHandler : Handler<S_WELFARE_HALL_SIGN_INFO>
{
    public override void action() => WelfareSystem.HallSignInfoResult(Msg);
}

/// <summary>
/// Despite its name, SendRegistResult is given the server's message here and not a request.
/// </summary>
public sealed class SWelfareHallSignHandler : Handler<S_WELFARE_HALL_SIGN>
{
    public override void action() => WelfareSystem.SendRegistResult(Msg);
}

public sealed class SWelfareHallSignReplenishHandler : Handler<S_WELFARE_HALL_SIGN_REPLENISH>
{
    public override void action() => WelfareSystem.MendeRegistResult(Msg);
}

public sealed class SWelfareHallSignReceiveHandler : Handler<S_WELFARE_HALL_SIGN_RECEIVE>
{
    public override void action() => WelfareSystem.GetRegistAwardResult(Msg);
}

public sealed class SActCodeUseHandler : Handler<S_ACT_CODE_USE>
{
    public override void action() => WelfareSystem.UseCodeResult(Msg);
}

/// <summary>The login rewards' state: the welfare hall's level and login rewards, then the login gifts.</summary>
public sealed class SGetloginRewardInfoHandler : Handler<S_GET_LOGIN_AWARDED>
{
    /// <summary>
    /// Both systems read the same message, so neither may change it in a way the other would
    /// notice.
    /// </summary>
    public override void action()
    {
        WelfareSystem.GetLoginRewardInfoHandler(Msg);
        LoginGiftSystem.HaveLoginRewardInfoHandler(Msg);
    }
}

/// <summary>
/// A received login reward concerns the same two systems as the state above, in the same order, so
/// that both stay in step.
/// </summary>
public sealed class SReceiveLoginRewardHandler : Handler<S_GET_LOGIN_REWARD_BYID>
{
    public override void action()
    {
        WelfareSystem.ReceiveLoginRewardHandler(Msg);
        LoginGiftSystem.ReceiveLoginRewardHandler(Msg);
    }
}

/// <summary>
/// A message separate from S_GET_LOGIN_AWARDED, with its own method; LoginGiftSystem is not told of
/// it.
/// </summary>
public sealed class SSDoLoginRewardHandler : Handler<S_S_DO_LOGIN_REWARD>
{
    public override void action() => WelfareSystem.GetLoginRewardInfo2Handler(Msg);
}

public sealed class SReceiveDailyTicketHandler : Handler<S_RECEIVE_DAILY_TICKET>
{
    public override void action() => WelfareSystem.HandleReceiveDailyTicket(Msg);
}

public sealed class SGetOnlineGiftStateHandler : Handler<S_GET_RECEIVED_ONLINE_TIME>
{
    public override void action() => WelfareSystem.OnlineGiftStateRes(Msg);
}

public sealed class SGetOnlineGiftHandler : Handler<S_RECEIVE_ONLINE_TIME_REWARD>
{
    public override void action() => WelfareSystem.OnlineGiftRes(Msg);
}

/// <summary>
/// The seven-day messages, this one and the next two, belong to SevenTargetSystem and not to
/// WelfareSystem.
/// </summary>
public sealed class SGetSevenDayInfoHandler : Handler<S_GET_SEVENDAY_DATA>
{
    public override void action() => SevenTargetSystem.GetSevenDayInfoRes(Msg);
}

public sealed class SReceiveSevenDayRewardHandler : Handler<S_RECEIVE_SEVENDAY_REWARD>
{
    public override void action() => SevenTargetSystem.GetSevenDayRewardRes(Msg);
}

public sealed class SSevenDayProcessHandler : Handler<S_SYN_SEVENDAY_DATA>
{
    public override void action() => SevenTargetSystem.GetSevenDayProcessRes(Msg);
}

/// <summary>The times the levels were reached: the new-server races, the seven-day calendar, the double-week award.</summary>
public sealed class SGetUpLevelHandler : Handler<S_GET_UP_LEVEL>
{
    public override void action()
    {
        // Only this call receives the message. The two after it take none, so whatever they need
        // from it must be stored by then; keep this one first.
        NewServerSystem.HandleGetUpLevel(Msg);
        SevenTargetSystem.GetSevenTargetData();
        WelfareSystem.InitDoubleWeekData(true);
    }
}
