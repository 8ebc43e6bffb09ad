namespace NetSocket.Handler;

/// <summary>A free reward was received: the welcome, the VIP gift of the day or the group reward, then the download's.</summary>
public sealed class SReceiveFreeRewardHandler : Handler<S_RECEIVE_FREE_REWARD>
{
    private const int Welcome = 1;
    private const int VipFreeGift = 3;
    private const int JoinGroup = 4;

    public override void action()
    {
        switch (Msg.Type)
        {
            case Welcome:
                GameDataManager.welcomeData.Flag = Msg.Flag;
                break;
            case VipFreeGift:
                GameDataManager.VipData.flag = Msg.Flag;
                Game.EventSystem.Run(EventNames.ShoppingSystem_SendCheckVipRed);
                Game.EventSystem.Run(EventNames.OnTabPadAction_RefreshBuyDiamondBag);
                break;
            case JoinGroup:
                GameDataManager.WelfareData.IsGetFaceBookReward = Msg.Flag > 0;
                Game.EventSystem.Run(EventNames.OnRefreshFaceBookReward);
                break;
        }

        GameDataManager._backGroundDownLoadResData.SetFlag(Msg);
    }
}
