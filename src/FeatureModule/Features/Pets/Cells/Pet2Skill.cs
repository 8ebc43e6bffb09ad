namespace QKHF;

/// <summary>One skill cell of the base tab: the skill's icon and level; a tap opens the skill tip.</summary>
public sealed class Pet2Skill(Panel self) : UIComponentBase(self)
{
    private Pet2PadViews.PetSkill view = null!;
    private skillsInfo? _sk;
    private PetInfo? _info;
    private bool _left;

    public override void Init()
    {
        base.Init();
        view = new Pet2PadViews.PetSkill(Self);
        Self.Clicked.Set(OnClick);
    }

    /// <summary>Without a skill the cell is emptied and keeps no pet.</summary>
    public void SetSkill(skillsInfo? skill, PetInfo? pet, bool left)
    {
        _left = left;
        if (skill is null)
        {
            (_sk, view.Icon.Url, view.Title.Text) = (null, GUIHelper.GetCommonUrl("qual_0"), "");
            return;
        }

        (_sk, _info) = (skill, pet);
        view.Title.Text = $"{skill.SkLvl}";
        view.Icon.Url = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
    }

    /// <summary>The low-step form of the tip is for a pet below step 4 on the left side.</summary>
    private void OnClick()
    {
        if (_sk is not { } skill || _info is not { } pet)
            return;

        var tip =
            _left && pet.CurStep < 4
                ? EventNames.ToolPad_ShowTip_SkillTipAndPetLow
                : EventNames.ToolPad_ShowTip_SkillTipAndPet;
        MainGame.EventSystem.Run(tip, (Widget)Self, skill, pet);
    }
}
