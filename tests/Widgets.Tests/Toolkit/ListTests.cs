/*
 * Checks how list and tree widgets lay out, pool, select, scroll, loop and page their cells, by
 * operating a real stage through TestScreen. Tests either call Show, which builds a screen with
 * one list whose renderer writes the index as the cell's text, or build a screen of their own
 * where they need a hidden tab or a tree. The templates give round sizes, 40 for a row and 100 for
 * a tall one, so expected positions can be worked out by hand. The renders field counts renderer
 * calls and starts at zero in each test, since xUnit makes a new instance of the class per test.
 */
using System.Numerics;

namespace Lanternfall.Widgets.Tests;

public class ListTests
{
    private const string Templates = """
        <template name='Row' is='button' mode='radio' height='40'><text name='title'/></template>
        <template name='Tall' of='Row' height='100'/>
        <template name='Tile' of='Row' size='40'/>
        """;

    private TestScreen screen = null!;
    private int renders;

    [Fact]
    public void Cells_are_rendered_at_once_pooled_and_take_no_room_while_hidden()
    {
        ListView list = Show("anchor='top-left' width='100'", 3);
        Panel last = list.CellAt(2)!;
        // Hiding the middle of three 40-high rows leaves 2 x 40 = 80 of height and moves the last
        // row up from 80 to 40.
        list.CellAt(1)!.Visible = false;
        Assert.Equal((40, 80), (last.Y, list.Height));

        // Emptying and refilling must bring back the same cell objects, rendered again, hence 3 +
        // 3 = 6 calls. The height of 3 x 40 = 120 also shows that the cell hidden above returns
        // visible.
        list.Count = 0;
        list.Count = 3;
        Assert.Same(last, list.CellAt(2));
        Assert.Equal((6, 120), (renders, list.Height));

        list.FitToContent(cells: 2);
        Assert.Equal(80, list.Height);
    }

