namespace QKHF;

// The tips of skills.
// TODO(Skills): SetSkillTip, SetSkillTipAndPet and SetLowSkillTipAndPet (ToolPage.SkillDetail), ShowSkillLearn (SkillLearn),
// SetHoverSkill1 to 4 and SetHoverFeishengSkill3 (SkillHover), with their events.
public sealed partial class ToolPad;
