using System.Globalization;

namespace QK;

/// <summary>
/// The balloon on the main character's back: its stage (sprite level), the upgrade and bless levels of its balls,
/// and the type worn. The server decides every change; the property sync and the balloon answers write it here, and
/// the balloon pad reads it, with the lookups of the four balloon tables.
/// </summary>
public partial class BalloonData
{
    private const float PerMille = 0.001f;

    /// <summary>
    /// Which equipment an equipment row of a blessing raises, by its attribute: the base-attribute bonus of the right
    /// weapon, helmet, clothes, leg guards, boots, ring, bracers and off-hand weapon.
    /// </summary>
    private static readonly Dictionary<int, int> EquipmentOfAttribute = new()
    {
        [158] = (int)EquipConst.EquipType.EQUIP_RIGHT_WEAPON,
        [160] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_HELMET,
        [163] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_CLOTHES,
        [166] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_LEGGUARD,
        [168] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_BOOT,
        [174] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_RING,
        [318] = (int)EquipConst.EquipType.EQUIP_SUBTYPE_BRACERS,
        [360] = (int)EquipConst.EquipType.EQUIP_LEFT_WEAPON_OTHER,
    };

    /// <summary>The sprite level; 0 until the first stage-up.</summary>
    public int CurBalloonLevel { get; set; }

    /// <summary>The balloon type worn (a row of the balloon types); 0 for none.</summary>
    public int CurEquipBalloon { get; set; }

    /// <summary>The type worn before the last wear answer.</summary>
    public int PreEquipBalloon { get; set; }

    /// <summary>The ball chosen in the pad.</summary>
    public int CurSelectBallId { get; set; } = 1;

    /// <summary>Ball id (from 1) to upgrade level.</summary>
    public Dictionary<int, int> _currentBallIDAndLevels { get; } = [];

    /// <summary>Ball id (from 1) to bless level.</summary>
    public Dictionary<int, int> _currentBallIDAndBlessLvls { get; } = [];

    /// <summary>Model id to the balloon type that shows it.</summary>
    public Dictionary<int, int> _modelIdAndBalloonTypeIds { get; } = [];

    /// <summary>One entry per balloon type, in table order.</summary>
    public List<BalloonItemData> balloonItemDatas { get; } = [];

    public void InitData() => InitBalloonItemData();

    /// <summary>Builds the list of balloon types with their states: locked, unlocked by the stage, or worn.</summary>
    public void InitBalloonItemData()
    {
        balloonItemDatas.Clear();
        _modelIdAndBalloonTypeIds.Clear();
        var unlocked = UnlockedTypes();
        foreach (var row in LoadConfigManager.WingShowContainer?.list ?? [])
        {
            _modelIdAndBalloonTypeIds[row.MODEL_ID] = row.ID;
            var entry = new BalloonItemData { tbws = row };
            if (unlocked.Contains(row.ID))
                entry.BalloonItemCurrentStateType = BalloonItemCurrentState.Activated;
            if (CurEquipBalloon != 0 && CurEquipBalloon == row.ID)
                entry.BalloonItemCurrentStateType = BalloonItemCurrentState.Wearing;
            balloonItemDatas.Add(entry);
        }
    }

    /// <summary>
    /// After a stage-up: every type that the new stage unlocks and the list still shows locked is unlocked now, so
    /// that it can be worn without signing in again. The worn type stays worn.
    /// </summary>
    public void UnlockStageTypes()
    {
        var unlocked = UnlockedTypes();
        foreach (var entry in balloonItemDatas)
            if (
                entry.BalloonItemCurrentStateType == BalloonItemCurrentState.NotActive
                && unlocked.Contains(entry.tbws.ID)
            )
                entry.BalloonItemCurrentStateType = BalloonItemCurrentState.Activated;
    }

