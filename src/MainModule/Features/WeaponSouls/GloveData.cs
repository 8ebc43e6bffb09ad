namespace QK;

/// <summary>
/// The main character's gloves: per glove type its upgrade level and experience, forge level and failures, unspent
/// talent points, rune slots and opened rune pages; the rune suits' levels, the talents' current skills, the rune bag,
/// the worn glove and whether gloves show on oneself and on others. Every value comes from the server but the two
/// appearance flags, which each character keeps on the device.
/// </summary>
public partial class GloveData
{
    public const int ShowOwn = 10000;
    public const int HideOwn = 10001;
    private const int GloveSkillType = 5;
    private const int SlotsPerPage = 6;
    private const int CountedPages = 3;
    private const int RunesLocation = 24;

    private readonly Dictionary<int, int> _gloveLevel = [];
    private readonly Dictionary<int, int> _gloveExp = [];
    private readonly Dictionary<int, int> _gloveForge = [];
    private readonly Dictionary<int, int> _gloveForgeFailNum = [];
    private readonly Dictionary<int, int> _gloveTalent = [];
    private readonly Dictionary<int, List<int>> _runeData = [];
    private readonly Dictionary<int, int> _runePage = [];
    private readonly Dictionary<int, int> _suitLvl = [];
    private readonly Dictionary<int, List<Config_bd_skill>> _talentData = [];
    private readonly Dictionary<int, int> _skillData = [];
    private readonly List<int> _curPageUseSuitRunes = [];
    private readonly List<Config_quantao_skill> _curGloveSkillList = [];
    private readonly List<int> _tempskillids = [];
    private int _gloveRunesBagMaxSize;
    private int _gloveRunesBagOpenCount;

    /// <summary>The glove type worn, 0 for none.</summary>
    public int CurEquipTypeId { get; set; }

    /// <summary>Automatic forging is running.</summary>
    public bool GloveForgeAuto { get; set; }

    public bool IsOwnAppearanceShow { get; private set; } = true;

    public bool IsOtherAppearanceShow { get; private set; } = true;

    /// <summary>The rune bag: the runes not inlaid, by backpack id.</summary>
    public Dictionary<long, BagItem> GloveRunesBagItemPackIndexs { get; } = [];

    public Dictionary<int, List<int>> RuneData => _runeData;

    public void InitData()
    {
        InitTalentData();
        InitOwnAppearanceShow();
        InitOtherAppearanceShow();
    }

    // The appearance flags, kept per character: an absent key shows.

    private static string Key(string suffix) => $"{PadDataManager.characterInfo?.playerid ?? 0}{suffix}";

    private static bool ReadFlag(string suffix) => Preferences.GetInt(Key(suffix), 1) == 1;

    public void InitOwnAppearanceShow() => IsOwnAppearanceShow = ReadFlag("_glove_ownAppearance");

    public void InitOtherAppearanceShow() => IsOtherAppearanceShow = ReadFlag("_glove_otherAppearance");

    public bool GetOwnAppearanceShow() => IsOwnAppearanceShow;

    public bool GetOtherAppearanceShow() => IsOtherAppearanceShow;

    public void SetOwnAppearanceShow(bool isShow)
    {
        IsOwnAppearanceShow = isShow;
        Preferences.SetInt(Key("_glove_ownAppearance"), isShow ? 1 : 0);
    }

    public void SetOtherAppearanceShow(bool isShow)
    {
        IsOtherAppearanceShow = isShow;
        Preferences.SetInt(Key("_glove_otherAppearance"), isShow ? 1 : 0);
    }

    public bool IsShowGlove(bool isOwn) => isOwn ? IsOwnAppearanceShow : IsOtherAppearanceShow;

    public bool IsMainPlayerBoxingGloveShow() => IsActive && IsOwnAppearanceShow;

    /// <summary>Some glove type has been activated.</summary>
    public bool IsActive => _gloveLevel.Values.Any(level => level > 0);

