using QKHF;

namespace NetSocket.Handler;

// The server's answers about its back-stage activities and their flash sales.

public sealed class SBackStageAppHandler : Handler<S_GET_APP_TIMES>
{
    public override void action() => BackStageAppSystem.SetData(Msg);
}

public sealed class SGetBuyItemInfoHandler : Handler<S_GET_BUY_ITEM_INFO>
{
    public override void action() => BackStageAppSystem.GetFlashSaleInfo(Msg);
}

public sealed class SBuyItemAwdHandler : Handler<S_BUY_ITEM_AWD>
{
    public override void action() => BackStageAppSystem.GetFlashSaleAwd(Msg);
}

public sealed class SAppDailyUpdateHandler : Handler<S_APP_DAILY_UPDATE>
{
    public override void action() => BackStageAppSystem.AppDailyUpDate(Msg.AppID);
}

/// <summary>A reward of the day taken from an activity; the client keeps nothing of it.</summary>
public sealed class SDayReceiveCommonRewardHandler : Handler<S_DAY_RECEIVE_COMMON_REWARD>
{
    public override void action() { }
}

public sealed class SGetDrawInfoHandler : Handler<S_GET_APP_LUCK_DRAW_INFO>
{
    public override void action() => BackStageAppSystem.GetAppLuckDrawInfo(Msg);
}

public sealed class SGetDrawHandler : Handler<S_DO_LUCK_DRAW>
{
    public override void action() => BackStageAppSystem.GetLotteryRes(Msg);
}

public sealed class SGetBackStageReChargeRankHandler : Handler<S_GET_APP_RECHARGE_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetRechargeRankInfoRes(Msg);
}

public sealed class SGetRichmanInfoHandler : Handler<S_GET_APP_RICHEST_WORLD_INFO>
{
    public override void action() => BackStageAppSystem.GetRichmanInfoRes(Msg);
}

public sealed class SGetAppRankInfoHandler : Handler<S_GET_APP_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetFireWorkRank(Msg);
}

public sealed class SGetCrossRichManRankHandler : Handler<S_GET_ALL_RECHARGE_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetCrossRichManInfoHandler(Msg);
}

public sealed class SGetRichManRechargeRankHandler : Handler<S_GET_ALL_COST_RANK_INFO>
{
    public override void action() => BackStageAppSystem.GetRichManRechargeInfoHandler(Msg);
}

public sealed class SActiveInfoHandler : Handler<S_ACTIVE_INFO>
{
    public override void action() => ActivitySystem.ActiveInfoHandler(Msg);
}

public sealed class SActiveReceiveHandler : Handler<S_ACTIVE_RECEIVE>
{
    public override void action() => ActivitySystem.ActiveReceiveHandler(Msg);
}

public sealed class SActiveRewardBoxHandler : Handler<S_ACTIVE_REWARDBOX>
{
    public override void action() => ActivitySystem.ActiveDailyWeekRewardHandler(Msg);
}

public sealed class SGetActiveRedPointHandler : Handler<S_GET_ACTIVE_RED_POINT>
{
    public override void action() => ActivitySystem.SaveActivityAppRed();
}

public sealed class SGetRewardHandler : Handler<S_GET_REWARD>
{
    public override void action() => ActivitySystem.HandleGetRewardData(Msg);
}
