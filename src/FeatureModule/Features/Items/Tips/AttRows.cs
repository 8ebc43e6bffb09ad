/*
 * Draws the attribute sections of a tip. A section binds its title, takes its data and sets the
 * row count; the list then calls ShowRow, which binds a single shared attItem to each row widget
 * in turn. Init must therefore come before any other call on either class.
 */
namespace QKHF;

/// <summary>Binds one line of attributes: a name and a value, with a mark for gems and suits.</summary>
public sealed class attItem
{
    public Widget Self = null!;
    private ItemTipsPadViews.AttItem view = null!;

    public void Init(Widget self)
    {
        (Self, view) = (self, new ItemTipsPadViews.AttItem(self));
        // Puts the row back on page 0, so a mark left by earlier contents does not stay on a row
        // that sets no page itself.
        InitMode();
    }

    public void InitMode() => SetModel(0);

    public void SetModel(int page) => view.Mode.Index = page;

    /// <summary>A name that stands for an empty slot of a section shows nothing.</summary>
    public void SetAttName(string name) => view.Attname.Text = name.Contains("empty") ? "" : name;

    /// <summary>
    /// Unlike SetAttName, this shows the text as it is, even when it contains "empty".
    /// </summary>
    public void SetExtraTitle(string title) => view.Attname.Text = title;

    public void SetAttNum(string value) => view.AttNum.Text = value;
}

/// <summary>Binds one section of attributes: its title and its lines.</summary>
public sealed class attTypeItem
{
    public Widget Self = null!;
    private readonly attItem _attItem = new();
    private ItemTipsPadViews.AttTypeItem view = null!;
    private ItemAttData _attDatas = new();

    public void Init(Widget self)
    {
        (Self, view) = (self, new ItemTipsPadViews.AttTypeItem(self));
        view.AttitemList.Renderer = ShowRow;
    }

    public void SetAttTypeName(string name)
    {
        view.TypeName.Text = name;
        view.TypeName.Visible = name != "";
    }

    public void SetAttData(ItemAttData section)
    {
        // Set before the count, because ShowRow reads the section from this field.
        _attDatas = section;
        // A section with an extra title but no lines still needs one row to carry the title.
        view.AttitemList.Count = section.ExtraTitle != "" && section.Count == 0 ? 1 : section.Count;
    }

    public void Show(bool visible) => Self.Visible = visible;

    private void ShowRow(int index, Widget row)
    {
        _attItem.Init(row);
        // A title row returns before attData is indexed, so it works for a section without lines.
        if (_attDatas.ExtraTitle != "")
        {
            _attItem.SetExtraTitle(_attDatas.ExtraTitle);
            _attItem.SetAttNum("");
            return;
        }

        _attItem.SetModel(
            _attDatas.attType switch
            {
                AttType.HolySuitAtt => 3,
                AttType.SuitAtt => 2,
                AttType.InlayGem => 1,
                _ => 0,
            }
        );
        var line = _attDatas.attData[index];
        _attItem.SetAttName(line.Key);
        _attItem.SetAttNum(line.Value);
    }
}
