/*
 * Turns the rows of the skill tables into skillsInfo records for the shared skill book, and
 * answers lookups by skill id. InitSkillBase does the building while bInit is false: it indexes
 * the release rows, then sends the Bd, Zd and Fz rows that suit the character's career through the
 * matching Set...Info method and into the book. Lookups take two routes: methods that give a
 * Config row read the tables, while GetSkillInfo and those built on it ask the book. The release
 * lookup needs both, finding the base id in the book and then its row in DicSkillRelease.
 */
using static LoadConfigManager;

/// <summary>Builds the skill book's records from the tables, and answers combat's questions about a skill id.</summary>
public partial class PlayerSkillsData : GameDataBase
{
    /// <summary>The item that stands for heart-method energy in a cost.</summary>
    public const int HeartMethodItem = 142112;
    /// <summary>
    /// GetSkillAddBattle falls back to this when neither the Zd nor the Bd lookup gives a value.
    /// </summary>
    private const int UnknownAddBattle = 10000;
    /// <summary>
    /// Before a transfer the attack's id is the career times this: career 3 gives 300.
    /// </summary>
    private const int NormalAttackPerCareer = 100;
    /// <summary>
    /// After a transfer the id is the transfer career times this, plus 1: 12 gives 120001.
    /// </summary>
    private const int NormalAttackPerTransferCareer = 10000;

    /// <summary>The release rows by base skill.</summary>
    public Dictionary<int, Config_skill_release> DicSkillRelease { get; } = [];

    /// <summary>The records have been built for this login.</summary>
    public bool bInit { get; set; }

    private static NewSkillsData Book => PadDataManager.SkillData;

    public static string GetSkillEffect(int baseSkillId) => GameHelper.GetLanText_SkillDesc(baseSkillId);

    /// <summary>The combat power that a skill's level adds.</summary>
    public static int GetSkillAddBattle(int baseSkillId, int level) =>
        LoadConfigHelper.GetConfig_Zd_skillByBaseIdAndLevel(baseSkillId, level)?.ADD_BATTLE
        ?? LoadConfigHelper.GetConfig_bd_skillByBaseIdAndLevel(baseSkillId, level)?.ADD_BATTLE
        ?? UnknownAddBattle;

    public void InitSkillBase()
    {
        // Nothing in this class sets the flag back to false, so a rebuild needs the caller to do
        // it.
        if (bInit)
            return;

        SetRelease();
        SeBdSkill();
        SetZdSkill();
        SetFzSkill();
        // Set last, so that an exception in a step above leaves the flag false and the next call
        // tries again.
        bInit = true;
    }

    /// <summary>
    /// Empties only the release rows; the book's records and bInit stay as they are.
    /// </summary>
    public void ClearSkillDics() => DicSkillRelease.Clear();

    public override void Dispose() => ClearSkillDics();

    /// <summary>
    /// TryAdd keeps the first row of a base id and ignores later ones, which also lets the method
    /// run twice without throwing.
    /// </summary>
    public void SetRelease() =>
        SkillReleaseContainer.list.ForEach(row => DicSkillRelease.TryAdd(row.BASE_SKILL_ID, row));

    public void SeBdSkill() => AddToBook(BdSkillContainer.list.Where(row => IsOwn(row.CAREER)).Select(SetBdSkillInfo));

    public void SetZdSkill() => AddToBook(ZdSkillContainer.list.Where(row => IsOwn(row.CAREER)).Select(SetZdSkillInfo));

    public void SetFzSkill() => AddToBook(FzSkillContainer.list.Where(row => IsOwn(row.CAREER)).Select(SetFzSkillInfo));

    public Config_zd_skill? GetZdSkillInfo(int skillId) => ZdSkillContainer.dict.GetValueOrDefault(skillId);

    public Config_bd_skill? GetBdSkillInfo(int skillId) => BdSkillContainer.dict.GetValueOrDefault(skillId);

    public Config_fz_skill? GetFzSkillInfo(int skillId) => FzSkillContainer.dict.GetValueOrDefault(skillId);

