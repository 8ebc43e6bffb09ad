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
