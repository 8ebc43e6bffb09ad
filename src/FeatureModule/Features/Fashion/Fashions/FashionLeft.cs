/*
 * Fills the wardrobe's grid with the fashions of the chosen tab and passes the choice on to the
 * detail page and the try-on figure. SetFashionData starts it off and OnClickTop reloads it for
 * another tab; both store the rows in finData first and then call SetDefalutItem, which draws the
 * grid and applies the tab's remembered cell. A click on a cell goes through OnClickShowFashion
 * instead, which leaves the rows alone. _topType counts from 1, while the tab buttons and the
 * remembered positions count from 0.
 */
namespace QKHF;

/// <summary>The wardrobe's tabs and its grid; it remembers the cell chosen under each tab while the pad is open.</summary>
public sealed class FashionLeft(Panel self, FashionPad father) : UIComponentBase(self, father)
{
    public const int TabCount = 8;
    private const int PadRedList = 10221;
    private const int ItemRedList = 10211;

    private readonly FashionPadViews.FashionLeft view = new(self);
    /// <summary>
    /// One box serves the whole grid: RenderListItem binds it to the cell being drawn, so between
    /// draws it still holds the last cell's data.
    /// </summary>
    private readonly FashionBox _tempBox = new();
    /// <summary>
    /// Maps the tab number, from 1, to the index of the cell chosen there; a tab without an entry
    /// reads as 0.
    /// </summary>
    private readonly Dictionary<int, int> _lastSelectPos = [];
    private readonly List<Button> _topBtns = [];
    private Dictionary<int, List<long>>? _redData;
    private int _topType = 1;
    private int _firstId;

    public FashionPad _father { get; } = father;

    public List<Config_fashion> finData { get; private set; } = [];

    public int TopType => _topType;

    protected override void InitExtra()
    {
        view.TopTog.Count = TabCount;
        // The buttons join _topBtns in tab order, so a list index is also a tab index; the assets
        // and texts count from 1, so tab 0 takes tog_1.
        for (var j = 0; j < TabCount; j++)
        {
            var tab = (Button)view.TopTog.CellAt(j)!;
            var cell = new FashionPadViews.FashionTab(tab);
            tab.Name = $"{j}";
            cell.Bg.Url = GUIHelper.GetPackageUrl("FashionPad", $"tog_{j + 1}");
            cell.Fg.Url = GUIHelper.GetPackageUrl("FashionPad", $"tog_{j + 1}_s");
            tab.Title = GameHelper.GetLanText("Fashion", $"tog_title_{j + 1}");
            _topBtns.Add(tab);
        }

        view.FashionList.Renderer = RenderListItem;
    }

    protected override void InitEvent() => view.TopTog.ItemClicked.Set(OnClickTop);

    protected override void InitLanguage() => view.Question.Title = GameHelper.GetLanText("FashionTitle", "Tip");

    /// <summary>The grid's first look after the wardrobe opens.</summary>
    public void SetFashionData(FashionShowInfo info)
    {
        _redData = _father.HelpCompoent?.RedDataDic?.Data;
        _topType = info.TopType;
        // Opening starts the tab at its first cell, whatever was remembered for it.
        _lastSelectPos[_topType] = 0;
        SetRightList([.. info.ShowItems]);
        SetDefaultTopTog();
        SetDefalutItem();
    }

    public void SetRightList(List<Config_fashion> rows) => finData = rows;

    public void SetDefaultTopTog()
    {
        for (var j = 0; j < _topBtns.Count; j++)
            _topBtns[j].Selected = j == _topType - 1;
    }

    /// <summary>Draws the grid and applies the remembered cell of the tab to the page and the figure.</summary>
    public void SetDefalutItem()
    {
        var grid = view.FashionList;
        grid.Count = finData.Count;
        if (finData.Count == 0)
            return;

        // The list may have become shorter since the cell was remembered: index 7 with 5 rows left
        // falls back to 0.
        var index = _lastSelectPos.GetValueOrDefault(_topType);
        if (index >= finData.Count)
            index = 0;
        grid.ScrollToIndex(index, false, false);
        grid.ClearSelection();
        // The selection has to be set before SetSelectFashion runs, because that method reads
        // SelectedIndex to remember the position.
        grid.Select(index, true);
        var id = finData[index].ID;
        SetSelectFashion(id);
        MainGame.EventSystem.Run(EventNames.FashionSystem_ChangeFashionModel, id);
    }

    public void SetSelectFashion(int fashionId)
    {
        if (LoadConfigHelper.GetFashion(fashionId) is not { } row)
            return;

        SetLastSelectInfoPos(_topType, view.FashionList.SelectedIndex);
        _father.SelectFashinId(row);
    }

    /// <summary>
    /// A grid without a selection reports a negative index, which is stored as 0, the first cell.
    /// </summary>
    public void SetLastSelectInfoPos(int subType, int index) => _lastSelectPos[subType] = Math.Max(0, index);

    public void RefreshSelectFashion() => SetDefalutItem();

    public void ClearLastSelect() => _lastSelectPos.Clear();

    public void RenderListItem(int index, Widget cell)
    {
        if (finData.ElementAtOrDefault(index) is not { } row)
            return;

        _tempBox.SetCom((Panel)cell);
        _tempBox.SetBox(row);
        // The name carries the fashion id to OnClickShowFashion, which parses it back from the
        // clicked cell.
        cell.Name = $"{row.ID}";
        cell.Clicked.Set(OnClickShowFashion);
        _tempBox.SetRed(InRedList(PadRedList, row.ID) || InRedList(ItemRedList, row.ID));
        if (index == 0)
            _firstId = row.ID;
    }

    public void OnClickShowFashion(UiEvent click)
    {
        if (click.Sender is not Widget cell || !int.TryParse(cell.Name, out var id))
            return;

        // The grid's own selection follows the click only after the cell has heard it.
        var index = view.FashionList.IndexOfCell(cell);
        view.FashionList.ClearSelection();
        view.FashionList.Select(index, true);
        SetLastSelectInfoPos(_topType, index);
        SetSelectFashion(id);
        MainGame.EventSystem.Run(EventNames.FashionSystem_ChangeFashionModel, id);
    }

    public void OnClickTop()
    {
        _topType = view.TopTog.SelectedIndex + 1;
        var data = PadDataManager._fasionData;
        // The tab is passed to GetFashionLeftData alone, so that call comes before the rows are
        // read.
        data.GetFashionLeftData(_topType);
        SetRightList([.. data.GetFashionShowItemsData()]);
        SetDefalutItem();
        _father.SetFashionTogRed();
    }

    public void ClearAllRed()
    {
        foreach (var tab in _topBtns)
            SetBtnRed(tab, false);
    }

    public void SetTopRed(int tabIndex)
    {
        // A tab index outside 0 to 7, or one whose button is not built yet, is ignored.
        if (tabIndex is >= 0 and < TabCount && tabIndex < _topBtns.Count)
            SetBtnRed(_topBtns[tabIndex], true);
    }

    public static void SetBtnRed(Button tab, bool show) => tab.Child("red")?.Visible = show;

    /// <summary>The fashion id of the first cell drawn.</summary>
    public int FirstId => _firstId;

    /// <summary>
    /// False while there is no red data or the list is absent from it.
    /// </summary>
    private bool InRedList(int list, int id) => _redData?.GetValueOrDefault(list)?.Contains(id) == true;
}
