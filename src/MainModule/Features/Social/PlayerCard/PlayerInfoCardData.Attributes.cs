namespace QK;

// The attribute sections of a piece that the viewed player wears, read from his position records.
public partial class PlayerInfoCardData
{
    private const string Plain = "[color=#D0C7B1]{0}[/color]";
    private const string Bonus = "[color=#67fc53]{0}[/color]";

    /// <summary>The kind of a position value that counts the gem refining level.</summary>
    private const int GemRefiningValue = 4;

    /// <summary>The rate table of gem refining.</summary>
    private const int GemRefiningRates = 3;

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

        // TODO(Forging): the level-up, awakening, enchanting, gem, jewelry and refining sections read from the
        // viewed player's position records (the tip data's sections with their other-player flag).
        AddIfAny(tips.GetGhuaPro(bagItem));
        AddIfAny(tips.GetHuancaiPro(bagItem));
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
    public Dictionary<int, int> GetCurrnPosEqpStoneAllPro(int pos)
    {
        var result = new Dictionary<int, int>();
        if (!_equipPosData.TryGetValue(pos, out var record))
            return result;

        var refiningLevel = GameDataManager.BuildEquip.GetValueByPosInfoAndType(record, GemRefiningValue);
        var refiningRate =
            refiningLevel > 0 ? GameDataManager.BuildEquip.GetSuccinctRateAdd(GemRefiningRates, refiningLevel) : 0;
        foreach (var piece in (record.Beset ?? "").Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length <= 2)
                continue;

            if (LoadConfigHelper.GetItemConfig(parts[0].ToInt())?.PRO?.FirstOrDefault() is not { Count: > 0 } pairs)
                continue;

            var polish = LoadConfigManager.StoneCuiQuContainer?.dict.GetValueOrDefault(parts[1].ToInt());
            foreach (var pair in pairs)
            {
                if (pair.Count < 2)
                    continue;

                var (attribute, value) = (pair[0], pair[1]);
                var total = result.GetValueOrDefault(attribute);
                foreach (var factor in polish?.PRO ?? [])
                {
                    if (factor.Count >= 2 && factor[0] == attribute)
                        total += (int)(value * factor[1] / 1000f);
                }

                if (refiningLevel > 0)
                    total += (int)(value * refiningRate * 0.001f);
                result[attribute] = total + value;
            }
        }

        return result;
    }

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
