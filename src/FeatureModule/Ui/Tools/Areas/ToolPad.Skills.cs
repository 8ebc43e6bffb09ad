/*
 * Shows the tips of skills on the shared pad. Each event hands its arguments to ToolPad.Request,
 * which opens the pad and runs the matching method there; no backdrop is given, so these requests
 * leave the shading alone. A method first turns to its page, then fills its tool. One detail tip
 * serves the plain, pet and low requests and is placed by the pad, whereas the learning tip
 * receives its target itself and is driven by the pad's updates.
 */
namespace QKHF;

// The tips of skills.
// TODO(Skills): SetHoverSkill1 to 4 and SetHoverFeishengSkill3 (ToolPage.SkillHover), with their events.
public sealed partial class ToolPad
{
    /// <summary>
    /// Built on first use and then kept, so the layout must hold a child of this name by then.
    /// </summary>
    private ToolSkillDetail SkillDetailTool => field ??= new((Panel)Content.Child("ToolSkillDetail")!);

    private ToolSkillLearnTip SkillLearnTool => field ??= new((Panel)Content.Child("ToolLearnSkill")!, this);

    public void SetSkillTip(Widget? anchor, skillsInfo? skill)
    {
        Turn(ToolPage.SkillDetail);
        SkillDetailTool.SetSkillInfo(skill);
        // Placed after filling, because the position is worked out from the tip itself. With no
        // live anchor, Place unpins it instead.
        Place(SkillDetailTool.Self, anchor);
    }

    public void SetSkillTipAndPet(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ShowPetSkill(anchor, skill, pet, low: false);

    public void SetLowSkillTipAndPet(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ShowPetSkill(anchor, skill, pet, low: true);

    public void ShowSkillLearn(skillsInfo? skill, bool showMove, Action? action, Widget? target)
    {
        Turn(ToolPage.SkillLearn);
        SkillLearnTool.SetSkill(skill, showMove, action, target);
    }

    private void UpdateSkillLearn()
    {
        // The page is tested first, so updating the pad does not build the learning tip while
        // another page shows.
        if (Page == ToolPage.SkillLearn)
            SkillLearnTool.OnUpdate();
    }

    private void ShowPetSkill(Widget? anchor, skillsInfo? skill, PetInfo? pet, bool low)
    {
        Turn(ToolPage.SkillDetail);
        // Every layout of the tip is measured whole.
        SkillDetailTool.SetPetSkill(skill, pet, low);
        Place(SkillDetailTool.Self, anchor);
    }
}

[Event("ToolPad_ShowTip_SkillTip")]
public sealed class ToolPad_SkillTip : AEvent<Widget?, skillsInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill) =>
        ToolPad.Request(pad => pad.SetSkillTip(anchor, skill));
}

[Event("ToolPad_ShowTip_SkillTipAndPet")]
public sealed class ToolPad_ShowTip_SkillTipAndPet : AEvent<Widget?, skillsInfo?, PetInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ToolPad.Request(pad => pad.SetSkillTipAndPet(anchor, skill, pet));
}

[Event("ToolPad_ShowTip_SkillTipAndPetLow")]
public sealed class ToolPad_ShowTip_SkillTipAndPetLow : AEvent<Widget?, skillsInfo?, PetInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ToolPad.Request(pad => pad.SetLowSkillTipAndPet(anchor, skill, pet));
}

[Event("ToolPad_ShowTip_SkillLearn")]
public sealed class ToolPad_SkillLearn : AEvent<skillsInfo?, bool, Action?, Widget?>
{
    public override void Run(skillsInfo? skill, bool showMove, Action? action, Widget? target) =>
        ToolPad.Request(pad => pad.ShowSkillLearn(skill, showMove, action, target));
}
