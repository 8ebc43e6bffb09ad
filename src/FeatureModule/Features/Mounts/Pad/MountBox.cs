/*
 * Draws one cell of the mount list and turns a click on it into a selection on its tab. SetBoxInfo
 * must run first, as it stores the tab and the mount ID; the click then finds the mount through
 * the cell's name, read as an index into the shown data.
 */
namespace QKHF;

/// <summary>One mount of the list: its icon, stars and wash level, and whether it is ridden.</summary>
public sealed class MountBox
{
    private readonly MountPadViews.MountBox view;
    private readonly string levelFormat = GameHelper.GetLanText("Common", "level");
    private readonly string noActiveText = GameHelper.GetLanText("common", "noActive");
    private MountListTab? tab;
    private int mountId;

    public MountBox(Panel self)
    {
        view = new MountPadViews.MountBox(self);
        self.Clicked.Set(OnClickSelect);
        self.Touchable = true;
        view.EqpTitle.Text = GameHelper.GetLanText("MountPanel", "IsRiding");
    }

    public Panel Self => (Panel)view.Root;

    /// <summary>The cell of a mount on either tab.</summary>
    public void SetBoxInfo(MountInfo mount, MountListTab owner)
    {
        (tab, mountId) = (owner, mount.GetMountId());
        view.Icon.Url = GUIHelper.GetAllIconUrl(mount.GetIcon());
        var active = mount.IsActive();
        SetStarLevel(active ? mount.GetShowStarLevel() : 0);
        SetWashLevel(active ? mount.GetWashLevel() : 0);
        // Must follow SetWashLevel: both write the same level text, and for an inactive mount the
        // "not active" wording has to win.
        SetActive(active);
        SetEquip(mountId == MainGame.CharacterInfo.UseMountId);
    }

    private void SetStarLevel(int star)
    {
        view.StarGroup.Visible = star > 0;
        view.StarLevel.Text = $"{star}";
    }

    private void SetWashLevel(int level) => view.Level.Text = level < 1 ? "" : string.Format(levelFormat, level);

    private void SetActive(bool active)
    {
        view.CActive.Index = active ? 1 : 0;
        if (!active)
            view.Level.Text = noActiveText;
    }

    /// <summary>The cell's name is its place in the shown list.</summary>
    public void OnClickSelect()
    {
        // A name that is not a number makes the click do nothing.
        if (!int.TryParse(Self.Name, out var index))
            return;

        if (tab is null)
            return;

        // The index is stored before SelectMount runs, so the tab already knows the chosen place
        // when it shows the mount.
        tab.SelectIndex = index;
        if (PadDataManager.MountData.GetShowData()?.ElementAtOrDefault(index) is { } mount)
            tab.SelectMount(mount);
    }

    public void SetRed(bool lit) => view.Red.Visible = lit;

    public void SetEquip(bool riding) => view.Eqp.Visible = riding;

    public void SetTouch(bool touchable) => Self.Touchable = touchable;

    public int GetMountId() => mountId;
}
