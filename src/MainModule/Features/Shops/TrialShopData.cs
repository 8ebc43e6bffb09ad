/// <summary>The guild boss-point exchange shop: today's exchanges and the stock of each row.</summary>
public partial class TrialShopData() : PadData_base("", "")
{
    public List<int> Day_Limitation { get; set; } = [];

    public List<int> inventory { get; set; } = [];

    public List<string> shopLog { get; set; } = [];

    public Dictionary<int, string> itemNames { get; set; } = [];

    public int buyNumber { get; set; } = 1;

    public int buyTotal { get; set; }

    public int Person_Day_BuyNumer { get; set; }
}
