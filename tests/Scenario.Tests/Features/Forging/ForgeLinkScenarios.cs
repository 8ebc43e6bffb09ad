/*
 * Drives the forge window through openui links and checks which tab, slot and list row end up
 * showing. Each scenario enters a sandbox world, sends its link with Follow (one goes through the
 * bag's item tip instead), and polls with RunUntil until the client's own pad state matches. The
 * scenarios about rows finish in AssertChosenInView, which needs the row already selected and the
 * list's scrolling settled, so some running time is left before it.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ForgeLinkScenarios
{
    private const int Bracers = 3;

    /// <summary>
    /// Looked up again on every read, so it follows the window through closing and reopening. Null
    /// and false both mean that the forge is not showing, which is why conditions compare with
    /// true.
    /// </summary>
    private static QKHF.BuildEquipPad? Forge => GUIManager.Instance.GetActivePad<QKHF.BuildEquipPad>();

    /// <summary>
    /// Follow("BuildEquipPad_4_3") yields the href openui_BuildEquipPad_4_3: the pad, then the tab,
    /// then a slot or page where the tab takes one.
    /// </summary>
    private static void Follow(string link) => GameHelper.ExecuteUrl($"<a href='openui_{link}'></a>");

    [Fact]
    public void A_forge_link_opens_the_tab_and_slot_it_names_and_a_tab_beyond_the_seven_opens_nothing()
    {
        using var game = TestGame.EnterWorld(veteran: true);

        // The refinement tab on the bracers' slot, which offers to activate its refining.
        Follow($"BuildEquipPad_4_{Bracers}");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == QKHF.BuildEquipPad.RefineryTab);
        // The order matters: Forge! is sound here only because the wait above has found the window
        // showing. The tab's own pad may still be null, hence its question mark.
        game.RunUntil(() => Forge!.TabPadRefinery?.eqppos == Bracers);
        game.Pad("ToolPad").WaitFor("Bracers: activate refining for this slot?").Click("ToolDialogTip/cancelBtn");
        GUIManager.Instance.ClosePad("BuildEquipPad");
        // Without this wait the next link could merely switch the tab of a window still showing,
        // and its opening would go untested.
        game.RunUntil(() => Forge?.IsShowing != true);

        // The remake tab on its recolouring page; the strengthen tab on the bracers.
        Follow("BuildEquipPad_6_1");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == QKHF.BuildEquipPad.GhuaTab);
        // On this tab the link's last number picks a page, not a slot.
        game.RunUntil(() => Forge!.TabPadGhua?.Page == 1);
        GUIManager.Instance.ClosePad("BuildEquipPad");
        game.RunUntil(() => Forge?.IsShowing != true);
        Follow($"BuildEquipPad_0_{Bracers}");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == QKHF.BuildEquipPad.StrengthenTab);
        game.RunUntil(() => Forge!.TabPadIntensifyPad?.CurEquipPos == Bracers);
        GUIManager.Instance.ClosePad("BuildEquipPad");
        game.RunUntil(() => Forge?.IsShowing != true);

        // Tabs count from 0, so 7 is the first number past the seven. Nothing signals an ignored
        // link, so the game runs on a while before the check.
        Follow("BuildEquipPad_7");
        game.RunFor(1);
        Assert.NotEqual(true, Forge?.IsShowing);
    }

    [Fact]
    public void Forge_from_the_worn_necklaces_tip_shows_its_strengthen_row_chosen_in_the_list()
    {
        // Indexes both CurEquipPos and Rows. The bag shows the same necklace as leftRole/7, so the
        // two numberings must not be mixed.
        const int Necklace = 14;
        using var game = TestGame.EnterWorld(veteran: true);
        game.Open("BagPad").Click("leftRole/7");
        game.Pad("ItemTipsPad").ClickText("Forge");
        var tab = game.Pad("BuildEquipPad").Tab("TabPad_IntensityPad");
        game.RunUntil(() => Forge!.TabPadIntensifyPad?.CurEquipPos == Necklace);
        // The wait above proves only which position is chosen; the list still needs time to bring
        // its row into view.
        game.RunFor(0.3f);
        game.ScreenshotBothSizes("strengthen-from-necklace");

        // The slot far down the list is scrolled to, where it stayed below the first six.
        AssertChosenInView(tab.Find<ListView>("IntensifyItemList"), Forge!.TabPadIntensifyPad!.Rows[Necklace]);
    }

    [Fact]
    public void A_compose_link_to_the_ring_shows_its_row_chosen_at_the_foot_of_the_list()
    {
        const int Ring = 9;
        using var game = TestGame.EnterWorld(veteran: true);
        Follow($"BuildEquipPad_1_{Ring}");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == QKHF.BuildEquipPad.ComposeTab);
        var tab = game.Pad("BuildEquipPad").Tab("TabPad_EquipCompose");
        game.RunUntil(() => Forge!.TabPadEquipCompose?.Rows[Ring].Button.Selected == true);
        game.RunFor(0.3f);
        game.ScreenshotBothSizes("compose-from-link");
        AssertChosenInView(tab.Find<ListView>("doubleItemList"), Forge!.TabPadEquipCompose!.Rows[Ring]);
    }

    /// <summary>The gems' and the refining's links to the ring, the last of their slots, show its row in view.</summary>
    [Theory]
    [InlineData(QKHF.BuildEquipPad.GemTab, "threeItemList")]
    [InlineData(QKHF.BuildEquipPad.RefineryTab, "equipList")]
    public void A_gem_or_refining_link_to_the_ring_shows_its_row_chosen_in_the_list(int tab, string list)
    {
        const int Ring = 9;
        using var game = TestGame.EnterWorld(veteran: true);
        Follow($"BuildEquipPad_{tab}_{Ring}");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == tab);
        // No condition waits for the row here, so both selecting and scrolling must be done within
        // this run.
        game.RunFor(0.5f);
        game.ScreenshotBothSizes($"forge-link-ring-{tab}");
        // Any tab other than GemTab falls to the refinery's rows, so a case for a third tab needs
        // a branch of its own.
        var rows = tab == QKHF.BuildEquipPad.GemTab ? Forge!.TabPadEquipStonePad!.Rows : Forge!.TabPadRefinery!.Rows;
        AssertChosenInView(game.Pad("BuildEquipPad").Find<ListView>(list), rows[Ring]);
    }

    /// <summary>The link to compose chooses the first slot never composed, here the ring, the last: its row is in view.</summary>
    [Fact]
    public void The_link_to_compose_shows_the_first_slot_never_composed_chosen_in_the_list()
    {
        const int Ring = 9;
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                // Lifts a level of 0 to 1 and keeps higher ones, so that of slots 1 to 20 the ring
                // alone remains at 0.
                foreach (var slot in Enumerable.Range(1, 20).Where(slot => slot != Ring))
                    me.ForgeSlot(slot).ComposeLevel = Math.Max(1, me.ForgeSlot(slot).ComposeLevel);
                me.ForgeSlot(Ring).ComposeLevel = 0;
            },
            veteran: true
        );
        // NeedComposeLink stands where a slot number would, leaving the choice of slot to the
        // client.
        Follow($"BuildEquipPad_1_{QKHF.TabPad_EquipCompose.NeedComposeLink}");
        game.RunUntil(() => Forge?.IsShowing == true && Forge.SelectedTab == QKHF.BuildEquipPad.ComposeTab);
        game.RunUntil(() => Forge!.TabPadEquipCompose?.Rows[Ring].Button.Selected == true);
        game.RunFor(0.3f);
        game.ScreenshotBothSizes("compose-never-composed-link");
        var tab = game.Pad("BuildEquipPad").Tab("TabPad_EquipCompose");
        AssertChosenInView(tab.Find<ListView>("doubleItemList"), Forge!.TabPadEquipCompose!.Rows[Ring]);
    }

    /// <summary>
    /// Tests the centre of the row, not its whole area, so a row partly cut off at the list's edge
    /// still passes. Both positions are taken on the stage, which makes them comparable.
    /// </summary>
    private static void AssertChosenInView(ListView list, QKHF.IntensifyItem row)
    {
        Assert.True(row.Button.Selected);
        var bounds = row.Self.StageBounds;
        Assert.True(list.StageBounds.Contains(row.Self.StageCentre), $"{bounds} lies outside {list.StageBounds}");
    }

    [Fact]
    public void A_forge_link_without_any_equipment_worn_says_so_and_opens_nothing()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                // ToList takes a copy first, because moving pieces out of the worn pack while
                // still reading from it could upset the loop.
                foreach (var piece in me.ItemsIn(Pack.Worn).ToList())
                    server.Items.Move(me, piece, Pack.Bag, 0);
            }
        );
        Follow("BuildEquipPad_0");
        // Once this text shows, the link has been handled, so the check below does not come too
        // early.
        game.Screen.WaitFor("Put on some equipment first.");
        Assert.NotEqual(true, Forge?.IsShowing);
    }
}
