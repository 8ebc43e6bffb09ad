using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The activity hall: four tabs (recommended and limited-time activities, daily and weekly tasks), the active points
/// with their boxes, the weekly preview and an activity's detail tip. It shows the calendar's lists as they stand.
/// </summary>
public sealed class ActivityPad : GUIPadBase
{
    public const string Sheet = "ActivityPad";
    private const int Tabs = 4;
    private const int RecommendTab = 0;
    private const int LimitTab = 1;
    private const int DailyTaskTab = 2;
    private const int WeeklyTaskTab = 3;
    private const int FindBackView = 4;
    private const int RequestSeconds = 5;

    /// <summary>The back-stage kinds of the egg hunt and the gold shovel.</summary>
    private const int SecondLotteryType = 34;
    private const int GoldShovelType = 35;
    private static readonly int[] TabMenus = [11711, 11721, 11731, 11741];

    private ActivityPadView view = null!;
    private TopComponent topCom = null!;
    private ActivityPreviewComponent previewCom = null!;
    private ActivityTipComponent tipCom = null!;
    private readonly FindResComponent findResCom = new();
    private readonly List<ActivitiesItem> needUpdateItems = [];
    private float timer;
    private string _helpTipDes = "";

    public int lastSelect { get; private set; }

    private static ActivitiesData Data => GameDataManager.activitiesData;

    public override void Awake()
    {
        base.Awake();
        view = new ActivityPadView(Content);
        topCom = new TopComponent(view);
        previewCom = new ActivityPreviewComponent();
        previewCom.Init(view.ActivityPreviewMain);
        tipCom = new ActivityTipComponent(view.ActivityTipComponent, view.TipCatcher);
        findResCom.Init(new ActivityPadViews.FindRes(view.FindResCom));
        view.FindResBtn.Text = Text("m_backBackBtn");
        view.FindResBtn.Icon = GUIHelper.GetPackageUrl(Sheet, "资源找回");
        view.FindResBtn.Clicked.Add(OnClickFindRes);
        view.KalendarBtn.Text = Text("_backBtn");
        view.KalendarBtn.Icon = GUIHelper.GetPackageUrl(Sheet, "日历");
        _helpTipDes = Text("helpTipDes");
        view.LeftToggle.Renderer = RendererTitle;
        view.LeftToggle.Count = Tabs;
        view.ActivityItemList.Renderer = RendererActivityItem;
        view.TaskItemList.Renderer = RendererTaskItem;
        view.KalendarBtn.Clicked.Add(OnClickKalevdarBtn);
        view.HelpBtn.Clicked.Add(OnClickHelp);
        view.FestivalBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_FestivalPad"));
        view.WeekendBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_WeekendGiftPad"));
        view.NewServerBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_NewServerPad"));
        view.ZeroYuanBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_ZeroYuanPurchasePad"));
        view.TopicBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_TopicActivePad"));
        view.TopComView.MonopolyBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_MonopolyPad_0"));
        view.TopComView.MonopolyFairBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_MonopolyPad_1"));
        view.TopComView.FireWorkBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_FireWorkPad"));
        view.TopComView.DriftBottleBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_DriftBottlePad"));
        view.TopComView.ServerLotteryBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_ServerLotteryPad"));
        view.TopComView.LuckyBoardBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_LotteryPad"));
        view.TopComView.GoldEggBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_GoldEggPad"));
        view.TopComView.ServerEggBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_ServerEggPad"));
        view.TopComView.GoldShovelBtn.Clicked.Add(() => GameHelper.ExecuteUrl("openui_GoldShovelPad"));
        BindAllRed();
    }

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void OnShow()
    {
        base.OnShow();
        SendMessage();
        SetSelectedIndex(RecommendTab);
        SetAllServiceRed();
        SetAddExp();
        ShowEventEntries();
    }

