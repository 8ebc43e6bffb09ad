namespace QK;

/// <summary>
/// The player's soul stones as the server keeps them: the stones set in the seven slots, the soul-stone bag, the soul
/// home (a collection level per stone item), which slot a stone goes to and whether a bag stone beats what is set,
/// what taking a stone apart or decomposing it gives back, the two choices of the decomposition panel kept per
/// character, and the state of one run of the soul-stone copy.
/// </summary>
public partial class SoulStoneData
{
    public const int BagLocation = (int)BagConst.BagLocation.LOCATION_SOULSTONE_BAG;
    public const int EquipLocation = (int)BagConst.BagLocation.LOCATION_SOULSTONE_EQUIP;
    public const int CoreSubType = 18001;
    public const int OrdinarySubType = 18002;
    public const int SlotCount = 7;
    public const int CopyType = 209;
    private const int ComposedType = 2;
    private const string PadName = "HolyFurnishPad";
    private const string DropDownSuffix = "_soulStone_DropDownOptionSelect";
    private const string AutoDecomposeSuffix = "_soulStone_autoDecompose";
    private const string AutoCallSuffix = "_soulStoneCopy_autocall";

    /// <summary>Slot position to the stone set there.</summary>
    public Dictionary<int, BagItem> EquipSoulStoneDic { get; } = new(SlotCount);

    /// <summary>Stone item id to its soul-home level.</summary>
    public Dictionary<int, int> SoulStoneHomeDic { get; } = [];

    /// <summary>Collection type to stone item id to its entry.</summary>
    public Dictionary<int, Dictionary<int, SoulStoneCollectItemData>> SoulStoneCollectItemDataDicType { get; } = [];

    /// <summary>The collection tab last chosen, from 1.</summary>
    public int CurTopTag { get; set; } = 1;

    private int _selectType;

    /// <summary>Automatic decomposition runs while fewer cells than this are free.</summary>
    public int AutoDecomposeBagCount { get; } = 80;

    public bool IsAutoDecomposeCheck { get; private set; }

    /// <summary>The stones that automatic decomposition has sent and the bag still holds: their answer is on its way.</summary>
    public HashSet<long> AutoDecomposeOffered { get; } = [];

    /// <summary>The soul-stone bag, by backpack id.</summary>
    public Dictionary<long, BagItem> SoulStoneBagItemPackIndexs { get; } = new(200);

    private int _soulStoneBagMaxSize;
    private int _soulStoneBagOpenCount;

    /// <summary>Set when the open cells were first taken from the table.</summary>
    public bool soulStoneNeedInitBag;

    /// <summary>The change of the open cells at their last update.</summary>
    public int SoulStoneBagOpenChange { get; set; }

    // One run of the soul-stone copy.

    public bool IsAutoCallBossEachTurn { get; set; }
    public bool IsAutoReduceSpeed { get; set; }
    public int CurMonSeq { get; set; }

    /// <summary>The wave of the last bought boss call.</summary>
    public int BuyBossKey { get; set; }

    /// <summary>Server milliseconds at which the bought slow-down ends.</summary>
    public long BuyTimeNum { get; set; }

    /// <summary>Item id to the count dropped into the soul-stone bag in this run.</summary>
    public Dictionary<int, int> CacheBattleDropInfo { get; } = [];

    /// <summary>Boss calls bought in this run of the copy: each run may call its own bosses.</summary>
    public int TotalBuyCallBossCount { get; set; }
    public int CurMonsterRunNum { get; set; }
    public int TotalMonsterRunNum { get; set; }

    /// <summary>A slot of the equipped-stone property while it is read.</summary>
    public struct EquipSoulStoneItem
    {
        public int Pos;
        public int ItemID;
        public int SoulStoneLevel;
        public int Lock;

        public void SetPos(string text) => Pos = text.ToInt();

        public void SetValue(string text)
        {
            var parts = text.Split(',');
            ItemID = parts.ElementAtOrDefault(0).ToInt();
            SoulStoneLevel = parts.ElementAtOrDefault(1).ToInt();
            Lock = parts.ElementAtOrDefault(2).ToInt();
        }
    }

    // Slots and comparison.

    private static Config_item? Row(BagItem item) =>
        item.ItemConfig ?? LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(item.ItemId);

    public bool IsSoulStoneTypeCanEquip(BagItem item) => Row(item)?.SUB_TYPE is CoreSubType or OrdinarySubType;

