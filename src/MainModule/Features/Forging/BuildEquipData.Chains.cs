namespace QK;

// The forge chains: whole-body goals of strengthen levels (kind 0), compose levels (kind 1) or total gem level (kind 2),
// and the holy furnishings' own strengthen chain (kind 3), whose progress the holy-furnishing data counts.
public partial class BuildEquipData
{
    public const int StrengthenChain = 0;
    public const int ComposeChain = 1;
    public const int GemChain = 2;
    public const int HolyStrengthenChain = 3;

    /// <summary>The total level of all inlaid gems, as the last count of the gem chain found it.</summary>
    public int allEquipGemLevel;

    private static List<int> ActivatedChains => Me.forgeChain;

    /// <summary>The grades of a chain kind in table order; null when it has none.</summary>
    public static List<Config_equipment_chain_pro>? ChainRows(int selectid) =>
        LoadConfigHelper.GetEquipmentChainConfigList(selectid + 1);

    public Config_equipment_chain_pro? GetChainData(int selectid, int id) =>
        ChainRows(selectid)?.Find(row => row.ID == id);

    /// <summary>How many slot records stand at each level of the kind; the gem kind counts its total instead.</summary>
    public Dictionary<int, int> GetEquipChainDic(int selectid)
    {
        var counts = new Dictionary<int, int>();
        var gemLevel = 0;
        foreach (var record in EquipPosData.Values)
        {
            switch (selectid)
            {
                case StrengthenChain:
                    counts[record.Level] = counts.GetValueOrDefault(record.Level) + 1;
                    break;
                case ComposeChain:
                    counts[record.ComposeLevel] = counts.GetValueOrDefault(record.ComposeLevel) + 1;
                    break;
                case GemChain when record.Beset != "":
                    foreach (var hole in record.Beset.Split(';'))
                    {
                        if (GameHelper.StrToIntList(hole) is [var gem and not 0, ..])
                            gemLevel += GetGemLevel(gem);
                    }

                    break;
            }
        }

        allEquipGemLevel = gemLevel;
        return counts;
    }

    /// <summary>The level of a gem item: its item level.</summary>
    public int GetGemLevel(int itemId) => LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId)?.LEVEL ?? 0;

    public int GetCanChainEquipNum(int selectid, int id)
    {
        if (GetChainData(selectid, id) is not { } row)
            return 0;

        return GetEquipChainDic(selectid).Where(entry => entry.Key >= row.MIN_LEVEL).Sum(entry => entry.Value);
    }

    public bool IsAchieveCondition(int selectid, int level, int num)
    {
        if (EquipPosData.Count < num)
            return false;

        var counts = GetEquipChainDic(selectid);
        if (selectid == GemChain)
            return allEquipGemLevel >= level;

        return counts.Where(entry => entry.Key >= level).Sum(entry => entry.Value) >= num;
    }

    /// <summary>The grade to show: the first not yet activated, or the top one once it is.</summary>
    public int GetCurChainId(int selectid, out bool isLow, out bool isHigh)
    {
        (isLow, isHigh) = (false, false);
        if (ChainRows(selectid) is not { Count: > 0 } rows)
            return -1;

        var top = rows[^1].LEVEL;
        foreach (var row in rows)
        {
            if (!ActivatedChains.Contains(row.ID))
            {
                IsAchieveCondition(selectid, row.MIN_LEVEL, row.NUM);
                isLow = row.LEVEL == 1;
                return row.ID;
            }

            if (row.LEVEL == top)
            {
                isHigh = true;
                return row.ID;
            }
        }

        return rows[^1].ID;
    }

    /// <summary>The next grade to show after a grade, with its level; -1 when none.</summary>
    public int GetpreActveId(int selectid, int id, out int modelShowId, out int lvl)
    {
        (lvl, modelShowId) = (0, 0);
        var from = id + (ActivatedChains.Contains(id) ? 1 : 0);
        if (ChainRows(selectid)?.Find(row => row.ID >= from && row.IS_SHOW == 1) is not { } next)
            return -1;

        lvl = modelShowId = next.LEVEL;
        return next.ID;
    }

    /// <summary>The attributes of all grades of a kind up to a grade, summed.</summary>
    public Dictionary<int, int> GetChainProDic(int selectid, int id)
    {
        var sum = new Dictionary<int, int>();
        foreach (var row in ChainRows(selectid) ?? [])
        {
            if (row.ID > id)
                continue;

            foreach (var (key, value) in AttrHelper.GetAtt(row.PRO))
                sum[key] = sum.GetValueOrDefault(key) + (int)value;
        }

        return sum;
    }

    /// <summary>The level of the highest compose-chain grade among these ids; it picks the weapon's light.</summary>
    public int GetCurStongChainLevel(List<int>? lis)
    {
        if (lis is not { Count: > 0 } || ChainRows(ComposeChain) is not { Count: > 0 } rows)
            return 0;

        var (level, best) = (0, int.MinValue);
        foreach (var id in lis)
        {
            foreach (var row in rows)
            {
                if (row.ID == id && id > best)
                    (level, best) = (row.LEVEL, id);
            }
        }

        return level;
    }
}
