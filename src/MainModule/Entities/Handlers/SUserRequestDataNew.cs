/*
 * Takes the login data of the chosen character and brings the client's data objects in line with
 * it. BaseAction first reports the answer and checks that the data and its map exist, then runs
 * the steps in a fixed order. The role record is filled first and entry to the map requested,
 * later steps store times, flags, wealth and skills while sending their own requests, and the last
 * one announces that the character is ready. The steps share the message through Data and Ext and
 * write to the same role record.
 */
namespace NetSocket.Handler;

/// <summary>
/// The chosen character's data: spreads it over the data objects, asks to enter the character's map and sends the first
/// wave of requests. The steps are numbered, and public, so that the feature module can replace single ones.
/// </summary>
public sealed class SUserRequestDataNew : Handler<S_USER_REQUEST_DATA_NEW>
{
    private const int FirstMap = 1;
    private const int WorldLevelKey = 1;
    private const int HideVipBit = 18;
    private const int DownloadRewardBit = 19;

    private static MainRoleAttributeInfo Role => PadDataManager.characterInfo;
    private LoginDataMsg Data => Msg.LoginData;
    private PlayerExtMsg Ext => Data.PlayerExt;

    public override void action() => BaseAction();

    public void BaseAction()
    {
        // Reported before the checks, so an answer without data or with an unknown map also counts
        // as an answer.
        NetworkManager.Instance?.OnAnswered();
        if (Msg.LoginData is null)
            return;
        // Tested before any step, because EnterMap relies on the map having a config. On failure
        // nothing of the character is stored and the player is sent back to the login with a
        // message.
        if (LoadConfigHelper.GetMapConfig(Data.PlayerPropertyMsg.MapID) is null)
        {
            ReturnToLogin();
            return;
        }

        // Order matters: the role's values and id come first, and DoActEnd comes last because its
        // listeners expect the data already spread.
        DoAct1();
        DoAct2();
        DoAct3();
        DoAct4();
        DoAct5();
        DoAct6();
        DoAct7();
        DoAct8();
        DoAct9();
        DoAct10();
        DoAct11();
        DoAct12();
        DoAct13();
        DoAct14();
        DoAct15();
        User_Dot();
        DoAct16();
        DoActEnd();
    }

    /// <summary>The character and its map.</summary>
    public void DoAct1()
    {
        Role.SetValues(Data.PlayerPropertyMsg);
        Role.SetFighterPropertyMsg(Data.FighterProperty);
        Role.playerid = Data.PlayerPropertyMsg.PlayerID;
        // Derived from the player id, so it must follow the line that sets it.
        Role.uid = MainRoleAttributeInfo.UidOf(Role.playerid);
        // The options read at the sign-in box were no character's: the first map, its camera first, takes this one's.
        GameDataManager.systemSetData.InitSystemSet(true, false);
        Preferences.SetString("Land1_Instance", "");
        // Entry is requested here, ahead of the remaining steps, so their requests go out after
        // it.
        EnterMap(Data.PlayerPropertyMsg.MapID);
        Game.EventSystem.Run(EventNames.OnMainPad_RefreshDownPanel, eMainPadDownRefreshType.Exp);
    }

    public void DoAct2()
    {
        Game.EventSystem.Run(EventNames.GuideSystem_GetAllGuideCacheData);
        AnalyticsPoint.Send(AnalyticsPoint.Funnel, "CHARACTER2", nameof(SUserRequestDataNew), SystemManager.Username);
    }

    /// <summary>Chat bubbles.</summary>
    public void DoAct3()
    {
        GameDataManager.talkData.CurBubbleID = Data.PlayerPropertyMsg.BubbleID;
        GameDataManager.talkData.SetBubbleVaildTime(Data.PlayerPropertyMsg.BubbleList);
    }

    /// <summary>The world level and the server's times.</summary>
    public void DoAct4()
    {
        var world = Data.OtherDataMsg;
        Role.worldlvl = (uint)world.WorldLevel;
        // Data without the level that the bonus is reckoned from leaves the one known.
        if (world.ExtralDataMap.LastOrDefault(entry => entry.Key == WorldLevelKey) is { } bonusLevel)
            Role.worldLvlExp = bonusLevel.Value;
        // Called once the world level and the bonus level are both stored, so the bonus is
        // reckoned from this message's values.
        Role.SetCurWorldExpAdd();

        var timer = APP.Instance.timer;
        // The clock is set before the lines below that use it or the opening date, such as the
        // count of days since the server opened.
        timer.SetServerTime(world.ServerTime);
        timer.ServerOpenTime = world.OpenServerDate;
        timer.CreateRoleTime = Role.CreateRoleTime = world.CreateTime;
        // The date is sent in milliseconds and kept in seconds: 1,700,000,000,000 becomes
        // 1,700,000,000. GetNowDay then works from the seconds.
        Role.OpenServerTimeInt = (int)(world.OpenServerDate / 1000);
        Role.OpenServiceDays = GameHelper.GetNowDay(Role.OpenServerTimeInt);
        // A started day counts as a whole one: 36 hours since the merge is 1.5 days and becomes 2.
        Role.MergeServerDate = (int)
            Math.Ceiling(TimeSpan.FromMilliseconds(world.ServerTime - world.MergeServerDate).TotalDays);

        GameDataManager.rankData.InitServerTime();
        Game.EventSystem.Run(EventNames.MarketSystem_SetMyProfit, Ext.TradeMarketEarnings);
    }

