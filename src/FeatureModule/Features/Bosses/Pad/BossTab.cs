using System.Numerics;

namespace QKHF;

/// <summary>
/// What the boss tabs share: the layers of bosses down the left, the chosen boss's model, its rewards, and the strip
/// of kill-count rewards with their claim.
/// </summary>
public abstract class BossTab : GUIPadBase
{
    /// <summary>The width of one cell of the kill-count strip.</summary>
    private const float KillCellWidth = 118;

    private readonly GUIBagItem _tempItem = new();
    private readonly KillTaskItem _killTaskItem = new();
    private UIModelComponent? bossModel;
    private Config_modelshow? modelshow;

    protected int layerMaxCount = 1;
    protected List<BossInfo> infos = [];
    protected List<BossListItem> bossItems = [];
    protected BossInfo? maxLevelBoss;
    protected BossInfo? currentBoss;
    protected List<long> RedDatas = [];

    protected ListView LayerList = null!;
    protected ListView BossList = null!;
    protected ListView Rewards = null!;

    /// <summary>The kill-count strip; a tab without one has none.</summary>
    protected ListView? KillRewardList;
    protected Panel ModelHolder = null!;
    protected SuitTogBgCom? SuitTogBg;

    /// <summary>The kind's menu in the boss window's dots.</summary>
    protected abstract int Menu { get; }

    protected abstract List<HotFixCrossMapData.SacredVesseKillRewardData> KillRewards { get; }

    protected abstract List<int> KillRewardsGot { get; }

    protected abstract int KillProgress { get; }

    protected static BossData Bosses => GameDataManager.bossData;

    protected static int Now => (int)APP.Instance.timer.GetServerSeconds();

    protected static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>
    /// The player sets off from the window to a boss: the window then hands on to no pad of the queue after entering,
    /// which would come over his walk or his arrival.
    /// </summary>
    protected static void SetOffForBoss() => GUIManager.Instance.GetActivePad<BossPad>()?.SetOffForBoss();

    /// <summary>The chosen layer; the boss at a cell is the cell plus the layer's first.</summary>
    protected int Layer => Math.Max(0, LayerList.SelectedIndex);

    protected int LayerCount => (infos.Count + layerMaxCount - 1) / layerMaxCount;

    protected BossInfo? BossAt(int cell) => cell < 0 ? null : infos.ElementAtOrDefault(cell + Layer * layerMaxCount);

    protected void BindLists(
        ListView layers,
        ListView bosses,
        ListView rewards,
        ListView? kills,
        Panel model,
        Panel? togBg
    )
    {
        (LayerList, BossList, Rewards, KillRewardList, ModelHolder) = (layers, bosses, rewards, kills, model);
        SuitTogBg = togBg is null ? null : new SuitTogBgCom(togBg, []);
        BossList.Renderer = RenderBoss;
        BossList.ItemClicked.Add(() =>
        {
            SetBossData(BossList.SelectedIndex);
            Rewards.Scroller.ScrollToStart();
        });
        Rewards.Renderer = RenderReward;
        KillRewardList?.Renderer = RenderKillReward;
    }

    /// <summary>The highest boss the player may fight: from the last down to the second, else the first.</summary>
    protected void PickMaxLevelBoss()
    {
        for (var i = infos.Count - 1; i >= 1; i--)
        {
            if (infos[i].unlockLevel <= Me.level)
            {
                maxLevelBoss = infos[i];
                return;
            }
        }

        maxLevelBoss ??= infos.FirstOrDefault();
    }

    /// <summary>Opens on the highest boss the player may fight.</summary>
    protected void SelectMaxLevelBoss()
    {
        if (maxLevelBoss is null)
            return;
        var at = infos.FindLastIndex(boss => boss.instance_id == maxLevelBoss.instance_id);
        if (at < 0)
            return;
        LayerList.SelectedIndex = at / layerMaxCount;
        RefreshListData(at % layerMaxCount);
        SetBossData(at % layerMaxCount);
    }

    protected void RebuildCells()
    {
        bossItems = [.. Enumerable.Range(0, layerMaxCount).Select(_ => new BossListItem())];
        SuitTogBg?.SetBgNum(LayerList.Count);
    }

