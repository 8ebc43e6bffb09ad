namespace NetSocket.Handler;

/// <summary>A free reward was received: the VIP gift of the day is noted here, the download reward by its own data.</summary>
public sealed class SReceiveFreeRewardHandler : Handler<S_RECEIVE_FREE_REWARD>
{
    private const int VipFreeGift = 3;

    public override void action()
    {
        // TODO(Welfare): the welcome reward (1) and the group reward (4) of the welfare hall.
        if (Msg.Type == VipFreeGift)
        {
            GameDataManager.VipData.flag = Msg.Flag;
            Game.EventSystem.Run(EventNames.OnTabPadAction_RefreshBuyDiamondBag);
        }

        GameDataManager._backGroundDownLoadResData.SetFlag(Msg);
    }
}
