/*
 * Shows a tree of exchange shops, the goods of the chosen shop and the purchase panel beside them.
 * OnShow builds the tree and taps the first folder; Tap settles on a node and calls Select, which
 * refills goods, redraws the list and shows the first one unselected in RightCom. A click on a
 * goods cell passes it to RightCom as selected. After an exchange DropUsedUp filters the same
 * goods list, and RefreshCurrency updates the amounts held.
 */
namespace QKHF;

/// <summary>The exchange shops: a tree of shops, their goods, and a panel to buy one of them.</summary>
public sealed class TokenPad : GUIPadBase
{
    private TokenPadView view = null!;
    private readonly List<TokenItemInfo> goods = [];

    public TokenRightCom RightCom { get; private set; } = null!;

    public IReadOnlyList<TokenItemInfo> Goods => goods;

    private static TokenData Tokens => GameDataManager.tokenData;

    public override void Awake()
    {
        base.Awake();
        view = new TokenPadView(Content);
        RightCom = new TokenRightCom(view.RightComView, this);
        RightCom.Init();
        view.LeftTree.NodeRenderer = DrawNode;
        view.LeftTree.Expanding = (node, opens) => ShopTrees.CollapseOthers(view.LeftTree, node, opens);
        view.LeftTree.ItemClicked.Add(OnClickTree);
        view.ItemUiList.Renderer = DrawGoods;
        view.ItemUiList.ItemClicked.Add(() =>
        {
            // The cell's Data is what DrawGoods stored there; a cell without it is ignored.
            if (view.ItemUiList.CellAt(view.ItemUiList.SelectedIndex)?.Data is TokenItemInfo chosen)
                RightCom.Show(chosen, selected: true);
        });
    }

    public override void OnShow()
    {
        base.OnShow();
        BuildTree();
        if (view.LeftTree.Root.Children.FirstOrDefault() is { } first)
            Tap(first);
    }

    /// <summary>The tree is built afresh at each showing, so a kept pad never lists a shop twice.</summary>
    private void BuildTree()
    {
        var me = PadDataManager.characterInfo;
        view.LeftTree.Root.Clear();
        foreach (var (type, shops) in Tokens.DicTree)
        {
            // A type with a single shop gets a folder without children, and so does one whose
            // shops are all above the character's levels; Tap then stays on the folder itself,
            // with subType 0.
            var folder = new TreeNode(isFolder: true) { Data = (type, 0) };
            if (shops.Count > 1)
                foreach (var subType in shops.Keys)
                    if (
                        MainGame.GameConst.TokenLeftTreeShowDic.TryGetValue((type, subType), out var need)
                        && me.level_ >= need[0]
                        && me.ZzLevel >= need[1]
                    )
                        folder.Add(new TreeNode { Data = (type, subType) });
            view.LeftTree.Root.Add(folder);
        }

        view.LeftTree.RenderNodes();
    }

    private static void DrawNode(TreeNode node, Panel cell)
    {
        var (type, subType) = ((int, int))node.Data!;
        if (node.IsFolder)
        {
            (cell.Name, cell.Text) = ($"{type}", GameHelper.GetLanText("TokenPad", $"Name{type}"));
            return;
        }

        var title = GameHelper.GetLanText("TokenPad", $"Name{type}_{subType}");
        (cell.Name, cell.Text) = ($"{type}_{subType}", title);
        cell.Part<Widget>("title1").Text = title;
    }

    private void OnClickTree(UiEvent click)
    {
        if (view.LeftTree.NodeOf(click.Data as Widget) is { } node)
            Tap(node, isTreeTap: true);
    }

    /// <summary>A tap on the tree has opened or shut a folder already, and it stays as the tap left it.</summary>
    private void Tap(TreeNode node, bool isTreeTap = false)
    {
        var (type, subType) = ((int, int))node.Data!;
        if (!node.IsFolder)
        {
            SelectCell(node);
            Select(type, subType);
            return;
        }

        if (!isTreeTap)
            node.Expanded = true;
        // Loads the goods of subType 0 first; when the folder has children, the call for the first
        // child replaces them. A child is no folder, so the recursion ends there.
        Select(type, 0);
        if (node.Children.FirstOrDefault() is { } first)
            Tap(first);
        else
            SelectCell(node);
    }

