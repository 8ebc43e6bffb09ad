using System.Globalization;

namespace QK;

/// <summary>
/// The seals: the seal bag (location 9) and the eleven worn seals (location 10), their marks, the strengthen level of
/// each seal position, the five-element sums, suits, the shenghun items used up from the bag and the shengyuan points
/// that decomposing seals yields. The seal system writes the maps; the character's properties write the counters.
/// </summary>
public partial class FuyinData
{
    public const int SealType = 11000;
    public const int ShenghunSubType = 11100;
    public const int MaterialSubType = 11101;
    public const int MarkQuality = 6;
    public const int FirstPos = 1001;
    public const int LastPos = 1011;

    /// <summary>From a server position to its cell number, and from an item sub type to its cell number.</summary>
    public const int PosToCell = 881;
    public const int SubTypeToCell = 10881;

    /// <summary>Experience that one shengyuan point buys.</summary>
    public const int ExpPerPoint = 6;

    private const int BagLocation = (int)BagConst.BagLocation.LOCATION_FUYIN_BAG;
    private const int WornLocation = (int)BagConst.BagLocation.LOCATION_FUYIN_EQUIP;
    private const int ShenghunLimitsConstant = 94;
    private const int MarkLevel = 90;

    public int FuyinBagOpenCount;
    public bool FuyinNeedInitBag;
    private List<int>? _fuyinEquipPosInt;
    private int _fuyinBagMaxSize;
    private int common_2469;
    private int common_2470;
    private Dictionary<int, playerPosInfoMsg> _equipFuyinPosData = new(20);
    private List<int>? _equipPosInt;

    /// <summary>The seal bag, by backpack id.</summary>
    public Dictionary<long, BagItem> FuyinBagItemPackIndexs { get; } = new(200);

    /// <summary>The worn seals, by backpack id; each one's <c>ItemIndex</c> is its server position.</summary>
    public Dictionary<long, BagItem> FuyinEquipmentPackIndexs { get; } = [];

    /// <summary>The mark of each backpack id; not 0 when the seal carries one.</summary>
    public Dictionary<long, int> FuyinMarkPackIndexs { get; } = [];

    private readonly Dictionary<int, List<int>> suitEquipmentSignetEqpList = new(30);

    /// <summary>The five-element sums of the last <see cref="GetAllEqpFiveAtt"/>.</summary>
    public Dictionary<int, int> EqpFiveAttDic { get; } = new(10);

    public int LastSuitID = -1;
    private string lastSuitNum = "";
    private string lastStr = "";
    public int[] LastSuitActiveNum = [0, 0];

    /// <summary>A shenghun item of the seal bag for each shenghun item id.</summary>
    public Dictionary<long, BagItem> ShenghunBagItemPackIndexs { get; } = new(50);

    /// <summary>How often each shenghun item id has been used.</summary>
    public Dictionary<long, int> ShenghunUseTime { get; } = new(50);

    /// <summary>How often each shenghun item id may be used.</summary>
    public Dictionary<long, int> ShenghunTotalTime { get; } = new(50);

    /// <summary>The shenghun catalogue: every item row of the shenghun sub type, in table order.</summary>
    public List<Config_item> ShenghunType { get; private set; } = [];

    public long shengyuanNum { get; set; }

    public int redCount;
    public bool isFirst = true;
    public int shenghunRed;

    private static long CharacterLevel => Game.CharacterInfo?.level ?? 0;

    // Slots and positions.

    public List<int> FuyinEquipPosInt => _fuyinEquipPosInt ??= SealPositions();

    public List<int> EquipPosInt => _equipPosInt ??= SealPositions();

    private static List<int> SealPositions() =>
        [
            .. (LoadConfigManager.PosContainer?.list ?? [])
                .Where(row => row.LOCATION == WornLocation)
                .Select(row => row.POS)
                .Distinct(),
        ];

    public bool IsFuyinEquip(int itemIndex) => FuyinEquipPosInt.Contains(itemIndex);