    public bool IsSoulStoneCoreType(BagItem item) => Row(item)?.SUB_TYPE == CoreSubType;

    public bool CompareSoulStoneSubType(BagItem cur, BagItem target) =>
        IsSoulStoneCoreType(cur) && IsSoulStoneCoreType(target);

    /// <summary>The stone's kind: the sub-type of its level's row, else of its first, else -1.</summary>
    public int GetSoulStoneType(int itemID, int level) =>
        (GetSoulStoneDataByItemIDAndLevel(itemID, level) ?? GetSoulStoneDataByItemIDAndLevel(itemID, 1))?.SUB_TYPE
        ?? -1;

    public bool IsSoulStoneTypeEquip(BagItem cur, BagItem target) =>
        GetSoulStoneType(cur.ItemId, cur.SoulStoneLevel) == GetSoulStoneType(target.ItemId, target.SoulStoneLevel);

    public int GetEquipSoulStonePosByType(BagItem item)
    {
        foreach (var (pos, stone) in EquipSoulStoneDic)
        {
            if (stone is not null && IsSoulStoneTypeEquip(stone, item))
                return pos;
        }

        return 0;
    }

    public bool IsSoulStoneTypeCompareWithEquipSoulStoneDic(BagItem item) => GetEquipSoulStonePosByType(item) != 0;

    /// <summary>The slot a stone goes to: that of a set stone of its kind, else a free one; 0 for none.</summary>
    public int GetCanEquipSoulStonePos(BagItem item)
    {
        var pos = GetEquipSoulStonePosByType(item);
        return pos != 0 ? pos : GetEquipSoulStoneEmptyPosBySubType(Row(item)?.SUB_TYPE ?? 0);
    }

    public int GetEquipSoulStoneEmptyPosBySubType(int subType)
    {
        if (EquipSoulStoneDic.Count == 0)
            return subType == CoreSubType ? 1 : 2;
        if (subType == CoreSubType)
            return EquipSoulStoneDic.ContainsKey(1) ? 0 : 1;
        for (var pos = 2; pos <= SlotCount; pos++)
        {
            if (!EquipSoulStoneDic.ContainsKey(pos))
                return pos;
        }

        return 0;
    }

    /// <summary>A slot stays locked while the character is below its level, and for good when it has none.</summary>
    public bool IsEquipSoulStoneItemLock(int pos) =>
        !Game.GameConst.EquipSoulStoneLevelLimit.TryGetValue(pos, out var level)
        || (Game.CharacterInfo?.level ?? 0) < level;

    /// <summary>Whether a bag stone is shown as better than what is set.</summary>
    public bool CompareSoulStoneItem(BagItem cur)
    {
        if (!IsSoulStoneTypeCanEquip(cur))
            return false;

        var tips = GameDataManager.itemTipsData;
        foreach (var stone in EquipSoulStoneDic.Values)
        {
            if (stone is not null && IsSoulStoneTypeEquip(cur, stone))
                return tips.GetEquipCompareScore(cur, stone) == 1;
        }

        foreach (var stone in EquipSoulStoneDic.Values)
        {
            if (stone is null)
                continue;
            var setIsCore = IsSoulStoneCoreType(stone);
            if (setIsCore && IsSoulStoneCoreType(cur))
                return tips.GetEquipCompareScore(cur, stone) == 1;
            if (!setIsCore && tips.GetEquipCompareScore(cur, stone) == 1)
                return true;
        }

        var pos = GetCanEquipSoulStonePos(cur);
        return pos != 0 && !IsEquipSoulStoneItemLock(pos);
    }

    public BagItem? GetEquipSoulStoneDicByPos(int pos) => EquipSoulStoneDic.GetValueOrDefault(pos);

    public void UpdateEquipSoulStone(int pos, BagItem item)
    {
        if (EquipSoulStoneDic.ContainsKey(pos))
            EquipSoulStoneDic[pos] = item;
    }

    /// <summary>Reads "pos;item,level,lock|…", skipping the empty slots.</summary>
    public void UpdataEquipSoulStoneDicData(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        foreach (var part in text.Split('|'))
        {
            var halves = part.Split(';');
            var entry = new EquipSoulStoneItem();
            entry.SetPos(halves[0]);
            if (halves.Length > 1)
                entry.SetValue(halves[1]);
            if (entry is { ItemID: 0, SoulStoneLevel: 0, Lock: 0 })
                continue;
            // The server sends the property again after a reconnection: the newer entry wins.
            EquipSoulStoneDic[entry.Pos] = SetEquipStoneItem(entry);
        }
    }

