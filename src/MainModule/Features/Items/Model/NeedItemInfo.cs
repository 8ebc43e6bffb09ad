namespace QK;

/// <summary>One item of a cost: how many are held and how many are needed.</summary>
public sealed class NeedItemInfo
{
    public int itemId;
    public int itemLv;
    public long playerBackpackID;
    public int itemNum;
    public int needNum;
    public bool isBnd;
    public int type;
    public int showType;
    public int Grade;
}
