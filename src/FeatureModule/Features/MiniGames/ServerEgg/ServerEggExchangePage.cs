/*
 * Shows the shop where a currency item is exchanged for rewards, and sends the chosen exchange to
 * the server. SetInfo opens the page, fills the list from HotFixBackStageAppData and selects the
 * first row. ServerEggExchangeItem draws each row and leaves the row's id in the cell's Data,
 * which Select reads back to find the row, show its reward as a model and remember the id for the
 * exchange button. The owner has to drive the model through UpdateModel and release it through
 * DisposeModel, because closing only hides the page.
 */
using System.Globalization;
using System.Numerics;

namespace QKHF;

/// <summary>
/// The server eggs' exchange shop: the server's rows, exchangeable ones first, the selected row's reward as a model, the
/// currency held, and the exchange of the selected row for as many as are left.
/// </summary>
public sealed class ServerEggExchangePage(Panel self, ServerEggPad father) : UIComponentBase(self, father)
{
    private const int ClothesOfTheFigure = 9002;
    private const int WornOnTheFigure = 9001;

    private ServerEggPadViews.ServerEggExchangePage view = null!;
    private readonly WindowFrame1 WndFrame = new();
    /// <summary>
    /// One instance serves all cells: ItemRender binds it to the cell being drawn, so it holds
    /// nothing between rows.
    /// </summary>
    private readonly ServerEggExchangeItem _item = new();
    private UIModelComponent _model = null!;
    private int _appId;
    /// <summary>
    /// Id of the row last selected. OnClickExchange treats values below 1 as no selection.
    /// </summary>
    private int _id;
    /// <summary>
    /// Kept in a field because SetModelByConfig runs as a callback that receives only the image and
    /// the generator.
    /// </summary>
    private BagItem? _modelShowItem;
    private List<int> _fashionId = [];

    private static HotFixBackStageAppData Store => HotFixGameData.HotFixBackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new ServerEggPadViews.ServerEggExchangePage(Self);
        WndFrame.Init(this, null, OnClickClose);
        WndFrame.SetTitle(GameHelper.GetLanText(ServerEggPad.Sheet, "ExchangeShop"));
        view.CloseBtn.Clicked.Set(OnClickClose);
        view.List.Renderer = ItemRender;
        view.List.ItemClicked.Set(OnClickExchangeItem);
        // Reads the currency item at the moment of the click, so it follows a change in the father
        // pad.
        view.Icon.Clicked.Set(() =>
        {
            if (father.ShowExchangeItem is { } coin)
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, coin, view.Icon);
        });
        _model = new UIModelComponent((Panel)view.Model.Parent!);
        view.ExchangeBtn.Title = GameHelper.GetLanText(ServerEggPad.Sheet, "Exchange");
        view.ExchangeBtn.Clicked.Set(OnClickExchange);
    }

    public void SetInfo()
    {
        Self.Visible = true;
        _appId = Store.LotteryAppId2;
        // The count is set before CellAt(0) is asked for, since the first row's cell has to exist
        // and carry its id by then.
        view.List.Count = Store.ExchangeItem2.Count;
        view.List.ScrollToIndex(0, false, true);
        SetCionType();
        SetCion();
        // An empty list has no first cell, and then nothing is selected. Select is called directly
        // so that the model and _id are set without a click.
        if (view.List.CellAt(0) is Button first)
        {
            view.List.SelectedIndex = 0;
            Select(first);
        }
    }

    private void SetCionType()
    {
        // Gives the icon a value before any row is selected; Select replaces it with the icon of
        // the row's own cost.
        if (father.ShowExchangeItem?.ItemConfig is { } coin)
            view.Icon.Icon = GUIHelper.GetAllIconUrl(coin.ICON);
    }

    private void SetCion() =>
        view.Number.Text = ItemHelper.GetItemCount(Store.CionTpid2).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Updates the rows and the amount held but, unlike SetInfo, does not scroll to the top or
    /// select the first row again.
    /// </summary>
    public void RefreshExchange()
    {
        view.List.Count = Store.ExchangeItem2.Count;
        SetCion();
    }

    private void ItemRender(int index, Widget cell)
    {
        // An index beyond the current list is ignored, and the cell is left undrawn.
        if (Store.ExchangeItem2.ElementAtOrDefault(index) is not { } row)
            return;
        _item.Bind((Panel)cell);
        _item.SetItem(row);
    }

    private void OnClickExchangeItem()
    {
        if (view.List.CellAt(view.List.SelectedIndex) is Button cell)
            Select(cell);
    }

    private void Select(Widget cell)
    {
        // The id comes from the cell's Data, put there by SetItem, and the row is looked up by it,
        // so the selection does not depend on the row's place in the list.
        if (cell.Data is not int id || Store.GetExchangeInfo2(id) is not { } row)
            return;
        SetModel(ItemHelper.GetFirstRechargeInfo(row.Reward));
        _id = id;
        if (CostOf(row) is var (costId, _) && LoadConfigManager.ItemContainer.dict.TryGetValue(costId, out var cost))
            view.Icon.Icon = GUIHelper.GetAllIconUrl(cost.ICON);
    }

    /// <summary>A cost "item,count", or null for one of any other form.</summary>
    private static (int Id, int Count)? CostOf(LuckDrawExchangeMsg row) =>
        row.CostItem.Split(',') is [var id, var count] ? (GameHelper.StrToInt(id), GameHelper.StrToInt(count)) : null;

    private void SetModel(BagItem? item)
    {
        _fashionId = [0];
        if (item?.ItemConfig is null)
            return;
        // Must be set before SetModel, whose callback reads it.
        _modelShowItem = item;
        _model.SetModel(SetModelByConfig);
    }

    private void SetModelByConfig(RenderImage image, ModelGenerator generator)
    {
        if (_modelShowItem?.ItemConfig is not { } config)
            return;
        var show = LoadConfigHelper.GetModelShowConfig(config.STYLE);
        _fashionId = [config.STYLE];
        // Three ways to show a reward: an item that is neither worn nor clothes, with a show
        // config, appears as its own model. Clothes with a config go on a figure with a set camera
        // size. The rest, including any item without a config, fall through to the last call.
        if (config.SUB_TYPE is not (WornOnTheFigure or ClothesOfTheFigure) && show is not null)
        {
            DressedFigure.SpawnShown(image, generator, show, 80f);
            return;
        }
        if (config.SUB_TYPE == ClothesOfTheFigure && show is not null)
        {
            DressedFigure.Spawn(image, generator, _fashionId, 0, 0);
            image.RenderCamera.OrthographicSize = 1.3f;
            return;
        }
        DressedFigure.Spawn(image, generator, _fashionId, 5, 0);
    }

    private void OnClickExchange()
    {
        // Looks the row up again instead of keeping it from Select, so the count left is the one
        // stored now. Without a selection, a row or a readable cost the press does nothing.
        if (_id < 1 || Store.GetExchangeInfo2(_id) is not { } row || CostOf(row) is not var (costId, need))
            return;
        if (!LoadConfigManager.ItemContainer.dict.TryGetValue(costId, out var cost))
            return;
        view.Icon.Icon = GUIHelper.GetAllIconUrl(cost.ICON);
        if (row.LeftCnt < 1)
        {
            GameHelper.ShowTip_OperationTips("Festival", "IsLimit");
            return;
        }
        // Checks the price of a single exchange: with a need of 5, holding 4 is refused and
        // holding 5 opens the dialog.
        if (ItemHelper.GetItemCount(costId) < need)
        {
            GameHelper.ShowTip_OperationTips("common", "NoEngoughExchangeItem");
            return;
        }
        // Copied to locals because the callback runs later, on confirmation, when another row may
        // already be selected; the exchange must still go to the row the dialog was opened for.
        var id = _id;
        var appId = Store.LotteryAppId2;
        GameHelper.ShowTip_CostTip(
            new BuyCom
            {
                title = GameHelper.GetLanText(ServerEggPad.Sheet, "buyTip"),
                InitNumberValue = 1,
                SinglePrice = need,
                MaxNumberValue = row.LeftCnt,
                MoneyType = costId,
                SureCallBack4 = count => CServicesBackStageApp.SendDoLuckDraw(4, count, id, appId, false),
            }
        );
    }

    /// <summary>
    /// Keeps the model and the selection; SetInfo makes the page visible again.
    /// </summary>
    public void OnClickClose() => Self.Visible = false;

    public void DisposeModel() => _model.Dispose();

    public void UpdateModel() => _model.Update();
}

