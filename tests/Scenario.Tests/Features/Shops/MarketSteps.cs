using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The market steps that other features' scenarios share.</summary>
internal static class MarketSteps
{
    /// <summary>Another player joins with one piece of an item and offers it on the market for a total.</summary>
    public static TestPeer OfferOnMarket(this TestGame game, string seller, int itemId, int total)
    {
        var peer = game.Join(seller, player => game.Server.Items.Give(player, itemId, 1));
        peer.Send(Listing(peer.Player, itemId, total));
        game.RunUntil(() => peer.Received<S_TRADE_MARKET_SELL>().Count == 1);
        return peer;
    }

    /// <summary>The request that puts one of the player's bag items of a kind up for sale at a total price.</summary>
    public static C_TRADE_MARKET_SELL Listing(Player player, int itemId, int total) =>
        new()
        {
            Diamond = total,
            Num = 1,
            PlayerBackpackID = player.ItemsIn(Pack.Bag).First(stack => stack.ItemID == itemId).PlayerBackpackID,
            Location = Pack.Bag,
            RewardType = 6,
        };

    /// <summary>The seller takes the offer back before anyone buys it.</summary>
    public static void TakeOfferBack(this TestGame game, TestPeer seller, int itemId)
    {
        var tradeId = seller.Received<S_TRADE_MARKET_SELL>()[^1].TradeMarketMsg.TradeID;
        seller.Send(new C_TRADE_MARKET_GET_BACK { TradeID = tradeId, Type = 0 });
        game.RunUntil(() => seller.Player.ItemsIn(Pack.Bag).Any(stack => stack.ItemID == itemId));
    }
}