    /// <summary>The types that the current stage unlocks; an entry that is no number unlocks nothing.</summary>
    private HashSet<int> UnlockedTypes() =>
        [
            .. (GetCurBalloonDataAboutUpSprite()?.WING_TYPE ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(id => int.TryParse(id, CultureInfo.InvariantCulture, out var type) ? (int?)type : null)
                .OfType<int>(),
        ];

    public void UpdateBallLevel(string strValue) => FillLevels(_currentBallIDAndLevels, strValue);

    public void UpdateBallBless(string strValue) => FillLevels(_currentBallIDAndBlessLvls, strValue);

    /// <summary>Element k of the list is the level of ball k + 1; an entry that is no number ends the list there.</summary>
    private static void FillLevels(Dictionary<int, int> levels, string? text)
    {
        levels.Clear();
        if (string.IsNullOrEmpty(text))
            return;

        var ball = 1;
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out var level))
                return;
            levels[ball++] = level;
        }
    }

    public void Dispose() => CurSelectBallId = 1;

    public Config_wing? GetBalloonDataAboutUpSpriteById(int balloonLevel) => LoadConfigHelper.GetBalloon(balloonLevel);

    public Config_wing? GetCurBalloonDataAboutUpSprite() => LoadConfigHelper.GetBalloon(CurBalloonLevel);

    public Config_wing? GetNextBalloonDataAboutUpSprite() => LoadConfigHelper.GetBalloon(CurBalloonLevel + 1);

    public Config_wing_show? GetBalloonShowDataById(int typeid) =>
        LoadConfigManager.WingShowContainer?.GetWingData(typeid);

    public int GetBalloonModeId(int typeid) => GetBalloonShowDataById(typeid)?.MODEL_ID ?? 0;

    public Config_modelshow? GetCurBalloonModelData(int curModelId) => LoadConfigHelper.GetModelShowConfig(curModelId);

    public Config_modelshow? GetCurBalloonModelDataByTypeId(int typeid) =>
        GetBalloonShowDataById(typeid) is { } row ? GetCurBalloonModelData(row.MODEL_ID) : null;

    public Config_wing_ball? GetCurBallGradeDataById(int currentId) =>
        _currentBallIDAndLevels.TryGetValue(currentId, out var level)
            ? LoadConfigHelper.GetBalloonBallData(currentId, level)
            : null;

    public Config_wing_ball? GetNextBalloonDataAboutLevelById(int currentId) =>
        _currentBallIDAndLevels.TryGetValue(currentId, out var level)
            ? LoadConfigHelper.GetBalloonBallData(currentId, level + 1)
            : null;

    public Config_wing_ball? GetCurBalloonDataAboutGradeByIDAndLevel(int id, int level) =>
        LoadConfigHelper.GetBalloonBallData(id, level);

    public Config_wing_ball_bless? GetCurBalloonDataAboutBlessById(int blessId) =>
        _currentBallIDAndBlessLvls.TryGetValue(blessId, out var level)
            ? LoadConfigHelper.GetBalloonBallBlessData(blessId, level)
            : null;

    public Config_wing_ball_bless? GetNextBalloonDataAboutBlessById(int blessId) =>
        _currentBallIDAndBlessLvls.TryGetValue(blessId, out var level)
            ? LoadConfigHelper.GetBalloonBallBlessData(blessId, level + 1)
            : null;

    public Config_wing_ball_bless? GetCurBalloonDataAboutBlessByIDAndBlessLevel(int id, int level) =>
        LoadConfigHelper.GetBalloonBallBlessData(id, level);

    public int GetCurSelectBallBlessLevel() => _currentBallIDAndBlessLvls.GetValueOrDefault(CurSelectBallId);

    public int CalculationCurAllBallLevel()
    {
        var sum = 0;
        for (var ball = 1; ball <= _currentBallIDAndLevels.Count; ball++)
            sum += _currentBallIDAndLevels.GetValueOrDefault(ball);
        return sum;
    }

    public bool CheckNextBallLevelIsLessThanLimitLevel(int bollid) =>
        GetNextBalloonDataAboutLevelById(bollid) is { } next && CurBalloonLevel >= next.LIMIT_LEVEL;

    /// <summary>Every ball at the average or above, then their sum at the required sum or above.</summary>
    public bool CheckAllBallLevelIsCanUpSprite(int averageBallLevel, int allBallSumLevel)
    {
        var sum = 0;
        for (var ball = 1; ball <= _currentBallIDAndLevels.Count; ball++)
        {
            var level = _currentBallIDAndLevels.GetValueOrDefault(ball);
            if (!CheckBallLevelAboutUpGradeCom(level, averageBallLevel))
                return false;
            sum += level;
        }

        return CheckAllLevelSumAboutUpGradeCom(sum, allBallSumLevel);
    }

    public bool CheckBallLevelAboutUpGradeCom(int curBallLevel, int averageLevel) => curBallLevel >= averageLevel;

    public bool CheckAllLevelSumAboutUpGradeCom(int curAllBallSumLevel, int allBallSumLevel) =>
        curAllBallSumLevel >= allBallSumLevel;

    public bool CheckCurActivatedBalloon(int id, int curBalloonLevel) => id == curBalloonLevel;

    public bool CheckCurDressBalloon(int id, int curEquipBalloon) => curEquipBalloon != 0 && id == curEquipBalloon;

    /// <summary>The two numbers of a stage row's requirement: the average and the sum of the ball levels.</summary>
    public static (int Average, int Sum) ParseLimit(string? limit) =>
        GameHelper.StrToIntList(limit ?? "") is [var average, var sum, ..] ? (average, sum) : (0, 0);

    public int GetFightValue() => CalculateUpGradeValue() + CalculateBlessValue() + CalculateUpSpriteValue();

    public int CalculateUpGradeValue()
    {
        var balloons = GameDataManager.BalloonData;
        var sum = 0;
        for (var ball = 1; ball <= _currentBallIDAndLevels.Count; ball++)
            if (balloons.GetCurBallGradeDataById(ball) is { } row)
                sum += AttrHelper.GetCombatList(row.PRO);
        return sum;
    }

    public int CalculateBlessValue()
    {
        var sum = 0;
        for (var ball = 1; ball <= _currentBallIDAndBlessLvls.Count; ball++)
            sum += GetBlessBallFightValue(ball);
        return sum;
    }

    /// <summary>Goes by the character's balloon level, which the same property sets.</summary>
    public int CalculateUpSpriteValue() =>
        LoadConfigHelper.GetBalloon(Game.CharacterInfo?.BalloonLevel ?? 0) is { } row
            ? AttrHelper.GetCombatList(row.PRO)
            : 0;

    public int GetUpGradeBallFightValue(int id) =>
        _currentBallIDAndLevels.TryGetValue(id, out var level)
        && LoadConfigHelper.GetBalloonBallData(id, level) is { } row
            ? AttrHelper.GetCombatList(row.PRO)
            : 0;

    /// <summary>
    /// A blessing's rows: a rate row adds a share in per mille of the ball's upgrade value, the last row raises the
    /// base attribute of the equipment that it names, scored on every such piece worn.
    /// </summary>
    public int GetBlessBallFightValue(int id) => BlessValue(id, (upgrade, rate) => (int)(upgrade * rate * PerMille));

    /// <summary>
    /// The bless value of a ball, with the share of a rate row of the upgrade value worked out by <paramref name="share"/>
    /// (upgrade value, rate in per mille).
    /// </summary>
    internal int BlessValue(int id, Func<int, int, int> share)
    {
        if (
            !_currentBallIDAndBlessLvls.TryGetValue(id, out var level)
            || LoadConfigHelper.GetBalloonBallBlessData(id, level) is not { PRO: { Count: > 0 } rows }
        )
            return 0;

        var sum = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is not [var first, var second, ..])
                continue;

            sum += i == rows[i].Count - 1 ? EquipmentScore(first, second) : share(GetUpGradeBallFightValue(id), second);
        }

        return sum;
    }

    internal static int EquipmentScore(int attribute, int amount)
    {
        var subType = EquipmentOfAttribute.GetValueOrDefault(attribute);
        if (subType == 0 || PadDataManager.bagPacks is not { } bag)
            return 0;

        var pos = EquipmentConst.GetEquipSvrPosBySubType(subType);
        var pair = new IntintMapMsg { Key = attribute, Value = amount };
        return bag
            .EquipmentPackIndexs.Values.Where(item => item.ItemConfig?.SUB_TYPE == subType)
            .Sum(item => item.BalloonProScore(pos, pair));
    }
}

/// <summary>One balloon type in the pad's list, with its state.</summary>
public sealed class BalloonItemData
{
    public BalloonItemCurrentState BalloonItemCurrentStateType { get; set; } = BalloonItemCurrentState.NotActive;

    public Config_wing_show tbws { get; set; } = null!;
}

public enum BalloonItemCurrentState
{
    Wearing = 0,
    Activated = 1,
    NotActive = 2,
}

/// <summary>The keys of the balloon pad's red dots.</summary>
public enum BalloonRedType
{
    UpGradeRedKey = 14301,
    UpBlessRedKey = 14302,
    UpSpriteRedKey = 14303,
}

public sealed class BalloonBaseData;