    public BagItem SetEquipStoneItem(EquipSoulStoneItem entry)
    {
        var item = BagItem.Create(0, entry.ItemID);
        item.SoulStoneLevel = entry.SoulStoneLevel;
        item.IsLocking = entry.Lock;
        item.Location = BagConst.BagLocation.LOCATION_SOULSTONE_EQUIP;
        item.SoulStonePosition = entry.Pos;
        return item;
    }

    // Levels, disassembly and decomposition.

    public List<Config_soul_stone>? GetSoulStoneDicDataByItemID(int itemID) =>
        LoadConfigManager.SoulStoneContainer?.dict.GetValueOrDefault(itemID);

    /// <summary>The row of a level: the item's rows by position, level 0 and 1 both giving the first.</summary>
    public Config_soul_stone? GetSoulStoneDataByItemIDAndLevel(int itemID, int level) => LevelRow(itemID, level);

    /// <summary>The level lookup without the rule that the feature module puts in its place.</summary>
    internal Config_soul_stone? LevelRow(int itemID, int level) =>
        GetSoulStoneDicDataByItemID(itemID) is { } rows && Math.Max(0, level - 1) is var index && index < rows.Count
            ? rows[index]
            : null;

    public bool IsSoulStoneTop(int itemID, int level) => GetSoulStoneDataByItemIDAndLevel(itemID, level + 1) is null;

    public bool IsSoulStoneTop(BagItem item) => IsSoulStoneTop(item.ItemId, item.SoulStoneLevel);

    public bool IsSoulStoneCanUpLvl(BagItem item) => GetSoulStoneDicDataByItemID(item.ItemId)?.Count > 1;

    public bool IsUpLevelRed(BagItem item) =>
        GameDataManager.Red.GetPadRedData(PadName)?.Data.GetValueOrDefault((int)SoulStoneRedType.SoulStoneUpLevel)
            is { } list
        && list.Contains(item.SoulStonePosition);

    public bool IsSoulStoneCanDisassemble(BagItem item) =>
        GetSoulStoneDataByItemIDAndLevel(item.ItemId, item.SoulStoneLevel == 0 ? 1 : item.SoulStoneLevel) is { } row
        && row.TYPE == ComposedType
        && item.IsLocking != 1;

    public bool IsCanDecomposition(BagItem item) =>
        !IsSoulStoneCanDisassemble(item) && IsSoulStoneTypeCanEquip(item) && item.IsLocking != 1;

    /// <summary>What taking a composed stone apart gives back, or null without its recipe.</summary>
    public SoulStoneDecomposeInfo? GetSoulStoneDecomposeInfo(BagItem item)
    {
        if (LoadConfigManager.ComposeContainer?.dic.GetValueOrDefault(item.ItemId) is not { } row)
            return null;

        var info = new SoulStoneDecomposeInfo { ComposeItemID = item.ItemId };
        info.SetBackItem(row.COST_ITEM, row.COST_WEALTH, CalculateSoulStoneForceValue(item));
        return info;
    }

    /// <summary>The soul force a stone accounts for: its own, and what each of its levels cost.</summary>
    public int CalculateSoulStoneForceValue(BagItem item)
    {
        var value = Row(item)?.EFFECT_VALUE ?? 0;
        if (item.SoulStoneLevel < 0)
            return value;

        for (var level = 0; level <= item.SoulStoneLevel; level++)
            value += GetSoulStoneDataByItemIDAndLevel(item.ItemId, level)?.COST_SOUL_STONE ?? 0;
        return value;
    }

    public int CalculateSoulStoneRoughValue(BagItem item) => Row(item)?.EFFECT_VALUE1 ?? 0;

    // The soul home.

    /// <summary>Reads "item,level;…".</summary>
    public void UpdateSoulStoneCollectData(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;

        foreach (var part in text.Split(';'))
        {
            if (part.Split(',') is [var itemId, var level])
                SoulStoneHomeDic[itemId.ToInt()] = level.ToInt();
        }
    }

    public void InitData() => UpdataSoulStoneCollectItemsData();

