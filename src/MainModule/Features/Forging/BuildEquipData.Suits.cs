namespace QK;

// Forge suits: pieces activated one by one on the suit slots, counted apart for equipment and jewelry.
public partial class BuildEquipData
{
    private Dictionary<int, List<int>> _suitEquipsData = [];

    /// <summary>The active piece indexes of each suit subtype.</summary>
    public Dictionary<int, List<int>> SuitEquipsData
    {
        get => _suitEquipsData;
        set
        {
            _suitEquipsData = value;
            ForgetSuitActiveNum();
        }
    }

    /// <summary>The slots of the suit build tab, in display order.</summary>
    public int[] SuitEquipPos = [];

    public int LastSuitType = -1;
    public int LastSuitLevel;
    public int[] LastSuitActiveNum = [0, 0];

    public void InitSuitPos()
    {
        LastSuitActiveNum = [0, 0];
        SuitEquipPos = [201, 202, 203, 208, 210, 204, 205, 206, 209, 211];
        LastSuitType = -1;
    }

    /// <summary>Replaces one subtype's active pieces, as the activation reply gives them.</summary>
    public void SetActiveSuitIds(int subType, IEnumerable<int> indexes)
    {
        _suitEquipsData[subType] = [.. indexes];
        ForgetSuitActiveNum();
    }

    /// <summary>
    /// The counts are kept for the last subtype asked; any change of the active pieces drops them, so that the next
    /// question counts again instead of answering from before the change.
    /// </summary>
    private void ForgetSuitActiveNum() => LastSuitType = -1;

    public List<int>? GetActiveSuitIds(int subType) => _suitEquipsData.GetValueOrDefault(subType);

    public int GetActiveSuitNum(int subType) => GetActiveSuitIds(subType)?.Count ?? 0;

    public bool SuitIsActive(int subType, int idx) => GetActiveSuitIds(subType)?.Contains(idx) ?? false;

    public int GetActiveSuitJewelryNum(int subType)
    {
        if (GetActiveSuitIds(subType) is not { } active)
            return 0;

        var count = 0;
        foreach (var row in SuitRows)
        {
            if (row.SUIT_SUBTYPE == subType && row.IS_JEWELRY == 1)
                count += active.Count(idx => idx == row.IDX);
        }

        return count;
    }

    /// <summary>The active equipment and jewelry pieces of a subtype, in the store's own two-element array.</summary>
    private static IEnumerable<Config_forge_suit_equip> SuitRows =>
        LoadConfigManager
            .ForgeSuitContainer?.SuitDic.Values.SelectMany(byBest => byBest.Values)
            .SelectMany(byPos => byPos.Values)
        ?? [];

    public int[] GetSuitActiveNum(int subType)
    {
        if (subType == LastSuitType)
            return LastSuitActiveNum;

        LastSuitType = subType;
        var jewelry = GetActiveSuitJewelryNum(subType);
        LastSuitActiveNum[0] = GetActiveSuitNum(subType) - jewelry;
        LastSuitActiveNum[1] = jewelry;
        return LastSuitActiveNum;
    }

    public bool SuitCanActive(Config_forge_suit_equip equipData)
    {
        var active = GetSuitActiveNum(equipData.NEED_SUIT_SUBTYPE);
        return active[0] >= equipData.NEED_SUIT_CNT
            && active[1] >= equipData.NEED_SUIT_JEWELRY_CNT
            && Me.level >= equipData.MIN_LEVEL;
    }

    public string SuitCanActiveOutTip(Config_forge_suit_equip equipData)
    {
        var active = GetSuitActiveNum(equipData.NEED_SUIT_SUBTYPE);
        if (Me.level < equipData.MIN_LEVEL)
            return string.Format(GameHelper.GetLanText("BuildEquip", "SuitOpenLevelTip"), equipData.MIN_LEVEL);

        return active[1] < equipData.NEED_SUIT_JEWELRY_CNT || active[0] < equipData.NEED_SUIT_CNT
            ? GameHelper.GetLanText("BuildEquip", "SuitOpenTip")
            : "";
    }

    public List<BagItem>? GetSuitCost(Config_forge_suit_equip equipData)
    {
        var text = Me.sex == 0 ? equipData.COST_ITEM : equipData.COST_ITEM_1;
        return string.IsNullOrEmpty(text) ? null : ItemHelper.GetListItemByStr(text);
    }

    public bool SuitHaveEnoughItem(Config_forge_suit_equip equipData)
    {
        var text =
            Me.sex == 0 || (string.IsNullOrEmpty(equipData.COST_ITEM_1) && !string.IsNullOrEmpty(equipData.COST_ITEM))
                ? equipData.COST_ITEM
                : equipData.COST_ITEM_1;
        return ItemHelper.HasEngouchItem(ItemHelper.GetListItemByStr(text));
    }
}

// The tiers of the forge suits: each suit type's bonuses at piece counts, apart for equipment and jewelry pieces.
public partial class BuildEquipData
{
    private const int EquipmentTiers = 1;

    private static IEnumerable<Config_forge_suit_pro> SuitPros => LoadConfigManager.ForgeSuitProContainer?.list ?? [];

    public Config_forge_suit_pro? GetSuitProData(Config_forge_suit_equip? equipData) =>
        equipData is null ? null : SuitPros.FirstOrDefault(row => row.SUIT_SUBTYPE == equipData.SUIT_SUBTYPE);

    /// <summary>A row's tiers, piece count to attributes, for the counts above 0.</summary>
    private static Dictionary<int, Dictionary<int, float>> Tiers(Config_forge_suit_pro row, bool skipEmpty)
    {
        var tiers = new Dictionary<int, Dictionary<int, float>>();
        (int Count, string Pro)[] steps =
        [
            (row.NUM1, row.PRO1),
            (row.NUM2, row.PRO2),
            (row.NUM3, row.PRO3),
            (row.NUM4, row.PRO4),
        ];
        foreach (var (count, pro) in steps)
        {
            if (count > 0 && !(skipEmpty && string.IsNullOrEmpty(pro)))
                tiers[count] = AttrHelper.GetAtt(pro);
        }

        return tiers;
    }

    public SuitProInfo GetSuitAtt(int subType, int suitEquipActiveCnt, int suitJewelryCnt)
    {
        var info = new SuitProInfo { EquipActiveCnt = suitEquipActiveCnt, JewelryActiveCnt = suitJewelryCnt };
        foreach (var row in SuitPros.Where(row => row.SUIT_SUBTYPE == subType))
        {
            if (row.TYPE == EquipmentTiers)
                info.EquipDic = Tiers(row, false);
            else
                info.JewelryDic = Tiers(row, false);
        }

        return info;
    }

    public Dictionary<int, Dictionary<int, float>> GetSuitAllAtt(Config_forge_suit_equip? equipData) =>
        GetSuitProData(equipData) is { } row ? Tiers(row, true) : [];

    public int GetSuitAllAttCombat(Dictionary<int, Dictionary<int, float>>? att, int activeNum) =>
        att?.Where(tier => tier.Key <= activeNum).Sum(tier => AttrHelper.GetCombat(tier.Value)) ?? 0;

    public int GetSuitMaxNum(Config_forge_suit_pro? row) => 6;

    public Config_forge_suit_equip? GetSuitDataByIdx(int idx, Dictionary<int, Config_forge_suit_equip> smallDic) =>
        smallDic.Values.FirstOrDefault(row => row.IDX == idx);
}