    /// <summary>
    /// The festival, the weekend gift, the opening week, its free offers and the topic event open from the hall while
    /// one of their activities runs. They follow the activities and their dots once a second, so an activity that opens
    /// or ends while the hall shows comes or goes at once.
    /// </summary>
    private void ShowEventEntries()
    {
        var store = PadDataManager.BackStageAppData;
        view.FestivalBtn.Visible = store.FestivalIsOpen;
        view.WeekendBtn.Visible = store.WeekendGiftIsOpen;
        view.FestivalBtn.ShowsDot = GameDataManager.Red.IsPadRed("FestivalPad");
        view.WeekendBtn.ShowsDot = GameDataManager.Red.IsPadRed("WeekendGiftPad");
        var opening = GameDataManager.NewServerData;
        view.NewServerBtn.Visible = opening.CanOpenAPP();
        view.ZeroYuanBtn.Visible = opening.CanOpenZeroAndDiscountApp();
        view.TopicBtn.Visible = TopicActiveTime.IsOpen();
        view.NewServerBtn.ShowsDot = GameDataManager.Red.IsPadRed("NewServerPad");
        view.ZeroYuanBtn.ShowsDot = GameDataManager.Red.IsPadRed("ZeroYuanPurchasePad");
        ShowMiniGameEntries(store);
    }

    /// <summary>The dice boards, the fireworks, the drift bottles and the draws open from the hall while they run.</summary>
    private void ShowMiniGameEntries(BackStageAppData store)
    {
        view.TopComView.MonopolyBtn.Visible = PadDataManager.MonopolyData.ServerMonopolyIsOpen();
        view.TopComView.MonopolyFairBtn.Visible = store.ActIsOpen((int)BackStageAppType.APP_TYPE_RICH_MAN, -1);
        view.TopComView.FireWorkBtn.Visible = store.ActIsOpen((int)BackStageAppType.APP_TYPE_FIRE_WORKS, 0);
        view.TopComView.DriftBottleBtn.Visible = store.ActIsOpen(
            (int)BackStageAppType.APP_TYPE_FIRE_WORKS,
            (int)BackStageAppShape.APP_TYPE_SHAPE_DRIFT_BOTTLE
        );
        view.TopComView.MonopolyBtn.ShowsDot = GameDataManager.Red.IsPadRed("MonopolyPad");
        view.TopComView.MonopolyFairBtn.ShowsDot = GameDataManager.Red.IsPadRed("MonopolyPad1");
        view.TopComView.FireWorkBtn.ShowsDot = GameDataManager.Red.IsPadRed("FireWorkPad");
        view.TopComView.DriftBottleBtn.ShowsDot = GameDataManager.Red.IsPadRed("DriftBottlePad");
        ShowDrawEntries(store);
    }

