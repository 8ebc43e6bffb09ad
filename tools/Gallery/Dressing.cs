using Lanternfall.Widgets;

namespace Lanternfall.Gallery;

/// <summary>Stands in for a pad's code: chooses pages, gives empty lists cells, and has empty texts show their names.</summary>
/// <param name="pages">Choices written "controller:page".</param>
internal sealed class Dressing(string[] pages, bool fills)
{
    private const int RowCells = 4;
    private const int OtherCells = 12;
    private const string TabPagePrefix = "TabPad_";

    public void Dress(Widget widget)
    {
        if (widget is Panel panel)
        {
            ChoosePages(panel, pages);
            foreach (
                Widget laterTab in panel
                    .Children.Where(child => child.TemplateName.StartsWith(TabPagePrefix))
                    .Skip(1)
                    .ToArray()
            )
                laterTab.Visible = false;
        }

        if (fills)
            Fill(widget);
        if (widget is Container container)
            Array.ForEach([.. container.Members], Dress);
    }

    /// <summary>Chooses the pages in a widget and all it holds, as a player's clicks on their tabs would.</summary>
    public static void ChoosePages(Widget widget, string[] pages)
    {
        if (widget is Panel panel)
            ChoosePages(panel, pages);
        if (widget is Container container)
            Array.ForEach([.. container.Members], member => ChoosePages(member, pages));
    }

    private static void ChoosePages(Panel panel, string[] pages)
    {
        foreach (string choice in pages)
        {
            if (choice.Split(':') is [var name, var page] && panel.Controller(name) is { } controller)
                controller.Index = int.TryParse(page, out int index) ? index : controller.IndexOf(page);
        }
    }

    private static void Fill(Widget widget)
    {
        if (widget is ListView { Count: 0, CellTemplate: not (null or "") } list and not TreeView)
            list.Count = list.Arrangement.Flow == Flow.Row ? RowCells : OtherCells;
        else if (
            widget is TextWidget { Text: "" } and not TextInput
            && widget.Parent?.TemplateName is not ("ItemCell" or "HeadIcon")
        )
            widget.Text = widget.Name;
    }
}