    private void SelectCell(TreeNode chosen)
    {
        // A node whose cell is missing or is no Button is skipped.
        foreach (var node in view.LeftTree.Root.Descendants)
            (node.Cell as Button)?.Selected = node == chosen;
    }

    public void OnClickLeft(int type, int subType)
    {
        // The folder is found by the cell name that DrawNode writes, so the tree must have been
        // rendered.
        if (view.LeftTree.Root.Children.FirstOrDefault(node => node.Cell?.Name == $"{type}") is not { } folder)
            return;

        // Tapping the folder selects its first child; the tap below then moves on to the requested
        // one. With subType 0, or a shop the tree does not hold, the first stays.
        Tap(folder);
        if (
            subType != 0
            && folder.Children.FirstOrDefault(child => ((int, int))child.Data! == (type, subType)) is { } child
        )
            Tap(child);
    }

    private void Select(int type, int subType)
    {
        goods.Clear();
        var level = PadDataManager.characterInfo.level_;
        // A null id list counts as empty; ids without data, goods above the character's level and
        // used-up goods are left out.
        foreach (var id in Tokens.GetExchangeShopData(type, subType) ?? [])
            if (Tokens.GetTokenItemInfoData(id) is { } info && level >= info.Config.SHOW_LEVEL && !info.IsUsedUp)
                goods.Add(info);
        // The list comes first because it hands RightCom its new goods, whose currency
        // RefreshCurrency then has RightCom redraw.
        RefreshList(purchase: false);
        RefreshCurrency();
    }

    private void RefreshList(bool purchase)
    {
        view.ItemUiList.Count = goods.Count;
        // Old indexes may no longer match the goods, so the selection is dropped and RightCom goes
        // back to unselected. After a purchase the list is not scrolled to the start.
        view.ItemUiList.ClearSelection();
        view.ItemUiList.Refresh();
        if (goods.Count > 0)
            RightCom.Show(goods[0], selected: false);
        else
            RightCom.Show(null, selected: false);
        if (goods.Count > 0 && !purchase)
            view.ItemUiList.Scroller?.ScrollToStart();
    }

    /// <summary>After an exchange: goods of a permanent limit that is used up leave the list.</summary>
    public void DropUsedUp()
    {
        goods.RemoveAll(info => info.IsUsedUp);
        RefreshList(purchase: true);
    }

    public void RefreshCurrency()
    {
        // The first goods stand for the whole shop's currency; with none, the title is left as it
        // was.
        if (goods.Count == 0)
            return;

        var currency = goods[0].CurrencyId;
        MainGame.EventSystem.Run(
            EventNames.SetTokenTitle,
            TokenSystem.IconUrl(currency),
            $"{GameHelper.GetMoneyNumByCurrencyId(currency)}"
        );
        RightCom.RefreshOwnPriceComData();
    }

    private void DrawGoods(int index, Panel widget)
    {
        if (index >= goods.Count)
            return;

        var info = goods[index];
        widget.Data = info;
        var row = new TokenPadViews.TokenItem(widget);
        new GUIBagItem(row.BagItem).SetValue(info.BagItem);
        row.Title.Text = GameHelper.GetLanText_ItemName(info.BagItem?.ItemId ?? 0);
        row.GoldIcon.Url = TokenSystem.IconUrl(info.CurrencyId);
        row.Price.Text = $"{info.Price}";
        // With a limit of 10 and 3 used the text gets 7 and 10; a limit of 0 hides it.
        row.PurchaseLimitNum.Visible = info.Config.LIMIT_NUM > 0;
        if (info.Config.LIMIT_NUM > 0)
            row.PurchaseLimitNum.Text = string.Format(
                GameHelper.GetLanText("TokenPad", $"purchaseLimitNum{info.Config.SAVE_TYPE}"),
                info.Config.LIMIT_NUM - info.UsedLimitNum,
                info.Config.LIMIT_NUM
            );
    }
}
