/*
 * Shows the world bosses by layer, with one more entry in the layer list for the drop log.
 * Choosing a layer goes through OnClickLayerBtn, which either shows the log or selects the layer's
 * first boss through SetBossData; the chosen boss then drives the texts, the model and the button.
 * UpdateTab renews the count-downs from times kept in Bosses. Going to a boss passes the checks in
 * GoToCopy and ends in JoinCurrentBossCopy or, from another line, in ChangeLine.
 */
namespace QKHF;

/// <summary>
/// The world bosses: layers of bosses and the drop log; the chosen boss's revival interval, last killer, rewards and
/// the challenges left with their return; watching it, and going to it.
/// </summary>
public sealed class TabPad_WorldBoss : FieldBossTab
{
    private const int WorldLayerConstant = 2590;
    private const int ChangeLineTransfer = 13;

    private BossPadViews.TabPadWorldBoss view = null!;
    /// <summary>
    /// Seconds until a spent challenge returns, set by RefreshCountRecover; it may fall below 0 and
    /// is clamped only for display.
    /// </summary>
    private int time;

    protected override int Menu => BossSystem.WorldMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.HotFixCrossMapData.WorldBossKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.HotFixCrossMapData.WorldBossRewardGetState;

    protected override int KillProgress => HotFixGameData.HotFixCrossMapData.WorldBossProgrs;

    protected override List<DropItemData> DropDatas => Bosses.worldDropDatas;

    protected override DropItemData?[] TopDrops => Bosses.worldTopDropData;

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadWorldBoss(Content);
        BindFieldTab(view.Root);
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
        view.GoOnBtn.Clicked.Add(GoToCopy);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        ShowBossInfo(true);
        // The list in Bosses outlives the tab, so it is emptied before the log is asked for;
        // otherwise the lines of the last visit would stand there until the answer came.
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
        // At least 1, so that a missing or zero setting does not leave layers without a size.
        layerMaxCount = Math.Max(1, LoadConfigManager.GetCommonConstant(WorldLayerConstant));
        infos = Bosses.worldBossInfos;
        // One cell more than there are layers, for the drop log: with 4 layers there are 5 cells,
        // and index 4 is the log. RenderLayer tells it by the same comparison with LayerCount, so
        // the two must change together.
        LayerList.Count = LayerCount + 1;
        RebuildCells();
        PickMaxLevelBoss();
        SelectMaxLevelBoss();
        // The kill rewards belong only to Layer 2 and above; OnClickLayerBtn applies the same rule
        // and must be kept in step.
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
        // Tested first because the log entry has no bosses to list. Any other layer calls
        // ShowBossInfo(true), which brings the boss side back after the log.
        if (IsDropLog)
        {
            ShowDropLog();
            return;
        }

        ShowBossInfo(true);
        RefreshListData(0);
        SetBossData(0);
        view.BossList.Scroller.ScrollToStart();
        view.KillRewardGroup.Visible = Layer > 1;
    }

    protected override void SetBossData(int position)
    {
        // A place without a boss leaves the former choice and its texts unchanged.
        if (BossAt(position) is not { } boss)
            return;
        currentBoss = boss;
        // A fallen boss still shut to the player wears the mark too, as the count-down shows it a second later: left as
        // it was, the mark told of the boss chosen before.
        var died = Bosses.monsterDieTime.TryGetValue(boss.sceneMonsterID, out var death);
        // With a death at 1000 and a reliveTime of 600, the mark stays up to and including 1600; a
        // boss without a recorded death has none.
        SetKilledMark(died && death + boss.reliveTime >= Now);
        view.BossName.Text = $"Lv. {boss.level}\t{GameHelper.GetLanText_MonsterName(boss.sceneMonsterID)}";
        RefreshChallengeTime();
        view.Condition1.Text = GameHelper.FormatTotalDay(boss.reliveTime);
        ShowWatch(boss);
        SetUpKillPlayer(boss);
        view.Condition3.Text = Text("WorldBossCondition", boss.condition);
        RefreshCountRecover();
        SetModel(boss.style);
        ShowRewards(boss);
        SetUpNum();
    }

    public void RefreshChallengeTime() => view.ResidueCount.Text = Counted(Bosses.worldBossChallCount);

    /// <summary>The return of a spent challenge, or how many can come back.</summary>
    private void RefreshCountRecover()
    {
        if (Bosses.isRecoverWorldBossCount)
        {
            // Taken from the end time on each call, so missed calls do not slow it.
            time = Bosses.recoverEndTime - Now;
            view.HintText.Text = string.Format(
                Text("WorldBoss", "CountDown"),
                GameHelper.FormatTotalDay(Math.Max(time, 0))
            );
            // The flag is dropped once no second is left, so this call still shows zero and the
            // next one shows how many challenges can come back.
            if (time < 1)
                Bosses.isRecoverWorldBossCount = false;
        }
        else
        {
            // Two challenges come back in any case and the VIP level adds its own: an extra of 3
            // gives 5.
            var back = GameDataManager.VipData.GetCurVipPowerInfo().WorldBossExtraRevertCount + 2;
            view.HintText.Text = string.Format(Text("WorldBoss", "HintStr1"), back);
        }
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

        // With no challenge left the player is asked by AskGoWithoutChallenge, and neither the
        // line nor the grade is looked at here.
        if (Bosses.worldBossChallCount < 1)
        {
            AskGoWithoutChallenge();
            return;
        }

        // From any line but the first, the player is asked to change over, and ChangeLine then
        // takes the place of JoinCurrentBossCopy; the question about a lower boss is not reached.
        if (MainGame.CurrentMapInfo.Line != 1)
        {
            GameHelper.ShowTip_Dialog("", Text("CombineTxt", "NoOneMapLine"), ChangeLine);
            return;
        }

        // One grade below maxLevelBoss goes straight on, two or more asks first. Without a
        // maxLevelBoss the difference is 0 or less for grades from 0 up, so the second branch is
        // not taken with a null.
        if ((maxLevelBoss?.bossGrade ?? 0) - boss.bossGrade < 2)
            JoinCurrentBossCopy();
        else
            AskLowerBoss(maxLevelBoss!, JoinCurrentBossCopy);
    }

    protected override bool ClosesOnGo(BossInfo boss) => MainGame.CurrentMapInfo.CurrentMapID == boss.mapId;

    /// <summary>Goes to line 1 of the boss's map; the boss system walks on to the boss once there.</summary>
    private void ChangeLine()
    {
        if (currentBoss is not { } boss)
            return;
        SetOffForBoss();
        // On the boss's own map a change of line is enough, and the window closes to show the
        // world; from elsewhere a transfer is sent. Either way the boss and its map are noted in
        // Bosses afterwards for the walk.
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
