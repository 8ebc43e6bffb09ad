/// <summary>The market's category tree.</summary>
public sealed partial class Config_trade_marketContainer
{
    /// <summary>The item sub-types that may be traded.</summary>
    public List<int> AllSubtype { get; } = [];

    public List<int> SubTypeList => AllSubtype;

    public void AddSubTypes(string subTypes) => Array.ForEach(Lenient.ToInts(subTypes), AllSubtype.AddOnce);

    protected override void Derive(Config_trade_market row) => AddSubTypes(row.ITEM_SUBTYPE);
}
