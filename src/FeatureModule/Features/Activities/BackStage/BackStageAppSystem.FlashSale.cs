namespace QKHF;

// The flash-sale apps: their goods and the player's bought counts, handed to the pads that show them.
public static partial class BackStageAppSystem
{
    public static void GetFlashSaleInfo(S_GET_BUY_ITEM_INFO msg)
    {
        var appId = msg.AppID;
        UpdateFlashSaleList(appId, msg.BuyItemAwdList);
        UpdateFlashSaleState(appId, msg.BuyItemAwdMap);
        Store.SpecialAppId[appId] = GetAppTimeShape(appId);
        var goods = Store.flashSaleInfoListByAppid[appId];
        GameDataManager.SpecailValueData.InitData(appId, goods);
        GameDataManager.AvatarSaleData.InitData(appId, goods);
        MainGame.EventSystem.Run(EventNames.SpecailValue_RefreshAll);
        RaiseWeekendGift(appId);
    }

    private static void UpdateFlashSaleList(int appId, IEnumerable<BuyItemMsg> goods) =>
        Store.flashSaleInfoListByAppid[appId] = [.. goods];

    /// <summary>Replaces the bought counts whole: a goods that the answer leaves out has none.</summary>
    private static void UpdateFlashSaleState(int appId, IEnumerable<IntIntMapMsg> counts)
    {
        var state = new Dictionary<int, int>();
        foreach (var pair in counts)
            state[pair.Key] = pair.Value;
        Store.flashSaleStateByAppid[appId] = state;
    }

    public static void GetFlashSaleAwd(S_BUY_ITEM_AWD msg)
    {
        if (!Store.flashSaleStateByAppid.TryGetValue(msg.AppID, out var state))
            return;

        state[msg.Id] = msg.Cnt;
        // Only the special offers' own purchases reorder their goods: another sale's would put its goods in their place.
        if (msg.AppID == GameDataManager.SpecailValueData.AppID)
            GameDataManager.SpecailValueData.UpdataReward(
                Store.flashSaleInfoListByAppid.GetValueOrDefault(msg.AppID) ?? []
            );
        MainGame.EventSystem.Run(EventNames.SpecailValue_Refresh);
        MainGame.EventSystem.Run(EventNames.AvatarSalePad_Refresh);
        RaiseWeekendGift(msg.AppID);
    }

    /// <summary>
    /// An app's day has turned: the goods limited per day may be bought again, so their counts start afresh, whatever
    /// the goods with a limit over the whole sale. The client asks for the goods again as well, since only the server
    /// knows the new counts for certain.
    /// </summary>
    public static void AppDailyUpDate(int appId)
    {
        if (
            Store.flashSaleInfoListByAppid.GetValueOrDefault(appId) is { } goods
            && Store.flashSaleStateByAppid.GetValueOrDefault(appId) is { } bought
        )
        {
            foreach (var item in goods.Where(item => item.MaxCnt == 0))
                bought.Remove(item.Id);
            if (appId == GameDataManager.SpecailValueData.AppID)
                GameDataManager.SpecailValueData.UpdataReward(goods);
            CServicesBackStageApp.SendGetBuyItemInfo(appId);
        }

        MainGame.EventSystem.Run(EventNames.SpecailValue_Refresh);
        RaiseWeekendGift(appId);
    }

    private static void RaiseWeekendGift(int appId)
    {
        if (Store.GetAppMsgData(appId)?.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_BUYITEM)
            MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
    }
}
