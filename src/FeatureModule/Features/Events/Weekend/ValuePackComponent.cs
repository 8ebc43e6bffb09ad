/*
 * Lists the value packs of one weekend activity and starts their purchase. SetAppId stores the
 * activity id and the product list, then Refresh takes the packs from the back-stage store and
 * sizes the list, and RewardRenderer fills a ValuePackRewardItem for each pack. The pack's index
 * travels on its buy button, and OnClickBuyBtn reads it back to find the pack and choose the
 * payment route by its type. The diamond and bound routes pass a confirmation text and end in Buy,
 * while product packs go to the recharge flow.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The weekend value packs: up to four rewards each, a title in the player's language, a price and what is left to buy
/// under the daily or the whole limit.
/// </summary>
public sealed class ValuePackComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// These are the values of a pack's Type; the renderer chooses the price label by them and the
    /// click handler the way to pay, so both switches must agree.
    /// </summary>
    private const int PaidInDiamonds = 1;
    private const int PaidInBound = 2;
    private const int PaidAsProduct = 3;

    private WeekendGiftPadViews.ValuePackPage view = null!;
    private string _timeStarTmStr = "";

    public int AppId { get; private set; }

    public List<BuyItemMsg> BuyAwdList { get; private set; } = [];

    public List<Rechargeinfo> ItemRechargeInfo { get; private set; } = [];

    /// <summary>
    /// Row objects by list index: item i belongs to pack i and keeps the cell it was first given.
    /// </summary>
    public List<ValuePackRewardItem> ValuePackRewardItems { get; } = [];

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new WeekendGiftPadViews.ValuePackPage(Self);
        view.RewardList.Renderer = RewardRenderer;
    }

    protected override void InitLanguage() => _timeStarTmStr = GameHelper.GetLanText("Festival", "ActStarTm");

    public void SetAppId(int id)
    {
        AppId = id;
        // The products must be in place before Refresh sizes the list, because the renderer looks
        // up a product pack's price among them.
        ItemRechargeInfo = GameDataManager.SpecailValueData.GetSpecailData();
        Refresh();
        SetActTime();
    }

    public void SetActTime() => WeekendPages.SetActTime(view.TopTime, AppId, _timeStarTmStr);

    /// <summary>An app whose packs have not come keeps the rows it had.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (!Store.flashSaleInfoListByAppid.TryGetValue(AppId, out var packs))
            return;
        BuyAwdList = packs;
        // Grows to one item a pack before the count is set, since the renderer skips an index
        // without an item. The list is never shortened: after 5 packs and then 3, items 3 and 4
        // stay for later use.
        while (ValuePackRewardItems.Count < packs.Count)
            ValuePackRewardItems.Add(new ValuePackRewardItem());
        view.RewardList.Count = packs.Count;
    }

    /// <summary>
    /// Matches the pack's ProductID against the product's RewardId, and gives null when no product
    /// has it.
    /// </summary>
    private Rechargeinfo? ProductOf(BuyItemMsg pack) =>
        ItemRechargeInfo.Find(product => product.RewardId == pack.ProductID);

    private void RewardRenderer(int index, Widget row)
    {
        if (
            BuyAwdList.ElementAtOrDefault(index) is not { } pack
            || ValuePackRewardItems.ElementAtOrDefault(index) is not { } item
        )
            return;
        item.Init((Panel)row);
        item.SetReward(pack.Reward);
        item.SetTitle(GetTitleName(pack));
        // Must carry the same index the row was drawn for, as the click handler knows the pack
        // only by it.
        item.SetBuyBtnData(index);
        item.OnClickBuyBtn(OnClickBuyBtn);
        switch (pack.Type)
        {
            // A product pack needs its product for the price; without one no case matches and the
            // title is left as it was.
            case PaidAsProduct when ProductOf(pack) is { } product:
                item.SetBuyBtnName($"{product.moneyType}  {product.PriceShow}");
                break;
            case PaidInBound:
                item.SetBuyBtnName(WeekendPages.CrystalPrice(bound: true, pack.CostBindDiamond));
                break;
            case PaidInDiamonds:
                item.SetBuyBtnName(WeekendPages.CrystalPrice(bound: false, pack.CostDiamond));
                break;
        }
        // An activity or pack with no stored state counts as bought 0 times.
        var bought = Store.flashSaleStateByAppid.GetValueOrDefault(AppId)?.GetValueOrDefault(pack.Id) ?? 0;
        var left = 0;
        // The daily limit wins when a pack has both limits. With DayCnt 3, MaxCnt 10 and 1 bought,
        // left is 2, the daily text shows it and the button is enabled; with 3 bought, left is 0
        // and the button is disabled.
        if (pack.DayCnt >= 1)
        {
            left = pack.DayCnt - bought;
            item.SetBuyCount(Limit("itemdaytip", left));
        }
        else if (pack.MaxCnt >= 1)
        {
            left = pack.MaxCnt - bought;
            item.SetBuyCount(Limit("itemtotaltip", left));
        }
        else
            item.SetBuyCount("");
        item.SetBuyBtnState(left > 0);
    }

    private static string Limit(string key, int left) =>
        string.Format(CultureInfo.InvariantCulture, GameHelper.GetLanText("SpecialItem", key), left);

    /// <summary>The title in the player's language, from "code,title;code,title".</summary>
    public static string GetTitleName(BuyItemMsg pack)
    {
        var language = GameManager.Instance?.CurrentLanguege ?? "";
        // For language "de", the name "en,Pack;de,Paket" splits into two parts and the second
        // gives "Paket". Parts without a comma are skipped, the first match wins, and text after a
        // second comma is dropped. With no match the title is empty.
        foreach (var part in pack.Name.Split(';'))
        {
            var pair = part.Split(',');
            if (pair.Length >= 2 && pair[0] == language)
                return pair[1];
        }
        return "";
    }

    private void OnClickBuyBtn(UiEvent click)
    {
        // The pack is looked up at the moment of the click, so an index that is no longer in the
        // list does nothing.
        if (click.Sender is not Widget { Data: int index } || BuyAwdList.ElementAtOrDefault(index) is not { } pack)
            return;
        switch (pack.Type)
        {
            case PaidInDiamonds:
                BuyWithDiamonds(pack);
                break;
            case PaidInBound:
                BuyWithBound(pack);
                break;
            case PaidAsProduct when ProductOf(pack) is { } product:
                RechargePayFlow.Pay(product);
                break;
        }
    }

    /// <summary>
    /// Fills the shop's text with title, count, coloured cost and currency name, in that order. The
    /// count of 1 must match the quantity that Buy sends. The title goes in as given, so callers
    /// escape it first.
    /// </summary>
    private static string Confirm(string title, int cost, string moneyKey) =>
        string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("shop", "ConfirmTxt"),
            title,
            1,
            $"[color=#4B9647]{cost}[/color]",
            GameHelper.GetLanText("shop", moneyKey)
        );

    private void Buy(BuyItemMsg pack) => CServicesBackStageApp.SendBuyItemAwd(pack.Id, AppId, 1);

    private void BuyWithDiamonds(BuyItemMsg pack)
    {
        // Only the title is escaped, before the colour tags go round it; escaping the whole string
        // would turn the tags themselves into plain text.
        var title = $"[color=#CA6A2B]{Markup.Escape(GetTitleName(pack))}[/color]";
        WeekendPages.PayInDiamonds(pack.CostDiamond, Confirm(title, pack.CostDiamond, "MoneyType2"), () => Buy(pack));
    }

    private void BuyWithBound(BuyItemMsg pack) =>
        WeekendPages.PayInBound(
            pack.CostBindDiamond,
            Confirm(Markup.Escape(GetTitleName(pack)), pack.CostBindDiamond, "MoneyType1"),
            () => Buy(pack)
        );

    public static void SureCallBack() => WeekendPages.OpenRecharge();
}

/// <summary>One value pack row, bound once to its cell: four reward cells, the title, the limit and the buy button.</summary>
public sealed class ValuePackRewardItem
{
    private readonly GUIBagItem[] cells = [new(), new(), new(), new()];
    private Panel? self;

    /// <summary>
    /// Looked up anew at each use and null until Init has run, so the button setters below do
    /// nothing before then.
    /// </summary>
    private Button? BuyBtn => self?.Child<Button>("BuyBtn");

    /// <summary>
    /// Only the first cell is kept; later calls with another cell change nothing.
    /// </summary>
    public void Init(Panel row) => self ??= row;

    /// <summary>Cell i shows group i; two, three or four groups choose the layout.</summary>
    public void SetReward(string reward)
    {
        if (self is null)
            return;
        var groups = GameHelper.StrToIntList2d(reward);
        // Cell names count from 1 while groups count from 0, so item_1 shows group 0. A cell
        // beyond the last group is handed null.
        for (var i = 0; i < cells.Length; i++)
            if (self.Child($"item_{i + 1}") is { } cell)
                WeekendPages.ShowRewardCell(cells[i], cell, groups.ElementAtOrDefault(i));
        // Page 0 is for two groups, 1 for three and 2 for four. Any other count leaves the layout
        // page as it was.
        if (groups.Count is >= 2 and <= 4)
            SetShowType(groups.Count - 2);
    }

    public void SetTitle(string text) => self?.Child("title")?.Text = text;

    public void SetBuyBtnData(int index) => BuyBtn?.Data = index;

    public void OnClickBuyBtn(Action<UiEvent> action) => BuyBtn?.Clicked.Set(action);

    public void SetBuyBtnName(string text) => BuyBtn?.Title = text;

    public void SetBuyBtnState(bool enabled) => BuyBtn?.Enabled = enabled;

    public void SetBuyCount(string text) => self?.Child("BuyCount")?.Text = text;

    public void SetShowType(int page) => self?.Controller("ShowType")?.Index = page;
}