    // Per glove type.

    public int GetGloveLevelByQTID(int type) => _gloveLevel.GetValueOrDefault(type);

    public int GetGloveUpGradeExpByQTID(int type) => _gloveExp.GetValueOrDefault(type);

    public int GetGloveForgeByQTID(int type) => _gloveForge.GetValueOrDefault(type);

    public int GetGloveForgeCount() => _gloveForge.Count;

    public int GetForgeFailNumByQTID(int type) => _gloveForgeFailNum.GetValueOrDefault(type);

    public int GetTalentPointByTypeID(int type) => _gloveTalent.GetValueOrDefault(type);

    public void UpdateLevel(string text) => ApplyText(_gloveLevel, text);

    public void UpdateExp(string text) => ApplyText(_gloveExp, text);

    public void UpdateForge(string text) => ApplyText(_gloveForge, text);

    public void UpdateForgeFailNum(string text) => ApplyText(_gloveForgeFailNum, text);

    public void UpdateTalent(string text) => ApplyText(_gloveTalent, text);

    public void UpdateLevel(int idx, int level) => _gloveLevel[idx] = level;

    public void UpdateExp(int idx, int exp) => _gloveExp[idx] = exp;

    public void UpdateForge(int idx, int level) => _gloveForge[idx] = level;

    public void UpdateForgeFailNum(int forgeGloveType, int failNum) => _gloveForgeFailNum[forgeGloveType] = failNum;

    public void UpdateTalent(int idx, int point) => _gloveTalent[idx] = point;

    /// <summary>The n-th part of "a,b,c" is the value of key n; keys beyond the parts keep theirs.</summary>
    private static void ApplyText(Dictionary<int, int> target, string? text)
    {
        var parts = (text ?? "").Split(',');
        for (var i = 0; i < parts.Length; i++)
            target[i + 1] = parts[i].ToInt();
    }

    public Config_quantao? GetCurGloveUpGradeDataByTypeID(int type) =>
        LoadConfigHelper.GetGloveData(type, GetGloveLevelByQTID(type));

    public Config_quantao? GetNextGloveUpGradeDataByTypeID(int type) =>
        LoadConfigHelper.GetGloveData(type, GetGloveLevelByQTID(type) + 1);

    public Config_quantao? GetGloveUpGradeDataByTypeIDAndUpGradeLvl(int type, int level) =>
        LoadConfigHelper.GetGloveData(type, level);

    public Config_quantao_forge? GetCurForgeDataByTypeID(int type) =>
        LoadConfigHelper.GetGloveForge(type, GetGloveForgeByQTID(type));

    /// <summary>None when the top forge level is reached.</summary>
    public Config_quantao_forge? GetNextForgeDataByTypeID(int type) =>
        LoadConfigHelper.GetGloveForge(type, GetGloveForgeByQTID(type) + 1);

    public Config_quantao_forge? GetForgeDataByTypeIDAndForgeLvl(int type, int forgeLevel) =>
        LoadConfigHelper.GetGloveForge(type, forgeLevel);

    public int GetModelIdByTypeIdAndLevel(int type) => LoadConfigHelper.GetGloveForge(type, 1)?.RIGHT_MODEL ?? 0;

    public int GetModelIdByTypeIDAndForgeLvl(int type, int forgeLevel) =>
        (LoadConfigHelper.GetGloveForge(type, forgeLevel) ?? LoadConfigHelper.GetGloveForge(type, 1))?.RIGHT_MODEL ?? 0;

    /// <summary>The right hand's glove model; -1 names the worn glove and its forge level. An unforged glove shows level 1.</summary>
    public int GetEquipRightModelID(int id, int lvl)
    {
        if (id < 0)
            id = CurEquipTypeId;
        if (lvl < 0)
            lvl = GetGloveForgeByQTID(id);
        if (lvl == 0 && id is not (0 or ShowOwn or HideOwn))
            lvl = 1;
        return LoadConfigHelper.GetGloveForge(id, lvl)?.RIGHT_MODEL ?? 0;
    }