    public int FuyinbagOpenCount
    {
        get
        {
            if (FuyinBagOpenCount == 0)
            {
                FuyinNeedInitBag = true;
                FuyinBagOpenCount = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.INIT_SIZE ?? 0;
            }

            return FuyinBagOpenCount;
        }
        set => FuyinBagOpenCount = value;
    }

    public int FuyinbagMaxSize =>
        _fuyinBagMaxSize != 0
            ? _fuyinBagMaxSize
            : _fuyinBagMaxSize = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.MAX_SIZE ?? 0;

    public int Common_2469 => common_2469 != 0 ? common_2469 : common_2469 = LoadConfigManager.GetCommonConstant(2469);

    public int Common_2470 => common_2470 != 0 ? common_2470 : common_2470 = LoadConfigManager.GetCommonConstant(2470);

    public int[] GetQualityTypes() => [3, 4, 5, 6];

    /// <summary>The star levels that the decomposition filter offers.</summary>
    public int[] GetLevelTypes() => [5, 8, 10, 12, 14, 15];

    private static int UnlockLevel(int cell) => Game.GameConst?.EquipFuyinLevelLimit.GetValueOrDefault(cell) ?? 0;

    private static bool HasUnlockLevel(int cell) => Game.GameConst?.EquipFuyinLevelLimit.ContainsKey(cell) ?? false;

    /// <summary>A cell without an unlock level stays locked.</summary>
    public bool IsEquipFuyinItemLock(int cell) => !HasUnlockLevel(cell) || CharacterLevel < UnlockLevel(cell);

    /// <summary>The level that still opens the cell; 0 when it is open or has no level.</summary>
    public int NextOpenItem(int cell) =>
        HasUnlockLevel(cell) && CharacterLevel < UnlockLevel(cell) ? UnlockLevel(cell) : 0;

    public int EquipOpenItem(int subType) => NextOpenItem(subType - SubTypeToCell);

    public int PosSwitch(int pos) => HasUnlockLevel(pos - PosToCell) ? pos - PosToCell : 0;

    public BagItem? GetFuyinInfoFromBody(long id) => FuyinEquipmentPackIndexs.GetValueOrDefault(id);

    public BagItem? GetFuyinItemInfoFromBody(long id) => FuyinEquipmentPackIndexs.GetValueOrDefault(id);

    public BagItem? GetFuyinItemByPos(int pos) =>
        FuyinEquipmentPackIndexs.Values.FirstOrDefault(item => item.ItemIndex == pos);

    public List<BagItem> GetShowFuyinEquip() => [.. FuyinEquipmentPackIndexs.Values.OrderBy(item => item.ItemIndex)];

    /// <summary>The lowest base score among the worn seals of a sub type; 0 when none is worn.</summary>
    public int GetFuyinEquipTotalScoreBySubType(int subType)
    {
        var scores = FuyinEquipmentPackIndexs
            .Values.Where(item => item.ItemConfig?.SUB_TYPE == subType)
            .Select(item => item.GetBaseEquipScore())
            .ToList();
        return scores.Count == 0 ? 0 : scores.Min();
    }

    // Strengthening.

    public playerPosInfoMsg GetFuyinPosInfoByPos(int pos)
    {
        if (!_equipFuyinPosData.TryGetValue(pos, out var entry))
            _equipFuyinPosData[pos] = entry = new playerPosInfoMsg { Pos = pos, StrongLevel = 0 };
        return entry;
    }

    /// <summary>Keeps the records of the seal positions; a later record of a position replaces an earlier one.</summary>
    public void SetAllFuyinPosData(IEnumerable<playerPosInfoMsg>? list)
    {
        _equipFuyinPosData = new Dictionary<int, playerPosInfoMsg>(20);
        foreach (var entry in list ?? [])
        {
            if (entry.Pos is >= FirstPos and <= LastPos)
                _equipFuyinPosData[entry.Pos] = entry;
        }
    }

    private static List<Config_strong_cost> StrongRows(int pos) =>
        LoadConfigManager.StrongCostContainer?.dict.GetValueOrDefault(pos) ?? [];

    public bool IsMaxStrongLvl(int pos, int lvl) =>
        StrongRows(pos) is { Count: >= 2 } rows && rows[^1].STRONG_LEVEL == lvl;

