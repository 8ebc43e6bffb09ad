namespace QK;

/// <summary>
/// The forging data store: the server's record of every equipment slot of the main character, what is derived from
/// them, a little state of the forging pads, and the rules that read the forging tables. Replies are written in by the
/// forging system; pads, tips and cards read it.
/// </summary>
public partial class BuildEquipData
{
    /// <summary>Slots of this range belong to other features and are left out of the full sync.</summary>
    private const int OtherFeatureFirstPos = 800;
    private const int OtherFeatureLastPos = 899;

    /// <summary>The extra value that carries a slot's refinement grade at the full sync.</summary>
    public const int RefineryGradeKey = 6;

    /// <summary>The extra value that carries a slot's refined properties with their locks.</summary>
    public const int RefineryProsKey = 7;

    /// <summary>The extra value that carries a slot's refinement break-through level.</summary>
    public const int RefineryBreakKey = 8;

    /// <summary>The extra value that carries a jewelry slot's break-through level.</summary>
    public const int JewelryBreakKey = 9;

    private const int GemExtractionType = 3;

    /// <summary>The reusable answer of <see cref="GetSortMarketListResult"/>.</summary>
    public List<string> result = [];

    /// <summary>The market quality of the compose row whose market offers are being looked up.</summary>
    public string Market_QualityKey = "";

    /// <summary>The main character's slot records by position.</summary>
    public Dictionary<int, playerPosInfoMsg> EquipPosData { get; set; } = new(20);

    public string SuccessAudio { get; set; } = "auforge001";

    public string FailedAudio { get; set; } = "auforge002";

    private List<int>? _intensifyEquipPosInt;
    private List<int>? _ghuaequipPosInt;
    private List<int>? _jewelryPosInt;

    /// <summary>The refinement grade of each slot.</summary>
    public Dictionary<int, int> EquipRefineryGrade { get; } = [];

    /// <summary>The refined properties of each slot, with their locks, as the pads show them.</summary>
    public Dictionary<int, List<EquipPosRefineryInfo>?> EquipPosRefineryDic { get; } = [];

    public bool SoulShowTip = true;
    public bool SendBlackSmithLevelupAutoMoneyNotEnouch;
    public bool SendBlackSmithLevelupAutoItemNotEnouch;
    public bool AddSoulUseLowItem = true;

    /// <summary>The batch index of the last request of a running automatic strengthen.</summary>
    public int SendBlackSmithLevelupInfoLastIdx;

    /// <summary>The strengthen replies counted since that batch began.</summary>
    public int SendBlackSmithLevelupInfoLastCnt;

    public bool _autoUseYbComposeFlag;
    public Config_forge_compose_rate? RateData;
    public int[] SelectEquipNeedItemCost = [0, 0];
    public List<IntIntStringMsg> BuildItemCostShopIds = [];

    /// <summary>The compose success rate of the chosen materials, in thousandths.</summary>
    public int SelectEquipTotalRate;

    /// <summary>The rate that the chosen market offers add, in thousandths.</summary>
    public int MarketItemTotalRate;

    public int LeftSelectEquipCnt;

    /// <summary>How missing compose materials are bought: 0 not at all, 1 market, 2 market and shop, 3 shop.</summary>
    public int UseComposeFlag;

    /// <summary>The market offers chosen for a compose: trade id and item id each.</summary>
    public List<int[]>? TradeMarketList;

    public int NextTradeMarketLastTime;
    public bool CheckTradeMarketFalse;

    /// <summary>Seconds for which the market query is paused after it found nothing usable.</summary>
    public int CheckTradeMarkerCd = 15;

    public int CostAddDiamond;

    public int ComposeSoulEnergy { get; set; }
    public int ComposeSouLevel { get; set; }
    public int ComposeSoulExp { get; set; }

    /// <summary>The gem bag by backpack id.</summary>
    public Dictionary<long, BagItem> EnchantGemBagItemPackIndexs { get; } = [];

    /// <summary>The name of the gem last chosen for inlaying, for the success tip.</summary>
    public string AddStoneName = "";

    public int[] PolishingStone = [-1, -1];

    public int StoneExtractionMaxLvl;

    /// <summary>The refinements done today.</summary>
    public int RelfineryCount;

