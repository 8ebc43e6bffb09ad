namespace QKHF;

/// <summary>
/// The drop-down of the handbook and card grids: all, started (owned) or not, by index. Choosing a mode names it on
/// the button, refills the grid and closes the menu; a tap beside the menu closes it.
/// </summary>
public static class CollectModeMenu
{
    public const int ModeCount = 3;

    public static string ModeName(int mode) => CollectSystem.Text($"selectMode{mode}");

    public static void Bind(ListView modes, Button opener, Widget backdrop, Controller shown, Action<int> choose)
    {
        modes.Renderer = (index, cell) =>
        {
            cell.Text = ModeName(index);
            cell.Name = $"mode{index}";
            cell.Data = index;
        };
        modes.Count = ModeCount;
        opener.Clicked.Set(() => shown.Index = 1);
        backdrop.Clicked.Set(() => shown.Index = 0);
        modes.ItemClicked.Set(click =>
        {
            if (click.Data is not Widget { Data: int mode } cell)
                return;
            opener.Title = cell.Text;
            choose(mode);
            shown.Index = 0;
        });
    }
}