    protected void RefreshListData(int position)
    {
        BossList.Count = Math.Clamp(infos.Count - Layer * layerMaxCount, 0, layerMaxCount);
        BossList.SelectedIndex = Math.Min(position, BossList.Count - 1);
        if (BossList.SelectedIndex >= 0)
            BossList.ScrollToIndex(BossList.SelectedIndex);
    }

    private void RenderBoss(int index, Widget cell)
    {
        if (index >= bossItems.Count || BossAt(index) is not { } boss)
            return;
        var item = bossItems[index];
        item.Init(cell);
        item.SetData(boss);
        cell.Data = index;
    }

    /// <summary>Redraws the cells of the layer with the seconds left until each dead boss revives.</summary>
    protected void RefreshBossItemCountDown()
    {
        for (var i = 0; i < bossItems.Count && BossAt(i) is { } boss; i++)
        {
            var item = bossItems[i];
            if (currentBoss is not null)
            {
                var dead = Bosses.monsterDieTime.TryGetValue(boss.sceneMonsterID, out var died);
                var left = dead ? died + boss.reliveTime - Now : 0;
                item.residue = Math.Max(left, 0);
                if (boss == currentBoss)
                    OnKilledMark(dead && left >= 1);
            }

            if (item.Self is not null && BossList.CellAt(i) == item.Self)
                item.SetData(boss);
        }
    }

    /// <summary>The tab's "killed" mark of the chosen boss.</summary>
    protected virtual void OnKilledMark(bool killed) { }

    protected abstract void SetBossData(int position);

    protected void ShowRewards(BossInfo boss)
    {
        Rewards.Data = infos.IndexOf(boss);
        Rewards.Count = boss.rewards.Count;
    }

