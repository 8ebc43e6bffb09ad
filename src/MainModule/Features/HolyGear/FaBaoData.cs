/// <summary>
/// The player's magic weapons and their souls as the server reported them, with the materials that raise them, and
/// the answers that the magic-weapon tab and its pages ask: active or not, level, star, rows and combat power.
/// </summary>
public partial class FaBaoData
{
    private const int StrongCostConstant = 422;
    private const int SoulCostConstant = 423;

    /// <summary>The active weapons by magic weapon id; a weapon is active exactly when it has an entry.</summary>
    public Dictionary<int, MagicWeaponInfo> MagicWeaponInfos { get; } = [];

    /// <summary>The records, refilled from the map after every answer.</summary>
    public List<MagicWeaponInfo> WeaponList { get; } = [];

    /// <summary>Soul id to its level.</summary>
    public Dictionary<int, int> MagicSoulInfos { get; } = [];

    /// <summary>The soul ids in the order of their constant.</summary>
    public List<int> SoulList { get; } = [];

    /// <summary>The items that a weapon's level is fed with.</summary>
    public List<int> StrongCost { get; } = [];

    /// <summary>Soul id to the item that raises it.</summary>
    public Dictionary<int, int> MagicSoul { get; } = [];

    public void InitData()
    {
        StrongCost.Clear();
        MagicSoul.Clear();
        SoulList.Clear();
        StrongCost.AddRange(GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(StrongCostConstant)));
        foreach (var pair in ConstantText.Groups(LoadConfigManager.GetCommonConstantExt(SoulCostConstant) ?? ""))
        {
            if (pair.Length < 2)
                continue;

            var soul = pair[0].ToInt();
            SoulList.Add(soul);
            MagicSoul.TryAdd(soul, pair[1].ToInt());
        }
    }

    public Config_magic_weapon_active? GetActiveData(int magicWeaponID) =>
        LoadConfigManager.MagicWeaponActiveContainer?.dict.GetValueOrDefault(magicWeaponID);

    /// <summary>What activates the weapon; the items are counted in the main bag here, in every pack by the feature module.</summary>
    public MagicWeaponCost? GetActiveItem(int magicWeaponID) =>
        ActiveCost(magicWeaponID, itemId => PadDataManager.bagPacks?.GetItemNum(itemId) ?? 0);

    internal MagicWeaponCost? ActiveCost(int magicWeaponID, Func<int, int> owned)
    {
        if (GetActiveData(magicWeaponID) is not { } row)
            return null;

        var cost = new MagicWeaponCost();
        if (string.IsNullOrEmpty(row.COST_ITEM))
            return cost;

        cost.CostItem = [];
        if (row.COST_ITEM.Split(',') is not [var item, var count, ..])
            return cost;

        cost.CostItem.Add(ItemHelper.CreatSpecialItemBi(item.ToInt(), count.ToInt()));
        cost.CostLimit = owned(item.ToInt()) >= count.ToInt();
        return cost;
    }

    public bool IsActiveByID(int magicWeaponId) => MagicWeaponInfos.ContainsKey(magicWeaponId);

    public int GetUpgradeLvlByID(int magicWeaponId) => MagicWeaponInfos.GetValueOrDefault(magicWeaponId)?.Lvl ?? 0;

    public int GetStarByID(int magicWeaponID) => MagicWeaponInfos.GetValueOrDefault(magicWeaponID)?.Star ?? 0;

    public Config_magic_weapon_level? GetCurUpgradeData(int magicWeaponID) =>
        LoadConfigHelper.GetMagicWaponLevelData(magicWeaponID, GetUpgradeLvlByID(magicWeaponID));

    public Config_magic_weapon_level? GetNextUpgradeData(int magicWeaponID) =>
        LoadConfigHelper.GetMagicWaponLevelData(magicWeaponID, GetUpgradeLvlByID(magicWeaponID) + 1);

    public Config_magic_weapon_star? GetCurStarData(int magicWeaponID) =>
        LoadConfigHelper.GetMagicWaponStarData(magicWeaponID, GetStarByID(magicWeaponID));

    public Config_magic_weapon_star? GetNextStarData(int magicWeaponID) =>
        LoadConfigHelper.GetMagicWaponStarData(magicWeaponID, GetStarByID(magicWeaponID) + 1);

    public int GetMaxUpgradeLevel(int magicWeaponID) =>
        LoadConfigManager
            .MagicWeaponLevelContainer?.list.Where(row => row.MAGIC_WEAPON_ID == magicWeaponID)
            .Select(row => row.LEVEL)
            .DefaultIfEmpty()
            .Max()
        ?? 0;

    public int GetSoulLvlByID(int magicSoulId) => MagicSoulInfos.GetValueOrDefault(magicSoulId);

    public int GetSoulMaxLevel(int magicSoulId) =>
        LoadConfigManager.MagicWeaponSoulContainer?.dict.GetValueOrDefault(magicSoulId)?.Count ?? 0;

    public bool IsSoulUpgradeMax(int magicSoulId) => GetSoulLvlByID(magicSoulId) >= GetSoulMaxLevel(magicSoulId);

    public int GetActiveValue(int magicWeaponID) =>
        IsActiveByID(magicWeaponID) && GetActiveData(magicWeaponID) is { } row ? Combat(row.PRO) : 0;

    public int GetUpgradeFightValue(int magicWeaponID) =>
        GetCurUpgradeData(magicWeaponID) is { } row ? Combat(row.PRO) : 0;

    public int GetStarFightValue(int magicWeaponID) => GetCurStarData(magicWeaponID) is { } row ? Combat(row.PRO) : 0;

    public int GetTotalFightValue(int magicWeaponID) =>
        GetActiveValue(magicWeaponID) + GetUpgradeFightValue(magicWeaponID) + GetStarFightValue(magicWeaponID);

    private static int Combat(string? pro) => AttrHelper.GetCombat(AttrHelper.GetAtt(pro));
}

/// <summary>One active magic weapon.</summary>
public sealed class MagicWeaponInfo
{
    public int ID { get; set; }

    public int MagicWeaponID { get; set; }

    public int Lvl { get; set; }

    public int Star { get; set; }

    public int Exp { get; set; }

    public static MagicWeaponInfo From(PlayerMagicWeaponMessage message) =>
        new()
        {
            ID = message.ID,
            MagicWeaponID = message.MagicWeaponID,
            Lvl = message.Level,
            Star = message.StarLevel,
            Exp = message.Exp,
        };
}

/// <summary>What activates a magic weapon, and whether the player holds it.</summary>
public sealed class MagicWeaponCost
{
    public bool CostLimit { get; set; }

    public string CostStr { get; set; } = "";

    public List<BagItem>? CostItem { get; set; }
}
