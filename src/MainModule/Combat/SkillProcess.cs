// TODO(Combat): the release itself.
/// <summary>One release of a skill, from its start to its damage.</summary>
public partial class SkillProcess
{
    /// <summary>How far beyond its range a skill still hits; set from the general constants.</summary>
    public static float ExtraDamageDic;

    // TODO(Combat): choose between a pet and its master by the settings; judge alliances.
    public static GeneralControllerEntity? SelectSkillTargetCheck(GeneralControllerEntity? target) => target;
}
