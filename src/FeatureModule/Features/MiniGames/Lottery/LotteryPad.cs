/*
 * Runs the lottery window: it draws the board and costs from the shared Store, passes draw presses
 * on and plays the spin. Awake builds the wheel, board and two sub-pages once, and OnShow then
 * requests fresh data and draws what the Store already holds. A press goes out as an event with
 * the count kept in Cnt; the play event comes back to PlayLotteryAni, which hands the wheel both
 * the send and the finish step. The event classes at the end pass their calls to the showing pad
 * and do nothing when there is none.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The back-stage lottery: a board of twenty-two prizes round the window, a frame that runs round it during a draw and
/// stops on each prize won, one (or the free), ten and fifty draws, the count rewards, the skip toggle, the time left,
/// and the ranking and exchange pages. It keeps no lottery state; the back-stage system checks and sends the draws.
/// </summary>
public sealed class LotteryPad : GUIPadBase
{
    public const string Sheet = "Lottery";
    private const string SkipKey = "skipLotteryAnimi";
    private const int FreeDrawMenu = 13816;
    private const int ExchangeMenu = 13817;
    private const int CostDiamonds = 1;
    private const int CostBoundDiamonds = 2;
    private const int CostItem = 3;
    /// <summary>
    /// The wheel is given this number of positions, so it has to match the cells that BindObject
    /// gathers from the four lists.
    /// </summary>
    private const int _maxItemCnt = 22;

    private LotteryPadView view = null!;
    /// <summary>
    /// Keyed by position round the board, from 0 with no gaps, which lets MoveToPos use Count as
    /// its upper bound.
    /// </summary>
    private readonly Dictionary<int, GUIBagItem> _awds = [];
    /// <summary>
    /// Worked out again on each update by SetActEndTime and read by OnClickDraw, so draws stop once
    /// the time is up.
    /// </summary>
    private bool _actOpened;
    private readonly LotteryCntReward _cntReward = new();
    private LotteryWheel _wheel = null!;
    private LotterRankPage _rankPage = null!;
    private LotteryExchangePage _exchangePage = null!;
    public int Cnt;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new LotteryPadView(Content);
        // The wheel owns the timing and calls back into the pad: MoveToPos places the frame,
        // SetBtnTouch locks the buttons, and the three hooks below show and hide the frame and its
        // effect.
        _wheel = new LotteryWheel(_maxItemCnt, MoveToPos, SetBtnTouch)
        {
            SpinStarted = () =>
            {
                view.SelectEff.Visible = false;
                view.Select.Visible = true;
            },
            Hit = HitEffect,
            SpinEnded = () => view.Select.Visible = false,
        };
        BindObject();
        BindLanguage();
        BindEvent();
    }

    private void BindObject()
    {
        // The last two lists are reversed so that positions run on round the window instead of
        // jumping back. If the first two lists held 11 cells, position 11 would be the last child
        // of List2.
        List<Widget> board =
        [
            .. view.List0.Children,
            .. view.List1.Children,
            .. view.List2.Children.Reverse(),
            .. view.List3.Children.Reverse(),
        ];
        for (var i = 0; i < board.Count; i++)
        {
            board[i].Name = $"{i}";
            _awds[i] = new GUIBagItem(board[i]);
        }
        view.RightList.Renderer = CntRewardRenderer;
        _rankPage = new LotterRankPage(view.RankPage, this);
        _rankPage.Init();
        // Each page is initialised and then closed, so the pad opens on the board alone.
        _rankPage.OnClickClose();
        _exchangePage = new LotteryExchangePage(view.ExchangePage, this);
        _exchangePage.Init();
        _exchangePage.OnClickClose();
    }

    private void BindLanguage()
    {
        view.ExchangeBtn.Title = Text("Exchange");
        view.RankBtn.Title = Text("RankBtn");
        view.AniBtn.Title = Text("CloseAni");
        view.RightTitle.Text = Text("RightTitle");
    }

    private void BindEvent()
    {
        view.CloseBtn.Clicked.Set(Close);
        view.OneBtn.Clicked.Set(e => OnClickDraw(1, e));
        view.TenBtn.Clicked.Set(e => OnClickDraw(10, e));
        view.FiftyBtn.Clicked.Set(e => OnClickDraw(50, e));
        view.ExchangeBtn.Clicked.Set(() => _exchangePage.SetInfo());
        view.RankBtn.Clicked.Set(() => _rankPage.OpenRank());
        view.QuestionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("HelpTip"), ""));
        view.AniBtn.Clicked.Set(OnChangeCloseAni);
        view.Icon.Clicked.Set(OnClickIcon);
    }

    public override void OnShow()
    {
        base.OnShow();
        Init();
        BindAllRed();
        SetAllServiceRed();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshItem);
    }

    public override void OnHide()
    {
        base.OnHide();
        // RefreshItem belongs to this pad, so it is taken off on hiding; otherwise a later quick
        // buy would redraw a hidden window.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        SetActEndTime();
    }

    private void Init()
    {
        // This only asks for new data. The lines below draw what the Store holds now, and Refresh
        // draws again when its event comes.
        CServicesBackStageApp.SendGetLuckDrawInfoMsg(3, 0, Store.LotteryAppId);
        SetAwdItems();
        SetCntAwdItems();
        SetMyLotteryCnt();
        SetSkipAni();
        _wheel.CurIndex = 0;
        SetActEndTime();
        SetCost();
        // SetBtnLab must follow SetCost, which writes a price on the one-draw button; the other
        // way round, the free label would be overwritten.
        SetBtnLab();
        view.Select.Visible = false;
        view.SelectEff.Visible = false;
    }

    public void Refresh()
    {
        RefreshCntAwdItems();
        SetMyLotteryCnt();
        SetCost();
        SetBtnLab();
    }

    private void RefreshItem()
    {
        if (_exchangePage.IsShow())
            _exchangePage.SetExchangeInfo();
        SetCost();
    }

    private void BindAllRed()
    {
        // OnShow calls this on each showing, so an existing bind table means the red marks are
        // already bound.
        if (HelpCompoent?.RedBindDic is not null)
            return;
        BindRed(FreeDrawMenu, view.OneBtnView.Red);
        BindRed(ExchangeMenu, view.ExchangeBtnView.Red);
    }

    private void SetAwdItems()
    {
        var positions = Store.GetLotteryPos();
        foreach (var (position, item) in Store.GetLotteryAwdData)
        {
            if (!_awds.TryGetValue(position, out var cell))
                continue;
            cell.SetBagItemValue(item);
            // The effect is lit only on positions that GetLotteryPos contains, and put out on the
            // others, so marks from an earlier board do not stay.
            cell.Self.Child("eff")?.Visible = positions.ContainsKey(position);
        }
    }

    private void SetCost()
    {
        // The meaning of value depends on kind: for an item it is the item's id, for either kind
        // of diamond it is the price of one draw.
        Store.GetLotteryCost(out var kind, out var value);
        switch (kind)
        {
            case CostItem:
                if (!LoadConfigManager.ItemContainer.dict.TryGetValue(value, out var row))
                    return;
                var icon = GUIHelper.GetAllIconUrl(row.ICON);
                view.Icon.Icon = icon;
                view.Cost.Text = $"{ItemHelper.GetItemCount(value)}";
                // A draw costs one item, so the buttons show the draw counts themselves, while
                // Cost shows how many are held.
                SetButtons(icon, "1", "10", "50");
                break;
            case CostDiamonds or CostBoundDiamonds:
                var picture = GUIHelper.GetCommonUrl(kind == CostDiamonds ? "crystal" : "crystal_lock");
                view.Icon.Icon = picture;
                view.Cost.Text = $"{BackStageAppSystem.DrawFunds(kind)}";
                // The price grows in step with the draws: a value of 20 gives 20, 200 and 1000.
                SetButtons(picture, $"{value}", $"{value * 10}", $"{value * 50}");
                break;
            default:
                view.Icon.Icon = "";
                view.Cost.Text = "";
                break;
        }
    }

    private void SetButtons(string icon, string one, string ten, string fifty)
    {
        view.OneBtnView.Title.Text = string.Format(Text("LotteryOne"), icon, one);
        view.TenBtnView.Title.Text = string.Format(Text("LotteryTen"), icon, ten);
        view.FiftyBtnView.Title.Text = string.Format(Text("LotteryTen"), icon, fifty);
    }

    private void SetMyLotteryCnt() => view.LotteryCnt.Text = string.Format(Text("LotteryCnt"), Store.LotteryCnt);

    private void SetSkipAni()
    {
        // The saved choice is copied to the Store and the button, so all three agree whenever the
        // pad opens.
        Store.SkipAni = Preferences.GetInt(SkipKey) != 0;
        view.AniBtn.Selected = Store.SkipAni;
    }

    private void OnChangeCloseAni()
    {
        Store.SkipAni = view.AniBtn.Selected;
        Preferences.SetInt(SkipKey, Store.SkipAni ? 1 : 0);
    }

    private void SetActEndTime()
    {
        var end = Store.GetLotteryActEndTime();
        var now = APP.Instance.timer.GetServerSeconds();
        // The end second still counts as open: with end equal to now, the timer shows zero seconds
        // and a draw is let through.
        _actOpened = end >= now;
        view.Timer.Text = _actOpened
            ? string.Format(GameHelper.GetLanText("LuckyEgg", "ActTime"), GameHelper.FormatTotalSeconds(end - now))
            : GameHelper.GetLanText("RichmanTip", "ActiveEnd");
    }

    private void SetBtnLab()
    {
        // A value below 1 means the free draw is ready, and only then is the title replaced.
        if (Store.FreeLotteryTm < 1)
            view.OneBtnView.Title.Text = Text("LotteryFree");
    }

    private void OnClickIcon()
    {
        Store.GetLotteryCost(out var kind, out var value);
        if (kind == CostItem && LoadConfigManager.ItemContainer.dict.ContainsKey(value))
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, BagItem.Of(value), view.Icon, true);
    }

    private void SetCntAwdItems()
    {
        RefreshCntAwdItems();
        // Only opening the pad scrolls to the top; Refresh calls RefreshCntAwdItems directly, so
        // the player keeps their place.
        view.RightList.ScrollToIndex(0, false, true);
    }

    private void RefreshCntAwdItems()
    {
        // Sorting comes before the count is set, because CntRewardRenderer looks rewards up by
        // index in the sorted data.
        Store.SortLottyCntAwdData();
        view.RightList.Count = Store.GetLotteryCntAwdData.Count;
    }

    private void CntRewardRenderer(int index, Widget row)
    {
        if (Store.GetLotteryCntAwdData.ElementAtOrDefault(index) is not (var count, { } item))
            return;
        _cntReward.BindCom((Panel)row);
        _cntReward.SetItem(item, count);
    }

    private void OnClickDraw(int count, UiEvent e)
    {
        if (!_actOpened)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "ActIsEnd");
            return;
        }
        // Stored before the event is raised, since PlayLotteryAni reads it and may run in answer
        // to that event. The wheel's state goes along so that the receiver can take a running spin
        // into account.
        Cnt = count;
        MainGame.EventSystem.Run(
            EventNames.LotterySystem_DoLottery,
            _wheel.Spinning,
            view.AniBtn.Selected,
            Cnt,
            e.Sender
        );
    }

    /// <summary>
    /// Spins for a free draw (1), one paid draw (2) or several (3); the draw goes out halfway. Its lottery and its count
    /// are the ones confirmed as the spin starts: the fifty button stays pressable during a spin, and a press refused
    /// then must not change how many draws the spin buys.
    /// </summary>
    public void PlayLotteryAni(int type)
    {
        var appId = Store.LotteryAppId;
        var count = Cnt;
        // The request is built here but not sent; the wheel calls it. An unknown type gives null,
        // and then no spin starts.
        Action? send = type switch
        {
            1 => () => CServicesBackStageApp.SendDoLuckDraw(6, 0, 0, appId, false),
            2 => () => CServicesBackStageApp.SendDoLuckDraw(1, 0, 0, appId, false),
            3 => () => CServicesBackStageApp.SendDoLuckDraw(2, count, 0, appId, false),
            _ => null,
        };
        if (send is null)
            return;
        _wheel.Spin(type == 3 ? 2 : Dice.Range(4, 8), Store.PurposeList, send, LotteryFinish);
    }

    private IEnumerator<object?> HitEffect()
    {
        // The effect is placed from the frame's position, so MoveToPos must have put the frame on
        // the prize first.
        view.SelectEff.Position = view.Select.Position - new Vector2(5, 5);
        view.SelectEff.Visible = true;
        yield return Wait.Seconds(0.8f);
        view.SelectEff.Visible = false;
    }

    private void MoveToPos(int position)
    {
        if (position < 0 || position >= _awds.Count)
            return;
        var cell = _awds[position].Self;
        var host = view.Select.Parent!;
        // Cell and frame have different parents, so the cell's corner goes to stage coordinates
        // and back into the frame's parent. The frame then sits 10 units up and left: a cell at
        // (200, 80) there puts it at (190, 70), and the hit effect at (185, 65).
        view.Select.Position = host.StageToLocal(cell.LocalToStage(Vector2.Zero)) - new Vector2(10, 10);
    }

    private void SetBtnTouch(bool flag)
    {
        view.OneBtn.Touchable = flag;
        view.TenBtn.Touchable = flag;
        view.CloseBtn.Touchable = flag;
        view.ExchangeBtn.Touchable = flag;
        view.AniBtn.Touchable = flag;
        view.RankBtn.Touchable = flag;
    }

    /// <summary>
    /// Reached in two ways, at the end of a spin and through the LotteryPad_LotteryFinish event. It
    /// hides the frame and effect itself, so it does not matter whether a spin came before.
    /// </summary>
    public void LotteryFinish()
    {
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, Store.CurLotteryItems, 1);
        SetMyLotteryCnt();
        view.Select.Visible = false;
        view.SelectEff.Visible = false;
        RefreshCntAwdItems();
        SetBtnLab();
    }

    public void ShowMissBagItem(BagItem? item, object? button)
    {
        // A null item opens no tips.
        if (item is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, button, true);
    }

    public void RefreshExchange(LuckDrawExchangeMsg exchange) => _exchangePage.RefreshExchange(exchange);
}

[Event(EventNames.LotteryPad_LotteryFinish)]
public sealed class LotteryPad_LotteryFinish : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<LotteryPad>()?.LotteryFinish();
}

[Event(EventNames.LotteryPad_LotteryRefresh)]
public sealed class LotteryPad_LotteryRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<LotteryPad>()?.Refresh();
}

/// <summary>
/// The int is the kind of draw that PlayLotteryAni switches on, from 1 to 3, not the number of
/// draws, which comes from Cnt.
/// </summary>
[Event(EventNames.LotteryPad_PlayLotteryAni)]
public sealed class LotteryPad_PlayLotteryAni : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetShowingPad<LotteryPad>()?.PlayLotteryAni(type);
}

[Event(EventNames.LotteryPad_RefreshExchange)]
public sealed class LotteryPad_RefreshExchange : AEvent<LuckDrawExchangeMsg>
{
    public override void Run(LuckDrawExchangeMsg exchange) =>
        GUIManager.Instance.GetShowingPad<LotteryPad>()?.RefreshExchange(exchange);
}

[Event(EventNames.LotteryPad_ShowMissBagItem)]
public sealed class LotteryPad_ShowMissBagItem : AEvent<BagItem, object?>
{
    public override void Run(BagItem item, object? button) =>
        GUIManager.Instance.GetShowingPad<LotteryPad>()?.ShowMissBagItem(item, button);
}
