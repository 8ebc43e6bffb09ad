/*
 * Sells the configured goods of one shop type against the guild's trial points. OnEnable asks the
 * server for points and stock and picks the rows once; the answer reaches UpdateShop by event,
 * which copies stock and purchases into the shared Shop lists and draws the rows. Those lists are
 * matched to ExchangeShop by position alone, so the server's entries must come in the order of the
 * configured rows. Buy checks a row against them and opens the buy tip, and the log page is filled
 * by its own request and event.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The trial shop: goods bought with trial points, each with a stock and a daily limit that the server keeps, and on
/// a second page the guild's exchange log.
/// </summary>
public sealed class TrialShop(Panel self, TrialPad pad) : UIComponentBase(self, pad)
{
    public const int ShopType = 9;
    private const int ShopLevel = 999;
    private const string Short = CollectSystem.ShortColour;
    private const string Enough = CollectSystem.EnoughColour;

    private TrialPadViews.TrialShop view = null!;

    public List<Config_exchange_shop> ExchangeShop { get; private set; } = [];

    public TrialPad fatherPad { get; } = pad;

    private static TrialShopData Shop => GameDataManager.trialShopData;

    private static NewClanData Clan => GameDataManager.newClanData;

    private static string Text(string key) => TrialPad.Text(key);

    private static string Colour(string format, string text) =>
        string.Format(CultureInfo.InvariantCulture, format, text);

    protected override void Init_BindingComponent()
    {
        view = new TrialPadViews.TrialShop(Self);
        view.ShopList.Renderer = RenderShopRow;
        view.ConvertsView.ConvertList.Renderer = RenderLogRow;
    }

    protected override void InitLanguage()
    {
        view.Title.Text = Text("shoptitle");
        view.IntegralText.Text = Text("shopintegral");
        // Stands until UpdateShop writes the score from the server.
        view.IntegralText1.Text = "0";
        view.Describe.Text = Text("shopdescribe");
        view.Integral.Url = GUIHelper.GetPackageUrl(TrialPad.Name, "积分");
        view.Integral1.Url = GUIHelper.GetCommonUrl("远古试炼");
    }

    protected override void InitEvent()
    {
        view.IntegralBtn.Clicked.Set(() =>
        {
            // The page turns at once without waiting for the log; UpdateShopLog fills it when the
            // answer comes.
            CServicesGuild.SendGetGuildShopPointLog();
            view.ConvertControl.Index = 1;
        });
        view.ConvertsView.ConvertBtn.Clicked.Set(() => view.ConvertControl.Index = 0);
        view.ConvertsView.ConvertBg.Clicked.Set(() => view.ConvertControl.Index = 0);
        view.OnClosePad.Clicked.Set(() =>
        {
            view.ShopList.Scroller.ScrollToStart();
            fatherPad.ShowView(fatherPad.TrialSelectCom);
        });
    }

    public void OnEnable()
    {
        CServicesGuild.SendGetGuildShopPoint();
        // The rows are kept after the first show; only an empty list is looked up again. Their
        // order is that of the configuration, on which the stock lists depend.
        if (ExchangeShop.Count == 0)
            ExchangeShop =
            [
                .. (LoadConfigManager.ExchangeShopContainer?.list ?? []).Where(row =>
                    row.TYPE == ShopType && row.SHOW_LEVEL == ShopLevel
                ),
            ];
    }

    /// <summary>The stock and today's purchases of every row, by position, then the rows again.</summary>
    public void UpdateShop()
    {
        var entries = Clan.BossShopDataInfo;
        if (entries.Count == 0)
        {
            LoggerHelper.Error("ExchangeShop data is null");
            return;
        }

        // Both lists start anew because they are read by position. Without this a second answer
        // for 4 goods would land at positions 4 to 7, and the rows would go on showing the old
        // numbers.
        Shop.inventory.Clear();
        Shop.Day_Limitation.Clear();
        view.IntegralText.Text = Text("shopintegral");
        view.IntegralText1.Text = $"{Clan.BossShopScore}";
        foreach (var entry in entries)
        {
            Shop.inventory.Add(entry.StockNum);
            Shop.Day_Limitation.Add(entry.NewNum);
        }

        // Set last, so that the rows are drawn from the new stock and purchases.
        view.ShopList.Count = ExchangeShop.Count;
    }

    /// <summary>
    /// Takes the second number of a comma list: "1,2001,5" gives 2001. A missing text, a single
    /// number or a second part that is no number gives 0.
    /// </summary>
    private static int Second(string? numbers) =>
        (numbers ?? "").Split(',') is [_, var second, ..]
        && int.TryParse(second, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    private void RenderShopRow(int index, Widget cell)
    {
        if (index >= ExchangeShop.Count || cell is not Panel panel)
            return;
        var row = ExchangeShop[index];
        panel.Name = $"goods{row.SHOP_ID}";
        if ((row.GET_ITEM_INFO ?? "").Split(',').Length < 2 || panel.Child("itemBtn") is not { } slot)
            return;
        var itemId = Second(row.GET_ITEM_INFO);
        new GUIBagItem(slot).SetValue(itemId, 1);
        // Remembers the item id of each shop id as its row is drawn. Buy and the exchange log look
        // items up here, so it is a result of drawing and not only of loading.
        if (Shop.itemNames.Count < ExchangeShop.Count)
            Shop.itemNames[row.SHOP_ID] = $"{itemId}";
        panel.Child("titleText")?.Text = GameHelper.GetLanText_ItemName(itemId);
        panel.Child<Button>("convertBtn")?.Clicked.Set(() => Buy(index));
        panel.Child("needIntegralText")?.Text = Text("needIntegral") + Colour(Enough, $"{Second(row.COST_CURRENCY)}");
        // A row that the server sent no entry for counts as 0 in stock, and so shows the short
        // colour unless its stock is unlimited.
        var stock = Shop.inventory.ElementAtOrDefault(index);
        panel
            .Child("inventoryText")
            ?.Text =
                row.INFINITE == 1
                    ? Colour(Enough, Text("noimpose"))
                    : Text("inventory") + Colour(stock < 1 ? Short : Enough, $"{stock}/{row.STOCK_MAX_NUM}");
        // Purchases are shown against the day's limit: 2 of 5 reads 2/5, and the short colour
        // comes at 5/5.
        var bought = Shop.Day_Limitation.ElementAtOrDefault(index);
        panel
            .Child("purchaseLimitationText")
            ?.Text =
                Text("purchaseLimitation")
                + Colour(bought == row.LIMIT_NUM ? Short : Enough, $"{bought}/{row.LIMIT_NUM}");
    }

    /// <summary>Sold out, then today's limit, then the points: the first that fails is said; else the buy tip opens.</summary>
    public void Buy(int index)
    {
        if (index >= ExchangeShop.Count)
            return;
        var row = ExchangeShop[index];
        var bought = Shop.Day_Limitation.ElementAtOrDefault(index);
        string? tip = null;
        // Goods with unlimited stock skip this test but still have the daily limit.
        if (row.INFINITE != 1 && Shop.inventory.ElementAtOrDefault(index) < 1)
            tip = Text("hint1");
        else if (bought == row.LIMIT_NUM)
            tip = Text("hint2");
        if (tip is not null)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);
            return;
        }

        // What is left of today's limit, which becomes the largest number the tip offers: a limit
        // of 5 with 2 bought leaves 3.
        Shop.Person_Day_BuyNumer = row.LIMIT_NUM - bought;
        // Points that just meet the price buy the goods, as the server sells them.
        var price = Second(row.COST_CURRENCY);
        if (Clan.BossShopScore < price)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("hint3"));
            return;
        }

        // The id remembered when the row was drawn is preferred; failing that, it is read from the
        // row's configuration again.
        var itemId = int.TryParse(
            Shop.itemNames.GetValueOrDefault(row.SHOP_ID),
            CultureInfo.InvariantCulture,
            out var id
        )
            ? id
            : Second(row.GET_ITEM_INFO);
        // Nothing is bought here: the tip is given the exchange request as its callback, together
        // with the price, the points and the largest number.
        GameHelper.ShowTip_CostTip(
            new BuyCom
            {
                title = Text("exchange") + GameHelper.GetLanText_ItemName(itemId),
                SinglePrice = price,
                InitNumberValue = Shop.buyNumber,
                SumMoney = Clan.BossShopScore,
                ShopId = row.SHOP_ID,
                ItemID = itemId,
                MaxNumberValue = Shop.Person_Day_BuyNumer,
                MoneyType = row.TYPE,
                SureCallBack2 = CServicesShop.SendShopExchange,
            }
        );
    }

    public void UpdateShopLog()
    {
        var log = Clan.GuildShopPointLogMsg;
        var list = view.ConvertsView.ConvertList;
        // The list and the text for an empty log take turns, so one of them is visible.
        list.Visible = log.Count > 0;
        list.Count = log.Count;
        view.ConvertsView.MissInfoText.Visible = log.Count == 0;
    }

    private void RenderLogRow(int index, Widget cell)
    {
        var log = Clan.GuildShopPointLogMsg;
        if (index >= log.Count || cell is not Panel panel)
            return;
        var entry = log[index];
        // The log gives only the shop id. The item is found through the names remembered by the
        // shop rows, and an id not among them leaves the name blank.
        var itemName = int.TryParse(
            Shop.itemNames.GetValueOrDefault(entry.ShopID),
            CultureInfo.InvariantCulture,
            out var id
        )
            ? GameHelper.GetLanText_ItemName(id)
            : "";
        // The name is escaped because the line is read as markup, where special characters in a
        // player's name would otherwise change how it is shown.
        panel
            .Child("convertinfotext")
            ?.Text = string.Format(
                CultureInfo.InvariantCulture,
                Text("shopLog"),
                APP.Instance.timer.ConvertIntDateTime(entry.Time)
                    .ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture),
                Markup.Escape(entry.Name),
                itemName,
                entry.Num
            );
    }
}