    public void UpdataSoulStoneCollectItemsData()
    {
        SoulStoneCollectItemDataDicType.Clear();
        foreach (var (type, items) in LoadConfigManager.SoulHomeContainer?.dicType ?? [])
        {
            var entries = new Dictionary<int, SoulStoneCollectItemData>();
            foreach (var itemId in items.Keys)
            {
                var entry = new SoulStoneCollectItemData();
                Fill(entry, itemId);
                entries[itemId] = entry;
            }

            SoulStoneCollectItemDataDicType[type] = entries;
        }
    }

    private void Fill(SoulStoneCollectItemData entry, int itemId)
    {
        entry.SetValue(itemId);
        entry.CurLevel = SoulStoneHomeDic.GetValueOrDefault(itemId);
        entry.SetCurConfig(GetSoulStoneHomeDataByItemIDAndLevel(itemId, entry.CurLevel));
        entry.SetNextConfig(GetSoulStoneHomeDataByItemIDAndLevel(itemId, entry.CurLevel + 1));
    }

    public void UpdateSoulStoneCollectItemsDataByTypeAndItemID(int itemID)
    {
        foreach (var entries in SoulStoneCollectItemDataDicType.Values)
        {
            if (entries.GetValueOrDefault(itemID) is { } entry)
                Fill(entry, itemID);
        }
    }

    public Dictionary<int, SoulStoneCollectItemData>? GetSoulStoneCollectItemsDataDicByType(int type) =>
        SoulStoneCollectItemDataDicType.GetValueOrDefault(type);

    public Config_soul_home? GetSoulStoneHomeDataByItemIDAndLevel(int itemID, int level) =>
        LoadConfigManager.SoulHomeContainer?.dict.GetValueOrDefault(itemID)?.GetValueOrDefault(level);

    public Config_soul_home? GetSoulStoneHomeDataByTypeAndItemIDAndLevel(int type, int itemID, int level) =>
        GetSoulStoneDicDataWithKeyIsItemID(type)?.GetValueOrDefault(itemID)?.GetValueOrDefault(level);

    public Dictionary<int, Dictionary<int, Config_soul_home>>? GetSoulStoneDicDataWithKeyIsItemID(int type) =>
        LoadConfigManager.SoulHomeContainer?.dicType.GetValueOrDefault(type);

    // Stored choices.

    private static string Key(string suffix) => $"{Game.CharacterInfo?.playerid ?? 0}{suffix}";

    public void InitSoulStoneData()
    {
        InitDropDownOptionSelect();
        InitAutoDecomposeCheck();
    }

    public void InitDropDownOptionSelect() => _selectType = Preferences.GetInt(Key(DropDownSuffix), 0);

    public void SetDropDownOptionSelect(int type)
    {
        _selectType = type;
        Preferences.SetInt(Key(DropDownSuffix), type);
    }

    public int GetDropDownOptionSelect() => _selectType;

    public void InitAutoDecomposeCheck() => IsAutoDecomposeCheck = Preferences.GetInt(Key(AutoDecomposeSuffix), 0) == 1;

    public void SetAutoDecomposeCheck(bool check)
    {
        IsAutoDecomposeCheck = check;
        Preferences.SetInt(Key(AutoDecomposeSuffix), check ? 1 : 0);
    }

    public bool GetAutoDecomposeCheck() => IsAutoDecomposeCheck;

    public void SetAutoCallBoss(bool call) => Preferences.SetString(Key(AutoCallSuffix), call ? "True" : "False");

    /// <summary>The qualities offered by the decomposition's drop-down.</summary>
    public List<int> GetSoulStoneTypes() => [2, 3, 4, 5, 6];

    // The bag's size.

    public int SoulStoneBagMaxSize =>
        _soulStoneBagMaxSize != 0
            ? _soulStoneBagMaxSize
            : _soulStoneBagMaxSize = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.MAX_SIZE ?? 0;

    public int SoulStoneBagOpenCount
    {
        get
        {
            if (_soulStoneBagOpenCount != 0)
                return _soulStoneBagOpenCount;

            soulStoneNeedInitBag = true;
            return _soulStoneBagOpenCount = LoadConfigHelper.GetItemLocationConfig(BagLocation)?.INIT_SIZE ?? 0;
        }
        set => _soulStoneBagOpenCount = value;
    }

    public void SetSoulStoneBagBackCount(int count)
    {
        SoulStoneBagOpenChange = count - SoulStoneBagOpenCount;
        SoulStoneBagOpenCount = count;
    }

