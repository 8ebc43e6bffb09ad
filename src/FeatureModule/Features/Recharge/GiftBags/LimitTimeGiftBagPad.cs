/*
 * Opens on the first bag and keeps two views in step: the tag list, where a tag's place is the
 * bag's place in the map taken from the gift bag data, and the details of the chosen bag.
 * RefreshData rebuilds the tags and then runs OnClickTag, which writes the chosen id into the
 * shared data, has the bag's row loaded and redraws the details from that row. UpdateLF only
 * rewrites the countdowns. The buy button reads the same shared row, so it acts on whichever bag
 * was chosen last. The event class at the end lets other code ask an active pad to rebuild itself.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The open limited-time gift bags: a tag for each with its prices and time left, and the chosen bag's items, time
/// and prices. A diamond bag is bought after a confirmation; a money bag through the pay flow.
/// </summary>
public sealed class LimitTimeGiftBagPad : GUIPadBase
{
    public const string Sheet = "LimitTimeGiftBag";
    private const int MoneyBag = 2;
    private const int ItemEntry = 3;
    private const int CareerBoundRewards = 5;

    private LimitTimeGiftBagPadView view = null!;
    /// <summary>
    /// Time text of each drawn tag, keyed by bag id rather than by place, so that the countdown can
    /// ask for each bag's own end. RenderTag fills it and RefreshData empties it.
    /// </summary>
    private readonly Dictionary<int, Widget> timeTextLists = [];
    private readonly PriceCom[] priceComs = new PriceCom[2];
    private SlotMap cachePropertys = new();
    private string residueTimeStr = "";
    private string tipStr = "";
    /// <summary>
    /// Last end time that was not 0, in server seconds. It outlives a lookup that finds no end, so
    /// the countdown runs on towards the old value.
    /// </summary>
    private long _timerEnd;
    private readonly List<List<int>> rewardInfos = [];
    /// <summary>
    /// Both dialog actions are created on the first purchase that reaches a diamond price and
    /// reused afterwards, so they must read what changes from fields and not capture it.
    /// </summary>
    private Action? buyConfirm;
    private Action? rechargeConfirm;

    // The bag whose price the confirm dialog names. The current bag may change under the dialog, when that one ends
    // or a new one is offered, and the yes buys the bag asked about, not another at its own price.
    private int askedBag;

    private static LimitTimeGiftBagData Data => GameDataManager.LimitTimeGiftBagData;
    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    public override void Awake()
    {
        base.Awake();
        view = new LimitTimeGiftBagPadView(Content);
        view.Buybtn.Clicked.Add(OnClickBuyBtn);
        view.LeftTagUiList.Renderer = RenderTag;
        view.LeftTagUiList.ItemClicked.Add(OnClickTag);
        view.CommodityLIst.Renderer = ListRender;
        view.ResidueTimeTitle.Text = Text("ResidueTimeTitle");
        view.Buybtn.Title = Text("BuyTitle");
        residueTimeStr = Text("ResidueTime");
        tipStr = Text("Tips");
        // Slot 0 is the original price and slot 1 the current one; SetPriceCom relies on this
        // order.
        priceComs[0] = new PriceCom(view.PriceCom1View, Text("OriginalCost"), 1);
        priceComs[1] = new PriceCom(view.PriceCom2View, Text("CurrentPrice"), 0);
    }

    public override void OnShow()
    {
        base.OnShow();
        // With no bag to show, the pad closes itself before anything is drawn.
        if (!Data.IsHaveProperty())
        {
            Close();
            return;
        }
        RefreshData();
    }

    /// <summary>Draws the tags again and chooses the first.</summary>
    public void RefreshData()
    {
        // Drawing and clicking both look a bag up by its place in this map, so the map and the
        // tags have to be renewed together. The old time texts go too, or the countdown would
        // write into cells that now belong to other bags.
        cachePropertys = Data.Property;
        timeTextLists.Clear();
        view.LeftTagUiList.Count = cachePropertys.Count;
        view.LeftTagUiList.Refresh();
        if (cachePropertys.Count == 0)
            return;
        view.LeftTagUiList.Scroller.ScrollToStart();
        // The selection comes before OnClickTag, which reads the selected index. A refresh
        // therefore takes the player back to the first bag, whichever was chosen before.
        view.LeftTagUiList.Select(0, true);
        OnClickTag();
    }

    public override void UpdateLF()
    {
        PadLimitTime();
        LeftTagItemLimitTime();
    }

    private void RenderTag(int index, Widget cell)
    {
        if (cachePropertys.ElementAtOrNull(index) is not { Key: var id })
            return;
        // A bag without a table row leaves its cell as it was and gets no countdown entry.
        if (LoadConfigManager.timerewardContainer?.dict.GetValueOrDefault(id) is not { } row)
            return;
        var tag = new LimitTimeGiftBagPadViews.GiftTag(cell);
        tag.Title.Text = Text($"SmallTitle{id}");
        tag.Icon.Url = GUIHelper.GetPackageUrl(PadName, row.ICON);
        tag.Discount.Title = Text($"discount{id}");
        // An empty PRICE means the price comes from the recharge product, with the currency
        // written into the text and no icon. Otherwise PRICE parses to a currency followed by an
        // amount: [2, 300] gives the icon of currency 2 and the text 300.
        if (row.PRICE == "")
        {
            var product = Data.GetRechargeInfo(id);
            if (product is null)
                LoggerHelper.Debug($"Please Check 'RechargeInfo.txt' Is Cantain  {id}");
            tag.OriginalCostValue.Text = product is null ? "" : $"{product.moneyType} {row.ORIGINAL_PRICE}";
            tag.CostIcon.Url = "";
            tag.CostIcon.Visible = false;
            tag.CurrentPriceValue.Text = product is null ? "" : $"{product.moneyType} {product.PriceShow}";
        }
        else
        {
            var price = GameHelper.StrToIntList(row.PRICE);
            tag.OriginalCostValue.Text = row.ORIGINAL_PRICE.ToString(CultureInfo.InvariantCulture);
            tag.CostIcon.Url = GUIConst.GetMoneyIconUrl(price.ElementAtOrDefault(0));
            tag.CostIcon.Visible = true;
            tag.CurrentPriceValue.Text = price.ElementAtOrDefault(1).ToString(CultureInfo.InvariantCulture);
        }

        timeTextLists[id] = tag.Time;
    }

    private void OnClickTag()
    {
        // An index of -1, when nothing is selected, counts as the first tag. An empty map, or a
        // place beyond its end, gives id 0, which stops here with the old details left in place.
        var id = cachePropertys.ElementAtOrNull(Math.Max(0, view.LeftTagUiList.SelectedIndex))?.Key ?? 0;
        if (id == 0)
        {
            LoggerHelper.Debug("id is Error!");
            return;
        }

        // The id is stored first because the details drawn by SetRightData take their texts from
        // Opentype and their figures from TimeReward.
        Data.Opentype = id;
        Data.SetOpenGiftBag();
        Data.LoadTimeRewardInfo();
        SetRightData();
    }

    private void SetRightData()
    {
        LeftTagItemLimitTime();
        SetTip();
        SetSmallTitle();
        // The bar gets its maximum before PadLimitTime sets its value, so the value is measured
        // against this bag's length and not the previous one's.
        InitProgressBar();
        PadLimitTime();
        FillRewards();
        SetPriceCom();
    }

    private void SetTip() =>
        view.Tips.Text = string.Format(CultureInfo.InvariantCulture, tipStr, Text($"TipNum{Data.Opentype}"));

    private void SetSmallTitle() =>
        view.SmallTitle.Text = Data.Opentype == 0 ? Text("SmallTitle") : Text($"SmallTitle{Data.Opentype}");

    /// <summary>The bar spans the bag's whole time, in minutes.</summary>
    private void InitProgressBar()
    {
        // Whole minutes, the same unit as the bar's value: 7200 gives 120. Without a row the
        // former maximum stays.
        if (Data.TimeReward is { } row)
            view.TimeProgressBar.Max = row.AVOID_TIME / 60;
    }

    private void PadLimitTime()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        var end = Data.GetEndTime(LimitTimeGiftBagData.CurrentBag);
        if (end != 0)
            _timerEnd = end;
        // At the very second of the end the text still shows zero time; after it, bar and text
        // keep their last values. With an end of 1000 and a time of 910, 90 seconds are left and
        // the bar stands at 1.
        if (now > _timerEnd)
            return;
        var left = (int)(_timerEnd - now);
        view.TimeProgressBar.Value = left / 60;
        view.ResidueTime.Text = string.Format(
            CultureInfo.InvariantCulture,
            residueTimeStr,
            GameHelper.FormatTotalSeconds(left)
        );
    }

    private void LeftTagItemLimitTime()
    {
        var now = APP.Instance.timer.GetServerSeconds();
        foreach (var (id, field) in timeTextLists)
        {
            var end = Data.GetEndTime(id);
            // A bag whose end is unknown or past keeps the text it last had. Removing ended bags
            // is not done here.
            if (end != 0 && now <= end)
                field.Text = $"[color=#198f4e]{GameHelper.FormatTotalSeconds((int)(end - now))}[/color]";
        }
    }

    /// <summary>The bag's items; in a list of five or more, a career-bound entry shows only to its career.</summary>
    private void FillRewards()
    {
        rewardInfos.Clear();
        if (Data.TimeReward is not { } row)
        {
            view.CommodityLIst.Count = 0;
            return;
        }

        // The row's full entry count decides, before any filtering: with four entries all are
        // shown, with five each one is tested.
        var bound = row.REWARD_INFO.Count >= CareerBoundRewards;
        foreach (var entry in row.REWARD_INFO)
        {
            // An entry without a fifth value reads as 0 and is kept. Career 21 suits a character
            // whose ZzCAREER is 21, or one whose ZzCAREER is 0 and CAREER is 2, since 21 / 10 is
            // 2.
            if (!bound || Suits(entry.ElementAtOrDefault(4)))
                rewardInfos.Add(entry);
        }
        // The count is set last because ListRender reads its entries from rewardInfos by index.
        view.CommodityLIst.Count = rewardInfos.Count;
    }

    /// <summary>Whether a career number of a reward entry suits the character; 0 suits everybody.</summary>
    public static bool Suits(int career) =>
        career == 0
        || Me.ZzCAREER switch
        {
            > 0 => career == Me.ZzCAREER,
            0 => career / 10 == Me.CAREER,
            _ => false,
        };

    private void ListRender(int index, Widget cell)
    {
        if (rewardInfos.ElementAtOrDefault(index) is not { } entry)
            return;
        var item = new GUIBagItem(cell);
        // An item entry is handed over whole. Any other kind is a currency, with its number second
        // and its amount third, shown through the item that stands for that currency: [1, 5, 100]
        // shows 100 of currency 5.
        if (entry.ElementAtOrDefault(0) == ItemEntry)
            item.SetListValue(entry);
        else
        {
            var amount = entry.ElementAtOrDefault(2);
            item.SetValue(GameHelper.GetCurrencyItemId(entry.ElementAtOrDefault(1)), amount);
            item.SetSpecialNum(amount.ToString(CultureInfo.InvariantCulture));
        }

        // Taken once either branch has filled the item, so a click shows the tips of this cell's
        // own item.
        var shown = item.BagItem;
        cell.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown, cell));
    }

    private void SetPriceCom()
    {
        if (Data.TimeReward is not { } row)
            return;
        // The same choice as in RenderTag, so tag and details agree on the price. If the product
        // is missing, both prices keep their former text.
        if (row.PRICE != "")
        {
            var price = GameHelper.StrToIntList(row.PRICE);
            var icon = GUIConst.GetMoneyIconUrl(price.ElementAtOrDefault(0));
            priceComs[0].Set(icon, row.ORIGINAL_PRICE.ToString(CultureInfo.InvariantCulture));
            priceComs[1].Set(icon, price.ElementAtOrDefault(1).ToString(CultureInfo.InvariantCulture));
        }
        else if (Data.GetRechargeInfo(row.TIME_REWARD_ID) is { } product)
        {
            priceComs[0].Set("", $"{product.moneyType} {row.ORIGINAL_PRICE}");
            priceComs[1].Set("", $"{product.moneyType} {product.PriceShow}");
        }
        else
            LoggerHelper.Debug($"Please Check 'RechargeInfo.txt' Is Cantain  {row.TIME_REWARD_ID}");
    }

    /// <summary>Buys the bag on show: with money through the pay flow, or with diamonds after the player's yes.</summary>
    private void OnClickBuyBtn()
    {
        if (Data.TimeReward is not { } row)
            return;
        // The refusal text is picked by the type itself, and only types 1 and 2 can be refused, so
        // the language sheet needs purchasecondition1 and purchasecondition2.
        if (!ShowCondition(row.SHOW_TYPE))
        {
            GameHelper.ShowTip_OperationTips(Sheet, $"purchasecondition{row.SHOW_TYPE}");
            return;
        }

        // The way of paying goes by SOURCE_TYPE, while the displayed price goes by whether PRICE
        // is empty; a money bag's row has to carry both.
        if (row.SOURCE_TYPE == MoneyBag)
        {
            if (Data.GetRechargeInfo(row.TIME_REWARD_ID) is { } product)
                RechargePayFlow.Pay(product);
            else
                LoggerHelper.Debug($"Please Check 'RechargeInfo.txt' Is Cantain  {row.TIME_REWARD_ID}");
            return;
        }

        var price = GameHelper.StrToIntList(row.PRICE).ElementAtOrDefault(1);
        rechargeConfirm ??= () => this.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad");
        buyConfirm ??= () => CServicesShop.TimeRewardBuy(askedBag);
        // With too few diamonds the dialog offers the recharge tab instead of the purchase. An
        // exact match is enough: 300 held against a price of 300 asks to buy.
        if (Me.yb < price)
            GameHelper.ShowTip_Dialog(Text("Title"), Text("Describe1"), rechargeConfirm, CloseToolPad);
        else
        {
            var content = string.Format(
                CultureInfo.InvariantCulture,
                Text("Describe"),
                price,
                Text($"GiftBag{Data.Opentype}")
            );
            // Set before the dialog opens, because the shared buyConfirm reads this field only
            // when it runs.
            askedBag = Data.Opentype;
            GameHelper.ShowTip_Dialog(Text("Title"), content, buyConfirm, CloseToolPad);
        }
    }

    private static void CloseToolPad() => GUIManager.Instance.ClosePad("ToolPad");

    /// <summary>Who may buy a bag: 2 a guild member, 1 a character with a transferred career, others anybody.</summary>
    public static bool ShowCondition(int showType) =>
        showType switch
        {
            2 => Me.GuildId != 0,
            1 => Me.ZzCAREER > 0,
            _ => true,
        };

    /// <summary>One price: its caption, currency icon and amount.</summary>
    public sealed class PriceCom
    {
        private readonly LimitTimeGiftBagPadViews.PriceCom view;

        public PriceCom(LimitTimeGiftBagPadViews.PriceCom view, string caption, int page)
        {
            this.view = view;
            SetPriceTxt(caption);
            SetSelectIndex(page);
        }

        public void SetPriceTxt(string text) => view.PriceTxt.Text = text;

        public void SetSelectIndex(int page) => view.LineCtrl.Index = page;

        public void SetPriceIcon(string url)
        {
            view.PriceIcon.Url = url;
            // Money prices pass an empty url, which hides the icon; a later diamond bag shows it
            // again.
            view.PriceIcon.Visible = url != "";
        }

        public void SetPrice(int price) => view.Price.Text = price.ToString(CultureInfo.InvariantCulture);

        public void SetPrice1(string text) => view.Price.Text = text;

        public void Set(string icon, string price)
        {
            SetPriceIcon(icon);
            SetPrice1(price);
        }
    }
}

/// <summary>
/// Raised by LimitTimeGiftBagSystem when bags come, go or are bought. With no active pad nothing
/// happens, as OnShow draws everything afresh.
/// </summary>
[Event(EventNames.LimitTimeGiftBagPad_RefreshData)]
public sealed class LimitTimeGiftBagPad_RefreshData : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<LimitTimeGiftBagPad>()?.RefreshData();
}