    public List<Config_quantao_skill> GetCurGloveSkillsShowData(int type)
    {
        _curGloveSkillList.Clear();
        _curGloveSkillList.AddRange(LoadConfigManager.GloveSkillContainer?.list.Where(row => row.QT_ID == type) ?? []);
        return _curGloveSkillList;
    }

    // Runes.

    /// <summary>The slot value of a position (1 to 6) of a page; 0 past the type's slots.</summary>
    public int GetRuneData(int type, int page, int pos) =>
        _runeData.GetValueOrDefault(type) is { } slots
        && Slot(page, pos) - 1 is var index
        && index >= 0
        && index < slots.Count
            ? slots[index]
            : 0;

    public static int Slot(int page, int pos) => ((page - 1) * SlotsPerPage) + pos;

    public static int GetGloveInlayItemID(int value) => value / 1000;

    public static int GetGloveInlayItemBind(int value) => value % 1000 / 100;

    public static int GetGloveInlayRunesLevel(int value) => value % 100;

    /// <summary>
    /// "a,b;c,d": group n lists glove type n's slots in order. The text is the whole state of each type it names, so a
    /// later one takes the place of the slots it had: added behind them, the reads would go on finding the old runes.
    /// </summary>
    public void UpdateRuneData(string? text)
    {
        var groups = (text ?? "").Split(';');
        for (var n = 0; n < groups.Length; n++)
        {
            if (!_runeData.TryGetValue(n + 1, out var slots))
                _runeData[n + 1] = slots = [];
            slots.Clear();
            slots.AddRange(groups[n].Split(',').Select(part => part.ToInt()));
        }
    }

    /// <summary>
    /// Stores into an existing slot; a slot that the type's list does not reach is refused with a warning, as an
    /// answer from the server may name one, and an answer must not stop the others being handled.
    /// </summary>
    public bool UpdateRuneData(int type, int slot, int value)
    {
        if (!_runeData.TryGetValue(type, out var slots) || slot < 1 || slot > slots.Count)
        {
            LoggerHelper.Warning($"glove {type} has no rune slot {slot}");
            return false;
        }

        slots[slot - 1] = value;
        return true;
    }

    public int GetRunePageNum(int type) => _runePage.GetValueOrDefault(type, 1);

    public void UpdateRunePage(string text) => ApplyText(_runePage, text);

    public void UpdataRunePage(int type, int page) => _runePage[type] = page;

    public int GetRunesSuitNum() => _suitLvl.Count;

    public int GetRunesSuitLvl(int suitId) => _suitLvl.GetValueOrDefault(suitId);

    public void UpdateRunesSuitLvl(string text) => ApplyText(_suitLvl, text);

    public void UpdateRunesSuitLvl(int suitid, int lvl) => _suitLvl[suitid] = lvl;

    public List<List<int>>? GetSuitNeed(int suitid) => LoadConfigHelper.GetGloveSuitData(suitid, 1)?.COST_ITEM;

    public List<List<int>>? GetCurSuitPro(int suitid) => GetCurGloveRuneSuitDataBySuitId(suitid)?.PRO;

    public List<List<int>>? GetNextSuitPro(int suitid) => GetNextGloveRuneSuitDataBySuitId(suitid)?.PRO;

    public List<List<int>>? GetSuitCost(int suitid, int lvl) =>
        LoadConfigHelper.GetGloveSuitData(suitid, (lvl < 0 ? GetRunesSuitLvl(suitid) : lvl) + 1)?.COST_ITEM;

    public Config_quantaosuit? GetCurGloveRuneSuitDataBySuitId(int suitId) =>
        LoadConfigHelper.GetGloveSuitData(suitId, GetRunesSuitLvl(suitId));

