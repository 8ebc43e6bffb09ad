using static NetSocket.Requests;

/// <summary>Sends the requests of the player market.</summary>
public static class CservicesTradeMarket
{
    /// <summary>Asks how many listings each item group has; the quality text keeps only its positive numbers.</summary>
    public static void SendTradeMarketListCnt(int type, List<int>? subType2List, int level, string? quality)
    {
        var request = new C_TRADE_MARKET_LIST_CNT { Type = type, Level = level };
        if (subType2List is not null)
            request.SubType.AddRange(subType2List);
        request.Quality.AddRange(MarketSubTypes.Split(quality));
        Send(request);
    }

    public static void SendTradeMarketList(int type, List<int>? subType2List, int tradeMarketId)
    {
        var request = new C_TRADE_MARKET_LIST { Type = type, TradeMarketID = tradeMarketId };
        if (subType2List is not null)
            request.SubType.AddRange(subType2List);
        Send(request);
    }

    public static void SendTradeMarketReceiveDiamond() => Send(new C_TRADE_MARKET_RECEIVE_DIAMOND());

    public static void SendTradeMarketPlayerList() => Send(new C_TRADE_MARKET_PLAYER_LIST());

    /// <summary>Takes an own listing down: type 0 a sale listing, 1 a request to buy.</summary>
    public static void SendTradeMarketGetBack(int tradeId, int type) =>
        Send(new C_TRADE_MARKET_GET_BACK { TradeID = tradeId, Type = type });

    public static void SendTradeMarketLog() => Send(new C_TRADE_MARKET_LOG());

    /// <summary>Puts part of a stack up for sale for a total price, with a purchase code (0: none).</summary>
    public static void SendTradeMarketSell(
        int diamond,
        int num,
        long playerBackpackID,
        int location,
        int code,
        int rewardType
    ) =>
        Send(
            new C_TRADE_MARKET_SELL
            {
                Diamond = diamond,
                RewardType = rewardType,
                PlayerBackpackID = playerBackpackID,
                Num = num,
                Password = code,
                Location = location,
            }
        );

    public static void SendTradeMarketSellAgain(int tradeID) =>
        Send(new C_TRADE_MARKET_SELL_AGAIN { TradeID = tradeID });

    public static void SendTradeMarketBuy(int tradeID) => Send(new C_TRADE_MARKET_BUY { TradeID = tradeID });

    public static void SendSearchItem(int itemID, int usetype, int type) =>
        Send(
            new C_TRADE_MARKET_SEARCH
            {
                ItemID = itemID,
                UseType = usetype,
                Type = type,
            }
        );
}

/// <summary>Reads the comma-separated lists of item sub types and qualities of the market.</summary>
public static class MarketSubTypes
{
    /// <summary>Each piece as a number (a piece that is none reads as 0), keeping those above 0, in order.</summary>
    public static List<int> Split(string? text)
    {
        List<int> values = [];
        if (string.IsNullOrEmpty(text))
            return values;

        foreach (var piece in text.Split(','))
            if (int.TryParse(piece, out var value) && value > 0)
                values.Add(value);
        return values;
    }
}
