namespace QK;

// The sections of attributes that an item tip lists, in the order of an equipment tip.
public partial class ItemTipsData
{
    private const string Plain = "[color=#D0C7B1]{0}[/color]";
    private const string Coloured = "E62E1B";
    private const string BonusColour = "[color=#67fc53]{0}[/color]";

    // The attack and defence that a composed position adds for either kind of attack or defence of its piece.
    private const int CombinedAttack = 40;
    private const int CombinedDefence = 390;

    /// <summary>The contents of the last gift package asked for.</summary>
    public List<List<int>> itemPackgs = [];

    /// <summary>The sections of the last equipment asked for.</summary>
    public List<ItemAttData> itemAttData = [];

    public virtual List<ItemAttData> GetEquipAttribute(BagItem bagItem, bool onlyBase) =>
        CollectEquipAttribute(bagItem, onlyBase, null);

    /// <summary>The sections of an equipment tip; <paramref name="last"/> adds one after the others, before the decompose title.</summary>
    internal List<ItemAttData> CollectEquipAttribute(BagItem bagItem, bool onlyBase, Func<BagItem, ItemAttData?>? last)
    {
        itemAttData.Clear();
        AddIfAny(GetBaseAtt(bagItem));
        AddIfAny(GetSubsidiaryAtt(bagItem));
        if (!onlyBase)
        {
            AddIfAny(GetUplevelAtt(bagItem, false));
            AddIfAny(GetAwakeAtt(bagItem, false));
            AddIfAny(GetSoulAdd(bagItem, false));
            AddIfAny(GetInlayGem(bagItem, false));
            AddIfAny(GetJewelryUpLvlAtt(bagItem, false));
            AddIfAny(GetGhuaPro(bagItem));
            AddIfAny(GetHuancaiPro(bagItem));
            AddIfAny(GetSoulStoneAtt(bagItem));
            AddIfAny(GetFuyinUplevelAtt(bagItem));
            AddIfAny(GetMarkPro(bagItem));
            AddIfAny(GetRefinery(bagItem, false));
            AddIfAny(GetFeishengAtt(bagItem));
            AddIfAny(GetShuraStrongAtt(bagItem, false));
            AddIfAny(GetTransfromEquipAtt(bagItem));
            AddIfAny(GetTransfromEquipRefrineAtt(bagItem, false));
            AddIfAny(last?.Invoke(bagItem));
        }

        if (GetFeishengDecompose(bagItem) is { ExtraTitle.Length: > 0 } decompose)
            itemAttData.Add(decompose);

        return itemAttData;
    }

    /// <summary>The base section, or a glove rune's own.</summary>
    public ItemAttData GetItemAttribute(BagItem bagItem) =>
        bagItem.ItemConfig is { } row && IsGloveRune(row) ? GetGloveRuneAtt(bagItem) : GetBaseAtt(bagItem);

    /// <summary>What a gift package holds, a list of numbers for each entry.</summary>
    public List<List<int>> GetItemPackg(BagItem bagItem)
    {
        itemPackgs.Clear();
        if (
            bagItem.ItemConfig is { EFFECT_VALUE: not 0 } row
            && LoadConfigManager.ItemPackageContainer.dict.TryGetValue(row.EFFECT_VALUE, out var package)
        )
            itemPackgs = GameHelper.StrToIntList2d(package.ITEM_INFO);

        return itemPackgs;
    }