    /// <summary>Reward marks, bag sizes and head pictures.</summary>
    public void DoAct5()
    {
        // First in this step because it stores the flag list that several reward marks are
        // refreshed from.
        SetFlags();
        Role.LoginDay = Ext.Playloginday;
        Role.useOffineTm = Ext.SumExitTime;
        // Passes the size together with the time for opening cells; DoAct6 hands the same size to
        // the bag again through SetBackCount.
        PadDataManager.bagPacks.OnGetBackPackOpenCellTime(Ext.BackpackSize, Ext.OpenCellTime);
        Role.SetStorageInfo(Ext.StorageSize);
        Role.CurHeadIcon = Ext.WearHeadShowID;
        Role.CurHeadFrame = Ext.WearHeadShowFramID;
        GameDataManager.headData.UpdateOwnHeads(Ext.OwnHeadShow);
        Role.HaveCustomHead = Ext.PlayerCustomHeadShow == 1;
        Role.charm = Ext.Charm;
    }

    public void DoAct6() => PadDataManager.bagPacks.SetBackCount(Ext.BackpackSize);

    public void DoAct7() => GameDataManager.systemSetData.TakeOfflineSellEqp(Ext.OfflineSellEqp == 1);

    /// <summary>Skill points and the VIP level.</summary>
    public void DoAct8()
    {
        Role.SkillPoint = Ext.SkillPoint;
        Role.ZzSkillPoint = Ext.ZzSkillPoint;
        Role.SumExitTime = Ext.SumExitTime;
        Role.viplvl = Ext.VipLevel;
        GameDataManager.VipData.UpdateHaveBuyVipReward(Ext.VipBox);
    }

    /// <summary>The second market's earnings, which only the feature module keeps.</summary>
    public void DoAct9() { }

    /// <summary>Diamonds, VIP periods and payments.</summary>
    public void DoAct10()
    {
        Role.yb = Data.VipMsg.Diamond;
        Role.vipEndTime = Data.VipMsg.VipEndTime;
        // Both fields receive the same value, so a change to one here would let them drift apart.
        Role.vipFlag = Role.vipfigs = Data.VipMsg.Flag;
        Role.superVipEndTime = Ext.SuperVipEndTime;
        Role.superVipFlag = Ext.SuperVipFlag;
        Role.SetPayments(Data.PlayerWealthExtMsg);
        GameDataManager._shopData.UpdateChargeTimes(Data.VipMsg.VipNumMap);
    }

    /// <summary>Pets and mounts.</summary>
    public void DoAct11()
    {
        // Without an "exitBattleType" entry the role keeps the value it had.
        if (Data.ExitBattleMsg.FirstOrDefault(entry => entry.Key == "exitBattleType") is { } exit)
            Role.ExitBattleType = exit.Value;
        CServicesPet.GetPetList();
        CServicesMount.SendInitMountMsg();
        // The role is put at peace locally, whatever state it had before this login.
        Role.pk_state = (uint)PKStateType.Peace;
    }

    /// <summary>Skills, weapon souls and the bag.</summary>
    public void DoAct12()
    {
        var skills = GameDataManager.skillsData;
        // The old skills are marked uninitialised and cleared before InitSkillBase, so that skills
        // of a previously chosen character do not remain among the new ones.
        skills.bInit = false;
        skills.ClearSkillDics();
        GameDataManager.mainUseSkillData.InitData();
        skills.InitSkillBase();
        CServicesShura.SendGetPlayerXiuLuoInfo();
        CServicesShura.SendGetPlayerXiuLuoQiHun();
        GameDataManager.ShuraData.InitAbilityData();
        // Only a request: the bag's contents arrive in a later answer, so nothing below may count
        // on them.
        CServicesBackPack.SendGetBackPackLocationList(0);
    }

    /// <summary>The arena, the time spent offline and the main task.</summary>
    public void DoAct13()
    {
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        CServicesPlayer.SendOffineMsg(3, false);
        Role.cur_mission_id = Data.GameTaskID;
    }

    /// <summary>Achievements, welfare and marriage.</summary>
    public void DoAct14()
    {
        CServicesAchievement.GetAchievementData();
        CServicesWelfareHall.SendWelfareHallSignInfo();
        CServicesWelfareHall.SendReceiveOnlineStateReward();
        GameDataManager.RedPacketData.SetSendAchieveList(Ext.AchieveHongbaoList);
        CServicesMarry.SendGetMarryData();
    }

