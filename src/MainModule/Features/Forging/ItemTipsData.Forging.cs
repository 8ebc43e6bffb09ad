namespace QK;

// The sections of an equipment tip that forging adds to the position of a worn piece: its strengthen level, its soul
// infusions, its gems and its refined properties. With "other" they read the viewed player's card.
public partial class ItemTipsData
{
    private static playerPosInfoMsg Record(int pos, bool other) =>
        other ? GameDataManager.PlayerInfoCardData.GetPosInfo(pos) : GameDataManager.BuildEquip.GetPosInfo(pos);

    /// <summary>
    /// Whether a piece takes the gems and refining of the slot of its kind: they stay with the slot, so an own piece
    /// lying in a pack shows none of them. Another player's pieces are those worn on his card.
    /// </summary>
    private static bool IsAtSlot(BagItem bagItem, bool other) =>
        bagItem.ItemIndex > 0 && (other || IsAtPosition(bagItem));

    /// <summary>What the position's strengthen level adds.</summary>
    public ItemAttData GetUplevelAtt(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.UplevelAtt);
        var pos = bagItem.ItemIndex;
        if (!IsAtPosition(bagItem))
            return section;

        var holy = PadDataManager.HolyFunrnishData;
        if (holy.IsHolyFunrnish(pos))
        {
            var level = (other ? Record(pos, other) : holy.GetPosInfoByPos(pos)).StrongLevel;
            foreach (var (id, value) in holy.GetStrongProList(pos, level, out _))
                AddPlain(section, id, (int)value);
            return section;
        }

        var bonus = new Dictionary<int, float>();
        GameDataManager.BuildEquip.GetEqpUpLevelAllProData(pos, Record(pos, other).Level, bonus);
        foreach (var (id, value) in bonus)
            AddPlain(section, id, (int)value);
        return section;
    }

    /// <summary>The special properties that a jewelry slot's awaken level has opened, by their names.</summary>
    public ItemAttData GetAwakeAtt(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.AwakenAtt);
        var pos = bagItem.ItemIndex;
        if (!IsAtPosition(bagItem) || bagItem.ItemConfig is not { } config)
            return section;

        var level = Math.Min(config.ZZ_LEVEL, Record(pos, other).AwakenLevel);
        foreach (var row in GameDataManager.BuildEquip.GetJewelrySpecailProByPosAndLvl(pos, level, out _))
        {
            if (row.LEVEL <= level)
                section.SetData(
                    GameHelper.UseTextColor("FA6917", GameHelper.GetLanText("buildJewelry", $"{row.POS}_{row.LEVEL}")),
                    ""
                );
        }

        return section;
    }

    /// <summary>A jewelry slot's strengthen attributes, raised by its awaken level.</summary>
    public ItemAttData GetJewelryUpLvlAtt(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.JewelryUpLvl);
        var pos = bagItem.ItemIndex;
        if (!IsAtPosition(bagItem))
            return section;

        var record = Record(pos, other);
        foreach (
            var (id, value) in GameDataManager.BuildEquip.GetCurJewelryUpLvlPro(
                pos,
                record.JewelryLevelup,
                record.AwakenLevel
            )
        )
            AddPlain(section, id, (int)value);
        return section;
    }

    /// <summary>The position's soul infusions, each by its name and what its level gives.</summary>
    public ItemAttData GetSoulAdd(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.ComposeAtt);
        var pos = bagItem.ItemIndex;
        var records = other ? null : GameDataManager.BuildEquip.EquipPosData;
        if (!IsAtPosition(bagItem) || (records is not null && !records.ContainsKey(pos)))
            return section;

        var record = Record(pos, other);
        foreach (var entry in record.EnchantMap)
        {
            var level = record.EnchantMap.LastOrDefault(soul => soul.Idx == entry.Idx)?.Value ?? 0;
            var rows = LoadConfigManager
                .ForgeEchantContainer?.ForgeSoulDic.GetValueOrDefault(pos)
                ?.GetValueOrDefault(entry.Idx);
            if (rows?.Find(row => row.LEVEL == level) is not { } row)
                continue;

            var name = string.Format(Plain, AttrHelper.GetSoulAttName(row.PARAMS));
            if (row.BASE_SKILL_ID < 1)
            {
                if (AttrHelper.GetAtt(row.PRO) is { Count: 1 } one)
                    section.SetData(
                        name,
                        string.Format(Plain, AttrHelper.GetAttStrByKey(one.Keys.First(), one.Values.First()))
                    );
            }
            else if (LoadConfigHelper.GetConfig_bd_skillByBaseIdAndLevel(row.BASE_SKILL_ID, row.LEVEL) is not null)
            {
                section.SetData(name, string.Format(Plain, row.VALUE));
            }
        }

        return section;
    }

    /// <summary>What the gems inlaid at the piece's position give.</summary>
    public ItemAttData GetInlayGem(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.InlayGem);
        if (!IsAtSlot(bagItem, other) || bagItem.ItemConfig is not { } row)
            return section;

        var pos = EquipmentConst.GetEquipSvrPosBySubType(row.SUB_TYPE);
        var gems = other
            ? GameDataManager.PlayerInfoCardData.GetCurrnPosEqpStoneAllPro(pos)
            : GameDataManager.BuildEquip.GetCurrnPosEqpStoneAllPro(pos);
        foreach (var (id, value) in gems)
            AddPlain(section, id, value);
        return section;
    }

    /// <summary>The position's refined properties, raised by its break-through.</summary>
    public ItemAttData GetRefinery(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.Refinery);
        if (!IsAtSlot(bagItem, other) || bagItem.ItemConfig is not { } row)
            return section;

        if (bagItem.Location == BagConst.BagLocation.LOCATION_WEARHOLYFURNISH)
        {
            var refinedHoly = other
                ? GameDataManager.PlayerInfoCardData.GetPosRelfineryPro(bagItem.ItemIndex)
                : PadDataManager.HolyFunrnishData.GetPosRelfineryPro(bagItem.ItemIndex);
            foreach (var (id, value) in refinedHoly)
                AddPlain(section, id, (int)value);
            return section;
        }

        var pos = EquipmentConst.GetEquipSvrPosBySubType(row.SUB_TYPE);
        var store = GameDataManager.BuildEquip;
        var record = Record(pos, other);
        var breakRow = BuildEquipData.GetRefineryBreakRow(
            BuildEquipData.GetExtraValue(record, BuildEquipData.RefineryBreakKey)
        );
        var refined = other ? BuildEquipData.ReadRefined(record) : store.GetRelfineryHotfixPro(pos);
        foreach (var entry in refined ?? [])
        {
            if (entry.Att?.FirstOrDefault() is { Key: > 0 } pair)
                AddPlain(section, pair.Key, BuildEquipData.RaiseByBreak(breakRow, pair.Value));
        }

        return section;
    }
}
