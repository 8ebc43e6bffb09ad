namespace QKHF;

/// <summary>
/// The guild tower: its floors, each with its boss, beaten, current or locked; and the chosen floor's boss, its
/// rewards, the first member who beat it, how many have, and the buff that gives. Only the guild's current floor
/// may be entered.
/// </summary>
public sealed class ClanTowerComponent(ClanPadViews.ClanTowerComponent view, GUIPadBase pad)
    : UIComponentBase(view.Root, pad)
{
    private const string Sheet = "ClanTowerPad";
    private const int HighestBuff = 2468;

    private List<ClanBossInfo> infos = [];
    private ClanBossInfo? curInfo;
    private int maxNum;
    private UIModelComponent? model;
    private int _style;
    private readonly HeadIconItem head = new();

    private static BossData Bosses => GameDataManager.bossData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent()
    {
        model = new UIModelComponent(view.BossModel);
        InitData();
    }

    private void InitData()
    {
        infos = Bosses.clanTowerDatas;
        maxNum = LoadConfigManager.GetCommonConstant(HighestBuff);
        view.CloseBtn.Clicked.Set(() => TabPad_ClanActivity.Active?.ChangeActivityType(0, 0));
        view.InstructionsBtn.Clicked.Set(ShowInstruction);
        view.JoinBtn.Clicked.Set(GoToCopy);
        view.BuffIcon.Clicked.Set(ShowBuffHint);
        view.CloseBuff.Clicked.Set(CloseBuffHint);
        view.RewardList.Renderer = OnRenderAward;
        view.BossList.Renderer = RenderFloor;
        view.BossList.ItemClicked.Add(() => SetBossData(view.BossList.SelectedIndex));
        view.Hint.Text = Text("hint");
        view.InstructionsBtn.Text = Text("instruction");
        view.JoinBtn.Text = Text("joinBtn");
        view.Title1.Text = Text("title1");
        view.Title4.Text = Text("title4");
        view.Buff.Text = Text("buffHint");
        view.NoPlayerTitle.Text = Text("NoFirstPlayerHint");
        view.BossList.Count = infos.Count;
        head.Init(view.HeadIconItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        CServicesGuild.SendClanTowerInfo(0);
        SetBossData(Bosses.clanTowerCurFloor);
    }

    /// <summary>Shows one floor; an index past the last shows the last, and -1 changes nothing.</summary>
    public void SetBossData(int index)
    {
        if (index == -1 || infos.Count == 0)
            return;
        curInfo = infos[Math.Clamp(index, 0, infos.Count - 1)];
        view.Name.Text = string.Format(Text("MonsterName"), curInfo.level, curInfo.Name);
        ShowModel(curInfo.style);
        view.Title2.Text = string.Format(Text(curInfo.pastCount == 1 ? "title2One" : "title2"), curInfo.pastCount);
        view.JoinBtn.Visible = curInfo.floor == Bosses.clanTowerCurFloor;
        view.Title3.Text = BuffLine(curInfo.pastCount, maxNum);
        view.RewardList.Count = curInfo.rewards.Count;
        var noPlayer = curInfo.playerName == "";
        view.PlayerInfo.Visible = !noPlayer;
        view.NoPlayerTitle.Visible = noPlayer;
        if (noPlayer)
            return;
        head.ClanBossInfo_SetData(curInfo);
        head.SetLevelHide(false);
        view.PlayerName.Text = Markup.Escape(curInfo.playerName);
    }

    /// <summary>The buff that the floor's victors give: none before the first, then one grade per victor up to the highest.</summary>
    public static string BuffLine(int pastCount, int highest) =>
        pastCount < 1
            ? Text("NoFirstPlayerBuff")
            : Text("BuffPR")
                + string.Format("[color=#4B9647]{0}[/color]", Text("BuffDes" + Math.Min(highest, pastCount)));

    /// <summary>Draws every floor's mark again, after the server has told where the guild now stands.</summary>
    public void RefreshFloors() => view.BossList.Refresh();

    public void ScrollToView(int index)
    {
        if (index == -1 || infos.Count == 0)
            return;
        var shown = Math.Min(index, infos.Count - 1);
        view.BossList.ScrollToIndex(shown);
        view.BossList.Select(shown, true);
    }

    private void ShowModel(int style)
    {
        if (_style == style)
            return;
        _style = style;
        ModelShowing.Show(model, style);
    }

    private void ShowBuffHint() => view.BuffHint.Visible = true;

    private void CloseBuffHint() => view.BuffHint.Visible = false;

    private void ShowInstruction() =>
        GameHelper.ShowTip_HelpTips(view.InstructionsBtn, Text("HelpTip"), Text("HelpTipStr"), TextAlignment.Left);

    /// <summary>The floor is entered once its map is here; a locked one says so.</summary>
    private void GoToCopy()
    {
        if (curInfo is null)
            return;
        if (curInfo.isLock)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "BossIsLock");
            return;
        }

        if (
            LoadConfigManager.InstanceContainer?.dict.GetValueOrDefault(curInfo.instance_id) is { } row
            && SectionUpdateManager.isContainsMapRes(row.MAP_ID)
        )
            CServicesInstance.SendEnterInstance(curInfo.instance_id, 0);
    }

    private void RenderFloor(int index, Widget cell)
    {
        if (infos.ElementAtOrDefault(index) is not { } floor)
            return;
        new ClanTowerBossItem(cell).SetData(floor);
    }

    private void OnRenderAward(int index, Widget cell)
    {
        if (curInfo?.rewards.ElementAtOrDefault(index) is not { } entry)
            return;
        var reward = new ClanPadViews.TowerRewardCell(cell);
        reward.Hint.Visible = reward.Icon.Visible = index == 0;
        ClanRewardCell.Show(reward.BagItem, entry);
    }

    public void DisposeRenderModel()
    {
        model?.Dispose();
        _style = 0;
    }
}

/// <summary>One floor of the tower list: its boss's head and number, and its mark.</summary>
public sealed class ClanTowerBossItem(Widget cell)
{
    private readonly ClanPadViews.ClanTowerBossItem view = new(cell);

    public ClanBossInfo? Info { get; private set; }

    public void Defalut()
    {
        view.Killed.Visible = false;
        view.Lock.Visible = false;
        view.Black.Visible = false;
    }

    public void SetData(ClanBossInfo info)
    {
        Info ??= info;
        Defalut();
        view.Icon.Url = GUIHelper.GetHeadIconUrl(info.bossHead);
        view.Level.Text = GameHelper.GetLanText("ClanTowerPad", "Floor" + info.instance_id);
        var current = GameDataManager.bossData.clanTowerCurFloor;
        if (info.floor < current)
            view.Killed.Visible = true;
        else if (info.floor > current)
            view.Lock.Visible = view.Black.Visible = true;
    }
}
