/*
 * Draws the spending rewards from the shared CommonContinuCostData and sends the player's claims
 * through CservicesRebateHall. Awake binds the widgets once; OnShow then calls InitReward, which
 * redraws the left half (amounts and chosen reward) and the right half (rewards for days)
 * separately. Pressing a claim only sends a request and changes no data here. The event handlers
 * at the end redraw one half or both from the data as it then stands, so the data must be updated
 * before their events are raised.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The continuous spending window: one button per amount of today's spending, the chosen reward with today's progress
/// and its claim (or the way to the mall) on the left; the rewards for days of spending, the unclaimed first, on the
/// right.
/// </summary>
public sealed class CommonContinuCostPad : GUIPadBase
{
    private const string Sheet = "CombineTxt";
    private const string ShopLink = "<a href='openui_ShoppingMallPad_{0}'></a>";

    private CommonContinuCostPadView view = null!;
    private ListView chargeRankList = null!;
    private ListView rewardList = null!;
    private ListView dayRankList = null!;
    private Button receiveBtn = null!;
    private Button shopCost = null!;
    private RichText tip = null!;
    private Widget receiveBtnRed = null!;
    private readonly GUIBagItem reward = new();
    private readonly List<ContinuCostCom> comList = [];

    private static CommonContinuCostData Data => GameDataManager.CommonContinuCostData;
    private static int SpentToday => PadDataManager.characterInfo.CostDiamond;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new CommonContinuCostPadView(Content);
        (chargeRankList, rewardList, dayRankList) = (view.ChargeRankList, view.RewardList, view.DayRankList);
        (receiveBtn, shopCost, tip) = (view.RewardBtn, view.ShopCost, view.Tip);
        receiveBtnRed = view.ShopCostView.Red;
        reward.Init(view.Reward);
        shopCost.Title = Text("ConCostPadShopcostbtn");
        shopCost.Clicked.Set(OpenShop);
        // Must be in place before RefreshRight sets the list's count, since the rows get their
        // content from this method.
        dayRankList.Renderer = RenderDayCount;
    }

    public override void OnShow()
    {
        base.OnShow();
        InitReward();
    }

    public void InitReward()
    {
        RefreshLeft();
        RefreshRight();
    }

    /// <summary>
    /// Rebuilds the amount buttons, then picks a selection from the number of claims. The player's
    /// own choice is not kept, so a refresh after a claim can move the panel to another amount.
    /// </summary>
    public void RefreshLeft()
    {
        // The copy fixes one order for the whole method, so that index i means the same amount for
        // the button, the selection and the final call.
        var amounts = Data.CostNum.ToList();
        chargeRankList.Count = amounts.Count;
        for (var i = 0; i < amounts.Count; i++)
        {
            if (chargeRankList.CellAt(i) is not Button button)
                continue;
            var (id, amount) = amounts[i];
            button.Data = id;
            // The dot needs both halves of the test: with 120 spent, an unclaimed amount of 100
            // shows it, while a claimed 100 or an unreached 200 does not.
            button.Child("red")?.Visible = SpentToday >= amount && !Data.ConsumeRewardIds.Contains(id);
            button.Title = string.Format(CultureInfo.InvariantCulture, Text("ConCostPadCostnum"), amount);
            button.Clicked.Set(() => OnClickChargeRankBtn(id));
        }
        if (amounts.Count == 0)
            return;
        var claimed = Data.ConsumeRewardIds.Count;
        // One or two claims select the button at that index, which is the next amount if claims
        // were made in list order. With 1 claimed of 3, index 1 is chosen; with 2 claimed of 2,
        // index 2 would be past the end, so it falls back to 0, as it does for none or for three
        // and more.
        var first = claimed is 1 or 2 && claimed < amounts.Count ? claimed : 0;
        chargeRankList.SelectedIndex = first;
        // Fills the details directly, so they do not depend on the selection raising a click.
        OnClickChargeRankBtn(amounts[first].Key);
    }

    /// <summary>
    /// Shows one amount's reward and gives the single action button its meaning: claim, already
    /// claimed, or go to the mall. The first item goes to the large slot and the remaining ones to
    /// the list below it.
    /// </summary>
    private void OnClickChargeRankBtn(int id)
    {
        // An id without items is logged and ends here before any widget is touched, because
        // items[0] below needs at least one entry.
        if (!Data.CurRewardData.TryGetValue(id, out var items) || items.Count == 0)
        {
            EngineLog.Error("奖励配置错误或等级未达标");
            return;
        }
        reward.SetBagItemValue(items[0]);
        reward.SetItemEff(true);
        // Held in a local so that the click handler keeps the item it was made for.
        var first = items[0];
        view.Reward.Clicked.Set(() => ShowTip(first, view.Reward));
        rewardList.Show(items.Skip(1).ToList(), ShowItem);

        var amount = Data.CostNum.GetValueOrDefault(id);
        // Reaching the amount exactly counts: 100/100 is reached and drawn green, 99/100 is not
        // and is drawn red.
        var reached = SpentToday >= amount;
        var progress = $"{SpentToday}/{amount}";
        tip.Text = string.Format(
            Text("ConCostPadTip"),
            reached ? $"[color=#4B9647]{progress}[/color]" : $"[color=#E62E1B]{progress}[/color]"
        );
        var claimed = Data.ConsumeRewardIds.Contains(id);
        receiveBtnRed.Visible = reached && !claimed;
        // Disabled only when there is nothing left to do, that is when the amount is both reached
        // and claimed. An unreached amount keeps the button active, since it then leads to the
        // mall.
        shopCost.Enabled = !(reached && claimed);
        if (reached && !claimed)
        {
            shopCost.Title = GameHelper.GetLanText("common", "receive");
            // The handler changes together with the title. Both must be set in the same branch, or
            // the button would do something other than what it says.
            shopCost.Clicked.Set(() => SendReceiveReward(id));
        }
        else if (reached)
        {
            shopCost.Title = GameHelper.GetLanText("common", "havereceive");
        }
        else
        {
            shopCost.Title = Text("ConCostPadShopcostbtn");
            shopCost.Clicked.Set(OpenShop);
        }
    }

    public static void SendReceiveReward(int id) => CservicesRebateHall.SendReceiveContinuCostDailyReward(id);

    /// <summary>The mall is a full pad, which opens beneath windows, so this one makes way for it.</summary>
    private void OpenShop() => this.LeaveFor(string.Format(CultureInfo.InvariantCulture, ShopLink, 0));

    private static void ShowItem(BagItem item, Panel cell)
    {
        var bag = new GUIBagItem(cell);
        bag.SetBagItemValue(item);
        cell.Clicked.Set(() => ShowTip(item, cell));
    }

    /// <summary>
    /// Sets posType before raising the event, so that the tip's handler already finds it on the
    /// item.
    /// </summary>
    private static void ShowTip(BagItem item, Widget cell)
    {
        item.posType = PositionType.DontShowBtn;
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, cell);
    }

    public void RefreshRight()
    {
        // Emptied before the count is set, because RenderDayCount adds a component for each row it
        // draws.
        comList.Clear();
        dayRankList.Count = Data.DayRewardData.Count;
    }

    /// <summary>
    /// Draws one row in the order in which DayRewardData enumerates; no sorting happens here, so
    /// the order on screen must come from the data.
    /// </summary>
    private void RenderDayCount(int index, Panel cell)
    {
        // A row asked for after the data has shrunk is skipped, as ElementAt would throw for it.
        if (index >= Data.DayRewardData.Count)
            return;
        var (id, items) = Data.DayRewardData.ElementAt(index);
        var com = new ContinuCostCom(cell);
        // SetInfo has to come before SetBtnState, which compares the two day numbers stored here.
        // An id without an entry reads as 0.
        com.SetInfo(id, Data.DayCount.GetValueOrDefault(id), Data.CostDayCount.GetValueOrDefault(id));
        com.SetRewards(items);
        com.SetBtnState(Data.DayCountRewardIds.Contains(id));
        comList.Add(com);
    }

    /// <summary>A reward for days of spending: its items, the days counted and needed, and its claim.</summary>
    public sealed class ContinuCostCom : UIComponentBase
    {
        private CommonContinuCostPadViews.DayCountCell view = null!;
        private int _id;
        private int costDiamond;
        private int _day;
        private int _costDay;
        private List<BagItem> reward = [];
        private bool _haveReceive;

        public ContinuCostCom(Panel cell)
            : base(cell) => Init();

        protected override void Init_BindingComponent() => view = new CommonContinuCostPadViews.DayCountCell(Self);

        /// <summary>
        /// The handler reads _id when pressed and not when wired, so it claims the reward given by
        /// the latest SetInfo.
        /// </summary>
        protected override void InitEvent() =>
            view.ReceiveBtn.Clicked.Set(() => CservicesRebateHall.SendReceiveContinuCostDayCountReward(_id));

        protected override void InitLanguage() => view.ReceiveBtn.Title = GameHelper.GetLanText("common", "receive");

        public void SetInfo(int id, int day, int costDay)
        {
            (_id, _day, _costDay) = (id, day, costDay);
            costDiamond = Data.CountDayNum;
            var days = $"{day}/{costDay}";
            view.HeadTip.Text = string.Format(
                Text("ConCostPadHeadtip"),
                costDiamond,
                day < costDay ? $"[color=#E62E1B]{days}[/color]" : $"[color=#68FF54]{days}[/color]"
            );
        }

        public void SetRewards(List<BagItem>? items)
        {
            if (items is null)
            {
                EngineLog.Error("奖励配置错误或等级未达标");
                return;
            }
            reward = items;
            view.RewardList.Show(items, ShowItem);
        }

        /// <summary>
        /// A claimed reward wins over the day count and returns early. Otherwise button and dot
        /// follow the same test, so with 3 days needed both are off at 2 and on at 3.
        /// </summary>
        public void SetBtnState(bool claimed)
        {
            _haveReceive = claimed;
            var button = view.ReceiveBtn;
            if (claimed)
            {
                button.Enabled = false;
                view.ReceiveBtnView.Red.Visible = false;
                button.Title = GameHelper.GetLanText("common", "havereceive");
                return;
            }
            button.Title = GameHelper.GetLanText("common", "receive");
            var reached = _day >= _costDay;
            button.Enabled = reached;
            view.ReceiveBtnView.Red.Visible = reached;
        }
    }
}

/// <summary>
/// Redraws both halves. When no such pad is showing, the null check makes this do nothing, and
/// OnShow reads the current data the next time.
/// </summary>
[Event(EventNames.CommonContinuCostPad_Refresh)]
public sealed class CommonContinuCostPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<CommonContinuCostPad>()?.InitReward();
}

[Event(EventNames.CommonContinuCostPad_RefreshLeft)]
public sealed class CommonContinuCostPad_RefreshLeft : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<CommonContinuCostPad>()?.RefreshLeft();
}

[Event(EventNames.CommonContinuCostPad_RefreshRight)]
public sealed class CommonContinuCostPad_RefreshRight : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<CommonContinuCostPad>()?.RefreshRight();
}
