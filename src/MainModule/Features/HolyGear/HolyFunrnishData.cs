namespace QK;

/// <summary>
/// The player's holy furnishings: the pieces of their bag (location 7) and the worn ones (location 8), and the state
/// that stays with each holy position whatever is worn there: strengthen level, refinery holes and lines, activation
/// and jewelry awakening.
/// </summary>
public partial class HolyFunrnishData
{
    public const int BagLocation = (int)BagConst.BagLocation.LOCATION_HOLYFURNISHBAG;
    public const int WornLocation = (int)BagConst.BagLocation.LOCATION_WEARHOLYFURNISH;
    private const int MostCellsConstant = 2469;
    private const int UnbuyableCellsConstant = 2470;

    /// <summary>A suit's fight soul counts from this many worn pieces.</summary>
    public const int SuitActiveCount = 10;

    private List<int>? _holyEquipPosInt;
    private Dictionary<int, List<int>>? _holyEquipPosIntDic;
    private Dictionary<int, playerPosInfoMsg> _equipPosData = new(20);
    private readonly Dictionary<int, List<int>> suitAllEqpList = new(30);
    private readonly List<int> EqpList = [];
    private int holyFurnishBagOpenCount;
    private int _holyFurnishbagMaxSize;
    private int common_2469;
    private int common_2470;

    /// <summary>Seconds until the next tidy request of the bag may be sent.</summary>
    public int refreshTime { get; set; }

    /// <summary>The refinery uses spent today.</summary>
    public int RelfineryCount { get; set; }

    /// <summary>The pieces of the holy-furnishing bag, by backpack id.</summary>
    public Dictionary<long, BagItem> HolySuitBagItemPackIndexs { get; } = new(200);

    /// <summary>The worn pieces, by backpack id; the item index of each is its holy position.</summary>
    public Dictionary<long, BagItem> HolySuitEquipmentPackIndexs { get; } = [];

    /// <summary>The holy positions, in table order.</summary>
    public List<int> HolyEquipPosInt =>
        _holyEquipPosInt ??= [
            .. LoadConfigManager
                .PosContainer.list.Where(row => row.LOCATION == WornLocation)
                .Select(row => row.POS)
                .Distinct(),
        ];

    /// <summary>The holy positions by grade − 1, in table order.</summary>
    public Dictionary<int, List<int>> HolyEquipPosIntDic
    {
        get
        {
            if (_holyEquipPosIntDic is not null)
                return _holyEquipPosIntDic;

            _holyEquipPosIntDic = [];
            foreach (var row in LoadConfigManager.PosContainer.list.Where(row => row.LOCATION == WornLocation))
                _holyEquipPosIntDic.Branch(EquipConst.GetHolyEquipZzLevelByPos(row.POS) - 1).Add(row.POS);
            return _holyEquipPosIntDic;
        }
    }

    public bool IsHolyFunrnishPos(int pos) => HolyEquipPosInt.Contains(pos);

    public bool IsHolyFunrnish(int itemIndex) => IsHolyFunrnishPos(itemIndex);

    /// <summary>The position at an index of a grade's list; 0 outside it.</summary>
    public long GetPos(int zzlevel, int index) =>
        HolyEquipPosIntDic.GetValueOrDefault(zzlevel - 1) is { } list && index >= 0 && index < list.Count
            ? list[index]
            : 0;

    public List<BagItem> GetShowHolyEquip(int zzLevel) =>
        [.. HolySuitEquipmentPackIndexs.Values.Where(item => item.ItemConfig?.ZZ_LEVEL == zzLevel)];

    public BagItem? GetItemByPos(int pos) =>
        HolySuitEquipmentPackIndexs.Values.FirstOrDefault(item => item.ItemIndex == pos);

    public BagItem? GetItemInfoFromBody(long playerBackpackId) =>
        HolySuitEquipmentPackIndexs.Values.FirstOrDefault(item => item.PlayerBackpackID == playerBackpackId);

    public BagItem? GetEquipByPlayerBackId(long playerBackpackId) =>
        HolySuitEquipmentPackIndexs.GetValueOrDefault(playerBackpackId);

    public bool GetHaveItem(long backpackId) => HolySuitBagItemPackIndexs.ContainsKey(backpackId);

