/*
 * Shows one mount skill on a page that stays hidden until asked for. A
 * MountPad_OpenMountSkillDetail event reaches the active MountPad, whose page gets the skill
 * through Show; Show makes the root visible and fills it, with the icon drawn by MountSkillBox.
 * Closing only hides the page, so the last skill stays stored.
 */
namespace QKHF;

/// <summary>One mount skill: its icon, name, what it does and whether it is at its highest level.</summary>
public sealed class Page_SkillDetail
{
    private readonly MountPadViews.PageSkillDetail view;
    private readonly MountSkillBox _curSkillBox;
    private readonly string _curEffectTxt = GameHelper.GetLanText("MountPanel", "CurEffect");
    private FollowerSkillDescInfo? _curInfo;

    public Page_SkillDetail(Panel self)
    {
        view = new MountPadViews.PageSkillDetail(self);
        _curSkillBox = new MountSkillBox(view.CurSkillCom);
        view.OnClosePad.Clicked.Set(OnClickClose);
        view.MaxLab.Text = GameHelper.GetLanText("MountPanel", "IsMax");
        self.Visible = false;
    }

    /// <summary>
    /// Still gives the last skill after the page is hidden, so it does not tell whether the page is
    /// open.
    /// </summary>
    public FollowerSkillDescInfo? Shown => _curInfo;

    public void Show(FollowerSkillDescInfo skill)
    {
        view.Root.Visible = true;
        SetSkillDetailPanel(skill);
    }

    public void SetSkillDetailPanel(FollowerSkillDescInfo? skill)
    {
        // Null keeps the skill that was there before, in the field and on the page.
        if (skill is null)
            return;

        _curInfo = skill;
        view.SkillName.Text = skill.SkillName;
        SetSkLevel();
        // The icon goes by the base skill id, while the description below goes by the skill id.
        _curSkillBox.SetSkillByIdOnlyIcon(skill.BaseSkillId);
        view.CurEffect.Text = _curEffectTxt;
        SetDescParam(skill.SkillId);
        SetMaxState(skill.IsMax);
    }

    /// <summary>The level is not shown on this page.</summary>
    public void SetSkLevel() => view.Level.Text = "";

    public void SetDescParam(int skillId) => view.Title.Text = GameHelper.GetLanText("skilldetaildesc", skillId);

    public void SetMaxState(bool isMax) => view.Max.Index = isMax ? 1 : 0;

    public void OnClickClose() => view.Root.Visible = false;

    public void Hide() => view.Root.Visible = false;
}

/// <summary>A mount skill's icon.</summary>
public sealed class MountSkillBox(Panel self)
{
    private readonly MountPadViews.MountSkillBox view = new(self);

    public Panel Self => self;

    public void SetSkIcon(int baseSkillId)
    {
        view.Hide.Visible = true;
        view.Add.Visible = false;
        // An id of 0 or less leaves the icon of the skill before.
        if (baseSkillId > 0)
            view.IconLoader.Url = GUIHelper.GetSkillIconUrl(baseSkillId);
    }

    public void SetSkillByIdOnlyIcon(int baseSkillId)
    {
        SetSkIcon(baseSkillId);
        view.Hide.Visible = true;
    }
}

/// <summary>The skill page opens on the skill that was clicked, while the mount pad is open.</summary>
[Event(EventNames.MountPad_OpenMountSkillDetail)]
public sealed class Page_SkillDetail_OpenMountSkillDetail : AEvent<FollowerSkillDescInfo>
{
    /// <summary>
    /// Does nothing when the pad is not active or has no skill page yet.
    /// </summary>
    public override void Run(FollowerSkillDescInfo skill) =>
        GUIManager.Instance.GetActivePad<MountPad>()?.PageSkillDetail?.Show(skill);
}
