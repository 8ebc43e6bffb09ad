/*
 * Prices one talent point purchase or one talent reset for a form and sends the request when the
 * player can pay. SetData stores the mode and the form id, then Refresh looks up the matching cost
 * row and turns it into needItems, a list of "id,count" strings. RenderCost draws its cells from
 * that list and IsHave checks the same entries at the click, so SetData has to come first.
 */
namespace QKHF;

/// <summary>Buying a talent point of a form, or resetting its talents: what it costs, and the request.</summary>
public sealed class ConfirmationBoxComponent(Panel self) : UIComponentBase(self)
{
    public const int Reset = 0;
    public const int Buy = 1;
    /// <summary>
    /// The item id under which gold stands in a cost list; its holding is read from
    /// characterInfo.gold instead of the item counts.
    /// </summary>
    private const int GoldItem = 142101;

    private int _type;
    private int _curntransfromId;
    private List<string> needItems = [];

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private static long Gold => PadDataManager.characterInfo.gold;

    private static string Text(string key) => GameHelper.GetLanText(TransfigurationSystem.PadName, key);

    /// <summary>
    /// A type other than Buy takes the reset path, here and in Refresh and OnClickBuy.
    /// </summary>
    public void SetData(int type, int formId)
    {
        (_type, _curntransfromId) = (type, formId);
        Self.Controller("buyOrReset")?.Index = type == Buy ? 1 : 0;
        Self.Child("findBackTitle")?.Text = Text(type == Buy ? "findBackTitle" : "findBackTitle_0");
        Self.Child("buyBtn")?.Text = Text(type == Buy ? "buyBtn_1" : "buyBtn_0");
        Refresh();
    }

    public override void Refresh()
    {
        if (_type == Buy)
            BuyInformation();
        else
            ResetInformation();
    }

    protected override void Init_BindingComponent() => Self.Child<ListView>("expendList")?.Renderer = RenderCost;

    protected override void InitEvent()
    {
        Self.Child("closeTips")?.Clicked.Set(OnHide);
        Self.Child("buyBtn")?.Clicked.Set(OnClickBuy);
    }

    /// <summary>
    /// Puts gold last, so that it is drawn and checked like an item: "5,2" with money 300 gives
    /// "5,2;142101,300". Empty items give the gold entry alone, without a leading semicolon that
    /// would split into a blank entry.
    /// </summary>
    private static string CostText(string items, int money) =>
        items.Length > 0 ? $"{items};{GoldItem},{money}" : $"{GoldItem},{money}";

    private void BuyInformation()
    {
        var remaining = Data.GetTalentPointBuyCount(_curntransfromId);
        var bought = Data.GetTransfromData(_curntransfromId)?.PointBuyNum ?? 0;
        // Cost rows are keyed by the number of the purchase: with 2 points bought, the row with
        // BUY_NUM 3 is the price.
        var row = LoadConfigManager.TransformCostContainer.list.Find(cost =>
            cost.TRANSFORM_ID == _curntransfromId && cost.BUY_NUM == bought + 1
        );
        if (row is not null)
            needItems = [.. CostText(row.NEED_ITEM, row.COST_MONEY).Split(';')];
        Self.Child<ListView>("expendList")?.Count = row is null ? 0 : needItems.Count;
        Self.Child("max")?.Visible = remaining == 0;
        Self.Child("whetherTitle")?.Text = string.Format(Text("m_whetherTitle_1"), remaining);
    }

    private void ResetInformation()
    {
        var row = LoadConfigManager.TransformPointContainer.list.Find(point => point.TRANSFORM_ID == _curntransfromId);
        if (row is not null)
            needItems = [.. CostText(row.COST_ITEM, row.COST_MONEY).Split(';')];
        Self.Child<ListView>("expendList")?.Count = row is null ? 0 : needItems.Count;
        Self.Child("max")?.Visible = false;
        Self.Child("whetherTitle")?.Text = Text("m_whetherTitle_0");
    }

    /// <summary>
    /// "7,20" gives (7, 20). Further parts are ignored, and a text with fewer than two parts gives
    /// (0, 0).
    /// </summary>
    private static (int ItemId, int Count) Entry(string text) =>
        text.Split(',') is [var id, var count, ..] ? (id.ToInt(), count.ToInt()) : (0, 0);

    private void RenderCost(int index, Panel cell)
    {
        var (itemId, count) = Entry(needItems.ElementAtOrDefault(index) ?? "");
        if (cell.Child<Panel>("GUIBagItem") is { } holder)
        {
            var item = new GUIBagItem(holder);
            item.SetValue(itemId, 1);
            holder.Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item.BagItem, (Widget?)holder)
            );
        }

        cell.Child("name")?.Text = GameHelper.GetLanText_ItemName(itemId);
        if (itemId == GoldItem)
            cell.Child("count")?.Text = TransformCostCell.Count(Gold, count, ItemHelper.GetSuitBagItemNum(count));
        else
        {
            var owned = ItemHelper.GetItemCount(itemId);
            cell.Child("count")?.Text = TransformCostCell.Count(owned, count, $"{owned}/{count}");
        }
    }

    /// <summary>The first shortage ends the check; an item short opens its quick purchase.</summary>
    private bool IsHave()
    {
        // Gold comes last in the list, so a missing item opens its quick purchase before gold is
        // looked at; missing gold opens none.
        foreach (var (itemId, count) in needItems.Select(Entry))
        {
            if (itemId == GoldItem)
            {
                if (Gold < count)
                    return false;
            }
            else if (ItemHelper.GetItemCount(itemId) < count)
            {
                GameHelper.ShowTip_QuickBuyItem(LoadConfigHelper.GetShopIdByItemId(itemId), true, false, 1);
                return false;
            }
        }

        return true;
    }

    private void OnClickBuy()
    {
        if (_type == Buy)
        {
            // The limit is tested before the cost, so a form with no purchases left gets the limit
            // tip and no quick purchase.
            if (Data.GetTalentPointBuyCount(_curntransfromId) == 0)
                GameHelper.ShowTip_OperationTipsText(Text("buyMaxTip"));
            else if (IsHave())
                CServicesTransform.SendBianShenBuyTalent(_curntransfromId);
            else
                GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "NoEngoughItem"));
            // Buying leaves the box open, while the reset below hides it whether or not the
            // request was sent.
            return;
        }

        if (IsHave())
            CServicesTransform.SendBianShenResetTalent(_curntransfromId);
        else
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "NoEngoughItem"));
        OnHide();
    }
}
