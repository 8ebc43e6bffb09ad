/*
 * Turns the current button type and panel type into the components that the guide area has to
 * show, refresh or tick. BuildTables runs each switch whose name ends in Of once per type number
 * and keeps the resulting arrays. The lookups without that ending cast the enum value to an index
 * and read the arrays back. A component added to a type may need an entry in several switches,
 * because being shown, refreshed and ticked are decided separately. HiddenGuides stands apart: its
 * switch runs at the time of the call.
 */
namespace QKHF;

// Which widgets each button type shows, refreshes and ticks, and which guide each panel type is.
public sealed partial class MainCopyGuide
{
    /// <summary>
    /// These are counts, not highest numbers: the tables cover button types 0 to 18 and panel types
    /// 0 to 25. A switch case for a number past its count is not reached through the tables, so
    /// that type gets None until the count is raised.
    /// </summary>
    private const int ButtonTypes = 19;
    private const int PanelTypes = 26;

    /// <summary>
    /// Callers loop over this for a type without components and so do nothing, with no null check
    /// needed.
    /// </summary>
    private static readonly UIComponentBase[] None = [];

    /// <summary>
    /// Empty until BuildTables has run, so an earlier lookup is out of range in Of and gives None
    /// instead of failing.
    /// </summary>
    private UIComponentBase[][] shownWidgets = [];
    private UIComponentBase[][] refreshedWidgets = [];
    private UIComponentBase[][] tickedWidgets = [];
    private UIComponentBase[][] guides = [];
    private UIComponentBase[][] tickedGuides = [];

    /// <summary>Made once, after the components, so that the per-frame tick allocates nothing.</summary>
    private void BuildTables()
    {
        // A row's position is its type number: Range yields 0 to 18 in order, so row 3 holds what
        // ShownWidgetsOf(3) returned. The spread runs the query here, and the rows copy the
        // references that the fields hold at this moment.
        shownWidgets = [.. Enumerable.Range(0, ButtonTypes).Select(ShownWidgetsOf)];
        refreshedWidgets = [.. Enumerable.Range(0, ButtonTypes).Select(RefreshedWidgetsOf)];
        tickedWidgets = [.. Enumerable.Range(0, ButtonTypes).Select(TickedWidgetsOf)];
        guides = [.. Enumerable.Range(0, PanelTypes).Select(GuidesOf)];
        tickedGuides = [.. Enumerable.Range(0, PanelTypes).Select(TickedGuidesOf)];
    }

    /// <summary>
    /// With 19 rows, index 18 gives the last row, while -1 and 19 both give None.
    /// </summary>
    private static UIComponentBase[] Of(UIComponentBase[][] table, int index) =>
        index >= 0 && index < table.Length ? table[index] : None;

    private UIComponentBase[] ShownWidgets(GuideButtonType button) => Of(shownWidgets, (int)button);

    private UIComponentBase[] RefreshedWidgets(GuideButtonType button) => Of(refreshedWidgets, (int)button);

    private UIComponentBase[] TickedWidgets(GuideButtonType button) => Of(tickedWidgets, (int)button);

    /// <summary>
    /// The task panel has no case in GuidesOf, so callers handle taskComponent themselves beside
    /// this loop.
    /// </summary>
    private UIComponentBase[] Guides(GuidePanelType panel) => Of(guides, (int)panel);

    private UIComponentBase[] TickedGuides(GuidePanelType panel) => Of(tickedGuides, (int)panel);

    /// <summary>
    /// The cases are the numbers behind GuideButtonType. The order within an array is the order in
    /// which ShowWidgets calls OnShow: type 6 shows the quit and time widget, then the function
    /// list, then the kill progress. Type 0 has no case and shows nothing.
    /// </summary>
    private UIComponentBase[] ShownWidgetsOf(int button) =>
        button switch
        {
            1 or 2 or 4 or 7 or 10 => [child_RightQuitAndTime],
            3 => [child_RightQuitAndTime, child_DownBoxAndNpc],
            5 => [child_Quit, child_topTips],
            6 => [child_RightQuitAndTime, child_FunctionList, child_KillMonProgress],
            8 => [child_Quit, child_HelpFriendRank],
            11 => [child_FunctionList, child_RightQuitAndTime],
            12 => [child_Quit],
            13 => [child_HelpFriendRank],
            15 => [child_RightQuitAndTime, child_HurtRank],
            9 => [child_RightQuitAndTime, child_GoddessGuard],
            17 => [child_RightQuitAndTime, child_SoulStone, child_SoulStoneMon],
            14 => [child_RightQuitAndTime, child_PvpPlayerHeadItemList],
            16 => [child_RightQuitAndTime, child_PvpPlayerHeadItemList, child_TransIconList],
            18 => [child_RightQuitAndTime, child_TopGhostPoint],
            _ => None,
        };

