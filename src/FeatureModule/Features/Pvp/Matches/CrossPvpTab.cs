using System.Globalization;

namespace QKHF;

/// <summary>
/// What the pages of the cross-server matched modes share: the line of the day's window with the enter button, the
/// three daily boxes with their bar and tip, the top five of the ranking, and the entries left.
/// </summary>
public sealed class CrossPvpTab
{
    private const int Boxes = 3;
    private const int TopRows = 5;
    private const float OpenOutline = 2;

    private readonly ManyPeopleRankItem tempRanItem = new();
    private readonly GUIBagItem tempItem = new();
    private Button[] rewardBoxs = [];
    private ProgressBar? rewardProgress;
    private Controller? boxTip;
    private ListView? boxRewardList;
    private List<List<int>> tempBoxRewards = [];
    private string boxNameDes = "";
    private string timeBackDes = "";

    public ActivitiesTimeData? ActivTimeData { get; set; }

    public List<PvpDayRewadData> dayReward { get; set; } = [];

    public PvpRankData? pvpRankData { get; set; }

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public int Type => ActivTimeData?.activityCof?.TYPE ?? 0;

    /// <summary>The mode the page shows: its window, its day boxes and the boxes' ids taken.</summary>
    public void Show(ActivitiesTimeData? window, List<PvpDayRewadData> boxes, Func<List<int>> received) =>
        (ActivTimeData, dayReward, Received) = (window, boxes, received);

    /// <summary>The page's three day boxes with their bar, and the tip that lists a box's rewards.</summary>
    public void BindBoxes(SinglePvpPadViews.DayBoxes boxes, Controller tip, SinglePvpPadViews.BoxTip tipPanel) =>
        BindBoxes(
            [(Button)boxes.RewardBox1, (Button)boxes.RewardBox2, (Button)boxes.RewardBox3],
            boxes.RewardProgress,
            tip,
            tipPanel.RewardList,
            [tipPanel.BoxTipClose, tipPanel.BoxTipCloseBtn]
        );

    public void BindBoxes(Button[] boxes, ProgressBar progress, Controller tip, ListView tipList, Widget[] tipClosers)
    {
        (rewardBoxs, rewardProgress, boxTip, boxRewardList) = (boxes, progress, tip, tipList);
        for (var i = 0; i < boxes.Length; i++)
        {
            boxes[i].Data = i;
            boxes[i].Clicked.Set(OnClickBox);
        }

        tipList.Renderer = (index, cell) => PvpItemCells.Show(tempItem, cell, tempBoxRewards.ElementAtOrDefault(index));
        foreach (var close in tipClosers)
            close.Clicked.Set(() => tip.Index = 0);
    }

    public void InitLanguage(string boxCaption)
    {
        timeBackDes = GameHelper.GetLanText("common", "timeBackDes");
        boxNameDes = boxCaption;
    }

    /// <summary>The window line: its days, the opening day and level, its hours, or the time left; the enter buttons
    /// grey, their labels without an outline, until it runs.</summary>
    public void UpdataActivityTime(TextWidget activeTime, params Button[] enterButtons) =>
        ShowWindowLine(ActivTimeData, timeBackDes, activeTime, enterButtons);

    /// <summary>A mode's window line with its enter buttons, as every cross-server page shows it.</summary>
    public static void ShowWindowLine(
        ActivitiesTimeData? window,
        string timeBackDes,
        TextWidget activeTime,
        params Button[] enterButtons
    )
    {
        if (window?.activityCof is null)
            return;
        // The day of the line is the calendar's, as at the hall's way in and the server.
        var today = ActivityOpening.OnCalendarDay(window);
        var openDay = today.IsOpenDay();
        var open = ActivityOpening.IsRunning(today, openDay);
        // A closed mode's button is grey and its label loses its outline; an open one's label is outlined.
        foreach (var enter in enterButtons)
        {
            enter.Greyed = !open;
            (enter.Find("title") as TextWidget)?.Stroke = open ? OpenOutline : 0;
        }

        activeTime.Text = ActivityOpening.Describe(today, timeBackDes, openDay);
    }

    /// <summary>The boxes by the fights of the day: reached ones glow, taken ones stand open.</summary>
    public void RefreshBoxInfo(List<int> received)
    {
        var known = Data.PvpDayChallengeCount.TryGetValue(Type, out var count);
        for (var n = 1; n <= Math.Min(Boxes, rewardBoxs.Length); n++)
        {
            var box = rewardBoxs[n - 1];
            var icon = box.Child<ImageLoader>("boxicon");
            var red = box.Child("red");
            var isget = box.Child("isget");
            icon?.Url = GUIHelper.GetSinglePvpPadUrl("box" + n.ToString(CultureInfo.InvariantCulture));
            box.Data = n - 1;
            if (dayReward.ElementAtOrDefault(n - 1) is not { } row)
                continue;
            // No count of the mode is no fight of it today (the counts of a new day come empty): no box is reached,
            // and a dot of the day before must not stay on a box that waits for today's fights.
            box.Greyed = !known || count < row.ChallengeCount;
            red?.Visible = known && count >= row.ChallengeCount;
            if (received.Contains(row.RewardId))
            {
                icon?.Url = GUIHelper.GetSinglePvpPadUrl("boxopen" + n.ToString(CultureInfo.InvariantCulture));
                red?.Visible = false;
                isget?.Visible = true;
            }
            else
                isget?.Visible = false;
            box.Title = string.Format(boxNameDes, row.ChallengeCount);
        }

        if (rewardProgress is not null)
        {
            rewardProgress.Max = dayReward.LastOrDefault()?.ChallengeCount ?? 0;
            rewardProgress.Value = known ? count : 0;
        }
    }

