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

/// <summary>The rewards of a missed activity, which can be bought back.</summary>
public sealed class FindResItemData
{
    public int Id;
    public int Type;
    public int SubType;
    public int FindTimer;
    public List<List<int>> DropInfo = [];
    public int SortIndex;
    public List<int> Price = [];
}
