/*
 * Sends auction messages about two tenders on which the player holds the bid, and checks what is
 * left in the client's tender list. That list is reached through static data, so the constructor
 * clears it before adding its rows and Dispose clears it again. The activity table must be in
 * place first, because the outbid handling depends on which auctions run today.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Shops;

public sealed class AuctionMessageTests : IDisposable
{
    private const long Me = 7001;
    private const long Other = 7002;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public AuctionMessageTests()
    {
        // Today the world auction runs and the guild auction does not, so an outbid player has no icon to see.
        LoadConfigManager.DailyActivityContainer = TableWriter.Build<Config_daily_activityContainer>(
            "ACTIVITY_ID LEVEL START_HOUR START_MIN END_HOUR END_MIN DATE",
            "84 1 0 0 23 59 1,2,3,4,5,6,7"
        );
        // Both tenders below carry this id as their bidder, so each message from Other displaces a
        // bid of the player's own.
        PadDataManager.characterInfo.playerid = Me;
        var tenders = GameDataManager.newClanData.TenderItemInfoList;
        tenders.Clear();
        tenders.Add(
            new TenderItemInfoData
            {
                TenderID = 1,
                ReqPlayer = Me,
                ReqPlayerPrice = 100,
            }
        );
        tenders.Add(
            new TenderItemInfoData
            {
                TenderID = 2,
                ReqPlayer = Me,
                ReqPlayerPrice = 300,
            }
        );
    }

    public void Dispose()
    {
        GameDataManager.newClanData.TenderItemInfoList.Clear();
        engine.Dispose();
    }

    [Fact]
    public void A_beaten_or_bought_out_bid_changes_the_list_even_without_both_auction_windows_today()
    {
        ShoppingSystem.SynTenderNumHandler(
            new S_SYN_TENDER_NUM
            {
                TenderID = 1,
                TenderNum = 150,
                ReqPlayer = Other,
            }
        );
        // A purchase at the fixed price takes tender 2 out of the list, while the higher bid above
        // only rewrites tender 1.
        ShoppingSystem.SSubmitTenderFixedPriceHandler(new S_BUY_TENDER_ITEM { TenderID = 2, BuyPlayer = Other });
        // A tender the client does not hold changes nothing.
        ShoppingSystem.SynTenderNumHandler(
            new S_SYN_TENDER_NUM
            {
                TenderID = 9,
                TenderNum = 999,
                ReqPlayer = Other,
            }
        );

        // A single row proves that tender 2 went and that tender 9 was not added.
        var tender = Assert.Single(GameDataManager.newClanData.TenderItemInfoList);
        Assert.Equal((1, 150, Other), (tender.TenderID, tender.ReqPlayerPrice, tender.ReqPlayer));
    }
}
