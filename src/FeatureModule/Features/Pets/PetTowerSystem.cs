/*
 * Runs the pet tower on the client: answers update the shared pet data, button presses are checked
 * before a request goes out, and events carry the results to the pads. Two values drive it:
 * PetTowerStageId, the last cleared stage, and LastGetRewardTime, when the running search began.
 * GetPetTowerInfoRes sets both and then builds TowerInfo. For the box, OpenPetTowerBox asks what
 * was found, GetPetTowerSearchReward stores it, and GetSearchReward collects it. Dot checks are
 * queued by QueueRed and worked off in CheckTowerClientPetRed, while the ranking methods use
 * RankData.
 */
namespace QKHF;

/// <summary>
/// The pet tower's rules: the floors climbed as copy maps, the search that the highest floor runs and its box, the
/// fast searches, the friends on the floors, the first-finish and progress rewards, the dots, and the tower's ranking
/// with its supports. The state is the pet data's; this keeps only the moment of its last end-time check.
/// </summary>
public static class PetTowerSystem
{
    public const string TabName = "TabPad_PetTower";
    public const string RankPadName = "PetTowerRankPad";
    public const int EnergyMenu = 12811;
    public const int AwardMenu = 12911;
    public const int ProgressMenu = 17011;
    public const int LooksOrigin = 101;
    /// <summary>
    /// This number and the next are values of the reward answer's Type, on which
    /// GetPetTowerRewardRes branches. This one is also sent with GetStageReward to collect the
    /// search.
    /// </summary>
    private const int SearchCollect = 1;
    private const int ProgressReward = 2;
    private const int BoxMinSeconds = 60;
    private const int MaxMapsShown = 4;

    private static readonly RealTimeThrottle endCheck = new(1);

    private static PetData Data => PadDataManager.PadPetData;

    private static RankData Rank => GameDataManager.rankData;

    /// <summary>
    /// In seconds. The server's stamps are divided by 1000 before they are compared with it, and a
    /// new one needs the same step.
    /// </summary>
    private static long Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>
    /// Empty when the configuration is not loaded, so callers can loop without a null check.
    /// </summary>
    private static List<Config_pet_stage> Stages => LoadConfigManager.PetStageContainer?.list ?? [];

    private static Config_pet_stage? Stage(int stageId) => LoadConfigManager.PetStageContainer?.GetPetStage(stageId);

    /// <summary>The row to fight next: the one after the cleared stage, else the cleared one.</summary>
    private static Config_pet_stage? NextRow => Stage(Data.PetTowerStageId + 1) ?? Stage(Data.PetTowerStageId);

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    private static void Tip(string key) => GameHelper.ShowTip_OperationTips("PetTower", key);

    private static string T(string key) => GameHelper.GetLanText("PetTower", key);

