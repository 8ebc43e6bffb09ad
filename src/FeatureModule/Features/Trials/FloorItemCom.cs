namespace QKHF;

/// <summary>One floor of a ladder of floors: its number, reward, and whether it is passed, current or locked.</summary>
public sealed class FloorItemCom
{
    private CopyMapPadViews.FloorItem view = null!;

    public void Init(Widget cell) => view = new CopyMapPadViews.FloorItem(cell);

    public void SetFloor(string text) => view.Floor.Text = text;

    public void SetGetCtl(bool passed)
    {
        if (passed)
            view.State.Index = 0;
    }

    public void SetSelect(bool current)
    {
        if (current)
            view.State.Index = 1;
    }

    public void SetLock(bool locked)
    {
        if (locked)
            view.State.Index = 2;
    }

    /// <summary>Shows the reward only for an entry of more than one number.</summary>
    public void SetBagItem(List<int> entry)
    {
        view.Item.Visible = entry.Count > 1;
        if (entry.Count > 1)
            new GUIBagItem(view.Item).SetListValue(entry);
    }
}
