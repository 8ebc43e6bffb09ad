namespace QKHF;

// The guild and world auctions: tenders, bids, fixed-price purchases, the log and the auction dot.
public static partial class ShoppingSystem
{
    public const int AuctionMenu = 1331;
    public const int GuildAuctionDot = 13311;
    public const int WorldAuctionDot = 13321;

    private const string AuctionSheet = "ClanAuction";

    private static NewClanData Clan => GameDataManager.newClanData;

    private static long MyId => PadDataManager.characterInfo.playerid;

    public static void GuildTenderItemListResult(S_GET_TENDER msg)
    {
        Clan.TenderItemInfoList.Clear();
        foreach (var tender in msg.TenderList)
            Clan.TenderItemInfoList.Add(TenderItemInfoData.From(tender));
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionItem);
        SaveAuctionRed();
    }

    public static void SubmitTenderHandler(S_SUBMIT_TENDER msg)
    {
        if (Find(msg.TenderID) is { } tender)
            (tender.ReqPlayerPrice, tender.ReqPlayer) = (msg.Price, MyId);
        GameHelper.ShowTip_OperationTips(AuctionSheet, "submitTenderSucc");
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionItem);
    }

    public static void SynTenderNumHandler(S_SYN_TENDER_NUM msg)
    {
        if (Find(msg.TenderID) is { } tender)
        {
            if (tender.ReqPlayer == MyId && msg.ReqPlayer != MyId)
                ShowOutbidNotice(0);

            (tender.ReqPlayerPrice, tender.ReqPlayer) = (msg.TenderNum, msg.ReqPlayer);
        }

        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionItem);
    }

    public static void SSubmitTenderFixedPriceHandler(S_BUY_TENDER_ITEM msg)
    {
        if (Find(msg.TenderID) is { } tender)
        {
            if (tender.ReqPlayer == MyId && msg.BuyPlayer != MyId)
                ShowOutbidNotice(1);

            Clan.TenderItemInfoList.Remove(tender);
        }

        if (msg.BuyPlayer == MyId)
            GameHelper.ShowTip_OperationTips(AuctionSheet, "_PixedPriceSucceedTips");
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionItem);
    }

    public static void GetTenderLogHandler(S_GET_TENDER_LOG msg)
    {
        Clan.TenderLogList.Clear();
        Clan.TenderLogList.AddRange(msg.LogList);
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionLog);
    }

    public static void ClearAuctionHandler()
    {
        Clan.TenderItemInfoList.Clear();
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshAuctionItem);
    }

    public static void SynDiamondData(int held)
    {
        Clan.BlockedDiamond = held;
        MainGame.EventSystem.Run(EventNames.OnTabPadAuction_RefreshTopDiamond);
    }

    public static void SaveAuctionRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(MallPad);
        red.AddMenu(AuctionMenu);
        if (
            LoadConfigManager.systemOpenContainer.dict.TryGetValue(GuildAuctionDot, out var open)
            && PadDataManager.characterInfo.level_ >= open.LEVEL
            && Clan.TenderItemInfoList.Count > 0
        )
        {
            // An auction counts as open while its own window runs: the calendar's test takes a row that names no
            // weekdays, as the auctions' rows, for one that never opens.
            var guild =
                Clan.HasClan
                && (
                    Clan.GetAuctionTimeOpenIn(NewClanData.GuildAuctionActivity)
                    || Clan.GetAuctionTimeOpenIn(NewClanData.GuildAuctionActivity2)
                );
            var world =
                Clan.GetAuctionTimeOpenIn(NewClanData.WorldAuctionActivity)
                || Clan.GetAuctionTimeOpenIn(NewClanData.WorldAuctionActivity2);
            if (guild)
                red.AddMenuRedData(AuctionMenu, GuildAuctionDot);
            if (world)
                red.AddMenuRedData(AuctionMenu, WorldAuctionDot);
        }

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, MallPad, red);
    }

    private static TenderItemInfoData? Find(int tenderId) =>
        Clan.TenderItemInfoList.Find(tender => tender.TenderID == tenderId);

    /// <summary>
    /// The auction icon of the main screen, for a player whose top bid another player has beaten (0) or bought out (1).
    /// Without both of today's windows there is no page to open and no icon; the tender itself is updated all the same.
    /// </summary>
    private static void ShowOutbidNotice(int how)
    {
        if (NoticePage() is { } page)
            MainGame.EventSystem.Run(
                EventNames.OnMainPad_RefreshDownPanelTwo,
                eMainPadDownRefreshType.AuctionShow,
                page,
                how
            );
    }

    /// <summary>Which auction an outbid notice is about: 1 the world's while only it runs; none without both windows.</summary>
    private static int? NoticePage()
    {
        if (Clan.CurnClanAuctionTimeData is not { } guild || Clan.CurnWorldAuctionTimeData is not { } world)
            return null;

        var now = APP.Instance.timer.GetServerSeconds();
        var inGuild = now >= guild.StartSeconds && now <= guild.EndSeconds;
        var inWorld = now >= world.StartSeconds && now <= world.EndSeconds;
        return !inGuild && inWorld ? 1 : 0;
    }

    /// <summary>Whether bids on a tender are still refused: a delayed tender waits for the window's delay end.</summary>
    public static bool IsSubmitTenderTime(TenderItemInfoData tender)
    {
        if (tender.itemCof is not { DELAYED_AUCTION: not 0 })
            return false;

        var now = APP.Instance.timer.GetServerSeconds();
        return Clan.CurnWorldAuctionTimeData is { } world
                && Clan.GetAuctionTimeOpenIn(world.activityCof.ACTIVITY_ID)
                && now <= world.AuctionDelaySeconds
            || Clan.CurnClanAuctionTimeData is { } guild
                && Clan.GetAuctionTimeOpenIn(guild.activityCof.ACTIVITY_ID)
                && now <= guild.AuctionDelaySeconds;
    }
}