    /// <summary>
    /// Nothing is lit here: the request names the menus, and CheckTowerClientPetRed works out their
    /// dots when it is handed such a request.
    /// </summary>
    private static void QueueRed(string pad, List<int> menus)
    {
        var need = new PadRedDataNeedCalc();
        need.Datas[pad] = menus;
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    /// <summary>
    /// Null for missing text. Callers test for a count above 0, which covers null and an empty list
    /// alike.
    /// </summary>
    private static List<BagItem>? Parse(string? rewards) =>
        string.IsNullOrEmpty(rewards) ? null : ItemHelper.GetRechargeInfo(rewards);

    /// <summary>The yields shown for a floor: one [icon, text] pair per item that the level unlocks.</summary>
    private static List<List<string>> ShownYields(Config_pet_stage? row) =>
        Data.GetCanShowEfficiency(Data.GetFloorEfficiencyItem(row));

    // The server's answers.

    public static void GetPetTowerInfoRes(S_PET_STAGE_INFO msg)
    {
        // True once no stage follows the cleared one. The message's id is used because the stored
        // one is still the old value at this point.
        if (Stage(msg.StageId + 1) is null)
            GameDataManager.activitiesData.RefreshActivityData();
        Data.PetTowerStageId = msg.StageId;
        Data.LastGetRewardTime = msg.StageGetRewardTime / 1000;
        Data.TopStageSum = msg.TopStageSum;
        Data.TopStageRank = msg.TopStageRank;
        // Has to follow the new PetTowerStageId, because NextRow is worked out from it.
        SetTowerInfo();
        // A newly cleared stage may carry a progress reward, so that dot is checked again.
        QueueRed(RankPadName, [ProgressMenu]);
    }

    /// <summary>A new tower map from the next row; with no row at all no map can be built and the old one goes.</summary>
    public static void SetTowerInfo() => Data.TowerInfo = NextRow is { } row ? new PetTowerInfo(row) : null;

    public static void GetPetTowerRewardRes(S_PET_STAGE_GET_REWARD msg)
    {
        if (msg.Type == SearchCollect)
        {
            // The search starts over from this moment. It has to be stored before the events and
            // the box update below, which read it.
            Data.LastGetRewardTime = msg.StageGetRewardTime / 1000;
            Raise(EventNames.PetTower_RefreshAll);
            MainGame.EventSystem.Run(EventNames.PetTower_OpenGetItemPad, msg.RewardList);
            // With the new start less than a minute old, the box falls back to state 1.
            SetTowerBox();
            return;
        }

        // A stage already in the list is ignored, so a repeated answer neither adds it twice nor
        // shows the reward again.
        if (msg.Type != ProgressReward || msg.StageID < 1 || Data.PetStageProgessReward.Contains(msg.StageID))
            return;
        Data.PetStageProgessReward.Add(msg.StageID);
        if (Parse(msg.RewardList) is { Count: > 0 } items)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetCommonSuccItemTip, items, 1);
        Raise(EventNames.PetTowerRankPad_RefreshReward);
        // Queued after the stage is added, because ProgressLit leaves out the stages in that list.
        QueueRed(RankPadName, [ProgressMenu]);
    }

    public static void GetPetTowerSearchReward(S_PET_STAGE_REWARD_LIST msg)
    {
        SetPetBoxReward(msg.RewardList);
        CheckTowerRed();
        SetTowerBox();
    }

    public static void SetPetBoxReward(string? rewards)
    {
        // An empty answer keeps the items stored before. GetSearchReward reads them to foresee the
        // energy gain.
        if (Parse(rewards) is { Count: > 0 } items)
            Data.SearchItem = items;
    }

    public static void PetTowerFastSearchRes(S_PET_FAST_SEARCH msg)
    {
        // Both counters are totals from the server, stored before the refresh.
        // AddSpeedForFastSearch uses them to choose between a free and a paid search.
        Data.PetStageDiamondNum = msg.PetStageDiamondNum;
        Data.PetStageFreeNum = msg.PetStageFreeNum;
        Raise(EventNames.PetTower_RefreshAll);
        MainGame.EventSystem.Run(EventNames.PetTower_OpenGetItemPad, msg.RewardList);
    }

