namespace QKHF;

/// <summary>
/// The world bosses: layers of bosses and the drop log; the chosen boss's revival interval, last killer, rewards and
/// the challenges left with their return; watching it, and going to it.
/// </summary>
public sealed class TabPad_WorldBoss : BossTab
{
    private const int WorldLayerConstant = 2590;
    private const int DropLogRows = 50;
    private const int ChangeLineTransfer = 13;

    private BossPadViews.TabPadWorldBoss view = null!;
    private readonly DropInfoItem item = new();
    private int time;

    /// <summary>The boss window that holds the tab.</summary>
    public GUIPadBase? baseUI { get; set; }

    protected override int Menu => BossSystem.WorldMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.CrossMapData.WorldBossKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.CrossMapData.WorldBossRewardGetState;

    protected override int KillProgress => HotFixGameData.CrossMapData.WorldBossProgrs;

    private bool IsDropLog => infos.Count == 0 || LayerList.SelectedIndex == LayerCount;

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadWorldBoss(Content);
        BindLists(
            view.BossLayerList,
            view.BossList,
            view.AllReward,
            view.KillRewardList,
            view.BossModel,
            view.SuitTogBg
        );
        view.GoOnBtn.Title = Text("common", "gonow");
        view.TipBtn.Title = Text("SacredVesselCopy", "TipBtnDes");
        view.BossLayerList.Renderer = RenderLayer;
        view.BossLayerList.ItemClicked.Add(OnClickLayerBtn);
        view.InstructionsBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(
                view.InstructionsBtn,
                Text("WorldBoss", "HelpTip"),
                Text("WorldBoss", "HelpTipStr")
            )
        );
        view.WatchfulBtn.Changed.Add(OnWatchChanged);
        view.DropInfoList.Renderer = RenderDrop;
        view.UpNumBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MainTipPad_ShowExpUpTip, 1));
        view.GoOnBtn.Clicked.Add(GoToCopy);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        (view.BossInfoGroup.Visible, view.DropInfoGroup.Visible) = (true, false);
        Bosses.worldDropDatas.Clear();
        CServicesBattle.SendGetDropInfoLog(1, 0);
        InitBossData();
        RefreshBossItemCountDown();
        RefreshCountRecover();
        InitKillReward();
        SetSubAllServiceRed();
    }

    public void UpdateTab()
    {
        RefreshBossItemCountDown();
        RefreshCountRecover();
    }

    private void InitBossData()
    {
        layerMaxCount = Math.Max(1, LoadConfigManager.GetCommonConstant(WorldLayerConstant));
        infos = Bosses.worldBossInfos;
        LayerList.Count = LayerCount + 1;
        RebuildCells();
        PickMaxLevelBoss();
        SelectMaxLevelBoss();
        view.KillRewardGroup.Visible = Layer > 1;
    }

    private void RenderLayer(int index, Widget cell)
    {
        var key = index == LayerCount ? Text("Boss", "DropLogHint") : Text("WorldBossLayer", $"{index}");
        var layer = new BossPadViews.LayerBtn(cell);
        (layer.Title.Text, layer.Titleup.Text, cell.Data) = (key, key, index);
    }

    private void OnClickLayerBtn()
    {
        if (IsDropLog)
        {
            (view.BossInfoGroup.Visible, view.DropInfoGroup.Visible) = (false, true);
            var count = Math.Min(Bosses.worldDropDatas.Count + PinnedCount, DropLogRows);
            view.DropInfoList.Count = count;
            view.NoRankGroup.Visible = Bosses.worldDropDatas.Count + PinnedCount == 0;
            return;
        }

        (view.BossInfoGroup.Visible, view.DropInfoGroup.Visible) = (true, false);
        RefreshListData(0);
        SetBossData(0);
        view.BossList.Scroller.ScrollToStart();
        view.KillRewardGroup.Visible = Layer > 1;
    }

    /// <summary>The drop log has arrived: an open log shows it.</summary>
    public void RefreshDropLog()
    {
        if (view.DropInfoGroup.Visible)
            OnClickLayerBtn();
    }

    private int PinnedCount => Bosses.worldTopDropData.Count(drop => drop is not null);

    private void RenderDrop(int index, Widget cell)
    {
        var pinned = Bosses.worldTopDropData.Where(drop => drop is not null).ToList();
        var record =
            index < pinned.Count ? pinned[index] : Bosses.worldDropDatas.ElementAtOrDefault(index - pinned.Count);
        if (record is null)
            return;
        item.Init(cell);
        item.SetData(record, index);
    }

    protected override void SetBossData(int position)
    {
        if (BossAt(position) is not { } boss)
            return;
        currentBoss = boss;
        var died = Bosses.monsterDieTime.TryGetValue(boss.sceneMonsterID, out var death);
        var locked = Me.level < boss.unlockLevel;
        if (!died || death + boss.reliveTime < Now)
            view.HaveBeenKill.Visible = false;
        else if (!locked)
            view.HaveBeenKill.Visible = true;
        view.BossName.Text = $"Lv. {boss.level}\t{GameHelper.GetLanText_MonsterName(boss.sceneMonsterID)}";
        RefreshChallengeTime();
        view.Condition1.Text = GameHelper.FormatTotalDay(boss.reliveTime);
        var watched = GameDataManager.crossCopyMapData.WatchBossState.GetValueOrDefault(boss.sceneMonsterID) == 1;
        view.WatchfulBtn.Selected = watched;
        view.WatchfulBtn.Title = Text("boss", watched ? "quguan" : "guanzhu");
        SetUpKillPlayer(boss);
        view.Condition3.Text = Text("WorldBossCondition", boss.condition);
        RefreshCountRecover();
        SetModel(boss.style);
        ShowRewards(boss);
        SetUpNum();
    }

    protected override void OnKilledMark(bool killed) => view.HaveBeenKill.Visible = killed;

    public void RefreshChallengeTime() => view.ResidueCount.Text = Counted(Bosses.worldBossChallCount);

    private void SetUpKillPlayer(BossInfo boss)
    {
        if (Bosses.GetKillPlayerName(boss.sceneMonsterID) is not { } name)
        {
            view.HeadMenuBtnView.Condition2.Text = Text("Boss", "NoKillPlayerHint");
            view.HeadMenuBtn.Clicked.Clear();
            return;
        }

        view.HeadMenuBtnView.Condition2.Text = name;
        var killer = Bosses.GetKillPlayerID(boss.sceneMonsterID);
        view.HeadMenuBtn.Clicked.Set(() => CServicesPlayer.SendSelectBasePlayer(killer, 0));
    }

    /// <summary>The return of a spent challenge, or how many can come back.</summary>
    private void RefreshCountRecover()
    {
        if (Bosses.isRecoverWorldBossCount)
        {
            time = Bosses.recoverEndTime - Now;
            view.HintText.Text = string.Format(
                Text("WorldBoss", "CountDown"),
                GameHelper.FormatTotalDay(Math.Max(time, 0))
            );
            if (time < 1)
                Bosses.isRecoverWorldBossCount = false;
        }
        else
        {
            var back = GameDataManager.VipData.GetCurVipPowerInfo().WorldBossExtraRevertCount + 2;
            view.HintText.Text = string.Format(Text("WorldBoss", "HintStr1"), back);
        }
    }

    private void SetUpNum()
    {
        var day = APP.Instance.timer.GetCreateRoleDay();
        var bonusKey = Bosses.YesterdayNum == 0 ? 1 : Bosses.YesterdayNum;
        if (
            Bosses.UpNumDays is not [var first, var last, ..]
            || !Bosses.UpNumCount.TryGetValue(bonusKey, out var bonus)
        )
            return;
        view.UpNumBtn.Visible = first <= day && day <= last;
        view.UpNumBtnView.UpNum.Text = $"{bonus}%";
        if (view.UpNumBtn.Visible && !Bosses.IsPopedExpTip)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_ShowExpUpTip, 1);
            Bosses.IsPopedExpTip = true;
        }
    }

    private void OnWatchChanged()
    {
        if (currentBoss is not { } boss)
            return;
        if (Me.level < boss.unlockLevel)
        {
            Tip("SingleBoss", "UnlockBoss");
            view.WatchfulBtn.Selected = false;
            return;
        }

        var on = view.WatchfulBtn.Selected;
        var tip = on
            ? Text("common", "WatchBossSuc")
            : string.Format(Text("common", "WatchBossFail"), boss.sceneMonsterID);
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);
        view.WatchfulBtn.Title = Text("boss", on ? "quguan" : "guanzhu");
        Bosses.SaveBossWatch(boss.sceneMonsterID, on ? 1 : 0);
    }

    private void GoToCopy()
    {
        if (currentBoss is not { } boss)
            return;
        if (Me.level < boss.unlockLevel)
        {
            Tip("SingleBoss", "UnlockBoss");
            return;
        }

        if (Bosses.worldBossChallCount < 1)
        {
            MainGame.EventSystem.Run(
                EventNames.ToolPad_ShowTip_Dialog,
                new ToolDialogInfo
                {
                    Title = "",
                    Content = Text("CombineTxt", "NoCountStillGO"),
                    SureTxt = Text("Boss", "sureBtn"),
                    CancelTxt = Text("Boss", "cancelBtn"),
                    CancelCallBack0 = JoinCurrentBossCopy,
                }
            );
            return;
        }

        if (MainGame.CurrentMapInfo.Line != 1)
        {
            GameHelper.ShowTip_Dialog("", Text("CombineTxt", "NoOneMapLine"), ChangeLine);
            return;
        }

        if ((maxLevelBoss?.bossGrade ?? 0) - boss.bossGrade < 2)
            JoinCurrentBossCopy();
        else
            AskLowerBoss(maxLevelBoss!, JoinCurrentBossCopy);
    }

    private void JoinCurrentBossCopy()
    {
        if (currentBoss is not { } boss || !SectionUpdateManager.isContainsMapRes(boss.mapId))
            return;
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{boss.sceneMonsterID}_1'></a>",
            (object?)null
        );
        if (MainGame.CurrentMapInfo.CurrentMapID == boss.mapId)
            baseUI?.Close();
    }

    /// <summary>Goes to line 1 of the boss's map; the boss system walks on to the boss once there.</summary>
    private void ChangeLine()
    {
        if (currentBoss is not { } boss)
            return;
        if (MainGame.CurrentMapInfo.CurrentMapID == boss.mapId)
        {
            CServicesMap.SendChangeLine(1);
            baseUI?.Close();
        }
        else
        {
            CServicesMap.Transfer(boss.mapId, ChangeLineTransfer);
        }

        (Bosses.changeLineFindMonster, Bosses.changeLineFindMonsterMapID) = (boss.sceneMonsterID, boss.mapId);
    }
}
