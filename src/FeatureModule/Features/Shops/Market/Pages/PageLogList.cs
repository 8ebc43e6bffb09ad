/*
 * Shows the player's past market trades as rows of a list. InitOnShow only sends the request; the
 * rows appear when SetLogList is given the entries, which it keeps in _logList for DrawRow to read
 * by index. Init has to run first, because it hands DrawRow to the list.
 */
namespace QKHF;

/// <summary>The player's market history: what was bought and sold, when and for how much.</summary>
public sealed class PageLogList(ShoppingMallPadViews.PageLogList view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Market";

    /// <summary>The operation of money paid out.</summary>
    private const int Bought = 1;

    private List<TradeMarketLogMsg> _logList = [];

    public override void Init()
    {
        base.Init();
        view.LogList.Renderer = DrawRow;
    }

    public void InitOnShow() => CservicesTradeMarket.SendTradeMarketLog();

    public void SetLogList(List<TradeMarketLogMsg> log)
    {
        // Stored before the count is set, so that a row drawn because of the new count reads the
        // new entries and not the previous ones.
        _logList = log;
        view.Mode.Index = log.Count > 0 ? 1 : 0;
        view.LogList.Count = log.Count;
    }

    private void DrawRow(int index, Panel widget)
    {
        if (index >= _logList.Count)
            return;

        var entry = _logList[index];
        var row = new ShoppingMallPadViews.MarketLogItem(widget);
        row.UnitIcon.Url = row.TotalIcon.Url = MarketPrice.IconOf(entry.ItemID);
        // CreateTime is a number of milliseconds counted from TimerManager's start time, so it
        // means nothing as a date until it is added to that.
        var date = TimerManager.GetStartTime().AddMilliseconds(entry.CreateTime);
        row.Date.Text = $"{date.Year}.{date.Month}.{date.Day}";
        row.Type.Text = GameHelper.GetLanText(Sheet, $"Operation{entry.Operation}");
        row.UnitPrice.Text = $"{entry.Diamond}";
        // The quantity is worked back from total and unit price, rounded up: a total of 10 at 3
        // each gives 3 + 1 = 4, and 9 at 3 gives 3. A unit price of zero gives 0 instead of a
        // division by zero.
        var count =
            entry.Diamond == 0
                ? 0
                : entry.TotalDiamond / entry.Diamond + (entry.TotalDiamond % entry.Diamond != 0 ? 1 : 0);
        row.ItemName.Text = $"{GameHelper.GetLanText_ItemName(entry.ItemID)} *{count}";
        row.Total.Text =
            entry.Operation == Bought
                ? $"[color=#E62E1B]-{entry.TotalDiamond}[/color]"
                : $"[color=#4B9647]+{entry.TotalDiamond}[/color]";
    }
}