    /// <summary>Steps with nothing of their own, for the feature module to fill.</summary>
    public void DoAct15() { }

    /// <summary>
    /// Called between DoAct15 and DoAct16, so whatever fills it runs after the first requests and
    /// before the activities are asked for.
    /// </summary>
    public void User_Dot() { }

    /// <summary>Activities.</summary>
    public void DoAct16()
    {
        CServicesBackStageApp.SendGetAppMsg(1, 0);
        Game.EventSystem.Run(EventNames.ServerLotterySystem_SendServerOpenMsg);
        Game.EventSystem.Run(EventNames.MonopolySystem_CheckServerAct);
    }

    /// <summary>The daily counters, and word to all who wait for the character.</summary>
    public void DoActEnd()
    {
        // Comes before the announcements, so that listeners find the daily counters in place.
        SystemManager.RefreshDailyData(Data.DailyDataMsg, zeroclock: false, isrequst: true);
        // InitOrUpdate marks this as a whole refresh; no single entry is attached, unlike the
        // notices sent for property changes.
        Role.NoticeGameEvent(new EventData_OnMainRolePropertyChanged { InitOrUpdate = true });
        Game.EventSystem.Run(EventNames.MainPad_RefreshAll);
        Game.EventSystem.Run(EventNames.Msg_OnReceive_SUserRequestDataNew, Msg);
        Game.EventSystem.Run(EventNames.RechargeSuccess_RefreshStateInfo, Msg);
        // Set only after the events above have run, so their listeners still see the value from
        // before this login step.
        PadDataManager.GuideData.IsLogin = true;
        PadDataManager.AscensionData.FirstCheckBetterFashgengEquip = true;
        PadDataManager.AscensionData.FirstCheckBetterFieldEquip = true;
        Game.EventSystem.Run(EventNames.ShoppingSystem_SendCheckVipRed);
    }

    /// <summary>Notes when this server was merged with others, and asks for the merge's activities if it was.</summary>
    public void SetMergeTime()
    {
        var timer = APP.Instance.timer;
        // Milliseconds become seconds here, as for the opening date, since the conversion to a
        // calendar day below starts from seconds.
        Role.MergeServerRealTime = (int)(Data.OtherDataMsg.MergeServerDate / 1000);
        var day = timer.ConvertIntDateTime(Role.MergeServerRealTime);
        // Only year, month and day are passed on, so the hour of the merge is dropped.
        Role.MergeServerTime = timer.createByYMDHMS(day.Year, day.Month, day.Day);
        if (Role.MergeServerTime > 0)
            CServicesMerge.GetMergeInfo(1);
    }

    private static void EnterMap(int mapId)
    {
        // The null-forgiving access holds because BaseAction has already turned away a map without
        // a config.
        var resources = LoadConfigHelper.GetMapConfig(mapId)!.MININAME;
        // With dynamic downloads on and resources of the map missing, the character enters map 1
        // instead of its own. This path returns early and sends no request for the surroundings.
        if (SectionUpdateManager.EnableDynamicDownloadResFile && !SectionUpdateManager.IsContainsAllRes(resources))
        {
            LoggerHelper.Info("Server Msg, Login Request ,Force Entry MapID Is 1");
            CServicesMap.SendEnterMap(FirstMap);
            return;
        }

        LoggerHelper.Info($"Server Msg, Login Request ,Entry MapID Is {mapId}");
        CServicesMap.SendEnterMap(mapId);
        // Sent after the entry request, and only when the character enters its own map.
        CServicesMap.SendAroundData();
    }

    private void ReturnToLogin()
    {
        LoggerHelper.Warning($"The character stands on map {Data.PlayerPropertyMsg.MapID}, which the map table lacks.");
        SystemManager.ReturnToLoginSaying(GameHelper.GetLanText("user", "unknownMap"));
    }

    private void SetFlags()
    {
        Role.ExtFlag = Ext.Flag;
        // The flag number is split into a list of bits, from which single marks are read by
        // position below and elsewhere.
        Role.ExtFlagList = Ext.Flag.ToBinaryList();
        // A list too short to hold the position yields 0, so a missing bit reads as not set
        // instead of throwing.
        GameDataManager.systemSetData.HideVip = Role.ExtFlagList.ElementAtOrDefault(HideVipBit) == 1;
        GameDataManager._backGroundDownLoadResData.HasReceived =
            Role.ExtFlagList.ElementAtOrDefault(DownloadRewardBit) == 1;
        // These refreshes follow the storing of the flag and its list, so whatever they read from
        // the role belongs to this character.
        GameDataManager.welcomeData.SetRewardFlag();
        GameDataManager.WelfareData.SetRewarddFlag();
        GameDataManager.NewServerData.CheckKingCardState();
        GameDataManager.AcceptPrizeData.InitInvestPlanState();
        GameDataManager.QuestionnaireSurveyData.InitQuestionnaireAwardState();
    }
}
