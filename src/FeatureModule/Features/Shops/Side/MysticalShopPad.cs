/*
 * Runs the window of exchange offers. OnShow requests the stock and the exchange log, and the
 * answers come back through the event classes at the end, which call Refresh, RefreshBought and
 * RefreshBuy on the active pad. These change the shared lists of MysticalShopData and redraw. The
 * lists run parallel to exchangeShopData: one index means the same offer in the surplus, buyable,
 * title and count lists, so their order must match. Buy relies on that index for its checks and
 * its question.
 */
namespace QKHF;

/// <summary>Six offers whose stock comes from the server; each purchase exchanges one piece.</summary>
public sealed class MysticalShopPad : GUIPadBase
{
    private const string Sheet = "MysticalShopPad";

    private MysticalShopPadView view = null!;
    /// <summary>
    /// Stock by shop id, used only inside Refresh to put the answer in order, and empty again
    /// afterwards.
    /// </summary>
    private readonly Dictionary<int, int> stock = [];

    private static MysticalShopData Data => PadDataManager.MysticalShopData;

    public override void Awake()
    {
        base.Awake();
        view = new MysticalShopPadView(Content);
        // The offers are loaded before the list gets its Count, as both the count and DrawRow
        // depend on exchangeShopData.
        Data.LoadMysticalShopInfo();
        Data.LoadShopDiscount();
        view.ShopItem.Renderer = DrawRow;
        view.ShopItem.Count = Data.exchangeShopData.Count;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Two separate requests: the stock goes to Refresh, the log to RefreshBought. Until they
        // are answered, the rows show what the shared lists already hold.
        CServicesShop.MyShop();
        CServicesShop.SendShopGetExchangeLog(MysticalShopData.ShopType);
    }

    private void DrawRow(int index, Panel widget)
    {
        var row = Data.exchangeShopData[index];
        var item = new MysticalShopPadViews.MysticalItem(widget);
        var gives = GameHelper.StrToIntList(row.GET_ITEM_INFO);
        // The second and third numbers are item id and count; the first is skipped. 1, 500, 3
        // gives item 500 with count 3, while a shorter list gives item 0 and count 0, which the
        // cell shows as 1.
        var (itemId, count) = gives is [_, var id, var num, ..] ? (id, num) : (0, 0);
        new GUIBagItem(item.Bagitem).SetValue(itemId, count > 1 ? count : 1);
        var name = GameHelper.GetLanText_ItemName(itemId);
        item.Title.Text = name;
        // A row is cached only when its index equals the number of entries, so position and row
        // index agree: row 2 waits for rows 0 and 1. Redrawing a cached row adds nothing.
        if (Data.ItemTitle.Count < MysticalShopData.CachedRows && Data.ItemTitle.Count == index)
        {
            Data.ItemTitle.Add(name);
            Data.ItemCnt.Add(count);
        }

        item.DiscountGroup.Visible = row.DISCOUNT >= 1;
        if (row.DISCOUNT >= 1)
            item.Discount.Text = string.Format(Text("zhe"), row.DISCOUNT);
        var cost = GameHelper.StrToIntList(row.COST_CURRENCY);
        // The cost holds the currency first and the price second. Another currency leaves the icon
        // untouched, and a missing price leaves the text blank.
        if (cost is [var currency and (ShopMoney.Gold or ShopMoney.BoundDiamond or ShopMoney.Diamond), ..])
        {
            item.BuybtnView.Icon.Url = GUIHelper.GetCommonUrl(ShopMoney.IconOf(currency));
            item.BuybtnView.N0.Name = $"{currency}";
        }

        item.BuybtnView.Price.Text = cost.Count > 1 ? $"{cost[1]}" : "";
        WriteCounts(item, index);
        if (Data.GobjectList.Count < MysticalShopData.CachedRows && Data.GobjectList.Count == index)
            Data.GobjectList.Add(widget);
        // Set rather than Add, because this runs at each redraw of the cell and handlers would
        // otherwise pile up.
        item.Buybtn.Clicked.Set(() =>
        {
            Data.LIstindex = index;
            Buy(index);
        });
    }

    private static void WriteCounts(MysticalShopPadViews.MysticalItem item, int index)
    {
        // An index the list does not hold yet reads as 0, so a row can be drawn before the server
        // has answered.
        item.Surplus.Text = Text("surplus") + Data.Listsurplus.ElementAtOrDefault(index);
        item.Buyable.Text = Text("buyable") + Data.Listbuyable.ElementAtOrDefault(index);
    }

