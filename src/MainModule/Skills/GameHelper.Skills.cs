namespace QK;

// The skill tips that features ask the tool pad for.
public static partial class GameHelper
{
    public static void ShowTip_SkillTip(Widget? gObject, skillsInfo skillInfo) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_SkillTip, gObject, skillInfo);

    public static void ShowTip_SkillLearn(skillsInfo sk, bool showMove, Action? act, Widget? target) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_SkillLearn, sk, showMove, act, target);
}
