namespace QK;

/// <summary>
/// The player's holy equipment as the server reported it: each piece's upgrade level (0 until it is activated), its
/// star and one soul value per attribute, in hundredths of a percent. Only the holy-equipment system writes it.
/// </summary>
public partial class Pad_HolyEquipData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    private const int SearchStart = 999999;

    /// <summary>The pieces that the server reported, by piece id.</summary>
    public Dictionary<int, HoleyEquipInfo> HolyEquipInfos { get; } = new(100);

    /// <summary>The catalogue by page, pages in the order of their first row and rows in table order.</summary>
    public Dictionary<int, List<Config_shengqi_fuling>> PageData { get; } = new(50);

    public void InitData()
    {
        CServicesPlayer.SendShengqiGetInfo();
        InitFulingData();
    }

    public void InitFulingData()
    {
        PageData.Clear();
        foreach (var row in LoadConfigManager.ShengqiFulingContainer?.list ?? [])
        {
            if (!PageData.TryGetValue(row.PAGE, out var page))
                PageData[row.PAGE] = page = new(100);
            page.Add(row);
        }
    }

    private HoleyEquipInfo? Info(int id) => HolyEquipInfos.GetValueOrDefault(id);

    public int GetUpgradeLvlByID(int id) => Info(id)?.Lvl ?? 0;

    public bool IsActiveByID(int id) => GetUpgradeLvlByID(id) > 0;

    public int GetStarByID(int id) => Info(id)?.Star ?? 0;

    public Config_shengqi? GetCurUpgradeData(int id) =>
        LoadConfigManager.ShengqiContainer?.dict.GetValueOrDefault((id, GetUpgradeLvlByID(id)));

    public Config_shengqi? GetNextUpgradeData(int id) =>
        LoadConfigManager.ShengqiContainer?.dict.GetValueOrDefault((id, GetUpgradeLvlByID(id) + 1));

    public int GetMaxUpgradeLevel(int id) =>
        LoadConfigManager
            .ShengqiContainer?.list.Where(row => row.ID == id)
            .Select(row => row.LEVEL)
            .DefaultIfEmpty()
            .Max()
        ?? 0;

    public Config_shengqi_star? GetCurStarData(int id) =>
        LoadConfigManager.ShengqiStarContainer?.dic.GetValueOrDefault($"{id}_{GetStarByID(id)}");

    public Config_shengqi_star? GetNextStarData(int id) =>
        LoadConfigManager.ShengqiStarContainer?.dic.GetValueOrDefault($"{id}_{GetStarByID(id) + 1}");

    /// <summary>The soul value at an attribute position; 0 past the piece's values.</summary>
    public int GetFulingPercent(int id, int position) =>
        Info(id)?.Fuling is { } values && position >= 0 && position < values.Count ? values[position] : 0;

    /// <summary>The smallest soul value; values from 999999 on never count, and no values give 0.</summary>
    public int GetFulingMinValue(int id)
    {
        if (Info(id)?.Fuling is not { Count: > 0 } values)
            return 0;

        var least = SearchStart;
        foreach (var value in values)
            least = Math.Min(least, value);
        return least == SearchStart ? 0 : least;
    }

    /// <summary>Whether every soul value stands at the threshold; true for a piece never reported.</summary>
    public bool IsFulingTupo(int id, int value) =>
        Info(id) is not { } info || (info.Fuling.Count > 0 && info.Fuling.TrueForAll(soul => soul == value));

    public int GetUpgradeFightValue(int id) => GetCurUpgradeData(id) is { } row ? Combat(row.PRO) : 0;

    public int GetStarFightValue(int id) => GetCurStarData(id) is { } row ? Combat(row.PRO) : 0;

    /// <summary>
    /// Each attribute position counts its base value raised by half a percent for each percent of soul; a position
    /// without soul counts nothing.
    /// </summary>
    public int GetFulingFightValue(int id)
    {
        if (LoadConfigManager.ShengqiFulingContainer?.dic.GetValueOrDefault(id) is not { } row)
            return 0;

        var total = 0;
        var positions = row.PRO.Split(';');
        for (var i = 0; i < positions.Length; i++)
        {
            var parts = positions[i].Split(',');
            if (
                parts.Length < 2
                || LoadConfigManager.FighterPropertyContainer?.dict.GetValueOrDefault(parts[0].ToInt()) is not { } rate
            )
                continue;

            var percent = GetFulingPercent(id, i) / 100f;
            var infused = percent > 0 ? (int)(parts[1].ToInt() * (1 + percent * 0.005f)) : 0;
            total += (int)(rate.BATTLE_RATE * infused);
        }

        return total;
    }

    public int GetTotalFightValue(int id) => GetUpgradeFightValue(id) + GetStarFightValue(id) + GetFulingFightValue(id);

    /// <summary>
    /// What activates a piece: another piece's level, or one item. Here the item is counted in the main bag; the
    /// feature module counts every pack.
    /// </summary>
    public HolyEquipCost? GetActiveItem(int id) =>
        ActiveCost(id, itemId => PadDataManager.bagPacks?.GetItemNum(itemId) ?? 0);

    internal HolyEquipCost? ActiveCost(int id, Func<int, int> owned)
    {
        if (LoadConfigManager.ShengqiContainer?.dict.GetValueOrDefault((id, 1)) is not { } row)
            return null;

        if (string.IsNullOrEmpty(row.COST_ITEM))
        {
            return new HolyEquipCost
            {
                CostLimit = GetUpgradeLvlByID(row.NEED_ID) >= row.NEED_LEVEL,
                CostStr = string.Format(
                    GameHelper.GetLanText("HolyEquip", "ActiveCostDes"),
                    GameHelper.GetLanText("HolyEquip", $"Name{row.NEED_ID}"),
                    row.NEED_LEVEL
                ),
            };
        }

        var cost = new HolyEquipCost { CostItem = [] };
        if (row.COST_ITEM.Split(',') is [var item, var count, ..])
        {
            cost.CostItem.Add(ItemHelper.CreatSpecialItemBi(item.ToInt(), count.ToInt()));
            cost.CostLimit = owned(item.ToInt()) >= count.ToInt();
        }

        return cost;
    }

    private static int Combat(string? pro) => AttrHelper.GetCombat(AttrHelper.GetAtt(pro));
}

/// <summary>One holy piece's state: its upgrade level (0 = not active), star and soul values.</summary>
public sealed class HoleyEquipInfo
{
    public int ID { get; set; }

    public int Lvl { get; set; }

    public int Star { get; set; }

    public List<int> Fuling { get; set; } = new(10);

    public static HoleyEquipInfo From(ShengqiInfo info) =>
        new()
        {
            ID = info.Id,
            Lvl = info.Level,
            Star = info.Star,
            Fuling = [.. info.Fuling],
        };
}

/// <summary>What activates a holy piece: met or not, and either a text naming another piece or the items it takes.</summary>
public sealed class HolyEquipCost
{
    public bool CostLimit { get; set; }

    public string CostStr { get; set; } = "";

    public List<BagItem>? CostItem { get; set; }
}