    [Theory]
    [InlineData("single", new[] { 2 })]
    [InlineData("multiple", new[] { 1, 2 })]
    public void Clicks_select(string mode, int[] expected)
    {
        ListView list = Show($"select='{mode}'", 3);
        List<int> clicked = [];
        list.ItemClicked.Add(e => clicked.Add(list.IndexOfCell((Widget)e.Data!)));

        // In single mode the last click wins, which leaves 2. In multiple mode a click toggles: 0
        // on, 1 on, 0 off, 2 on, which leaves 1 and 2.
        Array.ForEach([0, 1, 0, 2], index => screen.Click(list.CellAt(index)!));

        Assert.Equal([0, 1, 0, 2], clicked);
        Assert.Equal(expected, list.SelectedIndices);
        Assert.Equal(expected, list.Children.Where(cell => ((Button)cell).Selected).Select(list.IndexOfCell));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_scrolls_by_drag_wheel_and_code(bool isVirtual)
    {
        ListView list = Show($"size='200' virtual='{isVirtual}'", 50);
        // Dragging up by 90 scrolls to 90, which lies inside row 2 (80 to 120). The selection
        // stays at -1 because a drag must not count as a click on the cell under the pointer.
        screen.Drag(list.StageCentre, new Vector2(0, -90));
        screen.Run(1);
        Assert.Equal((90, 2, -1), (list.Scroller.Position.Y, list.FirstIndexInView, list.SelectedIndex));

        // The drag alone would end at 90 + 90 = 180; the rest of the way to the asserted range is
        // the glide after letting go at speed.
        screen.Drag(list.StageCentre, new Vector2(0, -90), fling: true);
        screen.Run(2);
        Assert.InRange(list.Scroller.Position.Y, 220, 260);

        screen.Stage.MovePointer(list.StageCentre);
        screen.Stage.TurnWheel(20);
        screen.Run(2);
        Assert.Equal(0, list.Scroller.Position.Y);

        // Coming from above, the list scrolls only until row 30 touches the bottom edge. That row
        // spans 1200 to 1240, so the position is 1240 - 200 = 1040, and a click at 190 lands at
        // 1230, inside row 30. The point at 210 lies below the view, where clipped cells must not
        // be hit.
        list.ScrollToIndex(30);
        screen.Click(list.LocalToStage(new Vector2(100, 190)));
        Assert.Equal((30, "30"), (list.SelectedIndex, list.CellAt(30)!.Text));
        Assert.Null(screen.Stage.WidgetAt(list.LocalToStage(new Vector2(100, 210))));

        // Three rows need only 120 of the 200 high view, so the position has to fall back to 0,
        // and the selected index 30 no longer exists.
        list.Count = 3;
        Assert.Equal((0, -1, "0"), (list.Scroller.Position.Y, list.SelectedIndex, list.CellAt(0)!.Text));
    }

    [Fact]
    public void A_virtual_list_renders_only_what_comes_into_view()
    {
        ListView list = Show("size='200' virtual='true'", 100_000);
        // A view of 200 holds five rows of 40, so five calls are enough for 100,000 items.
        // Selecting a row must not render anything again.
        list.SelectedIndex = 1;
        Assert.Equal(5, renders);

        list.Scroller.ScrollBy(1);
        Assert.Equal(6, renders);

        // The cells are reused for the last five items, so the selected look given to item 1 must
        // not travel along with its cell.
        list.Scroller.ScrollToEnd();
        Assert.Equal(["99995", "99996", "99997", "99998", "99999"], list.Children.Select(cell => cell.Text));
        Assert.DoesNotContain(list.Children, cell => ((Button)cell).Selected);
    }

    [Fact]
    public void A_virtual_list_that_is_not_shown_renders_its_view_once_drawn_or_asked_for_a_cell()
    {
        screen = new TestScreen(
            "<panel name='tab' size='fill'><list name='list' of='Row' gap='0' size='200' virtual='true'/></panel>",
            Templates
        );
        var (tab, list) = (screen.Get<Panel>("tab"), screen.Get<ListView>("tab/list"));
        string[] items = ["old", "old", "old", "old", "old", "old"];
        list.Renderer = (index, cell) =>
        {
            renders++;
            cell.Text = items[index];
        };
        // The tab is hidden before the count is set, so the list knows its six items but makes no
        // cells, even when the stage is drawn.
        tab.Visible = false;
        list.Count = items.Length;
        screen.Draw();
        Assert.Equal((0, 0, 6), (renders, list.Children.Count, list.Count));

        // What changed meanwhile is what it shows: the rendering waited.
        items[0] = "new";
        tab.Visible = true;
        screen.Draw();
        Assert.Equal(["new", "old", "old", "old", "old"], list.Children.Select(cell => cell.Text));
        Assert.Equal(5, renders);

        // Asking for a cell forces the waiting rendering even though the list is still hidden.
        tab.Visible = false;
        list.Count = 2;
        Assert.Equal("old", list.CellAt(1)?.Text);
        Assert.Equal(2, list.Children.Count);
    }

    [Fact]
    public void Virtual_cells_of_different_heights_stay_joined_and_reach_both_ends()
    {
        ListView list = Show("size='200' virtual='true'", 0);
        // Each third item is tall and null falls back to the list's own template. Thirty items
        // thus measure 10 x 100 + 20 x 40 = 1800. The chooser is set before the count, so the
        // first cells already use it.
        list.TemplateChooser = index => index % 3 == 2 ? "Test/Tall" : null;
        list.Count = 30;
        list.Scroller.ScrollToEnd();
        Assert.Equal(list.StageBounds.Bottom, list.CellAt(29)!.StageBounds.Bottom);

        // From the end at 1800 - 200 = 1600, 70 steps of 30 make 2100, more than enough to reach
        // the top. Checking neighbours after each step catches a gap or overlap that appears only
        // while cells of unlike height are swapped.
        for (int step = 0; step < 70; step++)
        {
            list.Scroller.Position -= new Vector2(0, 30);
            Assert.All(
                list.Children.Zip(list.Children.Skip(1)),
                pair => Assert.Equal(pair.First.Y + pair.First.Height, pair.Second.Y)
            );
            Assert.All(list.Children, cell => Assert.Equal(int.Parse(cell.Text) % 3 == 2 ? 100 : 40, cell.Height));
        }

        Assert.Equal((0, 1800), (list.FirstIndexInView, list.Scroller.ContentSize.Y));
    }

    [Fact]
    public void A_looping_wheel_goes_back_past_its_first_cell_and_rests_on_one()
    {
        ListView list = Show("size='120' loop='true' snap='true'", 12);
        Assert.Equal(0, list.FirstIndexInView);

        // Pulling down by 70 goes to -70, and snapping settles on the nearest multiple of 40,
        // which is -80. Two cells before the first come into view, so the three visible ones are
        // 10, 11 and 0.
        screen.Drag(list.StageCentre, new Vector2(0, 70));
        screen.Run(2);

        Assert.Equal(["10", "11", "0"], list.Children.Select(cell => cell.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paged_grid_turns_whole_pages(bool isVirtual)
    {
        // A page of 120 x 80 holds 3 x 2 tiles of 40, so 14 items fill three pages, 360 wide in
        // all. Item 10 is the fifth on page 1, in the second column of the second row, hence at
        // (40, 40).
        ListView list = Show($"size='120,80' flow='grid' paged='true' virtual='{isVirtual}'", 14, "Tile");
        List<int> rests = [];
        list.Scroller.ScrollEnded.Add(() => rests.Add(list.Scroller.Page));

        screen.Drag(list.StageCentre, new Vector2(-70, 0));
        screen.Run(2);

        Assert.Equal([1], rests);
        Assert.Equal((3, 360), (list.Scroller.PageCount, list.Scroller.ContentSize.X));
        Assert.Equal(list.LocalToStage(new Vector2(40, 40)), list.CellAt(10)!.StageBounds.Position);
    }

    [Fact]
    public void A_pull_is_reported_only_when_long_enough_and_the_header_can_be_held()
    {
        ListView list = Show("size='200' header='Row'", 2);
        int pulls = 0;
        list.Scroller.PulledDown.Add(() =>
        {
            pulls++;
            list.Scroller.HoldHeader(40);
        });

        // Only the longer drag is reported. Its handler holds the header open at 40, so the pull
        // rests there instead of springing back to 0 until HoldHeader(0) releases it.
        foreach (float distance in new[] { 50, 150 })
        {
            screen.Drag(list.StageCentre, new Vector2(0, distance));
            screen.Run(2);
        }

        Assert.Equal((1, 40), (pulls, list.Scroller.Pull));
        list.Scroller.HoldHeader(0);
        screen.Run(2);
        Assert.Equal(0, list.Scroller.Pull);
    }

    [Fact]
    public void A_tree_opens_one_folder_at_a_time_when_its_owner_says_so()
    {
        screen = new TestScreen("<tree name='tree' of='Row' folder='Tall'/>", Templates);
        TreeView tree = screen.Get<TreeView>("tree");
        tree.NodeRenderer = (node, cell) => cell.Text = $"{node.Data}{(node.Expanded ? "-" : "")}";
        TreeNode a = tree.Root.Add(new TreeNode(isFolder: true) { Data = "a" });
        TreeNode b = tree.Root.Add(new TreeNode(isFolder: true) { Data = "b" });
        TreeNode leaf = b.Add(new TreeNode { Data = "b1" });
        a.Add(new TreeNode { Data = "a1" });
        // Opening one folder clears Expanded on the other. Closing passes false for opens, so the
        // mask is true and the other folder keeps its state.
        tree.Expanding = (node, opens) => (node == a ? b : a).Expanded &= !opens;

        screen.Click(a.Cell!);
        Assert.Equal(["a-", "a1", "b"], Shown());

        // Selecting a leaf opens the folder around it, which goes through the same handler and so
        // closes a.
        tree.SelectedNode = leaf;
        Assert.Equal(["a", "b-", "b1"], Shown());

        tree.Root.Remove(a);
        Assert.Equal(["b-", "b1"], Shown());
        Assert.Same(leaf, tree.SelectedNode);

        // Evaluated anew at each call, and limited to shown cells so that cells of closed folders
        // do not count.
        IEnumerable<string> Shown() => tree.Children.Where(cell => cell.IsShown).Select(cell => cell.Text);
    }

    [Fact]
    public void A_folder_with_nothing_under_it_shows_its_empty_page()
    {
        const string folder = """
            <template name='Folder' of='Row'>
              <controller name='expanded' pages='shut,open,empty'/>
              <image name='arrow' visible.expanded='true|true|false'/>
            </template>
            """;
        screen = new TestScreen("<tree name='tree' of='Row' folder='Folder'/>", Templates + folder);
        TreeView tree = screen.Get<TreeView>("tree");
        TreeNode full = tree.Root.Add(new TreeNode(isFolder: true) { Expanded = true });
        full.Add(new TreeNode());
        // Both folders ask to be expanded, but only the one with a child may reach the open page.
        // The arrow's values follow the order of the pages, so the third one hides it on the empty
        // page.
        TreeNode bare = tree.Root.Add(new TreeNode(isFolder: true) { Expanded = true });
        screen.Run(1);

        Assert.Equal(("open", "empty"), (Page(full), Page(bare)));
        Assert.Equal((true, false), (Arrow(full), Arrow(bare)));
        screen.Click(bare.Cell!);
        Assert.Equal("empty", Page(bare));

        static string? Page(TreeNode node) => ((Panel)node.Cell!).Controller("expanded")!.Page;
        static bool Arrow(TreeNode node) => ((Panel)node.Cell!).Part<Widget>("arrow").Visible;
    }

    /// <summary>
    /// Builds the screen and its only list. The renderer is installed before the count, because
    /// setting the count is what makes a list render its cells.
    /// </summary>
    private ListView Show(string attributes, int count, string template = "Row")
    {
        screen = new TestScreen($"<list name='list' of='{template}' gap='0' {attributes}/>", Templates);
        ListView list = screen.Get<ListView>("list");
        list.Renderer = (index, cell) =>
        {
            renders++;
            cell.Text = $"{index}";
        };
        list.Count = count;
        return list;
    }
}
