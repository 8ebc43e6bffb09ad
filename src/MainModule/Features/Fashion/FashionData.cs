using System.Globalization;

namespace QK;

/// <summary>
/// The character's fashions: the owned records as the server last sent them, what is worn for each fashion type,
/// countdowns of timed fashions, the wardrobe the pad shows, the suits and the attributes of what is active. The
/// fashion system writes it from the server's messages; the wardrobe, the model builder and the bag read it.
/// </summary>
public partial class FashionData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    /// <summary>The fashion types run from 1 to this; each has one worn slot.</summary>
    public const int TypeCount = 17;

    public const int FootprintType = 16;

    /// <summary>The grid of the wardrobe puts the worn fashion first.</summary>
    private const int WornSortKey = -300;

    private const int RedSortKey = -1;
    private const int PerMille = 1000;

    public int UseStepBuffId { get; private set; }

    public bool RecoverAutoGame { get; set; }

    public bool RecoverAiRun { get; set; }

    public allPlayerFashionData PFdata { get; } = new();

    /// <summary>The records with an end time, by fashion id.</summary>
    public Dictionary<int, playerFashionMsg> playerFashionTime { get; } = [];

    /// <summary>The worn fashion of each type, at the type less 1.</summary>
    public int[] equipFashionId = new int[TypeCount];

    private Dictionary<int, float> _curAllAtt = [];

    /// <summary>The wardrobe: sub type to type to the rows the character may see, in table order until sorted.</summary>
    private readonly SortedDictionary<int, OrderedMap<int, List<Config_fashion>>> _showList = [];

    public FashionShowInfo FashionMsg { get; } = new();

    private OrderedMap<int, List<Config_fashion>> _showFashionGroup = new();

    public List<Config_fashion> finData { get; } = [];

    /// <summary>The fashions that carry a red dot on the wardrobe.</summary>
    public List<int> RedList { get; } = [];

    /// <summary>The fashions the latest check found run out.</summary>
    public List<int> _dueId { get; } = [];

    private List<FashionSuit>? _fashionSuitList;

    /// <summary>Set by the bag when a fashion item is used; the change list dresses a new fashion by itself.</summary>
    public Action<int>? AutoDressOnAC { get; set; }

    public List<FashionSuit> FashionSuit
    {
        get
        {
            if (_fashionSuitList is null)
                InitData();
            return _fashionSuitList ??= [];
        }
    }

    /// <summary>Set by <see cref="InitData"/> and its replacement.</summary>
    internal List<FashionSuit>? SuitList
    {
        get => _fashionSuitList;
        set => _fashionSuitList = value;
    }

    /// <summary>Recomputes the sum of the active fashions' attributes and returns its combat value.</summary>
    public int GetFightValue()
    {
        _curAllAtt = [];
        foreach (var owned in PFdata.PFashion)
            if (owned.State is 1 or 2)
                GetAtt(owned, ref _curAllAtt);
        return AttrHelper.GetCombat(_curAllAtt);
    }

    public Dictionary<int, float>? GetFightAtt() => _curAllAtt.Count > 0 ? _curAllAtt : null;

    /// <summary>Adds one record's attributes, raised by its stars, into the sum.</summary>
    public void GetAtt(playerFashionMsg owned, ref Dictionary<int, float> sum)
    {
        if (LoadConfigHelper.GetFashion(owned.FashionID) is not { } row)
            return;

        var factor = PerMille + (LoadConfigHelper.GetFashionUplevelConfig(row.ID, owned.Level)?.MULTI_PRO ?? 0);
        sum = AttrHelper.MinusAtt(sum, AttrHelper.GetAttByList2D(row.PRO, factor));
    }

    /// <summary>The combat value of one fashion at its owned level.</summary>
    public int GetOneFashionAtt(int fashionId)
    {
        var level = PFdata.PFashion.FindLast(owned => owned.FashionID == fashionId)?.Level ?? 0;
        var sum = new Dictionary<int, float>();
        GetAtt(new playerFashionMsg { FashionID = fashionId, Level = level }, ref sum);
        return AttrHelper.GetCombat(sum);
    }

    /// <summary>Worn first, then red-dotted fashions not owned, then by the table's order key.</summary>
    public int GetSort(Config_fashion row) =>
        PFdata.PFashionDic.GetValueOrDefault(row.ID) switch
        {
            { State: 2 } => WornSortKey,
            { State: 1 } => row.IDX,
            _ when RedList.Contains(row.ID) => RedSortKey,
            _ => row.IDX,
        };

    public static int SortFashion(Config_fashion a, Config_fashion b) =>
        PadDataManager._fasionData.GetSort(a).CompareTo(PadDataManager._fasionData.GetSort(b));

    /// <summary>Sorts in place; rows of equal keys keep their order.</summary>
    public void SortTmp(List<Config_fashion> rows)
    {
        var sorted = rows.OrderBy(GetSort).ToList();
        rows.Clear();
        rows.AddRange(sorted);
    }

    public SortedDictionary<int, OrderedMap<int, List<Config_fashion>>> GetSortFashionData(bool refresh)
    {
        if (refresh)
            foreach (var group in _showList.Values)
            foreach (var rows in group.Values)
                SortTmp(rows);
        return _showList;
    }

    /// <summary>Makes a sub type's group the shown one; none when the sub type has no rows.</summary>
    public OrderedMap<int, List<Config_fashion>>? GetFashionLeftData(int subType)
    {
        _showFashionGroup = _showList.GetValueOrDefault(subType) ?? new();
        return _showFashionGroup.Count > 0 ? _showFashionGroup : null;
    }

    /// <summary>The shown group's rows in one sorted list, after taking the red dots afresh.</summary>
    public List<Config_fashion> GetFashionShowItemsData()
    {
        RedList.Clear();
        if (GameDataManager.Red.GetPadRedData("FashionPad") is { } red)
            foreach (var ids in red.Data.Values)
            foreach (var id in ids)
                if (id > 0 && !RedList.Contains((int)id))
                    RedList.Add((int)id);

        finData.Clear();
        foreach (var rows in _showFashionGroup.Values)
            finData.AddRange(rows);
        SortTmp(finData);
        return finData;
    }

    /// <summary>Rebuilds the wardrobe for the character's career, transfer career and sex.</summary>
    public void InitFashionInfo()
    {
        _showList.Clear();
        if (PadDataManager.characterInfo is not { } me || LoadConfigManager.FashionContainer is not { } table)
            return;

        foreach (var row in table.list)
        {
            if (!IsForCharacter(row, me))
                continue;

            if (!_showList.TryGetValue(row.SUB_TYPE, out var group))
                _showList[row.SUB_TYPE] = group = new();
            if (!group.TryGetValue(row.TYPE, out var rows))
                group[row.TYPE] = rows = [];
            rows.Add(row);
        }
    }

    private static bool IsForCharacter(Config_fashion row, MainRoleAttributeInfo me) =>
        !(row.ZZ_CAREER >= 1 && me.ZzCAREER >= 1 && row.ZZ_CAREER != me.ZzCAREER)
        && (row.CAREER == 0 || row.CAREER == me.CAREER)
        && (row.SEX == 2 || row.SEX == me.sex);

    /// <summary>Asks the server to drop each timed fashion whose time is up; again every second until it does.</summary>
    public void CheckFashionDue()
    {
        _dueId.Clear();
        foreach (var owned in playerFashionTime.Values)
        {
            if (owned.timeleft is not { } countdown || countdown.GetLeftTime() > 0)
                continue;

            CServicesFashion.SendFashionDue(owned.PlayerFashionID);
            _dueId.Add(owned.FashionID);
        }
    }

    /// <summary>Fills the worn slots from the records; of two worn records of one type the later wins.</summary>
    public void SetEquipFashionId()
    {
        Array.Clear(equipFashionId);
        foreach (var owned in PFdata.PFashion)
            if (owned is { State: 2, Type: >= 1 and <= TypeCount })
                equipFashionId[owned.Type - 1] = owned.FashionID;
        SetEquipUseStepBuffId();
    }

    public void SetEquipUseStepBuffId() =>
        UseStepBuffId =
            LoadConfigHelper.GetFashion(equipFashionId[FootprintType - 1]) is { } row
            && LoadConfigHelper.GetBuffShow(row.FASHION_SHOW) is { } show
                ? show.BUFFID
                : 0;

    public static int GetIndexOrID(Dictionary<int, playerFashionMsg> records, int playerFashionId)
    {
        foreach (var (key, owned) in records)
            if (owned.PlayerFashionID == playerFashionId)
                return key;
        return -1;
    }

    public static int GetIndexOrIDList(List<playerFashionMsg> records, int playerFashionId) =>
        records.FindIndex(owned => owned.PlayerFashionID == playerFashionId);

    /// <summary>Whether the fashion that the item shows is activated; the first such fashion owned decides.</summary>
    public bool CheckFashionIsActiveByItemId(int itemId)
    {
        foreach (var row in LoadConfigManager.FashionContainer?.list ?? [])
            if (row.ITEM_SHOW == itemId && PFdata.PFashionDic.TryGetValue(row.ID, out var owned))
                return owned.State > 0;
        return false;
    }

    /// <summary>Builds the suits, one for each suit item in table order; the feature module replaces it.</summary>
    public void InitData()
    {
        var suits = new List<FashionSuit>();
        var last = 0;
        foreach (var row in LoadConfigManager.FashionSuitContainer?.list ?? [])
        {
            if (row.SUIT_ITEMID == last)
                continue;

            last = row.SUIT_ITEMID;
            if (ChangeData(row) is { } suit)
                suits.Add(suit);
        }

        _fashionSuitList = suits;
    }

    /// <summary>One suit from a row of the suit table, with the bonuses of every row of its suit item.</summary>
    public FashionSuit? ChangeData(Config_fashion_suit? row)
    {
        if (row is null)
            return null;

        var suit = NewSuit(row);
        foreach (var bonus in LoadConfigManager.FashionSuitContainer.list)
            if (bonus.SUIT_ITEMID == row.SUIT_ITEMID)
                suit.AddPro[int.Parse(bonus.ADDNUM, CultureInfo.InvariantCulture)] = AttrHelper.GetAtt(bonus.PRO);
        suit.MinActiveNum = suit.AddPro.Count > 0 ? suit.AddPro.Keys.First() : 0;
        return suit;
    }

    /// <summary>A suit's fields but its bonuses: its name and its pieces that the character's career may wear.</summary>
    internal static FashionSuit NewSuit(Config_fashion_suit row)
    {
        var suit = new FashionSuit
        {
            SuitId = row.ID,
            SuitName = GameHelper.GetLanText("SuitName", row.SUIT_ITEMID),
            SuitItemId = row.SUIT_ITEMID,
            Type = row.TYPE,
            MaxNum = row.NUM,
        };
        suit.FemaleFashionIds.AddRange(Pieces(row.CONTENT_FEMALE));
        suit.MaleFashionIds.AddRange(Pieces(row.CONTENT_MALE));
        return suit;
    }

    private static IEnumerable<int> Pieces(string? ids)
    {
        var career = PadDataManager.characterInfo?.CAREER ?? 0;
        foreach (
            var text in (ids ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        )
            if (
                int.TryParse(text, CultureInfo.InvariantCulture, out var id)
                && LoadConfigHelper.GetFashion(id) is { } row
                && (row.CAREER == 0 || row.CAREER == career)
            )
                yield return id;
    }

    /// <summary>The pieces of a suit that the character owns, for the character's sex.</summary>
    public int GetOwnerSuitFashionNum(FashionSuit suit) =>
        suit.GetShowFashionIds(PadDataManager.characterInfo?.sex ?? 0).Count(IsOwnerSuit);

    public bool IsOwnerSuit(int fashionId) => PFdata.PFashionDic.ContainsKey(fashionId);
}
