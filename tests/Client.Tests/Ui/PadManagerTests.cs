/*
 * Checks how GUIManager opens, covers, restores and closes pads, and what it does when one is slow
 * or fails. Tests mostly open pads through Engine, and call the manager directly where callbacks
 * or unfinished loading matter. The outcome is read from the life cycle log, from the windows on
 * the stage, and from the manager's own lookup, which finds active pads only.
 */
using QKHF;

namespace Lanternfall.Client.Tests;

public sealed class PadManagerTests : PadBench
{
    /// <summary>
    /// A point near the left edge, outside the centred pop-up of size 300 and the note of size 200.
    /// </summary>
    private static readonly Vector2 Corner = new(5, 300);

    [Fact]
    public void Closing_full_pads_brings_back_the_covered_ones_on_their_tabs()
    {
        // The second argument names the page to open on. Seeds is the second of the two pages, so
        // the maintab controller stands at index 1.
        var garden = Engine.Open("SampleGarden", "TabPad_SampleSeeds");
        Assert.True(garden.Shows("Seed page") && !garden.IsShown("grow"));
        Assert.Equal(1, Pads.GetActivePad("SampleGarden")!.Content.Controller("maintab")!.Index);

        var shed = Engine.Open("SampleShed");
        Assert.Equal(["SampleShed"], Showing());
        // A covered full pad no longer counts as active, yet its tab has to survive until it is
        // brought back.
        Assert.Null(Pads.GetActivePad("SampleGarden"));

        shed.Click("return");
        Engine.Pad("SampleGarden").WaitFor("Seed page").Click("return");
        Assert.Equal(["SampleHome"], Showing());
        // SampleHome removes the DestroyOnClose flag, so covering it hides it without destroying
        // it.
        Assert.DoesNotContain("SampleHome destroy", Log);
    }

    [Fact]
    public void A_pad_and_its_pages_hear_of_their_life_in_order()
    {
        Engine.Open("SampleGarden").Click("return");

        // A page is told before the pad that holds it, on showing, hiding and destroying alike.
        // The seeds page was never shown, so it gets a destroy without a show or hide.
        string[] expected =
        [
            "TabPad_SampleHerbs show",
            "SampleHome hide",
            "SampleGarden show",
            "TabPad_SampleHerbs hide",
            "SampleGarden hide",
            "TabPad_SampleHerbs destroy",
            "TabPad_SampleSeeds destroy",
            "SampleGarden destroy",
            "SampleHome show",
        ];
        Assert.Equal(expected, Log);
    }

    [Fact]
    public void Layers_hold_whatever_the_order_of_opening_and_a_covered_button_cannot_be_clicked()
    {
        // Opened from the top layer down, so the stage order below can come only from the layers
        // and not from the order of opening.
        var tool = Engine.Open("SampleTool");
        var popUp = Engine.Open("SamplePopUp");
        Engine.Open("SampleShed");
        Assert.Equal(["SampleShed", "SamplePopUp", "SampleTool"], Showing());
        Assert.Equal(Stage.Current.Size / 2, popUp.Root.StageCentre);
        // The tool pad lies over the pop-up's button, and the failed click names what is in the
        // way.
        Assert.Contains("SampleTool", Assert.Throws<TestFailure>(() => popUp.Click("OnClosePad")).Message);

        tool.Click("OnClosePad");
        popUp.Click("OnClosePad");
        Assert.Equal(["SampleShed"], Showing());
        // A second entry would mean that the full pad opening beneath had already hidden the
        // pop-up.
        Assert.Single(Log, "SamplePopUp hide");
    }

    [Fact]
    public void A_press_beside_a_pop_up_closes_it_and_tells_it_once()
    {
        Engine.Open("SamplePopUp");
        Engine.ClickAt(Corner);
        Assert.Equal(["SamplePopUp show", "SamplePopUp hide", "SamplePopUp destroy"], Log);

        Engine.Open("SampleGarden");
        Log.Clear();
        Pads.ShowSubPad(Pads.GetActivePad("SampleGarden"), "SampleNote", attach: false);
        Assert.True(Engine.Screen.Shows("A note"));
        Engine.ClickAt(Corner);
        // Unlike the pop-up above, the note is hidden but not destroyed, and the garden that owns
        // it stays open.
        Assert.Equal(["SampleNote show", "SampleNote hide"], Log);
        Assert.Equal(["SampleGarden"], Showing());
    }

