/*
 * Cuts one flat list of bosses, infos, into floors of layerMaxCount each and shows a floor at a
 * time, with one more button at the end for the drop log. Awake loads the bosses before it builds
 * the floor list, whose renderer also notes the unlocked floors. On showing, SelectStartBoss reads
 * those notes, picks a position and splits it into floor and row. From then on floor clicks lead
 * through RefreshListData to SetBossData, which sets currentBoss. GoToCopy settles challenges and
 * team before it joins the boss's map.
 */
namespace QKHF;

/// <summary>
/// The dream bosses of the Dreamfen's floors: floors locked until the player's level reaches their first boss's, and
/// the drop log; the chosen boss's revival interval, last killer, rewards and the dream challenges left, with the dream
/// pass and the gold month card that give more; watching it, and walking to it.
/// </summary>
public sealed class TabPad_DreamBoss : FieldBossTab
{
    private const int DreamLayerConstant = 2591;
    private const int RandomRows = 3;
    private static readonly int[] GuidedTasks = [210013, 220013, 230013];

    private BossPadViews.TabPadDreamBoss view = null!;
    /// <summary>
    /// Filled by RendererLayerBtn as a side effect of drawing. Entries are only added, so a floor
    /// may appear more than once; SelectStartBoss uses just whether there are any and which came
    /// last.
    /// </summary>
    private readonly List<int> isUNLockLayer = [];
    /// <summary>
    /// The last accepted button, to which the selection returns when a locked floor is clicked.
    /// </summary>
    private int lastLayerBtnIndex;
    private string _helpTipDes = "";
    private string _helpTipTitle = "";
    private string _quitTeamDes = "";

    protected override int Menu => BossSystem.DreamMenu;

    protected override List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards =>
        HotFixGameData.HotFixCrossMapData.DreamBossKillRewardDatas;

    protected override List<int> KillRewardsGot => HotFixGameData.HotFixCrossMapData.DreamBossRewardGetState;

    protected override int KillProgress => HotFixGameData.HotFixCrossMapData.DreamBossProgrs;

    protected override List<DropItemData> DropDatas => Bosses.dreamDropDatas;

    protected override DropItemData?[] TopDrops => Bosses.dreamTopDropData;

    public override void Awake()
    {
        base.Awake();
        view = new BossPadViews.TabPadDreamBoss(Content);
        BindFieldTab(view.Root);
        // Has to come before InitUIData: setting the list's count there needs the bosses and the
        // floor size.
        InitBossData();
        InitUIData();
        InitLag();
    }

    private void InitBossData()
    {
        // At least 1, because SelectStartBoss divides by it and a constant of 0 would throw.
        layerMaxCount = Math.Max(1, LoadConfigManager.GetCommonConstant(DreamLayerConstant));
        infos = Bosses.dreamBossInfos;
        RebuildCells();
    }