    /// <summary>The lowest score among the worn pieces of a sub-type; 0 when none is worn.</summary>
    public int GetEquipTotalScoreBySubType(int subType) =>
        HolySuitEquipmentPackIndexs
            .Values.Where(item => item.ItemConfig?.SUB_TYPE == subType)
            .Select(item => item.GetBaseEquipScore())
            .DefaultIfEmpty(0)
            .Min();

    // Position state.

    /// <summary>The record of a position, made at strengthen level 0 when the server never sent one.</summary>
    public playerPosInfoMsg GetPosInfoByPos(int pos) => Entry(pos);

    public void SetAllHolyFurnishPosData(IEnumerable<playerPosInfoMsg> list)
    {
        _equipPosData.Clear();
        _equipPosData = new Dictionary<int, playerPosInfoMsg>(20);
        foreach (var entry in list)
            if (IsHolyFunrnishPos(entry.Pos))
                _equipPosData[entry.Pos] = entry;
    }

    public void SetEqpPosState(int pos, int posState) => Entry(pos).PosState = posState;

    public void SetSuccinctOpenHole(int pos, int openHoleNum) => Entry(pos).SuccinctHoleNum = openHoleNum;

    public void UpdateJewelryLevel(int pos, int lvl) => Entry(pos).AwakenLevel = lvl;

    public void SetSuccinctPro(int pos, IEnumerable<SuccinctProMsg> lines)
    {
        var entry = Entry(pos);
        var copy = lines.ToList();
        entry.SuccinctPro.Clear();
        entry.SuccinctPro.AddRange(copy);
    }

    public int GetEqpPosState(int pos) => _equipPosData.GetValueOrDefault(pos)?.PosState ?? 0;

    public int GetRelfineryProCount(int pos) => _equipPosData.GetValueOrDefault(pos)?.SuccinctPro.Count ?? 0;

    public List<SuccinctProMsg>? GetRelfineryPro(int pos) =>
        _equipPosData.GetValueOrDefault(pos) is { } entry ? [.. entry.SuccinctPro] : null;

    public bool GetProIsLock(int pos, int index) =>
        _equipPosData.GetValueOrDefault(pos)?.SuccinctPro.ElementAtOrDefault(index) is { } line
        && line.ExtralDataMap.FirstOrDefault(extra => extra.Key == 1)?.Value == 1;

    /// <summary>Attribute to value of a position's refinery lines; a repeated attribute keeps its last value.</summary>
    public Dictionary<int, float> GetPosRelfineryPro(int pos)
    {
        var lines = new Dictionary<int, float>();
        foreach (var line in _equipPosData.GetValueOrDefault(pos)?.SuccinctPro ?? [])
            lines[line.Pro] = line.Value;
        return lines;
    }

    public int GetPosRelfineryScore(int pos) =>
        _equipPosData.GetValueOrDefault(pos)?.SuccinctPro.Sum(line => AttrHelper.GetOneAttCombat(line.Pro, line.Value))
        ?? 0;

    public int GetLeftFreeRelfineryCount() => Math.Max(0, Game.GameConst.FreeHolyRelfineryMaxCount - RelfineryCount);

    public int GetHolyEquipStrongLvl() =>
        HolySuitEquipmentPackIndexs.Values.Sum(item => GetPosInfoByPos(item.ItemIndex).StrongLevel);

    private playerPosInfoMsg Entry(int pos)
    {
        if (!_equipPosData.TryGetValue(pos, out var entry))
            _equipPosData[pos] = entry = new playerPosInfoMsg { Pos = pos };
        return entry;
    }

    // Strengthening.

    /// <summary>The attributes of a strengthen level of a position, and of the level after it.</summary>
    public Dictionary<int, float> GetStrongProList(int pos, int lvl, out Dictionary<int, float> nextPro)
    {
        var current = new Dictionary<int, float>();
        nextPro = [];
        foreach (var row in StrongRows(pos))
        {
            if (row.STRONG_LEVEL == lvl)
                AddPro(current, row.PRO);
            if (row.STRONG_LEVEL == lvl + 1)
                AddPro(nextPro, row.PRO);
        }

        return current;
    }

    public Dictionary<int, float>? GetUplevelAtt(BagItem? bagItem) =>
        bagItem is { ItemConfig: not null } && IsHolyFunrnishPos(bagItem.ItemIndex)
            ? GetStrongProList(bagItem.ItemIndex, GetPosInfoByPos(bagItem.ItemIndex).StrongLevel, out _)
            : null;

