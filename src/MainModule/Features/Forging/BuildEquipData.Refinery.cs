namespace QK;

// Refinement: random extra properties in places that open one by one, which locks keep through a new refinement.
public partial class BuildEquipData
{
    /// <summary>The extra value of a refined property that holds its lock: 1 locked, 0 not.</summary>
    public const int LockKey = 1;

    private List<int>? _relfineryPosInt;
    private Dictionary<int, int>? _fixedPriceData;
    private Dictionary<int, int>? _needRefineryItemData;
    private Dictionary<int, int>? _needNormalRefineryItemData;
    private Dictionary<int, int>? _proMaxNumData;
    private Dictionary<int, List<int>>? _needItemData;
    private Dictionary<int, List<int>>? _normalNeedItemData;
    private List<int>? _advNeedItemData;
    private List<int>? _norMaladvNeedItemData;

    public int AdvancedRelfineryPrice;
    public int AdvancedNormalRelfineryPrice;

    private static string Constant(int key) => LoadConfigHelper.GetCommonConstantExtValue(key);

    /// <summary>The slots that can be refined, in the order the tab shows them.</summary>
    public List<int> RelfineryPosInt => _relfineryPosInt ??= GameHelper.StrToIntList(Constant(392));

    public Dictionary<int, int> needNormalRefineryItemData =>
        _needNormalRefineryItemData ??= GameHelper.StrToIntDict(Constant(461));

    public Dictionary<int, List<int>> NormaLNeedItemData =>
        _normalNeedItemData ??= GameHelper.StrToIntDict1(Constant(463));

    public List<int> NormalAdvNeedItemData => _norMaladvNeedItemData ??= GameHelper.StrToIntList(Constant(466));

    public Dictionary<int, int> fixedPriceData => _fixedPriceData ??= GameHelper.StrToIntDict(Constant(34));

    public Dictionary<int, int> needRefineryItemData => _needRefineryItemData ??= GameHelper.StrToIntDict(Constant(33));

    public Dictionary<int, List<int>> needItemData => _needItemData ??= GameHelper.StrToIntDict1(Constant(35));

    public List<int> AdvNeedItemData => _advNeedItemData ??= GameHelper.StrToIntList(Constant(38));

    public Dictionary<int, int> proMaxNumData => _proMaxNumData ??= GameHelper.StrToIntDict(Constant(48));

    public void SetRelfineryEquipData()
    {
        AdvancedRelfineryPrice = GUIHelper.StrToInt(Constant(36));
        AdvancedNormalRelfineryPrice = GUIHelper.StrToInt(Constant(464));
    }

    public void SetSuccinctOpenHole(int pos, int openHoleNum) => GetPosInfo(pos).SuccinctHoleNum = openHoleNum;

    public void SetSuccinctPro(int pos, IEnumerable<SuccinctProMsg> succinctPro)
    {
        var record = GetPosInfo(pos);
        var given = succinctPro.ToList();
        record.SuccinctPro.Clear();
        record.SuccinctPro.AddRange(given);
    }

    public int GetRelfineryProCount(int pos) => EquipPosData.GetValueOrDefault(pos)?.SuccinctPro.Count ?? 0;

    public List<SuccinctProMsg>? GetRelfineryPro(int pos) =>
        EquipPosData.GetValueOrDefault(pos) is { } record ? [.. record.SuccinctPro] : null;

    /// <summary>The refined properties of a slot with their locks, as the last sync or refinement reply gave them.</summary>
    public List<EquipPosRefineryInfo>? GetRelfineryHotfixPro(int pos) => EquipPosRefineryDic.GetValueOrDefault(pos);

    public int GetRelfineryHotfixProCount(int pos) => GetRelfineryHotfixPro(pos)?.Count ?? 0;

    public int GetEquipRefineryGrade(int pos) => EquipRefineryGrade.GetValueOrDefault(pos, 1);

    /// <summary>Whether the property at a 0-based place is locked.</summary>
    public bool GetProIsLock(int pos, int index)
    {
        if (GetRelfineryHotfixPro(pos) is not { } list || index >= list.Count)
            return false;

        return list.Find(info => info.Idx == index + 1)?.LockState ?? false;
    }

