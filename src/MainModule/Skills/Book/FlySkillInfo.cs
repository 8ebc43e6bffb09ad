/*
 * Describes one skill's fly-up and works out its bonus, its cost and whether it can rise. An
 * instance starts from a server message or a table row; Cur and Next then look up their table rows
 * on first use, and the bonus and cost methods read those. Found rows are kept, so BaseSkillId and
 * Level must be final before the first read.
 */
namespace QK;

/// <summary>How far a skill has been flown up. Each fly-up level turns it into another base skill.</summary>
public class FlySkillInfo
{
    /// <summary>
    /// Bonuses are stored in tenths of a percent: 125 is shown as 12, since the division drops the
    /// rest.
    /// </summary>
    private const int TenthsPerPercent = 10;

    public int AmbitId;
    public int BaseSkillId;
    public int Level;
    public int Exp;

    /// <summary>
    /// Only a found row is kept; after a miss the next read searches again.
    /// </summary>
    private Config_skill_ambit? _cur;
    private Config_skill_ambit? _next;

    public FlySkillInfo(PlayerSkillAmbitMsg msg) =>
        (AmbitId, BaseSkillId, Level, Exp) = (msg.AmbitID, msg.BaseSkillID, msg.Level, msg.Exp);

    public FlySkillInfo(Config_skill_ambit row) =>
        (AmbitId, BaseSkillId, Level) = (row.SKILL_AMBIT_ID, row.BASE_SKILL_ID, row.SKILL_AMBIT_LEVEL);

    /// <summary>
    /// A skill that isn't learnt has level 0 and borrows the row of level 1, so its cost and bonus
    /// can be shown beforehand.
    /// </summary>
    public Config_skill_ambit? Cur => _cur ??= GetData(BaseSkillId, IsLearn() ? Level : 1);

    /// <summary>
    /// Follows the chain through the base skill that the current row turns into. Null means the end
    /// of the chain or no current row, and IsMax counts both as the maximum.
    /// </summary>
    public Config_skill_ambit? Next =>
        _next ??= Cur is { } current ? Rows.Find(row => row.BASE_SKILL_ID == current.CHANGE_BASE_SKILL_ID) : null;

    internal static List<Config_skill_ambit> Rows => LoadConfigManager.SkillAmbitContainer.list;

    internal static bool IsOpen => Game.CharacterInfo.level >= Game.GameConst.OpenSkillFlyLevel;

    public bool IsLearn() => Level > 0;

    public bool IsMax() => Next is null;

    public Config_skill_ambit? GetData(int baseId, int level) =>
        Rows.Find(row => row.BASE_SKILL_ID == baseId && row.SKILL_AMBIT_LEVEL == level);

    public List<Config_skill_ambit>? GetAllThisSkillAmbitList() =>
        PadDataManager.SkillData.GetAllThisSkillAmbitList(BaseSkillId);

    public List<BagItem>? GetCostItems() => Cur is null ? null : ItemHelper.GetListItemByStr(Cur.COST_ITEM);

    /// <summary>Pooled records, which the caller gives back.</summary>
    public List<BaseItemInfo>? GetTmpCostItems() =>
        Cur is null ? null : ItemHelper.GetTempBaseItemInfoList(Cur.COST_ITEM);

    /// <summary>
    /// The bonus column holds the type first and the value second.
    /// </summary>
    public int GetAddAttType() => BonusPart(Cur, 0);

    /// <summary>In whole percent.</summary>
    public int GetAddAttValue() => BonusPart(Cur, 1) / TenthsPerPercent;

    /// <summary>
    /// Both sides are cut to whole percent before subtracting, so the gain fits the shown values:
    /// 150 after 125 gives 15 - 12 = 3.
    /// </summary>
    public int GetNextAddValue() =>
        !IsLearn() || IsMax() ? 0 : BonusPart(Next, 1) / TenthsPerPercent - GetAddAttValue();

    public string GetAttStr() =>
        $"{GameHelper.GetLanText("Skillpanel", $"FlyAttKey{GetAddAttType()}")}{GetAddAttValue()}%";

    public string GetNextAttStr() => GetNextAddValue() is not 0 and var gain ? $"{gain}%" : "";

    /// <summary>
    /// Also false at the last level, which the overload with a reason doesn't look at.
    /// </summary>
    public bool CanUpSkill() => CanUpSkillWithoutItem() && HasItems();

    public bool CanUpSkillWithoutItem() => IsOpen && !IsMax();

    /// <summary>Tests the level and the items only.</summary>
    public bool CanUpSkill(out string reason)
    {
        // Missing items are named before a missing level when both apply.
        var hasItems = HasItems();
        reason =
            !hasItems ? GameHelper.GetLanText("SkillPanel", "ErrorTip3")
            : !IsOpen ? NewSkillsData.LevelNeeded(Game.GameConst.OpenSkillFlyLevel)
            : "";
        return hasItems && IsOpen;
    }

    /// <summary>
    /// A list that is too short gives 0.
    /// </summary>
    private static int BonusPart(Config_skill_ambit? row, int index) =>
        GameHelper.StrToIntList(row?.SKILL_AMBIT_ADD).ElementAtOrDefault(index);

    private bool HasItems()
    {
        // The records are pooled, so the test must finish before Release. Without a current row
        // there is no cost, which counts as enough.
        var items = GetTmpCostItems();
        var enough = items?.TrueForAll(item => ItemHelper.HasEngouchItem((int)item.tpid, item.cnt)) ?? true;
        BaseItemInfo.Release(items);
        return enough;
    }
}
