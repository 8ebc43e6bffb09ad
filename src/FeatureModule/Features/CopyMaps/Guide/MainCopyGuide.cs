/*
 * Keeps the current button type and panel type, and drives the components they select.
 * Init_BindingComponent makes the components and then the lookup tables; until it runs the
 * component fields are null. A change of pair enters through ChangeGuideType, which stores it,
 * turns both controllers and shows the selected components; OnShow, OnUpdate, Refresh and OnHide
 * then work from the stored pair. A touch on a tab goes through OnClickTab, which turns the guide
 * controller alone and leaves the pair as it is. Events reach single components through the small
 * public methods.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The guide area of the main screen. On ordinary maps it shows the task column or the team column; in a copy map the
/// guide of its kind, with the copy map's widgets at the right. The pair of a button type and a panel type says which.
/// </summary>
public sealed partial class MainCopyGuide(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The tab numbers double as pages of the GuideType controller: OnClickTab writes the selected
    /// tab into it, and CheckController compares the page with TeamTab. Changing one numbering
    /// means changing the other.
    /// </summary>
    private const int TaskTab = 0;
    private const int TeamTab = 1;

    private readonly MainPadViews.MainGuide view = new(self);
    /// <summary>
    /// Written together with the panel type in ChangeGuideType, so that widgets and guide belong to
    /// the same pair.
    /// </summary>
    private GuideButtonType _currentGuideButtonType;
    private GuidePanelType _currentGuidePanelType;
    /// <summary>
    /// True once a touch has opened the team column. It lets OnClickTab tell the touch that
    /// switches to a column from the next one, which opens that column's full window.
    /// </summary>
    private bool isSelectTeam;
    private string _dontOpenTeam = "";
    private string _changeTransTipDes = "";

    /// <summary>
    /// The component fields are filled in Init_BindingComponent. The lookup tables hold copies of
    /// these references, so giving a field a new component later would leave the tables driving the
    /// old one.
    /// </summary>
    public TaskComponent taskComponent = null!;
    public TeamComponent teamComponent = null!;
    public CopyGuide1Component copyGuide_1 = null!;
    public CopyGuide2Component copyGuide_2 = null!;
    public CopyGuide9Component copyGuide_9 = null!;
    public CopyGuide3Component copyGuide_3 = null!;
    public CopyGuide4Component copyGuide_4 = null!;
    public CopyGuide6Component copyGuide_6 = null!;
    public CopyGuide7Component copyGuide_7 = null!;
    public CopyGuide8Component copyGuide_8 = null!;
    public CopyGuide11Component copyGuide_11 = null!;
    public CopyGuide17Component copyGuide_17 = null!;
    public CopyGuide18Component copyGuide_18 = null!;
    public CopyGuide19Component copyGuide_19 = null!;
    public CopyGuide20Component copyGuide_20 = null!;
    public CopyGuide22Component copyGuide_22 = null!;
    public CopyGuide12Component copyGuide_12 = null!;
    public CopyGuide13Component copyGuide_13 = null!;
    public CopyGuide15Component copyGuide_15 = null!;
    public CopyGuide21Component copyGuide_21 = null!;
    public Child_RightQuitAndTimeComponent child_RightQuitAndTime = null!;
    public Child_RightQuitComponent child_Quit = null!;
    public Child_TopTipsComponent child_topTips = null!;
    public Child_FunctionListComponent child_FunctionList = null!;
    public Child_KillMonProgressComponent child_KillMonProgress = null!;
    public Child_HurtRankComponent child_HurtRank = null!;
    public Child_HelpFriendRank child_HelpFriendRank = null!;
    public Child_AdventureProgress child_AdventureProgress = null!;
    public Child_DownBoxAndNpcComponent child_DownBoxAndNpc = null!;
    public Child_GoddessGuardComponent child_GoddessGuard = null!;
    public Child_PvpPlayerHeadItemList child_PvpPlayerHeadItemList = null!;
    public Child_TransIconList child_TransIconList = null!;
    public Child_OpenFroolBuffComponent child_OpenFroolBuff = null!;
    public Child_SoulStoneComponent child_SoulStone = null!;
    public Child_SoulStoneMonComponent child_SoulStoneMon = null!;
    public BoxTipsComponent boxTipsComponent = null!;

    /// <summary>
    /// After a map is left this is back at Default, while copyMapData still holds the pair of the
    /// map that was left. The two sources can therefore differ.
    /// </summary>
    public GuideButtonType CurrentButtonType => _currentGuideButtonType;

    public GuidePanelType CurrentPanelType => _currentGuidePanelType;

    /// <summary>The lowest edge on the stage of the copy map's widgets at the right; null while none shows.</summary>
    public float? RightWidgetsBottom =>
        view.GuideChildGroupRight is { IsShownOnStage: true, Height: > 0 } column ? column.StageBounds.Bottom : null;

    /// <summary>The guide panel of the open main screen, if it has one.</summary>
    public static MainCopyGuide? Active => MainPad.Active?.Slot<MainCopyGuide>(eMainPadType.MainGuide);

    /// <summary>
    /// Each component is constructed, initialised and only then stored in its field, so during its
    /// own Init the matching field here is still null.
    /// </summary>
    protected override void Init_BindingComponent()
    {
        copyGuide_1 = Build(new CopyGuide1Component(view.CopyGuide1));
        copyGuide_2 = Build(new CopyGuide2Component(view.CopyGuide2));
        copyGuide_9 = Build(new CopyGuide9Component(view.CopyGuide9));
        copyGuide_3 = Build(new CopyGuide3Component(view.CopyGuide3));
        copyGuide_4 = Build(new CopyGuide4Component(view.CopyGuide4));
        copyGuide_6 = Build(new CopyGuide6Component(view.CopyGuide6));
        copyGuide_7 = Build(new CopyGuide7Component(view.CopyGuide7));
        copyGuide_8 = Build(new CopyGuide8Component(view.CopyGuide8));
        // Runs after the component's Init, which therefore cannot use the main guide yet. The same
        // holds for copyGuide_1 and copyGuide_2 at the end of this method.
        copyGuide_8.SetMain(this);
        copyGuide_11 = Build(new CopyGuide11Component(view.CopyGuide11));
        copyGuide_17 = Build(new CopyGuide17Component(view.CopyGuide17));
        // Here the initialiser sets _mainGuide before Build calls Init, so this component has its
        // main guide during Init.
        copyGuide_18 = Build(new CopyGuide18Component(view.CopyGuide18) { _mainGuide = this });
        copyGuide_19 = Build(new CopyGuide19Component(view.CopyGuide19));
        copyGuide_20 = Build(new CopyGuide20Component(view.CopyGuide20));
        copyGuide_22 = Build(new CopyGuide22Component(view.CopyGuide22));
        copyGuide_12 = Build(new CopyGuide12Component(view.CopyGuide12));
        copyGuide_13 = Build(new CopyGuide13Component(view.CopyGuide13));
        copyGuide_15 = Build(new CopyGuide15Component(view.CopyGuide15));
        copyGuide_21 = Build(new CopyGuide21Component(view.CopyGuide21));
        taskComponent = Build(new TaskComponent(view.TaskComponent, PadBase));
        teamComponent = Build(new TeamComponent(view.TeamComponent, PadBase));
        child_RightQuitAndTime = Build(new Child_RightQuitAndTimeComponent(view.ChildRightQuitAndTime));
        child_Quit = Build(new Child_RightQuitComponent(view.ChildQuit));
        child_topTips = Build(new Child_TopTipsComponent(view.ChildTopTips));
        child_FunctionList = Build(new Child_FunctionListComponent(view.ChildFunctionList));
        child_HurtRank = Build(new Child_HurtRankComponent(view.ChildHurtRank));
        child_HelpFriendRank = Build(new Child_HelpFriendRank(view.ChildHelpFriendRank));
        child_AdventureProgress = Build(new Child_AdventureProgress(view.ChildAdventureProgress));
        child_DownBoxAndNpc = Build(new Child_DownBoxAndNpcComponent(view.ChildDownBoxAndNpc));
        child_KillMonProgress = Build(new Child_KillMonProgressComponent(view.ChildKillMonProgress));
        child_GoddessGuard = Build(new Child_GoddessGuardComponent(view.ChildGoddessGuard));
        child_OpenFroolBuff = Build(new Child_OpenFroolBuffComponent(view.ChildOpenFroolBuff));
        child_SoulStone = Build(new Child_SoulStoneComponent(view.ChildSoulStone));
        child_SoulStoneMon = Build(new Child_SoulStoneMonComponent(view.ChildSoulStoneMon));
        child_PvpPlayerHeadItemList = Build(new Child_PvpPlayerHeadItemList(view.ChildPvpPlayerHeadItemList));
        child_TransIconList = Build(new Child_TransIconList(view.ChildTransIconList));
        BuildPvpGuides();
        boxTipsComponent = Build(new BoxTipsComponent(view.BoxTipsComponent));
        copyGuide_1.Guide = this;
        copyGuide_2.SetMainGuide(this);
        // Has to follow the components that the tables list: a field still null now would be
        // stored as null in its row, and the loops over that row would throw when its type is
        // shown.
        BuildTables();
        view.TogList.SelectedIndex = TaskTab;
        view.NaverBtn.Visible = false;
    }

    /// <summary>
    /// Returns the concrete type, so that making, initialising and assigning a component fit in one
    /// statement.
    /// </summary>
    private static T Build<T>(T component)
        where T : UIComponentBase
    {
        component.Init();
        return component;
    }

    /// <summary>
    /// The first two texts are kept because they are needed only later, at a refused team tab and
    /// in the dialog of ChangeTransBuff.
    /// </summary>
    protected override void InitLanguage()
    {
        _dontOpenTeam = GameHelper.GetLanText("maingui", "dontOpenTeam");
        _changeTransTipDes = GameHelper.GetLanText("CombineTxt", "AdventureProgressChangeTransTipDes");
        view.ChildChangeTransBuff.Title = GameHelper.GetLanText("CombineTxt", "AdventureProgressChangeTrans");
    }

    protected override void InitEvent()
    {
        view.TogList.ItemClicked.Add(OnClickTab);
        // The team column is refreshed on the controller's change, not on the touch, so a page
        // turned by ChangeGuideType is covered as well as one turned by OnClickTab.
        view.GuideType.Changed.Add(CheckController);
        view.BoxTipsComponent.Clicked.Add(() => view.BoxTipsShow.Index = 0);
        view.ChildChangeTransBuff.Clicked.Add(ChangeTransBuff);
    }

    /// <summary>
    /// Moves the left parts right and the right column left by the same offset. The offset is added
    /// to the present position, so a second call would shift them again.
    /// </summary>
    public override void SetFitPos()
    {
        view.GuideBtn.X += GUIConst.FitOffValue;
        view.LeftGuidePanel.X += GUIConst.FitOffValue;
        view.GuideChildGroupRight.X -= GUIConst.FitOffValue;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Shows the stored pair again, so a pair set earlier by ChangeGuideType survives hiding
        // and showing the area.
        ShowWidgets(_currentGuideButtonType);
        ShowGuide(_currentGuidePanelType);
        teamComponent.RefreshCallFollowState();
        teamComponent.RefreshTeamMemlberFollowState();
    }

    public override void OnHide()
    {
        base.OnHide();
        // Only the panel types listed in HiddenGuides pass the call on. With Guide_13 both
        // copyGuide_13 and copyGuide_14 get it; with Guide_9 no guide does.
        foreach (var guide in HiddenGuides(_currentGuidePanelType))
            guide.OnHide();
    }

    public override void OnUpdate()
    {
        // An NPC's talk stands its speaker over the left of the screen: the task and team panel steps back for it.
        view.LeftGuidePanel.Visible = GUIManager.Instance.GetShowingPad<NpcDialoguePad>() is null;
        foreach (var widget in TickedWidgets(_currentGuideButtonType))
            widget.OnUpdate();
        foreach (var guide in TickedGuides(_currentGuidePanelType))
            guide.OnUpdate();
        // Ticked whatever the pair is, because the task component is not in the tables and is not
        // tied to the Task panel here.
        taskComponent.OnUpdateLF();
    }

    public override void Refresh()
    {
        foreach (var widget in RefreshedWidgets(_currentGuideButtonType))
            widget.Refresh();
        // The tables hold no row for the task column, so it needs its own check here and in
        // ShowGuide.
        if (_currentGuidePanelType == GuidePanelType.Task)
            taskComponent.Refresh();
        foreach (var guide in Guides(_currentGuidePanelType))
            guide.Refresh();
    }

    /// <summary>Switches to another pair; the controller pages hide what the previous pair showed.</summary>
    public void ChangeGuideType(GuideButtonType button, GuidePanelType panel)
    {
        (_currentGuideButtonType, _currentGuidePanelType) = (button, panel);
        // The enum numbers are used directly as page numbers, so the controllers' pages must stay
        // in the order of the enum values.
        view.ButtonType.Index = (int)button;
        view.GuideType.Index = (int)panel;
        // Puts the marked tab back without touching isSelectTeam; a caller that wants the flag
        // cleared too calls SetDefaultToggle.
        view.TogList.SelectedIndex = TaskTab;
        ShowWidgets(button);
        ShowGuide(panel);
    }

    private void ShowWidgets(GuideButtonType button)
    {
        // The box tip is not in the widget tables, so returning to the default type has to close
        // it here.
        if (button == GuideButtonType.Default)
            view.BoxTipsShow.Index = 0;
        foreach (var widget in ShownWidgets(button))
            widget.OnShow();
    }

    /// <summary>
    /// Calls OnShow for the task column or the guides of the panel. The team column gets no call
    /// here: it is filled by CheckController when the guide controller turns to its page.
    /// </summary>
    private void ShowGuide(GuidePanelType panel)
    {
        if (panel == GuidePanelType.Task)
            taskComponent.OnShow();
        foreach (var guide in Guides(panel))
            guide.OnShow();
    }

    private void OnClickTab()
    {
        var selected = view.TogList.SelectedIndex;
        // A player below the party level who is already in a team (formed or joined in the lobby, whose targets
        // have levels of their own) still sees that team here.
        var teams = GameDataManager.teamPadData;
        if (selected == TeamTab && !teams.HaveCreateTeamLv && !teams.SelfHasTeam)
        {
            // The control has already moved to the team tab when this handler runs, so it is put
            // back. Returning before the controller is written keeps the present page and
            // isSelectTeam as they were.
            view.TogList.SelectedIndex = TaskTab;
            GameHelper.ShowTip_OperationTipsText(_dontOpenTeam);
            return;
        }

        // While a guide is current, the first tab stands for that guide and not for the task
        // column. With a panel type numbered 9, touching tab 0 gives page 9 and touching tab 1
        // gives page 1; with the Task panel the tab number is the page.
        var page =
            selected == TaskTab && _currentGuidePanelType != GuidePanelType.Task
                ? (int)_currentGuidePanelType
                : selected;
        view.GuideType.Index = page;
        // The guarded cases must come before the plain ones for the same page. From the task
        // column, a touch on the team tab finds isSelectTeam false and sets it; a second touch
        // finds it true and opens the team window. The next touch on the task tab only clears it,
        // and one more opens TaskPad.
        switch (page)
        {
            case TaskTab when !isSelectTeam:
                GUIManager.Instance.ShowPad("TaskPad");
                break;
            case TaskTab:
                isSelectTeam = false;
                break;
            case TeamTab when isSelectTeam:
                // Opens the team window through the handler for text links, at the current team's
                // target: an id of 12 gives openui_TeamPad_12. The invariant culture keeps the
                // number's form the same on each device.
                MainGame.EventSystem.Run<string?, object?>(
                    EventNames.URLTrigger_Execute,
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "<a href='openui_TeamPad_{0}'></a>",
                        GameDataManager.teamPadData.CurrentTeamData.TeamTargetID
                    ),
                    null
                );
                break;
            case TeamTab:
                isSelectTeam = true;
                break;
            // The page is a guide's own, so touching its tab again opens no window.
            default:
                isSelectTeam = false;
                break;
        }
    }

    private void CheckController()
    {
        if (view.GuideType.Index == TeamTab)
            RefreshMainTeamGroup();
    }

    public void RefreshMainTeamGroup()
    {
        // The tab cell may be absent. Then the badge is skipped, but the team column below is
        // still set up.
        var badge = view.TogList.CellAt(TeamTab) is { } cell ? new MainPadViews.GuideTab(cell) : null;
        if (GameDataManager.teamPadData.SelfHasTeam && badge is not null)
        {
            // Page 1 of this controller goes with the member count and page 0 with having no team,
            // so the count is read only when there is a team.
            badge.ShowPlayerNum.Index = 1;
            badge.PlayerNum.Text = GameDataManager
                .teamPadData.TeamPlayerNumber()
                .ToString(CultureInfo.InvariantCulture);
        }
        else if (badge is not null)
            badge.ShowPlayerNum.Index = 0;
        teamComponent.InitTeamGroup();
    }

    public void RefreshTeamMemlberFollowState() => teamComponent.RefreshTeamMemlberFollowState();

    public void RefreshCallFollowState() => teamComponent.RefreshCallFollowState();

    public void RefreshTask() => taskComponent.Refresh();

    public void OpenTaskColumn() => taskComponent.OpenTaskColumn();

    public void ClearAllTaskUi() => taskComponent.ClearAllTaskUi();

    public void SetTaskListScroll(int index) => taskComponent.SetTaskListScroll(index);

    public void SetNewTaskData(int taskId) => taskComponent.SetNewTask(taskId);

    /// <summary>
    /// Makes the next touch on the task tab open TaskPad instead of merely clearing the flag.
    /// Leaving a map calls this just before ChangeGuideType, which does not reset the flag itself.
    /// </summary>
    public void SetDefaultToggle() => isSelectTeam = false;

    public void ChangeGuideRankState(bool isRank)
    {
        // Read from the copy-map state and not from the stored pair. For Guide_11 both the guide
        // and the friend ranking change; for Guide_8 the ranking alone does; other panels are left
        // untouched.
        var panel = GameDataManager.copyMapData.GuidePanelType;
        if (panel is not (GuidePanelType.Guide_11 or GuidePanelType.Guide_8))
            return;
        if (panel == GuidePanelType.Guide_11)
            copyGuide_11.ChangeRankState(isRank);
        child_HelpFriendRank.ChangeRankState(isRank);
    }

    /// <summary>The guild's help was called: the dream-boss or world-boss guide counts its cool-down.</summary>
    public void RefreshSendHelpGuildCd()
    {
        if (GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_11)
            copyGuide_11.RefreshSendHelpGuildCd();
        else if (GameDataManager.copyMapData.GuidePanelType == GuidePanelType.Guide_8)
            copyGuide_8.RefreshSendHelpGuildCd();
    }

    /// <summary>Restarts the count-down once the server has confirmed the start of a copy map that waits.</summary>
    public void SingleMapEnterConfirm()
    {
        // Narrower than the types that show this widget: 14, 15, 16 and 18 show it too but do not
        // pass the confirmation on.
        if ((int)_currentGuideButtonType is 1 or 2 or 3 or 4 or 6 or 7 or 9 or 10 or 11 or 17)
            child_RightQuitAndTime.SingleMapEnterConfirm();
    }

    /// <summary>
    /// The type matters only when showing; hiding just turns the controller to page 0, as a touch
    /// on the tip does.
    /// </summary>
    public void SetBoxTipState(bool isShow, int type)
    {
        if (isShow)
        {
            // The component is shown and given its type before the controller turns to page 1.
            boxTipsComponent.OnShow();
            boxTipsComponent.SetType(type);
        }

        view.BoxTipsShow.Index = isShow ? 1 : 0;
    }

    /// <summary>
    /// The text is written when hiding too, so hiding with an empty message also clears the old
    /// one.
    /// </summary>
    public void SetYinDaoTipsState(bool isShow, string msg)
    {
        view.TipsDes.Text = msg;
        view.YinDaoTipsComponent.Visible = isShow;
    }

    public void ChildDownBoxAndNpc_PlayUiEffct() => child_DownBoxAndNpc.PlayUiEffct();

    /// <summary>Hides or shows the function-area widgets together, whatever the button type.</summary>
    public void SetFunctionAreaVisible(bool isShow)
    {
        // Works on the components directly and not through the tables, so it also reaches widgets
        // that the current type does not show. The quit and time widget is not among them.
        child_FunctionList.SetFunctionVisible(isShow);
        child_PvpPlayerHeadItemList.SetFunctionVisible(isShow);
        child_OpenFroolBuff.SetFunctionVisible(isShow);
        child_GoddessGuard.SetVisible(isShow);
        child_AdventureProgress.SetVisible(isShow);
        child_HelpFriendRank.SetVisible(isShow);
        child_HurtRank.SetVisible(isShow);
        child_SoulStone.SetVisible(isShow);
    }

    /// <summary>
    /// The request is handed to the dialog as a callback and is not sent by this method itself.
    /// </summary>
    private void ChangeTransBuff() =>
        GameHelper.ShowTip_Dialog("", _changeTransTipDes, CServicesInstance.SendChangeTransBuff);
}
