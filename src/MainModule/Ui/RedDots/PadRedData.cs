namespace QK;

/// <summary>The red values of one pad, by menu id. What a value means is up to the feature that writes it.</summary>
public class PadRedData
{
    public const int MaxDatasCount = 50;
    public const int MaxMenuDatasCount = 500;

    public Dictionary<int, List<long>> Data { get; } = [];

    /// <summary>Menus that were cleared and not touched since: known to the pad, but no part of this update.</summary>
    public HashSet<int> RemovedMenuIds { get; } = [];

    /// <summary>The one rule of red dots: several values, or a single one above zero.</summary>
    public static bool IsRed(List<long> values) => values is [> 0] or [_, _, ..];

    /// <summary>Whether two lists hold the same values, each as often, in any order.</summary>
    public static bool IsSameListData(List<long> data1, List<long> data2) =>
        data1.Count == data2.Count && data1.Order().SequenceEqual(data2.Order());

    /// <summary>Makes a menu part of the update; without values it puts the stored dot out.</summary>
    public void AddMenu(int menuId)
    {
        RemovedMenuIds.Remove(menuId);
        if (!Data.ContainsKey(menuId))
            Data[menuId] = [];
    }

    public void AddMenuRedData(int menuId, long data)
    {
        if (!Data.TryGetValue(menuId, out var values))
        {
            if (Data.Count < MaxDatasCount)
                Data[menuId] = [data];
            else
                EngineLog.Error($"AddRedData error -- reach menu limit. {menuId}, {data}, {Data.Count}");
            return;
        }

        if (values.Count >= MaxMenuDatasCount)
        {
            EngineLog.Error($"AddRedData error -- reach menu red limit. {menuId}, {data}, {values.Count}");
            return;
        }

        values.Add(data);
        RemovedMenuIds.Remove(menuId);
    }

    public void AddMenuRedDataList(int menuId, List<long> dataList)
    {
        AddMenu(menuId);
        foreach (var value in dataList)
            AddMenuRedData(menuId, value);
    }

    public void Clear()
    {
        RemovedMenuIds.Clear();
        foreach (var (menuId, values) in Data)
        {
            values.Clear();
            RemovedMenuIds.Add(menuId);
        }
    }

    public bool ContainsValidMenu(int menuId) =>
        Data.TryGetValue(menuId, out var values) && (values.Count > 0 || !RemovedMenuIds.Contains(menuId));

    public int GetMenuRedCount(int menuId) => Data.GetValueOrDefault(menuId)?.Count ?? 0;

    public int GetDataCount() => Data.Count;

    public long GetMenuRedData(int menuId, int index) => Data.GetValueOrDefault(menuId)?.ElementAtOrDefault(index) ?? 0;

    public bool ContainsMenuRedData(int menuId, long dataValue) =>
        Data.TryGetValue(menuId, out var values) && values.Contains(dataValue);

    public bool ContainsRedData(long dataValue) => Data.Values.Any(values => values.Contains(dataValue));

    /// <summary>Whether merging <paramref name="other"/> would change nothing.</summary>
    public bool ContainsData(PadRedData other) =>
        other.Data.All(menu =>
            !other.ContainsValidMenu(menu.Key)
            || (Data.TryGetValue(menu.Key, out var own) && IsSameListData(menu.Value, own))
        );

    public void MergeData(PadRedData newData)
    {
        foreach (var (menuId, values) in newData.Data)
        {
            if (newData.RemovedMenuIds.Contains(menuId))
                continue;

            Data[menuId] = [.. values];
            RemovedMenuIds.Remove(menuId);
        }
    }

    public bool IsMenuRed(int menuId) => Data.TryGetValue(menuId, out var values) && IsRed(values);

    public bool IsShowRed() => Data.Values.Any(IsRed);
}