    public Config_quantaosuit? GetNextGloveRuneSuitDataBySuitId(int suitId) =>
        LoadConfigHelper.GetGloveSuitData(suitId, GetRunesSuitLvl(suitId) + 1);

    public Config_quantaosuit? GetCurGloveRuneSuitDataBySuitIdAndLvl(int suitId, int level) =>
        LoadConfigHelper.GetGloveSuitData(suitId, level);

    private IEnumerable<int> PageRunes(int type, int page) =>
        Enumerable
            .Range(1, SlotsPerPage)
            .Select(pos => GetGloveInlayItemID(GetRuneData(type, page, pos)))
            .Where(item => item > 0);

    /// <summary>A suit is in use on a full page that holds every rune it needs.</summary>
    public bool IsSuitInUse(int type, int page, int suitId)
    {
        if (!_runeData.ContainsKey(type))
            return false;

        _curPageUseSuitRunes.Clear();
        var need = GetSuitNeed(suitId) ?? [];
        _curPageUseSuitRunes.AddRange(PageRunes(type, page));
        return _curPageUseSuitRunes.Count == SlotsPerPage
            && need.TrueForAll(entry => entry.Count > 0 && _curPageUseSuitRunes.Contains(entry[0]));
    }

    /// <summary>A suit can be put to use when every rune it needs is in the list, or on the page and in the bag.</summary>
    public bool IsSuitCanUse(int type, int page, int suitId, List<int>? list)
    {
        if (!_runeData.ContainsKey(type))
            return false;

        _curPageUseSuitRunes.Clear();
        if (list is null)
        {
            _curPageUseSuitRunes.AddRange(PageRunes(type, page));
            _curPageUseSuitRunes.AddRange(GetBagRunesId());
            list = _curPageUseSuitRunes;
        }

        return (GetSuitNeed(suitId) ?? []).TrueForAll(entry => entry.Count > 0 && list.Contains(entry[0]));
    }

    public int GetCurEquipSuit(int qtid, int page)
    {
        for (var suit = 1; suit <= GetRunesSuitNum(); suit++)
        {
            if (IsSuitInUse(qtid, page, suit))
                return suit;
        }

        return 0;
    }

    public List<int> GetBagRunesId() => [.. GloveRunesBagItemPackIndexs.Values.Select(item => item.ItemId)];

    public int GetMaxLevelRuneInEquip(int type, int page, int itemid)
    {
        if (!_runeData.ContainsKey(type))
            return -1;

        for (var pos = 1; pos <= SlotsPerPage; pos++)
        {
            var value = GetRuneData(type, page, pos);
            if (GetGloveInlayItemID(value) == itemid)
                return GetGloveInlayRunesLevel(value);
        }

        return -1;
    }

    public BagItem? GetMaxLevelRuneInBag(int itemId)
    {
        BagItem? best = null;
        foreach (var item in GloveRunesBagItemPackIndexs.Values)
        {
            if (item.ItemId == itemId && (best is null || item.GloveRuneLevel > best.GloveRuneLevel))
                best = item;
        }

        return best;
    }

    public int GetMaxLevelRuneInBagAndEquip(int type, int page, int itemid)
    {
        var worn = GetMaxLevelRuneInEquip(type, page, itemid);
        return GetMaxLevelRuneInBag(itemid) is { } bag ? Math.Max(worn, bag.GloveRuneLevel) : worn;
    }

    public bool IsCurPageEquipRuneHaveSuitRuneCanUse(int type, int page, int itemid, out int runeLevel)
    {
        for (var pos = 1; pos <= SlotsPerPage; pos++)
        {
            var value = GetRuneData(type, page, pos);
            if (value > 0 && GetGloveInlayItemID(value) == itemid)
            {
                runeLevel = GetGloveInlayRunesLevel(value);
                return true;
            }
        }

        runeLevel = 0;
        return false;
    }

