namespace QKHF;

/// <summary>
/// What the tabs of the bosses that roam a land share (the world and the dream bosses): the drop log behind the last
/// layer button, the chosen boss's last killer, the experience bonus badge, watching it, and walking to it.
/// </summary>
public abstract class FieldBossTab : BossTab
{
    protected const int DropLogRows = 50;

    private readonly DropInfoItem item = new();
    private FieldViews views = null!;

    /// <summary>The boss window that holds the tab.</summary>
    public GUIPadBase? baseUI { get; set; }

    /// <summary>The widgets that both kinds of tab have, under the same names.</summary>
    private sealed record FieldViews(
        Widget BossInfoGroup,
        Widget DropInfoGroup,
        ListView DropInfoList,
        Widget NoRankGroup,
        Widget HaveBeenKill,
        TextWidget Killer,
        Button HeadMenuBtn,
        Button UpNumBtn,
        TextWidget UpNum,
        Button WatchfulBtn
    );

    /// <summary>The drop log of this kind: the latest first, and the two drops kept apart.</summary>
    protected abstract List<DropItemData> DropDatas { get; }

    protected abstract DropItemData?[] TopDrops { get; }

    protected bool IsDropLog => infos.Count == 0 || LayerList.SelectedIndex == LayerCount;

    /// <summary>Binds the lists and the field parts that the field tabs' layouts name alike.</summary>
    protected void BindFieldTab(Panel root)
    {
        BindLists(
            root.Part<ListView>("BossLayerList"),
            root.Part<ListView>("BossList"),
            root.Part<ListView>("AllReward"),
            root.Part<ListView>("KillRewardList"),
            root.Part<Panel>("BossModel"),
            root.Part<Panel>("SuitTogBg")
        );
        var (menu, upNum) = (root.Part<Button>("HeadMenuBtn"), root.Part<Button>("upNumBtn"));
        BindField(
            new FieldViews(
                root.Part<Widget>("BossInfoGroup"),
                root.Part<Widget>("DropInfoGroup"),
                root.Part<ListView>("dropInfoList"),
                root.Part<Widget>("NoRankGroup"),
                root.Part<Widget>("haveBeenKill"),
                menu.Part<TextWidget>("condition2"),
                menu,
                upNum,
                upNum.Part<TextWidget>("UpNum"),
                root.Part<Button>("watchfulBtn")
            )
        );
    }

    private void BindField(FieldViews field)
    {
        views = field;
        field.DropInfoList.Renderer = RenderDrop;
        field.WatchfulBtn.Changed.Add(OnWatchChanged);
        field.UpNumBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MainTipPad_ShowExpUpTip, 1));
    }

    /// <summary>
    /// Shows the boss or the drop log group. The layer's bosses down the left go with the boss: the log belongs to no
    /// layer, so their cells would neither count down nor answer a tap.
    /// </summary>
    protected void ShowBossInfo(bool shown)
    {
        views.BossInfoGroup.Visible = BossList.Visible = shown;
        views.DropInfoGroup.Visible = !shown;
    }

    /// <summary>Shows the drop log, as far as it goes up to its rows.</summary>
    protected void ShowDropLog()
    {
        ShowBossInfo(false);
        var logged = DropDatas.Count + PinnedCount;
        views.DropInfoList.Count = Math.Min(logged, DropLogRows);
        views.NoRankGroup.Visible = logged == 0;
    }

    /// <summary>The drop log has arrived: an open log shows it.</summary>
    public void RefreshDropLog()
    {
        if (views.DropInfoGroup.Visible)
            ShowDropLog();
    }

    private int PinnedCount => TopDrops.Count(drop => drop is not null);

    /// <summary>The two drops kept apart come first, then the log's, the latest first.</summary>
    private void RenderDrop(int index, Widget cell)
    {
        var pinned = TopDrops.Where(drop => drop is not null).ToList();
        var record = index < pinned.Count ? pinned[index] : DropDatas.ElementAtOrDefault(index - pinned.Count);
        if (record is null)
            return;
        item.Init(cell);
        item.SetData(record, index);
    }

    protected override void OnKilledMark(bool killed) => views.HaveBeenKill.Visible = killed;

    protected void SetKilledMark(bool killed) => views.HaveBeenKill.Visible = killed;

    /// <summary>The watch switch of the chosen boss, from its kept state.</summary>
    protected void ShowWatch(BossInfo boss)
    {
        var watched = GameDataManager.crossCopyMapData.WatchBossState.GetValueOrDefault(boss.sceneMonsterID) == 1;
        views.WatchfulBtn.Selected = watched;
        views.WatchfulBtn.Title = Text("boss", watched ? "quguan" : "guanzhu");
    }

    /// <summary>The chosen boss's last killer, told anew.</summary>
    public void RefreshKiller()
    {
        if (currentBoss is { } boss)
            SetUpKillPlayer(boss);
    }

    /// <summary>The last killer of the boss, whose card a click asks for.</summary>
    protected void SetUpKillPlayer(BossInfo boss)
    {
        if (Bosses.GetKillPlayerName(boss.sceneMonsterID) is not { Length: > 0 } name)
        {
            views.Killer.Text = Text("Boss", "NoKillPlayerHint");
            views.HeadMenuBtn.Clicked.Clear();
            return;
        }

        views.Killer.Text = Markup.Escape(name);
        var killer = Bosses.GetKillPlayerID(boss.sceneMonsterID);
        views.HeadMenuBtn.Clicked.Set(() => CServicesPlayer.SendSelectBasePlayer(killer, 0));
    }

    /// <summary>The experience bonus of the first days after the character was made; its tip pops once.</summary>
    protected void SetUpNum()
    {
        var day = APP.Instance.timer.GetCreateRoleDay();
        var bonusKey = Bosses.YesterdayNum == 0 ? 1 : Bosses.YesterdayNum;
        if (
            Bosses.UpNumDays is not [var first, var last, ..]
            || !Bosses.UpNumCount.TryGetValue(bonusKey, out var bonus)
        )
            return;
        views.UpNumBtn.Visible = first <= day && day <= last;
        views.UpNum.Text = $"{bonus}%";
        // Told of by itself, the bonus waits for the main screen, where it covers none of the tab's lines; its badge
        // shows it at once.
        if (views.UpNumBtn.Visible && !Bosses.IsPopedExpTip)
        {
            GUIManager.Instance.GetActivePad<MainTipPad>()?.ShowExpUpTipOnMainScreen(1);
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
            views.WatchfulBtn.Selected = false;
            return;
        }

        var on = views.WatchfulBtn.Selected;
        var tip = on
            ? Text("common", "WatchBossSuc")
            : string.Format(Text("common", "WatchBossFail"), boss.sceneMonsterID);
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);
        views.WatchfulBtn.Title = Text("boss", on ? "quguan" : "guanzhu");
        Bosses.SaveBossWatch(boss.sceneMonsterID, on ? 1 : 0);
    }

    /// <summary>Whether the window closes once the player has set off for the boss.</summary>
    protected abstract bool ClosesOnGo(BossInfo boss);

    /// <summary>Walks the player to the chosen boss, across maps when need be, to fight it.</summary>
    protected void JoinCurrentBossCopy()
    {
        if (currentBoss is not { } boss || !SectionUpdateManager.isContainsMapRes(boss.mapId))
            return;
        SetOffForBoss();
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{boss.sceneMonsterID}_1'></a>",
            (object?)null
        );
        if (ClosesOnGo(boss))
            baseUI?.Close();
    }

    /// <summary>Asks whether to go though no challenge is left, which wins nothing.</summary>
    protected void AskGoWithoutChallenge() =>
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
}
