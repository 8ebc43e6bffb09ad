/*
 * Lets the leader pick a target in the tree and a minimum and maximum level on two wheels, then
 * sends them to the server. A selection runs through SelectNowFbTeamList, which sizes the wheels
 * from the target's level area, and then through LeftEffect and RightEffect, which turn each
 * wheel's scroll position into a level. Those values stay in the TempNow fields until ChangeYes
 * copies them and sends the change. Scrolling runs the same two methods, so the highlighted row
 * and the chosen level stay in step.
 */
namespace QKHF;

/// <summary>The leader's choice of the team's target and level range: the target tree and two turning level wheels.</summary>
public sealed class TeamMapList(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int LevelStep = 10;
    /// <summary>
    /// The chosen level is the row two places below the first one in view. HighlightLevel subtracts
    /// this offset and the two effect methods add it, so all three must use the same value.
    /// </summary>
    private const int HighlightedRow = 2;
    private const int WheelStepsUp = 3;

    private readonly TeamPadViews.TeamMapList view = new(self);
    private TeamTargetTree tree = null!;
    /// <summary>
    /// The target being tried out. NowSelectFbID and the other fields without Temp hold what
    /// ChangeYes last sent.
    /// </summary>
    public int TempNowSelectFbID = TeamData.DefaultSrc;
    public int NowSelectFbID = TeamData.DefaultSrc;
    public int TempNowSelectLvMin;
    public int TempNowSelectLvMax;
    public int NowSelectLvMin;
    public int NowSelectLvMax;
    /// <summary>
    /// The bounds of the wheels: the minimum runs from entry 0 to entry 2, the maximum from entry 1
    /// to entry 3.
    /// </summary>
    private int[] LvArr = [0, 0, 0, 0];
    /// <summary>
    /// Rows of the left wheel; tempNowCount is the same for the right one.
    /// </summary>
    private int tempNowCnt;
    private int tempNowCount;
    private int leftIndex;
    private int rightIndex;

    /// <summary>Runs when a confirm closes the list, so that its host takes away what it showed with it.</summary>
    public Action? Closed;

    private static TeamData Data => GameDataManager.teamPadData;

    private static MyTeamData Team => Data.CurrentTeamData;

    public override void Init()
    {
        base.Init();
        tree.Build();
    }

    protected override void Init_BindingComponent() =>
        tree = new TeamTargetTree(view.ListTreeView.ListTree, () => Data.CurrentSrcID);

    protected override void InitLanguage() => view.SureBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, "sureBtn");

    protected override void InitEvent()
    {
        // The bounds and the highlighted index are read when a row is drawn, so a Refresh is
        // enough to show new values.
        view.LevelLeftList.Renderer = (index, cell) => RenderLevel(cell, index, LvArr[0], leftIndex);
        view.LevelRightList.Renderer = (index, cell) => RenderLevel(cell, index, LvArr[1], rightIndex);
        view.LevelLeftList.Scroller?.Scrolled.Add(LeftEffect);
        view.LevelRightList.Scroller?.Scrolled.Add(RightEffect);
        tree.Tree.Expanding = tree.OnExpand;
        tree.Tree.ItemClicked.Add(OnClickTree);
        view.SureBtn.Clicked.Set(OnClickSure);
    }

    public override void OnShow()
    {
        base.OnShow();
        ResetTog();
    }

    private void ResetTog()
    {
        if (Data.IsTeamSrcContainerContains(Data.CurrentSrcID, out var row))
        {
            // A type with fewer than two goals has no folder of its own name; its entry is found
            // by the goal's SRC_ID instead of by TYPE.
            var single = Data.TeamConfig?.GetValueOrDefault(row.TYPE) is not { Count: >= 2 };
            tree.OpenFolderNamed(single ? $"{row.SRC_ID}" : $"{row.TYPE}", firstOnlyElse: false);
        }
        else
        {
            tree.Tree.RenderNodes();
        }

        // Without a reset the wheels can open on the team's present range; an unknown target
        // returns early and leaves them untouched.
        SelectNowFbTeamList(Data.CurrentSrcID, reset: false);
    }

    private void OnClickTree(UiEvent click)
    {
        var cell = click.Data as Widget;
        int source;
        if (tree.Tree.SelectedNode is { Children.Count: > 0 } folder)
        {
            // A folder's header is a plain button that never shows itself chosen: what it stands for is its folder's
            // state. A click that shuts the folder leaves the choice as it was; one that opens it takes its first goal.
            if (!folder.Expanded)
                return;

            var first = folder.Children[0];
            (first.Cell as Button)?.Selected = true;
            // The opened folder's first goal is taken whatever the player's level; 0 stands in
            // when the child holds no goal.
            source = (first.Data as TeamLobbyLeftChile)?.SrcID ?? 0;
        }
        else if (!int.TryParse(cell?.Name, out source))
        {
            return;
        }

        TempNowSelectFbID = source;
        SelectNowFbTeamList(source, reset: true);
    }

    private void SelectNowFbTeamList(int srcId, bool reset)
    {
        // A target without a row or a usable level area changes neither the wheels nor the chosen
        // levels.
        if (!Data.IsTeamSrcContainerContains(srcId, out var row) || TeamSystem.LevelArea(row) is not { } area)
            return;

        TempNowSelectFbID = srcId;
        LvArr = area;
        // Both ends count, hence the added 1: from 40 to 100 in steps of 10 gives 7 rows.
        tempNowCnt = (area[2] - area[0]) / LevelStep + 1;
        tempNowCount = (area[3] - area[1]) / LevelStep + 1;
        view.LevelLeftList.Count = tempNowCnt;
        view.LevelRightList.Count = tempNowCount;
        if (reset)
        {
            ScrollToTopThenUp(view.LevelLeftList, tempNowCnt);
            ScrollToTopThenUp(view.LevelRightList, tempNowCount);
        }
        else if (srcId == Team.TeamTargetID)
        {
            // Opening on the team's own target, the wheels show its range, so Confirm keeps it.
            HighlightLevel(view.LevelLeftList, tempNowCnt, (Team.TeamTargetMinLevel - area[0]) / LevelStep);
            HighlightLevel(view.LevelRightList, tempNowCount, (Team.TeamTargetMaxLevle - area[1]) / LevelStep);
        }

        // Called directly as well, so the chosen levels match the new bounds without depending on
        // a scroll event.
        LeftEffect();
        RightEffect();
    }

    /// <summary>
    /// In C# the remainder of a negative number is negative, so the count is added before the
    /// second remainder. With 7 rows, -3 becomes row 4 as the first in view, and the highlight two
    /// below it falls on row 6.
    /// </summary>
    private static void ScrollToTopThenUp(ListView wheel, int count) =>
        wheel.ScrollToIndex(((-WheelStepsUp % count) + count) % count, false, true);

    private static void HighlightLevel(ListView wheel, int count, int row)
    {
        // A level outside the wheel has no row to show, so the wheel stays where it is. The check
        // also keeps a count of 0 away from the remainder below.
        if (count <= 0 || row < 0 || row >= count)
            return;
        // The reverse of the effect methods: for row 0 of 7 the wheel scrolls to row 5, and 5 + 2
        // wraps round to 0 again.
        wheel.ScrollToIndex(((row - HighlightedRow) % count + count) % count, false, true);
    }

    private void LeftEffect()
    {
        // The sum wraps because the highlighted row can lie past the last index: with 7 rows and
        // row 6 first in view it is row 1. For a wheel starting at 40 that selects level 50.
        leftIndex = tempNowCnt == 0 ? 0 : (view.LevelLeftList.FirstIndexInView + HighlightedRow) % tempNowCnt;
        TempNowSelectLvMin = LvArr[0] + LevelStep * leftIndex;
        view.LevelLeftList.Refresh();
    }

    private void RightEffect()
    {
        rightIndex = tempNowCount == 0 ? 0 : (view.LevelRightList.FirstIndexInView + HighlightedRow) % tempNowCount;
        TempNowSelectLvMax = LvArr[1] + LevelStep * rightIndex;
        view.LevelRightList.Refresh();
    }

    private static void RenderLevel(Widget cell, int index, int lowest, int highlighted)
    {
        cell.Name = $"{index}";
        var title = new TeamPadViews.LevelRow(cell).Title;
        var text = $"{lowest + LevelStep * index}";
        (title.Text, title.FontSize) =
            index == highlighted
                ? ($"[b][color=#FFFFFF]{text}[/color][/b]", 28)
                : ($"[color=#b4b9b8]{text}[/color]", 22);
    }

    private void OnClickSure()
    {
        var source = TempNowSelectFbID;
        if (Data.TeamIsOpenTime(source))
        {
            var changed =
                source != Team.TeamTargetID
                || TempNowSelectLvMax != Team.TeamTargetMaxLevle
                || TempNowSelectLvMin != Team.TeamTargetMinLevel;
            // A player alone sends the choice without being asked, even if it is unchanged. With
            // others in the team a changed choice needs confirmation, and an unchanged one just
            // closes the list.
            if (Data.TeamPlayerNumber() <= 1)
                ChangeYes();
            else if (changed)
                GameHelper.ShowTip_Dialog(
                    GameHelper.GetLanText("common", "tiptitle"),
                    GameHelper.GetLanText(TeamSystem.Sheet, "teamtips2"),
                    ChangeYes
                );
            // The list closes without waiting for the dialog's answer. ChangeYes therefore reads
            // the TempNow fields only when the player confirms.
            CloseComponent();
            Closed?.Invoke();
            return;
        }

        // Outside the target's opening time the list stays open, so another target can be picked.
        if (TeamData.TeamAim(source) is { } aim)
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText(TeamSystem.Sheet, "dontActiveTime_" + aim.ACTIVITY_ID),
                null,
                isShowCancel: false
            );
    }

    private void ChangeYes()
    {
        (NowSelectFbID, NowSelectLvMin, NowSelectLvMax) = (TempNowSelectFbID, TempNowSelectLvMin, TempNowSelectLvMax);
        // The team's matching is switched off before the new target and range are sent.
        CServicesTeam.SendTeamToMate(false);
        CServicesTeam.SendChangeTeamInfo(NowSelectFbID, NowSelectLvMin, NowSelectLvMax);
    }
}
