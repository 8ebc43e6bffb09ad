namespace QKHF;

// The award lists of the login (type 5), continuous recharge (6), cumulative recharge (7), spending (8) and exchange
// (10) apps: their info and claim answers, the server's progress push, the order the pads list them in and their dots.
// A claim answer whose flag is 0 changes nothing.
public static partial class BackStageAppSystem
{
    public const string WeekendGiftPad = "WeekendGiftPad";
    public const string RechargeBackPad = "RechargeBackPad";
    public const int LoginMenu = 13805;
    public const int ContinuousRechargeMenu = 13806;
    public const int TotalRechargeMenu = 13807;
    public const int TotalConsumeMenu = 13808;
    public const int WeekendLoginMenu = 15701;

    /// <summary>Claimed awards go behind the others in the lists.</summary>
    private const int ClaimedOffset = 1000;

    private static int ShapeOf(int appId) => GetAppTimeShape(appId);

    /// <summary>
    /// The awards of a login app replace the ones kept; the claims it names are added to those kept, which a claim
    /// left out stays among. Claims belong to the run of the app they were made in: a new run (a new week, told while
    /// signed in) starts with none of the last run's.
    /// </summary>
    public static void GetLoginAwdInfo(S_GET_LOGIN_AWD_INFO msg)
    {
        var appId = msg.AppID;
        Store.LoginAppId[appId] = ShapeOf(appId);
        Store.loginAwdList[appId] = [.. msg.LoginAwdList];
        var run = Store.GetAppMsgData(appId)?.AppStart ?? 0;
        if (
            !Store.loginAwdState.TryGetValue(appId, out var claimed)
            || Store.loginAwdRun.GetValueOrDefault(appId) != run
        )
            Store.loginAwdState[appId] = claimed = [];
        Store.loginAwdRun[appId] = run;
        foreach (var pair in msg.LoginAwdMap)
            claimed[pair.Key] = pair.Value;
        SortLoginAwd(appId);
        RefreshLogin(appId, claimedNow: false);
    }

    public static void GetLoginAwd(S_GET_LOGIN_AWD msg)
    {
        var appId = msg.AppID;
        if (msg.Flag == 0)
            return;
        if (
            !Store.loginAwdList.TryGetValue(appId, out var awards)
            || !Store.loginAwdState.TryGetValue(appId, out var claimed)
        )
            return;
        claimed[msg.Id] = msg.Flag;
        ShowReward(awards.Find(award => award.Id == msg.Id)?.Reward);
        SortLoginAwd(appId);
        RefreshLogin(appId, claimedNow: true);
    }