    /// <summary>[COST_MONEY, STRONG_EXP] of a level of the sub type's position, and its rate; zeros without a row.</summary>
    public int[] GetFuyinStrongCost(int subType, int lvl, out int rate)
    {
        rate = 0;
        int[] cost = [0, 0];
        var pos = EquipConst.GetHolyEquipPosBySubType(subType);
        foreach (var row in StrongRows(pos).Where(row => row.STRONG_LEVEL == lvl))
        {
            (cost[0], cost[1], rate) = (row.COST_MONEY, row.STRONG_EXP, row.RATE);
        }

        return cost;
    }

    public Dictionary<int, float> GetFuyinStrongProList(int pos, int lvl, out Dictionary<int, float> nextPro)
    {
        var pro = new Dictionary<int, float>();
        nextPro = [];
        foreach (var row in StrongRows(pos))
        {
            if (row.STRONG_LEVEL == lvl)
                AddPairs(pro, row.PRO);
            else if (row.STRONG_LEVEL == lvl + 1 && row.PRO != "")
                AddPairs(nextPro, row.PRO);
        }

        return pro;
    }

    private static void AddPairs(Dictionary<int, float> into, string? text)
    {
        foreach (var pair in Pairs(text))
            into[(int)pair.Key] = into.GetValueOrDefault((int)pair.Key) + pair.Value;
    }

    /// <summary>"id,value;id,value" as pairs; a part without two numbers is skipped.</summary>
    private static IEnumerable<(long Key, float Value)> Pairs(string? text)
    {
        foreach (var part in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = part.Split(',');
            if (
                numbers.Length >= 2
                && long.TryParse(numbers[0], CultureInfo.InvariantCulture, out var key)
                && float.TryParse(numbers[1], CultureInfo.InvariantCulture, out var value)
            )
                yield return (key, value);
        }
    }

    public Dictionary<int, float>? GetUplevelAtt(BagItem? bagItem)
    {
        if (bagItem?.ItemConfig is null)
            return null;
        return GetFuyinStrongProList(bagItem.ItemIndex, GetFuyinPosInfoByPos(bagItem.ItemIndex).StrongLevel, out _);
    }

    public Dictionary<int, float> GetFuyinStrongProDic()
    {
        var sum = new Dictionary<int, float>();
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            foreach (var (key, value) in GetUplevelAtt(seal) ?? [])
                sum[key] = sum.GetValueOrDefault(key) + value;
        }

