namespace QK;

// Flown-up skills, and the skill chain whose stages are bought with their levels.
public partial class NewSkillsData
{
    public const int SkillChainMenuId = 12513;

    private const int ChainOfSkillLevels = 1;

    public Dictionary<int, FlySkillInfo> FlySkillDic { get; } = [];

    /// <summary>The highest stage reached; 0 for none.</summary>
    public int SkillChainId { get; set; }

    private static List<Config_skill_chain> Stages => LoadConfigManager.SkillChainContainer.list;

    private IEnumerable<skillsInfo> ShownCareerSkills =>
        GetActiveSkillInfo(Page(SkillConst.NEW_TYPE_CARRER), true).Select(entry => entry.Skinfo!);

    public static bool CheckSkillCanFly(AllSkillInfo entry, out string reason)
    {
        reason = "";
        return entry is { Skinfo: { } skill, FlySkInfo: { } fly } && fly.CanUpSkill(out reason) && skill.SkLvl != 0;
    }

    /// <summary>Whether the skill could fly up with the items: never at its highest form, which has nothing to fly to.</summary>
    public static bool CheckSkillCanFlyWithoutItem(AllSkillInfo entry) =>
        entry is { Skinfo.SkLvl: not 0, FlySkInfo: { } fly } && fly.CanUpSkillWithoutItem();

    public void AddFlySkill(IEnumerable<PlayerSkillAmbitMsg> ambits)
    {
        FlySkillDic.Clear();
        foreach (var ambit in ambits.Where(ambit => ambit.Level > 0))
            FlySkillDic.TryAdd(ambit.BaseSkillID, new FlySkillInfo(ambit));
    }

    public FlySkillInfo? GetLearnFlySkInfo(int baseId) => FlySkillDic.GetValueOrDefault(baseId) ?? GetFlySkInfo(baseId);

    public FlySkillInfo? GetFlySkInfo(int baseId) =>
        FlySkillInfo.Rows.Find(row => row.BASE_SKILL_ID == baseId) is { } first ? new(first) : null;

    public FlySkillInfo? GetFlySkInfoByAmbitId(int ambitId, int level) =>
        FlySkillInfo.Rows.Find(row =>
            row.SKILL_AMBIT_ID == ambitId && row.SKILL_AMBIT_LEVEL == (level == 0 ? 1 : level)
        )
            is { } found
            ? new(found) { Level = level }
            : null;

    /// <summary>Whether the skill is a form that another is flown up to.</summary>
    public bool IsAmbitSkill(int baseId) => RowLeadingTo(baseId) is not null;

    public List<Config_skill_ambit>? GetAllThisSkillAmbitList(int baseId) =>
        LoadConfigManager.SkillAmbitContainer.dict.GetValueOrDefault(baseId);

    /// <summary>Leaves only the newest form of each skill on the career page.</summary>
    public void ReplaceFlySkill()
    {
        var page = Page(SkillConst.NEW_TYPE_CARRER);
        foreach (var row in FlySkillInfo.Rows)
        {
            var hidden = HasLearnSkillBaseId(row.CHANGE_BASE_SKILL_ID, out _)
                ? row.BASE_SKILL_ID
                : row.CHANGE_BASE_SKILL_ID;
            if (page.Find(entry => entry.Skinfo?.BaseSkillId == hidden) is { } form)
                page.Remove(form);
        }
    }

    /// <param name="text">The ids of the stages taken, joined by commas.</param>
    public void InitSkillChainData(string text)
    {
        SkillChainId = Math.Max(0, text.Split(',').Max(piece => piece.ToInt()));
        Game.EventSystem.Run(EventNames.SkillSystem_SendCheckClientPetRed, new List<int> { SkillChainMenuId });
    }

    public Config_skill_chain? GetNowChainData() =>
        SkillChainId > 0 ? Stages.Find(stage => stage.ID == SkillChainId) : null;

    public Config_skill_chain? GetNexChainData() =>
        Stages.Find(stage => SkillChainId < 1 ? stage.IDX == 1 : stage.ID == SkillChainId + 1);

    /// <summary>The bonuses of all stages up to this one, by attribute.</summary>
    public Dictionary<int, int> GetChainProDic(Config_skill_chain upTo) =>
        Stages
            .Where(stage => stage.ID <= upTo.ID)
            .SelectMany(stage => stage.PRO)
            .GroupBy(pair => pair[0])
            .ToDictionary(pairs => pairs.Key, pairs => pairs.Sum(pair => pair[1]));

    public int GetSkillShowLevelByType(int type) =>
        type == ChainOfSkillLevels ? GetAllShowSkillSkillLevel() : GetAllShowSkillAmbitLevel();

    public int GetAllShowSkillSkillLevel() => ShownCareerSkills.Sum(skill => skill.SkLvl);

    public int GetAllShowSkillAmbitLevel() =>
        ShownCareerSkills.Sum(skill => RowLeadingTo(skill.BaseSkillId)?.SKILL_AMBIT_LEVEL ?? 0);

    private static Config_skill_ambit? RowLeadingTo(int baseId) =>
        FlySkillInfo.Rows.Find(row => row.CHANGE_BASE_SKILL_ID == baseId);

    private static bool CanFly(AllSkillInfo entry) =>
        entry is { Skinfo.SkLvl: not 0, FlySkInfo: { } fly } && fly.CanUpSkill();
}
