/*
 * Looks up item, title and pack-cell rows and turns reward entries into ItemInfoData for the main
 * character. An entry goes through GetItemInfoDataByList to ResolveEntry, which picks a row by the
 * entry's kind and searches the character's lists where that kind needs them. Those lists are
 * static and shared: skill books and titles stay as first drawn up until cleared, while equipment,
 * awakening and fashion lists are refilled at each access.
 */
using Reward = UtilityTools.RewardTypeConstant;

public sealed partial class LoadConfigManager
{
    private const string DefaultSkillIcon = "sk_1005";

    /// <summary>
    /// The three cell dictionaries outlive DisposeData, because they are filtered by pack location
    /// alone and not by the character.
    /// </summary>
    private static Dictionary<int, Config_bag_open>? _normalBagOpenContainer;
    private static Dictionary<int, Config_bag_open>? _soulStoneBagOpenContainer;
    private static Dictionary<int, Config_bag_open>? _farmBagOpenContainer;
    private static List<Config_item>? _skilllBookList;
    private static List<Config_item>? _equipmentList;
    private static List<Config_item>? _skillAwakenList;
    private static List<Config_item>? _fashionClipList;
    private static List<Config_title>? _titleList;

    /// <summary>
    /// Filled through GetOpenBagTypeData, where ToDictionary throws if two rows of one pack share a
    /// CELL_INDEX. Callers get the kept dictionary itself, so a write to it reaches later readers.
    /// </summary>
    public static Dictionary<int, Config_bag_open> NormalBagOpenContainer =>
        CellsOf(ref _normalBagOpenContainer, BagConst.BagLocation.LOCATION_BAG);

    public static Dictionary<int, Config_bag_open> SoulStoneBagOpenContainer =>
        CellsOf(ref _soulStoneBagOpenContainer, BagConst.BagLocation.LOCATION_SOULSTONE_BAG);

    public static Dictionary<int, Config_bag_open> FarmBagOpenContainer =>
        CellsOf(ref _farmBagOpenContainer, BagConst.BagLocation.LOCATION_FARMSTORAGE);

    /// <summary>The main character's skill books; kept until <see cref="DisposeData"/>.</summary>
    public static List<Config_item> skilllBookList =>
        _skilllBookList ??= [
            .. ItemContainer.list.Where(row =>
                row.SUB_TYPE == ItemSubType.SkillBook && ItemFit.Career(row) && ItemFit.Camp(row)
            ),
        ];

    /// <summary>The main character's titles; kept until <see cref="ClearTitleData"/>.</summary>
    public static List<Config_title> titleList =>
        _titleList ??= [.. TitleContainer.list.Where(row => ItemFit.Career(row.CAREER) && ItemFit.Sex(row.SEX))];

    /// <summary>The equipment that suits the main character now. Like the next two, it is refilled at every access.</summary>
    public static List<Config_item> equipmentList =>
        RefillSuiting(
            _equipmentList ??= [],
            row => row.TYPE is ItemType.HolyFurnishing or ItemType.Equipment or ItemType.MagicArray or ItemType.Signet
        );

    public static List<Config_item> skillAwakenList =>
        RefillSuiting(
            _skillAwakenList ??= [],
            row => row is { TYPE: ItemType.Growth, SUB_TYPE: ItemSubType.SkillAwakening }
        );

    public static List<Config_item> fashionClipList =>
        RefillSuiting(_fashionClipList ??= [], row => row.TYPE == ItemType.Fashion);

    /// <summary>How the cells of a pack are unlocked, by cell number.</summary>
    public static Dictionary<int, Config_bag_open> GetOpenBagTypeData(int type) =>
        BagOpenContainer?.list.Where(row => row.LOCATION == type).ToDictionary(row => row.CELL_INDEX) ?? [];

    public static void ClearFashionData() => _fashionClipList = null;

    /// <summary>
    /// Needed once the main character's career or sex differs, since titleList tests its rows only
    /// when it is built.
    /// </summary>
    public static void ClearTitleData() => _titleList = null;

    /// <summary>Drops the lists that were drawn up for the main character.</summary>
    public static void DisposeData()
    {
        _equipmentList = _skilllBookList = null;
        ClearFashionData();
        ClearTitleData();
    }

    public static ItemInfoData? GetItemInfoData(string? data) => GetItemInfoDataByList(GameHelper.StrToIntList(data));

    public static ItemInfoData? GetItemInfoData(List<int>? data) => GetItemInfoDataByList(data);

    /// <summary>What a reward entry (see <see cref="ItemEntryKind"/>) gives the main character; null for a malformed one.</summary>
    public static ItemInfoData? GetItemInfoDataByList(List<int>? data)
    {
        var reward = ResolveEntry(data);
        // Null passes on without a log, whether the entry was malformed or no row suited the
        // character. Titles take this test too, so a title's id must also be a key of the item
        // table.
        if (reward is null || ItemContainer.dict.ContainsKey(reward.Id))
            return reward;

        EngineLog.Error($"物品配置表不包含{reward.Id}");
        return null;
    }

