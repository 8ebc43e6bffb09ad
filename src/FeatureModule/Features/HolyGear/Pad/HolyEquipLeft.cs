/*
 * Builds and drives a two-level tree whose nodes carry page or piece data, and whose cells are
 * filled by RenderTreeNode. Init must come first, as it takes the tree and attaches the handlers;
 * SetRightTog then builds the nodes on its first call and only resets them on later ones.
 * Rendering records each page's dot widget and each piece's box in two dictionaries, which the
 * refresh methods walk to update cells already drawn. RefreshRed stores the lit ids that both
 * rendering and refreshing read. Choosing a piece goes to the tab through SelectEquip, and the
 * highlight is then taken from the tab's CurEquipID.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The tree at the left of the holy-equipment tab: one folder per page, one cell per piece, a dot on a piece that
/// has something to do and on the folder of its page. At most one page is open.
/// </summary>
public sealed class HolyEquipLeft
{
    private static readonly int[] RedIds = [.. HolyEquipPad.HolyEquipRedIds];

    private HolyEquipPad? _father;
    private TabPad_HolyEquipPad? _child;
    private TreeView _tree = null!;
    private TreeNode? _fatherNode;
    private TreeNode? _childNode;
    /// <summary>
    /// Page to its dot widget, filled as folders are rendered; a page whose folder has not been
    /// rendered has no entry.
    /// </summary>
    private readonly Dictionary<int, Widget> _bigRed = [];
    /// <summary>
    /// Piece id to the box on its cell, filled as cells are rendered. It may hold fewer pieces than
    /// the tree, so code that needs a piece regardless goes to the nodes instead.
    /// </summary>
    private readonly Dictionary<int, HolyEquipBox> _smallBoxs = [];
    private readonly List<int> _pageRed = [];
    private readonly List<long> _redData = [];
    private bool _first = true;
    private HolyEquipLeftTopBtnInfo? _itemLeft;
    private HolyEquipSmallBtnInfo? _itemLeftitem;
    private Dictionary<int, List<long>>? _bigRedData;

    public Panel Self { get; private set; } = null!;

    public void Init(HolyEquipPad? pad, TabPad_HolyEquipPad tab, Panel component)
    {
        (_father, _child, Self) = (pad, tab, component);
        _tree = component.Child<TreeView>("tree")!;
        _tree.NodeRenderer = RenderTreeNode;
        _tree.Expanding = OnExpand;
        _tree.ItemClicked.Add(onClick_leftTree_Items);
    }

    public void SetRightTog()
    {
        if (_first)
        {
            GenerateTog();
            RefreshLeftCom();
            RefreshSelect();
            _first = false;
        }
        else
        {
            ResetTog();
        }
    }

    public void RefreshRed(Dictionary<int, List<long>>? data)
    {
        _bigRedData = data;
        _redData.Clear();
        if (data is not null)
        {
            // Merges the lists of the tab's own menu ids into one without repeats: [5, 6] under
            // one id and [6, 7] under the next give [5, 6, 7]. A menu id missing from the data
            // yields null, which AddToRedCache treats as empty.
            foreach (var id in RedIds)
                AddToRedCache(data.GetValueOrDefault(id));
        }

        RefreshLeftCom();
    }

    private void AddToRedCache(List<long>? ids)
    {
        foreach (var id in ids ?? [])
        {
            if (!_redData.Contains(id))
                _redData.Add(id);
        }
    }

    private void GenerateTog()
    {
        // The caches refer to cells of the old nodes, so they are emptied together with the tree
        // before new nodes are rendered.
        _bigRed.Clear();
        _smallBoxs.Clear();
        _tree.Root.Clear();
        var i = 0;
        foreach (var (page, rows) in PadDataManager.HolyEquipData.PageData)
        {
            // Only the first folder starts open, which fits the rule that OnExpand keeps
            // afterwards.
            _fatherNode = new TreeNode(isFolder: true) { Data = new HolyEquipLeftTopBtnInfo(page), Expanded = i == 0 };
            foreach (var row in rows)
                _fatherNode.Add(_childNode = new TreeNode { Data = new HolyEquipSmallBtnInfo(page, row) });
            _tree.Root.Add(_fatherNode);
            i++;
        }
    }

    private void RenderTreeNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case HolyEquipLeftTopBtnInfo top:
                _itemLeft = top;
                cell.Name = top.Page.ToString(CultureInfo.InvariantCulture);
                cell.Child("title")?.Text = top.Name;
                if (cell.Child("red") is { } red)
                {
                    red.Data = top.Page;
                    _bigRed.TryAdd(top.Page, red);
                    // Uses the pages gathered by the last RefreshLeftCom, so a folder rendered
                    // after that still gets the right dot.
                    red.Visible = _pageRed.Contains(top.Page);
                }

                break;
            case HolyEquipSmallBtnInfo small:
                _itemLeftitem = small;
                cell.Name = $"c_{small.EqpID}";
                // A box is bound to one cell for life. When the piece is drawn in a different
                // cell, a new box replaces the old entry; otherwise refreshes would write to the
                // former cell.
                if (!_smallBoxs.TryGetValue(small.EqpID, out var box) || box.Self != cell)
                {
                    box = new HolyEquipBox(cell);
                    box.Init();
                    _smallBoxs[small.EqpID] = box;
                }

                box.SetBoxInfo(small.Data, _father, _redData);
                // The highlight comes from the tab, not from the cell, so a cell drawn after the
                // choice was made still shows it.
                box.SetSelected(_child?.CurEquipID == small.EqpID);
                break;
        }
    }

    /// <summary>Fills the boxes again and lights the folder of every page that holds a dot.</summary>
    public void RefreshLeftCom()
    {
        _pageRed.Clear();
        foreach (var box in _smallBoxs.Values)
            box.RefreshSelf(_redData);
        // Pages are found through the configuration rows rather than the boxes, so a closed folder
        // whose pieces have no cells yet is lit too. An id without a row gives page 0 and is
        // passed over.
        foreach (var id in _redData)
        {
            var page = LoadConfigManager.ShengqiFulingContainer?.list.Find(row => row.ID == id)?.PAGE ?? 0;
            if (page > 0 && !_pageRed.Contains(page))
                _pageRed.Add(page);
        }

        foreach (var (page, red) in _bigRed)
            red.Visible = _pageRed.Contains(page);
    }

    /// <summary>Chooses the first piece. Its dots come back with the next <see cref="RefreshLeftCom"/>.</summary>
    private void RefreshSelect()
    {
        var first = true;
        foreach (var box in _smallBoxs.Values)
        {
            box.RefreshSelf(null);
            box.SetSelected(first);
            if (first)
                box.OnClickSelect();
            first = false;
        }

        // With no cell rendered there is no box to click, so the first piece is taken from the
        // nodes and selected directly. RenderTreeNode highlights its cell when it appears.
        if (_smallBoxs.Count == 0 && FirstPiece() is { } piece)
            _child?.SelectEquip(piece.EqpID, false);
    }

    /// <summary>
    /// Looks only in the first folder: an empty tree or an empty first folder gives null, even if a
    /// later folder has pieces.
    /// </summary>
    private HolyEquipSmallBtnInfo? FirstPiece() =>
        _tree.Root.Children.FirstOrDefault()?.Children.FirstOrDefault()?.Data as HolyEquipSmallBtnInfo;

    private void ResetTog()
    {
        // Opens the first folder and closes the rest, then renders the nodes before looking up the
        // first piece's box. Without a box for that piece, the selection stays as it was.
        var i = 0;
        foreach (var folder in _tree.Root.Children)
            folder.Expanded = i++ == 0;
        _tree.RenderNodes();
        RefreshLeftCom();
        if (FirstPiece() is { } piece && _smallBoxs.TryGetValue(piece.EqpID, out var box))
        {
            foreach (var other in _smallBoxs.Values)
            {
                other.RefreshSelf(null);
                other.SetSelected(other == box);
            }

            box.OnClickSelect();
        }
    }

    private void OnExpand(TreeNode node, bool opens)
    {
        // A closing folder needs no work, and returning here also stops the closings made below
        // from starting another round.
        if (!opens)
            return;

        foreach (var folder in _tree.Root.Children)
        {
            if (folder != node)
                folder.Expanded = false;
        }
    }

    private void onClick_leftTree_Items()
    {
        if (_tree.SelectedNode is not { } node)
            return;

        if (!node.IsFolder)
        {
            _itemLeftitem = node.Data as HolyEquipSmallBtnInfo;
            if (_itemLeftitem is { } small)
                _child?.SelectEquip(small.EqpID, false);
        }
        else if (node.Children.FirstOrDefault() is { } first)
        {
            // Clicking a folder chooses its first piece, so the tab shows something from the page
            // just clicked.
            if (first.Data is HolyEquipSmallBtnInfo small)
                _child?.SelectEquip(small.EqpID, false);
            if (first.Cell is Button button)
                button.Selected = true;
        }

        // Has to follow the SelectEquip calls, since it compares each box with the tab's current
        // piece.
        foreach (var (id, box) in _smallBoxs)
            box.SetSelected(id == _child?.CurEquipID);
        if (node.Cell is { } cell)
            _tree.Scroller.ScrollIntoView(cell);
    }
}

/// <summary>A page's folder of the holy-equipment tree.</summary>
public sealed class HolyEquipLeftTopBtnInfo(int page)
{
    public int Page { get; } = page;

    public string Name { get; } = GameHelper.GetLanText("HolyEquip", $"PageName{page}");
}

/// <summary>A piece's cell of the holy-equipment tree.</summary>
public sealed class HolyEquipSmallBtnInfo(int page, Config_shengqi_fuling data)
{
    public int Page { get; } = page;

    public int EqpID { get; } = data.ID;

    public string Name { get; } = GameHelper.GetLanText("HolyEquip", $"Name{data.ID}");

    public Config_shengqi_fuling Data { get; } = data;
}