    /// <summary>What reaching a strengthen level costs, and the chance that the step succeeds.</summary>
    public List<BagItem> GetStrongCostList(int subType, int lvl, out int rate)
    {
        rate = 0;
        if (
            StrongRows(EquipConst.GetHolyEquipPosBySubType(subType)).FirstOrDefault(row => row.STRONG_LEVEL == lvl)
            is not { } row
        )
            return [];

        rate = row.RATE;
        return [.. Pairs(row.COST_ITEM).Select(cost => BagItem.Of(cost.Id, (int)cost.Value))];
    }

    public int GetPosMaxStrongLevel(int pos, int qual) =>
        LoadConfigManager
            .ConfigStrongCheckContainer.list.FirstOrDefault(row => row.POS == pos && row.QUALITY == qual)
            ?.MAX_LEVEL
        ?? -1;

    public bool IsMaxStrongLvl(int pos, int qual, int lvl)
    {
        var cap = GetPosMaxStrongLevel(pos, qual);
        if (cap > 0)
            return lvl >= cap;

        var rows = StrongRows(pos);
        return rows.Count >= 2 && lvl == rows[^1].STRONG_LEVEL;
    }

    private static List<Config_strong_cost> StrongRows(int pos) =>
        LoadConfigManager.StrongCostContainer.dict.GetValueOrDefault(pos) ?? [];

    private static IEnumerable<(int Id, float Value)> Pairs(string text) =>
        text.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(group => group.Split(','))
            .Select(parts => (parts[0].ToInt(), parts.ElementAtOrDefault(1)?.ToFloat() ?? 0));

    private static void AddPro(Dictionary<int, float> sums, string text)
    {
        foreach (var (id, value) in Pairs(text))
            sums[id] = sums.GetValueOrDefault(id) + value;
    }

    // Suits, fight souls, attributes and scores.

    private static Config_suitContainer Suits => LoadConfigManager.SuitContainer;

    private IEnumerable<BagItem> Worn => HolySuitEquipmentPackIndexs.Values;

    public Dictionary<int, List<int>> GetAllSuitEqp()
    {
        suitAllEqpList.Clear();
        foreach (var row in Worn.Select(item => item.ItemConfig).OfType<Config_item>())
        {
            var list = suitAllEqpList.Branch(row.SUIT_ID);
            if (!list.Contains(row.ITEM_ID))
                list.Add(row.ITEM_ID);
        }

        return suitAllEqpList;
    }

    public Dictionary<int, int> GetActiveSuit()
    {
        var active = new Dictionary<int, int>(5);
        foreach (var (suit, items) in Suits.listSuitEqpid)
            if (Worn.Count(item => items.Contains(item.ItemId)) is >= 2 and var count)
                active[suit] = count;
        return active;
    }

    public bool SuitIsActive(int suitid, out int activeNum)
    {
        activeNum = GetActiveNumBySuitId(suitid);
        return activeNum >= SuitActiveCount;
    }

    public int GetActiveNumBySuitId(int suitid) =>
        Suits.listSuitEqpid.GetValueOrDefault(suitid) is { } items
            ? Worn.Count(item => items.Contains(item.ItemId))
            : 0;

    public int GetSuitIdByItemId(int itemid) =>
        Suits.listSuitEqpid.FirstOrDefault(suit => suit.Value.Contains(itemid)) is { Value: not null } found
            ? found.Key
            : -1;

    public List<ConfigStringDataBase>? GetActiveSuitPro(int itemid)
    {
        var suit = GetSuitIdByItemId(itemid);
        return suit < 0 ? Suits.GetSuitProByOpenNum(0, 0) : Suits.GetSuitProByOpenNum(suit, GetActiveNumBySuitId(suit));
    }

    /// <summary>3 when the suit's fight soul is lit, 2 when the suit is complete, else 1.</summary>
    public int GetSoulState(int suitid, int fashionid, out int num)
    {
        var complete = SuitIsActive(suitid, out num);
        return CheckFightSoulActive(fashionid) ? 3
            : complete ? 2
            : 1;
    }

    /// <summary>
    /// A fight soul is lit once the player owns its fashion, worn or not, for good or for a time: a record is put on
    /// (state 2) or off (state 1), so a test of a state below 1 would never light a soul awakened for good.
    /// </summary>
    public bool CheckFightSoulActive(int fashionid) =>
        PadDataManager._fasionData?.PFdata?.PFashionDic?.ContainsKey(fashionid) == true;

