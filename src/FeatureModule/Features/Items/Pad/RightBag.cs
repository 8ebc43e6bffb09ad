/*
 * Lists one category of the bag in a grid and gives a click on a cell its meaning from the pad's
 * open page: store the item, show its tip, or select it for breaking down. Enter prepares the grid
 * for a page, and RefreshAllItem rebuilds baglist, which the cell renderer, the automatic
 * selection and the grid's size all read. The selection is held as backpack ids in currentSelect
 * and mirrored to the pad's composePad, so changes to one are passed to the other. Buying cells,
 * sorting and storing only send requests to the server.
 */
using static BagConst.BagLocation;

namespace QKHF;

/// <summary>The bag's grid, with its categories and its buttons.</summary>
public sealed partial class RightBag
{
    private const int Columns = 5;
    private const int DefaultRowMax = 400;
    /// <summary>
    /// Key of the common constant that is taken off the greatest number of cells before any are
    /// offered for sale.
    /// </summary>
    private const int UnbuyableCellsKey = 2470;

    /// <summary>The instances chosen for breaking down.</summary>
    private readonly List<long> currentSelect = [];
    private BagPadViews.RightBag view = null!;
    private BagPad _father = null!;
    private List<BagItem> baglist = [];

    private static BagPacks Packs => PadDataManager.bagPacks;

    public void Init(Widget self, BagPad father)
    {
        (view, _father) = (new BagPadViews.RightBag(self), father);
        view.BagList.Renderer = ShowCell;
        view.BagType.Changed.Add(() => RefreshAllItem(true));
        view.TopTogs.ItemClicked.Add(OnClickCategory);
        view.SortBtn.Clicked.Add(OnClickSort);
        view.ComposeBtn.Clicked.Add(OnClickCompose);
    }

    /// <summary>Sets the grid up for a page of the pad.</summary>
    public void Enter(int page)
    {
        var isComposing = page == BagPad.ComposePage;
        // Both sides of the selection are emptied together, so no piece chosen on an earlier visit
        // stays marked.
        currentSelect.Clear();
        _father.composePad.ClearDatas();
        // Other pages, such as the storehouse, keep the category that was last chosen.
        if (page == BagPad.BagPage || isComposing)
            view.BagType.Index = isComposing ? BagPacks.EquipmentTab : BagPacks.AllTab;

        view.ComposeBtn.Title = isComposing ? GameHelper.GetLanText("common", "Return") : Text("Decompose");
        view.ComposeBtn.Enabled = page != BagPad.StorehousePage;
        view.SortBtn.Enabled = !isComposing;
        RefreshAllItem(true);
        // Comes after the refresh, when baglist already holds the equipment category that
        // DeleteSelectBagItem chooses from.
        if (isComposing)
            _father.composePad.ChangeDeleteSelect();
    }

    /// <summary>
    /// Rebuilds the list from the packs and sizes the grid to it. With 52 open cells and room for
    /// more rows, 52 / 5 gives 10 whole rows and one more, so 55 cells, the last three locked.
    /// </summary>
    public void RefreshAllItem(bool scrollToTop)
    {
        baglist = [.. Packs.GetBagListByIndex(view.BagType.Index)];
        // Done before the grid is resized, since the cells drawn then read the selection.
        DropVanishedFromSelection();
        ItemGrid.Resize(
            view.BagList,
            ItemGrid.CellCount(LOCATION_BAG, Packs.bagOpenCount, baglist.Count, Columns, DefaultRowMax)
        );
        // Counts the whole bag, whichever category is shown.
        view.BagCount.Text = $"{Packs.BagItemPackIndexs.Count}/{Packs.bagOpenCount}";
        if (scrollToTop)
            view.BagList.Scroller?.ScrollToStart();
    }

    /// <summary>Selects the equipment within the limits that is of no use, or no better than what is worn.</summary>
    public void DeleteSelectBagItem(int qualityLimit, int levelLimit)
    {
        // The choice starts afresh each time, so pieces picked by hand are dropped unless they
        // meet the limits too. Both limits are inclusive, and only the category on show is
        // searched.
        currentSelect.Clear();
        foreach (var item in baglist)
        {
            if (
                item.ItemConfig is { } row
                && row.QUALITY <= qualityLimit
                && row.LEVEL <= levelLimit
                && IsSurplus(item, row)
            )
            {
                currentSelect.Add(item.PlayerBackpackID);
                _father.composePad.RefreshList(item, true);
            }
        }

        view.BagList.Refresh();
    }

    /// <summary>
    /// Takes the piece out of this side's selection alone; composePad is not told.
    /// </summary>
    public void RemoveEquipSelect(BagItem item)
    {
        currentSelect.Remove(item.PlayerBackpackID);
        view.BagList.Refresh();
    }

    public void ClearSelection() => currentSelect.Clear();

    private static string Text(string key) => GameHelper.GetLanText("BagPad", key);

    private static bool IsSurplus(BagItem item, Config_item row)
    {
        // Only sellable items whose type is a defined equipment type can be surplus.
        if (!Enum.IsDefined((EquipConst.EquipType)row.TYPE) || !BagSystem.IsSellable(row))
            return false;

        var worn = Packs.GetEquipTotalScoreBySubType(row.SUB_TYPE);
        // An unsuitable piece is surplus whatever its score. A suitable one is surplus when it
        // only equals or falls below the worn score: against 500, a piece of 500 is chosen and one
        // of 501 kept. A worn score of 0 gives nothing to compare with, so the piece is kept.
        return !item.IsSuitable(item) || (worn != 0 && worn >= item.GetBaseEquipScore());
    }

