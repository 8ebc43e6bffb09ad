/*
 * Gathers into one SkillRed which skills can be raised or flown up, whether learnt skills could
 * fill free positions, and which talents can take a point. CheckAllRedPoint replaces Red with a
 * snapshot of the pages, the active plan and the talents, so it has to run again after they
 * change. SetShowSkill builds the pages and must run first, or the skill dots come out empty.
 */
using static SkillConst;

namespace QK;

// Works out what the skill pad marks with dots.
public partial class NewSkillsData
{
    public SkillRed Red { get; private set; } = new();

    public void CheckAllRedPoint() =>
        Red = new SkillRed
        {
            NormalTog = CheckAllTogSkill(GetNormalSkill),
            XinTog = IsHeartPageOpen ? CheckAllTogSkill(GetXinSkill) : null,
            CanEqp = CheckEqpSkill(),
            Talent = GetCheckTalent(new SkillTalentRed()),
        };

    public SkillTypeTog CheckAllTogSkill(Dictionary<int, List<AllSkillInfo>>? pages) =>
        new()
        {
            TypeTogs = [.. (pages ?? []).Values.Select(page => new SkillTogRed { BaseReds = page.ConvertAll(DotOf) })],
        };

    /// <summary>
    /// Sets both flags of red, where the one-argument overload stops at the first that holds.
    /// </summary>
    public bool CheckSkillCanUp(AllSkillInfo entry, SkillBaseRed red)
    {
        var isOpen =
            entry.Skinfo is { } skill
            && !IsBehindHeartGate(skill)
            && (skill.NewType != NEW_TYPE_CRI || Role.level >= Game.GameConst.UnlockCriSkill);
        red.CanUp = isOpen && entry.Skinfo!.CanUpSkill();
        red.CanFly = isOpen && CanFly(entry);
        return red.CanUp || red.CanFly;
    }

    /// <summary>Whether learnt skills could fill free positions. Auxiliary skills do not count.</summary>
    public bool CheckEqpSkill() =>
        GetEqpCarrSkillCount() < Math.Min(GetCarrskillOpenCount(), CountLearnt(NEW_TYPE_CARRER, ZD_SKILL_TYPE))
        || GetEqpXinSkillCount() < Math.Min(GetXinOpenCount(), CountLearnt(NEW_TYPE_XIN, BD_SKILL_TYPE));

    public SkillTalentRed GetCheckTalent(SkillTalentRed red)
    {
        // Cleared so that a reused object keeps no talents from an earlier check.
        red.Red.Clear();
        foreach (var (group, baseId) in RaisableTalents())
            red.AddSk(group, baseId);
        return red;
    }

    public bool CheckTalent() => RaisableTalents().Any();

    public bool CheckTogSkill(Dictionary<int, List<AllSkillInfo>>? pages) =>
        pages?.Values.Any(page => page.Exists(CheckSkillCanUp)) ?? false;

    private SkillBaseRed DotOf(AllSkillInfo entry)
    {
        var red = new SkillBaseRed();
        CheckSkillCanUp(entry, red);
        return red;
    }

    private int CountLearnt(int newType, int skillType) =>
        GetActivedSkillInfo(Page(newType), true).Count(entry => entry.Skinfo!.SkillType == skillType);

    /// <summary>
    /// Yields nothing once the points put in reach the points held, say 5 of 5, or MaxTalentPoint.
    /// At a talent's highest level GetNextSk gives null, which CheckTalentCanUp turns down.
    /// </summary>
    private IEnumerable<(int Group, int BaseId)> RaisableTalents() =>
        HasTalentPointsToSpend
            ? GetTalentSkillData.SelectMany(group =>
                group
                    .Value.Where(talent => CheckTalentCanUp(GetNextSk(talent.Key, talent.Value)))
                    .Select(talent => (group.Key, talent.Key))
            )
            : [];
}
