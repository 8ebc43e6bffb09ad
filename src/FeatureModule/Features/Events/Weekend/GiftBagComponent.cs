using System.Globalization;

namespace QKHF;

/// <summary>
/// The weekend gift bags: each bought once, in diamonds, bound diamonds or as a product, for a reward at once and a
/// second one to take inside its days.
/// </summary>
public sealed class GiftBagComponent(Panel self) : UIComponentBase(self)
{
    private const int GiftBagCharge = 11;
    private const int PaidInDiamonds = 1;
    private const int PaidInBound = 2;
    private const int PaidAsProduct = 3;

    private WeekendGiftPadViews.GiftBagPage view = null!;
    private string _timeStarTmStr = "";
    private string _getRewardTimeDes = "";
    private readonly WeekendGiftBagItem GiftBagRewardItem = new();

    public int AppId { get; private set; }

    public List<BuyPackageGiveAwdMsg> BuyAwdList { get; private set; } = [];

    public List<Rechargeinfo> ItemRechargeInfo { get; private set; } = [];

    private static WeekendGiftData Weekend => GameDataManager.WeekendGiftData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.GiftBagPage(Self);
        view.RewardList.Renderer = RewardRenderer;
    }

    protected override void InitLanguage()
    {
        _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");
        _getRewardTimeDes = GameHelper.GetLanText(WeekendGiftPad.Sheet, "getRewardTimeDes");
    }

    public void SetAppId(int id)
    {
        AppId = id;
        ItemRechargeInfo = Weekend.GetRechargeinfo(GiftBagCharge);
        Refresh();
        SetActTime();
    }

    public void SetActTime() => WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);

    public override void Refresh()
    {
        base.Refresh();
        BuyAwdList = Weekend.BuyPackageGiveAwdMsgs;
        view.RewardList.Count = BuyAwdList.Count;
    }

    private Rechargeinfo? ProductOf(BuyPackageGiveAwdMsg gift) =>
        ItemRechargeInfo.Find(product => product.RewardId == gift.ProductId);

    private void RewardRenderer(int index, Widget row)
    {
        if (BuyAwdList.ElementAtOrDefault(index) is not { } gift)
            return;
        var record = Weekend.PlayerBuyPackageGiveAwdState.GetValueOrDefault(gift.Id);
        var timer = APP.Instance.timer;
        var item = GiftBagRewardItem;
        item.Init((Panel)row);
        item.SetReward(gift.NowReward, gift.Reward);
        item.SetGetData(index);
        item.OnClickBuy(OnClickBuyBtn);
        item.OnClickGet(OnClickGetReward);
        item.SetLimitGroup(false);
        item.SetGetTimeDes(
            string.Format(
                CultureInfo.InvariantCulture,
                _getRewardTimeDes,
                timer.GetTimeStr3(gift.Start).TrimEnd(),
                timer.GetTimeStr3(gift.End).TrimEnd()
            )
        );
        switch (gift.Type)
        {
            case PaidAsProduct:
                item.SetBuyBtnName(ProductOf(gift) is { } product ? $"{product.moneyType}  {product.PriceShow}" : "");
                break;
            case PaidInBound:
                item.SetBuyBtnName(WeekendPages.CrystalPrice(bound: true, gift.CostBindDiamond));
                break;
            case PaidInDiamonds:
                item.SetBuyBtnName(WeekendPages.CrystalPrice(bound: false, gift.CostDiamond));
                break;
        }
        if (record is { BuyFlag: > 0 })
        {
            var now = timer.GetServerSeconds();
            item.SetBuyBtnState(false);
            item.SetGetState(
                record.Flag >= 1 ? 2
                : gift.Start <= now && now <= gift.End ? 1
                : 0
            );
        }
        else
            item.SetBuyBtnState(true);
    }

    private BuyPackageGiveAwdMsg? GiftOf(UiEvent click) =>
        click.Sender is Widget { Data: int index } ? BuyAwdList.ElementAtOrDefault(index) : null;

    private void OnClickBuyBtn(UiEvent click)
    {
        switch (GiftOf(click))
        {
            case { Type: PaidInDiamonds } gift:
                OnCostDiamond(gift);
                break;
            case { Type: PaidInBound } gift:
                OnCostBindDiamond(gift);
                break;
            case { Type: PaidAsProduct } gift:
                OnCostProduct(gift);
                break;
        }
    }

    private void OnClickGetReward(UiEvent click)
    {
        if (GiftOf(click) is { } gift)
            CServicesBackStageApp.SendBuyGiveAwdInfo(3, AppId, gift.Id);
    }

    private void Buy(BuyPackageGiveAwdMsg gift) => CServicesBackStageApp.SendBuyGiveAwdInfo(2, AppId, gift.Id);

    private static string Confirm(int cost, string moneyKey) =>
        string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText(WeekendGiftPad.Sheet, "ConfirmTxt"),
            $"[color=#4B9647]{cost}[/color]",
            GameHelper.GetLanText("shop", moneyKey)
        );

    private void OnCostDiamond(BuyPackageGiveAwdMsg gift) =>
        WeekendPages.PayInDiamonds(gift.CostDiamond, Confirm(gift.CostDiamond, "MoneyType2"), () => Buy(gift));

    private void OnCostBindDiamond(BuyPackageGiveAwdMsg gift) =>
        WeekendPages.PayInBound(gift.CostBindDiamond, Confirm(gift.CostBindDiamond, "MoneyType1"), () => Buy(gift));

    private void OnCostProduct(BuyPackageGiveAwdMsg gift)
    {
        if (ProductOf(gift) is { } product)
            RechargePayFlow.Pay(product);
    }
}

