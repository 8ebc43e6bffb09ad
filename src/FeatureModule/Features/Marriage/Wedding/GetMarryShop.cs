/*
 * Holds two separate tabs of the matchmaker's window. The shop makes one row for each article at
 * Init, fills the rows on each show, and lets a row check the price, ask the player and send the
 * purchase. The secret gift lays three rewards out in a random order on each show, starts a
 * thirty-second countdown driven by the pad's UpdateLF, and sends one number to the server: the
 * chosen reward's, or 1 for leaving. That number comes from the button's name, which SetItem must
 * have set before a press.
 */
namespace QKHF;

/// <summary>The marriage shop: its articles, and the player's gold, bound diamonds and diamonds.</summary>
public sealed class GetMarryShop(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// In the same order as the panels Type0 to Type2, which RefreshOwnCion matches to it by index.
    /// </summary>
    private static readonly (string Icon, Func<MainRoleAttributeInfo, long> Amount)[] Currencies =
    [
        ("gold", me => me.gold),
        ("crystal_lock", me => me.bndyb),
        ("crystal", me => me.yb),
    ];

    private readonly GetMarryPadViews.ShopTab view = new(self);
    private readonly List<GetMarryShopItem> items = [];

    protected override void Init_BindingComponent()
    {
        view.Title.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "MarryShop");
        // The rows are counted once, here; SetItemInfo later fills no more than these, even if the
        // table has grown.
        var rows = LoadConfigManager.MarryShopContainer?.list ?? [];
        view.List.Count = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = new GetMarryShopItem(view.List.CellAt(i)!, PadBase);
            row.Init();
            items.Add(row);
        }

        view.CloseBtn.Clicked.Add(OnClickClose);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetItemInfo();
        view.List.Scroller?.ScrollToStart();
        RefreshOwnCion();
    }

    /// <summary>
    /// Only the player's money is redrawn, as the articles are set on show.
    /// </summary>
    public override void Refresh() => RefreshOwnCion();

    private void SetItemInfo()
    {
        var rows = LoadConfigManager.MarryShopContainer?.list ?? [];
        for (var i = 0; i < items.Count && i < rows.Count; i++)
            items[i].SetItem(rows[i]);
    }

    public void RefreshOwnCion()
    {
        var me = PadDataManager.characterInfo;
        var panels = new[] { view.Type0, view.Type1, view.Type2 };
        for (var i = 0; i < panels.Length; i++)
        {
            // A panel without an "icon" or "title" child is passed over, since the assignment is
            // conditional.
            panels[i].Child("icon")?.Icon = GUIHelper.GetCommonUrl(Currencies[i].Icon);
            panels[i].Child("title")?.Text = ItemHelper.GetSuitBagItemNum(Currencies[i].Amount(me));
        }
    }

    private void OnClickClose()
    {
        OnHide();
        (PadBase as GetMarryPad)?.SetCurTag(0);
    }
}

