using System.Globalization;

namespace QK;

/// <summary>
/// The main character's collection: the handbooks tracked by the server with their stars, the collection cards with
/// their levels, the card experience, the collection level with its experience and skill points, the card targets
/// received and the collection skills reached. Only the collection system writes the player's values; the rest are
/// views of the handbook, card and skill tables for the character's sex, career and level.
/// </summary>
public partial class CollectData() : PadData_base("", "")
{
    /// <summary>The skill kind of the collection skills in the passive skill table.</summary>
    public const int SkillKind = 4;

    /// <summary>The handbook type of the collection cards, whose pages are card pages.</summary>
    public const int CardType = 7;

    /// <summary>The total view of the collection pad.</summary>
    public const int TotalType = 0;

    /// <summary>The menu of the total view: the collection skills.</summary>
    public const int SkillMenu = 11311;

    private const int OwnedCards = 100;
    private const int SkillPages = 10;
    private const int BaseSkills = 1000;
    private const int LevelsPerSkill = 50;

    /// <summary>Owned cards: card id to level.</summary>
    public Dictionary<int, int> CardLevel { get; } = new(OwnedCards);

    /// <summary>The handbooks the server tracks, as it sent them.</summary>
    public Dictionary<int, HandBookMsg> HeadBookData { get; } = [];

    /// <summary>The card experience, spent to raise cards.</summary>
    public long CardAllExp { get; set; }

    public List<int> ReceiveCardTarget { get; } = [];

    public int CollectCurnExp { get; set; }

    public int CollectLevel { get; set; }

    public int CollectSkillPoints { get; set; }

    private readonly List<int> activatCardIds = [];
    private readonly List<int> _activatHandBookIds = [];
    private readonly Dictionary<int, Dictionary<int, List<Config_handbook>>> _tempTypePageHandBookDic = [];
    private readonly List<int> _typeList = [];
    private readonly Dictionary<int, List<Config_handbook>> _tempHandBookDic = [];
    private readonly HashSet<int> _tempHandBookIdDic = [];
    private readonly List<int> _temphandBookIds = [];
    private List<int>? _baseCardIdList;
    private readonly List<int> _noActivatCardIds = [];

    /// <summary>Collection skills by skill page: page to base skill ids.</summary>
    public Dictionary<int, List<int>> AbilityPageData { get; } = new(SkillPages);

    /// <summary>Collection skills: base skill id to its level rows, lowest first.</summary>
    public Dictionary<int, List<Config_bd_skill>> AbilityData { get; } = new(BaseSkills);

    /// <summary>The skill reached: base skill id to its skill id; 0 while it is not learned.</summary>
    public Dictionary<int, int> SkillData { get; } = new(BaseSkills);

    private static List<Config_handbook> HandBookRows => LoadConfigManager.HandBookContainer?.list ?? [];

    private static Dictionary<int, List<Config_tujian_card>> CardRows =>
        LoadConfigManager.TujianCardContainer?.Dic ?? [];

    private static Config_bd_skill? SkillRow(int skillId) =>
        LoadConfigManager.BdSkillContainer?.dict.GetValueOrDefault(skillId);