/// <summary>Fills one gift bag row: the rewards now and later, the later reward's days, and buy or take.</summary>
public sealed class WeekendGiftBagItem
{
    private readonly GUIBagItem bagItem = new();

    public Panel Self { get; private set; } = null!;

    private ListView? LeftItemList => Self.Child<ListView>("LeftItemList");
    private ListView? RightItemList => Self.Child<ListView>("RightItemList");
    private Button? GetBtn => Self.Child<Button>("GetBtn");
    private Button? BuyBtn => Self.Child<Button>("BuyBtn");

    public void Init(Panel row)
    {
        Self = row;
        GetBtn?.Title = GameHelper.GetLanText("common", "get");
    }

    /// <summary>Each list of the row keeps its own groups, so that it draws them again whenever it redraws.</summary>
    public void SetReward(string reward, string rightReward)
    {
        Fill(LeftItemList, GameHelper.StrToIntList2d(reward));
        Fill(RightItemList, GameHelper.StrToIntList2d(rightReward));
    }

    private void Fill(ListView? list, List<List<int>> groups)
    {
        if (list is null)
            return;
        list.Renderer = (index, cell) => WeekendPages.ShowRewardCell(bagItem, cell, groups.ElementAtOrDefault(index));
        list.Count = groups.Count;
    }

    public void SetGetData(int index)
    {
        GetBtn?.Data = index;
        BuyBtn?.Data = index;
    }

    public void OnClickBuy(Action<UiEvent> action) => BuyBtn?.Clicked.Set(action);

    public void OnClickGet(Action<UiEvent> action) => GetBtn?.Clicked.Set(action);

    public void SetBuyBtnName(string text) => BuyBtn?.Title = text;

    public void SetBuyBtnState(bool state)
    {
        BuyBtn?.Visible = state;
        GetBtn?.Visible = !state;
    }

    public void SetGetState(int state)
    {
        GetBtn?.Enabled = state > 0;
        Self.Controller("IsGet")?.Index = state;
    }

    public void SetGetTimeDes(string text) => Self.Child("RightGetDes")?.Text = text;

    public void SetLimitGroup(bool isShow) => Self.Child("LimitGroup")?.Visible = isShow;
}