/// <summary>One article of the marriage shop.</summary>
public sealed class GetMarryShopItem(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly GetMarryPadViews.ShopRow view = new(self);
    private GUIBagItem item = null!;

    public Config_marry_shop? shopConfig { get; private set; }

    protected override void InitComponentPath()
    {
        item = new GUIBagItem(view.Item);
        view.BuyBtn2.Text = GameHelper.GetLanText("common", "buy");
        view.BuyBtn.Clicked.Add(OnClickBuy);
        view.BuyBtn2.Clicked.Add(OnClickBuy);
    }

    public void SetItem(Config_marry_shop row)
    {
        // An article whose item has no config leaves the row as it was. If the row was never
        // filled, shopConfig stays null and its buy buttons do nothing.
        if (LoadConfigHelper.GetItemConfig(row.ITEM_ID) is null)
            return;

        shopConfig = row;
        SetItemName();
        SetPrice(row.COST_MONEY, row.COST_BIND_DIAMOND, row.COST_DIAMOND);
        item.SetValue(row.ITEM_ID, 1);
        // Set after the value, so the cell shows the number of items in the article and not the 1
        // passed above.
        item.SetCount(row.CNT);
    }

    private void SetItemName() => view.ItenName.Text = GameHelper.GetLanText_ItemName(shopConfig!.ITEM_ID);

    /// <summary>
    /// Each price above 0 overwrites the one before, so the last wins: 100 gold and 20 diamonds
    /// shows 20 diamonds. OnClickBuy goes through the currencies in the same order, and the two
    /// must stay alike for the dialog to quote the price on the row.
    /// </summary>
    private void SetPrice(int gold, int bound, int diamonds)
    {
        if (gold > 0)
            (view.Icon.Url, view.Price.Text) = (GUIHelper.GetCommonUrl("gold"), $"{gold}");
        if (bound > 0)
            (view.Icon.Url, view.Price.Text) = (GUIHelper.GetCommonUrl("crystal_lock"), $"{bound}");
        if (diamonds >= 1)
            (view.Icon.Url, view.Price.Text) = (GUIHelper.GetCommonUrl("crystal"), $"{diamonds}");
    }

    /// <summary>Checks the price against the player's money, asks, and buys one.</summary>
    public void OnClickBuy()
    {
        if (shopConfig is not { } row)
            return;

        var me = PadDataManager.characterInfo;
        var (price, currency, extra, error) = (0, "", "", "");
        if (row.COST_MONEY > 0)
        {
            (price, currency) = (row.COST_MONEY, GameHelper.GetLanText("shop", "MoneyType3"));
            if (me.gold < price)
                error = GameHelper.GetLanText("require", "gold");
        }

        if (row.COST_BIND_DIAMOND > 0)
        {
            (price, currency) = (row.COST_BIND_DIAMOND, GameHelper.GetLanText("shop", "MoneyType1"));
            extra = GameHelper.GetLanText("common", "ybReplaceTip");
            // Diamonds make up for missing bound ones: a price of 100 can be paid with 60 bound
            // and 50 unbound, and the extra line tells the player so.
            if (me.bndyb + me.yb < price)
                error = GameHelper.GetLanText("require", "bnddiamond");
        }

        if (row.COST_DIAMOND > 0)
        {
            (price, currency) = (row.COST_DIAMOND, GameHelper.GetLanText("shop", "MoneyType2"));
            if (me.yb < price)
                error = GameHelper.GetLanText("require", "diamond");
        }

        var name = GameHelper.GetLanText_ItemName(row.ITEM_ID);
        var content =
            string.Format(
                GameHelper.GetLanText("shop", "ConfirmTxt"),
                $"[color=#CA6A2B]{name}[/color]",
                1,
                $"[color=#4B9647]{price}[/color]",
                currency
            )
            + "\n"
            + extra;
        // The question is asked even when the money is short; the error found above, from the
        // balance at the moment of the press, is shown only after the player confirms, in place of
        // the purchase.
        GameHelper.ShowTip_Dialog(
            null,
            content,
            () =>
            {
                if (error.Length == 0)
                    CServicesMarry.BuyMarryItem(row.SHOP_ID, 1);
                else
                    GameHelper.ShowTip_OperationTipsText(error);
            }
        );
    }
}

