/*
 * Handles the server's welfare answers in a common pattern: write the message into WelfareData,
 * CharacterInfo or the double-week data, queue a dot recount with AddCalRed, and raise the event
 * that redraws the open tab. The data has to be written first, because both the recount and the
 * listeners read it from there. The double-week award differs: it is looked up in the config by
 * InitDoubleWeekData, its day states arrive in a later answer, and its dot is refreshed directly.
 * A small sender class at the end builds the request for that award.
 */
namespace QKHF;

/// <summary>
/// The welfare hall's answers: they write the sign-in, the login, level and online rewards, the day tickets and the
/// double-week login award into the data, ask for the dots to be counted again and tell the open pad.
/// </summary>
public static partial class WelfareSystem
{
    /// <summary>
    /// This and LevelOpen are values of Data.OpenType, which tells the login and level tabs apart
    /// while they share one set of messages and lists.
    /// </summary>
    private const int LoginOpen = 2;
    private const int LevelOpen = 1;
    /// <summary>
    /// Only config rows with this OPEN_TYPE are considered as double-week activities.
    /// </summary>
    private const int DoubleWeekOpenType = 4;

    private static WelfareData Data => GameDataManager.WelfareData;

    private static HotFixAcceptPrizeData DoubleWeek => HotFixGameData.HotFixAcceptPrizeData;

    private static void Raise(string name) => MainGame.EventSystem.Run(name);

    // Sign-in.

    public static void HallSignInfoResult(S_WELFARE_HALL_SIGN_INFO msg)
    {
        Data.SetSignInfoList(msg.Sign);
        Data.SetSignReward(msg.Reward);
        Data.SetSignAllReward(msg.RewardAll);
        // The count starts from zero and is worked out after the three reward fields are stored.
        Data.CanGetcnt = 0;
        Data.SetCanGetcnt();
        Data.SetSignAndAgsign(msg.SignTime, msg.ResignTime);
        AddCalRed(SignRed);
        Raise(EventNames.OnSignInAwardChanged);
    }

    /// <summary>Today's sign was accepted; the lowest day whose reward is not taken is claimed at once.</summary>
    public static void SendRegistResult(S_WELFARE_HALL_SIGN msg)
    {
        Data.SetSignInfoList(msg.Sign);
        Data.CanSign = false;
        // Looked at again only while it is set, so this step can clear the flag but does not turn
        // it on.
        if (Data.CanAgainSign)
            Data.CanAgainSign = Data.SetCanAgainSignIn(APP.Instance.timer.GetServerTime());
        AddCalRed(SignRed);
        Data.SetConditions();
        // This handler raises no sign-in event itself; the tab is told when the answer to the
        // claim sent here reaches GetRegistAwardResult.
        AutoSendGetSignAward();
    }

    public static void MendeRegistResult(S_WELFARE_HALL_SIGN_REPLENISH msg)
    {
        Data.SetSignInfoList(msg.Sign);
        Data.CanAgainSign = false;
        AddCalRed(SignRed);
        AutoSendGetSignAward();
        Raise(EventNames.OnSignInAwardChanged);
    }

    /// <summary>
    /// Sends at most one claim per call. Zero in SignReward marks a reward not yet taken, and days
    /// count from 1: with 1, 1, 0, 0 the claim is for day 3. If no entry is zero, nothing is sent.
    /// </summary>
    public static void AutoSendGetSignAward()
    {
        var rewards = Data.SignReward;
        for (var i = 0; i < rewards.Count; i++)
        {
            if (rewards[i] != 0)
                continue;
            CServicesWelfareHall.SendWelfareHallSignReceive(i + 1, 0);
            return;
        }
    }

    public static void GetRegistAwardResult(S_WELFARE_HALL_SIGN_RECEIVE msg)
    {
        // The message serves two kinds of reward. A Reward of 1 or more updates the daily rewards;
        // below 1 it is RewardAll that carries the news.
        if (msg.Reward < 1)
            Data.SetSignAllReward(msg.RewardAll);
        else
            Data.SetSignReward(msg.Reward);
        Data.SetCanGetcnt();
        AddCalRed(SignRed);
        Raise(EventNames.OnSignInAwardChanged);
        Raise(EventNames.OnWelfareToggleChanged);
    }

