/*
 * Runs the mall's shop page: it picks the rows of the current page and tab, draws them as
 * LeftListItem cells, and keeps the chosen row, count and total in step. RefreshShopItemData
 * rebuilds the rows from CurrentToggleIndex and ChildCurToggleIndex, so both are set before it is
 * called. SelectShopItem fills the details, and each change of count passes through
 * OnChangeInputNum, which holds it to the row's limit. The count and total live in the text of the
 * view, from which the buy and give handlers read them back.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The shop of both malls: the tabs of a page, its rows, the chosen row's details, a count and the buy and give buttons.
/// </summary>
public sealed class ShoppingMallBase(Panel self, ShoppingMallPad pad) : UIComponentBase(self, pad)
{
    private const int MostCount = 99;
    private const int TabCount = 5;
    private const string Sheet = "shop";

    private ShoppingMallPadViews.ShoppingMallBase view = null!;
    /// <summary>
    /// The rows in the order drawn; ShowRow reads them by index while the list is filled.
    /// </summary>
    private List<Config_shop> shown = [];
    /// <summary>
    /// The upper bound for the chosen row's count, set by UpdateInputData and back to 1 when
    /// nothing is chosen.
    /// </summary>
    private int _curMaxBuyNum = MostCount;

    /// <summary>The page shown, as the PAGE of the rows: 0 diamonds, 1 bound diamonds.</summary>
    public int CurrentToggleIndex { get; set; }

    /// <summary>The list shown within the page: a tab's PAGING plus 2.</summary>
    public int ChildCurToggleIndex { get; set; } = ShoppingMallData.FirstTabList;

    public int upListCount { get; } = TabCount;

    /// <summary>
    /// Filled by ShowRow alone and emptied before each rebuild, so a cell from before a refresh is
    /// no longer in it.
    /// </summary>
    public List<LeftListItem> LeftListItemList { get; } = [];

    public LeftListItem? CurSelectLeftListItem { get; private set; }

    /// <summary>
    /// Text that is not a number counts as 1, but a typed 0 stays 0.
    /// </summary>
    public int Count => int.TryParse(view.BuyNum.Text, out var count) ? count : 1;

    private static ShoppingMallData Shop => GameDataManager._shopData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public override void Init()
    {
        base.Init();
        view = new ShoppingMallPadViews.ShoppingMallBase(Self);
        // The tabs have to exist before the loop can name them.
        view.UpList.Count = upListCount;
        for (var tab = 0; tab < upListCount; tab++)
            view.UpList.CellAt(tab)!.Text = GameHelper.GetLanText(Sheet, $"ShopMallTog{tab + 1}");
        view.UpList.ItemClicked.Add(() => ClickItem_Up(view.UpList.SelectedIndex));
        view.LeftList.Renderer = ShowRow;
        view.LeftList.ItemClicked.Add(() => ClickItem(view.LeftList.SelectedIndex));
        view.BuyNum.Clicked.Add(InitInput);
        view.Minus.Clicked.Add(() => ChangeInputNum(-1, 1));
        view.Add.Clicked.Add(() => ChangeInputNum(1, 1));
        view.Add10.Clicked.Add(() => ChangeInputNum(10, 1));
        view.Minus10.Clicked.Add(() => ChangeInputNum(-10, 1));
        view.BuyBtn.Clicked.Add(OnClickBuy);
        view.GiveBtn.Clicked.Add(OnClickGive);
        // Comes last because it writes to the view and goes through the cells.
        SetDefult();
    }

    /// <summary>
    /// Asks the server for the purchase log.
    /// </summary>
    public override void OnShow() => CServicesShop.SendShopBuyLog();

    public override void OnHide() => SetDefult();

    /// <summary>
    /// No row chosen: the default description, a count of 1 and nothing to pay. The buy button shows but waits,
    /// greyed, for a row, since it has nothing to buy.
    /// </summary>
    public void SetDefult()
    {
        view.BuyBtn.Visible = true;
        view.BuyBtn.Enabled = false;
        view.GiveBtn.Visible = false;
        view.OpenLevel.Visible = false;
        view.OpenLevel.Text = "";
        view.ItemName.Text = "";
        view.NameBg.Visible = false;
        view.ItemDesc.Visible = false;
        view.ItemDescDefult.Visible = true;
        view.BuyNum.Text = "1";
        view.TotalCost.Text = "0";
        view.MoneyIcon.Url = null;
        _curMaxBuyNum = 1;
        CurSelectLeftListItem = null;
        view.LeftList.Scroller?.ScrollToStart();
        SetLeftListSelected(null);
    }

    public void RefreshShopItemData()
    {
        // Has to come before the list is cleared, since the list is how the running timers are
        // reached.
        StopCountdowns();
        LeftListItemList.Clear();
        // A page or tab without rows gives an empty list and the "no items" hint instead of an
        // error.
        var rows = Shop.ShopItems.GetValueOrDefault(CurrentToggleIndex)?.GetValueOrDefault(ChildCurToggleIndex) ?? [];
        var days = Me.OpenServiceDays;
        // Only rows open at the player's level and the server's age are kept. False sorts before
        // true and the sort is stable, so rows bought up to their limit sink to the end and the
        // others keep their order.
        shown =
        [
            .. rows.Where(row => Me.level_ >= row.OPEN_LEVEL && days >= row.OPEN_DAY)
                .OrderBy(row => row.LIMIT_NUM != 0 && row.LIMIT_NUM == Shop.GetItemLeftCanBuyCnt(row.SHOP_ID)),
        ];
        // The cells are built anew, so the choice is remembered by item and not by cell.
        var selectedItem = CurSelectLeftListItem?.Config?.ITEM_ID;
        CurSelectLeftListItem = null;
        // The search below needs the cells that ShowRow adds while the list draws its rows.
        view.LeftList.Count = shown.Count;
        view.NoItemTips.Visible = shown.Count == 0;
        if (selectedItem is { } item)
            CurSelectLeftListItem = LeftListItemList.Find(cell => cell.Config?.ITEM_ID == item);
        // The row kept may be the other mall's, priced in the other currency, with other needs and not a gift row.
        if (CurSelectLeftListItem is { } kept)
        {
            ShowMoneyIcon(kept);
            ShowButtons(kept);
        }
        else if (selectedItem is not null)
        {
            // A row that the list now shown does not sell leaves nothing chosen, rather than its details and price
            // over a buy button that has nothing to buy.
            SetDefult();
            return;
        }
        SetLeftListSelected(CurSelectLeftListItem);
        // Keeps the count the player had entered, but cuts it to what the row still allows: 5
        // becomes 3 when only 3 are left.
        UpdateInputData();
    }

    private void ShowRow(int index, Panel cellPanel)
    {
        var cell = new LeftListItem(cellPanel);
        cellPanel.Data = cell;
        var row = shown[index];
        // Pages 1 and 2 sell bound items, and a bound row gets no week-card price.
        cell.SetInfo(row, CurrentToggleIndex is 1 or 2);
        cell.SetRedPointShow(CurrentToggleIndex);
        // A row open from level 10 or below shows no dot, even when its id is still among the
        // fresh ones, so this has to follow SetRedPointShow.
        if (row.OPEN_LEVEL <= 10)
            cell.SetDefultRedPoint(false);
        LeftListItemList.Add(cell);
    }

    public void StopCountdowns()
    {
        foreach (var cell in LeftListItemList)
        {
            // Zeroing the time also makes UpdateDetail treat the discount as over for a dropped
            // cell.
            cell.RemainingDiscountTime = 0;
            cell.StopUpdateTimer();
        }
    }

    private void ClickItem(int index)
    {
        // ShowRow stored the cell in the panel's Data; a panel without one is ignored.
        if (view.LeftList.CellAt(index)?.Data is not LeftListItem cell)
            return;

        if (cell.Config is null)
            LoggerHelper.Error("ShoppingMallBase-ClickItem-Config_shop  not exist ");
        else if (cell.Item is null)
            LoggerHelper.Error(
                $"ShoppingMallBase-ClickItem-Config_shop ShopID={cell.Config.SHOP_ID}  not exist in Config_item"
            );
        else
            SelectShopItem(cell);
    }

    private void ClickItem_Up(int index)
    {
        // A click that leaves no tab selected gives a negative index and changes nothing.
        if (index is < 0 or >= TabCount)
            return;

        ChildCurToggleIndex = index + ShoppingMallData.FirstTabList;
        RefreshShopItemData();
        // The refresh may have kept a row selling the same item; changing tabs drops it and starts
        // with nothing chosen.
        SetDefult();
    }

    public void SelectShopItem(LeftListItem? cell)
    {
        if (cell is null)
            return;

        CurSelectLeftListItem = cell;
        // UpdateDetail goes first because it resets the count to 1 and writes the price.
        // UpdateInputData then sets the bound and the total, but leaves a discounted row's price
        // as UpdateDetail wrote it.
        UpdateDetail(cell);
        UpdateInputData();
        // Uses the current page to find the dot's list; the event below lets listeners check the
        // dots after the row has been marked as seen.
        cell.SetRedPointHide(CurrentToggleIndex);
        SetLeftListSelected(cell);
        MainGame.EventSystem.Run(EventNames.ShoppingSystem_CheckShopItems);
    }

    /// <summary>
    /// Opens a list on a given item within the current page, so CurrentToggleIndex has to be right
    /// beforehand. An item not on sale there leaves the list without a new choice.
    /// </summary>
    public void SetItemIndex(int listKey, int itemId)
    {
        ChildCurToggleIndex = listKey;
        SelectTab(listKey - ShoppingMallData.FirstTabList);
        RefreshShopItemData();
        if (LeftListItemList.Find(cell => cell.Config?.ITEM_ID == itemId) is { } found)
            SelectShopItem(found);
    }

    /// <summary>
    /// Opens a tab of the bound diamond page with nothing chosen; an index past the last tab is
    /// ignored.
    /// </summary>
    public void SetUpListIndex(int index)
    {
        if (index >= upListCount)
            return;

        CurrentToggleIndex = 1;
        SelectTab(index);
        ChildCurToggleIndex = index + ShoppingMallData.FirstTabList;
        RefreshShopItemData();
        SetDefult();
    }

    /// <summary>
    /// Returns to the first list of the bound diamond page but does not move the mark on the tabs;
    /// SetUpListChildSelected does that.
    /// </summary>
    public void UpdateShopData()
    {
        CurrentToggleIndex = 1;
        ChildCurToggleIndex = ShoppingMallData.FirstTabList;
        RefreshShopItemData();
        SetDefult();
    }

    public void SetLeftListSelected(LeftListItem? selected)
    {
        // Cells are matched by item and not by reference, and null clears the mark on all of them.
        foreach (var cell in LeftListItemList)
            cell.SetSelected(selected?.Config is { } row && cell.Config?.ITEM_ID == row.ITEM_ID);
    }

    public void SetUpListChildSelected() => SelectTab(0);

    /// <summary>Marks the row of tabs at the list that a page opens on.</summary>
    public void SelectListTab(int listKey) => SelectTab(listKey - ShoppingMallData.FirstTabList);

    /// <summary>
    /// A list key outside the tabs marks the nearest tab: 7 marks the last, index 4.
    /// </summary>
    private void SelectTab(int index) => view.UpList.SelectedIndex = Math.Clamp(index, 0, upListCount - 1);

    /// <summary>
    /// Dots the tabs of the current page that hold an unseen row. It only turns dots on, so
    /// clearing them is left to the caller. PAGING is used as the tab's index and has to lie
    /// between 0 and 4.
    /// </summary>
    public void CheckUpListItemRedPoint(List<int> fresh, List<int> seen)
    {
        foreach (var id in fresh)
            if (
                !seen.Contains(id)
                && LoadConfigManager.ShopContainer.dict.TryGetValue(id, out var row)
                && row.PAGE == CurrentToggleIndex
            )
                ((Button)view.UpList.CellAt(row.PAGING)!).ShowsDot = true;
    }

    public void UpdateInputData()
    {
        // A limited row with nothing left still gets a bound of 1, so the count never falls to 0
        // here. Without a chosen row the old bound stays.
        if (CurSelectLeftListItem?.Config is { } row)
            _curMaxBuyNum = row.LIMIT_NUM != 0 ? Math.Max(CurSelectLeftListItem.LimitBuyNum, 1) : MostCount;
        OnChangeInputNum();
    }

    private void ChangeInputNum(int step, int least)
    {
        // Held to 99 first and to the row's bound by the next call: with 3 left, adding 10 to 1
        // gives 11 and then 3, and taking 10 from 5 gives 1.
        view.BuyNum.Text = $"{Math.Clamp(Count + step, least, MostCount)}";
        OnChangeInputNum();
    }

    /// <summary>Holds the count between 1 and the most; a row limited to one, or on discount, is bought singly.</summary>
    public void OnChangeInputNum()
    {
        var count = Math.Clamp(Count, 1, Math.Max(_curMaxBuyNum, 1));
        // With nothing chosen only the count is corrected, and the total keeps its text.
        if (CurSelectLeftListItem?.Config is not { } row)
        {
            view.BuyNum.Text = $"{count}";
            return;
        }

        if (row.LIMIT_NUM == 1 || row.DISCOUNT > 0)
            count = 1;
        view.BuyNum.Text = $"{count}";
        // A row with a discount keeps the total that UpdateDetail wrote, as it is bought singly.
        if (row.DISCOUNT <= 0)
            view.TotalCost.Text = $"{ShopMoney.Total(CurSelectLeftListItem.SingleCost, count)}";
    }

    private void InitInput()
    {
        // Without a row there is no bound to give the keyboard.
        if (CurSelectLeftListItem is null)
            return;

        GameHelper.ShowTip_NumKeyBoardTip(
            view.BuyNum,
            view.BuyNum,
            1,
            _curMaxBuyNum,
            OnChangeInputNum,
            inputAction: OnTypedInputNum
        );
    }

    /// <summary>
    /// A digit typed on the keyboard: the total follows the count, but a 0 typed first stays as it is, so that the next
    /// digit replaces it as the keyboard's own lower bound would at its close, rather than following a 1.
    /// </summary>
    private void OnTypedInputNum()
    {
        // Read before OnChangeInputNum rewrites the text. A typed 0 is turned into 1, the total
        // becomes the price of one, and then the 0 is put back.
        var typed = Count;
        OnChangeInputNum();
        if (typed < 1)
            view.BuyNum.Text = $"{typed}";
    }

    public void UpdateDetail(LeftListItem cell)
    {
        if (cell.Config is not { } row)
            return;

        ShowMoneyIcon(cell);
        view.ItemName.Text = GameHelper.GetLanText_ItemName(row.ITEM_ID);
        view.NameBg.Visible = true;
        view.ItemDesc.Text = GameHelper.GetLanText_ItemDesc(row.ITEM_ID);
        view.ItemDesc.Visible = true;
        view.ItemDescDefult.Visible = false;
        view.BuyNum.Text = "1";
        // The unit price, or its discounted share while the countdown runs: a DISCOUNT of 8 on 45
        // gives 36. A fraction is shown here and dropped by Total.
        view.TotalCost.Text =
            row.DISCOUNT < 1 || cell.RemainingDiscountTime < 1
                ? $"{cell.SingleCost}"
                : $"{row.DISCOUNT / 10f * cell.SingleCost:0.#}";
        ShowButtons(cell);
    }

    /// <summary>Buy as the row's level and career transfer allow it; give only for a row of the gift list.</summary>
    private void ShowButtons(LeftListItem cell)
    {
        if (cell.Config is not { } row)
            return;

        var level = Me.level_;
        // A row without needs can be bought at once. With only a level need, level 30 passes a
        // LEVEL of 30; with a CARR_LEVEL, both it and the level have to be met.
        view.BuyBtn.Enabled =
            row.LEVEL < 1 && row.CARR_LEVEL < 1
            || (
                row.CARR_LEVEL < 1
                    ? row.LEVEL < 1 || level >= row.LEVEL
                    : Me.ZzLevel >= row.CARR_LEVEL && level >= row.LEVEL
            );
        view.GiveBtn.Visible = Shop.GiveShopId.Contains(row.SHOP_ID);
    }

    /// <summary>
    /// A row priced in money has no icon name in GetCurrentMoneyType, so its icon is cleared.
    /// </summary>
    private void ShowMoneyIcon(LeftListItem cell) =>
        view.MoneyIcon.Url = GetCurrentMoneyType(cell) is { Length: > 0 } icon ? GUIHelper.GetCommonUrl(icon) : null;

    public static string GetCurrentMoneyType(LeftListItem cell) =>
        cell.MoneyType switch
        {
            LeftListItem.MoneyBonus => "gold",
            LeftListItem.MoneyBoundDiamond => "crystal_lock",
            LeftListItem.MoneyDiamond => "crystal",
            _ => "",
        };

    /// <summary>
    /// Reads the amount back from the text and drops its fraction, so 31.5 becomes 31; text that is
    /// no number gives 0.
    /// </summary>
    private long Total => (long)decimal.Truncate(decimal.TryParse(view.TotalCost.Text, out var total) ? total : 0);

    /// <summary>Asks to buy the chosen row; a lack of diamonds offers the recharge tab instead.</summary>
    public void OnClickBuy()
    {
        if (CurSelectLeftListItem is not { Config: { } row, Item: not null } cell)
            return;

        // Taken once, so that the question and the checks below use the same amount.
        var total = Total;
        var title = Text("tip_0");
        var message = string.Format(
            Text("ConfirmTxt"),
            $"[color=#CA6A2B]{GameHelper.GetLanText_ItemName(row.ITEM_ID)}[/color]",
            view.BuyNum.Text,
            $"[color=#4B9647]{total}[/color]",
            Text($"MoneyType{cell.MoneyType}")
        );
        var lacking = false;
        // Missing bound diamonds are made up from unbound ones. At a total of 100 with 30 bound,
        // 80 unbound are enough and the question names the missing 70, while 50 unbound lead to
        // the recharge offer. The other currencies are not checked here.
        if (cell.MoneyType == LeftListItem.MoneyBoundDiamond && Me.bndyb < total)
        {
            message = string.Format(Text("bndtip"), Me.bndyb, total - Me.bndyb);
            lacking = Me.yb + Me.bndyb < total;
        }
        else if (cell.MoneyType == LeftListItem.MoneyDiamond && Me.yb < total)
        {
            lacking = true;
        }

        if (lacking)
        {
            OfferRecharge(title);
            return;
        }

        // Fixed before the dialog opens, so a later change to the count does not alter what is
        // sent.
        var count = Count;
        GameHelper.ShowTip_Dialog_Param(
            title,
            message,
            _ => CServicesShop.SendShopBuy(row.SHOP_ID, count, ShopMoney.OfCellType(cell.MoneyType), 0, 0)
        );
    }

    /// <summary>
    /// Takes the player to the recharge page only on acceptance; declining does nothing.
    /// </summary>
    public static void OfferRecharge(string title) =>
        GameHelper.ShowTip_Dialog_Param(
            title,
            GameHelper.GetLanText("textmsg", "text64"),
            _ => GameHelper.ExecuteUrl(string.Format("<a href='openui_ShoppingMallPad_{0}'></a>", 3)),
            null,
            GameHelper.GetLanText("textmsg", "text62"),
            GameHelper.GetLanText("textmsg", "text63")
        );

    private void OnClickGive()
    {
        // A cell whose item was not found cannot be given.
        if (CurSelectLeftListItem is not { Config: not null, Item: not null } cell)
            return;

        // The gift list belongs to the open mall pad, so nothing happens without one. The total is
        // capped because the gift's price is an int.
        if (GUIManager.Instance.GetActivePad<ShoppingMallPad>() is { } mall)
            mall.ShowGivePlayerComponentTip(cell, Count, (int)Math.Min(Total, int.MaxValue));
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
