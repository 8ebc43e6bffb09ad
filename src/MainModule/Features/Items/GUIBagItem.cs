namespace QK;

// TODO(Items): show the item in the cell.
/// <summary>Drives one item cell.</summary>
public partial class GUIBagItem
{
    public Panel Self { get; set; } = null!;

    public static string GetItemQualEffUrl(int quality) => "";

    public void Init(Widget cell) => Self = (Panel)cell;

    public void SetValue(object? value) { }

    public void SetValue(string itemText, int type) { }

    public void SetSpecialNum(string text) { }

    // TODO(Items): the item that it shows.
    public BagItem? BagItem => null;

    // TODO(Items): show or hide the corner text.
    public void ShowGrade(bool show) { }
}
