namespace QK;

/// <summary>One entry of the resource find-back: its finds left, the rewards of one find and the price of one find.</summary>
public sealed class FindResItemData
{
    public int Id;
    public int Type;
    public int SubType;
    public int FindTimer;

    /// <summary>The reward groups of one find; absent when no reward source was found for the entry.</summary>
    public List<List<int>>? DropInfo;
    public int SortIndex;

    /// <summary>Element 0 the gold price of one find, element 1 the crystal price.</summary>
    public List<int>? Price;
}

public partial class ActivitiesData
{
    /// <summary>The find-back entries by find id, in ascending display order.</summary>
    public Dictionary<int, FindResItemData> findResDic = [];

    public void RemoveFindResData(int key) => findResDic.Remove(key);

    /// <summary>Puts the entries into their display order; entries of one order keep theirs.</summary>
    public void RranscriptDataSort()
    {
        List<KeyValuePair<int, FindResItemData>> sorted = [.. findResDic.OrderBy(entry => entry.Value.SortIndex)];
        findResDic.Clear();
        foreach (var (id, entry) in sorted)
            findResDic[id] = entry;
    }
}