    // The soul-stone copy.

    public int GetAllDropNum() => CacheBattleDropInfo.Values.Sum();

    public void ResetSoulStoneCopyMapData()
    {
        CacheBattleDropInfo.Clear();
        (IsAutoCallBossEachTurn, IsAutoReduceSpeed) = (false, false);
        (BuyBossKey, BuyTimeNum, CurMonsterRunNum, TotalMonsterRunNum) = (0, 0, 0, 0);
        TotalBuyCallBossCount = 0;
    }
}

/// <summary>The menu red ids of the soul stones: a slot can take a stone, a stone can be collected, a set stone can rise.</summary>
public enum SoulStoneRedType
{
    SoulStoneInlay = 15103,
    SoulStoneCollect = 15104,
    SoulStoneUpLevel = 15105,
}

/// <summary>What taking a composed stone apart gives back.</summary>
public sealed class SoulStoneDecomposeInfo
{
    private const string SoulForceRewardType = "413";

    public int ComposeItemID { get; set; }

    public List<(int ItemId, int Count)> BackItem { get; private set; } = [];

    /// <summary>The recipe's items and wealth, soul force mapped to its item, and the stone's own soul force added.</summary>
    public void SetBackItem(string backItem, string soulForceValue, int soulForce)
    {
        var list = string.IsNullOrEmpty(soulForceValue) ? backItem : $"{backItem};{soulForceValue}";
        var entries = new List<(int ItemId, int Count)>();
        foreach (var part in list.Split(';'))
        {
            var pieces = part.Split(',');
            if (pieces.Length < 2)
                continue;
            var id =
                pieces[0] == SoulForceRewardType
                    ? GameHelper.GetCurrencyItemId(SoulForceRewardType.ToInt())
                    : pieces[0].ToInt();
            if (!entries.Exists(entry => entry.ItemId == id))
                entries.Add((id, pieces[1].ToInt()));
        }

        if (soulForce != 0)
        {
            var forceId = Game.GameConst.SoulStoneForceValueId;
            var at = entries.FindIndex(entry => entry.ItemId == forceId);
            if (at >= 0)
                entries[at] = (forceId, entries[at].Count + soulForce);
            else
                entries.Add((forceId, soulForce));
        }

        BackItem = entries;
    }
}

/// <summary>One stone item of the soul home: its level, the rows of this level and the next, and what the next costs.</summary>
public sealed class SoulStoneCollectItemData
{
    public Config_soul_home? CurConfig { get; private set; }
    public Config_soul_home? NextConfig { get; private set; }
    public int Type { get; private set; }
    public int ItemID { get; private set; }
    public int CurLevel { get; set; }
    public int CostCount { get; private set; }
    public int CurHaveCount { get; private set; }
    public string Name { get; private set; } = "";
    public BagItem bagItem { get; private set; } = null!;
    public List<int> Cost { get; private set; } = [];
    public List<List<int>>? CurPro { get; private set; }
    public List<List<int>>? NextPro { get; private set; }

    public void SetValue(int itemId)
    {
        ItemID = itemId;
        bagItem = BagItem.Create(0, itemId);
        Name = bagItem.ItemName;
        CurHaveCount = GetSoulStoneByItemID(itemId);
        bagItem.ItemConfig = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId);
    }

    public void SetCurConfig(Config_soul_home? row)
    {
        CurConfig = row;
        CurPro = row?.PRO;
        SetType();
    }

    public void SetNextConfig(Config_soul_home? row)
    {
        NextConfig = row;
        if (row is null)
            (CostCount, Cost) = (0, []);
        else if (row.COST_ITEM.Split(',') is [var itemId, var count])
            (CostCount, Cost) = (count.ToInt(), [itemId.ToInt(), count.ToInt()]);
        else
            Cost = [];
        NextPro = row?.PRO;
        SetType();
    }

    private void SetType() => Type = CurConfig?.TYPE ?? NextConfig?.TYPE ?? Type;

    /// <summary>The unlocked entries of the item in the soul-stone bag, not their counts.</summary>
    public int GetSoulStoneByItemID(int itemid) =>
        GameDataManager.SoulStoneData.SoulStoneBagItemPackIndexs.Values.Count(item =>
            item.ItemId == itemid && item.IsLocking == 0
        );
}
