using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AuctionScenarios
{
    [Fact]
    public void A_bid_holds_diamonds_until_another_player_beats_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        game.Screenshot("auction");
        auction.Click("tenderList/0/offerBtn");
        var offer = int.Parse(auction.Text("outPrice"));
        game.Screenshot("auction-bid");
        auction.Click("AuctionInputTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("Your bid is in.");
        auction.WaitFor("Leading");
        Assert.Equal(1000 - offer, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(offer, game.Me.HeldDiamonds);

        using var bryn = game.Join("Bryn", player => player.Wallet[Currency.BoundDiamond] = 5000);
        var lot = GameDataManager.newClanData.TenderItemInfoList.Find(tender => tender.ReqPlayer == game.Me.Id)!;
        bryn.Send(new C_SUBMIT_TENDER { TenderID = lot.TenderID, Price = offer + 50 });
        auction.WaitFor("Bid on");
        Assert.Equal(1000, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(0, game.Me.HeldDiamonds);
    }

    [Fact]
    public void A_bid_below_the_top_one_is_refused_and_nothing_is_held()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 1000);
        game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        var lot = GameDataManager.newClanData.TenderItemInfoList[0];
        CServicesAuction.SendSubmitTender(lot.TenderID, 1);
        game.Pad("MainTipPad").WaitFor("Your bid must beat the current one.");
        Assert.Equal(1000, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_lots_countdown_tells_the_hours_that_are_left()
    {
        using var game = TestGame.EnterWorld();
        var auction = game.Open("ShoppingMallPad").Tab("TabPad_Auction").WaitFor("Bid");
        var window = GameDataManager.newClanData.CurnClanAuctionTimeData!;
        var left = window.EndSeconds - APP.Instance.timer.GetServerSeconds();
        var shown = auction.Find<RichText>("tenderList/0/countdown").PlainText.Replace("Ends in ", "");
        var seconds = shown.Split(':').Aggregate(0, (total, part) => total * 60 + int.Parse(part));
        Assert.InRange(seconds, left - 2, left);
    }
}
