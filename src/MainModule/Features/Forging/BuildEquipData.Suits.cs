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
