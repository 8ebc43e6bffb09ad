/// <summary>The single rules by which an item's row suits the main character.</summary>
public static class ItemFit
{
    /// <summary>A row's sex or camp that suits everybody.</summary>
    public const int Either = 2;

    /// <summary>A row's transfer career that suits every transfer career.</summary>
    public const int AnyTransfer = 99;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static bool Career(int career) => career == 0 || career == Me.CAREER;

    public static bool Career(Config_item row) => Career(row.CAREER);

    public static bool Sex(int sex) => sex == Either || sex == Me.sex;

    public static bool Sex(Config_item row) => Sex(row.SEX);

    public static bool Camp(Config_item row) => row.CAMP == Either || row.CAMP == Me.camp;

    public static bool Person(Config_item row) => Career(row) && Camp(row) && Sex(row);

    public static bool TransferCareer(Config_item row) =>
        row.ZZ_CAREER is 0 or AnyTransfer || row.ZZ_CAREER == Me.ZzCAREER;

    /// <summary>A weapon from before the first transfer is no use after it.</summary>
    public static bool TransferLevel(Config_item row) =>
        row is { SUB_TYPE: ItemSubType.RightWeapon, ZZ_LEVEL: < 1 }
            ? Me.ZzLevel == row.ZZ_LEVEL
            : Me.ZzLevel >= row.ZZ_LEVEL;

    /// <summary>Whether the character has made the transfer that the row asks for, if any.</summary>
    public static bool Transfer(Config_item row) =>
        row.ZZ_CAREER < 1 || (TransferCareer(row) && Me.ZzLevel >= row.ZZ_LEVEL);

    /// <summary>The career rule for wearing: a transfer career takes the place of the career.</summary>
    public static bool Wearer(Config_item row) =>
        row switch
        {
            { ZZ_CAREER: >= 1 } => Transfer(row),
            { SUB_TYPE: ItemSubType.RightWeapon } => row.CAREER == Me.CAREER
                && row.ZZ_CAREER == Me.ZzCAREER
                && row.ZZ_LEVEL == Me.ZzLevel,
            _ => Career(row),
        };
}
