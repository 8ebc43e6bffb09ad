/*
 * Shows guild tasks in three tabs, each backed by its own list in the shared NewClanData. The
 * selected tab decides the row count, what TaskRenderer draws and which list a clicked row's index
 * refers to. OnShow requests the lists and draws what is already held; Refresh draws again from
 * the same data. Clicks send requests through the service classes and change no task list here, so
 * new rows appear only after the data has changed and the view is drawn again.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The guild-task view: the board to take tasks from, the finished tasks to share, and the members' shares to take.
/// The day's limit and the reset's price are the server's to enforce; the view only says them.
/// </summary>
public sealed class ClanTaskComponent(ClanPadViews.ClanTaskComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = ClanSystem.TaskSheet;
    private const int TabCount = 3;
    private const int Board = 0;
    private const int Finished = 1;
    private const int Shares = 2;
    /// <summary>
    /// Lowest STAR that may be shared: a finished task with 3 stars gets page 4, one with 4 stars
    /// gets page 3 or 5.
    /// </summary>
    private const int SharableFrom = 4;

    /// <summary>
    /// One instance serves all rows, so TaskRenderer must call Init with the cell before it sets
    /// anything.
    /// </summary>
    private readonly TaskItemComponent item = new();
    /// <summary>
    /// Change it together with SetTaskInfo, or the row count and texts will belong to another tab
    /// than the rows and clicks.
    /// </summary>
    private int tab;
    /// <summary>
    /// Set by a manual refresh and cleared only in OnUpdate; showing the view again does not reset
    /// it.
    /// </summary>
    private bool isCounting;
    private int _endTime;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private int ListCount =>
        tab switch
        {
            Board => Clan.guildTaskList.Count,
            Finished => Clan.completeTaskList.Count,
            _ => Clan.shareTaskList.Count,
        };

    protected override void Init_BindingComponent()
    {
        view.CloseBtn.Clicked.Set(() => TabPad_ClanActivity.Active?.ChangeActivityType(0, 0));
        view.TogList.ItemClicked.Add(() => SetCurnSelectTog(view.TogList.SelectedIndex));
        view.TaskList.Renderer = TaskRenderer;
        view.RefreshBtn.Clicked.Set(OnClickRefresh);
        view.ResettingBtn.Clicked.Set(OnClickReset);
        view.ResettingCentBtn.Clicked.Set(OnClickReset);
        view.ShareRewardBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnClanPad_SetShardRewardShow, true));
        view.HelpBtn.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, Text("helpTipDes"), "", TextAlignment.Left)
        );
    }

    protected override void InitLanguage()
    {
        view.ShareRewardBtn.Text = Text("shareRewardBtn");
        view.RefreshBtn.Text = Text("refreshBtn");
        view.ResettingBtn.Text = Text("resettingBtn");
        view.ResettingCentBtn.Text = Text("resettingCentBtn");
        view.RateBtn.Text = GameHelper.GetLanText("Random", "info");
        // The language keys run from tog0 to tog2, so a further tab needs both its key and a
        // higher TabCount.
        for (var i = 0; i < TabCount; i++)
            if (view.TogList.CellAt(i) is Button button)
            {
                button.Text = Text($"tog{i}");
                if (button.Find("titleup") is Label up)
                    up.Text = button.Text;
            }
    }

    public override void OnShow()
    {
        base.OnShow();
        view.RateBtn.Visible = false;
        if (Clan.HasClan)
            CServicesGuild.SendGuildTaskGetList(0);
        view.TogList.Select(Board, true);
        // Set directly, so that the first drawing does not depend on Select raising ItemClicked.
        tab = Board;
        view.TaskList.ScrollToIndex(0);
        Refresh();
    }

    public override void Refresh()
    {
        SetTaskInfo();
        SetNeedYb();
    }

    public void SetCurnSelectTog(int index)
    {
        // Keeps the index within the three lists: -1 becomes the board and 5 becomes the shares.
        tab = Math.Clamp(index, 0, TabCount - 1);
        SetTaskInfo();
    }

    /// <summary>
    /// Flips a flag kept in the shared guild data, not in this view; a second call restores the
    /// former value, and nothing is redrawn.
    /// </summary>
    public void SetRestTipShow() => Clan.RestTipShow = !Clan.RestTipShow;

    private void SetTaskInfo()
    {
        view.NoInfoDes.Text = Text($"noInfoDes{tab}");
        view.SubmitDes.Text = string.Format(Text("submitDes"), Me.dailyGuildTaskCount, Clan.TaskMaxCount);
        view.HelpBtn.Text = Text($"helpDes{tab}");
        // Taken from the list of the current tab at this moment; TaskRenderer looks each row up
        // again and skips an index that no longer exists.
        view.TaskList.Count = ListCount;
        view.NoListCtr.Index = ListCount > 0 ? 1 : 0;
    }

    /// <summary>The next reset's price: dearer from five and from ten resets today.</summary>
    public static int ResetPrice(NewClanData clan) =>
        clan.CurnRestTaskCount switch
        {
            < 5 => clan.ResetTaskNeddYbNumFive,
            < 10 => clan.ResetTaskNeddYbNumTen,
            _ => clan.ResetTaskNeddYbNumOther,
        };

    /// <summary>
    /// With 4 resets today this shows the NumFive price, with 5 the NumTen price and with 10 the
    /// NumOther price.
    /// </summary>
    private void SetNeedYb() => view.NeedYbNum.Text = ResetPrice(Clan).ToString();

    /// <summary>
    /// The count and price are read when the dialog opens. The reset request is only handed over as
    /// the dialog's callback, not sent here.
    /// </summary>
    private void OnClickReset() =>
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(Text("tipResettingDes"), Clan.CurnRestTaskCount, Clan.ResetTaskMaxNum, ResetPrice(Clan)),
            CServicesGuild.SendRefreshTask
        );

    /// <summary>A fetch by hand, at most one until the server's clock has moved on.</summary>
    private void OnClickRefresh()
    {
        if (isCounting)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "clickQuickTip");
            return;
        }

        CServicesGuild.SendGuildTaskGetList(1);
        // The comparison in OnUpdate is strict: a press at second 100 stores 101, and the button
        // works again once the clock reads 102.
        _endTime = Now + 1;
        isCounting = true;
    }

    public override void OnUpdate()
    {
        if (isCounting && Now > _endTime)
            isCounting = false;
    }

    private static PlayerTaskData? Current => GameDataManager.taskData.GetCurnGuildTaskData();

    private void TaskRenderer(int index, Widget cell)
    {
        int taskId,
            rewardId;
        GuildTaskMsg? entry = null;
        GuildShareTaskMsg? share = null;
        // Exactly one of share and entry is filled, by tab; RowPage and the share count below rely
        // on the other staying null.
        if (tab == Shares)
        {
            if ((share = Clan.shareTaskList.ElementAtOrDefault(index)) is null)
                return;
            (taskId, rewardId) = (share.GuildTaskID, share.RewardID);
        }
        else
        {
            var list = tab == Board ? Clan.guildTaskList : Clan.completeTaskList;
            if ((entry = list.ElementAtOrDefault(index)) is null)
                return;
            (taskId, rewardId) = (entry.GuildTaskID, entry.RewardID);
        }

        if (LoadConfigManager.DailyTaskContainer?.dict.GetValueOrDefault(taskId) is not { } task)
        {
            LoggerHelper.Error("Config Err no DailyTask Id = " + taskId);
            return;
        }

        // Without a reward entry the row shows 0 stars and an empty reward, and a finished task
        // counts as not sharable.
        var grade = LoadConfigManager.RewardContainer?.Dic.GetValueOrDefault(rewardId);
        var current = Current;
        // Matches by task id alone; RowPage then checks whether the held task came from the list
        // on show.
        var isCurrent = current is not null && current.TaskID == task.DAILY_TASK_ID;
        // A finished task was hunted in full: its row says so, not that nothing is done.
        var progress =
            tab == Finished ? TaskItemComponent.HuntTarget(task)
            : isCurrent ? current!.CurStep
            : 0;

        item.Init(cell);
        // Cleared for each row, because only shared finished tasks set it again below and a count
        // from an earlier row could otherwise remain.
        item.SetShareCount("");
        item.SetName(GUIHelper.GetLanText_MissionName(task.NAME));
        item.SetTaskDes(TaskItemComponent.HuntText(task, progress));
        item.SetTaskStar(grade?.STAR ?? 0);
        item.SetTaskReward(grade?.REWARD ?? "");
        item.SetItemData(index);
        item.SetTaskType(RowPage(tab, isCurrent ? current : null, entry, share, grade));
        // The same conditions that give page 5 in RowPage; keep the two in step.
        if (tab == Finished && entry is { ShareState: 1 } && (grade?.STAR ?? 0) >= SharableFrom)
            item.SetShareCount(
                string.Format(Text(entry.AcceptNum == 1 ? "shareCountDesOne" : "shareCountDes"), entry.AcceptNum)
            );
        item.OnClickAccept(OnClickAccept);
        item.OnClickFenXiang(OnClickShare);
        item.OnClickSubmit(_ => OnClickSubmit());
        item.OnClickGoTo(OnClickGoTo);
    }

    /// <summary>
    /// The row's state: on the board and among the shares, the task that the player holds (from there) is under way or
    /// ready; a finished task of three stars or fewer cannot be shared, a shared one shows its takers.
    /// </summary>
    public static int RowPage(
        int tab,
        PlayerTaskData? held,
        GuildTaskMsg? entry,
        GuildShareTaskMsg? share,
        Config_guild_task_reward? grade
    )
    {
        // A held task's Star tells where it came from: 0 is the board, above 0 the ShareID of a
        // share. With Star 7 and SubmitState 1, the share with ShareID 7 gets page 2, while share
        // 8 and the board row get 0.
        var heldPage = held is { SubmitState: 1 } ? 2 : 1;
        // The order of the arms matters: the star check precedes ShareState, so a finished task of
        // 3 stars gets page 4 even if it is marked as shared.
        return tab switch
        {
            Board when held is { Star: 0 } => heldPage,
            Finished when (grade?.STAR ?? 0) < SharableFrom => 4,
            Finished when entry is { ShareState: 1 } => 5,
            Finished => 3,
            Shares when held is { Star: > 0 } && held.Star == share?.ShareID => heldPage,
            _ => 0,
        };
    }

    private void OnClickAccept(int index)
    {
        // Spares a request once the daily count has reached the limit; at 9 of 10 the request
        // still goes out.
        if (Me.dailyGuildTaskCount >= Clan.TaskMaxCount)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "maxNumTip");
            return;
        }

        // The second argument is 0 for a board task and the ShareID for a share, the same split by
        // which RowPage reads Star.
        if (tab == Board && Clan.guildTaskList.ElementAtOrDefault(index) is { } entry)
            CServicesTask.SendAcceptDailyTask(entry.GuildTaskID, 0, 2);
        else if (tab == Shares && Clan.shareTaskList.ElementAtOrDefault(index) is { } share)
            CServicesTask.SendAcceptDailyTask(share.GuildTaskID, share.ShareID, 2);
    }

    /// <summary>Tells the guild in its chat, then asks the server to share the finished task.</summary>
    private void OnClickShare(int index)
    {
        if (tab != Finished || Clan.completeTaskList.ElementAtOrDefault(index) is not { } entry)
            return;
        var task = LoadConfigManager.DailyTaskContainer?.dict.GetValueOrDefault(entry.GuildTaskID);
        // If the task or its reward entry is missing from the configuration, the text is empty,
        // yet the message event and the share request still go out.
        var text =
            LoadConfigManager.RewardContainer?.Dic.GetValueOrDefault(entry.RewardID) is { } grade && task is not null
                ? string.Format(Text("sendTalkDes"), grade.STAR, GUIHelper.GetLanText_MissionName(task.NAME))
                : "";
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage { Condition = text, MessageType = (int)ChatType.Clan }
        );
        CServicesGuild.SendShareGuildTask(entry.GuildTaskID, entry.RewardID, entry.Index);
    }

    /// <summary>
    /// Takes no row index: what is submitted is the task the player holds, whichever row was
    /// clicked, and nothing is sent when none is held.
    /// </summary>
    private static void OnClickSubmit()
    {
        if (Current is { } held)
            CServicesTask.SendSubmitDailyTask(held.TaskID, 1);
    }

    private void OnClickGoTo(int index)
    {
        // A finished task or a vanished row gives null, so no link runs and the pad just closes.
        // Id 12 runs the link AutoMis_12_1 first.
        var taskId = tab switch
        {
            Board => Clan.guildTaskList.ElementAtOrDefault(index)?.GuildTaskID,
            Shares => Clan.shareTaskList.ElementAtOrDefault(index)?.GuildTaskID,
            _ => null,
        };
        if (taskId is { } id)
            GameHelper.ExecuteUrl($"<a href='AutoMis_{id}_1'></a>");
        GUIManager.Instance.ClosePad(ClanSystem.PadName);
    }
}
