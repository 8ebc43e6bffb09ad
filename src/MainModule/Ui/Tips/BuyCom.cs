/// <summary>What a buy box offers.</summary>
public sealed partial class BuyCom
{
    public string? title;
    public string? TitleWtihParam;
    public int SinglePrice;

    /// <summary>The total for a count, for goods whose price changes along the count; without it, count × price.</summary>
    public Func<long, long>? TotalOf;
    public int InitNumberValue;
    public int MaxNumberValue;
    public long SumMoney;
    public int ItemID;
    public int MoneyType;
    public int ShopId;
    public List<BagItem>? ShowItem;
    public Action<int, int>? SureCallBack2;
    public Action<int>? SureCallBack4;
    public int BatchPurchase;
    public bool IsDefaultPos = true;
    public bool NeedMax = true;
}
