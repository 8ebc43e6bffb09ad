/*
 * Shows one hall at a time, taken from two lists matched by index: SetBossData puts the boss and
 * its copy row into currentBoss and currentInstance, and the entry and sweep buttons act on that
 * pair. Awake builds the view, sets the layer size and loads the lists before it draws the layers
 * and chooses the first hall. Entry, sweep and purchase are checked here against the counts and
 * times held in Bosses and CopyMaps, then sent through CServicesInstance. Nothing is counted down
 * locally: the screen catches up when UpdateTab, RefreshCount or RefreshChallengeTime is called.
 */
namespace QKHF;

/// <summary>
/// The single bosses, each alone in a hall of its own: its grades, rewards and the challenges left, buying more,
/// sweeping a beaten hall with a scroll, and the cool-down after each entry.
/// </summary>
public sealed class TabPad_SingleBoss : BossTab
{
    private const int SingleLayerConstant = 2589;
    private const int SweepShopConstant = 2650;
    private const int SweepLevelConstant = 2651;
    private const int SingleType = 19;
    /// <summary>
    /// The most challenges a player may have left and still be offered more: with 2 left the
    /// purchase goes on, with 3 it is refused.
    /// </summary>
    private const int FewChallenges = 2;

    private BossPadViews.TabPadSingleBoss view = null!;
    /// <summary>
    /// Parallel to infos: the same index must give the copy row of the same hall, as SetBossData
    /// reads both with one position.
    /// </summary>
    private List<Config_instance> bossDatas = [];
    private Config_instance? currentInstance;
    private string _sdOpenLvTex = "";
    private string _notTimes = "";
    private string _notSaoDangPop = "";
    private string _tipSaoDangdes = "";
    private string cdingTitle = "";
    private string gotoTitle = "";

    protected override int Menu => BossSystem.SingleMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.HotFixCrossMapData.SingleBossKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.HotFixCrossMapData.SingleBossRewardGetState;

    protected override int KillProgress => HotFixGameData.HotFixCrossMapData.SingleBossProgrs;

    private static NewCopyMapData CopyMaps => GameDataManager.copyMapData;