    [Fact]
    public void Done_actions_depend_on_whether_the_pad_is_loading_or_showing()
    {
        List<string> ran = [];
        // A request made while the pad is still loading gets neither callback. One made while it
        // is showing gets the first but not the later one.
        void Ask(string name) => Pads.ShowPad("SampleTool", _ => ran.Add(name), _ => ran.Add($"{name} later"));

        Ask("first");
        Ask("dropped");
        Assert.Empty(ran);
        Engine.RunFor(0.2f);
        Ask("showing");
        Engine.RunFor(0.2f);
        Assert.Equal(["first", "first later", "showing"], ran);
    }

    [Fact]
    public void A_pad_that_fails_to_load_says_why_and_can_be_asked_for_again()
    {
        // This package has a layout but no class of its name in QKHF; Nowhere has no layout
        // either.
        Layouts.AddFile("Classless", """<package name="Classless"><pad name="Main" /></package>""");
        Pads.ShowPad("Classless");
        Pads.ShowPad("Nowhere");
        Engine.Step(3);

        Assert.Equal(2, Engine.Errors.Expect("Classless"));
        Assert.Equal(3, Engine.Errors.Expect("Nowhere"));
        // A name left here would still count as loading, and requests for a loading pad have their
        // actions dropped.
        Assert.Empty(Pads.LoadingPads);
        Assert.Equal(["SampleHome"], Showing());
    }

    [Fact]
    public void A_pad_that_fails_as_it_is_woken_or_shown_is_logged_and_still_shows_with_its_page()
    {
        var faulty = Engine.Open("SampleFaulty");
        // SampleFaulty throws for its dots only after it has been shown, so a refresh is needed to
        // bring that failure out.
        RedSystem.RefreshPad("SampleFaulty");
        Engine.Step();

        Assert.True(faulty.Shows("Faulty page"));
        Assert.Equal(["SampleFaulty"], Showing());
        Assert.Contains(Pads.GetActivePad("SampleFaulty"), Pads.AllPads.Values);
        foreach (var step in new[] { "config", "awake", "show", "dots", "page awake", "page show" })
            Assert.Equal(1, Engine.Errors.Expect($"faulty {step}"));

        faulty.Click("return");
        Assert.Equal(["SampleHome"], Showing());
    }

    [Fact]
    public void Only_showing_pads_tick_and_they_follow_the_window()
    {
        var home = Pads.GetActivePad<SampleHome>()!;
        var shedWindow = Engine.Open("SampleShed").Root;
        var (shed, homeFrames) = (Pads.GetActivePad<SampleShed>()!, home.Frames);
        Display.Resize(1600, 720);
        // UpdateLF comes about once a second, so 3.2 seconds give three calls, or four if one
        // falls at the start.
        Engine.RunFor(3.2f);

        Assert.Equal(homeFrames, home.Frames);
        Assert.InRange(shed.Seconds, 3, 4);
        Assert.Equal(1600, shed.Frame!.Content.Width);
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);

        Pads.ClearAllPadAlpha();
        Assert.Equal(0, shedWindow.Alpha);
        Pads.RecoverAllClosePad();
        Assert.Equal(1, shedWindow.Alpha);
    }

    [Fact]
    public void A_closed_pads_pictures_still_load()
    {
        // The package is not loaded, so the picture has to be found without an open pad.
        Assert.Null(Pads.GetPackage("Pet2Pad"));
        Assert.True(Pictures.Exists(GUIHelper.Pet2PadUrl("star1")));
    }

    [Fact]
    public void The_frame_shows_the_money_and_a_path_skips_a_missing_name()
    {
        var garden = Engine.Open("SampleGarden");
        (PadDataManager.characterInfo.bndyb, PadDataManager.characterInfo.yb) = (12, 345);
        global::Game.EventSystem.Run("RefreshCurrencyBar");
        Assert.Equal(("12", "345"), (garden.Text("gold"), garden.Text("masonry")));

        // The absent name in the middle is passed over. The call returns the dot at the end of the
        // path and hands out the button that holds it.
        Assert.Same(
            garden.Find("grow/red"),
            GUIHelper.GetGuideObj("SampleGarden", "herbs/absent/grow/red", out var button)
        );
        Assert.Same(garden.Find("grow"), button);
        // An empty last name, unlike a missing one in the middle, gives no object.
        Assert.Null(GUIHelper.GetUiObj("SampleGarden", "herbs/"));
    }

    [Fact]
    public void Removing_a_flag_that_is_not_set_leaves_it_unset()
    {
        var flags = new GeneralFlags();
        // Flipping the bit instead of clearing it would set the flag here.
        flags.Remove(PadFlags.DontResume);
        Assert.Equal(0u, flags.Flags);
    }
}
