/*
 * Fills one row of a mall list from its shop entry and runs the countdown of its discount. SetInfo
 * does the drawing in a fixed order, because the price step sets the currency and unit price that
 * the discount and limit steps read. The "new" dots rest on lists in the shared shop data, where a
 * row moves from fresh to seen once it is chosen. Whoever drops a row has to call StopUpdateTimer,
 * as its timer otherwise runs until the countdown ends.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// One row of a mall page: the item, its price, a week-card price, a timed discount, the limit of the period with what
/// is left of it, the level it needs and its "new" dot.
/// </summary>
public sealed class LeftListItem
{
    /// <summary>
    /// These numbers also complete the text keys "MoneyType0" to "MoneyType3" in the buy and give
    /// questions, so changing one means changing those keys too.
    /// </summary>
    public const int MoneyBonus = 0;
    public const int MoneyBoundDiamond = 1;
    public const int MoneyDiamond = 2;
    public const int MoneyGold = 3;

    private const float WeekCardShare = 0.9f;

    private readonly ShoppingMallPadViews.LeftListItem view;
    private readonly GUIBagItem cell;

    public LeftListItem(Panel self)
    {
        Self = self;
        view = new ShoppingMallPadViews.LeftListItem(self);
        cell = new GUIBagItem(view.GUIBagItem);
        view.WeekIcon.Url = GUIHelper.GetCommonUrl("crystal");
    }

    public Panel Self { get; }

    public Config_shop? Config { get; private set; }

    public Config_item? Item { get; private set; }

    public int MoneyType { get; private set; }

    /// <summary>
    /// The price of one piece after the week-card cut but before a timed discount, which the
    /// callers apply themselves.
    /// </summary>
    public int SingleCost { get; private set; }

    /// <summary>
    /// Set only for a row with a limit and no running discount; otherwise it keeps its earlier
    /// value, 0 on a new cell.
    /// </summary>
    public int LimitBuyNum { get; private set; }

    public int RemainingDiscountTime { get; set; }

    private static ShoppingMallData Shop => GameDataManager._shopData;

    public void SetInfo(Config_shop row, bool isbind)
    {
        // Config is set even when the item is missing, so callers have to test Item as well before
        // they sell the row.
        Config = row;
        Item = LoadConfigHelper.GetItemConfig(row.ITEM_ID);
        if (Item is null)
        {
            LoggerHelper.Error($"LeftListItem-SetInfo-Config_shop ITEM_ID={row.ITEM_ID}  not exist in Config_item");
            return;
        }

        cell.SetValue(BagItem.Of(row.ITEM_ID, 1, isbind));
        view.ItemName.Text = GameHelper.GetLanText_ItemName(row.ITEM_ID);
        view.LimitText.Text = "";
        view.LimitGroup.Visible = false;
        // The order matters: ShowDiscount uses SingleCost and the price icon, ShowLimit uses
        // MoneyType and whether the discount is visible, and ShowRequirement may hide the limit
        // again.
        ShowPrice(row, isbind);
        ShowDiscount(row);
        ShowLimit(row);
        ShowRequirement(row);
    }

    /// <summary>
    /// The first price that is not 0 decides the currency, with diamonds before bound diamonds,
    /// bonus and money.
    /// </summary>
    private void ShowPrice(Config_shop row, bool isbind)
    {
        (MoneyType, var icon, SingleCost) = row switch
        {
            { DIAMOND: not 0 } => (MoneyDiamond, "crystal", row.DIAMOND),
            { BIND_DIAMOND: not 0 } => (MoneyBoundDiamond, "crystal_lock", row.BIND_DIAMOND),
            { BONUS: not 0 } => (MoneyBonus, "gold", row.BONUS),
            _ => (MoneyGold, "gold", row.MONEY),
        };
        view.PriceIcon.Url = GUIHelper.GetCommonUrl(icon);
        view.Price.Text = $"{SingleCost}";
        // The full price is written before the week-card cut, so it keeps the uncut figure.
        view.FullPrice.Text = $"{SingleCost}";
        var weekCard = !isbind && GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower();
        view.WeekGroup.Visible = weekCard;
        view.Price.Visible = view.PriceIcon.Visible = !weekCard;
        if (!weekCard)
            return;

        // The cast drops the fraction: 55 becomes 49.5 and then 49.
        SingleCost = (int)(SingleCost * WeekCardShare);
        view.WeekPrice.Text = $"{SingleCost}";
    }

    private void ShowDiscount(Config_shop row)
    {
        // A timer left from an earlier SetInfo is cancelled first, so that a row never counts down
        // twice as fast.
        UiTimers.Cancel(Tick);
        var now = APP.Instance.timer.GetServerSeconds();
        var open = (int)(APP.Instance.timer.ServerOpenTime / 1000);
        var running = ShopMoney.DiscountRuns(row);
        view.DiscountGroup.Visible = view.Strike.Visible = view.WeekStrike.Visible = running;
        RemainingDiscountTime = 0;
        if (!running)
            return;

        view.DiscountIcon.Url = view.PriceIcon.Url;
        // DISCOUNT is in tenths of the price and comes on top of the week-card cut: 7 on a price
        // of 45 shows 31.5.
        view.DiscountPrice.Text = $"{row.DISCOUNT / 10f * SingleCost:0.#}";
        // OPTM counts seconds from the server's opening. Opened at 1000 with an OPTM of 600, at
        // 1300 there are 300 seconds left.
        RemainingDiscountTime = open + row.OPTM - now;
        ShowCountdown();
        UiTimers.Every(1, Tick);
    }

    private void ShowLimit(Config_shop row)
    {
        var greyed = false;
        // A running discount hides the limit, and such a row is not greyed either.
        if (row.LIMIT_NUM >= 1 && !view.DiscountGroup.Visible)
        {
            // The count returned is what has been bought already, as it is taken from the limit
            // below.
            var used = Shop.GetItemLeftCanBuyCnt(row.SHOP_ID, MoneyType == MoneyDiamond);
            var limit = row.LIMIT_NUM;
            // Only a daily limit on a diamond or bound diamond row grows by the privilege: a limit
            // of 5, a privilege of 2 and 4 bought leave 3.
            if (row.SAVE_TYPE == 0 && MoneyType is MoneyBoundDiamond or MoneyDiamond)
                limit += Shop.GetPrivilegeValue(MoneyType == MoneyDiamond);
            // More bought than the limit allows, as after a privilege is lost, shows 0 rather than
            // a negative number.
            LimitBuyNum = Math.Max(limit - used, 0);
            greyed = used >= limit;
            view.LimitGroup.Visible = true;
            view.LimitText.Text = row.SAVE_TYPE switch
            {
                0 => string.Format(Text("itemlimitday"), LimitBuyNum),
                1 => string.Format(Text("itemlimitweek"), LimitBuyNum),
                3 => string.Format(Text("itemlimitpermanent"), LimitBuyNum),
                _ => "",
            };
        }

        // Greyed but still touchable: a row bought up can be chosen to read what it sells.
        Self.Greyed = greyed;
        cell.SetIconGrey(greyed);
        cell.SetQualGrey(greyed);
    }

    private void ShowRequirement(Config_shop row)
    {
        var me = PadDataManager.characterInfo;
        string? need = null;
        if (row.CARR_LEVEL < 1)
        {
            if (row.LEVEL >= 1 && me.level_ < row.LEVEL)
                need = string.Format(Text("BuyRatingLv"), row.LEVEL);
        }
        else if (me.ZzLevel < row.CARR_LEVEL || me.level_ < row.LEVEL)
        {
            // Both needs are named even when only one of them is unmet.
            need =
                string.Format(GameHelper.GetLanText("common", "ZzLevel"), row.CARR_LEVEL)
                + " "
                + string.Format(Text("BuyRatingLv"), row.LEVEL);
        }

        view.NeedGroup.Visible = need is not null;
        view.NeedText.Text = need ?? "";
        // The unmet need takes the place of the limit text.
        if (need is not null)
            view.LimitGroup.Visible = false;
    }

    /// <summary>
    /// The cast needs the row's panel to be a Button; another kind of panel throws here.
    /// </summary>
    public void SetSelected(bool selected) => ((Button)Self).Selected = selected;

    public void SetDefultRedPoint(bool show) => ((Button)Self).ShowsDot = show;

    /// <summary>Marks this row's "new" dot as seen on its mall page (0 diamonds, 1 bound diamonds).</summary>
    public void SetRedPointHide(int index)
    {
        if (Config is null || index is not (0 or 1))
            return;

        var (fresh, seen) =
            index == 0
                ? (Shop.DiamondMallPoints, Shop.RecordedRedPointData1)
                : (Shop.BindingOfDiamondMallRedPoints, Shop.RecordedRedPointData2);
        // Remove tells whether the dot was still fresh, so a second click does not add the id to
        // the seen list again.
        if (!fresh.Remove(Config.SHOP_ID))
            return;

        SetDefultRedPoint(false);
        seen.Add(Config.SHOP_ID);
    }

    public void SetRedPointShow(int index)
    {
        if (Config is not { SHOP_ID: not 0 } row || index is not (0 or 1))
            return;

        var (fresh, seen) =
            index == 0
                ? (Shop.DiamondMallPoints, Shop.RecordedRedPointData1)
                : (Shop.BindingOfDiamondMallRedPoints, Shop.RecordedRedPointData2);
        // Fresh wins over seen, and a row in neither list keeps its dot as it is.
        if (fresh.Contains(row.SHOP_ID))
            SetDefultRedPoint(true);
        else if (seen.Contains(row.SHOP_ID))
            SetDefultRedPoint(false);
    }

    public void StopUpdateTimer() => UiTimers.Cancel(Tick);

    private void Tick()
    {
        // The last second is shown as 0, and the tick after that ends the timer.
        if (RemainingDiscountTime < 1)
        {
            StopUpdateTimer();
            return;
        }

        RemainingDiscountTime--;
        ShowCountdown();
    }

    private void ShowCountdown() =>
        view.Countdown.Text = Text("RemainingTime") + GameHelper.FormatTotalDayNoLanbase(RemainingDiscountTime);

    private static string Text(string key) => GameHelper.GetLanText("shop", key);
}
