namespace QKHF;

/// <summary>
/// The base tab of the mount pad: the list of mounts, the chosen one's title area and skills, and by its state its
/// attributes and activation cost (not tamed) or its sub-tabs: stars, wash and level (tamed).
/// </summary>
public sealed class TabPad_MountBase : MountListTab
{
    private const int StarTab = 0;
    private const int WashTab = 1;
    private const int LevelTab = 2;
    private const int SkillCount = 3;
    private static readonly string[] SubTabTexts = ["UpStar", "Wash", "UpLevel"];

    private MountPadViews.TabPadMountBase view = null!;
    private readonly List<NormalSkillBox> skillBoxes = [];

    public MountTitleInfoGroup TitleGroup { get; private set; } = null!;

    /// <summary>Whether the star page is the sub-tab shown.</summary>
    public bool StarPageShown => view.CSelectTog.Index == StarTab;

    public Page_BaseAtt BaseAtt { get; private set; } = null!;

    public Page_UpStar UpStar { get; private set; } = null!;

    public Page_UpLevel UpLevel { get; private set; } = null!;

    public Page_Wash Wash { get; } = new();

    public MountInfo? lastMountInfo { get; private set; }

    protected override ListView MountList => view.LeftUiList;

    protected override Widget PageGroup => view.HideGroup;

    protected override ListView SubTabList => view.UpTogList;

    protected override Controller SubTab => view.CSelectTog;

    protected override MountTitleArea TitleArea => TitleGroup;

    public override void Awake()
    {
        base.Awake();
        Father = GUIManager.Instance.GetActivePad<MountPad>();
        view = new MountPadViews.TabPadMountBase(Content);
        TitleGroup = new MountTitleInfoGroup(this, view);
        BaseAtt = new Page_BaseAtt(view.PageBaseAtt, this);
        UpStar = new Page_UpStar(view.PageUpStar, this);
        Wash.Init(view.PageWash, this);
        UpLevel = new Page_UpLevel(view.PageUpLevel);
        UpLevel.Init();
        UpLevel.SetFather(this);
        view.CSelectTog.Changed.Add(OnUpTogChanged);
        foreach (var cell in view.SkillList.Children)
        {
            var box = new NormalSkillBox(((Panel)cell).Child<Panel>("skill")!);
            // A long name takes a second line, so that the row's names stand at one size.
            if (box.Self.Child("title") is TextWidget title)
                (title.Wraps, title.MaxLines) = (true, 2);
            cell.Clicked.Set(() => OnClickSelectMountSk(box));
            skillBoxes.Add(box);
        }

        Father?.SetMountBase(this);
        for (var i = 0; i < SubTabTexts.Length; i++)
            view.UpTogList.Children[i].Text = GameHelper.GetLanText("MountPanel", SubTabTexts[i]);
        view.MountActiveTitle.Text = GameHelper.GetLanText("MountPanel", "MountActive");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        BlindAllRed();
        SetAllMountData();
        if (SelectIndex >= 0)
            view.LeftUiList.ScrollToIndex(SelectIndex, false, false);
    }