    /// <summary>Asks the server to lock (1) or unlock a property; the reply refreshes the lock buttons.</summary>
    public void SetProIsLock(int pos, int index, int val) =>
        CServicesBuildEquip.SendSuccinctOpenHole(pos, val == 1 ? 2 : 3, index);

    public int GetPosRelfineryScore(int pos) =>
        EquipPosData.GetValueOrDefault(pos)?.SuccinctPro.Sum(pro => AttrHelper.GetOneAttCombat(pro.Pro, pro.Value))
        ?? 0;

    /// <summary>The refined attributes of a slot; an attribute named twice keeps the sum of its values.</summary>
    public Dictionary<int, float> GetPosRelfineryPro(int pos)
    {
        var attributes = new Dictionary<int, float>();
        foreach (var pro in EquipPosData.GetValueOrDefault(pos)?.SuccinctPro ?? [])
            attributes[pro.Pro] = attributes.GetValueOrDefault(pro.Pro) + pro.Value;
        return attributes;
    }

    /// <summary>Free refinements left today.</summary>
    public int GetLeftFreeRelfineryCount() => Math.Max(0, Game.GameConst.FreeRelfineryMaxCount - RelfineryCount);

    public int GetFixedPrice(int clockNum) => fixedPriceData.GetValueOrDefault(clockNum);

    public int GetNeedRefineryItemNum(int clockNum) => needRefineryItemData.GetValueOrDefault(clockNum, 1);

    public int GetNeedNormalRefineryItemNum(int clockNum) => needNormalRefineryItemData.GetValueOrDefault(clockNum, 1);

    public int GetProMaxNum(int proId) => proMaxNumData.GetValueOrDefault(proId);

    public List<int>? GetRelfineryNeedItem(int clockNum) => needItemData.GetValueOrDefault(clockNum);

    /// <summary>The main material of one refinement of the equipment tab for a number of locks: item id and count.</summary>
    public List<int>? GetNormalRelfineryNeedItem(int clockNum) => NormaLNeedItemData.GetValueOrDefault(clockNum);

    private static List<Config_succinct_open_hole>? OpenHoles(int pos) =>
        LoadConfigManager.SuccinctOpenHoleContainer?.dict.GetValueOrDefault(pos);

    /// <summary>The character level at which a slot's refinement opens; 99 for a slot that has none.</summary>
    public int GetRelfineryPosOpenLevel(int pos) => OpenHoles(pos) is [var first, ..] ? first.NEED_LEVEL : 99;

    /// <summary>The bound-diamond price of opening a 0-based property place.</summary>
    public int GetAttOpenPrice(int pos, int index) => OpenHoles(pos)?.ElementAtOrDefault(index)?.COST_BIND_DIAMOND ?? 0;

    public int GetMaxRelfineryProCount(int pos) => OpenHoles(pos)?.Count ?? 0;

    /// <summary>A slot's refinement break-through level.</summary>
    public int GetRefineryBreakLevel(int pos) => GetExtraValue(EquipPosData.GetValueOrDefault(pos), RefineryBreakKey);

    /// <summary>The kind of break-through rows that belong to refinement.</summary>
    public const int RefineryBreakType = 1;

    /// <summary>The break-through row of a level: the first refinement row of that level.</summary>
    public static Config_tupo? GetRefineryBreakRow(int level) =>
        LoadConfigManager.ConfigTupoContainer?.list.Find(row => row.TYPE == RefineryBreakType && row.LEVEL == level);

    /// <summary>
    /// A refined value or score raised by a break-through row (none raises nothing), rounded up. Worked out exactly in
    /// ten-thousandths, so that 25 raised by 20% is 30, where single precision made it 31.
    /// </summary>
    public static int RaiseByBreak(Config_tupo? breakRow, float value) =>
        (int)Math.Ceiling((decimal)value * (BreakWhole + (breakRow?.PER_ADD ?? 0)) / BreakWhole);

    private const int BreakWhole = 10_000;
}