    // Login and level rewards.

    public static void GetLoginRewardInfoHandler(S_GET_LOGIN_AWARDED msg)
    {
        Data.loginAwardOpenDay = msg.Loginday;
        Data.SetLevelAndLoginAwdList(msg.HasAwarded);
        Data.SetLevelAndLoginAwdBuyTimeList(msg.RewardStartTime);
        Data.SetLevelAndLoginAwdBuyOkList(msg.BuyRewardID);
        // Runs after the opened day and the awarded list are stored. CheckLogin later compares the
        // getLoginAward value with that opened day.
        Data.SetGetLoginAward();
        // Only the tab that is open needs redrawing, but both dots are recounted below because the
        // answer covers both kinds of reward.
        if (Data.OpenType == LevelOpen)
            Raise(EventNames.OnLevelAwardChanged);
        else if (Data.OpenType == LoginOpen)
            Raise(EventNames.OnLoginAwardChanged);
        AddCalRed(LevelRed);
        AddCalRed(LoginRed);
    }

    public static void ReceiveLoginRewardHandler(S_GET_LOGIN_REWARD_BYID msg)
    {
        // The awarded list is shared by level and login rewards, so it is stored whichever tab is
        // open. The answer is then treated as a level or a login one by Data.OpenType alone, and
        // with another tab open nothing more happens.
        Data.SetLevelAndLoginAwdList(msg.HasAwarded);
        if (Data.OpenType == LevelOpen)
        {
            Data.UpdataLevelAndLoginAwdBuyTimeList(msg.BuyStartTime);
            Data.UpdataLevelAndLoginAwdBuyOkList(msg.BuyOK);
            AddCalRed(LevelRed);
            Raise(EventNames.OnLevelAwardChanged);
        }
        else if (Data.OpenType == LoginOpen)
        {
            Data.SetGetLoginAward();
            AddCalRed(LoginRed);
            // When the tab list has to change, the flag is set before the toggle event, so
            // listeners rebuilding the tabs can already see it.
            if (Data.IsChangeTogList())
            {
                Data.isFristEnd = true;
                Raise(EventNames.OnWelfareToggleChanged);
            }

            Raise(EventNames.OnLoginAwardChanged);
        }
    }

    // Day tickets and online time.

    public static void HandleReceiveDailyTicket(S_RECEIVE_DAILY_TICKET msg)
    {
        Data.SetTicketTimeState(msg.RewardID);
        AddCalRed(DailyRed);
        Raise(EventNames.OnDailyTicketAwardChanged);
    }

    public static void OnlineGiftStateRes(S_GET_RECEIVED_ONLINE_TIME msg)
    {
        // The server's time replaces the character's online time before the recount and the
        // redraw.
        Game.CharacterInfo.setOnlineTime = msg.Time;
        Data.SetOnlineAwdList(msg.RewardID);
        AddCalRed(OnlineRed);
        Raise(EventNames.OnOnlineAwardChanged);
    }

    public static void OnlineGiftRes(S_RECEIVE_ONLINE_TIME_REWARD msg)
    {
        Data.UpdataOnlineAwdList(msg.RewardID);
        AddCalRed(OnlineRed);
        Raise(EventNames.OnOnlineAwardChanged);
    }

    /// <summary>A picture chosen outside the game comes to the open feedback form.</summary>
    public static void SetCallBackFilePath(string path) =>
        MainGame.EventSystem.Run(EventNames.Common_AndroidCallBack_GetLocalPhoto, path);

    // Gift codes.

    public static void UseCodeResult(S_ACT_CODE_USE msg) =>
        GameHelper.ShowTip_OperationTips(WelfarePad.Sheet, $"GifeTip_{msg.Result}");

    // The double-week login award.

    public static void GetLoginRewardInfo2Handler(S_S_DO_LOGIN_REWARD msg)
    {
        switch (msg.Type)
        {
            // The answer at the sign-in: the dot is counted from it too, as a new day's push counts it.
            case 1:
                // No tab event here, unlike type 2: only the states are stored and the dot
                // refreshed.
                CopyDays(msg);
                RefreshRedPoint(DoubleWeekRed);
                break;
            case 2:
                CopyDaysAndRefresh(msg);
                break;
            case 3:
                // The activity is looked up anew and its old data cleared before the states are
                // copied; the other way round the clearing would wipe them. It is asked not to
                // send, because this message already brings the states.
                InitDoubleWeekData(false);
                CopyDaysAndRefresh(msg);
                break;
        }
    }