    /// <summary>The server lotteries, the lucky board, the golden eggs, the egg hunt and the gold shovel.</summary>
    private void ShowDrawEntries(BackStageAppData store)
    {
        view.TopComView.ServerLotteryBtn.Visible = PadDataManager.ServerLotteryData.ActIsOpen(0);
        view.TopComView.LuckyBoardBtn.Visible = store.ActIsOpen((int)BackStageAppType.APP_TYPE_LUCK_DRAW, -1);
        view.TopComView.GoldEggBtn.Visible = store.ActIsOpen((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS, -1);
        view.TopComView.ServerEggBtn.Visible = store.ActIsOpen(SecondLotteryType, -1);
        view.TopComView.GoldShovelBtn.Visible = store.ActIsOpen(GoldShovelType, -1);
        view.TopComView.ServerLotteryBtn.ShowsDot =
            GameDataManager.Red.IsPadRed("ServerLotteryPad") || GameDataManager.Red.IsPadRed("ServerLotteryPad1");
        view.TopComView.LuckyBoardBtn.ShowsDot = GameDataManager.Red.IsPadRed("LotteryPad");
        view.TopComView.GoldEggBtn.ShowsDot = GameDataManager.Red.IsPadRed("GoldEggPad");
        view.TopComView.ServerEggBtn.ShowsDot = GameDataManager.Red.IsPadRed("ServerEggPad");
        view.TopComView.GoldShovelBtn.ShowsDot = GameDataManager.Red.IsPadRed("GoldShovelPad");
    }

    /// <summary>Hidden, the hall reports the points reached, and moves on the queue of pads shown after entering.</summary>
    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.ActivitySystem_OnClosePad);
        GameDataManager.PhotographData.RunOnClosePhotographAct();
    }

    /// <summary>
    /// Asks for the active points, at most once in five seconds: the hall is built afresh at each opening, so the time
    /// of the last request is kept with the points.
    /// </summary>
    public static void SendMessage()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        if (Data.PointsAskedAt >= 0 && now - Data.PointsAskedAt <= RequestSeconds)
            return;
        Data.PointsAskedAt = now;
        CServicesWelfareHall.SendActiveInfo();
    }

    private void RendererTitle(int index, Widget cell)
    {
        cell.Name = $"Tog_{index}";
        cell.Text = Text($"Tog_{index}");
        cell.Data = index;
        cell.Clicked.Set(() => SetSelectedIndex(index));
    }

    public void SetSelectedIndex(int index)
    {
        if (index is < 0 or >= Tabs)
            return;
        view.ActivityItemList.Scroller.ScrollToStart();
        view.TaskItemList.Scroller.ScrollToStart();
        view.LeftToggle.SelectedIndex = index;
        view.ActivityType.Index = index;
        lastSelect = index;
        Refresh();
    }

    public int SelectedTab => view.ActivityType.Index;

    public void Refresh()
    {
        switch (view.ActivityType.Index)
        {
            case RecommendTab:
            case LimitTab:
                needUpdateItems.Clear();
                view.ActivityItemList.Count = ActivitiesOfTab().Count;
                topCom.setSelect(0);
                break;
            case DailyTaskTab:
                // The daily tasks stand under the day's points, also when the weekly tab was open before.
                view.TaskItemList.Count = Data.dayTask.Count;
                topCom.setSelect(0);
                break;
            case WeeklyTaskTab:
                view.TaskItemList.Count = Data.weekTask.Count;
                topCom.setSelect(1);
                break;
            case FindBackView:
                findResCom.RefreshInfo();
                break;
        }
        SetAllServiceRed();
    }

    private List<ActivityItemData> ActivitiesOfTab() =>
        view.ActivityType.Index == LimitTab ? Data.limit : Data.recommend;

    private void RendererActivityItem(int index, Widget cell)
    {
        if (ActivitiesOfTab().ElementAtOrDefault(index) is not { } data)
            return;
        var row = new ActivitiesItem((Panel)cell);
        row.SetData(data);
        cell.Data = data.cfg.ACTIVITY_ID;
        needUpdateItems.Add(row);
    }

    private void RendererTaskItem(int index, Widget cell)
    {
        var tasks = view.ActivityType.Index switch
        {
            DailyTaskTab => Data.dayTask,
            WeeklyTaskTab => Data.weekTask,
            _ => null,
        };
        if (tasks?.ElementAtOrDefault(index) is { } task)
            new TaskItem((Panel)cell).SetData(task);
    }

    public override void Update()
    {
        base.Update();
        var now = (float)Clock.RealTime;
        if (now - timer < 1)
            return;
        timer = now;
        foreach (var row in needUpdateItems)
            row.SetState();
        ShowEventEntries();
    }

    /// <summary>
    /// The world-level bonus of experience: 100% and the bonus above it. A first bonus is announced once, on the main
    /// screen: over this window the notice would lie on its tabs and its first rows.
    /// </summary>
    public void SetAddExp()
    {
        var value = (PadDataManager.characterInfo.WorldLevelExpAdd + 1000) / 10f;
        view.RefurbishTime.Text = string.Format(
            Text("refurbishTime"),
            value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)
        );
        if (value > 100 && !Data.IsPopedExpTip)
        {
            GUIManager.Instance.GetActivePad<MainTipPad>()?.ShowExpUpTipOnMainScreen(0);
            Data.IsPopedExpTip = true;
        }
    }

    private void BindAllRed()
    {
        for (var i = 0; i < TabMenus.Length; i++)
            if (view.LeftToggle.CellAt(i)?.Find("red") is { } dot)
                BindRed(TabMenus[i], dot);
        if (view.FindResBtn.Find("red") is { } findDot)
            BindRed(ActivitySystem.FindBackMenu, findDot);
    }

    /// <summary>Switches to the find-back view and asks for its entries; pressed again, back to the tab shown before.</summary>
    private void OnClickFindRes()
    {
        if (view.ActivityType.Index == FindBackView)
        {
            SetSelectedIndex(lastSelect);
            return;
        }
        view.LeftToggle.SelectedIndex = -1;
        view.ActivityType.Index = FindBackView;
        CServicesInstance.SendFoundInfo(0);
        findResCom.RefreshInfo();
    }

    /// <summary>The find-back view after an answer of the finds left or of a find, while the hall shows.</summary>
    public void RefreshFindBack() => findResCom.RefreshInfo();

    private void OnClickKalevdarBtn()
    {
        Data.InitRiLi();
        previewCom.InitBg();
        previewCom.ResetList();
        previewCom.OnShow();
    }

    private void OnClickHelp() => GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTipDes, "");

    public void ShowActivityTips(int activityId, Widget target)
    {
        tipCom.SetData(activityId);
        tipCom.SetPos(target);
    }

    public ActivityPreviewComponent Preview => previewCom;

    public ActivityTipComponent Tip => tipCom;

    /// <summary>Whether the server time lies in today's window of an activity, both ends included.</summary>
    public static bool InWindow(Config_daily_activity row)
    {
        var now = APP.Instance.timer.GetServerSeconds();
        var (start, end) = WindowToday(row);
        return now >= start && now <= end;
    }

    /// <summary>Today's opening and closing of an activity, in whole server seconds.</summary>
    public static (int Start, int End) WindowToday(Config_daily_activity row)
    {
        var day = APP.Instance.timer.GetServerTime().Date;
        return (
            (int)TimerManager.ConvertDateTimeInt(day.AddHours(row.START_HOUR).AddMinutes(row.START_MIN)),
            (int)TimerManager.ConvertDateTimeInt(day.AddHours(row.END_HOUR).AddMinutes(row.END_MIN))
        );
    }

    public static string TimeOfDay(int hour, int minute) => $"{hour:00}:{minute:00}";
}