    /// <summary>The count that a row's task asks for: its second part; text that is no number reads as 0.</summary>
    public static int TaskCount(Config_handbook? row) =>
        (row?.TASK ?? "").Split(',') is [_, var count, ..]
        && int.TryParse(count, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    // Cards.

    public bool CardIsActivatById(int cardId) => CardLevel.ContainsKey(cardId);

    public int GetCardLevelById(int cardId) => CardLevel.GetValueOrDefault(cardId);

    public int AllActivatCardCount() => CardLevel.Count;

    public List<int> AllActivatCardIds(int page) => FillCardIds(activatCardIds, page, owned: true);

    public List<int> AllNoActivatCardIds(int page) => FillCardIds(_noActivatCardIds, page, owned: false);

    private List<int> FillCardIds(List<int> into, int page, bool owned)
    {
        into.Clear();
        foreach (var (id, rows) in CardRows)
            if (rows.FirstOrDefault()?.TYPE == page && CardIsActivatById(id) == owned)
                into.Add(id);
        return into;
    }

    public List<int> GetAllBaseCardIdsByPage(int page) =>
        [.. CardRows.Where(card => card.Value.FirstOrDefault()?.TYPE == page).Select(card => card.Key)];

    public List<int> GetAllBaseCardIds() => _baseCardIdList ??= [.. CardRows.Keys];

    public int CardBaseAllCount() => GetAllBaseCardIds().Count;

    public int CardProgressAllCount() => LoadConfigManager.TujianCardContainer?.list.Count ?? 0;

    public Config_tujian_card? GetCardBaseCofById(int cardId) => CardRows.GetValueOrDefault(cardId)?.FirstOrDefault();

    /// <summary>The card's row at its level, or with the flag at the next level; none at the highest.</summary>
    public Config_tujian_card? GetCardCofById(int cardId, bool next)
    {
        if (!CardRows.TryGetValue(cardId, out var rows))
            return null;
        var level = next ? GetCardLevelById(cardId) + 1 : GetCardLevelById(cardId);
        return rows.Find(row => row.LEVEL == level);
    }

    public bool CardTargetActivat(int targetId) => ReceiveCardTarget.Contains(targetId);

    // Handbooks.

    public void SetCurnHandBookData() => InitHandBookData();

    /// <summary>Takes the handbook rows that the character's sex, career, transfer career and level may see.</summary>
    public Dictionary<int, Dictionary<int, List<Config_handbook>>> InitHandBookData()
    {
        _tempTypePageHandBookDic.Clear();
        _tempHandBookDic.Clear();
        var me = PadDataManager.characterInfo;
        foreach (var row in HandBookRows)
        {
            if (!Shows(row, me))
                continue;
            if (!_tempTypePageHandBookDic.TryGetValue(row.TYPE, out var pages))
                _tempTypePageHandBookDic[row.TYPE] = pages = [];
            if (!pages.TryGetValue(row.PAGE, out var pageRows))
                pages[row.PAGE] = pageRows = [];
            pageRows.Add(row);
            if (!_tempHandBookDic.TryGetValue(row.HANDBOOK_ID, out var bookRows))
                _tempHandBookDic[row.HANDBOOK_ID] = bookRows = [];
            bookRows.Add(row);
        }

        return _tempTypePageHandBookDic;
    }

    private static bool Shows(Config_handbook row, MainRoleAttributeInfo? me) =>
        me is not null
        && (row.SEX == 2 || row.SEX == me.sex)
        && (row.CAREER == 0 || (row.CAREER == me.CAREER && (row.TRANSFER == 0 || row.TRANSFER == me.ZzCAREER)))
        && me.level >= row.PAGE_LEVEL;

    /// <summary>The total view first, then the handbook types the character sees now.</summary>
    public List<int> GetTypes()
    {
        _typeList.Clear();
        _typeList.Add(TotalType);
        SetCurnHandBookData();
        _typeList.AddRange(_tempTypePageHandBookDic.Keys);
        return _typeList;
    }

    public Dictionary<int, List<Config_handbook>> GetHandBookDataByType(int type) =>
        _tempTypePageHandBookDic.GetValueOrDefault(type) ?? [];

    public List<int> GetBaseHandBookData(int type, int page)
    {
        _temphandBookIds.Clear();
        foreach (var row in _tempTypePageHandBookDic.GetValueOrDefault(type)?.GetValueOrDefault(page) ?? [])
            if (!_temphandBookIds.Contains(row.HANDBOOK_ID))
                _temphandBookIds.Add(row.HANDBOOK_ID);
        return _temphandBookIds;
    }

    /// <summary>Of the handbooks <see cref="GetBaseHandBookData"/> gave last, those tracked (or those not).</summary>
    public List<int> AllActivatHandBookIds(bool activated)
    {
        _activatHandBookIds.Clear();
        foreach (var id in _temphandBookIds)
            if (HeadBookData.ContainsKey(id) == activated)
                _activatHandBookIds.Add(id);
        return _activatHandBookIds;
    }

    public Config_handbook? GetBaseHandBookCofById(int handBookId) =>
        _tempHandBookDic.GetValueOrDefault(handBookId)?.FirstOrDefault();

    public int GeHandBookMaxCount(int handBookId) => _tempHandBookDic.GetValueOrDefault(handBookId)?.Count ?? 0;

    /// <summary>The row of the handbook's star, or with the flag of its next star; none past the highest.</summary>
    public Config_handbook? GetHandBookCofByHandBookId(int handBookId, bool next)
    {
        if (!_tempHandBookDic.TryGetValue(handBookId, out var rows))
            return null;
        var star = GetBookLevelById(handBookId) + (next ? 1 : 0);
        return rows.Find(row => row.STAR == star);
    }

    public int GetBookLevelById(int handBookId) => HeadBookData.GetValueOrDefault(handBookId)?.Star ?? 0;

    public int GetHandBookTrack(int handBookId) => HeadBookData.GetValueOrDefault(handBookId)?.CurrentTrack ?? -1;

    /// <summary>The handbook's next star exists and its task's count is reached.</summary>
    public bool isUpStar(int handBookId) =>
        HeadBookData.ContainsKey(handBookId)
        && GetHandBookCofByHandBookId(handBookId, next: true) is { } next
        && GetHandBookTrack(handBookId) >= TaskCount(next);

    public int GetMenuIdByType(int type) =>
        type == TotalType ? SkillMenu : HandBookRows.Find(row => row.TYPE == type)?.REDMENUID ?? 0;

    /// <summary>Every star of every handbook of the type; cards count a level each; the total counts them all.</summary>
    public int GetHandBookCountByType(int type) =>
        type switch
        {
            CardType => CardProgressAllCount(),
            TotalType => CardProgressAllCount() + HandBookTypes().Sum(GetHandBookCountByType),
            _ => _tempTypePageHandBookDic.GetValueOrDefault(type)?.Values.Sum(rows => rows.Count) ?? 0,
        };

    /// <summary>The stars taken in the type; cards count their levels; the total adds them all.</summary>
    public int GetHandBookActivatCountByType(int type)
    {
        switch (type)
        {
            case CardType:
                return CardLevel.Values.Sum();
            case TotalType:
                return CardLevel.Values.Sum() + HandBookTypes().Sum(GetHandBookActivatCountByType);
        }

        if (!_tempTypePageHandBookDic.TryGetValue(type, out var pages))
            return 0;
        _tempHandBookIdDic.Clear();
        foreach (var row in pages.Values.SelectMany(rows => rows))
            _tempHandBookIdDic.Add(row.HANDBOOK_ID);
        return _tempHandBookIdDic.Sum(GetBookLevelById);
    }

    private List<int> HandBookTypes() => [.. _typeList.Where(type => type is not (TotalType or CardType))];

    /// <summary>The row of the collection level; past the table, its last row.</summary>
    public Config_tujian? GetCollectLevelCof()
    {
        var rows = LoadConfigManager.TujianContainer?.list ?? [];
        return rows.Count == 0 ? null : rows[Math.Clamp(CollectLevel, 0, rows.Count - 1)];
    }

    // Skills.

    /// <summary>Gathers the collection skills of the passive skill table; every skill is then not learned.</summary>
    public void InitAbilityData() => GatherSkills();

    internal void GatherSkills()
    {
        AbilityData.Clear();
        SkillData.Clear();
        foreach (var row in LoadConfigManager.BdSkillContainer?.list ?? [])
        {
            if (row.NEW_TYPE != SkillKind)
                continue;
            if (!AbilityData.TryGetValue(row.BASE_SKILL_ID, out var levels))
            {
                AbilityData[row.BASE_SKILL_ID] = levels = new(LevelsPerSkill);
                SkillData.TryAdd(row.BASE_SKILL_ID, 0);
            }

            levels.Add(row);
            if (!AbilityPageData.TryGetValue(row.MINI_TYPE, out var bases))
                AbilityPageData[row.MINI_TYPE] = bases = [];
            if (!bases.Contains(row.BASE_SKILL_ID))
                bases.Add(row.BASE_SKILL_ID);
        }
    }

    public List<Config_bd_skill> GetSkillCofsByBaseid(int baseId) => AbilityData.GetValueOrDefault(baseId) ?? [];

    public int GetMaxSkillLvl(int baseId) => AbilityData.GetValueOrDefault(baseId)?.Count ?? 0;

    public Config_bd_skill? GetMaxSkillData(int baseId) => AbilityData.GetValueOrDefault(baseId)?.LastOrDefault();

    public int GetCurSkillLvl(int baseId) =>
        SkillData.TryGetValue(baseId, out var skillId) ? SkillRow(skillId)?.SKILL_LEVEL ?? 0 : 0;

    /// <summary>The row of the level reached, or the first level while none is.</summary>
    public Config_bd_skill? GetCurSkillData(int baseId) =>
        SkillData.TryGetValue(baseId, out var skillId)
            ? SkillRow(skillId) ?? AbilityData.GetValueOrDefault(baseId)?.FirstOrDefault()
            : null;

    /// <summary>The row of the next level; none at the highest.</summary>
    public Config_bd_skill? GetNextSkillData(int baseId)
    {
        if (!SkillData.TryGetValue(baseId, out var skillId))
            return null;
        var nextId = skillId < 1 ? AbilityData.GetValueOrDefault(baseId)?.FirstOrDefault()?.SKILL_ID ?? 0 : skillId + 1;
        return SkillRow(nextId);
    }

    public int GetTotalSkillLevel(int page) => AbilityPageData.GetValueOrDefault(page)?.Sum(GetCurSkillLvl) ?? 0;

    public bool CheckBeforeSkill(int baseId) => CheckBeforeSkill(baseId, out _);

    /// <summary>Whether the skill that the base's next step follows has been reached; that skill's id, or 0.</summary>
    public bool CheckBeforeSkill(int baseId, out int beforeSkillId)
    {
        beforeSkillId = 0;
        if (!AbilityData.TryGetValue(baseId, out var levels))
            return false;
        var stored = SkillData.GetValueOrDefault(baseId);
        var step = stored > 0 ? stored : levels.FirstOrDefault()?.SKILL_ID ?? 0;
        if (SkillRow(step) is not { } row)
            return false;
        if (SkillRow(row.BEFORE_SKILL_ID) is not { } before)
            return true;
        beforeSkillId = row.BEFORE_SKILL_ID;
        return SkillData.TryGetValue(before.BASE_SKILL_ID, out var reached) && reached >= row.BEFORE_SKILL_ID;
    }
}