    public static void OpenItemShow(string? rewards)
    {
        if (Parse(rewards) is { Count: > 0 } items)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetCommonSuccItemTip, items, 1);
    }

    // What the tab shows.

    public static void RefreshAll()
    {
        if (Data.TowerInfo is not { } info)
            return;
        // Brought up to date first, since SetTower hands the same object and its IsCompleted to
        // the map.
        info.RefreshInfo();
        SetTower();
        SetDefaultFloor();
    }

    public static void SetTower()
    {
        if (Data.TowerInfo is { } info)
            MainGame.EventSystem.Run(EventNames.PetTower_SetMapInfo, info, info.IsCompleted);
    }

    public static void SetDefaultFloor()
    {
        // After the last stage NextRow falls back to the cleared one, so the top floor stays
        // selected. Without any row no event is raised.
        if (NextRow is { } row)
            MainGame.EventSystem.Run(EventNames.PetTower_SetFloor, row);
    }

    /// <summary>The box: 0 without a cleared floor or a search, 1 while the search is under a minute old, else 2.</summary>
    public static int BoxState() =>
        Data.PetTowerStageId < 1 || Data.LastGetRewardTime < 1 ? 0
        : Now - Data.LastGetRewardTime >= BoxMinSeconds ? 2
        : 1;

    /// <summary>
    /// A search begun 59 seconds ago sends 1, and one begun 60 seconds ago sends 2.
    /// </summary>
    public static void SetTowerBox() => MainGame.EventSystem.Run(EventNames.PetTower_SetBox, BoxState());

    public static void CheckTowerRed() => QueueRed(TabName, [EnergyMenu, AwardMenu]);

    public static void HidePanel(bool hide) => MainGame.EventSystem.Run(EventNames.PetTower_HideAll, hide);

    // The controls.

    public static void OnClickFun(PetTowerClickFun fun, object? parameter)
    {
        switch (fun)
        {
            case PetTowerClickFun.EnterInstance:
                EnterBtn();
                break;
            case PetTowerClickFun.OpenFriend:
                // A parameter that is not an int becomes stage 0, and OpenFriend then looks for
                // friends under that key.
                OpenFriend(parameter is int stage ? stage : 0);
                break;
            case PetTowerClickFun.OpenFirstFinishReward:
                OpenFirstFinishReward();
                break;
            case PetTowerClickFun.OpenPetTowerBox:
                OpenPetTowerBox();
                break;
            case PetTowerClickFun.ClickEnergy:
                GameHelper.ExecuteUrl("openui_PetTaskPad");
                break;
            case PetTowerClickFun.AddPetSpeed:
                AddSpeedForFastSearch();
                break;
            case PetTowerClickFun.GetPetSearchReward:
                GetSearchReward();
                break;
        }
    }

    public static void EnterBtn()
    {
        // Looks up the following stage itself instead of using NextRow, whose fallback would send
        // the player into the last stage again once the tower is finished.
        if (Stage(Data.PetTowerStageId + 1) is not { } next)
        {
            Tip("IsFinished");
            return;
        }

        if (LoadConfigHelper.GetInstanceConfig(next.INSTANCE_ID) is not { } instance)
            return;

        // Shared by the direct way in and the dialog's confirm button, so the map resources are
        // tested at the moment of entering. No request is sent without them.
        void Enter()
        {
            if (SectionUpdateManager.isContainsMapRes(instance.MAP_ID))
                CServicesInstance.SendEnterInstance(next.INSTANCE_ID, 0);
        }

        // Too little power only brings a warning; the player may still confirm and enter. Power
        // equal to MARK enters at once.
        if (Game.CharacterInfo.combpt < instance.MARK)
            GameHelper.ShowTip_Dialog("", T("EnterTip"), Enter);
        else
            Enter();
    }

    public static void OpenFriend(int stageId)
    {
        // A tower map not built yet is treated like a floor without friends.
        if (Data.TowerInfo?.Friends.GetValueOrDefault(stageId) is not { } friends)
        {
            Tip("NoFriend");
            return;
        }

        // Sorts the list of TowerInfo itself, highest flvl first, so its order stays changed
        // afterwards.
        friends.Sort((a, b) => b.flvl.CompareTo(a.flvl));
        MainGame.EventSystem.Run(EventNames.PetTower_OpenFriend, friends);
    }

    /// <summary>The maps whose first-finish rewards are shown: all of up to four, else the current and the next.</summary>
    public static Dictionary<int, List<Config_pet_stage>> FirstFinishMaps(int currentMap)
    {
        // GroupBy keeps the order in which maps first appear, so "next map" below means next in
        // the configuration.
        var maps = Stages.GroupBy(row => row.MAP_ID).ToList();
        IEnumerable<IGrouping<int, Config_pet_stage>> chosen = maps;
        if (maps.Count > MaxMapsShown)
        {
            // A map that is not found gives -1, which Max turns into 0, so the first two maps are
            // shown.
            var i = Math.Max(0, maps.FindIndex(group => group.Key == currentMap));
            // The last map has no next one, so the one before it is shown as well. Of six maps,
            // index 2 shows 2 and 3, and index 5 shows 4 and 5.
            chosen = i == maps.Count - 1 ? maps.Skip(maps.Count - 2) : maps.Skip(i).Take(2);
        }

        return chosen.ToDictionary(group => group.Key, group => group.ToList());
    }

    public static void OpenFirstFinishReward()
    {
        var maps = FirstFinishMaps(Data.TowerInfo?.NextData.MAP_ID ?? 0);
        HidePanel(true);
        MainGame.EventSystem.Run(EventNames.PetTower_SetFirstFinishRewardDic, maps);
    }

    public static void OpenPetTowerBox()
    {
        var since = Data.LastGetRewardTime;
        if (since < 1)
        {
            Tip("FinCondition");
            return;
        }

        if (Now - since < BoxMinSeconds)
        {
            Tip("TimeNotEnouch");
            return;
        }

        // The request goes out only if the box was shown. Its answer fills SearchItem, which
        // GetSearchReward needs.
        if (ShowBox())
            CServicesPet.GetPetTowerAward();
    }

    /// <summary>Shows the search box with the current and next yields; false when the current floor yields nothing.</summary>
    private static bool ShowBox()
    {
        var current = ShownYields(Stage(Data.PetTowerStageId));
        // Null tells the pad that no stage follows, which differs from a following stage with an
        // empty list of yields.
        var next = Stage(Data.PetTowerStageId + 1) is { } row ? ShownYields(row) : null;
        if (current.Count == 0)
            return false;
        MainGame.EventSystem.Run(EventNames.PetTower_OpenPetBox, Data.LastGetRewardTime, current, next);
        return true;
    }

    public static void GetSearchReward()
    {
        if (Data.PetTowerStageId <= 0 || Data.LastGetRewardTime <= 0)
        {
            Tip("FinCondition");
            return;
        }

        // Up to and including 60 seconds the box is merely shown again, and nothing is collected.
        if (Now - Data.LastGetRewardTime <= BoxMinSeconds)
        {
            ShowBox();
            return;
        }

        // Without the items of an earlier GetPetTowerSearchReward the gain is unknown, and no
        // request is sent.
        if (Data.SearchItem is not { } found)
            return;

        var energy = found.Find(item => item.ItemId == Game.GameConst.PetEnergyItemId)?.Num ?? 0;
        var level = Game.CharacterInfo.level;
        // The warning offers a way to the task pad, so it is given only if the player's level
        // already shows that pad. Otherwise the reward is collected straight away.
        var taskPad = (LoadConfigManager.MenuAuthorityContainer?.list ?? []).FirstOrDefault(row =>
            row.PAD_NAME == PetTaskSystem.PadName && row.SHOW_LEVEL <= level
        );
        // With 90 energy of at most 100, finding 15 makes 105 and asks first; finding 10 makes
        // exactly 100 and collects at once.
        if (taskPad is not null && Data.PetEnergy + energy > Data.PetEnergyMax)
        {
            FullEnergyAct();
            return;
        }

        CServicesPet.GetStageReward(SearchCollect, 0);
    }

    /// <summary>
    /// The first button leaves the search uncollected and leads to the tasks; the second collects
    /// although the energy is over the limit.
    /// </summary>
    public static void FullEnergyAct() =>
        GameHelper.ShowTip_Dialog_NoParam(
            "",
            T("FullEnergy"),
            () => GameHelper.ExecuteUrl("openui_PetTaskPad"),
            () => CServicesPet.GetStageReward(SearchCollect, 0),
            T("GoToTask"),
            T("StillGet")
        );

    /// <summary>The tier of the next paid fast search, or -1 past the last one.</summary>
    public static int FastSearchTier(int paid, IReadOnlyList<int> thresholds)
    {
        // The thresholds are running totals and have to ascend. With 2, 5, 10 a paid count of 0 or
        // 1 is tier 0, 2 to 4 is tier 1, 5 to 9 is tier 2, and 10 keeps this -1.
        var tier = -1;
        for (var i = 0; i < thresholds.Count; i++)
        {
            var from = i == 0 ? 0 : thresholds[i - 1];
            if (from <= paid && paid < thresholds[i])
                tier = i;
        }

        return tier;
    }

    public static void AddSpeedForFastSearch()
    {
        if (Data.PetTowerStageId < 1)
        {
            Tip("FinCondition");
            return;
        }

        // The number counts free searches already used: at 0 the free one is offered, and from 1
        // on the player pays. The argument 0 asks for the free search, 1 for the paid one.
        if (Data.PetStageFreeNum <= 0)
        {
            GameHelper.ShowTip_Dialog("", T("FastSearchFreeTip"), () => CServicesPet.GAddPetStageReward(0));
            return;
        }

        var consts = Game.GameConst;
        var tier = FastSearchTier(Data.PetStageDiamondNum, consts.PetDailyFastSearchTimes);
        // The tier comes from the list of times but is used as an index into the prices, so it is
        // checked against that list's length too.
        if (tier < 0 || tier >= consts.PetDailyFastSearchPrice.Count)
        {
            Tip("ToMuchFastTime");
            return;
        }

        var price = consts.PetDailyFastSearchPrice[tier];
        // The division drops the remainder: a FastSearchMin of 60 or 90 gives 1 and the singular
        // text, 120 gives 2.
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(
                T(consts.FastSearchMin / 60 == 1 ? "FastSearchTipOne" : "FastSearchTip"),
                price,
                consts.FastSearchMin / 60
            ),
            () =>
            {
                // The balance is read on confirming, not on opening, because it may change while
                // the dialog is up. The price is the one that was shown.
                if (Game.CharacterInfo.yb < price)
                    Tip("NoEnoughYb");
                else
                    CServicesPet.GAddPetStageReward(1);
            }
        );
    }

    public static void SetNextShowTowerEndType()
    {
        // Tested first, because NextRow still returns the last stage for a finished tower and
        // would be judged as if there were more to fight.
        if (Data.TowerInfo is { IsCompleted: true })
        {
            Data.NextCopyEndType = CopyEndType.WinType1;
            return;
        }

        // Without a row or its instance the end type keeps the value it had.
        if (NextRow is not { } row || LoadConfigHelper.GetInstanceConfig(row.INSTANCE_ID) is not { } instance)
            return;
        // WinType5 needs enough power for the coming stage; power equal to MARK is enough.
        Data.NextCopyEndType = Game.CharacterInfo.combpt >= instance.MARK ? CopyEndType.WinType5 : CopyEndType.WinType1;
    }

    // The dots.

    public static void CheckTowerClientPetRed(PadRedDataNeedCalc? need)
    {
        if (need is null)
            return;
        if (need.Datas.GetValueOrDefault(TabName) is { } menus)
        {
            // Only the requested menus are worked out, and a menu number other than these two is
            // passed over.
            foreach (var menu in menus)
            {
                if (menu == AwardMenu)
                    PublishTabRed(menu, AwardLit());
                else if (menu == EnergyMenu)
                    PublishTabRed(menu, EnergyLit());
            }
        }

        if (need.Datas.GetValueOrDefault(RankPadName) is { } rankMenus)
        {
            foreach (var _ in rankMenus.Where(menu => menu == ProgressMenu))
                CheckPetTowerProcessReward(ProgressMenu);
        }
    }

    /// <summary>An errand to collect, or one that the energy and the idle pets can start.</summary>
    public static bool EnergyLit() =>
        Data.PetTaskList.Exists(task =>
            LoadConfigHelper.GetPetTaskData(task.EntrustId) is { } row
            && task.State switch
            {
                1 => Now >= task.AcceptTime / 1000 + row.COST_TIME * 60L,
                2 => true,
                _ => Data.PetEnergy >= row.COST_ENERGY && Data.CanPutTask(row),
            }
        );

    /// <summary>The search has run for at least one of the treasure levels' minutes.</summary>
    public static bool AwardLit()
    {
        if (Data.PetTowerStageId < 1)
            return false;
        // Whole minutes, so 119 seconds count as 1. With levels of 30 and 120 the dot is off at 29
        // minutes and on from 30. Below one minute it stays off whatever the levels are.
        var minutes = (int)Math.Floor((Now - Data.LastGetRewardTime) / 60.0);
        return minutes >= 1 && Game.GameConst.PetTreasureLevel.Exists(level => minutes >= level);
    }

    private static void PublishTabRed(int menu, bool lit)
    {
        var red = GameDataManager.Red.GetTempPadRedData(TabName);
        // A mark is added only when lit, but the menu is named either way, so the update covers an
        // unlit menu as well.
        if (lit)
            red.AddMenuRedData(menu, 1);
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, TabName, red);
        // The same result is published under a second pad name, so both pads agree on the dot.
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, "CopyMapPad", red);
    }

    /// <summary>
    /// EnergyLit treats a state 1 errand as ready once its time has passed: COST_TIME is in
    /// minutes, so 30 adds 1800 seconds to AcceptTime, which is first brought from milliseconds to
    /// seconds.
    /// </summary>
    public static void CheckPetTowerEnergyRed(int menu) => PublishTabRed(menu, EnergyLit());

    public static void CheckPetTowerAwardRed(int menu) => PublishTabRed(menu, AwardLit());

    /// <summary>A floor reached whose progress reward is still to take.</summary>
    public static bool ProgressLit() =>
        Stages.Exists(row =>
            !string.IsNullOrEmpty(row.PROGRESS_REWARD)
            && row.STAGE_ID <= Data.PetTowerStageId
            && !Data.PetStageProgessReward.Contains(row.STAGE_ID)
        );

    public static void CheckPetTowerProcessReward(int menu)
    {
        var red = GameDataManager.Red.GetTempPadRedData(RankPadName);
        // Writes 0 or 1 outright, so taking the last open reward puts the dot out.
        red.AddMenuRedData(menu, ProgressLit() ? 1 : 0);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, RankPadName, red);
    }

    // The ranking.

    public static void GetRanKInfo()
    {
        CServicesRank.SendGetPlayerRankByType(RankData.PetTowerRank);
        CServicesRank.GetRankSupportInfo(1, [RankData.PetTowerRank]);
    }

    public static void SetRank()
    {
        // The looks of the former top three go first; those of the present ones arrive later
        // through SetPlayerModelShow.
        Rank.ClearAllFaceData();
        var ids = Rank.rankList.Take(3).Select(row => row.PlayerID).ToList();
        // An empty ranking asks for no looks, but the empty list is still sent to the pad below.
        if (ids.Count > 0)
            CServicesPlayer.SendSelectPlayerFacade(ids, LooksOrigin);
        MainGame.EventSystem.Run(EventNames.PetTowerRankPad_SetRankList, Rank.rankList);
    }

    public static void SetPlayerModelShow(S_SELECT_PLAYER_FACADE msg)
    {
        for (var k = 0; k < msg.PlayerIDList.Count; k++)
        {
            var id = msg.PlayerIDList[k];
            // Looks already stored are reset in the same object before the new ones are laid over
            // them; a new player gets a fresh default that is stored first.
            if (Rank.AllMateFacadeContainer.TryGetValue(id, out var parts))
                RankData.GetPlayerDefaultStyle(parts);
            else
                Rank.AllMateFacadeContainer[id] = parts = RankData.GetPlayerDefaultStyle(null);
            // Ids and looks belong together by index. If the second list is shorter, the player
            // keeps the default style; one who is not in the ranking is styled with career 0.
            if (msg.FacadeMsglist.ElementAtOrDefault(k) is { } facade)
                RankData.InitPlayerStyle(facade, parts, Rank.rankList.Find(entry => entry.PlayerID == id)?.Career ?? 0);
        }

        Raise(EventNames.PetTowerRankPad_RefreshPlayerModel);
    }

    public static void GetSelfRankSupport(S_GET_RANK_SUPPORT msg)
    {
        // The answer replaces all supports, so a type that is no longer sent disappears.
        Rank.SelfSupportInfo.Clear();
        foreach (var support in msg.RankSupport)
            Rank.SelfSupportInfo[support.Type] = [.. support.TargetPlayer];
        Rank.LastPlayerName = msg.YesterdayName;
        Raise(EventNames.PetTowerRankPad_RefreshPlayerSupport);
    }

    public static void SRankSupportHandler(S_RANK_SUPPORT msg)
    {
        // Supports for other rankings arrive by the same message and are ignored here.
        if (msg.Type == RankData.PetTowerRank)
            MainGame.EventSystem.Run(EventNames.PetTowerRankPad_RefreshSupportImmediately, msg);
    }

    /// <summary>Once the ranking's app has closed, the main menu is asked about a second to read its apps again.</summary>
    public static void CheckEndTime()
    {
        if (!endCheck.IsDue)
            return;
        var close = Rank.ClosePetTowerAppTime;
        // A closing time of 0 or less counts as none set, and one still ahead has nothing to do
        // yet.
        if (close <= 0 || close > Now)
            return;
        Raise(EventNames.SevenTargetSystem_RefreshApp);
        // Marked only after the event was raised, so checks made before the closing time do not
        // hold up the first refresh.
        endCheck.Mark();
    }
}
