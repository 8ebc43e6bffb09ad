using System.Globalization;

namespace QKHF;

/// <summary>
/// The result window that closes a copy map: won or lost, what it gave, ways to grow stronger after a loss, and a
/// count-down to leaving. The tower copy maps offer the next floor instead.
/// </summary>
public sealed partial class CopyMapEndPad : GUIPadBase
{
    private const string Sheet = "CopyMapEndPad";
    private const int AdviceAfterLoss = 1;
    private const int ExperienceCopy = 200;
    private const int LinkedCopy = 320;
    private const int IllusionCopy = 306;
    private const int TransTower = 50;
    private const int PetTower = 77;
    private const int ClanTower = 17;
    private const int AdventureCopy = 305;

    private static uint _addTimerId;

    /// <summary>The map that the pending quit timer was set in.</summary>
    private static int _timerMap;

    private CopyMapEndPadView view = null!;
    private BattleResultData battleRet = new();
    private List<Config_fail> _appCofs = [];
    private readonly GUIBagItem tempItem = new();
    private string _timeEndQuitDes = "";
    private string _timeEndEnterNextDes = "";
    private string _allFloorOver = "";
    private string _haveLeveDes = "";
    private string _goddessEndeDes = "";
    private string _goddessKillNum = "";
    private string _goddessRank = "";
    private string _goddessSeqReward = "";
    private bool NeedAutoEnterNext;
    private int _endTime;
    private float cacheTime;
    private bool isCounting;

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapEndPadView(Content);
        view.QuitBtn.Clicked.Add(OnClickClose);
        view.QuitBtn2.Clicked.Add(OnClickClose);
        view.EnterNextBtn.Clicked.Add(OnEnterNextBtn);
        view.AppList.ItemClicked.Add(OnClickApp);
        view.RewardList.Renderer = DrawReward;
        view.QuitBtn.Title = view.QuitBtn2.Title = GameHelper.GetLanText("Common", "quit");
        view.EnterNextBtn.Title = GameHelper.GetLanText("Common", "enterNext");
        view.NoGetItem.Text = Text("noGetItem");
        view.MxdTitle.Text = Text("mxdTitle");
        view.MxdGetLab.Text = Text("mxdGetLab");
        view.OtherDes.Text = GameHelper.GetLanText("pvp_1v1", "extrwd");
        _timeEndQuitDes = Text("timeextdes");
        _timeEndEnterNextDes = Text("timeextdes2");
        _allFloorOver = GameHelper.GetLanText("CopyMapPad", "allFloorOver");
        _haveLeveDes = GameHelper.GetLanText("CopyMapPad", "lvllim");
        _goddessEndeDes = Text("goddessEndeDes");
        _goddessKillNum = Text("goddessKillNum");
        _goddessRank = Text("goddessRank");
        _goddessSeqReward = Text("goddessSeqReward");
    }

    public override void OnShow()
    {
        base.OnShow();
        MainPad.Active?.UpgradeTips_HoldForResult();
        SetData();
    }

    public override void Update()
    {
        base.Update();
        if (!isCounting || Clock.RealTime - cacheTime <= 1)
            return;

        var format = NeedAutoEnterNext ? _timeEndEnterNextDes : _timeEndQuitDes;
        if (Now < _endTime)
            view.Time.Text = string.Format(format, (_endTime - Now).ToString(CultureInfo.InvariantCulture));
        else
        {
            if (NeedAutoEnterNext)
            {
                OnEnterNextBtn();
                NeedAutoEnterNext = false;
            }

            view.Time.Text = string.Format(format, 0);
            isCounting = false;
        }

        cacheTime = Clock.RealTime;
    }

    /// <summary>The layout of the result: by the battle, then inside copy maps by the copy-map type.</summary>
    private void SetData()
    {
        battleRet = Data.BattleResultData;
        var battle = Me.PlayerBattleType;
        var type = Data.InsBattleData?.instanceinfo?.TYPE;

        // The fly-up tower's stars and its rewards for slaying every monster stand on the page of a loss, which other
        // fights lose on too: only that tower shows them.
        view.Stars.Visible = view.TopRewardList.Visible = view.DownReward.Visible = false;
        switch (battle)
        {
            case BattleType.BATLE_TYPE_MAGICFLOOR:
                ShowMagicFloor();
                break;
            case BattleType.BATTLE_TYPE_JCT:
                ShowFlyUpTower();
                break;
            case BattleType.BATTLE_TYPE_ZLDT when GameDataManager.crossCopyMapData.IsInSacredVesselMap:
                ShowPageThree("successShengqi");
                break;
            case BattleType.BATLE_TYPE_KUAFU when GameDataManager.flyUpTestData.IsInFairyland:
                ShowPageThree("successFlyUp");
                break;
            case BattleType.BATTLE_TYPE_SINGLE_INS when type == TransTower:
                ShowTransTower();
                break;
            case BattleType.BATTLE_TYPE_SINGLE_INS when type == PetTower && battleRet.isWin:
                ShowPetTower();
                break;
            case BattleType.BATLE_TYPE_SINGLE_PVP:
                SetSinglePvpInfo();
                break;
            case BattleType.BATTLE_TYPE_PVP1V1:
                SetPvp1v1Info();
                break;
            case BattleType.BATTLE_TYPE_PVP3V3 or BattleType.BATTLE_TYPE_PVP3V3TRANS:
                SetPvp3v3Info();
                break;
            case (BattleType)HotFixGameConst.BATTLE_TYPE_PVP_GODDEVIL:
                SetGhostInfo();
                break;
            case (BattleType)HotFixGameConst.BATTLE_TYPE_PVP_HEROPK:
                SetHeroPkInfo();
                break;
            case BattleType.BATTLE_TYPE_SINGLE_INS when type == ClanTower:
                SetClanTowerInfo();
                break;
            case BattleType.BATLE_TYPE_PVP_CLAN:
                SetClanPvpInfo();
                break;
            case BattleType.BATLE_TYPE_GUILD_YUANGU_BOSS:
                ShowAncientBoss();
                break;
            case BattleType.BATLE_TYPE_GUILD_GODDESS:
                ShowGoddess();
                break;
            case BattleType.BATTLE_TYPE_MUILT_INS when type == AdventureCopy:
                ShowAdventure();
                break;
            default:
                ShowGeneric();
                break;
        }

        SetBackTime();
    }

    private void ShowRewards() => view.RewardList.Count = battleRet.rewardInfo.Count;

    /// <summary>The sacred vessel's and the fairyland's end: the rewards, or a word that there are none, and a hint.</summary>
    private void ShowPageThree(string hint)
    {
        view.WinLose.Index = (int)CopyEndType.BattleEndType3;
        ShowRewards();
        view.NoGetItem.Visible = battleRet.rewardInfo.Count == 0;
        view.Hint.Text = Text(hint);
    }

    /// <summary>The fly-up tower: the run's stars, its rewards, and those of slaying every monster.</summary>
    private void ShowFlyUpTower()
    {
        var result = battleRet.resultData;
        if (battleRet.isWin)
        {
            view.Hint.Text = "";
            view.WinLose.Index = (int)CopyEndType.WinType8;
        }
        else
        {
            view.Hint.Text = Text("fail");
            view.WinLose.Index = (int)CopyEndType.LoseType1;
            ShowAdvice();
        }

        view.Stars.Visible = view.TopRewardList.Visible = true;
        view.TopRewardList.Show(battleRet.rewardInfo, DrawEntry);
        view.DownReward.Visible = result.KillState == 1;
        view.DownRewardList.Show(result.KillState == 1 ? battleRet.rewardInfoTwo : [], DrawEntry);
        for (var i = 0; i < view.AllStar.Length; i++)
            view.AllStar[i].Visible = i < result.Valuation;
    }

    /// <summary>
    /// A reward cell: the one shared wrapper draws it, and the cell keeps its own item, whose tip a touch opens (the
    /// wrapper's own click would open the tip of whichever cell it drew last).
    /// </summary>
    private void DrawEntry(List<int> entry, Widget cell)
    {
        if (ItemParsing.GetBagItemByList(entry) is { } item)
            tempItem.ShowInCell(item, cell);
    }

    private void ShowAdvice()
    {
        _appCofs = [.. Data.GetAddPowerIconData(AdviceAfterLoss)];
        view.AppList.Show(_appCofs, DrawAdvice);
    }

    private void ShowMagicFloor()
    {
        view.Hint.Text = Text(battleRet.isWin ? "success" : "fail");
        view.WinLose.Index = battleRet.isWin ? (int)CopyEndType.WinType1 : (int)CopyEndType.LoseType1;
        if (battleRet.isWin)
            ShowRewards();
        else
            ShowAdvice();
    }

    private void ShowTransTower()
    {
        if (!battleRet.isWin)
        {
            NeedAutoEnterNext = false;
            view.WinLose.Index = (int)CopyEndType.LoseType1;
            view.Hint.Text = Text("fail");
            ShowAdvice();
            return;
        }

        NeedAutoEnterNext =
            Data.GetNextTransFloorCof() is { } next
            && Me.level >= next.MIN_LEVEL
            && Data.CurrentTransMaxFloor < Data.GetTransTowerFloorMaxNum();
        view.WinLose.Index = (int)CopyEndType.WinType5;
        view.Hint.Text = Text("success");
        ShowRewards();
    }

    /// <summary>A pet tower floor won: the next floor is offered, and entered by itself when the power is enough.</summary>
    private void ShowPetTower()
    {
        var row = Data.InsBattleData?.instanceinfo;
        var closed = GameHelper.StrToIntList(Game.GameConst.GetStringValue("ClosePetTowerID"));
        if (row is null || closed.Contains(row.INSTANCE_ID))
        {
            NeedAutoEnterNext = false;
            view.WinLose.Index = (int)CopyEndType.WinType1;
        }
        else
        {
            NeedAutoEnterNext = Me.combpt >= row.MARK;
            MainGame.EventSystem.Run(EventNames.PetTowerSys_SetNextShowTowerEndType);
            view.WinLose.Index = (int)PadDataManager.PadPetData.NextCopyEndType;
        }

        view.Hint.Text = Text("success");
        ShowRewards();
    }

    private void ShowGeneric()
    {
        if (Data.InsBattleData?.instanceinfo is not { } row)
            return;

        var page = NewCopyMapData.GetCopyEndTypeByInsType(row.TYPE, battleRet.isWin, battleRet.rewardInfo.Count > 0);
        if (battleRet.isWin && row.TYPE == LinkedCopy)
            page = CopyEndType.WinType3;
        view.WinLose.Index = (int)page;
        if (battleRet.isWin)
        {
            if (row.TYPE == LinkedCopy)
                view.GeneralText.Text = string.Format(
                    Text("successTime"),
                    HotFix_GameHelper.FormatTotalSecondsTow(battleRet.resultData.CostTime)
                );
            view.Hint.Text = Text(row.TYPE == IllusionCopy ? "successHuanJing" : "success");
            if (page == CopyEndType.WinType2)
                SetEndInfoGroup();
            else
                ShowRewards();
        }
        else
        {
            view.Hint.Text = Text("fail");
            if (page == CopyEndType.LoseType2)
                ShowRewards();
            ShowAdvice();
        }

        StopPet();
    }

    /// <summary>
    /// The adventure's road: the experience, gold and item boosts gathered on it, its time and kills, and the experience
    /// and gold it gave, above its rewards.
    /// </summary>
    private void ShowAdventure()
    {
        const string Sheet = "copyend";
        view.WinLose.Index = (int)CopyEndType.BattleEndType2;
        battleRet = Data.BattleResultData;
        var result = battleRet.resultData;
        var boosts = Data.MxdBuffNum;
        view.Hint.Text = "";
        view.MxdProLeft.Text = string.Join(
            "\n",
            string.Format(GameHelper.GetLanText(Sheet, "mxdbuffexp"), boosts[2]),
            string.Format(GameHelper.GetLanText(Sheet, "mxdbuffgod"), boosts[3]),
            string.Format(GameHelper.GetLanText(Sheet, "mxdbuffitem"), boosts[4])
        );
        view.MxdProRight.Text =
            string.Format(
                GameHelper.GetLanText(Sheet, "mxdtime"),
                UtilityTools.ConvertIntToTimeFormat(result.CostTime, 1)
            )
            + "\n"
            + string.Format(GameHelper.GetLanText(Sheet, "mxdkillnum"), result.KillNum);
        view.GetMxdExpNum.Text = ItemHelper.GetSuitBagItemNum(result.GetExp);
        view.GetMxdGoldNum.Text = ItemHelper.GetSuitBagItemNum(result.GetMoney);
        ShowRewards();
    }

    /// <summary>The summary of the experience copy: kills, experience, levels gained and the change against the best.</summary>
    private void SetEndInfoGroup()
    {
        var result = battleRet.resultData;
        const string Green = "[color=#67fc53]{0}[/color]";
        view.KiillMonsNum.Text = string.Format(
            GameHelper.GetLanText("CopyMapEnd", "kiillMonsNum"),
            string.Format(Green, ItemHelper.GetSuitBagItemNum(result.KillNum))
        );
        view.GetExpNum.Text = string.Format(
            GameHelper.GetLanText("CopyMapEnd", "getExpNum"),
            string.Format(Green, ItemHelper.GetSuitBagItemNum(result.GetExp))
        );

        var change =
            result.HistoryRecord == 0
                ? 100f
                : Math.Abs(result.GetExp - result.HistoryRecord) / (float)result.HistoryRecord * 100;
        var arrow = string.Format(
            "[img]{0}[/img]",
            GUIHelper.GetCommonUrl(result.GetExp < result.HistoryRecord ? "ReduceArrow" : "PromoteArrow")
        );
        view.LevelupGroup.Visible = Me.level - result.BbtInsFloor > 0;
        view.LevelUp.Text = string.Format(GameHelper.GetLanText("CopyMapEnd", "uplevel"), result.BbtInsFloor, Me.level);
        view.Hint.Text = "";
        view.Tips.Text = string.Format(
            GameHelper.GetLanText("CopyMapEnd", "compareLab"),
            arrow,
            change.ToString("0.##", CultureInfo.InvariantCulture) + "%"
        );
    }

    /// <summary>The pet stops fighting once the result is in.</summary>
    private static void StopPet()
    {
        if (MainGame.Scene?.MainPlayerEntity is not { } hero)
            return;
        hero.Skillmgrtarget = null;
        hero.Follower?.Pet?.SendMsg(
            FollowerAIMgrComponentMsg.ChangeFollowerState,
            eFollowState.IDLE,
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    /// <summary>Quits when the deadline has passed by a second, unless the next floor is entered first.</summary>
    private void SetBackTime()
    {
        _endTime = Data.CopyEndQuitTime;
        // The id outlives the timers when the world is left, so a timer dropped with them is set again.
        if (!FrameTimerHeap.IsPending(_addTimerId))
        {
            _timerMap = MainGame.CurrentMapInfo.CurrentMapID;
            _addTimerId = FrameTimerHeap.AddTimer((uint)Math.Max(0, (_endTime - Now) * 1000 + 1000), 0, QuitOnTime);
        }
        isCounting = true;
        cacheTime = 0;
    }

    private static void CloseAddTimer()
    {
        if (_addTimerId == 0)
            return;
        FrameTimerHeap.DelTimer(_addTimerId);
        _addTimerId = 0;
    }

    /// <summary>
    /// The deadline's quit, only while the player is still in the copy map it was set in: one left another way (the
    /// server moving the player out) would otherwise send a second quit from wherever the player is by then, which
    /// reloads that map and closes every window.
    /// </summary>
    private void QuitOnTime()
    {
        if (MainGame.CurrentMapInfo.CurrentMapID == _timerMap)
            OnClickClose();
        else
            _addTimerId = 0;
    }

    private void OnClickClose()
    {
        CloseAddTimer();
        Close();
        MainGame.EventSystem.Run(EventNames.Common_SendQuitMap);
        if (Me.PlayerBattleType == BattleType.BATLE_TYPE_PVP_CLAN)
            HotFixExtraData.RestShowLv();
    }

    private void OnEnterNextBtn()
    {
        if (Me.PlayerBattleType != BattleType.BATTLE_TYPE_SINGLE_INS)
            return;
        switch (Data.InsBattleData?.instanceinfo?.TYPE)
        {
            case TransTower:
                EnterNextTransFloor();
                break;
            case PetTower:
                EnterNextPetFloor();
                break;
            case ClanTower:
                EnterNextClanTowerFloor();
                break;
        }
    }

    private void EnterNextPetFloor()
    {
        var next = LoadConfigManager.PetStageContainer?.GetPetStage(PadDataManager.PadPetData.PetTowerStageId + 1);
        if (next is null)
        {
            OnClickClose();
            return;
        }

        if (LoadConfigHelper.GetInstanceConfig(next.INSTANCE_ID) is not { } instance)
            return;
        if (Me.level >= instance.MIN_LEVEL)
        {
            MainGame.EventSystem.Run(EventNames.OnPetTower_ClickFun, PetTowerClickFun.EnterInstance, (object)0);
            CloseAddTimer();
        }
        else
            GameHelper.ShowTip_OperationTipsText(string.Format(Text("enterNextNeedLv"), instance.MIN_LEVEL));
    }

    private void EnterNextTransFloor()
    {
        var next = Data.GetNextTransFloorCof();
        if (Data.CurrentTransMaxFloor >= Data.GetTransTowerFloorMaxNum() || next is null)
        {
            GameHelper.ShowTip_OperationTipsText(_allFloorOver);
            OnClickClose();
        }
        else if (Me.level < next.MIN_LEVEL)
        {
            GameHelper.ShowTip_OperationTipsText(string.Format(_haveLeveDes, next.MIN_LEVEL));
            OnClickClose();
        }
        else if (SectionUpdateManager.isContainsMapRes(next.MAP_ID))
        {
            CloseAddTimer();
            CServicesInstance.SendEnterInstance(next.INSTANCE_ID, 0);
        }
    }

    private void DrawReward(int index, Widget cell) => DrawEntry(battleRet.rewardInfo[index], cell);

    private static void DrawAdvice(Config_fail advice, Widget cell)
    {
        var app = new PlayerDeadPadViews.App(cell);
        app.Icon.Url = GUIHelper.GetMainAppIconUrl(advice.APPICONNAME);
        app.Title.Text = GameHelper.GetLanText("FailPad", $"appname_{advice.ID}");
        cell.Data = advice.OPENLINKID;
    }

    /// <summary>
    /// The way to grow stronger opens its page, a full pad, which opens beneath windows, so this one makes way for it;
    /// the quit timer runs on and still takes the player out at the deadline.
    /// </summary>
    private void OnClickApp() => this.LeaveFor(_appCofs[view.AppList.ClickedIndex].OPENLINKID);
}