/// <summary>One row of the recommended or limited-time list.</summary>
public sealed class ActivitiesItem
{
    /// <summary>The daily tasks' activity, which the gold month card lets the player finish at once (kind 3).</summary>
    private const int QuickFinishActivity = 6;
    private const int QuickFinishKind = 3;

    /// <summary>The go button's title is outlined while it can be pressed.</summary>
    private const float GoOutline = 2;

    private readonly ActivityPadViews.ActivityRow view;
    private ActivityItemData? _data;

    public ActivitiesItem(Panel self)
    {
        view = new ActivityPadViews.ActivityRow(self);
        view.ClickBg.Clicked.Set(() =>
        {
            if (_data is not null)
                MainGame.EventSystem.Run(
                    EventNames.ActivitiesPad_ShowActivityTips,
                    _data.cfg.ACTIVITY_ID,
                    (Widget)view.Root
                );
        });
        view.Go.Clicked.Set(OnClickGoBtn);
    }

    public void SetData(ActivityItemData data)
    {
        _data = data;
        var row = data.cfg;
        view.Go.Text = GameHelper.GetLanText("common", "goto");
        view.ActivityType.Url = GUIHelper.GetPackageUrl(ActivityPad.Sheet, $"logo_{row.MARK}");
        view.Name.Text = GameHelper.GetLanText("ActivityName", row.ACTIVITY_ID);
        view.Hint.Text =
            $"{ActivityPad.Text("_transCount")}{data.CountedTimes}/{row.REQUIREMENT}  {ActivityPad.Text("_transIntegral")}{row.ACTIVITY_VALUE}";
        view.StartTime.Text = $"[color=#4B9647]{ActivityPad.TimeOfDay(row.START_HOUR, row.START_MIN)}[/color]";
        view.Icon.Url = GUIHelper.GetPackageUrl(ActivityPad.Sheet, row.ICON);
        SetState();
    }

