namespace QKHF;

// Once a second the calendar is walked against the clock: the open and end lines go to the chat, activities move from
// the wait list into the day's list and out of it, the advance notice opens by itself once, and the resident notice
// moves on.
public static partial class ActivitySystem
{
    private static readonly int[] GuildActivities = [80, 81, 99, 231];
    private static readonly int[] NeverCounted = [3, 80, 99, 100, 101, 110, 118];
    private const int ArenaActivity = 102;
    private const int GuildBossActivity = 73;
    private const int FishingActivity = 35;
    private const int EscortActivity = 68;
    private const int EscortActivityTwo = 90;
    private const int EscortActivityThree = 91;
    private const int MirageActivity = 4;
    private const int AdventureActivity = 5;
    private const int EndNoticeSeconds = 60;
    private const int GuildTipVipLevel = 7;
    private const int GuildTipSeconds = 30;
    private const int ResidentNoticeApp = 131;
    private static readonly RealTimeThrottle tick = new(1);

    /// <summary>Whether the first entry into the map is over; until then no notice is posted.</summary>
    private static bool FirstEnterMapSceneOver => GameDataManager.newClanData.FirstEnterMapSceneOver;

    public static void OnUpdate()
    {
        if (!tick.TryPass())
            return;
        if (FirstEnterMapSceneOver)
            CheckActiveOpen();
        GetCanRefreshUI();
    }

    private static (bool Allowed, ChatType Channel) ChannelOf(int id) =>
        GuildActivities.Contains(id)
            ? (PadDataManager.characterInfo.GuildId > 0, ChatType.Clan)
            : (true, ChatType.System);

    public static void CheckActiveOpen()
    {
        foreach (var id in Data.ActiveOpenMsgIds)
        {
            if (Data.ActiveOpenMsgSate.GetValueOrDefault(id, true) || !Data.ActiveIsOpen(id))
                continue;
            var (allowed, channel) = ChannelOf(id);
            if (!allowed)
                continue;
            if (Data.ActiveOpenTipIds.Contains(id))
                MainGame.EventSystem.Run(EventNames.MainTipPad_ActiveOpenTipTip, OpenTip(id, channel));
            Data.ActiveOpenMsgSate[id] = true;
            MainGame.EventSystem.Run(
                EventNames.TalkPad_SendOneSelfMsg,
                channel,
                GameHelper.GetLanText("ActiveOpenInMsg", id)
            );
        }

        var seconds = APP.Instance.timer.GetServerSeconds();
        foreach (var id in Data.ActiveCloseMsgIds)
        {
            if (Data.ActiveCloseMsgState.GetValueOrDefault(id, true) || !Data.ActiveIsOpen(id))
                continue;
            var (allowed, channel) = ChannelOf(id);
            if (!allowed || Data.ActiveEndTime(id) - seconds > EndNoticeSeconds)
                continue;
            Data.ActiveCloseMsgState[id] = true;
            MainGame.EventSystem.Run(
                EventNames.TalkPad_SendOneSelfMsg,
                channel,
                GameHelper.GetLanText("ActiveEndInMsg", id)
            );
        }
    }

