/*
 * Runs the window that sells goods for gold. InitData fills the list with one page, DrawRow leaves
 * each config row in its cell's Data, and Choose takes it back from there as the chosen row. From
 * that row UpdateInputData derives the largest count, SetCount limits the count and writes the
 * cost, and Buy checks level and gold before it asks and sends. The count has no field: it lives
 * in the text of the number box. The last page is static, so it outlasts the window object.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>Sells items for gold, one page of goods at a time.</summary>
public sealed class GoldShopPad : GUIPadBase
{
    private const string Sheet = "shop";
    private const int MostCount = 99;

    /// <summary>The link that the lack of gold offers.</summary>
    private const int GoldLink = 1200;

    private GoldShopPadView view = null!;
    private List<Config_shop> _shopCofs = [];
    private Config_shop? _curnSelectShopcof;
    private Config_item? _curnSelectItemcof;
    /// <summary>
    /// The upper bound for the count, derived from the chosen row by UpdateInputData. It drops to 1
    /// when the choice is cleared.
    /// </summary>
    private int _curMaxBuyNum = MostCount;

    /// <summary>The page shown last; -1 until one is shown.</summary>
    public static int LastShopType { get; private set; } = -1;

    /// <summary>
    /// Text that is not an int counts as 1. The number may still be out of range until SetCount has
    /// limited it.
    /// </summary>
    private int Count => int.TryParse(view.BuyNum.Text, out var count) ? count : 1;

    public override void Awake()
    {
        base.Awake();
        view = new GoldShopPadView(Content);
        view.LeftList.Renderer = DrawRow;
        view.LeftList.ItemClicked.Add(() => Choose(view.LeftList.SelectedIndex));
        view.MinusBtn.Clicked.Add(() => SetCount(Math.Max(Count - 1, 1)));
        // The 99 here is only a first cap; SetCount then applies the row's own limit. With a limit
        // of 20 and a count of 15, the button for ten gives 25, and 20 is written.
        view.AddBtn.Clicked.Add(() => SetCount(Math.Min(Count + 1, MostCount)));
        view.Add10Btn.Clicked.Add(() => SetCount(Math.Min(Count + 10, MostCount)));
        view.BuyNum.Clicked.Add(() =>
        {
            // Without a chosen row the number keyboard stays closed, as there is no limit to give
            // it. The maximum is read at the click, so it fits the row chosen by then.
            if (_curnSelectShopcof is not null)
                GameHelper.ShowTip_NumKeyBoardTip(
                    view.BuyNum,
                    view.BuyNum,
                    1,
                    _curMaxBuyNum,
                    UpdateInputData,
                    inputAction: UpdateInputData
                );
        });
        view.BuyBtn.Clicked.Add(Buy);
        view.MoneyIcon.Url = GUIHelper.GetCommonUrl("gold");
        view.TotalCost.Text = "0";
    }

    public override void OnShow()
    {
        base.OnShow();
        // Page 0 counts as a page; only the starting value of -1 means that nothing has been shown
        // yet.
        if (LastShopType >= 0)
            InitData(LastShopType);
    }

    public override void OnHide()
    {
        base.OnHide();
        ShowNothingChosen();
    }

    /// <summary>
    /// The look of a page with nothing chosen. The chosen row goes with it, so that Buy cannot buy what the page no
    /// longer shows.
    /// </summary>
    private void ShowNothingChosen()
    {
        _curnSelectShopcof = null;
        _curnSelectItemcof = null;
        view.LeftList.ClearSelection();
        view.BuyBtn.Visible = true;
        view.OpenLevel.Visible = false;
        view.OpenLevel.Text = "";
        view.ItemInfoGroup.Visible = false;
        view.NoSelectGroup.Visible = true;
        view.BuyNum.Text = "1";
        view.TotalCost.Text = "0";
        _curMaxBuyNum = 1;
    }

    public void InitData(int page)
    {
        // Has to compare before LastShopType is overwritten. Loading the same page again keeps the
        // chosen row and count, while another page clears them.
        if (page != LastShopType)
            ShowNothingChosen();
        LastShopType = page;
        view.PageTitle.Text = GameHelper.GetLanText("GoldShop", $"PageTitle{page}");
        _shopCofs = [.. GameDataManager._shopData.GetShopCofByPaging(page)];
        view.LeftList.Count = _shopCofs.Count;
    }

    private void DrawRow(int index, Panel widget)
    {
        if (index >= _shopCofs.Count)
            return;

        var row = _shopCofs[index];
        // Choose depends on this: it finds the row through the cell and not through _shopCofs.
        widget.Data = row;
        var cell = new ShoppingGoldRow(widget);
        cell.SetItem(row.ITEM_ID);
        cell.SetDiscount(row.DISCOUNT);
        cell.SetMoney(row.MONEY);
        cell.SetLimit(row.LIMIT_NUM);
    }

    private void Choose(int index)
    {
        // A cell that is missing or was never given a row leaves the earlier choice as it is.
        if (view.LeftList.CellAt(index)?.Data is not Config_shop row)
            return;

        _curnSelectShopcof = row;
        _curnSelectItemcof = LoadConfigHelper.GetItemConfig(row.ITEM_ID);
        // Without an item config the details stay as they were, and Buy refuses because it needs
        // both the row and the item.
        if (_curnSelectItemcof is not null)
        {
            var locked = PadDataManager.characterInfo.level_ < row.OPEN_LEVEL;
            view.BuyBtn.Visible = !locked;
            view.OpenLevel.Visible = locked;
            view.OpenLevel.Text = $"{row.OPEN_LEVEL}{GameHelper.GetLanText(Sheet, "OpenLv")}";
            view.ItemName.Text = GameHelper.GetLanText_ItemName(row.ITEM_ID);
            view.ItemInfoGroup.Visible = true;
            view.NoSelectGroup.Visible = false;
            view.ItemDesc.Text = GameHelper.GetLanText_ItemDesc(row.ITEM_ID);
            view.BuyNum.Text = "1";
            view.TotalCost.Text = $"{row.MONEY}";
        }

        UpdateInputData();
    }

    /// <summary>The limit rule of the chosen row, then the count check.</summary>
    public void UpdateInputData()
    {
        // A limit of 0 means none, so 99 applies; it must be tested first because <= 1 covers it
        // too. Thus 0 gives 99, -3 gives 1 and 5 gives 5. With no row chosen the earlier maximum
        // stands.
        if (_curnSelectShopcof is { } row)
            _curMaxBuyNum = row.LIMIT_NUM switch
            {
                0 => MostCount,
                <= 1 => 1,
                var limit => limit,
            };
        SetCount(Count);
    }

    private void SetCount(int count)
    {
        // The inner Max keeps the upper bound from falling below 1, since Math.Clamp throws when
        // the maximum is less than the minimum.
        count = Math.Clamp(count, 1, Math.Max(_curMaxBuyNum, 1));
        if (_curnSelectShopcof?.LIMIT_NUM == 1)
            count = 1;
        view.BuyNum.Text = $"{count}";
        if (_curnSelectShopcof is { } row)
            view.TotalCost.Text = $"{ShopMoney.Total(row.MONEY, count)}";
    }

    private void Buy()
    {
        if (_curnSelectShopcof is not { } row || _curnSelectItemcof is null)
            return;

        // Choose hides the button for a locked row, but that reflects the level at the time of
        // choosing; this test uses the level at the click.
        if (PadDataManager.characterInfo.level_ < row.OPEN_LEVEL)
        {
            GameHelper.ShowTip_OperationTipsText(string.Format(Text("NoOpenLevel"), row.OPEN_LEVEL));
            return;
        }

        var total = ShopMoney.Total(row.MONEY, Count);
        var title = Text("tip_0");
        // Gold equal to the total is enough. With less, the dialog offers the link and the method
        // ends, so no purchase question follows.
        if (PadDataManager.characterInfo.gold < total)
        {
            GameHelper.ShowTip_Dialog_Param(
                title,
                Text("goldtip"),
                _ => this.LeaveFor(GoldLink),
                null,
                GameHelper.GetLanText("textmsg", "text76"),
                GameHelper.GetLanText("textmsg", "text63")
            );
            return;
        }

        // Held in a local so that the confirmation sends the same count as the question names,
        // even if the number box changes meanwhile.
        var count = Count;
        var question = string.Format(
            Text("ConfirmTxt"),
            $"[color=#CA6A2B]{GameHelper.GetLanText_ItemName(row.ITEM_ID)}[/color]",
            count,
            $"[color=#4B9647]{total}[/color]",
            Text("MoneyType3")
        );
        GameHelper.ShowTip_Dialog_Param(
            title,
            question,
            _ => CServicesShop.SendShopBuy(row.SHOP_ID, count, ShopMoney.Gold, 0, 0)
        );
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>One row of the gold shop.</summary>
    private sealed class ShoppingGoldRow(Panel self)
    {
        /// <summary>
        /// The wrapper is built anew at each draw while the widget stays, so what an earlier row
        /// left must be overwritten: SetDiscount hides the badge and SetLimit blanks the text when
        /// there is nothing to show.
        /// </summary>
        private readonly GoldShopPadViews.GoldShopLeftListItem view = new(self);

        public void SetItem(int itemId)
        {
            var cell = new GUIBagItem(view.GUIBagItem);
            cell.SetValue(BagItem.Of(itemId));
            cell.ActionOnClick = shown =>
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, shown.BagItem, view.GUIBagItem);
            if (LoadConfigHelper.GetItemConfig(itemId) is not null)
                view.ItemName.Text = GameHelper.GetLanText_ItemName(itemId);
        }

        public void SetDiscount(int discount)
        {
            view.Discount.Visible = discount > 0;
            if (discount > 0)
                view.DiscountLab.Text = string.Format(GameHelper.GetLanText("common", "zhe"), discount);
        }

        public void SetMoney(int price)
        {
            view.CrystalLoader.Url = GUIHelper.GetCommonUrl("gold");
            view.DiscountNum.Text = $"{price}";
        }

        public void SetLimit(int limit) =>
            view.LimitNum.Text = limit > 0 ? string.Format(GameHelper.GetLanText(Sheet, "DailyLimit"), limit) : "";
    }
}
