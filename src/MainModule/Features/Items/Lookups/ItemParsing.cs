namespace QK;

/// <summary>Turns reward and cost entries (see <see cref="ItemEntryKind"/>) into items that can be shown.</summary>
public static class ItemParsing
{
    private static List<Config_item>? mEquipList;
    private static List<Config_item>? mFashionClipList;

    /// <summary>Null for a malformed entry, and a blank item when no equipment of an entry suits the character.</summary>
    public static BagItem? GetBagItem(int[] data) =>
        GetBagItemByList([.. data])
        ?? (data is [ItemEntryKind.FirstSuiting, ..] || IsEquipment([.. data]) ? BagItem.Of(0, 0) : null);

    public static BagItem? GetBagItem(string[] data) => GetBagItemByList(GameHelper.StrArrayToIntList(data));

    /// <summary>The item of an entry, made in <paramref name="itemOrigin"/> if that is given.</summary>
    public static BagItem? GetBagItemByList(List<int> data, BagItem? itemOrigin = null)
    {
        BagItemEntity.ClearBagItem(itemOrigin);
        if (Resolve(data) is not var (id, count, bound))
            return IsEquipment(data) ? itemOrigin : null;

        var item = itemOrigin ?? BagItem.Of(0);
        item.SetBagitem(id, count);
        item.ItemId = id;
        item.IsBinding = bound;
        return item;
    }

    /// <summary>The items of a common reward; an entry that gives nothing leaves its place null.</summary>
    public static BagItem?[]? GetItemByID(int id) =>
        LoadConfigManager.CommonRewardContainer.dict.TryGetValue(id, out var row)
            ? [.. row.REWARD.Split(';').Select(entry => GetBagItem(entry.Split(',')))]
            : null;

    /// <summary>The entries of a common reward, given by its id or by choices of "id,career,sex".</summary>
    public static List<List<int>>? GetIntList2d_BagItems(string commonreward)
    {
        if (!commonreward.Contains(';'))
            return GetIntList2d_ItemByID(commonreward);

        var choice = GameHelper
            .StrToIntList2d(commonreward)
            .Find(entry => entry is [_, var career, var sex] && ItemFit.Career(career) && ItemFit.Sex(sex));
        return choice is null ? null : GetIntList2d_ItemByID($"{choice[0]}");
    }

    public static List<List<int>> GetIntList2d_ItemByID(string id) =>
        GameHelper.StrToIntList2d(LoadConfigManager.CommonRewardContainer.dict.GetValueOrDefault(id.ToInt())?.REWARD);

    /// <summary>Whether an entry applies to the main character: only equipment can fail to.</summary>
    public static bool IsAccordWithItemCondition(List<int> data) =>
        data is [not ItemEntryKind.Equipment, ..]
        || LoadConfigManager.equipmentList.Exists(row =>
            IsDescribedBy(row, data) && PadDataManager.characterInfo.ZzLevel >= row.ZZ_LEVEL
        );

    public static List<Config_item> GetEquipList() =>
        Refill(mEquipList ??= [], [ItemType.Equipment, ItemType.HolyEquipment]);

    public static List<Config_item> GetFashionOrEquipClipList() =>
        Refill(
            mFashionClipList ??= [],
            [ItemType.Equipment, ItemType.HolyEquipment, ItemType.Fashion, ItemType.Growth, ItemType.Clip]
        );

    public static void ClearEquipList() => mEquipList = null;

    public static void ClearFashionClipList() => mFashionClipList = null;

    /// <summary>The markup that gives "{0}" the colour of a quality.</summary>
    public static string GetItemColorbyQual(int qual) => KnownColourFormat(qual);

    internal static string KnownColourFormat(int qual) =>
        qual switch
        {
            1 => "[color=#FFFFFF]{0}[/color]",
            2 => "[color=#4B9647]{0}[/color]",
            3 => "[color=#16B3FF]{0}[/color]",
            4 => "[color=#bc60ec]{0}[/color]",
            5 => "[color=#f09800]{0}[/color]",
            6 => "[color=#E62E1B]{0}[/color]",
            7 => "[color=#fd549f]{0}[/color]",
            _ => "",
        };

    private static bool IsEquipment(List<int> data) =>
        data is [ItemEntryKind.Equipment or ItemEntryKind.RolledEquipment, _, _, _, _, _, ..];

    private static bool IsDescribedBy(Config_item row, List<int> data) =>
        data is [_, var level, var quality, var subType, ..]
        && row.LEVEL == level
        && row.QUALITY == quality
        && row.SUB_TYPE == subType;

    private static (int Id, int Count, int Bound)? Resolve(List<int> data)
    {
        switch (data)
        {
            case [ItemEntryKind.Currency, var currency, var count, ..]:
                return (GameHelper.GetCurrencyItemId(currency), count, 0);
            case [ItemEntryKind.Item, var id, var count, .. var rest]:
                return (id, count, rest.FirstOrDefault());
            case [ItemEntryKind.Equipment or ItemEntryKind.RolledEquipment, _, _, _, var count, var bound, ..]:
                return GetEquipList().Find(row => IsDescribedBy(row, data)) is { } piece
                    ? (piece.ITEM_ID, count, bound)
                    : null;
            case [ItemEntryKind.FirstSuiting, .. var ids, var count, var bound]:
                var suiting = GetFashionOrEquipClipList();
                var first = ids.Find(id => suiting.Exists(row => row.ITEM_ID == id));
                return first != 0 ? (first, count, bound) : null;
            default:
                return LoadConfigManager.GetItemInfoDataByList(data) is { } reward
                    ? (reward.Id, reward.Num, reward.IsBnd ? 1 : 0)
                    : null;
        }
    }

    private static List<Config_item> Refill(List<Config_item> list, int[] types)
    {
        list.Clear();
        list.AddRange(
            LoadConfigManager.ItemContainer.list.Where(row =>
                types.Contains(row.TYPE) && FitsPath(row) && ItemFit.Person(row)
            )
        );
        return list;
    }

    // Before the first transfer, both transfer careers that the career leads to still count.
    private static bool FitsPath(Config_item row)
    {
        var me = PadDataManager.characterInfo;
        return ItemFit.TransferCareer(row) || (me.ZzCAREER < 1 && row.ZZ_CAREER - me.CAREER * 10 is 1 or 2);
    }
}