    public static MainRoleAttributeInfo Me => Game.CharacterInfo;

    /// <summary>Runs when the character first enters the map, the tables loaded.</summary>
    public void InitData()
    {
        _intensifyEquipPosInt = null;
        var extraction = LoadConfigManager
            .SuccinctAddContainer?.list.Where(row => row.TYPE == GemExtractionType)
            .Select(row => row.LEVEL)
            .Distinct()
            .Count();
        if (extraction > 0)
            StoneExtractionMaxLvl = extraction.Value;

        InitSuitPos();
        SetRelfineryEquipData();
        SetJewelryData();
    }

    /// <summary>The record of a position; an empty one is made and kept when there is none.</summary>
    public playerPosInfoMsg GetPosInfo(int pos)
    {
        if (!EquipPosData.TryGetValue(pos, out var record))
        {
            EquipPosData[pos] = record = new playerPosInfoMsg { Pos = pos };
            UpdateJewelryData(record);
        }

        return record;
    }

    /// <summary>The full sync: every record is replaced, but those of other features' slots are left out.</summary>
    public void SetAllEquipPosData(IEnumerable<playerPosInfoMsg> records)
    {
        EquipPosData = new(20);
        foreach (var record in records)
        {
            if (record.Pos is >= OtherFeatureFirstPos and <= OtherFeatureLastPos)
                continue;

            EquipPosData[record.Pos] = record;
            EquipPosRefineryDic[record.Pos] = GetEquipRefineryInfo(record);
        }

        UpdateAllJewelryData();
    }

    /// <summary>Reads a record's refinement grade and its refined properties with their locks.</summary>
    public List<EquipPosRefineryInfo>? GetEquipRefineryInfo(playerPosInfoMsg record)
    {
        foreach (var extra in record.ExtralDataMap)
        {
            if (extra.Key == RefineryGradeKey)
                EquipRefineryGrade[record.Pos] = extra.Value;
        }

        return ReadRefined(record);
    }

    /// <summary>A record's refined properties with their locks, as its text holds them; null when it holds none.</summary>
    public static List<EquipPosRefineryInfo>? ReadRefined(playerPosInfoMsg record)
    {
        List<EquipPosRefineryInfo>? found = null;
        foreach (var extra in record.ExtralDataMap)
        {
            if (extra.Key != RefineryProsKey || string.IsNullOrEmpty(extra.StrValue))
                continue;

            foreach (var item in extra.StrValue.Split('|'))
            {
                if (EquipPosRefineryInfo.Parse(item) is { Idx: > 0 } info)
                    (found ??= []).Add(info);
            }
        }

        return found;
    }

    /// <summary>The value of a record's last extra value of a key; 0 when there is none.</summary>
    public static int GetExtraValue(playerPosInfoMsg? record, int key)
    {
        var value = 0;
        foreach (var extra in record?.ExtralDataMap ?? [])
        {
            if (extra.Key == key)
                value = extra.Value;
        }

        return value;
    }

    public void SetEqpPosState(int pos, int posState) => GetPosInfo(pos).PosState = posState;

    public int GetEqpPosState(int pos) => EquipPosData.GetValueOrDefault(pos)?.PosState ?? 0;

    private static string TickKey(int pos, int tickIndex) => $"{Me.playerid}posrelfinerytickstate_{pos}_{tickIndex}";

    public void SetTickState(int pos, int tickIndex, int val) =>
        GameHelper.SetString(TickKey(pos, tickIndex), $"{val}");

    public bool GetTickState(int pos, int tickIndex) => GameHelper.GetString(TickKey(pos, tickIndex)) == "1";

    /// <summary>The slots that can be strengthened, in table order.</summary>
    public List<int> IntensifyEquipPosInt => _intensifyEquipPosInt ??= SlotsWhere(row => row.FORGE_POS == 1);

    /// <summary>The slots open to the G remake, in table order.</summary>
    public List<int> GhuaEquipPosInt => _ghuaequipPosInt ??= SlotsWhere(row => row.IS_GHUA == 1);

    /// <summary>The jewelry slots: those that can be awakened.</summary>
    public List<int> JewelryPosInt => _jewelryPosInt ??= SlotsWhere(row => row.IS_AWAKEN == 1);

