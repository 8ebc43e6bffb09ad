/*
 * Lets the player choose a quantity and hands it to the callback of the record that opened the
 * box. SetBuyCom loads the record, and it and the quantity buttons go through SetCount, which
 * keeps the number, the total and a title with parameters in step. OnSure sends nothing itself; it
 * wraps the callback and passes it to father.CloseAfter.
 */
namespace QKHF;

/// <summary>Asks how many and shows for how much; the opener's callback checks the money and sends the request.</summary>
public sealed class ToolCommodityBuyCom
{
    private const string FallbackIcon = "远古试炼";
    private const int MostShownItems = 3;

    private readonly ToolPad father;
    private readonly ToolPadViews.ToolCommodityBuyCom view;
    private BuyCom buy = new();

    public ToolCommodityBuyCom(ToolPad father, ToolPadViews.ToolCommodityBuyCom view)
    {
        (this.father, this.view) = (father, view);
        view.Title.Text = GameHelper.GetLanText("ToopTip", "CommodityBuyHeadline");
        view.PriceIcon.Url = GUIHelper.GetCommonUrl("crystal");
        view.ItemList.Count = 1;
        view.MinusBtn.Clicked.Set(() => SetCount(Math.Max(NumberValue - 1, 1)));
        // Adding stops at the maximum: at 5 of 5 the count stays 5. A negative maximum turns the
        // button off.
        view.AddBtn.Clicked.Set(() =>
        {
            if (MaxNumberValue >= 0)
                SetCount(Math.Min(NumberValue + 1, MaxNumberValue));
        });
        view.MaxBtn.Text = GameHelper.GetLanText("QuickBuyPad", "Most");
        view.MaxBtn.Clicked.Set(() => SetCount(MaxNumberValue));
        view.CancelBtn.Clicked.Set(() => father.CloseAfter(null));
        view.CloseBtn.Clicked.Set(() => father.CloseAfter(null));
        view.SureBtn.Clicked.Set(OnSure);
    }

    public long NumberValue { get; private set; }

    public long MaxNumberValue { get; private set; }

    public void SetBuyCom(BuyCom? record)
    {
        if (record is null)
            return;

        // Stored before SetCount runs, because SetCount reads the price, the total callback and
        // the title pattern from it.
        buy = record;
        if (!string.IsNullOrEmpty(record.title))
            view.Title.Text = record.title;
        MaxNumberValue = record.MaxNumberValue;
        SetCount(record.InitNumberValue);
        // A null or empty list, or one of four or more, hides the row. With one to three items
        // only the first is drawn, as the constructor fixes the list at one cell.
        view.ItemList.Visible = record.ShowItem is { Count: >= 1 and <= MostShownItems };
        if (view.ItemList.Visible && record.ShowItem![0] is { } shown)
        {
            var cell = new GUIBagItem(view.ItemList.CellAt(0)!);
            cell.SetValue(shown);
            // Held against needed: a player with 7 of an item whose Num is 3 sees "7/3".
            cell.SetSpecialNum($"{ItemHelper.GetItemCount(shown.ItemId)}/{shown.Num}");
        }

        view.PriceIcon.Url = IconOf(record.MoneyType);
    }

    /// <summary>
    /// The named money types are matched first; another number is looked up as an item id and shows
    /// that item's icon, or the fallback icon if there is no such item.
    /// </summary>
    private static string IconOf(int moneyType) =>
        moneyType switch
        {
            0 => GUIHelper.GetCommonUrl(FallbackIcon),
            ShopMoney.BoundDiamond or ShopMoney.Diamond => GUIHelper.GetCommonUrl(ShopMoney.IconOf(moneyType)),
            100 => GUIHelper.GetCommonUrl("jifen"),
            _ when LoadConfigHelper.GetItemConfig(moneyType) is { } item => GUIHelper.GetPackageUrl(
                "AllIcon",
                item.ICON
            ),
            _ => GUIHelper.GetCommonUrl(FallbackIcon),
        };

    private void SetCount(long count)
    {
        NumberValue = count;
        // The opener's TotalOf wins over the plain unit price, so a price that changes with
        // quantity can be shown.
        var total = buy.TotalOf?.Invoke(NumberValue) ?? ShopMoney.Total(buy.SinglePrice, NumberValue);
        view.NumberTextValue.Text = $"{NumberValue}";
        view.TotalTextValue.Text = $"{total}";
        if (string.IsNullOrEmpty(buy.TitleWtihParam))
            return;

        // With BatchPurchase 10 and a count of 3 the pattern gets 30 alone; with 0 it gets the
        // total and the count. This replaces a title set by SetBuyCom.
        view.Title.Text =
            buy.BatchPurchase != 0
                ? string.Format(buy.TitleWtihParam, buy.BatchPurchase * NumberValue)
                : string.Format(buy.TitleWtihParam, total, $"{NumberValue}");
    }

    private void OnSure()
    {
        // Read out now so the callbacks use the values of this press even if the box is filled
        // again before they run. SureCallBack2 wins if both are set.
        var (two, four, shopId, count) = (buy.SureCallBack2, buy.SureCallBack4, buy.ShopId, (int)NumberValue);
        if (two is not null)
            father.CloseAfter(() => two(shopId, count));
        else if (four is not null)
            father.CloseAfter(() => four(count));
        // Without a callback there is nothing to confirm: the box stays open for cancel.
    }
}