    private static void Buy(int index)
    {
        var row = Data.exchangeShopData[index];
        var cost = GameHelper.StrToIntList(row.COST_CURRENCY);
        if (cost is not [var currency, var price, ..])
            return;

        var money = currency switch
        {
            ShopMoney.Gold => Text("MoneyType3"),
            ShopMoney.BoundDiamond => Text("MoneyType1"),
            ShopMoney.Diamond => Text("MoneyType2"),
            _ => null,
        };
        // A currency outside the three has no name to show, and the purchase ends without a
        // question or tip.
        if (money is null)
            return;

        // Both the player's remaining purchases and the stock must be above 0. Lists not yet
        // filled read as 0 and lead to the tip.
        if (Data.Listbuyable.ElementAtOrDefault(index) > 0 && Data.Listsurplus.ElementAtOrDefault(index) > 0)
        {
            var content = string.Format(
                Text("Describe"),
                price,
                money,
                Data.ItemTitle.ElementAtOrDefault(index),
                Data.ItemCnt.ElementAtOrDefault(index)
            );
            GameHelper.ShowTip_Dialog(
                Text("Title"),
                content,
                () =>
                {
                    CServicesShop.SendShopExchange(row.SHOP_ID, 1);
                    // The stock is requested again because RefreshBuy lowers only the buyable
                    // count, not the surplus.
                    CServicesShop.MyShop();
                }
            );
        }
        else
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, Text("Tips"));
        }
    }

    /// <summary>The stock of six or more offers, given in the order of their shop ids.</summary>
    public void Refresh(S_CROSS_SINGLE_GET_MYSSHOP msg)
    {
        if (msg.Limit.Count >= MysticalShopData.CachedRows)
        {
            foreach (var pair in msg.Limit)
                stock[pair.Key] = pair.Value;
            // Sorting by shop id turns the map into a list by row: ids 5 and 7 with stock 9 and 2
            // put 9 before 2, in whatever order they arrived.
            var ordered = stock.OrderBy(pair => pair.Key).Select(pair => pair.Value).ToList();
            stock.Clear();
            Data.Listsurplus.Clear();
            Data.Listsurplus.AddRange(ordered);
        }
        else
        {
            Data.Listsurplus.AddRange(Enumerable.Repeat(0, MysticalShopData.CachedRows));
        }

        view.ShopItem.Refresh();
    }

    /// <summary>The purchases already made in the limit period, which may predate this session.</summary>
    public void RefreshBought(S_SHOP_GET_EXCHANGE_LOG msg)
    {
        Data.ApplyExchangeLog(msg.LogMsg);
        view.ShopItem.Refresh();
    }

    public void RefreshBuy()
    {
        // The row is the one whose button was clicked last, since the answer's message is not
        // passed in. Its buyable count falls by one but not below 0, and an index outside the list
        // changes nothing.
        var index = Data.LIstindex;
        if (index < Data.Listbuyable.Count)
            Data.Listbuyable[index] = Math.Max(Data.Listbuyable[index] - 1, 0);
        view.ShopItem.Refresh();
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}

[Event(EventNames.OnRefreshMysticalShop)]
public sealed class OnRefreshMysticalShop : AEvent<S_CROSS_SINGLE_GET_MYSSHOP>
{
    /// <summary>
    /// With no active pad the answer is dropped; OnShow requests the stock anew the next time.
    /// </summary>
    public override void Run(S_CROSS_SINGLE_GET_MYSSHOP msg) =>
        GUIManager.Instance.GetActivePad<MysticalShopPad>()?.Refresh(msg);
}

[Event(EventNames.OnRefreshMysticalBuy)]
public sealed class OnRefreshMysticalShopBuy : AEvent<S_SHOP_EXCHANGE>
{
    public override void Run(S_SHOP_EXCHANGE msg) => GUIManager.Instance.GetActivePad<MysticalShopPad>()?.RefreshBuy();
}

[Event(EventNames.OnRefreshMysticalLog)]
public sealed class OnRefreshMysticalShopLog : AEvent<S_SHOP_GET_EXCHANGE_LOG>
{
    public override void Run(S_SHOP_GET_EXCHANGE_LOG msg) =>
        GUIManager.Instance.GetActivePad<MysticalShopPad>()?.RefreshBought(msg);
}