    private void RenderReward(int index, Widget cell)
    {
        if (currentBoss?.rewards.ElementAtOrDefault(index) is not { } entry)
            return;
        var item = ItemParsing.GetBagItemByList(entry);
        _tempItem.Init(cell);
        if (item is not null)
            _tempItem.SetBagItemValue(item);
        cell.Data = item;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell));
    }

    /// <summary>Shows a boss's model, framed by its row of the model table; a click plays its idle again.</summary>
    protected void SetModel(int style)
    {
        bossModel ??= new UIModelComponent(ModelHolder);
        modelshow = LoadConfigHelper.GetModelShowConfig(style);
        ShowBoss(bossModel, modelshow);
        if (modelshow is { } row && bossModel.ModelDragBtn is { } drag)
            drag.Clicked.Set(() => bossModel?._generator?.PlayFunidleByAcction(row.BOSS_ANIMATION));
    }

    /// <summary>
    /// Builds a boss's model in a model view, framed by its row of the model table; a hovering one rests on its
    /// pedestal. A boss without a row shows no model, not the one chosen before it.
    /// </summary>
    public static void ShowBoss(UIModelComponent view, Config_modelshow? row)
    {
        if (row is null)
        {
            view.SetModel((_, generator) => generator.DestroyOld());
            return;
        }

        view.SetModel(
            (image, generator) =>
            {
                image.modelRoot.LocalPosition = Vector3.Zero;
                generator.SpawnNuiModel(
                    image.modelRoot,
                    row.ID,
                    1,
                    row.BOSS_ROT,
                    () =>
                    {
                        UIModelComponent.SettleOnPedestal(image.modelRoot);
                        generator.PlayFunidleByAcction(row.BOSS_ANIMATION);
                    }
                );
                image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
                image.RenderCamera.OrthographicSize = row.CAMERA_SIZE / 100f;
                image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
            },
            canDrag: true,
            autoRotate: false
        );
    }

    public override void Update() => bossModel?.Update();

    /// <summary>Shows the chosen boss's model again: a tab shown before its window could not place it.</summary>
    public void PlaceModel()
    {
        if (currentBoss is { } boss)
            SetModel(boss.style);
    }

    public void Dispose()
    {
        bossModel?.Dispose();
        bossModel = null;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    public void InitKillReward()
    {
        KillRewardList?.Count = KillRewards.Count;
        SetSelectKillListIndex();
    }

    public void RefreshKillReward() => InitKillReward();

    /// <summary>Scrolls the strip so that the first reward not yet taken has the one before it in view.</summary>
    protected void SetSelectKillListIndex()
    {
        if (KillRewardList is null)
            return;
        KillRewardList.Scroller.ScrollToStart();
        var first = KillRewards.FindIndex(reward => !KillRewardsGot.Contains(reward.RewardId));
        if (first >= 1)
            KillRewardList.Scroller.ScrollTo(new Vector2(KillCellWidth * (first - 1), 0));
    }

    private void RenderKillReward(int index, Widget cell)
    {
        if (KillRewards.ElementAtOrDefault(index) is not { } reward)
            return;
        var progress = KillProgress;
        var got = KillRewardsGot.Contains(reward.RewardId);
        var item = _killTaskItem;
        item.Init(cell);
        item.SetItem(reward.RewardItems.FirstOrDefault() ?? []);
        item.SetData(reward.RewardId);
        item.SetRed(RedDatas.Contains(reward.RewardId));
        item.SetProgress(progress > reward.ProgrsNum ? progress - reward.ProgrsNum : 0, reward.NeedNum);
        item.SetTask($"{Math.Min(progress, reward.ProgrsNum)}/{reward.ProgrsNum}");
        item.SetGet(got);
        if (progress < reward.ProgrsNum || got)
        {
            var bag = item.GuiBagItem.BagItem;
            item.OnClickBagItem(widget => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, bag, widget));
            item.OnClerClickSelf();
        }
        else
        {
            var id = reward.RewardId;
            item.OnClickSelf(() => CServicesShop.SendReceiveCommonReward(id, ""));
        }
    }

    /// <summary>Takes this kind's dot entries from the boss window's dots.</summary>
    public void SetSubAllServiceRed()
    {
        if (GameDataManager.Red.GetPadRedData(BossSystem.PadName) is not { } red)
            return;
        RedDatas = red.Data.TryGetValue(Menu, out var entries) ? [.. entries] : [];
        KillRewardList?.Refresh();
    }

    /// <summary>Clicks a layer's button, as a link to the tab may ask.</summary>
    public void SetLayer(int i)
    {
        if (LayerList.CellAt(i) is { } button)
            button.Click();
    }

    /// <summary>
    /// Sweeps a standing boss of a cross copy for one of the day's challenges: refused without challenges or below the
    /// ground's level, else confirmed with a sweep item or, without one, diamonds; the boss chosen in the cards then goes.
    /// </summary>
    protected static void AskSweep(
        int challengesLeft,
        bool locked,
        int itemConstant,
        int diamondsConstant,
        Func<Config_scene_monster?> chosen
    )
    {
        if (challengesLeft < 1)
        {
            Tip("boss", "inLock2");
            return;
        }

        if (locked)
        {
            Tip("TabPad_SacredVesselCopy", "mapLockTipDes");
            return;
        }

        if (chosen() is null)
            return;
        GameHelper.ShowTip_EnterCopyUseItemTip(
            LoadConfigManager.GetCommonConstant(itemConstant),
            1,
            LoadConfigManager.GetCommonConstant(diamondsConstant),
            () =>
            {
                if (chosen() is { } boss)
                    CServicesInstance2.SendZldtSweep(boss.SCENE_MONSTER_ID);
            },
            null
        );
    }

    protected static void Tip(string sheet, string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText(sheet, key));

    protected static string Text(string sheet, string key) => GameHelper.GetLanText(sheet, key);

    /// <summary>The layout shows a number coloured by whether it is enough.</summary>
    protected static string Counted(int count) =>
        string.Format(count < 1 ? "[color=#E62E1B]{0}[/color]" : "[color=#4B9647]{0}[/color]", Math.Max(count, 0));

    /// <summary>Asks before fighting a boss two grades or more beneath the best one open.</summary>
    protected static void AskLowerBoss(BossInfo best, Action join) =>
        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_Dialog,
            new ToolDialogInfo
            {
                Title = "",
                Content = string.Format(
                    Text("SingleBoss", "HintMaxLevel"),
                    best.level,
                    GameHelper.GetLanText_MonsterName(best.sceneMonsterID)
                ),
                SureTxt = Text("Boss", "sureBtn"),
                CancelTxt = Text("Boss", "cancelBtn"),
                CancelCallBack0 = join,
            }
        );
}