    private static void OfferCells()
    {
        // With constants of 200 and 20 and 150 cells open, 30 can still be bought; at zero or
        // below no box opens.
        var buyable =
            LoadConfigManager.GetCommonConstant(BagSystem.MostBagCellsKey)
            - LoadConfigManager.GetCommonConstant(UnbuyableCellsKey)
            - Packs.bagOpenCount;
        if (buyable <= 0)
            return;

        // Each cell costs its own price, as the server takes it: the box prices the cells from the first closed one
        // on, so the total shown for a count is what the count takes, also across a change of price.
        var opened = Packs.bagOpenCount;
        var price = LoadConfigHelper.GetOpenBoxPrice(opened + 1);
        GameHelper.ShowTip_CostTip(
            new BuyCom
            {
                title = string.Format(Text("UnLock2"), price, buyable),
                SinglePrice = price,
                TotalOf = count => CellsPrice(opened, count),
                InitNumberValue = 1,
                MaxNumberValue = buyable,
                SumMoney = PadDataManager.characterInfo.bndyb + PadDataManager.characterInfo.yb,
                MoneyType = BagConst.CURRENCY_TYPE_BIND_DIAMOND,
                SureCallBack2 = (_, count) => CServicesBackPack.SendOpenBackPack(count, (int)LOCATION_BAG),
            }
        );
    }

    /// <summary>What the next <paramref name="count"/> cells after <paramref name="opened"/> cost together.</summary>
    public static long CellsPrice(int opened, long count)
    {
        // Adds up cell by cell because the price can change along the way: with 50 opened and a
        // count of 3 it sums the prices of cells 51, 52 and 53. A count of 0 costs 0.
        long total = 0;
        for (var cell = opened + 1; cell <= opened + count; cell++)
            total += LoadConfigHelper.GetOpenBoxPrice(cell);
        return total;
    }

    private void ShowCell(int index, Widget widget)
    {
        // Cells past the end of the list get null and are drawn as empty or locked.
        var item = baglist.ElementAtOrDefault(index);
        var cell = ItemGrid.Show(widget, index, item, Packs.bagOpenCount);
        cell.SetItemGrey();
        cell.SetSelectModel(true);
        cell.SetSelectPos(1);
        cell.SetSelect(item is not null && currentSelect.Contains(item.PlayerBackpackID));
        ShowCooldown(cell, item);
        // An open but empty cell is given no click action here; a locked one offers cells for
        // sale.
        if (item is not null)
            cell.SetOnClickActionBag(OnClickItem);
        else if (index >= Packs.bagOpenCount)
            cell.SetOnClickAction(OfferCells);
    }

    /// <summary>
    /// The cell holds a copy of the item, so what follows names it by its backpack id. An item
    /// without a configuration row is ignored.
    /// </summary>
    private void OnClickItem(GUIBagItem cell)
    {
        if (cell.BagItem is not { ItemConfig: { } row } item)
            return;

        // Only items lying in the bag itself go to the storehouse; those of another pack fall
        // through to the cases below.
        if (_father.IsStoreHouseOpen && item.Location == LOCATION_BAG)
            CServicesBackPack.SendMoveItemBagToStorage(item.PlayerBackpackID);
        else if (!_father.isComposeOpen)
            cell.ShowTips();
        else if (BagSystem.IsSellable(row))
            Toggle(item);
        else
            GameHelper.ShowTip_OperationTips("BagPad", "CanNotSellItemTip");
    }

    private void Toggle(BagItem item)
    {
        // Remove returns false when the id was not selected, and only then is it added.
        if (!currentSelect.Remove(item.PlayerBackpackID))
            currentSelect.Add(item.PlayerBackpackID);

        _father.composePad.RefreshList(item, false);
        view.BagList.Refresh();
    }

    /// <summary>A selected piece may be sold or worn meanwhile, and the server refuses a request that names it.</summary>
    private void DropVanishedFromSelection()
    {
        // composePad is brought in line only when something was in fact dropped.
        if (currentSelect.RemoveAll(id => !Packs.GetHaveItem(id)) > 0)
            _father.composePad.KeepOnly(currentSelect);
    }

    private void OnClickCategory()
    {
        // While breaking down, the category is forced back to equipment; otherwise any category
        // may be chosen.
        if (!_father.isComposeOpen)
            return;

        GameHelper.ShowTip_OperationTips("Bag", "ComposeEquipHint");
        view.BagType.Index = BagPacks.EquipmentTab;
    }

    /// <summary>
    /// The pet category has a pack of its own to tidy; every other category tidies the whole bag.
    /// </summary>
    private void OnClickSort() =>
        CServicesBackPack.SendTidyBackPack(
            (int)(view.BagType.Index == BagPacks.PetTab ? LOCATION_PET_STONE : LOCATION_BAG)
        );

    /// <summary>
    /// The same button leaves the breaking-down page, opens it from the bag page, or elsewhere
    /// tells the player to go to the bag.
    /// </summary>
    private void OnClickCompose()
    {
        if (_father.isComposeOpen)
            _father.SetMainTabControll(BagPad.BagPage);
        else if (_father.IsBagOpen)
            _father.OpenComposePad();
        else
            GameHelper.ShowTip_OperationTips("Bag", "PleaseGoToBag");
    }
}