        return sum;
    }

    // Attributes, marks and suits.

    public Dictionary<int, int> GetAllEqpFiveAtt()
    {
        EqpFiveAttDic.Clear();
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            foreach (var (key, value) in Pairs(seal.ItemConfig?.EFFECT_VALUE2))
                EqpFiveAttDic[(int)key] = EqpFiveAttDic.GetValueOrDefault((int)key) + (int)value;
        }

        return EqpFiveAttDic;
    }

    /// <summary>The five-element sums by id, then the worn seals' base attributes that are not five-element ones.</summary>
    public Dictionary<int, float> EqpFuyinBaseProNum()
    {
        var result = new Dictionary<int, float>();
        foreach (var (key, value) in GetAllEqpFiveAtt().OrderBy(pair => pair.Key))
            result[key] = value;
        if (FuyinEquipmentPackIndexs.Count == 0)
            return result;

        var rows = FuyinEquipmentPackIndexs.Values.Select(seal => seal.ItemConfig).OfType<Config_item>();
        foreach (var (key, value) in AttrHelper.GetAtt(rows))
            result.TryAdd(key, value);
        return result;
    }

    public Dictionary<int, float> GetMarkProProDic()
    {
        var sum = new Dictionary<int, float>();
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            if (
                FuyinMarkPackIndexs.GetValueOrDefault(seal.PlayerBackpackID) == 0
                || MarkRow(seal.ItemId) is not { } row
            )
                continue;
            foreach (var (key, value) in Pairs(row.PRO))
                sum[(int)key] = sum.GetValueOrDefault((int)key) + (int)value;
        }

        return sum;
    }

    public static Config_fuyin_mark? MarkRow(int itemId) =>
        LoadConfigManager.FuyinMarkContainer?.dict.GetValueOrDefault(itemId);

    /// <summary>The mark cost of a seal item, one new item per pair of <c>COST_ITEM</c>.</summary>
    public List<BagItem> LoadCostItem(int itemID)
    {
        List<BagItem> cost = [];
        if (MarkRow(itemID) is not { } row)
            return cost;
        foreach (var (key, value) in Pairs(row.COST_ITEM))
        {
            var item = BagItem.Of((int)key);
            item.Num = (int)value;
            cost.Add(item);
        }

        return cost;
    }

    /// <summary>Whether the seal bag holds the first mark cost item's count; the other pairs are not checked.</summary>
    public bool ItemEnough(int id)
    {
        if (LoadCostItem(id) is not [var first, ..])
            return false;
        var have = FuyinBagItemPackIndexs.Values.Where(item => item.ItemId == first.ItemId).Sum(item => (long)item.Num);
        return have >= first.Num;
    }

    public Dictionary<int, List<int>> GetAllEquipmentSignetEqp()
    {
        suitEquipmentSignetEqpList.Clear();
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            if (seal.ItemConfig is not { } row)
                continue;
            var list = suitEquipmentSignetEqpList.Branch(row.SUIT_ID);
            if (!list.Contains(row.ITEM_ID))
                list.Add(row.ITEM_ID);
        }

        return suitEquipmentSignetEqpList;
    }

    /// <summary>The suit attributes that the distinct worn seals of each suit earn.</summary>
    public Dictionary<int, float> SaveHaveAllEquipmentSignetSuitPro()
    {
        var sum = new Dictionary<int, float>();
        foreach (var (suitId, itemIds) in GetAllEquipmentSignetEqp())
        {
            foreach (var step in LoadConfigManager.SuitContainer?.GetSuitProByOpenNum(suitId, itemIds.Count) ?? [])
            {
                if (step.data is [_, var key, var value, ..])
                    sum[key] = sum.GetValueOrDefault(key) + value;
            }
        }

        return sum;
    }

    /// <summary>Suit id to the number of worn pieces, for suits with at least two.</summary>
    public Dictionary<int, int> GetActiveFuyinSuit()
    {
        var active = new Dictionary<int, int>(5);
        foreach (var (suitId, members) in LoadConfigManager.SuitContainer?.listSuitEqpid ?? [])
        {
            var count = FuyinEquipmentPackIndexs.Values.Count(seal => members.Contains(seal.ItemId));
            if (count >= 2)
                active[suitId] = count;
        }

        return active;
    }

    /// <summary>[worn pieces (0 below two), pieces of the suit]; the same suit asked again gets the same answer.</summary>
    public int[] GetSuitActiveNum(int suitID)
    {
        if (suitID == LastSuitID)
            return LastSuitActiveNum;
        LastSuitID = suitID;
        var row = LoadConfigManager.SuitContainer?.dict.GetValueOrDefault(suitID);
        LastSuitActiveNum[1] = row is null ? 0 : row.UNIT_ID.Split(',').Length;
        LastSuitActiveNum[0] = GetActiveFuyinSuit().GetValueOrDefault(suitID);
        return LastSuitActiveNum;
    }

    /// <summary>The suit's tiers by piece count: consecutive entries of one count are one tier.</summary>
    public SuitProInfo GetSuitAtt(int suitID, int suitEquipActiveCnt, int suitJewelryCnt)
    {
        var info = new SuitProInfo
        {
            EquipActiveCnt = suitEquipActiveCnt,
            JewelryActiveCnt = suitJewelryCnt,
            EquipDic = [],
        };
        if (LoadConfigManager.SuitContainer?.dict.GetValueOrDefault(suitID) is not { } row)
            return info;

        (lastSuitNum, lastStr) = ("", "");
        foreach (var entry in row.SHOW_PRO.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var count = entry.Split(',')[0];
            var text = entry.Length > 2 ? entry[2..] : "";
            lastStr = count == lastSuitNum ? $"{lastStr};{text}" : text;
            lastSuitNum = count;
            if (int.TryParse(count, CultureInfo.InvariantCulture, out var pieces))
                info.EquipDic[pieces] = AttrHelper.GetAtt(lastStr);
        }

        return info;
    }

    // Shenghun and shengyuan.

    public void UpdateShenghunBagItem()
    {
        foreach (var item in FuyinBagItemPackIndexs.Values)
        {
            if (item.ItemConfig?.SUB_TYPE != ShenghunSubType)
                continue;
            ShenghunBagItemPackIndexs[item.ItemId] = item;
            ShenghunUseTime.TryAdd(item.ItemId, 0);
        }

        if (LoadConfigManager.ItemContainer?.subtypeDict.GetValueOrDefault(ShenghunSubType) is { Count: > 0 } rows)
        {
            ShenghunType = [.. rows];
            foreach (var row in rows)
                ShenghunUseTime.TryAdd(row.ITEM_ID, 0);
        }
    }

    /// <summary>Takes the use counts from "item,uses;item,uses".</summary>
    public void UpdateShenghunUseTime(string value)
    {
        UpdateShenghunBagItem();
        foreach (var (key, uses) in Pairs(value))
            ShenghunUseTime[key] = ShenghunUseTime.ContainsKey(key) ? (int)uses : 0;
        Game.EventSystem.Run(EventNames.UpdateFuyinShenghunList);
    }

    public void InitShenghunTotalTime()
    {
        foreach (var (key, most) in Pairs(LoadConfigManager.GetCommonConstantExt(ShenghunLimitsConstant)))
            ShenghunTotalTime[key] = (int)most;
    }

    public Dictionary<int, float> GetSingleShengHunAllPro() =>
        AttrHelper.GetAtt(ShenghunBagItemPackIndexs.Values.Select(item => item.ItemConfig).OfType<Config_item>());

    public void UpdateShengyuanBagItem(long value) => shengyuanNum = value;

    // Notification dots.

    public bool CheckRed()
    {
        redCount = 0;
        CheckBetterEquip();
        CheckStrongRed();
        CheckShenghunRed();
        CheckMarkRed();
        return redCount > 0;
    }

    public void CheckBetterEquip()
    {
        foreach (var item in FuyinBagItemPackIndexs.Values)
        {
            if (
                item.ItemConfig is { TYPE: SealType } row
                && item.GetBaseEquipScore() > GetFuyinEquipTotalScoreBySubType(row.SUB_TYPE)
            )
                redCount++;
        }
    }

    public void CheckStrongRed()
    {
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            var entry = GetFuyinPosInfoByPos(seal.ItemIndex);
            if (IsMaxStrongLvl(seal.ItemIndex, entry.StrongLevel) || seal.ItemConfig is not { } row)
                continue;
            var cost = GetFuyinStrongCost(row.SUB_TYPE, entry.StrongLevel + 1, out _);
            if (shengyuanNum >= (cost[1] - entry.StrongExp) / ExpPerPoint)
                redCount++;
        }
    }

    public void CheckShenghunRed()
    {
        if (isFirst)
        {
            InitShenghunTotalTime();
            isFirst = false;
        }

        shenghunRed = 0;
        foreach (var item in FuyinBagItemPackIndexs.Values)
        {
            if (
                item.ItemConfig?.SUB_TYPE == ShenghunSubType
                && ShenghunUseTime.TryGetValue(item.ItemId, out var used)
                && ShenghunTotalTime.TryGetValue(item.ItemId, out var most)
                && used < most
            )
            {
                redCount++;
                shenghunRed++;
            }
        }
    }

    public void CheckMarkRed()
    {
        if ((PadDataManager.characterInfo?.level ?? 0) < MarkLevel)
            return;
        foreach (var seal in FuyinEquipmentPackIndexs.Values)
        {
            if (
                FuyinMarkPackIndexs.GetValueOrDefault(seal.PlayerBackpackID) == 0
                && MarkRow(seal.ItemId) is not null
                && ItemEnough(seal.ItemId)
            )
                redCount++;
        }
    }
}
