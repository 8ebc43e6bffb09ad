/*
 * Draws the arena's main page from the shared singlePvpData and sends the player's choices to the
 * server; it keeps no copy of the match data beyond the ladder list in view. Refresh takes a code
 * and redraws the matching parts, while the list renderers fill the cells from that data. OnShow
 * asks for both ladders and draws what is at hand in the meantime. Changing opponents starts a
 * countdown that needs UpdateTab called repeatedly to move and to end. The ladder's row class has
 * no state of its own between rows and is pointed at one panel after another.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The arena's page: the own card, the three offered opponents, the server and friends ladders with likes, and the
/// buttons to change opponents, buy challenges, sweep, and open the log, the rewards and the shop.
/// </summary>
public sealed class SinglePvpComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string Sheet = SinglePvpSystem.PadName;
    /// <summary>
    /// These two are keys into the common constants, not values: the item to buy and the level that
    /// unlocks sweeping are looked up with them.
    /// </summary>
    private const int ShopConstant = 2517;
    private const int SweepLevelConstant = 2671;
    private const int ShopLink = 610;
    private const int PetHelpLink = 1508;
    /// <summary>
    /// Changing and Sweeping are the first argument of SendPlayerPvpInfoMsg. The second argument is
    /// 0 for a change of opponents and the chosen number of fights for a sweep.
    /// </summary>
    private const int Changing = 3;
    private const int Sweeping = 5;

    private SinglePvpPadViews.ArenaView view = null!;
    private SinglePvpPad? mainPad;
    /// <summary>
    /// The length of this array is also the number of cells in the opponents list, so an index
    /// given to RenderOpponent is meant to stay within it. Lengthening the list means adding an
    /// item here.
    /// </summary>
    private readonly ChallengePlayerItem[] _playerItems = [new(), new(), new()];
    /// <summary>
    /// Shared by the ladder rows, so nothing that belongs to one row may be stored in it.
    /// </summary>
    private readonly SinglePvpRankPlayerItem _tempRankPlayerItem = new();
    private int itemId;
    private int freeCount;
    /// <summary>
    /// The ladder in view, set by ShowLadder before the list's count, since RenderRank reads its
    /// rows from here.
    /// </summary>
    private List<ArenaRankItemData> _curRankListData = [];
    /// <summary>
    /// The end of the wait in server seconds, comparable with Now. It has meaning only while
    /// isCounting is true.
    /// </summary>
    private int _endTime;
    /// <summary>
    /// True while the change button shows a countdown; OnClickChangeNext ignores clicks until
    /// UpdateTab clears it.
    /// </summary>
    private bool isCounting;
    private string _changeNext = "";
    private string _noRankDes = "";
    private string _dontChangeInPvp = "";
    private string? _helpTipTitle;
    private string? _helpTipDes;

    private static SinglePvpData Data => GameDataManager.singlePvpData;

    private static PlayerArenaInfoMessage Info => Data.arenaData.PlayerArenaInfo;

    /// <summary>
    /// Server time rather than the device clock, because it is compared with the stored
    /// ChangeNextBackTime.
    /// </summary>
    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent() => view = new SinglePvpPadViews.ArenaView(Self);

    protected override void InitEvent()
    {
        view.ChangeNextBtn.Clicked.Set(OnClickChangeNext);
        view.RewardBtn.Clicked.Set(() => OpenPage(SinglePvpPad.RankRewardPage));
        view.PointRewardBtn.Clicked.Set(() => OpenPage(SinglePvpPad.PointRewardPage));
        view.LogBtn.Clicked.Set(() => OpenPage(SinglePvpPad.LogPage));
        view.AddNumBtn.Clicked.Set(OnClickBuy);
        view.TogServerRank.Clicked.Set(OnClickRankTog);
        view.TogFriendRank.Clicked.Set(OnClickRankTog);
        view.SingleShop.Clicked.Set(() => GameHelper.ExecuteUrlById(ShopLink));
        view.PetzzBtn.Clicked.Set(() => GameHelper.ExecuteUrlById(PetHelpLink));
        view.QuickSweepBtn.Clicked.Set(OnClickSweep);
        view.Ins2.Clicked.Set(OnClickHelp);
        view.RankList.Renderer = RenderRank;
        view.PlayerList.Renderer = RenderOpponent;
    }

    protected override void InitExtra()
    {
        mainPad = GUIManager.Instance.GetActivePad<SinglePvpPad>();
        itemId = LoadConfigManager.GetCommonConstant(SinglePvpData.TicketConstant);
        freeCount = LoadConfigManager.GetCommonConstant(SinglePvpData.FreeChallengesConstant);
        // The visibility set here also serves as the unlock flag: ShowSweepState leaves a hidden
        // button alone.
        view.QuickSweepBtn.Visible =
            PadDataManager.characterInfo.level >= LoadConfigManager.GetCommonConstant(SweepLevelConstant);
    }

    protected override void InitLanguage()
    {
        // The caption goes to the toggle's title and, where the toggle has one, to its separate
        // "titleup" child; a toggle without that child is accepted.
        foreach (
            var (toggle, key) in new[] { (view.TogServerRank, "togServerRank"), (view.TogFriendRank, "togFriendRank") }
        )
        {
            toggle.Title = Text(key);
            toggle.Child("titleup")?.Text = Text(key);
        }
        view.QuickSweepBtn.Title = Text("quickSweepBtn");
        view.Ins2.Title = "";
        (_changeNext, _noRankDes, _dontChangeInPvp) = (
            Text("changeNextBtn"),
            Text("noRankDes"),
            Text("dontChangeInPvp")
        );
        view.ChangeNextBtn.Title = _changeNext;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The pad may not have been found as active during InitExtra, so the lookup is repeated
        // while the field is still null.
        mainPad ??= GUIManager.Instance.GetActivePad<SinglePvpPad>();
        CServicesPvp.SendGetPvpRank(1, 1);
        CServicesPvp.SendGetPvpRank(2, 1);
        // Must come before Refresh, because ShowLadder picks the list by this index: 0 opens the
        // page on the server ladder.
        view.RankType.Index = 0;
        Refresh(0);
        view.RankList.Scroller?.ScrollToStart();
        // Takes up a wait that was started earlier and is still running, so reopening the page
        // does not free the button. The title itself changes at the next UpdateTab.
        if (Data.ChangeNextBackTime > Now)
            (_endTime, isCounting) = (Data.ChangeNextBackTime, true);
    }

    public void Refresh(int code)
    {
        // Code 0 redraws the whole page, 1 the opponents, 2 the ladder with the own card, and 5
        // the dot on the point rewards. Another code falls through to the sweep state alone.
        switch (code)
        {
            case 0:
                ShowOpponents();
                ShowLadder();
                ShowOwnCard();
                ShowPointRewardDot();
                break;
            case 5:
                ShowPointRewardDot();
                break;
            case 1:
                ShowOpponents();
                break;
            case 2:
                ShowLadder();
                ShowOwnCard();
                break;
        }
        ShowSweepState();
    }

    /// <summary>Challenges as the button shows them: past the free ones only the tickets count.</summary>
    public static int ShownChallenges(int free, int used, int tickets) =>
        free - used < 0 ? tickets : free - used + tickets;

    /// <summary>
    /// Counted anew at each read, so a change in the bag shows as soon as a caller redraws.
    /// </summary>
    private int Tickets => ItemHelper.GetItemCount(itemId);

    /// <summary>
    /// Free challenges plus tickets, less those used: 5 free, 2 tickets and 4 used leave 3. The
    /// result can be zero or less, which disables the button in ShowSweepState and brings up the
    /// tip in OnClickSweep.
    /// </summary>
    private int SweepCount => freeCount + Tickets - Info.ArenaCnt;

    /// <summary>
    /// Updates the number and the sweep button together, since both depend on the ticket count.
    /// ShowOwnCard calls it too.
    /// </summary>
    public void RefreshPvpCount()
    {
        view.AddNumBtn.Title = ShownChallenges(freeCount, Info.ArenaCnt, Tickets)
            .ToString(CultureInfo.InvariantCulture);
        ShowSweepState();
    }

    /// <summary>
    /// The count stays the same however many opponents are offered; RenderOpponent hides the cells
    /// left over.
    /// </summary>
    private void ShowOpponents() => view.PlayerList.Count = _playerItems.Length;

    private void RenderOpponent(int index, Widget cell)
    {
        // A place with no opponent offered yet stays empty rather than show a blank card.
        var opponent = Data.arenaData.ArenaList.ElementAtOrDefault(index);
        cell.Visible = opponent is not null;
        if (opponent is null || cell is not Panel card)
            return;
        var item = _playerItems[index];
        item.Init(card);
        item.SetData(opponent, index);
        item.SetName(index.ToString(CultureInfo.InvariantCulture));
    }

    private void ShowOwnCard()
    {
        var me = PadDataManager.characterInfo;
        view.MyCombat.SetVariable("combat", me.combpt);
        view.MyScore.SetVariable("score", Info.ArenaPt);
        RefreshPvpCount();
        // A rank of 0 means unranked and shows _noRankDes, so InitLanguage has to run before this.
        view.MyRank.Text = RankText(Info.ArenaRankIdx, _noRankDes);
        // Names are escaped because the text widgets read markup, as the [img] tags of RankText
        // show; a bracket in a name could otherwise be taken for a tag.
        view.MyName.Text = Markup.Escape(me.name);
        view.MyRankScore.SetVariable("score", Info.ArenaPt);
        view.MyZan.Text = Info.LikeCnt.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The first three show their marks; from 9999 on the rank is "9999+".</summary>
    public static string RankText(int rank, string unranked) =>
        rank switch
        {
            0 => unranked,
            >= 1 and <= 3 => $"[img]{GUIHelper.GetCommonUrl("Rank" + (rank - 1))}[/img]",
            >= 9999 => "9999+",
            _ => rank.ToString(CultureInfo.InvariantCulture),
        };

    /// <summary>
    /// State 2 is the state in which the reward page shows its receive button, so the dot is lit
    /// while at least one reward waits to be collected.
    /// </summary>
    private void ShowPointRewardDot() =>
        view.PointRewardBtnView.Red.Visible = Data.arenaPointRewardDatas.Exists(reward => reward.State == 2);

    private void ShowSweepState()
    {
        if (view.QuickSweepBtn.Visible)
            view.QuickSweepBtn.Enabled = SweepCount > 0;
    }

    private void ShowLadder()
    {
        // Index 1 is the friends ladder; another index gives the server ladder.
        _curRankListData = view.RankType.Index == 1 ? Data.arenaFriendRank : Data.arenaServerRank;
        view.RankList.Count = _curRankListData.Count;
    }

    /// <summary>
    /// Does not set RankType itself: ShowLadder reads the index as it stands, so the toggles have
    /// to move that controller before this runs. The scroll position of the previous ladder is
    /// dropped.
    /// </summary>
    private void OnClickRankTog()
    {
        ShowLadder();
        view.RankList.Scroller?.ScrollToStart();
    }

    private void RenderRank(int index, Widget cell)
    {
        if (_curRankListData.ElementAtOrDefault(index) is not { } row || cell is not Panel panel)
            return;
        _tempRankPlayerItem.Self = panel;
        _tempRankPlayerItem.Show(index, row);
    }

    private void OpenPage(int page)
    {
        mainPad ??= GUIManager.Instance.GetActivePad<SinglePvpPad>();
        mainPad?.SetUiType(0, page);
    }

    private void OnClickChangeNext()
    {
        // Stops a second request while the countdown runs.
        if (isCounting)
            return;
        if (PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_SINGLE_PVP)
        {
            GameHelper.ShowTip_OperationTipsText(_dontChangeInPvp);
            return;
        }

        (_endTime, isCounting) = (Data.SetChangeNextBackTime(), true);
        // The wait is recorded before the request goes out, and UpdateTab then puts the seconds on
        // the button at once instead of at the next tick.
        CServicesPvp.SendPlayerPvpInfoMsg(Changing, 0);
        UpdateTab();
    }

    /// <summary>
    /// Turns the end time into a title: with _endTime 100 and Now 97 the button reads "3s", and at
    /// 100 the normal caption returns and clicks count again.
    /// </summary>
    public void UpdateTab()
    {
        if (!isCounting)
            return;
        var left = _endTime - Now;
        if (left > 0)
            view.ChangeNextBtn.Title = left.ToString(CultureInfo.InvariantCulture) + "s";
        else
        {
            view.ChangeNextBtn.Title = _changeNext;
            isCounting = false;
        }
    }

    private static void OnClickBuy() =>
        GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(ShopConstant), true, true, 1);

    private void OnClickSweep()
    {
        // The checks run from the privilege to the numbers: without the VIP power the player is
        // offered the shopping page, then come the tips for no challenges left and for no attack
        // made yet.
        if (!GameDataManager.VipData.IsHaveVipPower(eVipPower.arenaSweep))
        {
            GameHelper.ShowTip_Dialog_TickBoxNew(
                Text("vipTitle"),
                Text("vipContent"),
                null,
                null,
                VerticalAlignment.Middle,
                () => GameHelper.ExecuteUrl("<a href='openui_ShoppingMallPad_3_1'></a>"),
                null,
                0,
                Text("vipSureTxt"),
                Text("vipCancelTxt"),
                true
            );
            return;
        }

        // Read once, so the check and the dialog work with the same number even if the bag changes
        // between them.
        var count = SweepCount;
        if (count < 1)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noCnt");
            return;
        }
        if (Info.AllAtkCnt < 1)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "noAttck");
            return;
        }

        GameHelper.ShowTip_SetSweepCom(
            "",
            Text("sweepTipCont"),
            Text("sweepInsTxt"),
            count,
            count,
            chosen => CServicesPvp.SendPlayerPvpInfoMsg(Sweeping, chosen),
            null,
            Text("sweepTipSureTxt"),
            ""
        );
    }

    private void OnClickHelp()
    {
        // Looked up at the first click and kept for later ones.
        _helpTipDes ??= Text("helpTipDes");
        _helpTipTitle ??= Text("helpTipTitle");
        GameHelper.ShowTip_HelpTips(view.Ins2, _helpTipDes, _helpTipTitle);
    }

    public void Dispose()
    {
        foreach (var item in _playerItems)
            item.Dispose();
    }
}

/// <summary>One row of a ladder: rank, name, points and the likes with the like button.</summary>
public sealed class SinglePvpRankPlayerItem
{
    /// <summary>
    /// Has to be set before Show, which builds its row view from this panel.
    /// </summary>
    public Panel Self { get; set; } = null!;

    public void Show(int index, ArenaRankItemData row)
    {
        var entry = row.baseData;
        var rows = new SinglePvpPadViews.RankRow(Self);
        // Both outcomes write the address, so a panel used before for an even row loses its stripe
        // on an odd one.
        rows.Bg.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;
        var rank = entry.ArenaRankIdx;
        // The mark follows the entry's own rank, not its position in the list; ranks 1 to 3 use
        // the pictures Rank0 to Rank2.
        var marked = rank is >= 1 and <= 3;
        rows.RankIndexImg.Visible = marked;
        rows.RankIndex.Visible = !marked;
        if (marked)
            rows.RankIndexImg.Url = GUIHelper.GetCommonUrl("Rank" + (rank - 1));
        else
            rows.RankIndex.Text = rank >= 9999 ? "9999+" : rank.ToString(CultureInfo.InvariantCulture);
        rows.PlayerName.Text = Markup.Escape(entry.Name);
        rows.Score.SetVariable("score", entry.Pt);
        rows.ZanBtn.Title = entry.LikeCnt.ToString(CultureInfo.InvariantCulture);
        // The player's id travels on the button, because the click handler is static and the row
        // item has moved on to other rows by then.
        rows.ZanBtn.Data = entry.ID;
        rows.ZanBtnView.ZanType.Index = row.isZan ? 1 : 0;
        rows.ZanBtn.Clicked.Set(OnClickZan);
    }

    /// <summary>Sent whether or not the row is liked already: the server decides.</summary>
    private static void OnClickZan(UiEvent click)
    {
        if (click.Sender.Data is int id)
            CServicesPvp.SendPvpPtAwd(2, id);
    }
}
