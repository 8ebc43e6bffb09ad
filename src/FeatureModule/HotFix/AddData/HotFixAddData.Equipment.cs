/*
 * Answers questions about the player's equipment by filtering the loaded config tables and the bag
 * as they stand at the time of the call, so nothing here is cached. Bag questions go through one
 * sub-type filter, and jewelry break questions through one look-up of a position's rows. Those
 * rows are read in table order, which decides the result wherever the first or last match is
 * taken. Missing tables, rows or items mostly come back as 0, null, false or an empty list.
 */
namespace QKHF;

// Better items in the bag, jewelry breaks, and the colour change of holy equipment.
public sealed partial class HotFixAddData
{
    private const int JewelryBreakLevelKey = 9;
    private const int LowestQualityToBreak = 5;

    /// <summary>The holy equipment chosen for a colour change, and its row.</summary>
    public long SelectPlayerBackPackId { get; set; }

    public Config_shengzhuang_huancai? HuancaiConfig { get; set; }

    /// <summary>The bag's items of a sub-type, best first.</summary>
    public List<BagItem> GetItemBySubType(int subtype) =>
        [.. InBag(subtype).OrderByDescending(item => item.ItemConfig!.QUALITY * 100 + item.ItemConfig!.LEVEL)];

    /// <summary>The bag id of the last item of that sub-type whose level is higher; 0 without one.</summary>
    public long GetHighQualItemPlayerBackpackId(int itemId, int subtype) =>
        HigherThan(itemId, subtype).LastOrDefault()?.PlayerBackpackID ?? 0;

    public bool IsHaveHighQualItem(int itemid, int subtype) => HigherThan(itemid, subtype).Any();

    /// <summary>
    /// Equal quality is enough but the grade must be strictly higher, so the piece never matches
    /// itself. The piece passed in must have a config row.
    /// </summary>
    public bool IsHaveHighQualityJewelry(BagItem equipMent) =>
        InBag(equipMent.ItemConfig!.SUB_TYPE)
            .Any(item =>
                item.ItemConfig!.QUALITY >= equipMent.ItemConfig!.QUALITY
                && item.ItemConfig!.GRADE > equipMent.ItemConfig!.GRADE
            );

    /// <summary>
    /// Takes the last matching row in table order, which is the highest level only while the rows
    /// ascend.
    /// </summary>
    public int GetShowJewelryMaxBeakLevel(int pos, BagItem bgi, int playerLevel) =>
        BreaksAt(pos)
            .LastOrDefault(row => row.NEED_GRADE <= bgi.ItemConfig!.GRADE && row.NEED_LEVEL <= playerLevel)
            ?.LEVEL
        ?? 0;

    public int GetJewelryBreakLevel(playerPosInfoMsg? posInfoMsg) =>
        posInfoMsg?.ExtralDataMap.FirstOrDefault(entry => entry.Key == JewelryBreakLevelKey)?.Value ?? 0;

    public bool CheckJewelryCanBreak(
        int pos,
        BagItem? bgi,
        int playerLevel,
        int lvl,
        out int nextBreakPlayerLevel,
        out bool isMax
    )
    {
        (nextBreakPlayerLevel, isMax) = (0, false);
        // Leaves both out values at 0 and false. A null item passes this test, so the out values
        // are still filled for it.
        if (bgi is { ItemConfig.QUALITY: < LowestQualityToBreak })
            return false;

        GetLocalJewelryBreakDataBylvlAndPos(pos, lvl, out var current, out var next);
        nextBreakPlayerLevel = next?.NEED_LEVEL ?? 0;
        // A level without a row of its own is not reported as the maximum, even when no next row
        // exists.
        isMax = current is not null && nextBreakPlayerLevel == 0;
        // With no item or config row the grade is null, and comparing null gives false.
        return next is not null && playerLevel >= next.NEED_LEVEL && bgi?.ItemConfig?.GRADE >= next.NEED_GRADE;
    }

    public Config_jewelry_tupo? GetLocalJewelryBreakDataByPos(int pos, int level) =>
        BreaksAt(pos).FirstOrDefault(row => row.LEVEL == level);

    /// <summary>Finds the rows of a level and of the next, and returns how many there are.</summary>
    public int GetLocalJewelryBreakDataBylvlAndPos(
        int pos,
        int posLvl,
        out Config_jewelry_tupo? data,
        out Config_jewelry_tupo? predata
    )
    {
        // Stops at the first row of the next level. With rows 1, 2, 3, 4 and level 3, it keeps row
        // 3, the next is row 4, and 2 is returned.
        List<Config_jewelry_tupo> current =
        [
            .. BreaksAt(pos).TakeWhile(row => row.LEVEL != posLvl + 1).Where(row => row.LEVEL == posLvl),
        ];
        data = current.LastOrDefault();
        predata = GetLocalJewelryBreakDataByPos(pos, posLvl + 1);
        return current.Count + (predata is null ? 0 : 1);
    }

    /// <summary>The worn holy equipment of a transfer level whose colour can be changed, or has been.</summary>
    public List<BagItem> GetShowCanHuanCaiHolyEquip(int zzLevel) =>
        [
            .. PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Values.Where(item =>
                item.ItemConfig!.ZZ_LEVEL == zzLevel
                && (HotFix_GameHelper.IsCanHolyHuancai(item.ItemId) || HotFix_GameHelper.IsHolyHuancaied(item.ItemId))
            ),
        ];

    public List<BagItem> GetHucanCaiCostList(Config_shengzhuang_huancai? config) =>
        [.. Pairs(config?.COST_ITEM ?? "").Select(cost => BagItem.Of(cost.First, cost.Second))];

    private static Config_item? ItemRow(int itemId) => LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId);

    /// <summary>
    /// Drops items without a config row, which lets callers dereference ItemConfig unchecked.
    /// </summary>
    private static IEnumerable<BagItem> InBag(int subtype) =>
        PadDataManager.bagPacks.BagItemPackIndexs.Values.Where(item => item.ItemConfig?.SUB_TYPE == subtype);

    /// <summary>
    /// An unknown item id gives an empty sequence, not every item.
    /// </summary>
    private static IEnumerable<BagItem> HigherThan(int itemId, int subtype) =>
        ItemRow(itemId) is { } row ? InBag(subtype).Where(item => item.ItemConfig!.LEVEL > row.LEVEL) : [];

    private static IEnumerable<Config_jewelry_tupo> BreaksAt(int pos) =>
        LoadConfigManagerHF.JewelryBreakContainer?.dict.GetValueOrDefault(pos) ?? [];
}
