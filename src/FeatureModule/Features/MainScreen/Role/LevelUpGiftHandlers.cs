namespace QKHF;

/// <summary>The advance notice's level rewards that the server reports as received, all of them.</summary>
public sealed class SGetLevelUpGiftStateHandler : Handler<S_GET_RECEIVED_FC_LEVEL>
{
    public override void action() => AdvanceNoticeSystem.ReceiveReward(Msg);
}

/// <summary>One level reward of the advance notice just received.</summary>
public sealed class SGetLevelUpGiftHandler : Handler<S_RECEIVE_FC_LEVEL_REWARD>
{
    public override void action() => AdvanceNoticeSystem.ReceiveReward(Msg.RewardID);
}