    public void SetAllMountData()
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: true);
        GetSelectIndex(list);
        view.LeftUiList.ClearSelection();
        if (SelectIndex < 0)
            SelectIndex = 0;
        SelectCell(SelectIndex);
    }

    /// <summary>Starts from the equipment tab's choice, then the mount in use.</summary>
    public void GetSelectIndex(List<MountInfo> list)
    {
        SelectIndex = Father?.GetEquipSelectIndex() ?? -1;
        if (SelectIndex < 0 && MainGame.CharacterInfo.UseMountId > 0)
            SelectIndex = list.FindIndex(mount => mount.GetMountId() == MainGame.CharacterInfo.UseMountId);
    }

    /// <summary>Selects the mount of a link.</summary>
    public void SetSelectPetId(int mountId)
    {
        var index = Shown.FindIndex(mount => mount.GetMountId() == mountId);
        if (index < 0)
            return;

        SelectIndex = index;
        view.LeftUiList.ClearSelection();
        view.LeftUiList.ScrollToIndex(index, false, false);
        SelectCell(index);
    }

    /// <summary>Shows the looks of the mount at the selected place.</summary>
    public void OnClickTransform()
    {
        if (Mounts.GetShowData()?.ElementAtOrDefault(SelectIndex) is { } mount)
            Father?.MountTransform?.SetTransfromInfo(mount);
    }

    public override void SelectMount(MountInfo? mount)
    {
        if (mount is null)
            return;
        if (lastMountInfo is not null && lastMountInfo.GetMountId() != mount.GetMountId())
            Father?.CloseSubPad();

        lastMountInfo = mount;
        SelectMountId = mount.GetMountId();
        view.MountActive.Index = mount.IsActive() ? 1 : 0;
        TitleGroup.SetMountTitleInfo(mount);
        if (mount.IsActive())
        {
            view.CSelectTog.Index = StarTab;
            UpStar.SetUpStarInfo(mount);
        }
        else
        {
            BaseAtt.SetMountBaseAtt(mount);
        }

        TitleGroup.ShowLooksButton();
        SetMountSkills(mount);
        SetSelectMountRed();
    }

    private void OnUpTogChanged()
    {
        if (lastMountInfo is null)
            return;
        TitleGroup.ShowLooksButton();
        if (view.CSelectTog.Index == StarTab)
            OpenUpStarPage();
        else if (view.CSelectTog.Index == WashTab)
            OpenWashPage();
        else if (view.CSelectTog.Index == LevelTab)
            OpenUpLevelPage();
    }

    /// <summary>The wash page of the chosen mount, when it is tamed.</summary>
    public void OpenWashPage()
    {
        if (Mounts.GetShowData()?.ElementAtOrDefault(SelectIndex) is { } mount && mount.IsActive())
            Wash.SetWashInfo(mount, reset: true);
    }

    /// <summary>After a wash answer: the list and the title again, and the wash page while it shows.</summary>
    public void WashMountSuccess()
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: false);
        if (list.ElementAtOrDefault(SelectIndex) is not { } mount)
            return;

        TitleGroup.SetMountTitleInfo(mount);
        if (mount.IsActive() && Wash.IsShow())
            Wash.SetWashInfo(mount, reset: true);
    }

    public void OpenUpLevelPage() => UpLevel.OpenUpLevel();

    /// <summary>After a level or step answer: the title again, and the level page while it shows.</summary>
    public void OnMountUpLevelRes()
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: false);
        if (list.ElementAtOrDefault(SelectIndex) is not { } mount)
            return;

        TitleGroup.SetMountTitleInfo(mount);
        if (mount.IsActive() && UpLevel.IsShow())
            UpLevel.SetUpLevelInfo();
    }

    public void OpenUpStarPage()
    {
        if (lastMountInfo is { } mount)
            UpStar.SetUpStarInfo(mount);
    }

    /// <summary>The first three skills of the mount, each with its level and name above it.</summary>
    public void SetMountSkills(MountInfo? mount)
    {
        if (mount?.SkillBox is not { } skills)
            return;

        view.SkillList.Visible = skills.Count > 0;
        for (var i = 0; i < skillBoxes.Count; i++)
        {
            var cell = view.SkillList.Children[i];
            cell.Visible = i < skills.Count && i < SkillCount;
            if (!cell.Visible)
                continue;

            var skill = skills[i];
            var learned = Mounts.GetLearnSkill(skill.BaseSkillId, skill.SkillLevel, mount.Info) is not null;
            skillBoxes[i].SetMountSkill(skill, learned);
            skillBoxes[i].Self.Child("title")!.Text = $"Lv.{skill.SkillLevel} {skill.SkillName}";
            skillBoxes[i].Self.Child("title")!.Visible = true;
            skillBoxes[i].Self.Child("equipType")!.Visible = false;
            cell.Data = skill;
        }
    }

    private static void OnClickSelectMountSk(NormalSkillBox box) =>
        MainGame.EventSystem.Run(EventNames.MountSystem_OpenMountSkillDetail, box.GetMountSkill());

    public void OnMountUpStarRes()
    {
        if (Mounts.GetShowData() is not { } list)
            return;

        SetMountList(list, refresh: false);
        if (list.ElementAtOrDefault(SelectIndex) is not { } mount)
            return;

        SelectMount(mount);
        if (mount.IsActive() && UpStar.IsShow())
            UpStar.SetUpStarInfo(mount);
    }

    /// <summary>Once a tab: which objects show which of the selected mount's dots.</summary>
    private void BlindAllRed()
    {
        if (RedBindDic.Count > 0)
            return;

        RedBindDic[10311] = [BaseAtt.GetActiveRed()];
        RedBindDic[10312] = [UpStar.GetTransformRed()];
        RedBindDic[10313] = [RedOf(StarTab)];
        RedBindDic[10314] = [RedOf(WashTab)];
        RedBindDic[10316] = [RedOf(WashTab), Wash.GetTupoRed()];
    }

    /// <summary>A cell lights for any of the base tab's dots that names its mount.</summary>
    public void SetCellReds(Dictionary<int, List<long>>? reds)
    {
        foreach (var box in Cells)
        {
            box.SetRed(
                reds is not null
                    && reds.Any(red => !MountPad.EquipRedIds.Contains(red.Key) && red.Value.Contains(box.GetMountId()))
            );
        }
    }
}
