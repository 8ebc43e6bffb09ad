using System.Globalization;

namespace QK;

// The ascension sections of an item tip: what the strengthened position adds, and what decomposing the piece yields.
public partial class ItemTipsData
{
    private const int JadeQuality = 5;

    /// <summary>The attributes that the strengthen level of the piece's ascension position adds.</summary>
    public ItemAttData GetFeishengAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.FeishengStrongAtt);
        if (bagItem.ItemIndex <= 0 || bagItem.ItemConfig is not { } row)
            return section;
        var pos = EquipmentConst.GetEquipSvrPosBySubType(row.SUB_TYPE);
        var level = PadDataManager.AscensionData.GetStrongLvlByPos(pos);
        if (level <= 0 || LoadConfigManager.StrongCostContainer.dict.GetValueOrDefault(pos) is not { } rows)
            return section;
        foreach (var strong in rows.Where(strong => strong.STRONG_LEVEL == level))
        foreach (var (id, value) in AttrHelper.GetAtt(strong.PRO))
            AddPlain(section, id, (int)value);
        return section;
    }

    /// <summary>No lines: only the title, of what decomposing a body piece yields.</summary>
    public ItemAttData GetFeishengDecompose(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.FeishengDecompose);
        if (bagItem.ItemConfig is not { EFFECT_VALUE: > 0 } row)
            return section;
        var location = EquipmentConst.GetLocationByPos(EquipmentConst.GetEquipSvrPosBySubType(row.SUB_TYPE));
        if (location is not (AscensionData.BodyBag or AscensionData.BodyWorn))
            return section;
        var stone = GUIHelper.GetPackageUrl("Common", row.QUALITY > JadeQuality ? "chistone" : "zistone");
        section.ExtraTitle =
            string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("lingyu", "CostImg"), stone)
            + " "
            + row.EFFECT_VALUE.ToString(CultureInfo.InvariantCulture);
        return section;
    }
}