    /// <summary>The attributes of every active suit, one entry per attribute and kind.</summary>
    public List<ConfigStringDataBase> GetSuitHolyFunrnishProDic()
    {
        var merged = new List<ConfigStringDataBase>();
        var index = 999;
        foreach (var (suit, count) in GetActiveSuit())
        {
            foreach (var entry in Suits.GetSuitProByOpenNum(suit, count) ?? [])
            {
                var (attribute, kind) = (entry.data.ElementAtOrDefault(1), entry.data.ElementAtOrDefault(3));
                var same = merged.Find(r =>
                    r.data.ElementAtOrDefault(1) == attribute && r.data.ElementAtOrDefault(3) == kind
                );
                if (same is not null)
                {
                    same.data[2] += entry.data.ElementAtOrDefault(2);
                    continue;
                }

                var copy = new ConfigStringDataBase(index++);
                copy.data.AddRange(entry.data);
                while (copy.data.Count < 4)
                    copy.data.Add(0);
                merged.Add(copy);
            }
        }

        return merged;
    }

    public Dictionary<int, float> GetHolyFunrnishBaseProDic() =>
        AttrHelper.GetAtt(Worn.Select(item => item.ItemConfig).OfType<Config_item>());

    public Dictionary<int, float> GetHolyFunrnishStrongProDic()
    {
        var sums = new Dictionary<int, float>();
        foreach (var item in Worn)
        foreach (var (id, value) in GetUplevelAtt(item) ?? [])
            sums[id] = sums.GetValueOrDefault(id) + value;
        return sums;
    }

    public Dictionary<int, float> GetFightSoulProProDic()
    {
        var rows = ActiveFightSouls().ToList();
        return rows.Count == 0 ? [] : AttrHelper.GetAtt(rows);
    }

    /// <summary>The sum of one base attribute over the distinct worn items of a suit.</summary>
    public int EqpBaseProNum(int suitId, int protype)
    {
        EqpList.Clear();
        var sum = 0;
        foreach (var row in Worn.Select(item => item.ItemConfig).OfType<Config_item>())
        {
            if (row.SUIT_ID != suitId || EqpList.Contains(row.ITEM_ID))
                continue;

            EqpList.Add(row.ITEM_ID);
            if (row.PRO is { Count: >= 2 } groups)
                sum += groups[0].Where(pair => pair is [var id, _, ..] && id == protype).Sum(pair => pair[1]);
        }

        return sum;
    }

    /// <summary>The combat value of all that is worn: pieces, refinery lines, strengthen levels and fight souls.</summary>
    public int GetAllEqpScore()
    {
        var score = 0;
        foreach (var item in Worn)
            if (item.ItemConfig is { } row)
                score += UtilityTools.GetEquipScore(row) + GetPosRelfineryScore(item.ItemIndex);
        foreach (var item in Worn)
            score += AttrHelper.GetCombat(
                GetStrongProList(item.ItemIndex, GetPosInfoByPos(item.ItemIndex).StrongLevel, out _)
            );
        foreach (var row in ActiveFightSouls())
            score += UtilityTools.GetEquipScore(row);
        return score;
    }

    private IEnumerable<Config_item> ActiveFightSouls()
    {
        foreach (var fashionId in Suits.dictFightSoul.Values)
            if (
                CheckFightSoulActive(fashionId)
                && LoadConfigManager.FashionContainer.dict.GetValueOrDefault(fashionId) is { } fashion
                && LoadConfigManager.ItemContainer.dict.GetValueOrDefault(fashion.ITEM_SHOW) is { } row
            )
                yield return row;
    }

    // The bag's size.

    public int HolyFurnishbagOpenCount
    {
        get
        {
            if (holyFurnishBagOpenCount == 0)
                holyFurnishBagOpenCount = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.INIT_SIZE ?? 0;
            return holyFurnishBagOpenCount;
        }
        set => holyFurnishBagOpenCount = value;
    }

    public int HolyFurnishbagMaxSize =>
        _holyFurnishbagMaxSize != 0
            ? _holyFurnishbagMaxSize
            : _holyFurnishbagMaxSize = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.MAX_SIZE ?? 0;

    public int Common_2469 =>
        common_2469 != 0 ? common_2469 : common_2469 = LoadConfigManager.GetCommonConstant(MostCellsConstant);

    public int Common_2470 =>
        common_2470 != 0 ? common_2470 : common_2470 = LoadConfigManager.GetCommonConstant(UnbuyableCellsConstant);
}
