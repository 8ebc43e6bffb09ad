public static partial class ItemHelper
{
    private static readonly List<BaseItemInfo> tmplist = [];

    /// <summary>The items of pairs of id and count; anything that is no pair is skipped.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(pairs))]
    public static List<BagItem>? GetListItemByStr(List<List<int>>? pairs) =>
        pairs?.Where(pair => pair is [_, _]).Select(pair => StackOf(pair[0], pair[1])).ToList();

    /// <summary>The items of "id,count;id,count"; null for an empty text or "0".</summary>
    public static List<BagItem>? GetListItemByStr(string? text) => GetListItemByStr(PairsOf(text));

    public static List2DInfo?[]? GetItemByList2D(List<List<int>>? pairs) =>
        pairs?.Select(pair => pair is [var key, var value, ..] ? new List2DInfo(key, value) : null).ToArray();

    public static BaseItemInfo?[]? GetItemByString(string? text) =>
        PairsOf(text)
            ?.Select(pair =>
                pair is [var id, var count] ? new BaseItemInfo { tpid = (uint)id, cnt = (uint)count } : null
            )
            .ToArray();

    /// <summary>The result is overwritten by the next call of either form.</summary>
    public static List<BaseItemInfo>? GetTempBaseItemInfoList(List<List<int>>? pairs) =>
        pairs is null or [] ? null : RefillTemporary(pairs.Where(pair => pair is [not 0, not 0]));

    public static List<BaseItemInfo>? GetTempBaseItemInfoList(string? text) =>
        PairsOf(text) is { } pairs ? RefillTemporary(pairs.Where(pair => pair is [_, _])) : null;

    /// <summary>The items of reward entries, such as "0,1,500;1,112101,3".</summary>
    public static List<BagItem> GetRechargeInfo(string? text) =>
        GetRechargeInfo([
            .. (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries).Select(GameHelper.StrToIntList),
        ]);

    public static List<BagItem> GetRechargeInfo(List<List<int>> entries) =>
        [.. entries.Select(entry => ItemParsing.GetBagItemByList(entry)).OfType<BagItem>()];

    public static BagItem? GetFirstRechargeInfo(string? text) => GetRechargeInfo(text).FirstOrDefault();

    /// <summary>An amount of a currency, as an item.</summary>
    public static BagItem CreatSpecialItemBi(int currencyType, int count) =>
        BagItem.Of(GameHelper.GetCurrencyItemId(currencyType), count);

    private static List<List<int>>? PairsOf(string? text) =>
        text is null or "" or "0" ? null : GameHelper.StrToIntList2d(text);

    private static BagItem StackOf(int itemId, int count)
    {
        var item = BagItem.Of(itemId, count);
        item.ItemId = itemId;
        return item;
    }

    private static List<BaseItemInfo> RefillTemporary(IEnumerable<List<int>> pairs)
    {
        tmplist.Clear();
        tmplist.AddRange(pairs.Select(pair => new BaseItemInfo { tpid = (uint)pair[0], cnt = (uint)pair[1] }));
        return tmplist;
    }
}
