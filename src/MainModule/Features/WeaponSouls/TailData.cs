namespace QK;

/// <summary>
/// The tail of the signed-in character: its level shown as step and star, its model, its skills and their reroll,
/// the blessing hearts lit round after round, and the enchantment with its five-element points. The level and the
/// level worn are the character's own properties.
/// </summary>
public partial class TailData
{
    private const int SkillCombatConstant = 1821;
    private const int RoundHearts = 15;
    private const int BlessingHearts = 3;
    private const int Blessings = 5;
    private const int Elements = 5;

    /// <summary>The level just reached is worn by the server at once: its wear answer shows no tip.</summary>
    public bool isAuto;

    public bool isAutoDress;

    public List<IntIntMapMsg> CurSkills { get; } = new(10);

    /// <summary>A reroll waiting to be kept; empty when there is none.</summary>
    public List<IntIntMapMsg> NewSkills { get; } = new(10);

    private readonly List<int> _blessActive = [];
    private readonly List<Config_tail_bless> _blessList = new(10);

    public int EnchantLevel { get; set; }

    /// <summary>Five-element points not yet spent.</summary>
    public int CurEnchantPoint { get; set; }

    public int EnchantFailNum { get; set; }

    public int[] FiveProPoint { get; } = new int[Elements];

    private Dictionary<int, int>? _stepDict;
    private Dictionary<int, List<List<int>>>? _modelDic;
    private string tailpreviewkey = "";
    private bool isConnect;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static List<Config_tail> Rows => LoadConfigManager.TailContainer?.list ?? [];

    private static List<Config_tail_bless> BlessRows => LoadConfigManager.TailBlessContainer?.list ?? [];

    public bool IsActive => Me.TailLevel > 0;

    public bool CanOpenAPP => Me.TailLevel > 0;

    public Config_tail? GetTailData(int lvl) => LoadConfigManager.TailContainer?.dict.GetValueOrDefault(lvl);

    public int GetTailStep(int lvl) => GetTailData(lvl)?.TAIL_STEPS ?? 0;

    public int GetTailLvl(int step) => stepDict.GetValueOrDefault(step);

    /// <summary>The row of a level; a level past the table shows as the last row, and no tail (level 0) as none.</summary>
    private Config_tail? RowOrLast(int level) => level < 1 ? null : GetTailData(level) ?? Rows.LastOrDefault();

    public int ShowTailLevel => GetShowTailLevel(Me.TailLevel);

    public int ShowTailStarLevel => GetShowTailStarLevel(Me.TailLevel);

    public int ShowDressTailLevel => GetShowTailLevel(Me.TailDressLevel);

    public int GetShowTailLevel(int level) => RowOrLast(level)?.TAIL_STEPS ?? 0;

    public int GetShowTailStarLevel(int level) => RowOrLast(level)?.TAIL_STAR ?? 0;

    /// <summary>Asked before a new level is stored: whether it starts another step rather than adding a star.</summary>
    public bool IsChangeStep(int curtailLvl) => GetTailData(curtailLvl) is { } row && ShowTailLevel < row.TAIL_STEPS;

    /// <summary>Each step's first level.</summary>
    public Dictionary<int, int> stepDict => _stepDict ??= FirstOfEachStep(row => row.TAIL_LEVEL);

    /// <summary>Each step's model pairs (career, model), from the step's first level.</summary>
    public Dictionary<int, List<List<int>>> modelDic => _modelDic ??= FirstOfEachStep(row => row.MODEL_ID);

    private static Dictionary<int, T> FirstOfEachStep<T>(Func<Config_tail, T> value)
    {
        var steps = new Dictionary<int, T>();
        foreach (var row in Rows)
            steps.TryAdd(row.TAIL_STEPS, value(row));
        return steps;
    }

    public int GetTailModel(int level) => GetTailModel(level, 0);

    /// <summary>The tail model of a level for a wearer of that career; 0 for the signed-in character's own.</summary>
    public int GetTailModel(int level, int career) =>
        LoadConfigHelper.GetTailModelId(level, career != 0 ? career : Game.CharacterInfo.CAREER);

    public Config_modelshow? GetModelShow(int level) => LoadConfigHelper.GetModelShowConfig(GetTailModel(level));

    public int CalculateFightValue() => AttrHelper.GetCombatList(GetTailData(Me.TailLevel)?.PRO);

    public int GetXilianFightValue() =>
        CurSkills.Sum(skill => skill.Value) * LoadConfigManager.GetCommonConstant(SkillCombatConstant);

    public int GetBlessFightValue()
    {
        var total = BlessRows.Where(row => IsHeartActive(row.ID)).Sum(row => AttrHelper.GetCombatList(row.PRO));
        var rounds = GetBlessRound();
        for (var round = 1; round <= rounds; round++)
        {
            for (var bless = 1; bless <= Blessings; bless++)
            {
                var rows = GetTailBlessData(bless, round);
                if (rows.Count > 0 && rows.All(row => IsHeartActive(row.ID)))
                    total += AttrHelper.GetCombatList(GameHelper.StrToIntList2d(rows[0].BLESS_PRO));
            }
        }

        return total;
    }

