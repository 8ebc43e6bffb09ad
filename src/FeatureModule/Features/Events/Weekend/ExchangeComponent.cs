using System.Globalization;

namespace QKHF;

/// <summary>
/// The weekend exchange: items of one kind turned into a reward, each so many times; a countdown to the exchange's end,
/// after which the rows can no longer be pressed.
/// </summary>
public sealed class ExchangeComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>Used-up exchanges sort after every open one.</summary>
    private const int UsedUp = 100000;

    private WeekendGiftPadViews.ExchangePage view = null!;
    private string _timeStarTmStr = "";
    private bool _isOpen = true;
    private readonly ExchangeItem ExchangeItem = new();

    public int AppId { get; private set; }

    public List<CommonComposeMsg> CommonComposeMsg { get; private set; } = [];

    public Dictionary<int, int> CommonComposeState { get; private set; } = [];

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.ExchangePage(Self);
        view.ExchangeList.Renderer = RewardRenderer;
    }

    protected override void InitLanguage()
    {
        _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");
        UpdateCountdown();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateCountdown();
    }

    public void SetAppId(int id)
    {
        AppId = id;
        Refresh();
        view.ExchangeList.Scroller.ScrollToStart();
        SetActTime();
    }

    public void SetActTime() => WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);

    public override void Refresh()
    {
        base.Refresh();
        if (Store.commonComposeList.TryGetValue(AppId, out var list))
            CommonComposeMsg = list;
        if (Store.composeState.TryGetValue(AppId, out var state))
            CommonComposeState = state;
        CommonComposeMsg.Sort((a, b) => GetSortIndex(a).CompareTo(GetSortIndex(b)));
        view.ExchangeList.Count = CommonComposeMsg.Count;
    }

    private int Done(CommonComposeMsg exchange) =>
        Math.Min(Store.composeState.GetValueOrDefault(AppId)?.GetValueOrDefault(exchange.Id) ?? 0, exchange.LimitCnt);

    public int GetSortIndex(CommonComposeMsg exchange) =>
        exchange.LimitCnt - Done(exchange) > 0 ? exchange.Id : exchange.Id + UsedUp;

    private void UpdateCountdown()
    {
        var left = Store.GetExchangeEndTime() - APP.Instance.timer.GetServerSeconds();
        if (left >= 0)
        {
            view.EventTip.Text = string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText("Festival", "ExchangeEventTip"),
                UtilityTools.ConvertIntToDayTimeFormat(left)
            );
            return;
        }
        if (!_isOpen)
            return;
        foreach (var row in view.ExchangeList.Children)
            (row as Panel)?.Child("ExchangeBtn")?.Enabled = false;
        _isOpen = false;
    }

    private void RewardRenderer(int index, Widget row)
    {
        if (CommonComposeMsg.ElementAtOrDefault(index) is not { } exchange)
            return;
        var cost = exchange.CostItem.Split(';')[0].Split(',');
        var costItem = cost.Length > 0 && int.TryParse(cost[0], CultureInfo.InvariantCulture, out var id) ? id : 0;
        var needed = cost.Length > 1 && int.TryParse(cost[1], CultureInfo.InvariantCulture, out var count) ? count : 0;
        var done = CommonComposeState.GetValueOrDefault(exchange.Id);
        var held = ItemHelper.GetItemCount(costItem);
        ExchangeItem.Init((Panel)row);
        ExchangeItem.SetReward(exchange.Reward);
        ExchangeItem.SetGetData(exchange);
        ExchangeItem.SetCost(held, needed);
        ExchangeItem.SetProgress(exchange.LimitCnt, done);
        ExchangeItem.SetBtnState(done < exchange.LimitCnt && _isOpen);
        ExchangeItem.OnClickExchange(click =>
        {
            if (held < needed)
                OnShowTip(costItem, click);
            else
                OnClickExchangeBtn(exchange);
        });
    }

    private void OnClickExchangeBtn(CommonComposeMsg exchange) =>
        CServicesBackStageApp.SendDoCommonCompose(exchange.Id, AppId);

    /// <summary>Too few of the cost item: its tip, to see where it comes from.</summary>
    private static void OnShowTip(int costItem, UiEvent click) =>
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, BagItem.Create(0, costItem), click.Sender);
}

/// <summary>Fills one exchange row: the reward, the cost held of the cost needed, and the exchanges done.</summary>
public sealed class ExchangeItem
{
    private readonly GUIBagItem bagIite = new();
    private string chanceTip = "";

    public Panel Self { get; private set; } = null!;

    private Button? ExchangeBtn => Self.Child<Button>("ExchangeBtn");

    public void Init(Panel row)
    {
        Self = row;
        ExchangeBtn?.Title = GameHelper.GetLanText("common", "exchange");
        chanceTip = GameHelper.GetLanText("Festival", "leftChance");
    }

    public void SetReward(string reward)
    {
        if (Self.Child("Item") is not { } cell)
            return;
        bagIite.Init(cell);
        bagIite.SetValue(reward);
        cell.Data = bagIite.BagItem;
        cell.Clicked.Set(click => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, cell.Data, click.Sender));
    }

    public void SetGetData(CommonComposeMsg exchange) => ExchangeBtn?.Data = exchange;

    /// <summary>The bar shows what is held of what one exchange needs, its figures red while short.</summary>
    public void SetCost(int held, int needed)
    {
        if (Self.Child<ProgressBar>("ExchangeBar") is not { } bar)
            return;
        bar.Show(held, needed);
        if (bar.Child("title") is TextWidget title)
            title.Colour = Theme.ParseColour(held < needed ? "red" : "white");
    }

    public void SetProgress(int limit, int done) => Self.Child("Tip")?.Text = $"{chanceTip}{done}/{limit}";

    public void SetBtnState(bool enabled) => ExchangeBtn?.Enabled = enabled;

    public void OnClickExchange(Action<UiEvent> action) => ExchangeBtn?.Clicked.Set(action);
}
