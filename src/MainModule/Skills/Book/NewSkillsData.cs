using static SkillConst;
using SkillPages = System.Collections.Generic.Dictionary<int, System.Collections.Generic.List<QK.AllSkillInfo>>;

namespace QK;

/// <summary>One skill on a page of the skill pad.</summary>
public class AllSkillInfo
{
    /// <summary>The learnt level, or the level-0 view of a skill that is not learnt.</summary>
    public skillsInfo? Skinfo;
    public FlySkillInfo? FlySkInfo;
    public int Sotrindex;
}

/// <summary>The main character's skill book: every level of every skill of its career, and which of them are learnt.</summary>
public partial class NewSkillsData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    private const int SortWeightOfStudyLevel = 1_000_000;
    private const int PlainUpgrade = 1;

    public OrderedMap<int, skillsInfo> AllSkills { get; } = [];

    /// <summary>Each base skill's records, lowest level first.</summary>
    public Dictionary<int, List<skillsInfo>> AllBaseSkillList { get; } = [];

    /// <summary>The learnt levels by skill id.</summary>
    public OrderedMap<int, skillsInfo> AllLearnSkillsDic { get; private set; } = [];
    public SkillPages ShowSkillInfo { get; } = [];

    /// <summary>The page filter of the equip pad.</summary>
    public int EquipType { get; set; }
    public bool PlayUpSkillSuccessAudio { get; set; }

    /// <summary>What follows the cut-scene that presents a newly learnt skill.</summary>
    public Action? LearnSkillBack { get; set; }

    /// <summary>The pages of the upgrade pad.</summary>
    public SkillPages? GetShowSkillInfo =>
        HasCareerPages || ShowSkillInfo.ContainsKey(NEW_TYPE_XIN)
            ? new()
            {
                [NEW_TYPE_CARRER] = GetActiveSkillInfo(Page(NEW_TYPE_CARRER), true),
                [NEW_TYPE_XIN] = GetActiveSkillInfo(Page(NEW_TYPE_XIN), true),
            }
            : null;

    /// <summary>The learnt skills that positions take: career skills, and heart methods once the heart page is open.</summary>
    public SkillPages? GetShowEquipSkillInfo
    {
        get
        {
            if (!HasCareerPages)
                return null;

            SkillPages pages = new() { [NEW_TYPE_CARRER] = EquippableCareerSkills() };
            if (IsHeartPageOpen && ShowSkillInfo.ContainsKey(NEW_TYPE_XIN))
                pages[NEW_TYPE_XIN] = Page(NEW_TYPE_XIN).FindAll(entry => entry.Skinfo!.SkLvl != 0);
            return pages;
        }
    }

    /// <summary>Whether the character's level has opened the heart page.</summary>
    public static bool HeartPageOpen => IsHeartPageOpen;

    public SkillPages? GetNormalSkill => HasCareerPages ? new() { [NEW_TYPE_CARRER] = Page(NEW_TYPE_CARRER) } : null;

    public SkillPages? GetXinSkill =>
        ShowSkillInfo.ContainsKey(NEW_TYPE_XIN) ? new() { [NEW_TYPE_XIN] = Page(NEW_TYPE_XIN) } : null;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    private static bool IsHeartPageOpen => Game.GameConst.UnlockXinSkillLevel is [var first, ..] && Role.level >= first;

    private bool HasCareerPages =>
        ShowSkillInfo.ContainsKey(NEW_TYPE_CARRER) || ShowSkillInfo.ContainsKey(NEW_TYPE_CRI);

    /// <summary>Whether the entry can be raised or flown up.</summary>
    public static bool CheckSkillCanUp(AllSkillInfo entry) =>
        entry.Skinfo is { } skill && !IsBehindHeartGate(skill) && (skill.CanUpSkill() || CanFly(entry));

    public static bool CheckSkillCanUp(AllSkillInfo entry, out string reason)
    {
        if (entry.Skinfo is { } skill && !IsBehindHeartGate(skill))
            return skill.CanUpSkill(out reason);

        reason = entry.Skinfo is null ? "" : LevelNeeded(entry.Skinfo.StudyLevel);
        return false;
    }

    public static bool CheckSkillCanUpWithoutItem(AllSkillInfo entry) =>
        entry.Skinfo is { } skill && !IsBehindHeartGate(skill) && skill.CanUpSkillWithoutItem();

    public static void SendUpLevelMsg(skillsInfo skill)
    {
        switch (skill.SkillType)
        {
            case ZD_SKILL_TYPE:
                CServicesSkill.SendZdSkillUpgrade(skill.SendSkillId, PlainUpgrade);
                break;
            case BD_SKILL_TYPE:
                CServicesSkill.SendBdSkillUpgrade(skill.SendSkillId);
                break;
            case FZ_SKILL_TYPE:
                CServicesSkill.SendFzSkillUpgrade(skill.SendSkillId, PlainUpgrade);
                break;
        }
    }

    public void AddAllBaseSkillList(skillsInfo skill)
    {
        if (!AllSkills.ContainsKey(skill.SkId))
            AllSkills[skill.SkId] = skill;

        var levels = GetSkillListByBaseId(skill.BaseSkillId) ?? (AllBaseSkillList[skill.BaseSkillId] = []);
        levels.Insert(levels.FindLastIndex(other => other.SkId <= skill.SkId) + 1, skill);
    }

    public void AddZdSkill(IEnumerable<PlayerZdSkillMsg> skills)
    {
        foreach (var skill in skills)
            Learn(skill.SkillID, skill.Level);
    }

    public void AddFzSkill(IEnumerable<PlayerFzSkillMsg> skills)
    {
        foreach (var skill in skills)
            Learn(skill.SkillID, skill.Level);
    }

    public void AddBdSkill(IEnumerable<PlayerBdSkillMsg> skills)
    {
        foreach (var skill in skills)
        {
            if (Learn(skill.SkillID, skill.Level) is { } learnt)
                GameDataManager.mainBuffData.AddBdBuffSkill(learnt.SkId, learnt.BaseSkillId);
        }
    }

    /// <summary>Rebuilds the pages, each ordered by the level that its skills ask for and then by base id.</summary>
    public void SetShowSkill()
    {
        ShowSkillInfo.Clear();
        var special = GetSpecilSkids();
        foreach (var skill in AllSkills.Values.Where(skill => skill.NewType >= 1))
        {
            var page = ShowSkillInfo.GetValueOrDefault(skill.NewType) ?? (ShowSkillInfo[skill.NewType] = []);
            if (PrepareToShow(skill, special))
                page.Add(new AllSkillInfo { Skinfo = skill, FlySkInfo = GetLearnFlySkInfo(skill.BaseSkillId) });
        }

        foreach (var page in ShowSkillInfo.Values)
        {
            foreach (var entry in page)
                entry.Sotrindex =
                    entry.Skinfo!.BaseSkillId
                    + SortWeightOfStudyLevel * GetLevel1Sk(entry.Skinfo.BaseSkillId)!.StudyLevel;
            page.Sort((a, b) => a.Sotrindex.CompareTo(b.Sotrindex));
        }

        ReplaceFlySkill();
    }

    public skillsInfo? GetSkill(int skillId) => AllSkills.GetValueOrDefault(skillId);

    public skillsInfo? GetSkillDetailInfo(int skillId) => GetSkill(skillId);

    public List<skillsInfo>? GetSkillListByBaseId(int baseId) => AllBaseSkillList.GetValueOrDefault(baseId);

    public skillsInfo? GetLevel1Sk(int baseId) => GetSkillListByBaseId(baseId)?.FirstOrDefault();

    public bool HasLearnSkillBaseId(int baseId, out int skillId)
    {
        var learnt = AllLearnSkillsDic.Values.FirstOrDefault(skill => skill.BaseSkillId == baseId);
        skillId = learnt?.SkId ?? 0;
        return learnt is not null;
    }

    /// <summary>Whether the skill is learnt at this level or a higher one.</summary>
    public bool SkillIsLearn(int skillId, out int baseId)
    {
        var levels = GetSkill(skillId) is { BaseSkillId: > 0 } skill ? GetSkillListByBaseId(skill.BaseSkillId) : null;
        baseId =
            levels?.Find(level => level.SkId >= skillId && AllLearnSkillsDic.ContainsKey(level.SkId))?.BaseSkillId ?? 0;
        return baseId != 0;
    }

    public AllSkillInfo? GetAllSkillInfo(int skillId) =>
        ShowSkillInfo.Values.SelectMany(page => page).FirstOrDefault(entry => entry.Skinfo?.SkId == skillId);

    public bool SkillCanReset() => AllLearnSkillsDic.Values.Any(skill => skill.SkLvl >= 2);

    public bool IsCarrerSkill(int baseId) => Game.GameConst.CarrerSkill.Contains(baseId);

    public List<int> GetSpecilSkids() =>
        [.. AllLearnSkillsDic.Values.Select(skill => skill.SpFzSkId).Where(id => id > 0)];

    /// <summary>No tab of the skill pad is ever hidden.</summary>
    public bool CheckToggleShowIndex(int index) => true;

    /// <summary>Tails add no levels to skills.</summary>
    public int GetTailAddSkillLevel(skillsInfo skill, out string text)
    {
        text = "";
        return 0;
    }

    /// <summary>The entries that suit the character's race and transfer career.</summary>
    public List<AllSkillInfo> GetActiveSkillInfo(List<AllSkillInfo>? entries, bool showPassives) =>
        entries?.FindAll(entry => entry.Skinfo is { } skill && Suits(skill, showPassives)) ?? [];

    /// <summary>Those of the suiting entries that are learnt.</summary>
    public List<AllSkillInfo> GetActivedSkillInfo(List<AllSkillInfo>? entries, bool showPassives) =>
        GetActiveSkillInfo(entries, showPassives).FindAll(entry => entry.Skinfo!.SkLvl != 0);

    /// <summary>A free skill that can be learnt now.</summary>
    public bool IsAutoActiveSkill(skillsInfo skill) =>
        skill is { SkLvl: 0, CostMoney: < 1, CostItem: null or "" } && skill.CanUpSkill();

    public void CheckAutoLearnSkill()
    {
        foreach (var entry in Page(NEW_TYPE_CARRER))
        {
            if (entry.Skinfo is { } skill && IsAutoActiveSkill(skill))
                SendUpLevelMsg(skill);
        }
    }

    internal static string LevelNeeded(int level) =>
        string.Format(GameHelper.GetLanText("SkillPanel", "ErrorTip1"), level);

    private static bool IsBehindHeartGate(skillsInfo skill) => skill.NewType == NEW_TYPE_XIN && !IsHeartPageOpen;

    private static bool Suits(skillsInfo skill, bool showPassives) => Suits(skill, showPassives, Role.ZzCAREER);

    private static bool Suits(skillsInfo skill, bool showPassives, int transferCareer) =>
        skill.Pos >= 1
        && (skill.Race == 0 || skill.Race == Role.race)
        && (
            skill.NewType == NEW_TYPE_XIN
            || (skill.ZzCareer == transferCareer && (showPassives || skill.SkillType != BD_SKILL_TYPE))
        );

    /// <summary>
    /// The learnt career skills that positions take. After a career transfer the wheel's first face still bears the
    /// skills learnt before it: they follow the new career's, so that one taken off can be put back.
    /// </summary>
    private List<AllSkillInfo> EquippableCareerSkills()
    {
        var page = Page(NEW_TYPE_CARRER);
        var skills = GetActivedSkillInfo(page, false);
        if (Role.ZzCAREER > 0)
            skills.AddRange(
                page.FindAll(entry => entry.Skinfo is { SkLvl: not 0 } skill && Suits(skill, false, transferCareer: 0))
            );
        return skills;
    }

    private List<AllSkillInfo> Page(int newType) => ShowSkillInfo.GetValueOrDefault(newType) ?? [];

    /// <summary>Gives the record if this made it learnt.</summary>
    private skillsInfo? Learn(int skillId, int level) =>
        level > 0 && GetSkill(skillId) is { } skill && !AllLearnSkillsDic.ContainsKey(skillId)
            ? AllLearnSkillsDic[skillId] = skill
            : null;

    /// <summary>False for the levels that do not stand for their skill.</summary>
    private bool PrepareToShow(skillsInfo skill, List<int> special)
    {
        if (!HasLearnSkillBaseId(skill.BaseSkillId, out var learntId))
        {
            if (skill.SkLvl == 1)
                skill.SetAciveItem();
            return skill.SkLvl == 0;
        }

        if (skill.SkId != learntId)
            return false;

        if (special.Contains(skill.SkId))
            skill.ShowSkillType = BD_SKILL_TYPE;
        skill.RecoverSkill();
        return true;
    }
}
