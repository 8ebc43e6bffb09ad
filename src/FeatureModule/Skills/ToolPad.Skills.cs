/*
 * Shows the skill tips of the tool pad and ties them to the events that ask for them. Each event
 * class passes its arguments unchanged to ToolPad.Request, whose callback calls one public method
 * of the pad. That method turns to the page of the tip and then fills it; the detail tip is also
 * placed by its anchor, as the last step. The three tip objects are built on first use and then
 * kept, so they carry their state from one showing to the next.
 */
namespace QKHF;

// The tips of skills.
public sealed partial class ToolPad
{
    /// <summary>
    /// The child must exist in the pad's content, as nothing here checks for a missing one. The
    /// same holds for the two other tips below.
    /// </summary>
    private ToolSkillHoverTip SkillHoverTool => field ??= new((Panel)Content.Child("ToolSkillHoverTip")!);

    public void SetHoverSkill1(string icon, int type) => Hover(tip => tip.SetHoverSkill1(icon, type));

    public void SetHoverSkill2(string icon, Config_feisheng_skill? row, int type) =>
        Hover(tip => tip.SetHoverSkill2(icon, row, type));

    public void SetHoverSkill3(Config_bd_skill? row, string icon, bool showNext) =>
        Hover(tip => tip.SetHoverSkill3(row, icon, showNext));

    public void SetHoverFeishengSkill3(string icon, Config_feisheng_skill? row, Config_feisheng_skill? next) =>
        Hover(tip => tip.SetHoverFeishengSkill3(icon, row, next));

    public void SetHoverSkill4(string icon, Config_bd_skill? row, Config_bd_skill? next, bool showCost) =>
        Hover(tip => tip.SetHoverSkill4(icon, row, next, showCost));

    private ToolSkillDetail SkillDetailTool => field ??= new((Panel)Content.Child("ToolSkillDetail")!);

    /// <summary>
    /// Takes the pad itself, because this tip closes it when the count-down ends or its button is
    /// clicked.
    /// </summary>
    private ToolSkillLearnTip SkillLearnTool => field ??= new((Panel)Content.Child("ToolLearnSkill")!, this);

    /// <summary>
    /// The anchor is only handed on to Place. A null skill still turns the page and places the tip,
    /// with its earlier texts.
    /// </summary>
    public void SetSkillTip(Widget? anchor, skillsInfo? skill)
    {
        Turn(ToolPage.SkillDetail);
        SkillDetailTool.SetSkillInfo(skill);
        Place(SkillDetailTool.Self, anchor);
    }

    public void SetSkillTipAndPet(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ShowPetSkill(anchor, skill, pet, low: false);

    public void SetLowSkillTipAndPet(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ShowPetSkill(anchor, skill, pet, low: true);

    /// <summary>
    /// Needs no anchor: the target is where the icon flies to, not where the tip stands.
    /// </summary>
    public void ShowSkillLearn(skillsInfo? skill, bool showMove, Action? action, Widget? target)
    {
        Turn(ToolPage.SkillLearn);
        SkillLearnTool.SetSkill(skill, showMove, action, target);
    }

    /// <summary>
    /// The shared path of the hover variants, which differ only in the fill they pass. The page is
    /// turned before SkillHoverTool is first read.
    /// </summary>
    private void Hover(Action<ToolSkillHoverTip> fill)
    {
        Turn(ToolPage.SkillHover);
        fill(SkillHoverTool);
    }

    /// <summary>
    /// The page test keeps a count-down left from an earlier notice from running on and closing the
    /// pad while another tip is shown. It also avoids building the learn tip before it is needed.
    /// </summary>
    private void UpdateSkillLearn()
    {
        if (Page == ToolPage.SkillLearn)
            SkillLearnTool.OnUpdate();
    }

    /// <summary>
    /// SetPetSkill has to run before Place, since its answer decides which widget is placed by.
    /// </summary>
    private void ShowPetSkill(Widget? anchor, skillsInfo? skill, PetInfo? pet, bool low)
    {
        Turn(ToolPage.SkillDetail);
        // A passive skill, and the low variant, are placed by the part above the star list.
        var isPassive = SkillDetailTool.SetPetSkill(skill, pet, low);
        var tip = SkillDetailTool.Self;
        // Falls back to the whole tip when the child is missing.
        Place(tip, anchor, (isPassive || low) && tip.Child("n1") is { } head ? head : tip);
    }
}

[Event(EventNames.ToolPad_ShowTip_SkillTip)]
public sealed class ToolPad_SkillTip : AEvent<Widget?, skillsInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill) =>
        ToolPad.Request(pad => pad.SetSkillTip(anchor, skill));
}