    /// <summary>
    /// The base attributes, each with what composing and awakening its position add to it.
    /// </summary>
    public ItemAttData GetBaseAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.BaseAtt);
        var (forging, jewelry) = PositionBonuses(bagItem);
        foreach (var pair in bagItem.ItemConfig?.PRO?.FirstOrDefault() ?? [])
        {
            if (pair.Count < 2)
                continue;

            var (id, value) = (pair[0], pair[1]);
            var bonusId = forging is null
                ? id
                : id switch
                {
                    3 or 5 => CombinedAttack,
                    4 or 6 => CombinedDefence,
                    _ => id,
                };
            section.SetData(
                string.Format(Plain, AttrHelper.GetAttName(id)),
                string.Format(Plain, AttrHelper.GetAttStrByKey(id, value))
                    + Bonus(forging, bonusId)
                    + Bonus(jewelry, bonusId)
            );
        }

        return section;
    }

    /// <summary>
    /// Whether the item's index is the position it is worn at. A piece that lies in a pack has the number of its cell
    /// there, which is no position, so the sections that a position adds are not its own.
    /// </summary>
    public static bool IsAtPosition(BagItem item) =>
        item.ItemIndex > 0
        && item.Location
            is BagConst.BagLocation.LOCATION_EQUIP
                or BagConst.BagLocation.LOCATION_PET_EQUIP
                or BagConst.BagLocation.LOCATION_WEARHOLYFURNISH
                or BagConst.BagLocation.LOCATION_FUYIN_EQUIP
                or BagConst.BagLocation.LOCATION_SOULSTONE_EQUIP
                or BagConst.BagLocation.LOCATION_FEISHENG_EQUIP
                or BagConst.BagLocation.LOCATION_FIELD_EQUIP
                or BagConst.BagLocation.LOCATION_SHURA_EQUIP;

    private static (Dictionary<int, float>? Forging, Dictionary<int, float>? Jewelry) PositionBonuses(BagItem item)
    {
        if (!IsAtPosition(item))
            return (null, null);

        var store = GameDataManager.BuildEquip;
        var record = store.GetPosInfo(item.ItemIndex);
        return (
            store.GetPosLevelAttByLevelAndPos(record.ComposeLevel, item.ItemIndex),
            store.GetLocalJewelryProBylvlAndPos(record.AwakenLevel, item.ItemIndex)
        );
    }

    private static string Bonus(Dictionary<int, float>? table, int id) =>
        table is not null && table.TryGetValue(id, out var bonus) && bonus > 0
            ? "  " + string.Format(BonusColour, $"+{AttrHelper.GetAttStrByKey(id, bonus)}")
            : "";

    public ItemAttData GetGloveRuneAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.GloveRuneAtt);
        var seen = new HashSet<int>();
        foreach (var pair in LoadConfigHelper.GetGloveRunesData(bagItem.ItemId, bagItem.GloveRuneLevel)?.PRO ?? [])
        {
            if (pair is [var id and not 0, var value] && seen.Add(id))
                AddPlain(section, id, value);
        }

        return section;
    }

    /// <summary>The rolled extra attributes of a worn or carried piece, else the best that its group can roll.</summary>
    public ItemAttData GetSubsidiaryAtt(BagItem bagItem)
    {
        if (bagItem.ItemIndex > 0 && bagItem.addProMapMsg.Count > 0)
        {
            var rolled = new ItemAttData(AttType.SubsidiaryAtt);
            foreach (var pair in bagItem.addProMapMsg)
                AddPlain(rolled, pair.Key, pair.Value);
            return rolled;
        }

        if (bagItem.ItemConfig is not { ADD_PRO_GROUP_ID: > 0 } row)
            return new ItemAttData(AttType.SubsidiaryAtt);

        var best = new ItemAttData(AttType.SubsidiaryAttMax);
        foreach (var pair in GroupMaxima(row.ADD_PRO_GROUP_ID))
            AddPlain(best, pair.Key, pair.Value);
        return best;
    }

    public ItemAttData GetGhuaPro(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.Ghua);
        foreach (var pair in bagItem.gHuaProMsg)
        {
            section.SetData(
                GameHelper.UseTextColor(Coloured, AttrHelper.GetAttName(pair.Key)),
                GameHelper.UseTextColor(Coloured, $"+{AttrHelper.GetAttStrByKey(pair.Key, pair.Value)}")
            );
        }

        return section;
    }

    public ItemAttData GetHuancaiPro(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.HuanCai);
        if (!LoadConfigManager.HuanCaiContainer.dict.TryGetValue(bagItem.HuanCaiId, out var colouring))
            return section;

        var red = $"[color=#{Coloured}]{{0}}[/color]";
        foreach (var pair in GameHelper.StrToIntList2d(colouring.HUANCAI_PRO))
        {
            if (pair.Count >= 2)
            {
                section.SetData(
                    string.Format(red, AttrHelper.GetAttName(pair[0])),
                    string.Format(red, AttrHelper.GetAttStrByKey(pair[0], pair[1]))
                );
            }
        }

        return section;
    }

    /// <summary>What the strengthening of the slot that takes a shura tool's sub-type adds.</summary>
    public ItemAttData GetShuraStrongAtt(BagItem bagItem, bool other)
    {
        var section = new ItemAttData(AttType.ShuraStrongAtt);
        if (bagItem.ItemConfig is not { TYPE: ItemType.Shura } row)
            return section;
        foreach (var (id, value) in GameDataManager.ShuraData.GetShuraWeaponStrongPro(row.SUB_TYPE))
            AddPlain(section, id, value);
        return section;
    }

    /// <summary>
    /// A holy piece's suit: its name with the pieces worn, then each step by the pieces it needs, green once reached,
    /// with the attributes that it gives. Empty for a piece of no suit.
    /// </summary>
    public ItemAttData GetHolyFunrSuitAtt(BagItem bagItem)
    {
        const int PercentFlag = 1;

        var section = new ItemAttData(AttType.HolySuitAtt);
        var holy = PadDataManager.HolyFunrnishData;
        var suit = holy.GetSuitIdByItemId(bagItem.ItemId);
        if (LoadConfigManager.SuitContainer.GetSuitAllPro(suit) is not { Count: > 0 } steps)
            return section;

        var worn = holy.GetActiveNumBySuitId(suit);
        var top = steps.Keys.Last();
        var name = GameHelper.GetLanText("HolyFurnishSubPad", $"Suit_{suit}");
        section.SetData(string.Format(Plain, $"{name} [{worn}/{top}]"), "");
        var line = 0;
        foreach (var (pieces, rows) in steps)
        {
            var colour = worn < pieces ? Plain : BonusColour;
            var state = GameHelper.GetLanText("Common", worn < pieces ? "SuitNotActive" : "SuitActive");
            section.SetData(string.Format(colour, $"[{pieces}/{top}]"), string.Format(colour, state));
            foreach (var row in rows)
            {
                if (row.data is not [_, var id, var value, ..])
                    continue;

                var attribute = AttrHelper.GetAttName(id);
                var text = row.data is [_, _, _, PercentFlag, ..]
                    ? string.Format(GameHelper.GetLanText("Common", "add"), attribute) + $"+{value * 0.1}%"
                    : $"{attribute}+{AttrHelper.GetAttStrByKey(id, value)}";
                section.SetData($"emptyIndex_{line++}", string.Format(colour, text));
            }
        }

        return section;
    }

    public ItemAttData GetSoulStoneAtt(BagItem bagItem)
    {
        var section = new ItemAttData(AttType.SoulStoneAtt);
        if (
            bagItem.SoulStoneLevel == 0
            || GameDataManager.SoulStoneData.GetSoulStoneDataByItemIDAndLevel(bagItem.ItemId, bagItem.SoulStoneLevel)
                is not { } row
            || bagItem.ItemConfig?.PRO?.FirstOrDefault()?.Any(pair => pair.Count == 2) != true
        )
            return section;

        foreach (var (id, value) in AttrHelper.GetAtt(row.PRO))
            AddPlain(section, id, (int)value);
        return section;
    }

    /// <summary>The strengthening of a transfiguration piece and its second attributes; null for any other piece.</summary>
    public ItemAttData? GetTransfromEquipAtt(BagItem bagItem) =>
        Section(AttType.TransfromEquipAtt, AttrHelper.GetTransfromEquipAtt(bagItem));

    /// <summary>What refining adds to a transfiguration piece; null for a piece that is not refined.</summary>
    public ItemAttData? GetTransfromEquipRefrineAtt(BagItem bagItem, bool other) =>
        Section(AttType.TransfromEquipRefineAtt, AttrHelper.GetTransfromEquipRefineAtt(bagItem));

    /// <summary>The attribute of a transfiguration second attribute.</summary>
    public int GetPorKey(int secondId) => AttrHelper.GetPorKey(secondId);

    private static ItemAttData? Section(AttType type, List<(int Key, int Value)>? lines)
    {
        if (lines is null)
            return null;

        var section = new ItemAttData(type);
        foreach (var (id, value) in lines)
            AddPlain(section, id, value);
        return section;
    }

    internal static void AddPlain(ItemAttData section, int id, int value) =>
        section.SetData(
            string.Format(Plain, AttrHelper.GetAttName(id)),
            string.Format(Plain, AttrHelper.GetAttStrByKey(id, value))
        );

    private void AddIfAny(ItemAttData? section)
    {
        if (section?.Count > 0)
            itemAttData.Add(section);
    }
}
