namespace QK;

// The attribute sections of a piece that the viewed player wears, read from his position records.
public partial class PlayerInfoCardData
{
    private const string Plain = "[color=#D0C7B1]{0}[/color]";
    private const string Bonus = "[color=#67fc53]{0}[/color]";

    /// <summary>The sections of the last piece asked for.</summary>
    public List<ItemAttData> itemAttData = [];

    /// <summary>The sections of a piece the viewed player wears; always the same list.</summary>
    public List<ItemAttData> GetEquipAttribute(BagItem bagItem, bool onlyBase)
    {
        var tips = GameDataManager.itemTipsData;
        itemAttData.Clear();
        AddIfAny(GetBaseAtt(bagItem));
        AddIfAny(tips.GetSubsidiaryAtt(bagItem));
        if (onlyBase)
            return itemAttData;

        AddIfAny(tips.GetUplevelAtt(bagItem, true));
        AddIfAny(tips.GetAwakeAtt(bagItem, true));
        AddIfAny(tips.GetSoulAdd(bagItem, true));
        AddIfAny(tips.GetInlayGem(bagItem, true));
        AddIfAny(tips.GetJewelryUpLvlAtt(bagItem, true));
        AddIfAny(tips.GetGhuaPro(bagItem));
        AddIfAny(tips.GetHuancaiPro(bagItem));
        AddIfAny(tips.GetRefinery(bagItem, true));
        return itemAttData;
    }

    /// <summary>The base section, with what composing and jewelry add at the piece's position.</summary>
    public ItemAttData GetBaseAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.BaseAtt);
        if (bagItem?.ItemConfig is not { } row)
            return section;

        Dictionary<int, float>? composed = null;
        Dictionary<int, float>? jewelry = null;
        if (bagItem.ItemIndex > 0)
        {
            var record = GetPosInfo(bagItem.ItemIndex);
            var forging = GameDataManager.BuildEquip;
            composed = forging.GetPosLevelAttByLevelAndPos(record.ComposeLevel, record.Pos);
            jewelry = forging.GetLocalJewelryProBylvlAndPos(record.AwakenLevel, record.Pos);
        }

        foreach (var pair in row.PRO?.FirstOrDefault() ?? [])
        {
            if (pair.Count < 2)
                continue;

            var (id, value) = (pair[0], pair[1]);
            var text = string.Format(Plain, AttrHelper.GetAttStrByKey(id, value));
            text += Added(composed, id) + Added(jewelry, id);
            section.SetData(string.Format(Plain, AttrHelper.GetAttName(id)), text);
        }

        return section;
    }

    public ItemAttData GetSuitAdd(BagItem bagItem) => new();

    /// <summary>What the gems inlaid at a position give, each term cut to a whole number.</summary>
    public Dictionary<int, int> GetCurrnPosEqpStoneAllPro(int pos) =>
        BuildEquipData.StoneAllPro(_equipPosData.GetValueOrDefault(pos));

    private static string Added(Dictionary<int, float>? table, int id) =>
        table is not null && table.TryGetValue(id, out var value) && value > 0
            ? "  " + string.Format(Bonus, $"(+{AttrHelper.GetAttStrByKey(id, value)})")
            : "";

    private void AddIfAny(ItemAttData? section)
    {
        if (section?.Count > 0)
            itemAttData.Add(section);
    }
}
