namespace QKHF;

/// <summary>
/// The main screen's card of a suit that has just come within reach: one cell per piece, grey while it is not worn.
/// It slides in and goes again two seconds later.
/// </summary>
public sealed class SuitColllectTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private const int ShownSeconds = 2;

    private ListView _itemList = null!;
    private Transition? _effect;
    private List<int> _items = [];
    private float _shownFor = -1;

    protected override void Init_BindingComponent()
    {
        _itemList = Self.Child<ListView>("itemList")!;
        _itemList.Renderer = RenderPiece;
        _effect = Self.Transition("t1");
    }

    /// <summary>Fills the cells; a piece no worn item matches is grey.</summary>
    public void SetItemUiList(List<int> itemIds)
    {
        _items = itemIds;
        _itemList.Count = _items.Count;
        _itemList.Refresh();
    }

    private void RenderPiece(int index, Widget cell)
    {
        if (index >= _items.Count || cell is not Panel panel)
            return;

        var itemId = _items[index];
        new GUIBagItem(panel).SetValue(itemId, 1);
        cell.Greyed = PadDataManager.bagPacks?.EquipmentPackIndexs.Values.Any(worn => worn.ItemId == itemId) != true;
    }

    public void Play()
    {
        ShowComponent();
        _shownFor = 0;
        _effect?.Play();
    }

    /// <summary>Once a second while it shows.</summary>
    public void UpdateLF()
    {
        if (_shownFor < 0 || !Self.Visible)
            return;

        _shownFor += 1;
        if (_shownFor >= ShownSeconds)
            CloseComponent();
    }

    public override void CloseComponent()
    {
        _shownFor = -1;
        base.CloseComponent();
    }
}