    public int GloveRunesBagMaxSize
    {
        get
        {
            if (_gloveRunesBagMaxSize == 0)
                _gloveRunesBagMaxSize = LoadConfigHelper.GetItemLocationConfig(RunesLocation)?.MAX_SIZE ?? 0;
            return _gloveRunesBagMaxSize;
        }
    }

    public int GloveRunesBagOpenCount
    {
        get
        {
            if (_gloveRunesBagOpenCount == 0)
                _gloveRunesBagOpenCount = LoadConfigHelper.GetItemLocationConfig(RunesLocation)?.INIT_SIZE ?? 0;
            return _gloveRunesBagOpenCount;
        }
        set => _gloveRunesBagOpenCount = value;
    }

    public bool GetNeedRuneItem(BagItem bagItem, out List<long> ids) =>
        GetNeedRuneItem(bagItem.ItemId, bagItem.Num, out ids);

    /// <summary>
    /// The bag entries of the item that are used, lowest levels first, until their counts cover the number; true when a
    /// levelled one is among them. A stack counts for all it holds, so a levelled rune behind a stack that covers the
    /// cost is neither sent nor asked about.
    /// </summary>
    public bool GetNeedRuneItem(int itemId, int num, out List<long> ids)
    {
        ids = [];
        var levelled = false;
        var covered = 0;
        foreach (
            var item in GloveRunesBagItemPackIndexs
                .Values.Where(item => item.ItemId == itemId)
                .OrderBy(item => item.GloveRuneLevel)
        )
        {
            if (covered >= num)
                break;
            ids.Add(item.PlayerBackpackID);
            levelled |= item.GloveRuneLevel > 0;
            covered += Math.Max(1, item.Num);
        }

        return levelled;
    }

    public bool IsCanGloveRuneUpLevel(BagItem bagItem) =>
        LoadConfigHelper.GetGloveRunesData(bagItem.ItemId, bagItem.GloveRuneLevel + 1)?.COST_ITEM
            is [[_, var count, ..], ..]
        && ItemHelper.GetItemCount(bagItem.ItemId, 0) >= count;

    public bool IsCanShowGloveRuneUpLevel(BagItem bagItem) =>
        (LoadConfigManager.GloveRunesLevelContainer?.list.Count(row => row.ITEM_ID == bagItem.ItemId) ?? 0) > 1;

    // Talents.

    public void InitTalentData()
    {
        _talentData.Clear();
        _skillData.Clear();
        foreach (var row in LoadConfigManager.BdSkillContainer?.list ?? [])
        {
            if (row.NEW_TYPE != GloveSkillType)
                continue;

            if (!_talentData.TryGetValue(row.BASE_SKILL_ID, out var levels))
            {
                _talentData[row.BASE_SKILL_ID] = levels = [];
                _skillData.TryAdd(row.BASE_SKILL_ID, 0);
            }

            levels.Add(row);
        }
    }

    public List<Config_bd_skill>? GetTalentSkillData(int baseSkillId) => _talentData.GetValueOrDefault(baseSkillId);

    public int GetSkillMaxLvl(int baseSkillId) => GetTalentSkillData(baseSkillId)?.Count ?? 0;

    /// <summary>The talent's current skill id (not a level), 0 when not learned.</summary>
    public int GetCurSkillLvl(int baseSkillId) => _skillData.GetValueOrDefault(baseSkillId);

    public Config_bd_skill? GetCurSkill(int baseSkillId) => GetSkillDataBySkillId(GetCurSkillLvl(baseSkillId));