    public int GetEnchantFightValue()
    {
        var total = AttrHelper.GetCombatList(GetEnchantData(EnchantLevel)?.PRO);
        for (var pos = 0; pos < Elements; pos++)
            total += AttrHelper.GetCombatList(GetAddPointData(pos, GetCurFivePoint(pos))?.POINT_PRO);
        return total;
    }

    public int GetFightValue() =>
        CalculateFightValue() + GetXilianFightValue() + GetBlessFightValue() + GetEnchantFightValue();

    public void UpdateCurSkills(string text) => Fill(CurSkills, text);

    public void UpdateNewSkills(string text) => Fill(NewSkills, text);

    private static void Fill(List<IntIntMapMsg> skills, string? text)
    {
        skills.Clear();
        foreach (var piece in (text ?? "").Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length >= 2)
                skills.Add(new IntIntMapMsg { Key = parts[0].ToInt(), Value = parts[1].ToInt() });
        }
    }

    public void UpdateBlessActive(string text)
    {
        _blessActive.Clear();
        _blessActive.AddRange(Enumerable.Repeat(0, BlessRows.Count));
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var id in GameHelper.StrToIntList(text))
        {
            // A heart the table does not have is left out.
            if (id >= 1 && id <= _blessActive.Count)
                _blessActive[id - 1] = 1;
        }
    }

    public void UpdateBlessActiveByID(int id, int flag)
    {
        while (_blessActive.Count < BlessRows.Count)
            _blessActive.Add(0);
        if (id >= 1 && id <= _blessActive.Count)
            _blessActive[id - 1] = flag;
    }

    public bool IsHeartActive(int id) => id >= 1 && id <= _blessActive.Count && _blessActive[id - 1] == 1;

    /// <summary>Whether the three hearts of the blessing that holds this heart are all lit.</summary>
    public bool GetIsActive(int id)
    {
        if (id <= 0)
            return false;
        var first = (id - 1) / BlessingHearts * BlessingHearts + 1;
        return Enumerable.Range(first, BlessingHearts).All(IsHeartActive);
    }

    /// <summary>The round of the first unlit heart; with every heart lit, the last round.</summary>
    public int GetBlessRound()
    {
        var round = 1;
        for (var i = 0; i < BlessRows.Count; i++)
        {
            var row = BlessRows[i];
            if (!IsHeartActive(row.ID))
                break;
            if (i < BlessRows.Count - 1 && row.ID % RoundHearts == 0)
                round++;
        }

        return round;
    }

    /// <summary>The hearts of a blessing (-1 for all five) in a round (0 for the current); the list is reused.</summary>
    public List<Config_tail_bless> GetTailBlessData(int blessid, int round)
    {
        if (round == 0)
            round = GetBlessRound();
        _blessList.Clear();
        var (first, last) = (round * RoundHearts - RoundHearts + 1, round * RoundHearts);
        _blessList.AddRange(
            BlessRows.Where(row => row.ID >= first && row.ID <= last && (blessid == -1 || row.BLESS_ID == blessid))
        );
        return _blessList;
    }

    public bool IsBlessActive(int blessid) => IsBlessActiveRound(blessid, GetBlessRound());

    public bool IsBlessActiveRound(int blessid, int round) =>
        GetTailBlessData(blessid, round).All(row => IsHeartActive(row.ID));

    public void UpdateFiveProPoint(string text)
    {
        var parts = (text ?? "").Split(',');
        // Values past the fifth have no element and are left out.
        for (var i = 0; i < parts.Length && i < Elements; i++)
            FiveProPoint[i] = parts[i].ToInt();
    }

    public int GetCurFivePoint(int pos) => pos is >= 0 and < Elements ? FiveProPoint[pos] : 0;

    public int GetMaxFivePoint(int pos) =>
        LoadConfigManager.TailAddPointContainer?.dict.GetValueOrDefault(pos + 1)?.Count ?? 0;

    public Config_tail_enchant? GetEnchantData(int lvl) =>
        LoadConfigManager.TailEnchantContainer?.dict.GetValueOrDefault(lvl);

    public int GetMaxPoint() => CurEnchantPoint + FiveProPoint.Sum();

    public int GetHaveBuyPoint() =>
        GetEnchantData(EnchantLevel) is { } row ? Math.Max(0, GetMaxPoint() - row.FREE_POINT) : 0;

    public Config_tail_addpoint? GetAddPointData(int pos, int level) =>
        level <= 0
            ? null
            : LoadConfigManager.TailAddPointContainer?.dict.GetValueOrDefault(pos + 1)?.Find(row => row.POINT == level);

    public string GetKey()
    {
        if (isConnect)
            return tailpreviewkey;
        tailpreviewkey =
            "tailpreview_" + Game.CharacterInfo.playerid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        isConnect = true;
        return tailpreviewkey;
    }

    public void SetBool(bool value) => Preferences.SetInt(GetKey(), value ? 1 : 0);

    public int GetValue() => Preferences.GetInt(GetKey());

    public void InitData() => isConnect = false;
}