    private static void CopyDays(S_S_DO_LOGIN_REWARD msg)
    {
        // Merges by day: a day the message leaves out keeps its earlier state. Only
        // InitDoubleWeekData starts over.
        foreach (var pair in msg.Info)
            DoubleWeek.DoubleWeekRewardState[pair.Key] = pair.Value;
    }

    private static void CopyDaysAndRefresh(S_S_DO_LOGIN_REWARD msg)
    {
        CopyDays(msg);
        Raise(EventNames.OnLoginAwardChanged3);
        // The double-week dot goes straight to RefreshRedPoint and does not pass through the
        // pending queue or its level gate.
        RefreshRedPoint(DoubleWeekRed);
    }

    /// <summary>Finds the double-week activity running for the character and, when asked, its days' states.</summary>
    public static void InitDoubleWeekData(bool send)
    {
        var now = APP.Instance.timer.GetServerSeconds();
        // Cleared before the search, so that when no row fits, the activity found earlier is not
        // kept as the running one.
        DoubleWeek.ClearAllDoubleWeekData();
        var (low, high) = (DoubleWeek.DoubleWeek_SubType_Limit[0], DoubleWeek.DoubleWeek_SubType_Limit[1]);
        var level = (int)Game.CharacterInfo.level;
        foreach (var row in LoadConfigManagerHF.LuckDrawInfoTwoContainer?.list ?? [])
        {
            // Both limits belong to the range, as do both ends of the level range below.
            if (row.SUB_TYPE < low || row.SUB_TYPE > high || row.OPEN_TYPE != DoubleWeekOpenType)
                continue;
            if (row.LEVEL_MIN > level || level > row.LEVEL_MAX)
                continue;
            // An unreadable date ends the whole search, not just this row, and nothing is
            // requested. Only rows that passed the sub-type and level tests get this far, so a bad
            // date in another row does no harm.
            if (!HotFix_GameHelper.CheckParseTime2(row.START_DATE, out var start))
            {
                LoggerHelper.Error(
                    $"Type={row.TYPE}  SUB_TYPE={row.SUB_TYPE} START_DATE={row.START_DATE} StarData Error"
                );
                return;
            }

            if (!HotFix_GameHelper.CheckParseTime2(row.END_DATE, out var end))
            {
                LoggerHelper.Error($"Type={row.TYPE}  SUB_TYPE={row.SUB_TYPE} END_DATE={row.END_DATE} endTmData Error");
                return;
            }

            // Both ends count: with a start of 100 and an end of 200, second 200 still runs and
            // 201 does not. The first fitting row wins, so the order of the config decides between
            // overlapping activities.
            if (start > 0 && end > 0 && start <= now && now <= end)
            {
                DoubleWeek.DoubleWeekStarTm = (int)start;
                DoubleWeek.DoubleWeekType_AppId = row.TYPE;
                DoubleWeek.DoubleWeekCloseTm = (int)end;
                DoubleWeek.DoubleWeekType_SubType = row.SUB_TYPE;
                break;
            }
        }

        // The request goes out only when an activity was found. Type 1 asks for the states of its
        // days and names no single day, hence the 0.
        if (send && DoubleWeek is { DoubleWeekType_AppId: > 0, DoubleWeekStarTm: > 0, DoubleWeekCloseTm: > 0 })
            CServicesHotFixSendMsg.SendSLogonRewardMsg(1, DoubleWeek.DoubleWeekType_AppId, 0);
    }
}

/// <summary>Requests the feature module sends by its own message ids.</summary>
public static class CServicesHotFixSendMsg
{
    /// <summary>Asks for the double-week days' states (type 1) or takes a day's reward (type 2).</summary>
    public static void SendSLogonRewardMsg(int type, int appType, int day) =>
        NetSocket.Requests.Send(
            new C_S_DO_LOGIN_REWARD
            {
                Type = type,
                AppType = appType,
                Day = day,
            }
        );
}
