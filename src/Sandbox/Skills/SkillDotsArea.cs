namespace Lanternfall.Sandbox;

/// <summary>
/// The skill pad's dots that the server works out, each the base skills that a request would raise now: the career
/// skills, the forms that can fly up, the heart methods, the talents and the attribute skills. They go with the other
/// dots of the server (on entering, on a level up, when items come in or leave) and after every skill answer.
/// </summary>
public sealed class SkillDotsArea : SandboxArea, IShowsForgeDots
{
    private const int CareerDot = 12511;
    private const int FlyUpDot = 12514;
    private const int TalentDot = 12521;
    private const int HeartDot = 12531;
    private const int SkillProDot = 12516;

    /// <summary>Below this level the skill pad marks no skill, for raising or flying up.</summary>
    private const string MarksFromLevelKey = "check_all_skill_level";

    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var (growth, ascents) = (Area<SkillGrowthArea>(), Area<SkillAscentArea>());
        var tooLow = int.TryParse(Server.Tables.General(MarksFromLevelKey), out var level) && player.Level < level;
        yield return (CareerDot, tooLow ? [] : growth.RaisableCareerSkills(player));
        yield return (FlyUpDot, tooLow ? [] : ascents.Flyable(player));
        yield return (HeartDot, tooLow ? [] : growth.RaisableHeartMethods(player));
        yield return (TalentDot, growth.RaisableTalents(player));
        yield return (SkillProDot, growth.RaisableSkillPros(player));
    }

    /// <summary>Tells the dots again after an answer that may have changed what can be raised.</summary>
    public void Tell(Player player) => Area<ForgeDotsArea>().Refresh(player);
}
