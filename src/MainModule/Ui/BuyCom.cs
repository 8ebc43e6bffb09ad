// TODO(Ui): the rest of the request.
/// <summary>What a quick-buy tip offers.</summary>
public partial class BuyCom
{
    public int InitNumberValue;
    public int MaxNumberValue;
    public bool IsDefaultPos;
    public int MoneyType;
    public int ShopId;
    public int ItemID;
}
