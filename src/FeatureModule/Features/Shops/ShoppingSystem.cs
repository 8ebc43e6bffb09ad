/*
 * Applies the server's shop and VIP answers on the client. The methods called by the packet
 * handlers first write to the shared data of GameDataManager or PadDataManager, or run the bag's
 * callbacks, and then raise events so that open windows redraw from that data. The auction dot
 * takes another path: OnUpdate polls for it, slowed by a throttle.
 */
namespace QKHF;

/// <summary>The rules of the shops, the market and the auction: answers, purchase counts, VIP information and dots.</summary>
public static partial class ShoppingSystem
{
    public const string MallPad = "ShoppingMallPad";

    private const float AuctionDotInterval = 1.5f;
    private const int VipFreeGiftBit = 23;

    private static readonly RealTimeThrottle auctionDotCheck = new(AuctionDotInterval);

    private static ShoppingMallData Shop => GameDataManager._shopData;

    private static BagPacks Bag => PadDataManager.bagPacks;

    /// <summary>Runs the bag's one-shot purchase callback, then its lasting one.</summary>
    public static void ShopBuyRes(int itemId, int count)
    {
        Bag.RunBuyCallback(itemId);
        Bag.NormalBuyCallBack?.Invoke();
    }

    public static void ShopBuyLogRes(S_SHOP_BUY_LOG msg)
    {
        // The result of SetPurchaseCounts decides whether the shop items are redrawn; on false no
        // event is raised.
        if (Shop.SetPurchaseCounts(msg.LogMsg))
            MainGame.EventSystem.Run(EventNames.OnRefreshShopItemData);
    }

    public static void ShopExchangeRes(S_SHOP_EXCHANGE msg) =>
        MainGame.EventSystem.Run(EventNames.TokenPad_ExchangeShop, msg);

    public static void SShopBuyForPlayerHandler(S_SHOP_BUY_FOR_PLAYER msg) =>
        GameHelper.ShowTip_OperationTips("shop", "GiveItemSucc");

    public static void HandleVipInfo(S_VIP_INFO msg)
    {
        // Stored before the events below are raised, so that their listeners find the new level in
        // characterInfo.
        PadDataManager.characterInfo.viplvl = msg.VipLevel;
        // A top-up made in a window leaves the main screen standing: its head shows the new level at once.
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainPadHead);

        HotFix_TalkData.ResetSendMsgCd();
        Shop.UpdateChargeTimes(msg.VipMap);
        // Either source is enough. The value is worked out anew at each VIP answer, so it also
        // turns off once neither the week card nor the VIP level grants the power.
        GameDataManager.systemSetData.AutoTransformActive =
            GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower()
            || GameDataManager.VipData.IsHaveVipPower(eVipPower.autoTransfiguration);

        GameDataManager.AcceptPrizeData.RefreshVipPower();
        MainGame.EventSystem.Run(EventNames.OnTabPadAction_RefreshBuyDiamondBag);
        // Reports each threshold reached, not just the highest: with thresholds 1, 5 and 8, level
        // 6 would send 1 and 5.
        foreach (var threshold in MainGame.GameConst.VipPointInfo)
            if (msg.VipLevel >= threshold)
                SendVipPoints(threshold);
    }

    /// <summary>
    /// The number of events depends on the level: 4 sends three, 5 sends four because of the last
    /// condition, and 1 sends five. The casts are needed because a collection expression has no
    /// type of its own from which Run could infer its argument.
    /// </summary>
    private static void SendVipPoints(int level)
    {
        const string Point = EventNames.PlatformSdk_SendPointInfo;
        var events = MainGame.EventSystem;
        events.Run(Point, 7, (IReadOnlyList<string>)["0", "custom_recharge", $"vip_level{level}", "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)[$"af_vip_level{level}", "1"]);
        if (level == 1)
        {
            events.Run(Point, 10, (IReadOnlyList<string>)["fb_mobile_add_to_wishlist", "1", "1"]);
            events.Run(Point, 10, (IReadOnlyList<string>)["vip_level1", "1", "0"]);
        }
        else if (level == 8)
        {
            events.Run(Point, 10, (IReadOnlyList<string>)["fb_mobile_rate", "1", "1"]);
            events.Run(Point, 10, (IReadOnlyList<string>)["vip_level8", "1", "0"]);
        }
        else
        {
            events.Run(Point, 10, (IReadOnlyList<string>)[$"vip_level{level}", "1", "2"]);
        }

        if (level is 1 or 5 or 9 or 15)
            events.Run(Point, 11, (IReadOnlyList<string>)["AppsFlyer", $"af_VIP_{level}", "1"]);
    }

    public static void VipFreeGiftHandler(PlayerDailyDataMsg daily)
    {
        // The flag is stored before the check is queued, because CheckVipRed asks VipData whether
        // the gift was taken.
        GameDataManager.VipData.flag = daily.Flag.GetBitValue(VipFreeGiftBit);
        SendCheckVipRed();
    }

    public static void SBuyVipBoxHandler(S_BUY_VIP_BOX msg)
    {
        // The box is recorded as bought before the refresh event, so a redraw finds the new state.
        GameDataManager.VipData.UpdateHaveBuyVipReward(msg.VipLevel);
        GameHelper.ShowTip_OperationTips("Market", "buySucced");
        MainGame.EventSystem.Run(EventNames.OnTabPadAction_RefreshBuyDiamondBag);
    }

    /// <summary>Every frame: at most every 1.5 s of real time, recomputes the auction dot while on a map.</summary>
    public static void OnUpdate()
    {
        // The throttle is asked first, on a map or not. The pattern is also false while
        // GameStepManager is null, so no separate null check is needed.
        if (auctionDotCheck.TryPass() && MainGame.GameStepManager is { IsInMap: true })
            SaveAuctionRed();
    }
}
