/*
 * Lists the summed attributes of the fashion data in a panel sized to its rows. SetAllAtt copies
 * the sums into _rows before it sets the list's count, since RenderRow reads them by index, and
 * then writes the power through SetCombat.
 */
namespace QKHF;

/// <summary>What all the active fashions add up to, attribute by attribute, and its power.</summary>
public sealed class FashionTotalAttPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public const int MaxRows = 40;
    private const float _maxHeight = 404;
    private const float _cellheight = 35;
    private const int FullRows = 12;

    private readonly FashionPadViews.FashionTotalAttPage view = new(self);
    private readonly List<(int Id, float Value)> _rows = [];

    protected override void BindLanguage() => view.Title.Text = GameHelper.GetLanText("FashionTitle", "TotalAttTitle");

    protected override void InitExtra() => view.List.Renderer = RenderRow;

    protected override void InitEvent() => view.Close.Clicked.Set(OnClickClose);

    public void SetAllAtt()
    {
        ShowComponent();
        _rows.Clear();
        foreach (var (id, value) in PadDataManager._fasionData.GetFightAtt() ?? [])
            if (_rows.Count < MaxRows)
                _rows.Add((id, value));

        // Eleven rows make 11 × 35 = 385; twelve would make 420, past 404, so from twelve on the
        // height stays at 404.
        view.List.Height = _rows.Count < FullRows ? _cellheight * _rows.Count : _maxHeight;
        view.List.Count = _rows.Count;
        SetCombat();
    }

    public void SetCombat() =>
        view.Combat.Text = $"{PetModelView.CombatMark}{PadDataManager._fasionData.GetFightValue()}";

    public void OnClickClose() => CloseComponent();

    private void RenderRow(int index, Widget cell)
    {
        // An index past the rows yields the default pair, whose id 0 is turned away here, so no
        // cell is filled from it.
        if (_rows.ElementAtOrDefault(index) is not (not 0 and var id, var value))
            return;

        FashionTotalAtt.SetAtt(new FashionPadViews.FashionTotalAtt(cell), id, value);
    }
}

/// <summary>One summed attribute; the pets' total page shows its rows the same way.</summary>
public static class FashionTotalAtt
{
    public static void SetAtt(FashionPadViews.FashionTotalAtt row, int id, float value)
    {
        row.Name.Text = AttrHelper.GetAttName(id);
        // Rounded down before formatting: 12.9 is passed on as 12.
        row.Value.Text = AttrHelper.GetAttStrByKey(id, MathF.Floor(value));
    }
}