    /// <summary>Done once the times are reached; else go inside today's window, greyed after it, the start before it.</summary>
    public void SetState()
    {
        if (_data is not { } data)
            return;
        var row = data.cfg;
        view.Joined.Visible = view.Go.Visible = view.StartTime.Visible = view.TimeImg.Visible = false;
        if (data.joinedCount >= row.REQUIREMENT)
        {
            view.Joined.Visible = true;
            return;
        }

        // Compared in whole server seconds, as the entry window tells it: the last second of the window is open.
        var now = APP.Instance.timer.GetServerSeconds();
        var (start, end) = ActivityPad.WindowToday(row);
        if (now < start)
        {
            view.StartTime.Visible = view.TimeImg.Visible = true;
            return;
        }

        view.Go.Visible = true;
        var open = now <= end;
        view.Go.Greyed = !open;
        view.Go.Touchable = open;
        view.Go.Text = open ? GameHelper.GetLanText("common", "goto") : ActivityPad.Text("goto");
        (view.Go.Find("title") as TextWidget)?.Stroke = open ? GoOutline : 0;
    }

    public void Update() => SetState();

    public void OnClickGoBtn()
    {
        if (_data is not { } data)
            return;
        if (
            data.cfg.ACTIVITY_ID == QuickFinishActivity
            && GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower()
        )
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText("task", "quickFinishTitle"),
                GameHelper.GetLanText("task", "quickFinishContont"),
                () => CServicesTask.SendFinishTask(QuickFinishKind)
            );
        else if (data.cfg.LINK != "")
            MainGame.EventSystem.Run<int, object?>(
                EventNames.URLTrigger_ExecuteId,
                GameHelper.StrToInt(data.cfg.LINK),
                null
            );
        else
            GameHelper.ShowTip_OperationTips(ActivityPad.Sheet, $"noLinkTxt{data.cfg.ACTIVITY_ID}");
    }
}

/// <summary>One daily or weekly task of the active points.</summary>
public sealed class TaskItem
{
    private const int WeeklyTask = 2;
    private const int ExperienceItem = 142103;

    private readonly ActivityPadViews.TaskRow view;
    private TaskItemData? _data;
    private string[] rewards = [];

    public TaskItem(Panel self)
    {
        view = new ActivityPadViews.TaskRow(self);
        view.GoBtn.Text = GameHelper.GetLanText("common", "goto");
        view.GetBtn.Text = GameHelper.GetLanText("common", "receive");
        view.GoBtn.Clicked.Set(ExecLink);
        view.GetBtn.Clicked.Set(GetReward);
        view.RewardsList.Renderer = RendererReward;
        view.Joined.Visible = view.GoBtn.Visible = view.GetBtn.Visible = false;
    }

