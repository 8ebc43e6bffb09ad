using static NetSocket.Requests;

/// <summary>The requests with which every shop buys, exchanges and reads its purchase records.</summary>
public static class CServicesShop
{
    public static void SendShopBuyLog() => Send(new C_SHOP_BUY_LOG());

    /// <summary>Buys a shop row; the money type is 1 gold, 14 bound diamonds, 15 diamonds or 30 bonus.</summary>
    public static void SendShopBuy(int id, int num, int moneyType, int friednid, int discount)
    {
        PadDataManager.bagPacks.OnPurchaseSent();
        Send(
            new C_SHOP_BUY
            {
                ShopID = id,
                Num = num,
                Type = moneyType,
                FriendID = friednid,
                DikouID = discount,
            }
        );
    }

    /// <summary>Buys a shop row as a present for another player.</summary>
    public static void SendShopBuyGive(int id, int num, int moneyType, long friednid, int discount)
    {
        PadDataManager.bagPacks.OnPurchaseSent();
        Send(
            new C_SHOP_BUY_FOR_PLAYER
            {
                ShopID = id,
                Num = num,
                Type = moneyType,
                FriendID = friednid,
                DikouID = discount,
            }
        );
    }

    public static void SendShopGetExchangeLog(int type) => Send(new C_SHOP_GET_EXCHANGE_LOG { Type = type });

    public static void SendShopExchange(int shopID, int num) =>
        Send(new C_SHOP_EXCHANGE { ShopID = shopID, Num = num });

    public static void SendBuyConstant(int type, int num, int costtype) =>
        Send(
            new C_BUY_CONSTANT
            {
                Type = type,
                Num = num,
                Currency = costtype,
            }
        );

    /// <summary>Asks for the stock of the mystical shop.</summary>
    public static void MyShop() => Send(new C_CROSS_SINGLE_GET_MYSSHOP());

    public static void TimeRewardBuy(int rewardid) => Send(new C_BUY_TIME_REWARD { TimeRewardID = rewardid });

    public static void SendReceiveCommonReward(int type, string mark) =>
        Send(new C_RECEIVE_COMMON_REWARD { Type = type, Remark = mark });
}