/// <summary>
/// The secret gift after the couple copy map: three hidden rewards in a random order, thirty seconds, one pick each.
/// A button's name is its reward's place in the row plus two, whatever slot shows it.
/// </summary>
public sealed class GetMarrySerectTest(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int Seconds = 30;

    /// <summary>The six orders: reward entry i goes to slot order[i].</summary>
    private static readonly Dictionary<int, int[]> sot = new()
    {
        [0] = [0, 1, 2],
        [1] = [0, 2, 1],
        [2] = [1, 0, 2],
        [3] = [1, 2, 0],
        [4] = [2, 0, 1],
        [5] = [2, 1, 0],
    };

    private readonly GetMarryPadViews.SecretTab view = new(self);
    private readonly List<GUIBagItem> items = [];
    private readonly List<Button> selectBtns = [];
    private List<int> cacheInts = [];
    private int endTm;
    private int starTm;
    /// <summary>
    /// True once a pick has been sent in this showing; further presses then only repeat the waiting
    /// tip.
    /// </summary>
    private bool sendMsg;

    public IReadOnlyList<int> Order => cacheInts;

    protected override void Init_BindingComponent()
    {
        view.Context.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "SelectDesc");
        foreach (
            var (cell, button) in new[] { (view.Item0, view.Btn0), (view.Item1, view.Btn1), (view.Item2, view.Btn2) }
        )
        {
            items.Add(new GUIBagItem(cell));
            selectBtns.Add(button);
            button.Text = GameHelper.GetLanText(GetMarryPad.Sheet, "Select");
            button.Clicked.Add(() => OnClickSelect(button));
        }

        view.CloseBtn.Clicked.Add(OnClickClose);
    }

    public override void OnShow()
    {
        base.OnShow();
        sendMsg = false;
        cacheInts = [];
        // The last showing may have hidden two of them after a pick.
        foreach (var button in selectBtns)
            button.Visible = true;
        SetItem();
        // The end is thirty seconds after the server time that SetTm reads as the start.
        SetTm(APP.Instance.timer.GetServerSeconds() + Seconds);
    }

    private void SetItem()
    {
        // The number drawn is used as the key, so the keys must run from 0 without gaps. With
        // order [2, 0, 1] the first reward goes to slot 2 and its button is named "2", the second
        // to slot 0 as "3", and the third to slot 1 as "4".
        cacheInts = [.. sot[Dice.Range(0, sot.Count)]];
        var reward = LoadConfigHelper.GetCommonReward(MainGame.GameConst.MARRY_INSTANCE_SP_AWD_DOUBLE);
        if (reward is not { REWARD.Length: > 0 })
            return;

        var entries = reward.REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < entries.Length && i < cacheInts.Count; i++)
        {
            var slot = cacheInts[i];
            if (ItemParsing.GetBagItem(entries[i].Split(',')) is { } item)
            {
                items[slot].SetValue(item.ItemId, 1);
                items[slot].SetCount("");
            }

            // The name is what OnClickSelect sends, so it follows the reward and not the slot.
            // Counting starts at 2 because 1 is what Leave sends. An entry that gives no item
            // still gets its button named.
            selectBtns[slot].Name = $"{i + 2}";
        }
    }

    private void SetTm(int end) => (endTm, starTm) = (end, APP.Instance.timer.GetServerSeconds());

    public void UpdateLF()
    {
        if (endTm < 1 || starTm <= 0 || starTm >= endTm)
            return;

        // Lowered before drawing, so the first tick shows 29 seconds and the thirtieth shows 0 and
        // raises the event. After that endTm equals starTm and the check above stops further
        // ticks.
        endTm--;
        view.LeftTime.Text = TimerManager.get_time_ydms((uint)(endTm - starTm));
        if (endTm == starTm)
            MainGame.EventSystem.Run(EventNames.MarrySystem_SelectSerectGift, 3);
    }

    private void OnClickSelect(Button button)
    {
        if (sendMsg)
        {
            GameHelper.ShowTip_OperationTips(GetMarryPad.Sheet, "WaitforOtherSelect");
            return;
        }

        CServicesMarry.SendLoveSelect(button.Name.ToInt());
        HideOtherBtn(button);
        GameHelper.ShowTip_OperationTips(GetMarryPad.Sheet, "WaitforOtherSelect");
        sendMsg = true;
    }

    private void HideOtherBtn(Button chosen)
    {
        // Compared by name, so the three names must differ for the other two to disappear.
        foreach (var button in selectBtns.Where(button => button.Name != chosen.Name))
            button.Visible = false;
    }

    private void OnClickClose()
    {
        // The leave message is sent before the window closes. The pad's OnHide sends it only when
        // the window is already off the stage, which covers a press beside it.
        Leave();
        PadBase?.Close();
    }

    /// <summary>Leaves the test without a pick: the mate's closes too, and the copy map's end follows the verdict.</summary>
    public void Leave()
    {
        // Stops the countdown, so that the time-up event does not follow a player who has left.
        endTm = 0;
        CServicesMarry.SendLoveSelect(1);
    }
}
