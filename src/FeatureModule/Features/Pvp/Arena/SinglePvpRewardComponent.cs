/*
 * Serves two pages with one component: the rank rewards with the player's statistics and the time
 * to the settlement, and the point rewards. The window calls OnShow and then SetRankType to choose
 * the page. Refresh copies the current figures into the view, while the reward lists are drawn by
 * renderers that point one shared row item at each panel. The settlement time is parsed from a
 * constant, turned into server seconds when the page is shown, and counted down by OnUpdate.
 * Clicks find their item or reward id in the widget's Data.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The arena's statistics with the daily rank rewards and the time left to the settlement (rank page), or the point
/// rewards with their receive buttons (point page).
/// </summary>
public sealed class SinglePvpRewardComponent(Panel self, SinglePvpPad pad) : UIComponentBase(self, pad)
{
    private const string Sheet = SinglePvpSystem.PadName;
    /// <summary>
    /// Used for the list of ranges and for the player's own reward alike, so both come from the
    /// same set of rewards.
    /// </summary>
    private const int RankRewardType = 2;
    private const int SettlementConstant = 199;

    private SinglePvpPadViews.RewardPage view = null!;
    private readonly SinglePvpPad mainPad = pad;
    private readonly GUIBagItem _tempItem = new();
    private readonly SinglePvpRankRewardItem _tempRewardItem = new();
    private readonly SinglePvpPointRewardItem _tempPointRewardItem = new();
    private List<Config_arena_pt> _arenaPtCofs = [];
    private List<ArenaPointRewardData> _arenaPointPtCofs = [];
    /// <summary>
    /// Stays null when the constant cannot be read as two numbers; SetSettlementTime then starts no
    /// countdown.
    /// </summary>
    private (int Hour, int Minute)? pvpRewardEndTime;
    private string _todayEndDes = "";
    /// <summary>
    /// The player's own rewards as unparsed tuples, one for each cell of MyRewardItems.
    /// </summary>
    private List<string> _curRewards = [];
    private string remainingTime = "";
    /// <summary>
    /// Server seconds of today's settlement, in the same unit as Now.
    /// </summary>
    private int _endTime;
    private bool isCounting;

    private static SinglePvpData Data => GameDataManager.singlePvpData;

    private static PlayerArenaInfoMessage Info => Data.arenaData.PlayerArenaInfo;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent() => view = new SinglePvpPadViews.RewardPage(Self);

    protected override void InitEvent()
    {
        // Both lists are fetched before the counts are set, because the renderers look their rows
        // up in these fields.
        _arenaPtCofs = Data.GetArenaPtCofByType(RankRewardType);
        _arenaPointPtCofs = Data.arenaPointRewardDatas;
        view.CloseBtn.Clicked.Set(() => mainPad.SetUiType(0, SinglePvpPad.TabsPage));
        view.RewardList.Renderer = RenderRankReward;
        view.RewardList.Count = _arenaPtCofs.Count;
        view.PointRewardList.Renderer = RenderPointReward;
        view.PointRewardList.Count = _arenaPointPtCofs.Count;
        view.MyRewardItems.Renderer = (index, cell) => ShowItem(cell, _curRewards.ElementAtOrDefault(index));
    }

    protected override void InitLanguage()
    {
        _todayEndDes = Text("todayEndDes");
        var parts = LoadConfigManager.GetCommonConstantExt(SettlementConstant).Split(',');
        // A constant such as "21,30" gives hour 21 and minute 30. Parts after the second are
        // ignored, and a part that is not a number leaves the time unset.
        if (parts.Length >= 2 && int.TryParse(parts[0], out var hour) && int.TryParse(parts[1], out var minute))
            pvpRewardEndTime = (hour, minute);
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
        // Worked out again at each showing, so it follows the server's current date.
        SetSettlementTime();
        view.RewardList.Scroller?.ScrollToStart();
    }

    public void SetRankType(int page)
    {
        view.RankType.Index = page;
        // The page number is part of the text key: page 0 reads "PointTitle0" and page 1
        // "PointTitle1".
        view.Title.Text = Text("PointTitle" + page.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A rate in whole percent, truncated; none attempted reads 0%. Worked out in whole numbers: in floating point 53
    /// wins of 100 came to 52.99999 and read 52%.
    /// </summary>
    public static string Odds(int won, int all) =>
        all < 1 ? "0%" : (won * 100L / all).ToString(CultureInfo.InvariantCulture) + "%";

    public override void Refresh()
    {
        view.ScoreNum.Text = Info.ArenaPt.ToString(CultureInfo.InvariantCulture);
        view.PkData.SetVariable("allCount", Info.AllAtkCnt);
        // The first argument is the number won and the second the number fought: 1 of 3 is 100 / 3
        // in whole numbers, shown as 33%.
        view.PkData.SetVariable("atkOdds", Odds(Info.AtkCnt, Info.AllAtkCnt));
        view.PkData.SetVariable("defOdds", Odds(Info.DefCnt, Info.AllDefCnt));
        view.PkData.SetVariable("rankNum", Info.ArenaMaxIdx);
        view.PkData.SetVariable("maxScore", Info.ArenaPtMax);
        var rank = Info.ArenaRankIdx;
        // Here 9999 is still written as a number, and 10000 is the first rank shown as "9999+".
        view.MyRank.SetVariable("rank", rank >= 10000 ? "9999+" : rank.ToString(CultureInfo.InvariantCulture));
        if (Data.GetCurnRewardByRank(rank, RankRewardType) is { Length: > 0 } reward)
        {
            // Rewards are separated by semicolons, and the fields within one by commas; the commas
            // are split later, in ShowItem. Empty pieces are dropped, so a trailing semicolon adds
            // no cell.
            _curRewards = [.. reward.Split(';', StringSplitOptions.RemoveEmptyEntries)];
            view.MyRewardItems.Count = _curRewards.Count;
        }
        // Index 1 is the state with rewards, 0 the notice that there are none.
        view.NoReward.Index = _curRewards.Count >= 1 ? 1 : 0;
        view.PointRewardList.Count = _arenaPointPtCofs.Count;
    }

    private void SetSettlementTime()
    {
        if (pvpRewardEndTime is not var (hour, minute))
            return;
        // Midnight of the server's date plus the parsed hour and minute gives the moment of
        // settlement.
        var today = APP.Instance.timer.GetServerTime().Date;
        _endTime = (int)TimerManager.ConvertDateTimeInt(today.AddHours(hour).AddMinutes(minute));
        if (_endTime < 1)
        {
            view.HelpDes.SetVariable("endtime", _todayEndDes);
            return;
        }
        isCounting = true;
        // Writes the time at once, so the text is not left blank or old until the first OnUpdate.
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        remainingTime = (_endTime - Now).TimeFormat();
        view.HelpDes.SetVariable("endtime", remainingTime);
    }

    /// <summary>
    /// Driven by SinglePvpPad.UpdateLF while the rank page is open. When the time is reached it
    /// writes the closing text once and stops counting, so later ticks return at the first check.
    /// </summary>
    public override void OnUpdate()
    {
        if (!isCounting)
            return;
        if (Now < _endTime)
            ShowTimeLeft();
        else
        {
            view.HelpDes.SetVariable("endtime", _todayEndDes);
            isCounting = false;
        }
    }

    private void RenderRankReward(int index, Widget cell)
    {
        if (_arenaPtCofs.ElementAtOrDefault(index) is not { } row || cell is not Panel panel)
            return;
        _tempRewardItem.Self = panel;
        // ShowItem has two overloads; the parameter type Action<Widget, BagItem> selects the one
        // that takes a parsed item.
        _tempRewardItem.Show(
            index,
            row,
            GameHelper.GetLanText(Sheet, "singlePvpRank_" + row.PT_ID.ToString(CultureInfo.InvariantCulture)),
            ShowItem
        );
    }

    private void ShowItem(Widget cell, string? tuple)
    {
        // A missing tuple or one that yields no item leaves the cell as it is.
        if (tuple is null || ItemParsing.GetBagItem(tuple.Split(',')) is not { } bagItem)
            return;
        ShowItem(cell, bagItem);
    }

    internal void ShowItem(Widget cell, BagItem bagItem)
    {
        _tempItem.Init(cell);
        _tempItem.SetValue(bagItem);
        // The shared _tempItem has moved on by the time of a click, so the item is kept on the
        // cell, where OnClickItem reads it.
        cell.Data = bagItem;
        cell.Clicked.Set(OnClickItem);
    }

    private static void OnClickItem(UiEvent click) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, click.Sender.Data as BagItem, click.Sender);

    private void RenderPointReward(int index, Widget cell)
    {
        if (_arenaPointPtCofs.ElementAtOrDefault(index) is not { } reward || cell is not Panel panel)
            return;
        _tempPointRewardItem.Self = panel;
        _tempPointRewardItem.Show(index, reward, ShowItem);
        // Comes after Self is assigned, since GetRewardBtn belongs to the row view built there.
        _tempPointRewardItem.GetRewardBtn.Clicked.Set(OnClickReceive);
    }

    private static void OnClickReceive(UiEvent click)
    {
        // The same message as the ladder's like button, told apart by its first argument: 3 here,
        // 2 there.
        if (click.Sender.Data is int id)
            CServicesPvp.SendPvpPtAwd(3, id);
    }
}

/// <summary>One range of places with its reward, re-bound to each row as it is drawn.</summary>
public sealed class SinglePvpRankRewardItem
{
    private SinglePvpPadViews.RankRewardRow view = null!;
    private string[] tuples = [];

    /// <summary>
    /// Assigning a panel builds the row view that Show writes to, so it has to come first.
    /// </summary>
    public Panel Self
    {
        get => view.Root;
        set => view = new SinglePvpPadViews.RankRewardRow(value);
    }

    /// <summary>The first three ranges carry their marks, the others a common one; stripes on even rows.</summary>
    public void Show(int index, Config_arena_pt row, string description, Action<Widget, BagItem> showItem)
    {
        view.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;
        // Index 0 to 2 give picture numbers 1 to 3; from index 3 on the minimum holds the number
        // at 4.
        var mark = GUIHelper.GetSinglePvpPadUrl(
            "排行奖励" + Math.Min(index + 1, 4).ToString(CultureInfo.InvariantCulture)
        );
        view.RankIndex.Text = $"[img]{mark}[/img]";
        view.RankDes.Text = description;
        if (row.REWARD_INFO.Length == 0)
            return;
        tuples = row.REWARD_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries);
        // The renderer keeps this local array, not the field: the item is shared, so the field is
        // overwritten by the next row, and a cell drawn later would show that row's rewards.
        var shown = tuples;
        view.Bagitems.Renderer = (i, cell) =>
        {
            if (shown.ElementAtOrDefault(i) is { } tuple && ItemParsing.GetBagItem(tuple.Split(',')) is { } item)
                showItem(cell, item);
        };
        view.Bagitems.Count = tuples.Length;
    }
}

/// <summary>One point reward with its state: the receive button, or the mark of not reached or taken.</summary>
public sealed class SinglePvpPointRewardItem
{
    private SinglePvpPadViews.PointRewardRow view = null!;

    /// <summary>
    /// As with the rank row, this must be assigned before Show or GetRewardBtn is used.
    /// </summary>
    public Panel Self
    {
        get => view.Root;
        set => view = new SinglePvpPadViews.PointRewardRow(value);
    }

    public Button GetRewardBtn => view.GetRewardBtn;

    public void Show(int index, ArenaPointRewardData reward, Action<Widget, BagItem> showItem)
    {
        view.Bg.Visible = index % 2 == 0;
        // OnClickReceive reads the reward's id from here and sends it to the server.
        view.GetRewardBtn.Data = reward.Id;
        view.GetRewardBtn.Title = GameHelper.GetLanText("common", "get");
        // The points a reward needs, with their unit, as the season windows write theirs.
        view.RankDes.Text = PvpVsPad.PointsText(reward.NeedPoint);
        // Captures this call's reward, so the cells stay tied to their own row although the item
        // is reused.
        view.RewardList.Renderer = (i, cell) =>
        {
            if (reward.Reward.ElementAtOrDefault(i) is { } entry && ItemParsing.GetBagItemByList(entry) is { } item)
                showItem(cell, item);
        };
        view.RewardList.Count = reward.Reward.Count;
        // Button and state picture exclude each other, and both are written each time because the
        // panel may have shown a reward in another state.
        view.GetRewardBtn.Visible = reward.State == 2;
        view.StateLoader.Visible = reward.State != 2;
        if (reward.State != 2)
            view.StateLoader.Url = GUIHelper.GetCommonUrl(reward.State == 1 ? "未达成" : "已达成2");
    }
}