[Event(EventNames.ToolPad_ShowTip_SkillTipAndPet)]
public sealed class ToolPad_ShowTip_SkillTipAndPet : AEvent<Widget?, skillsInfo?, PetInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ToolPad.Request(pad => pad.SetSkillTipAndPet(anchor, skill, pet));
}

/// <summary>
/// Differs from the event above only in low: the level is blank and the star list stays hidden,
/// whatever the pet.
/// </summary>
[Event(EventNames.ToolPad_ShowTip_SkillTipAndPetLow)]
public sealed class ToolPad_ShowTip_SkillTipAndPetLow : AEvent<Widget?, skillsInfo?, PetInfo?>
{
    public override void Run(Widget? anchor, skillsInfo? skill, PetInfo? pet) =>
        ToolPad.Request(pad => pad.SetLowSkillTipAndPet(anchor, skill, pet));
}

/// <summary>
/// The action and the target matter only when showMove is true.
/// </summary>
[Event(EventNames.ToolPad_ShowTip_SkillLearn)]
public sealed class ToolPad_SkillLearn : AEvent<skillsInfo?, bool, Action?, Widget?>
{
    public override void Run(skillsInfo? skill, bool showMove, Action? action, Widget? target) =>
        ToolPad.Request(pad => pad.ShowSkillLearn(skill, showMove, action, target));
}

[Event(EventNames.ToolPad_ShowTip_SetHoverSkill)]
public sealed class ToolPad_ShowTip_SetHoverSkill : AEvent<string, int>
{
    public override void Run(string icon, int type) => ToolPad.Request(pad => pad.SetHoverSkill1(icon, type));
}

[Event(EventNames.ToolPad_ShowTip_SetHoverSkil2)]
public sealed class ToolPad_ShowTip_SetHoverSkil2 : AEvent<string, Config_feisheng_skill?, int>
{
    public override void Run(string icon, Config_feisheng_skill? row, int type) =>
        ToolPad.Request(pad => pad.SetHoverSkill2(icon, row, type));
}

/// <summary>
/// Here the row comes before the icon, unlike in the other hover events; whoever raises the event
/// must keep to that order.
/// </summary>
[Event(EventNames.ToolPad_ShowTip_SetHoverSkil3)]
public sealed class ToolPad_ShowTip_SetHoverSkill3 : AEvent<Config_bd_skill?, string, bool>
{
    public override void Run(Config_bd_skill? row, string icon, bool showNext) =>
        ToolPad.Request(pad => pad.SetHoverSkill3(row, icon, showNext));
}

[Event(EventNames.ToolPad_ShowTip_SetHoverFeishengSkill3)]
public sealed class ToolPad_ShowTip_SetHoverFeishengSkill3
    : AEvent<string, Config_feisheng_skill?, Config_feisheng_skill?>
{
    public override void Run(string icon, Config_feisheng_skill? row, Config_feisheng_skill? next) =>
        ToolPad.Request(pad => pad.SetHoverFeishengSkill3(icon, row, next));
}

[Event(EventNames.ToolPad_ShowTip_SetHoverSkill4)]
public sealed class ToolPad_ShowTip_SetHoverSkill4 : AEvent<string, Config_bd_skill?, Config_bd_skill?, bool>
{
    public override void Run(string icon, Config_bd_skill? row, Config_bd_skill? next, bool showCost) =>
        ToolPad.Request(pad => pad.SetHoverSkill4(icon, row, next, showCost));
}
