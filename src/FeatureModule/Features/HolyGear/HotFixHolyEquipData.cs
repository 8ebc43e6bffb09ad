namespace QKHF;

/// <summary>
/// The player's hidden weapons as the server reported them, and the answers that the hidden-weapon tab asks of them
/// and of their level, star and soul tables. A weapon is active exactly when it has a record.
/// </summary>
public sealed class HotFixHolyEquipData
{
    /// <summary>Hidden-weapon id to the player's record of it.</summary>
    public Dictionary<int, PlayerHiddenWeaponMessage> HiddenWeaponDic { get; } = new(20);

    /// <summary>The character whose records these are; the table lives as long as the feature module does.</summary>
    public long PlayerId { get; set; }

    private PlayerHiddenWeaponMessage? Record(int id) => HiddenWeaponDic.GetValueOrDefault(id);

    public bool HiddenIsActiveByID(int id) => HiddenWeaponDic.Count > 0 && HiddenWeaponDic.ContainsKey(id);

    public int GetHiddenUpgradeLvlByID(int id) => Record(id)?.Level ?? 0;

    public int GetHiddenExpByID(int id) => Record(id)?.Exp ?? 0;

    public int GetHiddenGetStarByID(int id) => Record(id)?.StarLevel ?? 0;

    public int GetHiddenFuLingLvlByID(int id) => Record(id)?.FulingLevel ?? 0;

    public IList<IntIntMapMsg>? GetHiddenFuLingSoulStoneByID(int id) => Record(id)?.SoulStone;

    private static List<Config_hidden_weapon_level> LevelRows(int id) =>
        LoadConfigManagerHF.HiddenWeaponLevelContainer?.dict.GetValueOrDefault(id) ?? [];

    public Config_hidden_weapon_level? GetHiddenLevelConfigByIdAndLevel(int id, int level) =>
        LevelRows(id).Find(row => row.LEVEL == level);

    public Config_hidden_weapon_star? GetHiddenStarConfigByIdAndLevel(int id, int star) =>
        LoadConfigManagerHF.HiddenWeaponStarContainer?.list.Find(row =>
            row.HIDDEN_WEAPON_ID == id && row.LEVEL == star
        );

    public Config_hidden_weapon_fuling? GetHiddenFulingConfigByIdAndLevel(int id, int level) =>
        LoadConfigManagerHF.HiddenWeaponFulingContainer?.list.Find(row =>
            row.HIDDEN_WEAPON_ID == id && row.LEVEL == level
        );

    public int GetHiddenMaxUpgradeLevel(int id) => LevelRows(id).Select(row => row.LEVEL).DefaultIfEmpty().Max();

    /// <summary>The activation cost is the cost of the level-0 row.</summary>
    public List<BagItem>? GetHiddenActiveItem(Config_hidden_weapon_level? row) =>
        row is { LEVEL: 0 } && !string.IsNullOrEmpty(row.COST) ? ItemHelper.GetListItemByStr(row.COST) : null;

    public Dictionary<int, float> GetAllHiddenWeaponAtt(int id) =>
        GetHiddenLevelConfigByIdAndLevel(id, GetHiddenUpgradeLvlByID(id)) is { } row
            ? new(AttrHelper.GetAtt(row.PRO))
            : [];

    /// <summary>Whether the weapon has taken in as many of this stone as its soul level allows.</summary>
    public bool IsHiddenWeaponSoulUpgradeMax(int id, int itemId)
    {
        var level = GetHiddenFuLingLvlByID(id);
        if (level <= 0 || GetHiddenFulingConfigByIdAndLevel(id, level) is not { } row)
            return false;

        return GetHiddenFuLingSoulStoneByID(id)?.FirstOrDefault(stone => stone.Key == itemId) is { } absorbed
            && absorbed.Value >= row.STONE_MAX;
    }

    /// <summary>The experience that the weapon may still take in before its star stops its level.</summary>
    public int GetNextStarNeedExp(int id)
    {
        var (level, exp, star) = (GetHiddenUpgradeLvlByID(id), GetHiddenExpByID(id), GetHiddenGetStarByID(id));
        var need = 0;
        foreach (var row in LevelRows(id))
        {
            if (row.LEVEL == level)
                need += row.EXP - exp;
            else if (row.LEVEL > level && row.NEED_STAR_LEVEL <= star)
                need += row.EXP;
        }

        return need;
    }

    /// <summary>The level's and the star's attributes, and each absorbed soul stone's as often as it was absorbed.</summary>
    public int GetHiddenTotalFightValue(int id)
    {
        var total = GetHiddenLevelConfigByIdAndLevel(id, GetHiddenUpgradeLvlByID(id)) is { } level
            ? Combat(level.PRO)
            : 0;
        if (GetHiddenStarConfigByIdAndLevel(id, GetHiddenGetStarByID(id)) is { } star)
            total += Combat(star.PRO);
        foreach (var stone in GetHiddenFuLingSoulStoneByID(id) ?? [])
        {
            if (LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(stone.Key) is { } item)
                total += stone.Value * AttrHelper.GetCombat(AttrHelper.GetAttByList3D(item.PRO));
        }

        return total;
    }

    private static int Combat(string? pro) => AttrHelper.GetCombat(AttrHelper.GetAtt(pro));
}

/// <summary>One hidden-weapon request: its function and what it names.</summary>
public sealed class HiddenWeaponMsg
{
    public int Type { get; set; }

    public int HiddenWeaponId { get; set; }

    public int ItemId { get; set; }

    public int Num { get; set; }

    public List<IntintMapMsg> ItemMap { get; } = [];
}
