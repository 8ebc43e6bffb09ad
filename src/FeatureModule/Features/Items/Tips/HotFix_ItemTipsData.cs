namespace QKHF;

/// <summary>Adds the break of a worn jewel to its tip, and lets the best seals but one be decomposed.</summary>
public static class HotFix_ItemTipsData
{
    /// <summary>Items of this quality or below have no break.</summary>
    private const int HighestQualityWithoutBreak = 4;

    private const int HighestDecomposedSealQuality = 7;

    [Patch(62, typeof(ItemTipsData), nameof(ItemTipsData.GetEquipAttribute))]
    public static List<ItemAttData> GetEquipAttribute(ItemTipsData self, BagItem bagItem, bool onlyBase)
    {
        try
        {
            return self.CollectEquipAttribute(bagItem, onlyBase, JewelryBreak);
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
            self.itemAttData.Clear();
            return self.itemAttData;
        }
    }

    /// <summary>Seals of quality 7 may be decomposed too.</summary>
    [Patch(80, typeof(ItemTipsData), nameof(ItemTipsData.CheckFuyinDecompose))]
    public static void CheckFuyinDecompose(ItemTipsData self, BagItem item, Config_item row) =>
        self.OfferSealDecompose(item, row, HighestDecomposedSealQuality);

    /// <summary>The attributes of the break level that the jewel and the character both allow; empty below level 1.</summary>
    private static ItemAttData JewelryBreak(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.JewelryBreak);
        if (bagItem.ItemConfig is not { QUALITY: > HighestQualityWithoutBreak } || !ItemTipsData.IsAtPosition(bagItem))
            return section;

        var pos = bagItem.ItemIndex;
        var breaks = HotFixGameData.AddData;
        var level = Math.Min(
            breaks.GetJewelryBreakLevel(GameDataManager.BuildEquip.GetPosInfo(pos)),
            breaks.GetShowJewelryMaxBeakLevel(pos, bagItem, (int)PadDataManager.characterInfo.level)
        );
        if (level <= 0 || breaks.GetLocalJewelryBreakDataByPos(pos, level) is not { } row)
            return section;

        foreach (var (id, value) in AttrHelper.GetAtt(row.PRO))
            ItemTipsData.AddPlain(section, id, (int)value);
        return section;
    }
}
