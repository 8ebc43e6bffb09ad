namespace QK;

/// <summary>The purchase counts of limited shop rows, by shop id.</summary>
public class item_can_buy
{
    public Dictionary<int, sell>? sell;

    /// <summary>Not used by the shops.</summary>
    public market_data? market_data;
}
