/*
 * Fills one confirmation box with an offer's title, price and item, and closes it through the
 * owning pad. The constructor wires labels and buttons once; SetUseItemTip then loads a record,
 * and OnSure passes that record's action to father.CloseAfter, where cancel and close pass null.
 */
namespace QKHF;

/// <summary>Confirms buying a tender at its fixed price; the sure action runs at most once.</summary>
public sealed class ToolAuctionTip
{
    private readonly ToolPad father;
    private readonly ToolPadViews.ToolAuctionTip view;
    private readonly GUIBagItem cell;
    private AuctionTipInfo? info;

    public ToolAuctionTip(ToolPad father, ToolPadViews.ToolAuctionTip view)
    {
        (this.father, this.view) = (father, view);
        // The click action is an empty one, so a tap on the item in this box does nothing.
        cell = new GUIBagItem(view.Bagitem) { ActionOnClick = _ => { } };
        view.TotalLanbase.Text = GameHelper.GetLanText("ClanAuction", "fixed_price");
        view.Tip.Text = GameHelper.GetLanText("Market", "BndybNotEnouchUseYb");
        view.SureBtn.Clicked.Set(OnSure);
        view.CancelBtn.Clicked.Set(() => father.CloseAfter(null));
        view.CloseBtn.Clicked.Set(() => father.CloseAfter(null));
    }

    public void SetUseItemTip(AuctionTipInfo? record)
    {
        if (record is null)
            return;

        info = record;
        view.Title.Text = string.IsNullOrEmpty(record.Title)
            ? string.Format(
                GameHelper.GetLanText("Common", "acutionBuyDes"),
                GameHelper.GetLanText_ItemName(record.ItemId)
            )
            : record.Title;
        view.TotalTextValue.Text = $"{record.Price}";
        view.SureBtn.Text = Or(record.SureTxt, GameHelper.GetLanText("common", "confirm"));
        view.CancelBtn.Text = Or(record.CancelTxt, GameHelper.GetLanText("common", "cancel"));
        cell.SetValue(record.ItemId, record.ItemNum);
    }

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    private void OnSure()
    {
        // The action is taken out of the record before closing, so a second press finds null and
        // only closes. The same record object needs a new SureAction before it can be confirmed
        // again.
        var action = info?.SureAction;
        info?.SureAction = null;
        father.CloseAfter(action);
    }
}