    /// <summary>A reached box not yet taken is claimed; any other opens the tip with its rewards.</summary>
    private void OnClickBox(UiEvent click)
    {
        if (click.Sender.Data is not int index)
            return;
        if (dayReward.ElementAtOrDefault(index) is { } row)
        {
            tempBoxRewards = row.Rewards;
            if (
                !Received().Contains(row.RewardId)
                && Data.PvpDayChallengeCount.GetValueOrDefault(Type) >= row.ChallengeCount
            )
            {
                CservicesDailyActivity.SendReceivePvpReward(row.RewardId);
                return;
            }
        }

        boxTip?.Index = 1;
        boxRewardList?.Count = tempBoxRewards.Count;
    }

    public Func<List<int>> Received { get; set; } = () => [];

    /// <summary>The first five rows of the ranking; the empty note when there are none.</summary>
    public void RefreshRankList(ListView rankList, Widget noRankDes)
    {
        rankList.Renderer = RankItemRenderer;
        ShowTop(rankList, noRankDes, pvpRankData?.RankList.Count ?? 0);
    }

    /// <summary>The first five of a ranking of that many rows, or the line that nobody is ranked.</summary>
    public static void ShowTop(ListView rankList, Widget noRankDes, int rows)
    {
        rankList.Count = Math.Min(rows, TopRows);
        noRankDes.Visible = rows == 0;
        rankList.Visible = rows > 0;
    }

    private void RankItemRenderer(int index, Widget cell)
    {
        if (pvpRankData?.RankList.ElementAtOrDefault(index) is not { } entry || cell is not Panel panel)
            return;
        tempRanItem.Init(panel);
        tempRanItem.SetBg(index);
        tempRanItem.SetTeamName(Markup.Escape(entry.PlayerName));
        tempRanItem.SetRankName(SystemManager.GetServerName(entry.PlayerID));
        if (Data.GetStageData(Type, (int)entry.Value) is { } stage)
            tempRanItem.SetStageName(
                GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
            );
        tempRanItem.SetScore(entry.Value);
        tempRanItem.SetRank(entry.Rank);
    }

    /// <summary>Alone: the grouping pad on the mode's target, to find two more.</summary>
    public void EnterAlone(int teamTarget, string noOpenTxt)
    {
        if (ActivTimeData?.activityCof is not { } row || !GameDataManager.activitiesData.ActiveIsOpen(row.ACTIVITY_ID))
            GameHelper.ShowTip_OperationTipsText(noOpenTxt);
        else
            MainGame.EventSystem.Run(
                EventNames.URLTrigger_Execute,
                string.Format(CultureInfo.InvariantCulture, "<a href='openui_TeamPad_{0}'></a>", teamTarget),
                (object?)null
            );
    }

    /// <summary>
    /// While the mode runs: away from its hall the tap only goes there; in the hall, with an entry left, it closes the
    /// window and starts matching. A mode of teams takes the group as it is when its goal is the mode's target (or
    /// alone); one of a single fighter (no target) takes nobody in a team.
    /// </summary>
    public void EnterFromHall(
        int? teamTarget,
        string noOpenTxt,
        string srcIdErr,
        string noCountTxt,
        SinglePvpPad? mainPad
    )
    {
        var row = ActivTimeData?.activityCof;
        if (row is null || !GameDataManager.activitiesData.ActiveIsOpen(row.ACTIVITY_ID))
        {
            GameHelper.ShowTip_OperationTipsText(noOpenTxt);
            return;
        }

        var team = GameDataManager.teamPadData;
        if (team.SelfHasTeam && (teamTarget is not { } target || team.CurrentTeamData.TeamTargetID != target))
        {
            GameHelper.ShowTip_OperationTipsText(srcIdErr);
            return;
        }

        if (
            !int.TryParse(row.MAP_ID_MULT, CultureInfo.InvariantCulture, out var hall)
            || MainGame.CurrentMapInfo.CurrentMapID != hall
        )
        {
            CServicesCross.SendCrossEnter(row.ACTIVITY_ID, 0);
            return;
        }

        if (Data.GetPvpCurnNum(Type) < 1)
        {
            GameHelper.ShowTip_OperationTipsText(noCountTxt);
            return;
        }

        mainPad?.Close();
        MainGame.EventSystem.Run(EventNames.OnPvpApplyStar, row.TYPE);
    }

    public void RefreshPvpCount(TextWidget countDes) =>
        countDes.Text = string.Format(GameHelper.GetLanText("pvp_base", "boxleft"), Data.GetPvpCurnNum(Type));
}
