/*
 * Shows a single discounted pack, counts its offer time down and sends the purchase request
 * itself. SetBuyCom loads the offer, works out the price and starts Tick, which stops itself at
 * zero. OnSure checks the money against the TotalValue worked out there, and both buying and
 * cancelling end in Close, which drops the record and the timer.
 */
namespace QKHF;

/// <summary>Offers one discounted gift pack for a limited time, with a countdown of the offer.</summary>
public sealed class ToolQuicklyBuyTipGift
{
    private readonly ToolPad father;
    private readonly ToolPadViews.ToolQuicklyBuyTipGift view;
    private readonly GUIBagItem cell;
    private readonly Vector2 defaultPos;
    private BuyCom? buy;

    public ToolQuicklyBuyTipGift(ToolPad father, ToolPadViews.ToolQuicklyBuyTipGift view)
    {
        (this.father, this.view) = (father, view);
        // Read here, before QuickBuyBox.Place is first given the root, so it can serve as the
        // default position for later openings.
        defaultPos = view.Root.Position;
        cell = new GUIBagItem(view.Bagitem);
        cell.ActionOnClick = shown =>
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown.BagItem, view.Bagitem);
        view.PriceLanbase.Text = GameHelper.GetLanText("kuaijielibao", "price");
        view.SureBtn.Clicked.Set(OnSure);
        view.CancelBtn.Clicked.Set(Close);
        view.CloseBtn.Clicked.Set(Close);
    }

    public long TotalValue { get; private set; }

    public int RemainingDiscountTime { get; private set; }

    public void SetBuyCom(BuyCom? record)
    {
        if (record is null)
            return;

        // A countdown left from an earlier offer is stopped before the fields it works on are
        // replaced.
        UiTimers.Cancel(Tick);
        buy = record;
        QuickBuyBox.Place(view.Root, record.IsDefaultPos, defaultPos);
        // In this box MaxNumberValue is the start of the countdown and not a quantity.
        RemainingDiscountTime = record.MaxNumberValue;
        if (LoadConfigManager.ShopContainer.dict.TryGetValue(record.ShopId, out var row))
        {
            var full = record.MoneyType == ShopMoney.Diamond ? row.DIAMOND : row.BIND_DIAMOND;
            // DISCOUNT counts tenths of the full price: 200 with a DISCOUNT of 8 gives 1600 / 10 =
            // 160. Multiplying first matters, since the division drops the remainder: 95 at 7
            // gives 66.
            TotalValue = full * row.DISCOUNT / 10;
            view.TotalTextValue.Text = $"{full}";
            view.GiftTextValue.Text = $"{TotalValue}";
            view.NameText.Text = GameHelper.GetLanText_ItemName(record.ItemID);
        }

        cell.SetValue(record.ItemID, 1);
        if (record.MoneyType is ShopMoney.BoundDiamond or ShopMoney.Diamond)
            view.GiftIcon.Url = GUIHelper.GetCommonUrl(ShopMoney.IconOf(record.MoneyType));
        view.TotalIcon.Url = GUIHelper.GetCommonUrl(ShopMoney.IconOf(record.MoneyType));
        // Emptied so that an earlier offer's time does not stand there until the first Tick.
        view.TimeText.Text = "";
        UiTimers.Every(1, Tick);
    }

    private void Tick()
    {
        // Lowered before it is shown, so a start of 60 first reads as 59, and the last text is
        // written for 0.
        RemainingDiscountTime--;
        view.TimeText.Text =
            GameHelper.FormatTotalDayNoLanbase(RemainingDiscountTime)
            + GameHelper.GetLanText("kuaijielibao", "RemainingTime");
        if (RemainingDiscountTime < 1)
            UiTimers.Cancel(Tick);
    }

    private void OnSure()
    {
        // The record is null once Close has run, so a further press sends no second request. If
        // CanPay refuses, the box stays open.
        if (buy is not { } record || !QuickBuyBox.CanPay(record.MoneyType, TotalValue))
            return;

        CServicesShop.SendShopBuy(record.ShopId, 1, record.MoneyType, 0, 0);
        Close();
    }

    private void Close()
    {
        buy = null;
        UiTimers.Cancel(Tick);
        father.CloseAfter(null);
    }
}
