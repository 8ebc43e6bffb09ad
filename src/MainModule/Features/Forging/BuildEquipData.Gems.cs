namespace QK;

// What other features read of a slot's jewelry and gem extraction.
public partial class BuildEquipData
{
    /// <summary>What an awakened jewelry slot of that level adds; none without a row.</summary>
    public Dictionary<int, float>? GetLocalJewelryProBylvlAndPos(int posLvl, int pos) =>
        LoadConfigManager.JewelryContainer?.dic.GetValueOrDefault(pos)?.Find(row => row.LEVEL == posLvl) is { } row
            ? AttrHelper.GetAtt(row.PRO)
            : null;

    /// <summary>A record's last extra value of a kind: 1 and 2 the succinct-add levels, 4 and 5 the gem extraction.</summary>
    public int GetValueByPosInfoAndType(playerPosInfoMsg? record, int type) => GetExtraValue(record, type);

    /// <summary>The per-mille rate of a succinct-add level; levels above the table keep the top rate.</summary>
    public int GetSuccinctRateAdd(int type, int level)
    {
        var rows = LoadConfigManager.SuccinctAddContainer?.list.FindAll(row => row.TYPE == type) ?? [];
        if (rows.Count == 0)
            return 0;

        if (rows.Find(row => row.LEVEL == level) is { } found)
            return found.RATE;

        var top = rows[^1];
        return top.LEVEL < level ? top.RATE : 0;
    }
}