    private void InitUIData()
    {
        // The chooser and renderer are in place before the count is set, so that the cells can be
        // built by them.
        LayerList.TemplateChooser = GetListItemResource;
        LayerList.Renderer = RendererLayerBtn;
        LayerList.ItemClicked.Add(OnClickLayerBtn);
        // One more than the floors: the index equal to LayerCount is the drop log's button.
        LayerList.Count = LayerCount + 1;
        SuitTogBg?.SetBgNum(LayerList.Count);
        view.InstructionsBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.InstructionsBtn, _helpTipDes, _helpTipTitle)
        );
        view.BuyTimesBtn.Clicked.Add(() => BossSystem.OfferDreamChallenge(view.BuyTimesBtn));
        view.GoOnBtn.Title = Text("common", "gonow");
        view.GoOnBtn.Clicked.Add(GoToCopy);
        LayerList.SelectedIndex = 0;
        RefreshListData(0);
    }

    private void InitLag()
    {
        (_helpTipDes, _helpTipTitle) = (Text("DreamBoss", "HelpTip"), Text("DreamBoss", "HelpTipStr"));
        view.BuyNumTipDes.Text = Text("DreamBoss", "buyNumTipDes");
        _quitTeamDes = Text("CombineTxt", "quitTeamDes");
        view.TipBtn.Title = Text("SacredVesselCopy", "TipBtnDes");
    }

    /// <summary>The floors are of their own kind; the drop log's button is the common one.</summary>
    private string GetListItemResource(int index) =>
        index == LayerCount
            ? GUIHelper.GetCommonUrl("BeenAddedBtn")
            : string.Format("ui://{0}/{1}", "BossPad", "BossLevel2");

    /// <summary>The first boss of a floor: the floor opens at its level and rank.</summary>
    private BossInfo? FirstOf(int layer) => infos.ElementAtOrDefault(layer * layerMaxCount);

    /// <summary>
    /// Both conditions must hold, and equal values are enough: a boss of level 400 and zzLevel 2
    /// stays shut for a player of level 500 with ZzLevel 1.
    /// </summary>
    private bool IsUnlocked(BossInfo first) => Me.level >= first.level && Me.ZzLevel >= first.zzLevel;

    private void RendererLayerBtn(int index, Widget cell)
    {
        (cell.Name, cell.Data) = ($"{index}", index);
        // The log's index is tested first as it stands for no floor. FirstOf multiplies the floor
        // by the floor size: with 10 to a floor, floor 2 begins at index 20.
        if (index == LayerCount || FirstOf(index) is not { } first)
        {
            var log = new BossPadViews.LayerBtn(cell);
            (log.Title.Text, log.Titleup.Text) = (Text("Boss", "DropLogHint"), Text("Boss", "DropLogHint"));
            return;
        }

        var layer = new BossPadViews.BossLevel2(cell);
        var name = Text("DreamBossLayer", $"{index}");
        (layer.Title.Text, layer.Titleup.Text) = (name, name);
        var unlocked = IsUnlocked(first);
        // The upper level is that of the floor's last boss, cut to the list's end for a floor that
        // is not full: with 25 bosses, 10 to a floor, floor 2 ends at min(25, 30) - 1 = 24. A
        // locked floor names what it asks for instead, leaving out the zzLevel when that is below
        // 1.
        var floor =
            unlocked ? FloorRange(first.level, infos[Math.Min(infos.Count, (index + 1) * layerMaxCount) - 1].level)
            : first.zzLevel < 1 ? string.Format(Text("common", "openlv"), first.level)
            : string.Format(Text("common", "openzzlv"), first.level, first.zzLevel);
        (layer.Floor.Text, layer.Floorup.Text, layer.Img.Visible) = (floor, floor, !unlocked);
        if (unlocked)
            isUNLockLayer.Add(index);
    }

    /// <summary>A floor's levels, first to last; a floor of one level names it alone.</summary>
    public static string FloorRange(int first, int last) => first == last ? $"Lv{first}" : $"Lv{first}-{last}";

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitKillReward();
        ShowBossInfo(true);
        // Emptied before the request below, so entries from an earlier showing are not mixed with
        // the new answer.
        Bosses.dreamDropDatas.Clear();
        CServicesBattle.SendGetDropInfoLog(2, 0);
        SetKilledMark(false);
        LayerList.Count = LayerCount + 1;
        lastLayerBtnIndex = 0;
        // Without bosses there is no position to choose, and SelectStartBoss would work with -1.
        if (infos.Count > 0)
            SelectStartBoss();
        SetSubAllServiceRed();
    }

    /// <summary>A player on the dream bosses' task starts on one of the first ones; else on the deepest open floor.</summary>
    private void SelectStartBoss()
    {
        // An index into the whole list, not a row. A guided player gets a random one within the
        // first three, fewer if the floor or list is shorter. Otherwise it is the last boss of the
        // last noted floor: with 25 bosses, 10 to a floor and floor 1 noted, min(25, 20) - 1 = 19.
        int position;
        if (GuidedTasks.Any(task => GameDataManager.taskData.GetTaskData(task) is not null))
            position = Dice.Range(0, Math.Min(RandomRows, Math.Min(layerMaxCount, infos.Count)));
        else if (isUNLockLayer.Count > 0)
            position = Math.Min(infos.Count, (isUNLockLayer[^1] + 1) * layerMaxCount) - 1;
        else
            position = infos.Count - 1;

        // Position 19 with 10 to a floor becomes floor 1, row 9.
        var (layer, row) = (position / layerMaxCount, position % layerMaxCount);
        LayerList.SelectedIndex = layer;
        LayerList.ScrollToIndex(layer);
        lastLayerBtnIndex = layer;
        view.KillRewardGroup.Visible = layer > 0;
        // The floor is selected before this, as the row passed here and to SetBossData counts
        // within the floor and not within infos.
        RefreshListData(row);
        SetBossData(row);
    }

    public void UpdateTab() => RefreshBossItemCountDown();

    private void OnClickLayerBtn()
    {
        // The click has already moved the selection, so this is the new button, while
        // lastLayerBtnIndex still holds the one before.
        var layer = LayerList.SelectedIndex;
        if (IsDropLog)
        {
            ShowDropLog();
        }
        else if (FirstOf(layer) is { } first && !IsUnlocked(first))
        {
            // Puts the selection back and returns early, so neither the remembered button nor the
            // reward group changes after a refusal.
            LayerList.SelectedIndex = lastLayerBtnIndex;
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(Text("DreamBoss", "NoUnlockHint"), first.level, first.zzLevel)
            );
            return;
        }
        else
        {
            ShowBossInfo(true);
            RefreshListData(0);
            SetBossData(0);
            view.BossList.Scroller.ScrollToStart();
        }

        // Reached from the drop log too, so a refused click made while the log is open goes back
        // to the log's button.
        lastLayerBtnIndex = layer;
        view.KillRewardGroup.Visible = layer > 0;
    }

    protected override void SetBossData(int position)
    {
        // A row without a boss leaves the current boss and its details as they were.
        if (BossAt(position) is not { } boss)
            return;
        currentBoss = boss;
        // Goes by the presence of a death record alone; the seconds left are not looked at here.
        SetKilledMark(Bosses.monsterDieTime.ContainsKey(boss.sceneMonsterID));
        view.BossName.Text = $"Lv. {boss.level}\t{GameHelper.GetLanText_MonsterName(boss.sceneMonsterID)}";
        view.HintText.Text = Text("DreamBoss", "HintStr");
        RefreshChallengeTime();
        view.Condition1.Text = GameHelper.FormatTotalDay(boss.reliveTime);
        ShowWatch(boss);
        SetUpKillPlayer(boss);
        view.Condition3.Text = Text("DreamBossCondition", boss.condition);
        SetModel(boss.style);
        ShowRewards(boss);
        SetUpNum();
    }

    /// <summary>The challenges left, and the month card's hint while none is left without it.</summary>
    public void RefreshChallengeTime()
    {
        view.ResidueCount.Text = Counted(Bosses.GetDreamBossCount());
        view.BuyNumTipGroup.Visible = BossSystem.IsNoMonthCardCount;
    }

    /// <summary>Dream bosses are fought without a team: one of a single member is left at once, a larger one asked.</summary>
    private void GoToCopy()
    {
        // With no row selected, floor 0 falls back to its first boss; on another floor the -1 is
        // passed on as it is.
        if (BossAt(BossList.SelectedIndex < 0 && Layer == 0 ? 0 : BossList.SelectedIndex) is not { } boss)
            return;
        // JoinCurrentBossCopy takes no argument, so the target must be stored before any path
        // below reaches it.
        currentBoss = boss;
        if (Me.level < boss.unlockLevel)
        {
            Tip("SingleBoss", "UnlockBoss");
            return;
        }

        var team = GameDataManager.teamPadData;
        // True without a team or with a team of one; two members or more need the player's consent
        // before the team is left.
        var teamSmall = !team.SelfHasTeam || team.TeamPlayerNumber() < 2;
        if (Bosses.GetDreamBossCount() < 1)
        {
            if (!teamSmall)
            {
                // Agreeing here only leaves the team. The player must press the button again to be
                // asked about going without a challenge.
                GameHelper.ShowTip_Dialog("", _quitTeamDes, () => CServicesTeam.SendLeaveTeam(0));
                return;
            }

            LeaveLoneTeam();
            AskGoWithoutChallenge();
            return;
        }

        // Tested only when a challenge is left; the path above hands over to AskGoWithoutChallenge
        // before it gets here.
        if (!SectionUpdateManager.isContainsMapRes(boss.mapId))
            return;
        if (teamSmall)
        {
            LeaveLoneTeam();
            JoinCurrentBossCopy();
        }
        else
        {
            GameHelper.ShowTip_Dialog(
                "",
                _quitTeamDes,
                () =>
                {
                    // The leave request goes out before the join, since these bosses are fought
                    // without a team.
                    CServicesTeam.SendLeaveTeam(0);
                    JoinCurrentBossCopy();
                }
            );
        }
    }

    private static void LeaveLoneTeam()
    {
        var team = GameDataManager.teamPadData;
        // Does nothing without a team or with a larger one, so callers need not test the size
        // again.
        if (team.SelfHasTeam && team.TeamPlayerNumber() == 1)
            CServicesTeam.SendLeaveTeam(0);
    }

    /// <summary>
    /// The same answer for every boss: it depends only on whether the player already stands in the
    /// dream map.
    /// </summary>
    protected override bool ClosesOnGo(BossInfo boss) => GameDataManager.copyMapData.IsInDreamMap;
}