    private static void RefreshLogin(int appId, bool claimedNow)
    {
        switch (Store.LoginAppId.GetValueOrDefault(appId))
        {
            case (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_LOGIN:
                MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
                SendCheckLoginRed(WeekendLoginMenu);
                break;
            case (int)BackStageAppShape.APP_TYPE_SHAPE_LOGIN:
                MainGame.EventSystem.Run(EventNames.FestivalPad_RefreshLoginItems, appId);
                if (claimedNow)
                    CheckFestivalRed(LoginMenu);
                break;
        }
    }

    public static void SortLoginAwd(int appId)
    {
        if (
            Store.loginAwdList.TryGetValue(appId, out var awards)
            && Store.loginAwdState.TryGetValue(appId, out var claimed)
        )
            SortByClaim(awards, award => award.Id, claimed);
    }

    /// <summary>Unclaimed awards first, each group by id.</summary>
    private static void SortByClaim<T>(List<T> awards, Func<T, int> id, Dictionary<int, int> claimed) =>
        awards.Sort((a, b) => ClaimKey(id(a), claimed).CompareTo(ClaimKey(id(b), claimed)));

    private static int ClaimKey(int id, Dictionary<int, int> claimed) =>
        claimed.ContainsKey(id) ? id + ClaimedOffset : id;

    /// <summary>Whether an award of the login app lies in its window now and is not claimed.</summary>
    public static bool CheckLoginAwdRed(int appId)
    {
        if (
            !Store.loginAwdList.TryGetValue(appId, out var awards)
            || !Store.loginAwdState.TryGetValue(appId, out var claimed)
        )
            return false;
        var now = APP.Instance.timer.GetServerSeconds();
        return awards.Exists(award => award.Start <= now && now < award.End && !claimed.ContainsKey(award.Id));
    }

    /// <summary>
    /// The login dots: 13805 gathers the festival's login apps (shape 5), 15701 the weekend's (shape 6). The update is
    /// sent once for each app of the shape, each time with the apps gathered so far.
    /// </summary>
    public static void SendCheckLoginRed(int menu)
    {
        var festival = GameDataManager.Red.GetTempPadRedData(FestivalPad);
        var weekend = GameDataManager.Red.GetTempPadRedData(WeekendGiftPad);
        foreach (var (appId, shape) in Store.LoginAppId)
        {
            var (pad, red) = (menu, shape) switch
            {
                (LoginMenu, (int)BackStageAppShape.APP_TYPE_SHAPE_LOGIN) => (FestivalPad, festival),
                (WeekendLoginMenu, (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_LOGIN) => (
                    WeekendGiftPad,
                    weekend
                ),
                _ => ("", null),
            };
            if (red is null)
                continue;
            red.AddMenu(menu);
            if (CheckLoginAwdRed(appId))
                red.AddMenuRedData(menu, appId);
            MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, pad, red);
        }
    }

    public static void GetTotalRechargeInfo(S_GET_TOTAL_RECHARGE_INFO msg)
    {
        var appId = msg.AppID;
        Store.rechargeCntByAppid[appId] = msg.RechargeCnt;
        Store.totalRechargeListByAppid[appId] = [.. msg.TotalRechargeList];
        Store.totalRechargeStateByAppid[appId] = StatesOf(msg.TotalRechargeMap, pair => pair.Key, pair => pair.Value);
        RefreshTotalRecharge(appId);
        SortTotalRecharge(appId);
    }

    public static void GetTotalRechargeAwd(S_GET_TOTAL_RECHARGE_AWD msg)
    {
        var appId = msg.AppID;
        if (
            msg.Flag == 0
            || !Claim(appId, msg.Id, msg.Flag, Store.totalRechargeListByAppid, Store.totalRechargeStateByAppid)
        )
            return;
        SortTotalRecharge(appId);
        RefreshTotalRecharge(appId);
        CheckFestivalRed(TotalRechargeMenu);
    }

    /// <summary>The recharge-back pad shows the apps of shape 3, the festival pad the others.</summary>
    private static void RefreshTotalRecharge(int appId)
    {
        if (Store.GetAppMsgData(appId) is not { } app)
            return;
        MainGame.EventSystem.Run(
            app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB
                ? EventNames.RechargeBackPad_UpdateTotalRechargeState
                : EventNames.FestivalPad_UpdateTotalRechargeState,
            appId
        );
    }

    public static void SortTotalRecharge(int appId) =>
        SortTiers(appId, Store.totalRechargeListByAppid, Store.totalRechargeStateByAppid);

    /// <summary>A tier's claim states by tier; a tier the server names twice keeps its last state.</summary>
    private static Dictionary<int, int> StatesOf<TPair>(
        IEnumerable<TPair> pairs,
        Func<TPair, int> key,
        Func<TPair, int> value
    )
    {
        var states = new Dictionary<int, int>();
        foreach (var pair in pairs)
            states[key(pair)] = value(pair);
        return states;
    }

    public static void UpdateTotalConsumeInfo(S_GET_COMMON_COST_INFO msg)
    {
        var appId = msg.AppID;
        Store.totalConsumeCntByAppid[appId] = msg.CommonCostCnt;
        Store.totalConsumeListByAppid[appId] = [.. msg.CommonCostList];
        Store.totalConsumeStateByAppid[appId] = StatesOf(msg.CommonCosMap, pair => pair.Key, pair => pair.Value);
        SortConsumeRecharge(appId);
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateTotalConsumeState, appId);
    }

