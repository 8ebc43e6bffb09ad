/// <summary>What a buy box offers.</summary>
public sealed partial class BuyCom
{
    public string? title;
    public string? TitleWtihParam;
    public int SinglePrice;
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