    /// <summary>
    /// Levels of a skill have consecutive ids. The base id check stops the last level from running
    /// into another skill: if 1005 ends base 1001 and 1006 has base 1006, the result is null.
    /// </summary>
    public Config_zd_skill? GetNextZdSkill(int skillId, int baseId) =>
        GetZdSkillInfo(skillId + 1) is { } next && next.BASE_SKILL_ID == baseId ? next : null;

    public Config_bd_skill? GetNextBdSkill(int skillId, int baseId) =>
        GetBdSkillInfo(skillId + 1) is { } next && next.BASE_SKILL_ID == baseId ? next : null;

    public Config_fz_skill? GetNextFzSkill(int skillId, int baseId) =>
        GetFzSkillInfo(skillId + 1) is { } next && next.BASE_SKILL_ID == baseId ? next : null;

    /// <summary>
    /// The cast to int? makes Max give null for a base id without rows, where a plain int would
    /// throw; the result is then 0.
    /// </summary>
    public int GetMaxZdSkillLevel(int baseId) =>
        ZdSkillContainer.list.Where(row => row.BASE_SKILL_ID == baseId).Max(row => (int?)row.SKILL_LEVEL) ?? 0;

    public int GetMaxBdSkillLevel(int baseId) =>
        BdSkillContainer.list.Where(row => row.BASE_SKILL_ID == baseId).Max(row => (int?)row.SKILL_LEVEL) ?? 0;

    public int GetMaxFzSkillLevel(int baseId) =>
        FzSkillContainer.list.Where(row => row.BASE_SKILL_ID == baseId).Max(row => (int?)row.SKILL_LEVEL) ?? 0;

    public skillsInfo? GetSkillInfo(int skillId) => Book.GetSkillDetailInfo(skillId);

    /// <summary>
    /// An id that the book does not know counts as ZD_SKILL_TYPE.
    /// </summary>
    public int GetSkTypeBySkid(int skillId) => GetSkillInfo(skillId)?.SkillType ?? SkillConst.ZD_SKILL_TYPE;

    public int GetBaseskillidBySkid(int skillId) => GetSkillInfo(skillId)?.BaseSkillId ?? 0;

    /// <summary>
    /// Reads base id 0 as not found, matching the fallback of GetBaseskillidBySkid.
    /// </summary>
    public Config_skill_release? GetBaseSkillReleaseBySkid(int skillId) =>
        GetBaseskillidBySkid(skillId) is not 0 and var baseId ? DicSkillRelease.GetValueOrDefault(baseId) : null;

    /// <summary>Whether the skill is aimed by dragging its button.</summary>
    public bool IsWarningsSkill(int skillId) => GetBaseSkillReleaseBySkid(skillId)?.IS_WARNINGS == 1;

    public skillsInfo? GetNormalAttInfo()
    {
        var (career, transfer) = (Game.CharacterInfo.CAREER, Game.CharacterInfo.ZzCAREER);
        var attack = Book.GetSkill(
            transfer < 1 ? career * NormalAttackPerCareer : transfer * NormalAttackPerTransferCareer + 1
        );
        // Checks that the record found under the computed id really belongs to the career. A
        // missing record compares as null and fails too, so the caller gets null.
        var fits = transfer < 1 ? attack?.Carrer == career : attack?.ZzCareer == transfer;
        return fits ? attack : null;
    }

    /// <summary>
    /// Rows with career 0 suit everyone. The character's career is read while the book is built, so
    /// it must be known by then.
    /// </summary>
    private static bool IsOwn(int career) => career == 0 || career == Game.CharacterInfo.CAREER;

    /// <summary>
    /// The incoming queries are lazy, so rows are filtered, converted and added one at a time
    /// inside this loop.
    /// </summary>
    private static void AddToBook(IEnumerable<skillsInfo> records)
    {
        foreach (var record in records)
            Book.AddAllBaseSkillList(record);
    }
}
