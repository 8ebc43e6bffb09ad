/*
 * Searches the local item config by name and lists the matches; clicking one sends its id to the
 * server to fetch listings. Search fills the shared result list, and DrawResult reads it by index
 * when the rows are drawn. ResetAll returns the page to its blank state, and closing it puts the
 * tab back in sell mode 0.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>Finds tradable items by name and asks the server for their listings.</summary>
public sealed class PageMarketSearch(ShoppingMallPadViews.PageMarketSearch view, TabPad_Market tab)
    : UIComponentBase(view.Root, tab)
{
    private const string Sheet = "Market";

    /// <summary>The results stop growing once they hold more than this many.</summary>
    private const int MostResults = 200;

    private readonly TabPad_Market? _faher = tab;
    private readonly List<Config_item> list = new(100);

    /// <summary>
    /// The page's own list and not a copy: the next search empties and refills it under whoever
    /// holds it.
    /// </summary>
    public IReadOnlyList<Config_item> Results => list;

    public override void Init()
    {
        base.Init();
        view.CloseBtn.Clicked.Add(OnClickClose);
        view.DoSearchBtn.Clicked.Add(Search);
        view.ResultList.Renderer = DrawResult;
        // The cells have to exist before they are given their texts, so the count comes first.
        view.TogList.Count = 2;
        view.TogList.CellAt(0)!.Text = Text("NoCode");
        view.TogList.CellAt(1)!.Text = Text("OnSell");
    }

    public void ResetAll()
    {
        ((TextInput)view.SearchInput).Text = "";
        view.Mode.Index = 0;
        view.EmptyText.Text = "";
        // Selects the second toggle, the one titled with the OnSell text in Init.
        view.TogList.SelectedIndex = 1;
    }

    public void OnClickClose()
    {
        OnHide();
        MainGame.EventSystem.Run(EventNames.OnHideShopPadFullMainFrame, false);
        _faher?.SetSellMode(0);
    }

    /// <summary>
    /// An empty field is refused before the list is cleared, so the earlier results stay in view.
    /// </summary>
    private void Search()
    {
        var typed = view.SearchInput.Text;
        if (string.IsNullOrEmpty(typed))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "SearchIsNull");
            return;
        }

        list.Clear();
        // Names are matched whatever the case of the letters typed: "iron" finds the Iron Ore.
        foreach (var item in LoadConfigManager.ItemContainer.list)
        {
            // Leaves out what cannot be traded or is too plain: bound items, items without a least
            // price of at least 1, and qualities 0 and 1. An unbound item of quality 2 with a
            // least price of 1 gets through.
            if (item.IS_BIND || item.MIN_DIAMOND_PRICE < 1 || item.QUALITY < 2)
                continue;

            if (
                GameHelper.GetLanText_ItemName(item.ITEM_ID).Contains(typed, StringComparison.OrdinalIgnoreCase)
                && list.Count <= MostResults
            )
                list.Add(item);
        }

        view.Mode.Index = list.Count == 0 ? 0 : 1;
        view.EmptyText.Text = list.Count == 0 ? Text("SearchEmpty") : "";
        view.ResultList.Count = list.Count;
    }

    private void DrawResult(int index, Panel widget)
    {
        // The pattern turns away a null row as well as one with a negative id, and gives the row
        // its name for the lines below.
        if (index >= list.Count || list[index] is not { ITEM_ID: >= 0 } item)
            return;

        widget.Data = item;
        widget.Part<Widget>("title").Text = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(item.QUALITY),
            GameHelper.GetLanText_ItemName(item.ITEM_ID)
        );
        widget.Clicked.Set(() => CservicesTradeMarket.SendSearchItem(item.ITEM_ID, 0, 0));
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}
