namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>What the character has bought of each limited shop row, with the period of the count.</summary>
    public Dictionary<int, PurchaseCount> ShopPurchases { get; set; } = [];

    /// <summary>What the character has exchanged of each exchange-shop row, with the period of the count.</summary>
    public Dictionary<int, PurchaseCount> Exchanges { get; set; } = [];

    /// <summary>How often the character has bought each diamond pack, by its diamonds.</summary>
    public Dictionary<int, int> DiamondPacks { get; set; } = [];

    /// <summary>Market sales waiting to be collected: in trade tokens, and in diamonds for crystal-priced items.</summary>
    public long MarketProfit { get; set; }

    public long MarketDiamondProfit { get; set; }

    public List<TradeMarketLogMsg> MarketLog { get; set; } = [];
}

/// <summary>A count of purchases and the period (a day, a week, or 0 for ever) in which it was made.</summary>
public sealed class PurchaseCount
{
    public int Count { get; set; }

    public int Period { get; set; }
}

public sealed partial class Player
{
    /// <summary>Diamonds held back by the character's standing auction bids.</summary>
    public long HeldDiamonds { get; set; }
}