    public static Config_bd_skill? GetSkillDataBySkillId(int skillid) =>
        LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillid);

    public static Config_quantao_skill? GetGloveSkillDataByBaseSkillId(int baseSkillId) =>
        LoadConfigManager.GloveSkillContainer?.dict.GetValueOrDefault(baseSkillId);

    /// <summary>The row that the next point buys: the next skill id, or the first level of a talent not learned.</summary>
    public Config_bd_skill? GetNextSkill(int baseSkillId)
    {
        if (!_skillData.TryGetValue(baseSkillId, out var current))
            return null;
        if (current > 0)
            return GetSkillDataBySkillId(current + 1);

        return GetTalentSkillData(baseSkillId) is [var first, ..] && GetSkillDataBySkillId(first.SKILL_ID) is not null
            ? first
            : null;
    }

    /// <summary>The pairs of "a,b;c,d"; a part with fewer than two numbers is (0, 0).</summary>
    public static (int, int)[]? GetCurSkillPointLimit(int skillid) =>
        GetSkillDataBySkillId(skillid) is { } row
            ?
            [
                .. (row.POINT_LIMIT ?? "")
                    .Split(';')
                    .Select(part => part.Split(',') is [var a, var b, ..] ? (a.ToInt(), b.ToInt()) : (0, 0)),
            ]
            : null;

    public void UpdateCurSkillLvl(int skillId, int newSkillId)
    {
        if (GetSkillDataBySkillId(skillId) is { NEW_TYPE: GloveSkillType } row)
            _skillData[row.BASE_SKILL_ID] = newSkillId;
    }

    /// <summary>Every learned talent of the glove type is forgotten.</summary>
    public void UpdataSkillData(int gloveTypeId)
    {
        _tempskillids.Clear();
        foreach (var (baseSkill, current) in _skillData)
        {
            if (GetSkillDataBySkillId(current) is { } row && row.MINI_TYPE == gloveTypeId)
                _tempskillids.Add(baseSkill);
        }

        foreach (var baseSkill in _tempskillids)
            _skillData[baseSkill] = 0;
    }

    // Fight values.

    public int GetFightValue(int type) =>
        type <= 0
            ? 0
            : GetUpLvlFightValue(type) + GetForgeFightValue(type) + GetTalentFightValue(type) + GetRuneFightValue(type);

    public int GetUpLvlFightValue(int type) => GetUpLvlFightValue(type, GetGloveLevelByQTID(type));

    public int GetUpLvlFightValue(int type, int level) =>
        type <= 0 ? 0 : AttrHelper.GetCombatList(LoadConfigHelper.GetGloveData(type, level)?.PRO);

    public int GetForgeFightValue(int type) => GetForgeFightValue(type, GetGloveForgeByQTID(type));

    public int GetForgeFightValue(int type, int level) =>
        type <= 0 ? 0 : AttrHelper.GetCombatList(LoadConfigHelper.GetGloveForge(type, level)?.PRO);

    /// <summary>The talents of every glove type count.</summary>
    public int GetTalentFightValue(int type) =>
        type <= 0
            ? 0
            : _skillData.Values.Sum(skill => AttrHelper.GetCombatList(GetSkillDataBySkillId(skill)?.SKILL_EFFECT3));

    public int GetRuneFightValue(int type) =>
        type <= 0 || !_runeData.ContainsKey(type)
            ? 0
            : Enumerable.Range(1, CountedPages).Sum(page => GetRuneFightValueSingle(type, page));

    public int GetRuneFightValueSingle(int type, int page)
    {
        if (type <= 0 || !_runeData.ContainsKey(type))
            return 0;

        var total = 0;
        for (var pos = 1; pos <= SlotsPerPage; pos++)
        {
            var value = GetRuneData(type, page, pos);
            total += AttrHelper.GetCombatList(
                LoadConfigHelper.GetGloveRunesData(GetGloveInlayItemID(value), GetGloveInlayRunesLevel(value))?.PRO
            );
        }

        return total + GetSuitFightValue(GetCurEquipSuit(type, page));
    }

    public int GetSuitFightValue(int suit) => suit == 0 ? 0 : AttrHelper.GetCombatList(GetCurSuitPro(suit));
}