    public static void GetTotalConsumeAwd(S_GET_COMMON_COST_AWD msg)
    {
        var appId = msg.AppID;
        if (
            msg.Flag == 0
            || !Claim(appId, msg.Id, msg.Flag, Store.totalConsumeListByAppid, Store.totalConsumeStateByAppid)
        )
            return;
        SortConsumeRecharge(appId);
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateTotalConsumeState, appId);
        CheckFestivalRed(TotalConsumeMenu);
    }

    public static void SortConsumeRecharge(int appId) =>
        SortTiers(appId, Store.totalConsumeListByAppid, Store.totalConsumeStateByAppid);

    private static void SortTiers(
        int appId,
        Dictionary<int, List<TotalRechargeMsg>> tiers,
        Dictionary<int, Dictionary<int, int>> claims
    )
    {
        if (tiers.TryGetValue(appId, out var list) && claims.TryGetValue(appId, out var claimed))
            SortByClaim(list, tier => tier.Id, claimed);
    }

    /// <summary>Files a claimed tier and shows its reward; false when the app's tiers have not arrived.</summary>
    private static bool Claim(
        int appId,
        int id,
        int flag,
        Dictionary<int, List<TotalRechargeMsg>> tiers,
        Dictionary<int, Dictionary<int, int>> claims
    )
    {
        if (!tiers.TryGetValue(appId, out var list) || !claims.TryGetValue(appId, out var claimed))
            return false;
        claimed[id] = flag;
        ShowReward(list.Find(tier => tier.Id == id)?.Reward);
        return true;
    }

    public static void UpdateContinuousRechargeInfo(S_GET_CONTINUOUS_RECHARGE_INFO msg)
    {
        Store.ContinuousRechargeAppId = msg.AppID;
        Store.continuousRechargeList.Clear();
        Store.continuousRechargeList.AddRange(msg.ContinuousRechargeList);
        foreach (var state in msg.ContinuousRechargeStateList)
            Store.continuousRechargeState[state.Id] = state;
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateContinuousRechargeState, msg.AppID);
    }

    public static void GetContinuousRechargeAwd(S_GET_CONTINUOUS_RECHARGE_AWD msg)
    {
        if (msg.Flag == 0 || !Store.continuousRechargeState.TryGetValue(msg.Id, out var state))
            return;
        state.AwardState = msg.Flag;
        ShowReward(Store.continuousRechargeList.Find(tier => tier.Id == msg.Id)?.Reward);
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateContinuousRechargeState, msg.AppID);
        CheckFestivalRed(ContinuousRechargeMenu);
    }

    public static void UpdateCommonComposeInfo(S_GET_COMMON_COMPOSE_INFO msg)
    {
        var appId = msg.AppID;
        Store.commonComposeList[appId] = [.. msg.ComposeList];
        Store.composeState[appId] = StatesOf(msg.ComposeMap, pair => pair.Key, pair => pair.Value);
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateCommonComposeState, appId);
    }

    public static void UpdateCommonComposeState(S_DO_COMMON_COMPOSE msg)
    {
        var appId = msg.AppID;
        if (!Store.composeState.TryGetValue(appId, out var counts))
            Store.composeState[appId] = counts = [];
        counts[msg.Id] = msg.Cnt;
        MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateCommonComposeState, appId);
        MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
    }

    /// <summary>The server's push of an app's progress; the app's type says which sum it is.</summary>
    public static void UpdateFestivalListener(S_FESTIVAL_LISTENER msg)
    {
        var appId = msg.Id;
        switch (GetAppTimeType(appId))
        {
            case (int)BackStageAppType.APP_TYPE_COMMON_COST:
                CheckFestivalRed(TotalConsumeMenu);
                Store.totalConsumeCntByAppid[appId] = msg.CommonCostCnt;
                MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateTotalConsumeState, appId);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE:
                Store.rechargeCntByAppid[appId] = msg.TotalRecharge;
                CheckFestivalRed(TotalRechargeMenu);
                MainGame.EventSystem.Run(
                    ShapeOf(appId) == (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB
                        ? EventNames.RechargeBackPad_UpdateTotalRechargeState
                        : EventNames.FestivalPad_UpdateTotalRechargeState,
                    appId
                );
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_CONTINUE_RECHARGE:
                Store.ContinuousRechargeAppId = appId;
                if (msg.ContinuousRechargeState is { } state)
                    Store.continuousRechargeState[state.Id] = state;
                MainGame.EventSystem.Run(EventNames.FestivalPad_UpdateContinuousRechargeState, appId);
                CheckFestivalRed(ContinuousRechargeMenu);
                break;
        }
    }

    public static bool CheckContinuousRechargeRed() => Store.CheckContinuousRechargeRed();

    /// <summary>The recharge apps with a reached tier not yet claimed, each once, in the order of their lists.</summary>
    public static List<long> CheckTotalRechargeRed() =>
        [.. Store.totalRechargeListByAppid.Keys.Where(Store.CheckTotalRechargeRed).Select(appId => (long)appId)];

    /// <summary>The spending apps, each once for every reached tier not yet claimed.</summary>
    public static List<long> CheckTotalConsumeRed()
    {
        var apps = new List<long>();
        foreach (var (appId, tiers) in Store.totalConsumeListByAppid)
        {
            var sum = Store.totalConsumeCntByAppid.GetValueOrDefault(appId);
            var claimed = Store.totalConsumeStateByAppid.GetValueOrDefault(appId);
            foreach (var tier in tiers)
                if (tier.NeedCnt <= sum && claimed?.ContainsKey(tier.Id) != true)
                    apps.Add(appId);
        }
        return apps;
    }

    public static void SendCheckContinuousRechargeRed(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(FestivalPad);
        if (CheckContinuousRechargeRed())
            red.AddMenuRedData(menu, Store.ContinuousRechargeAppId);
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, FestivalPad, red);
    }

    /// <summary>
    /// The recharge dots of the festival pad and, when one of the apps is a recharge-back (shape 3), of the
    /// recharge-back pad too; otherwise the recharge-back pad's menu is cleared.
    /// </summary>
    public static void SendCheckTotalRechargeRed(int menu)
    {
        var apps = CheckTotalRechargeRed();
        var back = GameDataManager.Red.GetTempPadRedData(RechargeBackPad);
        back.AddMenu(menu);
        var hasBack = apps.Exists(appId =>
            Store.GetAppMsgData((int)appId)?.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB
        );
        if (hasBack)
            foreach (var appId in apps)
                back.AddMenuRedData(menu, appId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, RechargeBackPad, back);

        var festival = GameDataManager.Red.GetTempPadRedData(FestivalPad);
        festival.AddMenu(menu);
        foreach (var appId in apps)
            festival.AddMenuRedData(menu, appId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, FestivalPad, festival);
    }

    public static void SendCheckTotalConsumeRed(int menu)
    {
        var festival = GameDataManager.Red.GetTempPadRedData(FestivalPad);
        festival.AddMenu(menu);
        foreach (var appId in CheckTotalConsumeRed())
            festival.AddMenuRedData(menu, appId);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, FestivalPad, festival);
    }

    /// <summary>Shows a claimed reward as the large item tips; an empty text shows nothing.</summary>
    private static void ShowReward(string? reward)
    {
        if (!string.IsNullOrEmpty(reward) && ItemHelper.GetRechargeInfo(reward) is { Count: > 0 } items)
            ShowWon(items);
    }
}
