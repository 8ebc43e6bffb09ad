/*
 * Runs the server egg pad from HotFixBackStageAppData: Awake binds the widgets once, OnShow fills
 * them, and Refresh re-reads only what a draw or purchase changes. A draw click does no more than
 * raise LotterySystem_DoLotteryTwo; the send comes back later as an Action through the
 * ServerEggPad_PlayAnimation event and waits in _action until both animations end. SetCost and
 * SetActEndTime also set the fields that the click handlers test, so they must run before a click
 * can be judged. ServerEggAwd draws one row of the draw-count rewards, and the event classes at
 * the end forward to the pad only while it is showing.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The server eggs, the back-stage's second lottery: twelve eggs with the prizes they may hold, draws of one, ten and
/// fifty, what the player holds of the price, the draws made and their rewards, the featured rewards' models, the
/// time left and the exchange shop. A confirmed draw plays the buttons' and the eggs' animations, then goes out.
/// </summary>
public sealed class ServerEggPad : GUIPadBase
{
    public const string Sheet = "ServerEggPad";
    /// <summary>
    /// The egg widgets are children named n1 to n12, so this count must match the layout.
    /// </summary>
    private const int Eggs = 12;
    /// <summary>
    /// These three numbers are the kinds of price that GetLotteryCost2 hands out; SetCost leaves
    /// the price display alone for another kind.
    /// </summary>
    private const int CostDiamonds = 1;
    private const int CostBoundDiamonds = 2;
    private const int CostItem = 3;
    private const int ExchangeMenu = 13824;

    private ServerEggPadView view = null!;
    /// <summary>
    /// Keyed 1 to 12, the same positions that key LottyAwdData2, so a prize finds its egg directly.
    /// </summary>
    private readonly Dictionary<int, ServerEggPadViews.ServerEgg> _middleIcon = [];
    private readonly List<ServerEggAwd> _awds = [];
    /// <summary>
    /// Recomputed by SetActEndTime on show and on each UpdateLF; OnClickLottery trusts it instead
    /// of asking for the time again.
    /// </summary>
    private bool _actOpened;
    /// <summary>
    /// Null unless the price is an item with a config row; OnClickGetItem opens no item tip while
    /// it is null.
    /// </summary>
    private BagItem? _costItemBgi;
    public BagItem? ShowExchangeItem { get; private set; }
    /// <summary>
    /// Keyed by the reward's number, which also names its title text. _showRewardIndex is a place
    /// in the enumeration, not one of these keys.
    /// </summary>
    private readonly Dictionary<int, string> _modelIdStr = [];
    private string _modelShowStr = "";
    private int _showRewardIndex;
    private UIModelComponent _rightModel = null!;
    /// <summary>
    /// The send of a draw that waits for the animations; null when none is waiting.
    /// </summary>
    private Action? _action;
    private ServerEggExchangePage _exchangePage = null!;

    private static HotFixBackStageAppData Store => HotFixGameData.HotFixBackStageAppData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        BindObject();
        BindLanguage();
        BindEvent();
    }

    /// <summary>
    /// The exchange page needs Init before it can be used, and is then closed so that the pad first
    /// opens without it.
    /// </summary>
    private void BindObject()
    {
        view = new ServerEggPadView(Content);
        for (var n = 1; n <= Eggs; n++)
            _middleIcon[n] = new ServerEggPadViews.ServerEgg(view.PlayEgg.Child($"n{n}")!);
        _rightModel = new UIModelComponent((Panel)view.Model.Parent!);
        _exchangePage = new ServerEggExchangePage(view.ExchangePage, this);
        _exchangePage.Init();
        _exchangePage.OnClickClose();
    }

    private void BindLanguage()
    {
        view.Title1.Text = Text("Cnt");
        view.Title2.Text = Text("Awd");
        view.ExchangeBtn.Title = Text("ExchangeShop");
        foreach (var (button, count) in Buttons())
            button.Title.Text = $"{count}{Text(count == 1 ? "LotteryOne" : "Lottery")}";
    }

    /// <summary>
    /// The one place that pairs a button with its number of draws; titles, clicks and prices all go
    /// through it, so they cannot disagree.
    /// </summary>
    private IEnumerable<(ServerEggPadViews.EggDrawButton Button, int Count)> Buttons() =>
        [(view.OneView, 1), (view.TenView, 10), (view.FiftyView, 50)];

    private void BindEvent()
    {
        view.CloseBtn.Clicked.Set(Close);
        view.QuestionBtn.Clicked.Set(() => GameHelper.ShowTip_HelpTips(view.QuestionBtn, Text("LotteryHelpTip"), ""));
        foreach (var (button, count) in Buttons())
            button.Root.Clicked.Set(e => OnClickLottery(count, e));
        foreach (var (number, egg) in _middleIcon)
            egg.Root.Clicked.Set(() => OnClickMiddleIcon(egg));
        view.ExchangeBtn.Clicked.Set(OnClickOpenExchange);
        // The arrows wrap around: with three models, back from index 0 goes to 2 and forward from
        // 2 goes to 0. With no models the index handed over is -1 or 0, and ShowReward finds
        // nothing there and returns.
        view.LastBtn.Clicked.Set(() =>
            ShowReward(_showRewardIndex == 0 ? _modelIdStr.Count - 1 : _showRewardIndex - 1)
        );
        view.NextBtn.Clicked.Set(() =>
            ShowReward(_showRewardIndex >= _modelIdStr.Count - 1 ? 0 : _showRewardIndex + 1)
        );
        view.ExchangeIcon.Clicked.Set(() =>
        {
            if (ShowExchangeItem is not null)
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowTipsSource,
                    ShowExchangeItem,
                    view.ExchangeIcon,
                    true
                );
        });
        view.ItemView.AddBtn.Clicked.Set(OnClickGetItem);
    }

    /// <summary>
    /// Refills everything, since the store may have changed while the pad was hidden. The quick-buy
    /// callback lets a purchase update the rows and the amount held without reopening the pad.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        SetAwdItems();
        SetCntAwdItems();
        SetMyLotteryCnt();
        SetActEndTime();
        SetCost();
        SetRewardModel();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(Refresh);
        BindAllRed();
        base.SetAllServiceRed();
    }

    /// <summary>
    /// Gives up the models and the bag callback, so that a later purchase no longer calls Refresh
    /// on a hidden pad.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        _rightModel.Dispose();
        _exchangePage.DisposeModel();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
    }

    public override void Update()
    {
        base.Update();
        _rightModel.Update();
        _exchangePage.UpdateModel();
    }

    /// <summary>
    /// Keeps the time left moving and flips _actOpened when the end passes while the pad is open.
    /// </summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        SetActEndTime();
    }

    /// <summary>
    /// Updates the states of the existing rows, the counters and the price, but neither rebuilds
    /// the reward list nor scrolls it, so the player's place in it is kept.
    /// </summary>
    public void Refresh()
    {
        foreach (var row in _awds)
            row.RefreshState();
        SetMyLotteryCnt();
        SetCost();
    }

    public void RefreshExchange()
    {
        _exchangePage.RefreshExchange();
        Refresh();
    }

    /// <summary>
    /// Binds only while no binding dictionary exists, so that showing the pad again does not bind
    /// the same dot twice.
    /// </summary>
    private void BindAllRed()
    {
        if (HelpCompoent?.RedBindDic is null)
            BindRed(ExchangeMenu, view.ExchangeBtnView.Red);
    }

    /// <summary>
    /// Puts each stored prize on the egg of its position. A position without an egg, or an item
    /// without a config row, is skipped and that egg stays as it was.
    /// </summary>
    private void SetAwdItems()
    {
        foreach (var (position, item) in Store.LottyAwdData2)
        {
            if (!_middleIcon.TryGetValue(position, out var egg) || item.ItemConfig is not { } row)
                continue;
            // OnClickMiddleIcon reads the prize back from here, so an egg that never got one
            // ignores clicks.
            egg.Root.Data = item;
            egg.Icon.Url = GUIHelper.GetAllIconUrl(row.ICON);
            // Backgrounds are picked by quality 2 to 7; a quality outside that range, such as 1,
            // gets a drawn one instead, so its background can differ from one show to the next.
            var quality = row.QUALITY is >= 2 and <= 7 ? row.QUALITY : Dice.Range(2, 8);
            egg.Bg.Url = GUIHelper.GetPackageUrl(Sheet, $"qual{quality}");
        }
    }

    private static void OnClickMiddleIcon(ServerEggPadViews.ServerEgg egg)
    {
        if (egg.Root.Data is BagItem item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, egg.Root, true);
    }

    /// <summary>
    /// Cells are added when short and hidden when left over, never removed: five cells and three
    /// rewards leave two hidden. _awds is rebuilt with the visible rows only, which is what Refresh
    /// walks.
    /// </summary>
    private void SetCntAwdItems()
    {
        var rewards = Store.LottyCntData2.ToList();
        while (view.RewardList.Children.Count < rewards.Count)
            view.RewardList.AddCell();
        _awds.Clear();
        for (var i = 0; i < view.RewardList.Children.Count; i++)
        {
            var cell = (Panel)view.RewardList.Children[i];
            cell.Visible = i < rewards.Count;
            if (i >= rewards.Count)
                continue;
            var row = new ServerEggAwd(cell);
            row.Init();
            row.SetItem(rewards[i].Key, rewards[i].Value);
            _awds.Add(row);
        }

        var states = Store.LottyCntAwdState2;
        // In the state table false means already claimed and true means still open, as
        // RefreshState reads it too; a count with no entry is neither.
        var lastClaimed = rewards.FindLastIndex(reward => states.TryGetValue(reward.Key, out var open) && !open);
        // Scrolls three rows past the last claimed one, so the next rewards are in view, and stops
        // at the end. With ten states, a last claim at index 4 gives 7 and one at index 8 gives 9;
        // with no claim the list starts at the top.
        var target = lastClaimed < 0 ? 0 : Math.Min(lastClaimed + 3, states.Count - 1);
        view.RewardList.ScrollToIndex(target, false, true);
    }

    /// <summary>
    /// The exchange coin's icon, item and amount change only if the coin has a config row; the
    /// number of draws made is written in either case.
    /// </summary>
    private void SetMyLotteryCnt()
    {
        if (LoadConfigManager.ItemContainer.dict.TryGetValue(Store.CionTpid2, out var row))
        {
            view.ExchangeIcon.Icon = GUIHelper.GetAllIconUrl(row.ICON);
            ShowExchangeItem = BagItem.Of(Store.CionTpid2);
            view.ExchangeNum.Text = ItemHelper.GetItemCount(Store.CionTpid2).ToString(CultureInfo.InvariantCulture);
        }
        view.Cnt.Text = string.Format(Text("MyCnt"), Store.LotteryCnt2);
    }

    private void SetActEndTime()
    {
        var end = Store.GetLotteryActEndTime2();
        var now = APP.Instance.timer.GetServerSeconds();
        // The closing second itself still counts as open, so end minus now is never negative where
        // it is formatted.
        _actOpened = end >= now;
        view.LeftTime.Text = _actOpened
            ? string.Format(GameHelper.GetLanText("LuckyEgg", "ActTime"), GameHelper.FormatTotalSeconds(end - now))
            : GameHelper.GetLanText("RichmanTip", "ActiveEnd");
    }

    /// <summary>
    /// Works out what pays for a draw and writes the amount held and the three prices. Returning
    /// early, for an unknown item or kind, leaves the icon and prices untouched.
    /// </summary>
    private void SetCost()
    {
        _costItemBgi = null;
        Store.GetLotteryCost2(out var kind, out var value);
        string icon;
        // One item pays a draw; in diamonds a draw costs the app's price.
        var each = 1;
        switch (kind)
        {
            case CostItem:
                if (!LoadConfigManager.ItemContainer.dict.TryGetValue(value, out var row))
                    return;
                _costItemBgi = BagItem.Of(value);
                icon = GUIHelper.GetAllIconUrl(row.ICON);
                view.ItemView.Value.Text = $"{ItemHelper.GetItemCount(value)}";
                break;
            case CostDiamonds or CostBoundDiamonds:
                icon = GUIHelper.GetCommonUrl(kind == CostDiamonds ? "crystal" : "crystal_lock");
                view.ItemView.Value.Text = $"{BackStageAppSystem.DrawFunds(kind)}";
                // The value is an item id for item prices but an amount for diamonds, so only here
                // does it become the price of a draw. A value of 20 makes the ten-draw button read
                // X200, while an item price makes it read X10.
                each = value;
                break;
            default:
                return;
        }
        view.ItemView.Icon.Url = icon;
        foreach (var (button, count) in Buttons())
        {
            button.Load.Url = icon;
            // Multiplied as long, since a large price times fifty could overflow an int.
            button.Title2.Text = $"X{(long)each * count}";
        }
    }

    /// <summary>
    /// The add button leads to where the price can be had: the recharge tab for either kind of
    /// diamonds, the item's source tip for an item.
    /// </summary>
    private void OnClickGetItem(UiEvent e)
    {
        Store.GetLotteryCost2(out var kind, out _);
        if (kind is CostDiamonds or CostBoundDiamonds)
            this.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad");
        else if (kind == CostItem && _costItemBgi is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, _costItemBgi, e.Sender, true);
    }

    /// <summary>
    /// Only the end of the activity is checked here; the count and the pressed button go out with
    /// the event.
    /// </summary>
    private void OnClickLottery(int count, UiEvent e)
    {
        if (!_actOpened)
        {
            GameHelper.ShowTip_OperationTips("Lottery", "ActIsEnd");
            return;
        }
        MainGame.EventSystem.Run(EventNames.LotterySystem_DoLotteryTwo, count, e.Sender);
    }

    /// <summary>Plays the buttons' then the eggs' animation, and only then sends the draw, once.</summary>
    public void PlayAnimation(Action action)
    {
        // A second call before the first animation ends replaces the waiting action, so the newer
        // one is sent.
        _action = action;
        Content
            .Transition("playBtn")
            ?.Play(() =>
            {
                if (_action is null || view.PlayEgg.Transition("t0") is not { } eggs)
                    return;
                eggs.Play(() =>
                {
                    var send = _action;
                    // Cleared before the call, so that a second completion finds null and sends
                    // nothing, and an action set from within the send is not wiped.
                    _action = null;
                    send?.Invoke();
                });
            });
    }

    private void OnClickOpenExchange()
    {
        // The sort comes before SetInfo so that it is done by the time the page is filled.
        Store.SortItem2();
        _exchangePage.SetInfo();
    }

    /// <summary>
    /// Reads entries parted by | with a number and a model parted by _. For instance 1_305|2_410
    /// gives 1 to 305 and 2 to 410. An entry with more or fewer than two parts, or a number below
    /// 1, is dropped, and a repeated number keeps the last model.
    /// </summary>
    private void SetRewardModel()
    {
        _modelIdStr.Clear();
        foreach (var part in Store.GetLotteryParams2().Split('|'))
        {
            if (part.Split('_') is [var number, var model] && GameHelper.StrToInt(number) is > 0 and var key)
                _modelIdStr[key] = model;
        }
        if (_modelIdStr.Count == 0)
            return;
        // Starts on a model picked by chance; the arrows move on from there.
        ShowReward(Dice.Range(0, _modelIdStr.Count));
    }

    private void ShowReward(int index)
    {
        // An index out of range yields a default pair whose model is null, so this one test covers
        // both a wrong index and an empty dictionary.
        if (_modelIdStr.ElementAtOrDefault(index) is not (var number, { } model))
            return;
        _showRewardIndex = index;
        view.RightTitle.Text = GameHelper.GetLanText(Sheet, number);
        // Must be set before SetModel, because SetModelByConfig takes no model argument and reads
        // this field.
        _modelShowStr = model;
        _rightModel.SetModel(SetModelByConfig);
    }

    private void SetModelByConfig(RenderImage image, ModelGenerator generator)
    {
        if (_modelShowStr.IsNullOrEmpty())
            return;
        // The text comes in two forms. Without a comma, as in 305, it is the id of a model config
        // row; with one, as in 101,1;102,1, it is a list of items worn together.
        if (!_modelShowStr.Contains(','))
        {
            if (LoadConfigHelper.GetModelShowConfig(GameHelper.StrToInt(_modelShowStr)) is not { } row)
                return;
            DressedFigure.SpawnShown(image, generator, row, 80f);
            return;
        }
        var fashions = _modelShowStr
            .Split(';')
            .Select(entry => ItemParsing.GetBagItem(entry.Split(','))?.ItemConfig?.STYLE ?? 0)
            .ToList();
        DressedFigure.Spawn(image, generator, fashions, 5, 0);
    }
}

/// <summary>A reward for a number of draws of the server eggs, and the progress toward the next one.</summary>
public sealed class ServerEggAwd(Panel self) : UIComponentBase(self)
{
    private ServerEggPadViews.ServerEggAwd view = null!;
    private GUIBagItem _item = null!;
    /// <summary>
    /// The number of draws this row rewards, and its key in both LottyCntAwdState2 and
    /// LottyCntData2.
    /// </summary>
    private int _number;

    private static HotFixBackStageAppData Store => HotFixGameData.HotFixBackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new ServerEggPadViews.ServerEggAwd(Self);
        _item = new GUIBagItem(view.Item);
        view.GetBtn.Clicked.Set(OnClickGet);
        view.Got.Text = GameHelper.GetLanText(ServerEggPad.Sheet, "Got");
    }

    public void SetItem(int count, BagItem item)
    {
        // Stored first, because RefreshState looks up the row's state by it.
        _number = count;
        view.Num.Text = $"{count}";
        _item.SetBagItemValue(item);
        _item.SetSpecialNum($"{item.Num}");
        RefreshState();
    }

    public void RefreshState()
    {
        if (Store.LottyCntAwdState2.TryGetValue(_number, out var open))
        {
            // A claimed row shows its mark; an open one shows the button and dot only once enough
            // draws are made. For a reward at 30, 29 draws show neither and 30 show the button.
            view.Got.Visible = !open;
            view.GetBtn.Visible = view.GetBtnView.Red.Visible = open && Store.LotteryCnt2 >= _number;
        }
        else
            view.Got.Visible = view.GetBtnView.Red.Visible = false;

        // The slider fills the gap between this reward and the next, so it relies on the keys
        // standing in rising order; the last reward has no next one and hides it.
        var counts = Store.LottyCntData2.Keys.ToList();
        var at = counts.IndexOf(_number);
        view.Slider.Visible = at >= 0 && at + 1 < counts.Count;
        if (!view.Slider.Visible)
            return;
        // With rewards at 10 and 30, 18 draws give the row of 10 a value of 8 out of 20, fewer
        // than 10 draws give 0 through the clamp, and 30 or more show a full 100 out of 100.
        var next = counts[at + 1];
        (view.Slider.Max, view.Slider.Value) =
            Store.LotteryCnt2 < next ? (next - _number, Math.Max(0, Store.LotteryCnt2 - _number)) : (100, 100);
    }

    private void OnClickGet(UiEvent e)
    {
        // Only asks for the reward; the row changes when a later refresh reads a new state from
        // the store.
        if (e.Sender is Button)
            MainGame.EventSystem.Run(EventNames.LotterySystem_SendGetCntRewardMsg, _number, Store.LotteryAppId2);
    }
}

[Event(EventNames.ServerEggPad_LotteryRefresh)]
public sealed class ServerEggPad_LotteryRefresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ServerEggPad>()?.Refresh();
}

/// <summary>
/// The action runs only through a showing pad; with none, it is dropped here.
/// </summary>
[Event(EventNames.ServerEggPad_PlayAnimation)]
public sealed class ServerEggPad_PlayAnimation : AEvent<Action>
{
    public override void Run(Action action) => GUIManager.Instance.GetShowingPad<ServerEggPad>()?.PlayAnimation(action);
}

/// <summary>
/// The message's content is not used: the pad reads the exchange state again from the store.
/// </summary>
[Event(EventNames.ServerEggPad_RefreshExchange)]
public sealed class ServerEggPad_RefreshExchange : AEvent<LuckDrawExchangeMsg>
{
    public override void Run(LuckDrawExchangeMsg exchange) =>
        GUIManager.Instance.GetShowingPad<ServerEggPad>()?.RefreshExchange();
}
