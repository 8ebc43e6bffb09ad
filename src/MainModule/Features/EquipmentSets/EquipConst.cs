/// <summary>How the numbers of an equipment slot relate, and which items are which kind of equipment.</summary>
public static partial class EquipConst
{
    public static readonly int EQUIP_SUBTYPE_SOUL_STONE_7 = 18008;
    public static readonly int EQUIP_SUBTYPE_SOUL_STONE_8 = 18009;
    public static readonly int EQUIP_SUBTYPE_SOUL_STONE_8_ID = 2480;
    public static readonly Dictionary<int, int> NowCachePro = [];
    public static readonly Dictionary<int, int> CacheHunShiProInfo = [];
    /// <summary>
    /// Doubles as the mark of whether the setting has been read: bAsuraEquipEffectShow fills it
    /// while it is empty, so clearing it makes the next call read the row again.
    /// </summary>
    public static readonly List<int> CacheEffectItemId = [];

    /// <summary>
    /// Takes the first slot row of the subtype and gives 0 when there is none;
    /// EquipmentConst.GetEquipSvrPosBySubType gives -1 for the same miss, so a caller's check must
    /// match the one it uses.
    /// </summary>
    public static int GetEquipSvrPosBySubType(int subType) =>
        EquipmentConst.Slot(row => row.SUB_TYPE == subType)?.POS ?? 0;

    public static int GetHolyEquipPosBySubType(int subType) => GetEquipSvrPosBySubType(subType);

    /// <summary>
    /// The pack is matched as well as the subtype, so a row of the same subtype in another pack
    /// cannot answer first.
    /// </summary>
    public static int GetSuitEquipExcelPosBySubType(int subType) =>
        EquipmentConst
            .Slot(row => row.LOCATION == (int)BagConst.BagLocation.LOCATION_WEARHOLYFURNISH && row.SUB_TYPE == subType)
            ?.POS
        ?? 0;

    /// <summary>
    /// Works by offset without the slot table: the weapon subtype gives SIGNET_SVR_POS_WEAPON, and
    /// a subtype 2 above it gives the position 2 above. Both enums must therefore keep the same
    /// order without gaps; a subtype outside the range gives 0.
    /// </summary>
    public static int GetSuitEquipSvrPosBySubType(int subType) =>
        (SuitEquipType)subType is >= SuitEquipType.SIGNET_SUBTYPE_WEAPON and <= SuitEquipType.SIGNET_SUBTYPE_BRACERS
            ? subType - (int)SuitEquipType.SIGNET_SUBTYPE_WEAPON + (int)SuitEquipType.SIGNET_SVR_POS_WEAPON
            : 0;

    /// <summary>
    /// The same offset rule from EQUIP_SUBTYPE_FASHEN_1 to EQUIP_POS_FASHEN_1, with 0 outside the
    /// range.
    /// </summary>
    public static int GetAscensionPosBySubType(int subType) =>
        (AscensionEquipType)subType
            is >= AscensionEquipType.EQUIP_SUBTYPE_FASHEN_1
                and <= AscensionEquipType.EQUIP_SUBTYPE_FASHEN_30
            ? subType - (int)AscensionEquipType.EQUIP_SUBTYPE_FASHEN_1 + (int)AscensionEquipType.EQUIP_POS_FASHEN_1
            : 0;

    /// <summary>
    /// The fallback 2 also answers for subtypes that are no signet at all, so it does not prove
    /// that the piece is one.
    /// </summary>
    public static int GetSignetStrengthenTypeBySubType(int subType) =>
        (SuitEquipType)subType
            is SuitEquipType.SIGNET_SUBTYPE_HEADHAT
                or SuitEquipType.SIGNET_SUBTYPE_CLOTHES
                or SuitEquipType.SIGNET_SUBTYPE_SHOES
                or SuitEquipType.SIGNET_SUBTYPE_NECKLACE
                or SuitEquipType.SIGNET_SUBTYPE_TAIL
            ? 3
            : 2;

    /// <summary>The grade of a holy furnishing's position, from its digits; 0 for a position outside that numbering.</summary>
    public static int GetHolyEquipZzLevelByPos(int pos) =>
        $"{pos - 11}" is [>= '0' and <= '9', var digit, ..] ? (digit - '0' + 2) % 10 : 0;

    /// <summary>The cell of a holy furnishing on the page of a grade; 0 when it belongs on another page.</summary>
    public static int GetSuitEquipNewSvrPosBySubType(int subType, int itemGrade, int wantedGrade) =>
        itemGrade == wantedGrade
            ? EquipmentConst.Slot(row => row.SUB_TYPE == subType && GetHolyEquipZzLevelByPos(row.POS) == itemGrade)?.POS
                % 10
                ?? 0
            : 0;

    /// <summary>
    /// Subtypes 18008 and 18009 are turned away even when the item's type is SoulStone.
    /// </summary>
    public static bool IsSoulStoneEquip(int type, int subType) =>
        type == ItemType.SoulStone && subType != EQUIP_SUBTYPE_SOUL_STONE_7 && subType != EQUIP_SUBTYPE_SOUL_STONE_8;

    public static bool bAsuraEquip(int type, int subType) =>
        type == ItemType.Shura && LoadConfigManager.ShuraContainer.subtypeList.Contains(subType);

    public static bool bAsuraSpDecompose(int type, int subType) =>
        type == ItemType.Growth && subType == ItemSubType.ShuraShard;

    /// <summary>Whether a weapon-soul item shows the recolouring effect.</summary>
    public static bool bAsuraEquipEffectShow(int itemId)
    {
        // Parsed once and kept. A missing row leaves the list empty, so the look-up is tried again
        // on the next call and the answer meanwhile is false.
        if (
            CacheEffectItemId.Count == 0
            && LoadConfigManager.generalContainer.dict.TryGetValue("xiuluohuancaieffect", out var row)
        )
            CacheEffectItemId.AddRange(GameHelper.StrToIntList(row.VALUE).Distinct());

        return CacheEffectItemId.Contains(itemId);
    }

    // The soul-stone look-ups give fixed answers unless the feature module patches them.
    public static int GetHunShiEquipPosByHunShiSubType(int subType, string pro) => -1;

    public static int GetHunShiOpenPosNum() => 0;

    public static int GetHaveHunShiEquip(int type) => 0;

    public static bool GetHaveHunShiEquipByPos(int pos) => false;

    /// <summary>
    /// Hands out the shared dictionary itself, so whatever a caller changes in it stays changed for
    /// the others.
    /// </summary>
    public static Dictionary<int, int> GetAllHunShiEquipProDic() => CacheHunShiProInfo;

    public static bool CanPutOnHunShiPro(string pro) => true;
}