    /// <summary>The contents of a package item.</summary>
    public static List<ItemInfoData> GetItemPackList(int id_) =>
        ItemContainer.dict.TryGetValue(id_, out var item)
        && ItemPackageContainer.dict.TryGetValue(item.EFFECT_VALUE, out var package)
            ? [.. GameHelper.StrToIntList2d(package.ITEM_INFO).Select(GetItemInfoDataByList).OfType<ItemInfoData>()]
            : [];

    /// <summary>
    /// The default serves both for an unknown skill and for a row whose ICON is null; an empty ICON
    /// is returned as it is.
    /// </summary>
    public static string GetSkillIcon(int baseId) =>
        SkillReleaseContainer.Dict.GetValueOrDefault(baseId)?.ICON ?? DefaultSkillIcon;

    /// <summary>
    /// The first number selects the arm and the length must fit it; null, short or unknown entries
    /// give null. An Item entry is bound only if exactly one number, a 1, follows the amount:
    /// [Item, id, 5, 1] is bound, [Item, id, 5] is not. FirstSuiting reads from both ends, so
    /// [FirstSuiting, 11, 12, 3, 1] offers ids 11 and 12, amount 3, bound. An Equipment entry's
    /// seventh number becomes AttributeId, or 0 if absent.
    /// </summary>
    private static ItemInfoData? ResolveEntry(List<int>? data) =>
        data switch
        {
            [ItemEntryKind.Currency, var currency, var amount, ..] => new()
            {
                Id = GameHelper.GetCurrencyItemId(currency),
                Num = amount,
            },
            [ItemEntryKind.Item, var id, var amount, .. var rest] => RewardOf(
                ItemContainer.dict.GetValueOrDefault(id),
                amount,
                rest is [1]
            ),
            [ItemEntryKind.SkillBook, var transferLevel, var effect, var amount, var bound, ..] => RewardOf(
                skilllBookList.Find(row => row.ZZ_LEVEL == transferLevel && row.EFFECT_VALUE == effect),
                amount,
                bound == 1
            ),
            [ItemEntryKind.Equipment, var level, var quality, var subType, var amount, var bound, .. var rest] =>
                RewardOf(
                    equipmentList.Find(row => row.LEVEL == level && row.QUALITY == quality && row.SUB_TYPE == subType),
                    amount,
                    bound == 1,
                    rest.FirstOrDefault()
                ),
            [ItemEntryKind.FirstSuiting, .. var ids, var amount, var bound] => RewardOf(
                FirstSuiting(ids),
                amount,
                bound == 1
            ),
            [ItemEntryKind.Title, _, ..] => TitleOf(data),
            _ => null,
        };

    /// <summary>
    /// Takes a null row so that a failed search in ResolveEntry ends as a null reward.
    /// </summary>
    private static ItemInfoData? RewardOf(Config_item? row, int amount, bool bound, int attributeId = 0) =>
        row is null
            ? null
            : new()
            {
                Id = row.ITEM_ID,
                Type = Reward.ITEM,
                Num = amount,
                IsBnd = bound,
                AttributeId = attributeId,
            };

    /// <summary>
    /// The order of the ids decides, not that of the lists: for ids 30 and 20, both suiting, the
    /// row of 30 wins.
    /// </summary>
    private static Config_item? FirstSuiting(List<int> ids)
    {
        // Copied once before the search, because each of these properties rescans the item table
        // whenever it is read.
        List<Config_item> suiting = [.. fashionClipList, .. equipmentList, .. skillAwakenList];
        return ids.Select(id => suiting.Find(row => row.ITEM_ID == id)).FirstOrDefault(row => row is not null);
    }

    /// <summary>
    /// Gives the first listed title open to the character, with the last number as its duration:
    /// [Title, 5, 7, 3600] gives Id 7 and Tiem 3600 if only 7 is open.
    /// </summary>
    private static ItemInfoData? TitleOf(List<int> data) =>
        data.Skip(1)
            .Where(id => titleList.Exists(title => title.TITLE_ID == id))
            .Select(id => new ItemInfoData
            {
                Id = id,
                Type = Reward.NEW_CURRENCY,
                Tiem = data[^1],
            })
            .FirstOrDefault();

    private static List<Config_item> RefillSuiting(List<Config_item> list, Func<Config_item, bool> isOfKind)
    {
        // The same list object is emptied and reused, or rows would double at each access. A
        // result held by a caller therefore changes at the next read, and reading the property
        // again while enumerating it breaks the loop.
        list.Clear();
        list.AddRange(ItemContainer.list.Where(row => isOfKind(row) && ItemFit.Transfer(row) && ItemFit.Person(row)));
        return list;
    }

    // An empty result is not kept: the table may not have loaded yet.
    private static Dictionary<int, Config_bag_open> CellsOf(
        ref Dictionary<int, Config_bag_open>? kept,
        BagConst.BagLocation pack
    ) => kept is { Count: > 0 } ? kept : kept = GetOpenBagTypeData((int)pack);
}