    public bool IsJewelry(int pos) => JewelryPosInt.Contains(pos);

    private static List<int> SlotsWhere(Func<Config_pos, bool> flag)
    {
        var slots = new List<int>();
        foreach (var row in LoadConfigManager.PosContainer?.list ?? [])
        {
            if (flag(row) && !slots.Contains(row.POS))
                slots.Add(row.POS);
        }

        return slots;
    }

    private static IEnumerable<BagItem> Worn => PadDataManager.bagPacks.EquipmentPackIndexs.Values;

    /// <summary>The worn items but the experience tool, in pack order.</summary>
    public List<BagItem> GetShowEquip() =>
        [.. Worn.Where(item => item.ItemConfig?.SUB_TYPE != Game.GameConst.ExpTool_SUB_TYPE)];

    public BagItem? GetEquipByPos(int pos) => Worn.FirstOrDefault(item => item.ItemIndex == pos);

    public bool HaveEquip(int pos) => Worn.Any(item => item.ItemIndex == pos);

    public BagItem? GetEquipByPlayerBackId(long playerBackId) =>
        PadDataManager.bagPacks.EquipmentPackIndexs.GetValueOrDefault(playerBackId);

    /// <summary>The sum of the strengthen levels of the worn slots.</summary>
    public int GetAllEquipStrongLevel() => Worn.ToList().Sum(item => GetPosInfo(item.ItemIndex).Level);

    /// <summary>The sum of the compose levels of the worn slots.</summary>
    public int GetAllEquipComposeLevel() => Worn.ToList().Sum(item => GetPosInfo(item.ItemIndex).ComposeLevel);

    /// <summary>Puts a map's entries in the order of their keys, highest first.</summary>
    public Dictionary<int, int> DictionarySort(Dictionary<int, int> dic)
    {
        if (dic.Count == 0)
            return dic;

        var entries = dic.OrderByDescending(entry => entry.Key).ToList();
        dic.Clear();
        foreach (var (key, value) in entries)
            dic[key] = value;
        return dic;
    }

    /// <summary>
    /// The rate combinations of the market quality being looked up for a number of free material places; the same list
    /// at every call, so a caller copies it first.
    /// </summary>
    public List<string> GetSortMarketListResult(int cnt)
    {
        result.Clear();
        if (Market_QualityKey == "")
            return result;

        foreach (var row in LoadConfigManager.ForgeComposeMarketContainer?.list ?? [])
        {
            if (row.MARKET_QUALITY == Market_QualityKey && row.NUM == cnt)
                result.Add(row.SORTING);
        }

        return result;
    }

    /// <summary>The sort key of the gem bag: gems of a listed sub-type by id, others by level, highest first.</summary>
    public int GetOrderSortIndx(List<int> limit, Config_item item) =>
        limit.Contains(item.SUB_TYPE) ? item.ITEM_ID : item.ITEM_ID / 1000 - item.LEVEL * 10000 + 80000;
}

/// <summary>One refined property of a slot as the pads show it: its 1-based place, attribute and lock.</summary>
public sealed class EquipPosRefineryInfo
{
    public Dictionary<int, float>? Att;
    public int Idx;
    public bool LockState;

    /// <summary>Reads "index;attribute,value,lock"; an item without ";" gives index 0, which callers drop.</summary>
    public static EquipPosRefineryInfo Parse(string item)
    {
        var info = new EquipPosRefineryInfo();
        var parts = item.Split(';');
        if (parts.Length < 2)
            return info;

        info.Idx = GUIHelper.StrToInt(parts[0]);
        var numbers = parts[1].Split(',');
        if (numbers.Length < 3)
            return info;

        // A place that is open but not yet refined holds attribute 0: it has no property.
        if (GUIHelper.StrToInt(numbers[0]) is > 0 and var id)
            info.Att = new() { [id] = GUIHelper.StrToInt(numbers[1]) };
        info.LockState = numbers[2] == "1";
        return info;
    }
}

/// <summary>One line of the strengthen tab's attribute panels.</summary>
public sealed class InitensityEquipData
{
    public string tilte = "";
    public int Level;
    public BagItem? equipmentItem;
    public List<string> dataList = [];
}
