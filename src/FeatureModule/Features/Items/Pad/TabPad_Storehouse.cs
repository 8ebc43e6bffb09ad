/*
 * Shows the stored items in a grid and lets the player take them out, sort them or buy more cells.
 * Awake binds the view and the buttons; each showing then sizes the grid from the stored list and
 * the storehouse's size, and the renderer reads both again for every cell. Taking items goes
 * through the bag packs, while sorting and buying are requests to the server.
 */
using static BagConst;

namespace QKHF;

/// <summary>The storehouse, beside the bag: a click moves an item across.</summary>
public sealed class TabPad_Storehouse : GUIPadBase
{
    private const int Columns = 6;

    // The storehouse's limit of rows is counted in rows of the bag's five cells, though its own rows hold six: a full
    // storehouse shows one more row of locked cells, whose tap tells that it can grow no larger.
    private const int LimitColumns = 5;
    /// <summary>
    /// Used only when the configuration has no row for the storehouse.
    /// </summary>
    private const int DefaultRowMax = 180;

    private BagPadViews.TabPadStorehouse view = null!;

    private static List<BagItem> Stored => GameDataManager.itemData.StorageList;

    private static int Size => PadDataManager.characterInfo.StorageSize;

    public override void Awake()
    {
        base.Awake();
        view = new BagPadViews.TabPadStorehouse(Content);
        view.StoreList.Renderer = ShowCell;
        view.StoreSortBtn.Clicked.Add(() => CServicesBackPack.SendTidyBackPack((int)BagLocation.LOCATION_STORAGE));
        view.GetAllBtn.Clicked.Add(TakeAll);
        view.HelpBtn.Clicked.Add(() =>
            GameHelper.ShowTip_HelpTips(view.HelpBtn, GameHelper.UseTextColor("504134", Text("StorehouseTip2")))
        );
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        RefreshStoreHouse();
        view.StoreList.Scroller?.ScrollToStart();
    }

    public void RefreshStoreHouse()
    {
        ItemGrid.Resize(
            view.StoreList,
            ItemGrid.CellCount(BagLocation.LOCATION_STORAGE, Size, Stored.Count, Columns, DefaultRowMax, LimitColumns)
        );
        view.Count.Text = $"{GameDataManager.itemData.WareHouseCurNum}/{Size}";
    }

    private static string Text(string key) => GameHelper.GetLanText("BagPad", key);

    private static void ShowCell(int index, Widget widget)
    {
        var cell = ItemGrid.Show(widget, index, Stored.ElementAtOrDefault(index), Size);
        if (cell.BagItem is { } item)
        {
            // A click takes the item out, so its tip is tied to holding the cell instead.
            cell.SetOnClickAction(() => PadDataManager.bagPacks.AddToBagPad(item.PlayerBackpackID));
            ItemGrid.ShowTipWhileHeld(cell);
        }
        else if (index >= Size)
        {
            cell.SetOnClickAction(() => OfferCells(index));
        }
    }

    /// <summary>
    /// Tapping a locked cell offers every cell up to and including it. With a size of 60, a tap on
    /// index 64 offers 64 + 1 - 60 = 5 cells, and one on index 60 offers a single cell.
    /// </summary>
    private static void OfferCells(int index)
    {
        // Such cells can be on show but never bought, so the tap only explains the limit.
        if (index >= STOREHOUSE_MAX_COUNT)
        {
            GameHelper.ShowTip_OperationTipsText(Text("openBagMax"));
            return;
        }

        var num = index + 1 - Size;
        var left = STOREHOUSE_MAX_COUNT - Size;
        // The wording differs for one cell and for several, both in the offer and in the number
        // left to buy.
        var question =
            string.Format(Text(num == 1 ? "OpenStoreHouseTipOne" : "OpenStoreHouseTip"), num, num * ONE_STORAGE_DIAMOND)
            + "\n"
            + string.Format(Text(left == 1 ? "OpenStoreHouseLeftOne" : "OpenStoreHouseLeft"), left);
        GameHelper.ShowTip_Dialog(Text("OpenStorehouse"), question, sure: () => CServicesBackPack.SendStorageBuy(num));
    }

    /// <summary>
    /// All or nothing: with 3 free cells in the bag and 4 items stored, none is moved and a message
    /// is shown.
    /// </summary>
    private static void TakeAll()
    {
        if (PadDataManager.bagPacks.GetEmptyGrids() < Stored.Count)
            GameHelper.ShowTip_OperationTipsText(Text("BagMaxTip"));
        else
            Stored.ForEach(item => PadDataManager.bagPacks.AddToBagPad(item.PlayerBackpackID));
    }
}
