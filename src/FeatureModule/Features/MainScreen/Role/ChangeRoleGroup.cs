/*
 * Runs the career picker of the change pad. The constructor wires a fixed set of cells once, and
 * OpenChange refills them for the type at hand, storing each career in its cell's Data. A click
 * reads that value back, passes it to the pad and hides the list.
 */
namespace QKHF;

/// <summary>The list of careers that the change pad offers; picking one makes it the target.</summary>
public sealed class ChangeRoleGroup
{
    /// <summary>
    /// Six transfer careers less the character's own leave five, and three basic ones leave two;
    /// OpenChange hides the cells left over.
    /// </summary>
    public const int maxCarrerLength = 5;

    private readonly ChangeRolePadView view;
    private readonly ChangeRolePad pad;

    public ChangeRoleGroup(ChangeRolePadView view, ChangeRolePad pad)
    {
        (this.view, this.pad) = (view, pad);
        view.SourceTitle.Text = ChangeRolePad.Text("SelectCarr");
        view.SourceList.Count = maxCarrerLength;
        for (var i = 0; i < maxCarrerLength; i++)
        {
            var entry = view.SourceList.CellAt(i)!;
            entry.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The variable is declared inside the loop, so each handler keeps its own cell.
            entry.Clicked.Add(() => OnClickEntry(entry));
        }
        view.CloseBtn.Clicked.Add(Close);
        view.RightView.ChangeCarrer.Clicked.Add(pad.OpenGroup);
    }

    public int sourceType { get; private set; }

    public void OpenChange(int type)
    {
        sourceType = type;
        // A sex change has no careers to list, so the group's visibility is left untouched.
        if (type is not (1 or 2))
            return;
        var candidates = ChangeRoleCom.Candidates(type);
        for (var i = 0; i < maxCarrerLength; i++)
        {
            var entry = view.SourceList.CellAt(i)!;
            entry.Visible = i < candidates.Count;
            if (i >= candidates.Count)
                continue;
            entry.Data = candidates[i];
            entry.Child("title")?.Text = ChangeRoleCom.CareerName(type, candidates[i], "Common");
        }
        view.CarrerGroup.Visible = true;
    }

    private void OnClickEntry(Widget entry)
    {
        if (sourceType is 1 or 2 && entry.Data is int career)
            pad.SetDefaultValue(career);
        Close();
    }

    private void Close() => view.CarrerGroup.Visible = false;
}
