namespace QKHF;

/// <summary>
/// The main screen's card of a suit that has just come within reach: one cell per piece, grey while it is not worn.
/// It slides in, stays two seconds and slides out.
/// </summary>
public sealed class SuitColllectTip(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    private MainTipPadViews.SuitColllectTip view = null!;
    private BannerSlide slide = null!;
    private List<int> _items = [];

    /// <summary>A slide runs or the card is on screen.</summary>
    public bool IsPlaying => slide.IsPlaying;

    protected override void Init_BindingComponent()
    {
        view = new MainTipPadViews.SuitColllectTip(Self);
        slide = new BannerSlide(view.SlowIn, view.SlowOut);
        view.ItemUiList.Renderer = RenderPiece;
    }

    protected override void InitLanguage() =>
        view.Title.Text = GameHelper.GetLanText("MainTipPad", "SuitColllectTip_title");

    /// <summary>Fills the cells; a piece no worn item matches is grey.</summary>
    public void SetItemUiList(List<int> itemIds)
    {
        _items = itemIds;
        view.ItemUiList.Count = _items.Count;
        view.ItemUiList.Refresh();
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
        slide.Play();
    }

    /// <summary>Once a second: after the hold, it slides out and closes.</summary>
    public void UpdateLF() => slide.UpdateLF(CloseComponent);

    public override void CloseComponent()
    {
        slide.Stop();
        base.CloseComponent();
    }

    public void ResetData() => slide.ResetData();
}
