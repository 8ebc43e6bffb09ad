using System.Globalization;

public static partial class ItemHelper
{
    private const int TenThousand = 10_000;
    private const int HighestNamedQuality = 7;

    public static bool IsOtherCarrerEquip(BagItem item) =>
        item.ItemConfig is { TYPE: ItemType.Equipment } row && !ItemFit.Career(row);

    /// <summary>False only for common equipment that the character cannot wear at any level.</summary>
    public static bool IsSuitEquip(BagItem item) =>
        item.ItemConfig is not { TYPE: ItemType.Equipment } row
        || (ItemFit.Sex(row) && ItemFit.Career(row) && ItemFit.TransferLevel(row) && ItemFit.TransferCareer(row));

    public static bool IsSuitEquipButLevelNotEnough(BagItem item) =>
        item.ItemConfig is { TYPE: ItemType.Equipment } row
        && IsSuitEquip(item)
        && PadDataManager.characterInfo.level < row.LEVEL;

    /// <summary>Whether it is a holy furnishing that still needs a higher transfer level.</summary>
    public static bool IsSuitHolyEquip(BagItem item) =>
        item.ItemConfig is { TYPE: ItemType.HolyFurnishing } row && PadDataManager.characterInfo.ZzLevel < row.ZZ_LEVEL;

    public static bool IsSuitFeishengEquipButLevelCant(BagItem item) =>
        item.ItemConfig is { TYPE: ItemType.Feisheng } row
        && PadDataManager.AscensionData.FeishengLevel < row.EFFECT_VALUE1;

    public static bool IsSameCarrEquip(BagItem? item) =>
        item?.ItemConfig?.CAREER == PadDataManager.characterInfo.CAREER;

    public static string GetItemNameByItemId(int itemId) =>
        LoadConfigHelper.GetItemConfig(itemId) is null ? $"{itemId}" : GameHelper.GetLanText_ItemName(itemId);

    /// <summary>Six hex digits.</summary>
    public static string GetItemColorbyQual(int qual) => LoadConfigHelper.GetTextHintColor($"ItemQual_{qual}");

    /// <summary>The name of a quality's frame.</summary>
    public static string GetItemQualColorName(int qual) =>
        qual is >= 1 and <= HighestNamedQuality ? $"qual_{qual}" : "";

    /// <summary>
    /// The colour format of a quality's name. Any other name, as the seventh frame that a pet of the highest kind wears,
    /// gives white, so that the text it frames still shows.
    /// </summary>
    public static string GetItemQualFont(string qualName) =>
        qualName switch
        {
            BagConst.QUAL_LEVEL_1_SPTIE_NAME => "[color=#FFFFFF]{0}[/color]",
            BagConst.QUAL_LEVEL_2_SPTIE_NAME => "[color=#039014]{0}[/color]",
            BagConst.QUAL_LEVEL_3_SPTIE_NAME => "[color=#0087FA]{0}[/color]",
            BagConst.QUAL_LEVEL_4_SPTIE_NAME => "[color=#B000FA]{0}[/color]",
            BagConst.QUAL_LEVEL_5_SPTIE_NAME => "[color=#FA6400]{0}[/color]",
            BagConst.QUAL_LEVEL_6_SPTIE_NAME => "[color=#EB0000]{0}[/color]",
            _ => "[color=#FFFFFF]{0}[/color]",
        };

    /// <summary>A count for a cell: in full below ten thousand, else short with one decimal (19.9K).</summary>
    public static string GetSuitBagItemNum(long num) => GameHelper.ShortAmount(num, 1, TenThousand);

    /// <summary>An amount for a bar: in full below ten thousand, else short with two decimals (5M).</summary>
    public static string GetSuitBagItemNum2(long num) => GameHelper.ShortAmount(num, 2, TenThousand);

    /// <summary>Short from a thousand on, with two decimals (12.34K).</summary>
    public static string GetSuitBagItemNum3(long num) => GameHelper.ShortAmount(num);
}