    /// <summary>
    /// Narrower than the shown set for several types: type 9 shows two widgets but refreshes just
    /// child_GoddessGuard, and types 4, 5, 7 and 12 refresh none.
    /// </summary>
    private UIComponentBase[] RefreshedWidgetsOf(int button) =>
        button switch
        {
            1 or 2 => [child_RightQuitAndTime],
            3 => [child_DownBoxAndNpc],
            6 => [child_FunctionList, child_KillMonProgress],
            11 => [child_FunctionList],
            8 or 13 => [child_HelpFriendRank],
            9 => [child_GoddessGuard],
            10 => [child_AdventureProgress],
            15 => [child_HurtRank],
            17 => [child_SoulStone, child_SoulStoneMon],
            14 => [child_PvpPlayerHeadItemList],
            16 => [child_PvpPlayerHeadItemList, child_TransIconList],
            18 => [child_TopGhostPoint],
            _ => None,
        };

    /// <summary>
    /// Read on each OnUpdate, so a widget belongs here if it has to advance with time. Type 5 shows
    /// child_Quit and child_topTips but ticks the second alone; type 12 ticks nothing.
    /// </summary>
    private UIComponentBase[] TickedWidgetsOf(int button) =>
        button switch
        {
            1 or 2 or 4 or 7 or 9 or 10 or 11 or 14 or 15 or 17 or 18 => [child_RightQuitAndTime],
            3 => [child_RightQuitAndTime, child_DownBoxAndNpc],
            5 => [child_topTips],
            6 => [child_RightQuitAndTime, child_FunctionList],
            8 or 13 => [child_HelpFriendRank],
            16 => [child_RightQuitAndTime, child_TransIconList],
            _ => None,
        };

    /// <summary>The guide components of a panel type; the task and team columns are not among them.</summary>
    private UIComponentBase[] GuidesOf(int panel) =>
        (GuidePanelType)panel switch
        {
            GuidePanelType.Guide_1 => [copyGuide_1],
            GuidePanelType.Guide_9 => [copyGuide_9],
            GuidePanelType.Guide_3 => [copyGuide_3],
            GuidePanelType.Guide_4 => [copyGuide_4],
            GuidePanelType.Guide_6 => [copyGuide_6],
            GuidePanelType.Guide_7 => [copyGuide_7],
            GuidePanelType.Guide_8 => [copyGuide_8],
            GuidePanelType.Guide_11 => [copyGuide_11],
            GuidePanelType.Guide_17 => [copyGuide_17],
            GuidePanelType.Guide_18 => [copyGuide_18],
            GuidePanelType.Guide_19 => [copyGuide_19],
            GuidePanelType.Guide_20 => [copyGuide_20],
            GuidePanelType.Guide_22 => [copyGuide_22],
            GuidePanelType.Guide_12 => [copyGuide_12],
            GuidePanelType.Guide_13 => [copyGuide_13, copyGuide_14],
            GuidePanelType.Guide_16 => [copyGuide_13],
            GuidePanelType.Guide_14 => [copyGuide_14],
            GuidePanelType.Guide_10 => [copyGuide_10],
            GuidePanelType.Guide_23 => [copyGuide_23],
            GuidePanelType.Guide_24 => [copyGuide_24],
            GuidePanelType.Guide_15 => [copyGuide_15],
            GuidePanelType.Guide_21 => [copyGuide_21],
            GuidePanelType.Guide_2 => [copyGuide_2],
            _ => None,
        };

    /// <summary>
    /// A subset of GuidesOf: guides 2, 3, 4, 12, 14, 22, 23 and 24 are shown and refreshed but get
    /// no tick. For Guide_13 both copyGuide_13 and copyGuide_14 are shown, yet only the first is
    /// ticked.
    /// </summary>
    private UIComponentBase[] TickedGuidesOf(int panel) =>
        (GuidePanelType)panel switch
        {
            GuidePanelType.Guide_1 => [copyGuide_1],
            GuidePanelType.Guide_9 => [copyGuide_9],
            GuidePanelType.Guide_6 => [copyGuide_6],
            GuidePanelType.Guide_7 => [copyGuide_7],
            GuidePanelType.Guide_8 => [copyGuide_8],
            GuidePanelType.Guide_11 => [copyGuide_11],
            GuidePanelType.Guide_17 => [copyGuide_17],
            GuidePanelType.Guide_18 => [copyGuide_18],
            GuidePanelType.Guide_19 => [copyGuide_19],
            GuidePanelType.Guide_20 => [copyGuide_20],
            GuidePanelType.Guide_13 or GuidePanelType.Guide_16 => [copyGuide_13],
            GuidePanelType.Guide_10 => [copyGuide_10],
            GuidePanelType.Guide_15 => [copyGuide_15],
            GuidePanelType.Guide_21 => [copyGuide_21],
            _ => None,
        };

    /// <summary>
    /// Names the guides that are told when the whole area hides; other panel types get no OnHide
    /// call from there. It reads the fields directly instead of a prepared table, so a matching
    /// call makes a new array.
    /// </summary>
    private UIComponentBase[] HiddenGuides(GuidePanelType panel) =>
        panel switch
        {
            GuidePanelType.Guide_13 => [copyGuide_13, copyGuide_14],
            GuidePanelType.Guide_16 => [copyGuide_13],
            GuidePanelType.Guide_14 => [copyGuide_14],
            GuidePanelType.Guide_15 => [copyGuide_15],
            _ => None,
        };
}