    private int SweepLevel => LoadConfigManager.GetCommonConstant(SweepLevelConstant);

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadSingleBoss(Content);
        // Kept at 1 or more because SetBossData multiplies the layer by it: with 0, every layer
        // would show the halls of the first.
        layerMaxCount = Math.Max(1, LoadConfigManager.GetCommonConstant(SingleLayerConstant));
        BindLists(
            view.BossLayerList,
            view.BossList,
            view.AllReward,
            view.KillRewardList,
            view.BossModel,
            view.SuitTogBg
        );
        // Fills infos and bossDatas, which SetBossData below checks its index against; with empty
        // lists it would return without choosing a hall.
        InitBossData();
        view.BossLayerList.Renderer = RenderLayer;
        view.BossLayerList.Count = LayerCount;
        view.BossLayerList.ItemClicked.Add(OnClickLayerBtn);
        view.InstructionsBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(
                view.InstructionsBtn,
                Text("SingleBoss", "HelpTip"),
                Text("SingleBoss", "HelpTipStr")
            )
        );
        view.BuyTimesBtn.Clicked.Add(OnClickBuyTimes);
        view.SaoDangBtn.Clicked.Add(OnClickSaoDang);
        view.GoOnBtn.Clicked.Add(GoToCopy);
        (_sdOpenLvTex, _notTimes) = (Text("BossPad", "sdOpenLvTex"), Text("BossPad", "notTimes"));
        (_notSaoDangPop, _tipSaoDangdes) = (Text("BossPad", "notSaoDangPop"), Text("BossPad", "tipSaoDangdes"));
        view.SaoDangBtn.Title = Text("CopyMapPad", "saoDangBtnLan");
        (cdingTitle, gotoTitle) = (Text("SingleBoss", "CDing"), Text("common", "gonow"));
        view.TipBtn.Title = Text("SacredVesselCopy", "TipBtnDes");
        RefreshListData(0);
        SetBossData(0);
    }

    private void InitBossData()
    {
        RebuildCells();
        infos = Bosses.singleBossInfos;
        bossDatas = Bosses.singleBossDatas;
        PickMaxLevelBoss();
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitKillReward();
        PickMaxLevelBoss();
        SelectMaxLevelBoss();
        SetBuyCountRed();
        view.KillRewardGroup.Visible = true;
        SetSubAllServiceRed();
    }

    /// <summary>
    /// Works the cool-down out afresh from the entry time on each call, so a late or skipped call
    /// leaves no error in the time shown.
    /// </summary>
    public void UpdateTab() => SetDownTime();

    private void RenderLayer(int index, Widget cell)
    {
        var layer = new BossPadViews.LayerBtn(cell);
        var title = Text("SingleBossLayer", $"{index}");
        (layer.Title.Text, layer.Titleup.Text, cell.Data) = (title, title, index);
    }

    private void OnClickLayerBtn()
    {
        // A new layer starts from its first hall, so the list, the chosen hall and the scroll
        // position all go back to the start together.
        RefreshListData(0);
        SetBossData(0);
        view.BossList.Scroller.ScrollToStart();
        view.KillRewardGroup.Visible = true;
    }

    protected override void SetBossData(int position)
    {
        // Turns a place within the layer into an index over all halls: with 5 halls a layer, place
        // 3 of layer 2 is 3 + 2 * 5 = 13.
        var at = position + Layer * layerMaxCount;
        // An index outside either list leaves the former choice and its texts as they are, so
        // currentBoss and currentInstance change only as a pair.
        if (position < 0 || at >= infos.Count || at >= bossDatas.Count)
            return;
        (currentBoss, currentInstance) = (infos[at], bossDatas[at]);
        var boss = currentBoss;
        // Hidden below the sweep level; OnClickSaoDang tests the level again before it sends
        // anything.
        view.SaoDangBtn.Visible = Me.level >= SweepLevel;
        view.BossName.Text = $"Lv. {boss.level}\t{GameHelper.GetLanText_MonsterName(boss.sceneMonsterID)}";
        view.HintText.Text = Text("SingleBoss", "HintStr");
        view.ResidueCount.Text = $"{Bosses.SingleBossChallCount}";
        view.Condition1.Text = GameHelper.FormatTotalDay(boss.timeLimit.ToInt());
        view.Condition2.Text = string.Format(
            Text("SingleBoss", "condition2Hint"),
            GameHelper.FormatTotalDay(boss.maxStarNeed.ToInt())
        );
        view.Condition3.Text = Text("SingleBossCondition", boss.condition);
        SetModel(boss.style);
        ShowRewards(boss);
        // Both calls read the pair chosen above, so they must come after it is set.
        SetDownTime();
        RefreshSaoDang();
    }

    /// <summary>The seconds left of the cool-down after the last entry; 0 when there is none.</summary>
    private int CoolDownLeft()
    {
        // A hall with no recorded entry time has no cool-down.
        if (currentBoss is not { } boss || !Bosses.singleBossCDTime.TryGetValue(boss.instance_id, out var entered))
            return 0;
        // cdTime is in milliseconds and the other times in seconds. Entered at 1000 with a cdTime
        // of 600000, at 1200 there are 1000 + 600 - 1200 = 400 seconds left; once that time has
        // passed the result stays at 0.
        return Math.Max(0, entered + boss.cdTime / 1000 - Now);
    }

    private void SetDownTime()
    {
        if (currentBoss is null)
            return;
        var left = CoolDownLeft();
        var cooling = left > 0;
        (view.DownTime.Visible, view.TimeImg.Visible) = (cooling, cooling);
        // The text is written even when nothing is left, but it is hidden then along with its
        // picture. The two buttons turn grey for the same span, and their handlers test the
        // cool-down for themselves.
        view.DownTime.Text = GameHelper.TimeToMMSS(left);
        (view.GoOnBtn.Greyed, view.SaoDangBtn.Greyed) = (cooling, cooling);
        view.GoOnBtn.Title = cooling ? cdingTitle : gotoTitle;
    }

    private void RefreshSaoDang()
    {
        if (currentInstance is not { } copy)
            return;
        // A copy without a sweep item goes to the view's other state and needs no count of
        // scrolls.
        if (copy.MOPPING_ITEM_ID < 1)
        {
            view.IsSaoDang.Index = 1;
            return;
        }

        view.IsSaoDang.Index = 0;
        var held = ItemHelper.GetItemCount(copy.MOPPING_ITEM_ID);
        var count = $"{held}/{copy.MOPPING_ITEM_NUM}";
        // The chosen string is a format whose {0} takes the count: holding 0 of 1 gives 0/1 in the
        // first colour, holding 1 of 1 gives 1/1 in the second.
        var colour = held < copy.MOPPING_ITEM_NUM ? "[color=#E62E1B]{0}[/color]" : "[color=#4B9647]{0}[/color]";
        view.Saodangpiao.SetVariable("popcount", string.Format(colour, count));
    }

    private void GoToCopy()
    {
        // The checks run from the cool-down to the challenges, the level and last the grade, and
        // the first that fails gives its hint and ends the attempt.
        if (currentBoss is not { } boss || currentInstance is not { } copy)
            return;
        if (CoolDownLeft() > 0)
        {
            Tip("SingleBoss", "CDingHint");
            return;
        }

        // A hall whose id is not yet in insBossID may be entered even with no challenges left; the
        // count stops only those already listed there.
        var isNew = !Bosses.insBossID.Contains(copy.INSTANCE_ID);
        if (Bosses.SingleBossChallCount <= 0 && !isNew)
        {
            Tip("Boss", "NoChallengeCountHint");
            return;
        }

        if (Me.level < boss.unlockLevel)
        {
            Tip("SingleBoss", "UnlockBoss");
            return;
        }

        // Asks first when the boss is two or more grades below maxLevelBoss: grade 3 against 5
        // asks, grade 4 against 5 goes straight in. Without a maxLevelBoss the difference is 0
        // minus the grade, which is not above 1 for a grade of 0 or more, so the null is not
        // passed on.
        if ((maxLevelBoss?.bossGrade ?? 0) - boss.bossGrade > 1)
            AskLowerBoss(maxLevelBoss!, JoinCurrentBossCopy);
        else
            JoinCurrentBossCopy();
    }

    private void JoinCurrentBossCopy()
    {
        // Checked again here because this also runs as the answer to AskLowerBoss, some time after
        // GoToCopy made its own checks. Without the map's resources nothing is sent.
        if (
            currentBoss is not { } boss
            || currentInstance is not { } copy
            || !SectionUpdateManager.isContainsMapRes(boss.mapId)
        )
            return;
        SetOffForBoss();
        CServicesInstance.SendEnterInstance(copy.INSTANCE_ID, 0);
    }

    private void OnClickSaoDang()
    {
        if (currentInstance is not { } copy)
            return;
        // The sweep shares the cool-down with entry, so a hall just entered can be neither entered
        // nor swept until it ends.
        if (CoolDownLeft() > 0)
        {
            Tip("SingleBoss", "CDingHint");
            return;
        }

        if (Me.level < SweepLevel)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, string.Format(_sdOpenLvTex, SweepLevel));
            return;
        }

        if (Bosses.SingleBossChallCount < 1)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _notTimes);
            return;
        }

        // Only a hall beaten once is swept: before that, no scroll is sold for it nor a sweep asked.
        if (CopyMaps.GetInsValuation(copy.INSTANCE_ID) < 1)
        {
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("copymap", "sweepNotBeaten"));
            return;
        }

        // Too few scrolls opens the quick purchase and shows the hint, and the sweep is not sent:
        // the player has to press the button again after buying.
        if (ItemHelper.GetItemCount(copy.MOPPING_ITEM_ID) < copy.MOPPING_ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(SweepShopConstant), true, false, 1);
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _notSaoDangPop);
            return;
        }

        // The id is copied before the question opens, so choosing another hall meanwhile does not
        // change which one is swept.
        var id = copy.INSTANCE_ID;
        GameHelper.ShowTip_Dialog("", _tipSaoDangdes, () => CServicesInstance.SendInstanceSweep(id, 1, 0));
    }

    /// <summary>The limit comes from the first hall; the price from the common prices of copy maps.</summary>
    private (int Limit, int Bought, int Price) Purchase()
    {
        var first = bossDatas.FirstOrDefault();
        var bought = CopyMaps.GetBuyTimesToType(SingleType);
        // Prices the next purchase, not the last: with 2 bought it asks for the price of the
        // third. With no halls the price is -1 and the limit 0, so OnClickBuyTimes stops at the
        // limit and never shows that price.
        var price = first is null ? -1 : GameHelper.GetCommonNumPrice(Const.CATEGORY_INSTANCE, first.TYPE, bought + 1);
        return (first?.VIP_BUY_COUNT ?? 0, bought, price);
    }

    private void OnClickBuyTimes()
    {
        var (limit, bought, price) = Purchase();
        // Having enough challenges is tested before the limit, so a player with 3 left is told
        // that no more are needed even when the purchases are used up.
        if (Bosses.SingleBossChallCount > FewChallenges)
        {
            Tip("SingleBoss", "noNeedBuyCount");
            return;
        }

        if (bought >= limit)
        {
            Tip("CopyMapPad", "noBuyCount");
            return;
        }

        GameHelper.ShowTip_Dialog("", string.Format(Text("SingleBoss", "BuyTimes"), price, limit - bought), BuyTimes);
    }

    private void BuyTimes()
    {
        // Read again on confirmation, since the counts may have changed while the question stood
        // open.
        var (limit, bought, price) = Purchase();
        var left = Bosses.SingleBossChallCount;
        view.ResidueCount.Text = $"{left}";
        if (left >= 1)
            CServicesInstance.SendBuyInsTimes(SingleType);
        else if (bought >= limit)
            Tip("CopyMapPad", "noBuyCount");
        else if (Me.yb + Me.bndyb >= price)
            CServicesInstance.SendBuyInsTimes(SingleType);
        else
            Tip("common", "noyb");
    }

    private void SetBuyCountRed()
    {
        var (limit, bought, _) = Purchase();
        // The dot shows only when the last challenge is spent and one can still be bought: with a
        // limit of 3 it shows at 2 bought and not at 3.
        view.BuyTimeRed.Visible = Bosses.SingleBossChallCount == 0 && bought < limit;
    }

    /// <summary>The challenges left changed: their text, the buy dot and the sweep.</summary>
    public void RefreshCount()
    {
        view.ResidueCount.Text = $"{Bosses.SingleBossChallCount}";
        SetBuyCountRed();
        // Rewrites the scroll count for the chosen hall as well, since a sweep uses up scrolls.
        RefreshSaoDang();
    }

    public void RefreshChallengeTime() => RefreshCount();
}
