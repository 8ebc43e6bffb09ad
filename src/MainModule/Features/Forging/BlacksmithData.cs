namespace QK;

/// <summary>
/// The item compose data: the formulas that the character may use, grouped into pages (the compose pad's tabs), types
/// (its folders) and mini types (its leaves), and the state of buying the missing materials on the way.
/// </summary>
public partial class BlacksmithData
{
    private const int SubstituteConstant = 469;
    private const int BothSexes = 2;
    private const int AnyCareer = 0;

    public int AutoBuyState;
    public bool AutoBuySelect;
    public int AutoBuySelectEndTime;
    public int AutoBuyShopNeedNewYb;
    public int AutoBuyShopNeedYb;
    public int AutoBuyShopNeedBndYb;
    public int AutoBuyMarketCount;
    public List<TradeMarketForAutoBuyMsg> TradeMarketForAutoBuyAllMsgs = [];
    public List<TradeMarketForAutoBuyMsg> TradeMarketForAutoBuyMsgs = [];
    public List<AutoBuyShopInfo> ShopForAutoBuyMsgs = [];

    private readonly List<int> _composeSelfPages = [];
    private Dictionary<int, List<int>>? _composeSelfPageTypes;
    private Dictionary<int, List<Config_compose>>? _composeSelfPageDic;
    private readonly List<int> _tempMiniTypes = [];
    private readonly List<Config_compose> _tempCofs = [];

    /// <summary>Formula ranges whose materials a substitute item can stand in for: first id, last id, substitute.</summary>
    public static List<List<int>> ComposeNeedComItems { get; private set; } = [];

    /// <summary>The material cells of the formula that the compose pad shows now.</summary>
    public static List<Hotfix_BlackSmith_NeedItemInfo> CurnNeedItemInfos { get; } = [];

    /// <summary>The pages in the order they first appeared; a page once listed stays listed.</summary>
    public List<int> ComposeSelfPages => _composeSelfPages;

    public List<int> GetComposeSelfPageTypes(int page) =>
        _composeSelfPageTypes?.GetValueOrDefault(page) is { } types ? types : [];

    /// <summary>The mini types of a page's type, in table order; the same list at every call.</summary>
    public List<int> GetComposeMiniTypeList(int page, int type)
    {
        _tempMiniTypes.Clear();
        foreach (var row in _composeSelfPageDic?.GetValueOrDefault(page) ?? [])
        {
            if (row.TYPE == type && !_tempMiniTypes.Contains(row.MINI_TYPE))
                _tempMiniTypes.Add(row.MINI_TYPE);
        }

        return _tempMiniTypes;
    }

    /// <summary>The formulas of a leaf, in table order; the same list at every call.</summary>
    public List<Config_compose> GetComposeCofList(int page, int type, int miniType)
    {
        _tempCofs.Clear();
        foreach (var row in _composeSelfPageDic?.GetValueOrDefault(page) ?? [])
        {
            if (row.TYPE == type && row.MINI_TYPE == miniType)
                _tempCofs.Add(row);
        }

        return _tempCofs;
    }

    /// <summary>Groups the formulas the character sees: of its career and sex, from its level.</summary>
    public void InitComposePageList()
    {
        _composeSelfPageTypes ??= [];
        _composeSelfPageDic ??= [];
        _composeSelfPageTypes.Clear();
        _composeSelfPageDic.Clear();
        var me = Game.CharacterInfo;
        foreach (var row in LoadConfigManager.ComposeContainer?.list ?? [])
        {
            if (row.CAREER != AnyCareer && row.CAREER != me.CAREER)
                continue;
            if (row.SEX != BothSexes && row.SEX != me.sex)
                continue;
            if (me.level < row.LEVEL)
                continue;

            if (!_composeSelfPages.Contains(row.PAGE))
                _composeSelfPages.Add(row.PAGE);
            if (!_composeSelfPageDic.TryGetValue(row.PAGE, out var formulas))
                _composeSelfPageDic[row.PAGE] = formulas = [];
            formulas.Add(row);
            if (!_composeSelfPageTypes.TryGetValue(row.PAGE, out var types))
                _composeSelfPageTypes[row.PAGE] = types = [];
            if (!types.Contains(row.TYPE))
                types.Add(row.TYPE);
        }

        ComposeNeedComItems = GameHelper.StrToIntList2d(LoadConfigHelper.GetCommonConstantExtValue(SubstituteConstant));
    }

    /// <summary>Whether any of these formulas lies on the holy-suit page.</summary>
    public bool CheckIsContainHolySuit(List<long> ids) =>
        ids.Any(id => LoadConfigManager.ComposeContainer?.dict.GetValueOrDefault((int)id)?.PAGE == 3);
}

/// <summary>One material cell of the formula on show: a fixed cost, or a place for an added material.</summary>
public sealed class Hotfix_BlackSmith_NeedItemInfo
{
    public const int FixedCost = 0;
    public const int AddedMaterial = 1;

    public int composeId;
    public int itemId;
    public int itemLv;
    public long playerBackpackID;
    public int itemNum;
    public int haveNum;
    public int needNum;
    public bool isBnd;
    public int type;
    public int showType;
    public int Grade;
}