    private static MainTipActiveOpenTipInfo OpenTip(int id, ChatType channel)
    {
        var tip = new MainTipActiveOpenTipInfo();
        if (LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id) is not { } row)
            return tip;
        tip.rewards = GameHelper.StrToIntList2d(row.REWARD_INFO);
        tip.title = GameHelper.GetLanText("MainTip", "ActiveTiptitle");
        tip.content = GameHelper.GetLanText("ActiveOpenTip", id);
        tip.isShowCancelBtn = tip.isShowGrade = true;
        // Its Join leads to the activity's page, which opens beneath the tip: the tip gives way to it.
        tip.CanCloseTip = true;
        if (channel == ChatType.Clan && PadDataManager.characterInfo.viplvl >= GuildTipVipLevel)
            tip.backTime = APP.Instance.timer.GetServerSeconds() + GuildTipSeconds;
        var link = GameHelper.StrToInt(row.LINK);
        tip.SureCallBack0 = () => MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, link, null);
        tip.IsOver = () => !Data.ActiveIsOpen(id);
        return tip;
    }

    public static void GetCanRefreshUI()
    {
        if (CheckRefreshCurDayWaitOpenDailyActivityList() || CheckRefreshShowDailyActivitList())
            MainGame.EventSystem.Run(EventNames.DailyActivity_RefreshActivityUiList);
        if (Data.IsAutoPopActivityAppAdvanceNoticePad() && MainScreenIsFree())
        {
            GameHelper.ExecuteUrl(string.Format("<a href='openui_{0}'>{1}</a>", "ActivityAppAdvanceNoticePad", ""));
            Data.SaveActivityAppAdvanceNoticeAutoOpenState(true);
        }
        CheckResidentActivityNoticeApp();
    }

    /// <summary>
    /// Opened by itself, the advance notice waits for the windows of signing in (the greeting and the pads queued after
    /// it) and for any other window over the main screen: at once it would lie over them, or they over it.
    /// </summary>
    private static bool MainScreenIsFree() =>
        PhotographSystem.SignInPopupsOpened && !GUIManager.Instance.IsMainScreenCovered();

    /// <summary>Moves one waiting activity that has opened, or ended, out of the wait list.</summary>
    public static bool CheckRefreshCurDayWaitOpenDailyActivityList()
    {
        foreach (var entry in Data.CurDayWaitOpenDailyActivityList)
        {
            var state = Data.ActiveIsOpen1(entry);
            if (state is ActivitiesData.OpeningSoon or ActivitiesData.Open or ActivitiesData.JustEnded)
            {
                Data.RefreshDailyList(state, entry);
                if (state is ActivitiesData.OpeningSoon or ActivitiesData.Open)
                    Data.SetCurActivityID();
                return true;
            }
            if (state == ActivitiesData.Closed)
            {
                ClearCurrent(entry.cfg.ACTIVITY_ID);
                Data.CurDayWaitOpenDailyActivityList.Remove(entry);
                return true;
            }
        }
        return false;
    }

    private static void ClearCurrent(int id)
    {
        if (Data.CurActivityId == id)
            (Data.CurActivityId, Data.CurActivityEndTime) = (0, 0);
    }

    /// <summary>Keeps the day's list: one entry a second changes its state or leaves, done or closed.</summary>
    public static bool CheckRefreshShowDailyActivitList()
    {
        var list = Data.ShowDailyActivitList;
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var data = entry.dailyActivityData;
            var id = data.cfg.ACTIVITY_ID;
            var state = Data.ActiveIsOpen1(data);
            if (state == ActivitiesData.Waiting)
            {
                Data.RemoveShowDailyActivit(i, id);
                return true;
            }
            if (state == ActivitiesData.Closed)
            {
                ClearCurrent(id);
                Data.RemoveWaitActivity(id);
                Data.RemoveShowDailyActivit(i, id);
                return true;
            }
            if (state != entry.state)
            {
                Data.RefreshDailyList(state, data);
                if (state is ActivitiesData.Open or ActivitiesData.JustEnded)
                    Data.SetCurActivityID();
                return true;
            }
            if (NeverCounted.Contains(id))
                continue;
            if (id == ArenaActivity)
            {
                var pvp = GameDataManager.manyPeoplePvpData;
                if (pvp.GetPvpCurnNum(pvp.Type1v1) > 0)
                    continue;
                Data.SetRedPointHide(id);
                Data.RemoveShowDailyActivit(i, id);
                if (Data.CurActivityId == id)
                    Data.SetCurActivityID();
                return true;
            }
            // An activity whose count is used up leaves the list, and a list dropped down open drops it too.
            if (CountedUse(id, data) is { } used && used >= data.cfg.REQUIREMENT)
            {
                Data.SetRedPointHide(id);
                Data.RemoveShowDailyActivit(i, id);
                if (Data.CurActivityId == id)
                    Data.SetCurActivityID();
                return true;
            }
            if (data.joinedCount >= data.cfg.REQUIREMENT)
            {
                Data.SetRedPointHide(id);
                Data.RemoveShowDailyActivit(i, id);
                // The main screen's button named the activity done: it passes to the next, or goes with the last.
                if (Data.CurActivityId == id)
                    Data.SetCurActivityID();
                return true;
            }
        }
        return false;
    }

    /// <summary>How much of its count an activity has used where another feature keeps that count.</summary>
    private static int? CountedUse(int id, ActivityItemData data) =>
        id switch
        {
            MirageActivity => data.cfg.REQUIREMENT - GameDataManager.copyMapData.GetInsTimes(1, 306),
            AdventureActivity => data.cfg.REQUIREMENT - GameDataManager.copyMapData.GetInsTimes(1, 305),
            GuildBossActivity => PadDataManager.characterInfo.guildBossNum,
            FishingActivity => GameDataManager.FishingData.SurplusCount,
            EscortActivity or EscortActivityTwo or EscortActivityThree => GameDataManager
                .newClanData
                .MyGuildData
                .EscortNum,
            _ => null,
        };

    public static bool CheckResidentActivityNoticeApp()
    {
        if (Data.CurResidentActivityNotice is not { } notice)
            return false;
        var state = Data.ActiveIsOpen1(notice);
        if (notice.joinedCount > 0 || state == ActivitiesData.Closed)
        {
            Data.RefreshCurResidentActivity();
            return true;
        }
        if (state == ActivitiesData.OpeningSoon)
            MainGame.EventSystem.Run(EventNames.OnMain_AppIconRefreshSingleApp, ResidentNoticeApp);
        return false;
    }
}