    public void SetData(TaskItemData data)
    {
        _data = data;
        var row = data.cfg;
        rewards = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.RewardsList.Count = rewards.Length;
        var progress = $"{data.finishCount}/{row.REQUIRE_VALUE}";
        var weekly = row.TIME_TYPE == WeeklyTask;
        var (sheet, key) = weekly ? ("_WeekActivityName", row.ACTIVITY_TYPE) : ("DailyActivityName", row.ACTIVITY_ID);
        view.Name.Text = GameHelper.GetLanText(sheet, key);
        view.Hint.Text = string.Format(GameHelper.GetLanText(sheet, $"_transCount_{key}"), progress);
        view.WeekHint.Text =
            $"[color=#f09800]{ActivityPad.Text("_week_integral")}[/color][color=#198f4e]{row.REQUIREMENT_WEEK}[/color]";
        view.WeekHint.Visible = weekly;
        view.GetBtn.Visible = data.state == TaskItemData.Ready;
        view.GoBtn.Visible = data.state == TaskItemData.NotFinished;
        view.Joined.Visible = data.state == TaskItemData.Claimed;
    }

    public void ExecLink()
    {
        if (_data is not { } data)
            return;
        if (
            GameDataManager.activitiesData._ActivityDataDic.TryGetValue(data.cfg.FOR_FIND_DATA, out var activity)
            && !ActivityPad.InWindow(activity.cfg)
        )
        {
            GameHelper.ShowTip_OperationTips(ActivityPad.Sheet, "NotTiming");
            return;
        }
        GameHelper.ExecuteUrlById(data.cfg.LINK);
    }

    public void GetReward()
    {
        if (_data is not null)
            CServicesWelfareHall.SendActiveEarnedBox(_data.cfg.ACTIVITY_ID);
    }

    private void RendererReward(int index, Widget cell)
    {
        var item = new GUIBagItem(cell);
        if (ItemParsing.GetBagItemByList(GameHelper.StrToIntList(rewards.ElementAtOrDefault(index))) is not { } reward)
        {
            item.ClearAllData();
            return;
        }
        if (reward.ItemId == ExperienceItem && _data is not null)
            reward = BagItem.Of(ExperienceItem, Math.Max(1, _data.expNum));
        item.SetBagItemValue(reward);
        cell.Data = reward;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, reward, cell));
    }
}

/// <summary>The active points of the day or the week, with their boxes.</summary>
public sealed class TopComponent
{
    private readonly ActivityPadView pad;
    private int curSelect;

    public TopComponent(ActivityPadView pad)
    {
        this.pad = pad;
        pad.TopComView.RewardList.Renderer = RendererTopItem;
    }

    private static ActivitiesData Data => GameDataManager.activitiesData;

    private List<TopItemData> Boxes => curSelect == 1 ? Data.weekReward : Data.activeReward;

    public void setSelect(int select)
    {
        curSelect = select;
        var view = pad.TopComView;
        view.ActiveValue.Text = $"{(select == 1 ? Data.weekRewardValue : Data.activeRewardValue)}";
        view.Hint.Text = ActivityPad.Text(select == 1 ? "_todayActive" : "_todayActive_eferrals");
        view.RewardList.Count = Boxes.Count;
    }

    private void RendererTopItem(int index, Widget cell)
    {
        if (Boxes.ElementAtOrDefault(index) is { } box)
            new RewardItem(cell).SetData(box);
    }
}

[Event(EventNames.ActivitiesPad_RefreshPad)]
public sealed class OnRefreshActivitiesPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ActivityPad>()?.Refresh();
}

[Event(EventNames.ActivitiesPad_ShowActivityTips)]
public sealed class OnShowActivityTipsCom : AEvent<int, Widget>
{
    public override void Run(int activityId, Widget target) =>
        GUIManager.Instance.GetShowingPad<ActivityPad>()?.ShowActivityTips(activityId, target);
}

/// <summary>
/// A new level, or the whole state at login and at the day's turn, rebuilds the calendar. The login and the day's turn
/// ask for the points themselves; a new level asks for them here.
/// </summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ActivitiesPad_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            ActivitySystem.RebuildForCharacter();
        else if (change.Data.Key == 0)
            GameDataManager.activitiesData.Init();
    }
}
