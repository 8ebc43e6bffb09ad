namespace QK;

// The jewelry slots: their records, the awaken ladder of table jewelry and the strengthen ladder of jewelry_levelup.
public partial class BuildEquipData
{
    /// <summary>The records of the jewelry slots: those of the slot records, or an empty one for a slot without.</summary>
    public Dictionary<int, playerPosInfoMsg> JewelryData = [];

    public void SetJewelryData()
    {
        JewelryData.Clear();
        foreach (var pos in JewelryPosInt)
            JewelryData.TryAdd(pos, new playerPosInfoMsg { Pos = pos });
        UpdateAllJewelryData();
    }

    public void UpdateJewelryData(playerPosInfoMsg record)
    {
        if (JewelryData.ContainsKey(record.Pos))
            JewelryData[record.Pos] = record;
    }

    public void UpdateAllJewelryData()
    {
        foreach (var record in EquipPosData.Values)
            UpdateJewelryData(record);
    }

    public void UpdateJewelryLevel(int pos, int lvl)
    {
        GetPosInfo(pos).AwakenLevel = lvl;
        if (JewelryData.TryGetValue(pos, out var record))
            record.AwakenLevel = lvl;
    }

    public void UpdateJewelryLevelup(int pos, int lvl)
    {
        GetPosInfo(pos).JewelryLevelup = lvl;
        if (JewelryData.TryGetValue(pos, out var record))
            record.JewelryLevelup = lvl;
    }

    public playerPosInfoMsg? GetJewelryData(int pos) => JewelryData.GetValueOrDefault(pos);

    /// <summary>The jewelry slots, those with a record first.</summary>
    public List<int> GetAllJewelryList()
    {
        var list = new List<int>(4);
        list.AddRange(JewelryData.Where(entry => entry.Value.Pos != -1).Select(entry => entry.Key));
        list.AddRange(JewelryData.Keys.Where(key => !list.Contains(key)));
        return list;
    }

    public List<BagItem> GetAllJewelryItemList() => [.. Worn.Where(item => JewelryPosInt.Contains(item.ItemIndex))];

    private static List<Config_jewelry> AwakenRows(int pos) =>
        LoadConfigManager.JewelryContainer?.dic.GetValueOrDefault(pos) ?? [];

    private static List<Config_jewelry_levelup> StrengthenRows(int pos) =>
        LoadConfigManager.JewelryLvlUpContainer?.dic.GetValueOrDefault(pos) ?? [];

    /// <summary>Whether a level's list of jewels names the item: by whole ids, so that 1201 is not found in 12015.</summary>
    private static bool Lists(Config_jewelry row, int itemId) =>
        GameHelper.StrToIntList2d(row.NEED_ITEM).Any(ids => ids.Contains(itemId));

    /// <summary>The next level's row when it takes the item, else the highest row up to the level that does.</summary>
    public Config_jewelry? GetLocalJewelryDataByItemIdAndPos(int pos, int itemId, int awakeLvl)
    {
        Config_jewelry? found = null;
        foreach (var row in AwakenRows(pos))
        {
            if (Lists(row, itemId))
                found = row;
            else if (found is not null)
                break;

            if (row.LEVEL > awakeLvl)
                break;
        }

        return found;
    }

    /// <summary>The rows of an awaken level and of the next; the answer counts those found.</summary>
    public int GetLocalJewelryDataBylvlAndPos(
        int pos,
        int posLvl,
        out Config_jewelry? data,
        out Config_jewelry? predata
    )
    {
        (data, predata) = (null, null);
        var count = 0;
        foreach (var row in AwakenRows(pos))
        {
            if (row.LEVEL == posLvl)
            {
                data = row;
                count = 1;
            }
            else if (row.LEVEL == posLvl + 1)
            {
                predata = row;
                return count + 1;
            }
        }

        return count;
    }

    /// <summary>Whether the item may take the next awaken level; isMax when it has reached the last it may take.</summary>
    public bool CheckJewelryCanAwaken(int pos, int itemid, int qual, int lvl, out bool isMax, out bool HasNext)
    {
        (isMax, HasNext) = (false, false);
        var cur = false;
        foreach (var row in AwakenRows(pos))
        {
            if (row.LEVEL == lvl)
                cur = Lists(row, itemid);
            else if (row.LEVEL == lvl + 1)
            {
                HasNext = true;
                var next = Lists(row, itemid);
                if (cur && !next)
                {
                    isMax = true;
                    return false;
                }

                return next;
            }
        }

        return true;
    }

    public string GetLocalJewelryStrengthProByLvlAndPos(int pos, int level) =>
        StrengthenRows(pos).Find(row => row.LEVEL == level)?.SPECIAL_PRO ?? "";

    /// <summary>The row of a strengthen level and the cost of the next; at the top the last row, isHigh set.</summary>
    public Config_jewelry_levelup? GetLocalJewelryStrengthDataByLvlAndPos(
        int pos,
        int level,
        out string costItem,
        out bool isLow,
        out bool isHigh,
        out Config_jewelry_levelup? afterData
    )
    {
        (costItem, isLow, isHigh, afterData) = ("", level == 0, false, null);
        var rows = StrengthenRows(pos);
        if (rows.Count == 0)
            return null;

        if (isLow)
        {
            afterData = rows.Find(row => row.LEVEL == 1);
            costItem = afterData?.COST_ITEM ?? "";
            return afterData;
        }

        Config_jewelry_levelup? current = null;
        foreach (var row in rows)
        {
            if (current is null)
            {
                if (row.LEVEL == level)
                    current = row;
                continue;
            }

            if (row.LEVEL == level + 1)
            {
                afterData = row;
                costItem = row.COST_ITEM ?? "";
                return current;
            }
        }

        isHigh = true;
        return rows[^1];
    }

    public bool CheckJewelryCanStrength(int pos, int lvl, int grade) =>
        StrengthenRows(pos).Exists(row => row.LEVEL > lvl && row.ZZ_LEVEL <= grade);

    /// <summary>The first strengthen level from lvl at which a special property grows; 0 when it never does.</summary>
    public int GetProChangeLvl(int pos, int lvl, int key)
    {
        var first = 0;
        foreach (var row in StrengthenRows(pos))
        {
            if (row.LEVEL < lvl || string.IsNullOrEmpty(row.SPECIAL_PRO))
                continue;

            foreach (var group in GameHelper.StrToIntList2d(row.SPECIAL_PRO))
            {
                if (group.Count < 2 || group[0] != key)
                    continue;

                if (first == 0)
                    first = group[1];
                else if (group[1] > first)
                {
                    if (row.LEVEL != 0)
                        return row.LEVEL;
                    break;
                }
            }
        }

        return 0;
    }
}