/// <summary>One row of the server eggs' shop, re-bound to each cell: its reward, price and exchanges left.</summary>
public sealed class ServerEggExchangeItem
{
    private ServerEggPadViews.ServerEggExchangeItem view = null!;

    /// <summary>
    /// Has to be called before SetItem, which writes to the view made here.
    /// </summary>
    public void Bind(Panel cell) => view = new ServerEggPadViews.ServerEggExchangeItem(cell);

    public void SetItem(LuckDrawExchangeMsg row)
    {
        var left = row.LeftCnt;
        // Select reads this id back when the cell is clicked; without it the row could not be
        // chosen.
        view.Root.Data = row.Id;
        view.Root.Name = $"{row.Id}";
        // Counts above 999 are shown as no limit: 1000 leaves the text blank and 999 is printed.
        // At 0 the red text is used.
        view.Limit.Text =
            left > 999
                ? ""
                : GameHelper.GetLanText("Festival", left < 1 ? "ExchangeCntRed" : "ExchangeCnt") + $"{left}";
        // A cell is drawn again for whatever row stands in it now: nothing of the row before may stay.
        view.Number.Text = "";
        view.Icon.Url = "";
        view.C1.Index = left < 1 ? 1 : 0;
        view.ItemName.Text = "";
        var cell = new GUIBagItem(view.Item);
        // Emptied here because the reward below is only set when it has a config row; otherwise
        // the icon of the cell's former row would remain.
        cell.ClearAllData();
        if (row.CostItem.Split(',') is [var id, var count])
        {
            // The amount is printed as it stands in the cost text, even when the cost item is not
            // in the config; only the icon depends on that lookup.
            view.Number.Text = count;
            if (LoadConfigManager.ItemContainer.dict.TryGetValue(GameHelper.StrToInt(id), out var cost))
                view.Icon.Url = GUIHelper.GetAllIconUrl(cost.ICON);
        }
        if (ItemHelper.GetFirstRechargeInfo(row.Reward) is { ItemConfig: not null } reward)
        {
            view.ItemName.Text = GameHelper.GetLanText_ItemName(reward.ItemId);
            cell.SetBagItemValue(reward);
        }
    }
}
