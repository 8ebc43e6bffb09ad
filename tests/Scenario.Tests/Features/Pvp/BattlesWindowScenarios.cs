namespace Lanternfall.Scenario.Tests;

/// <summary>The battles window as its links open it.</summary>
public sealed class BattlesWindowScenarios
{
    /// <summary>A level-35 player with the login offers out of the way.</summary>
    private static TestGame Player()
    {
        var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        return game;
    }

    /// <summary>Opens the battles window by a link, once the page shows this text.</summary>
    private static UiDriver OpenByLink(TestGame game, string link, string ready)
    {
        GameHelper.ExecuteUrl($"<a href='{link}'></a>");
        return game.Pad("SinglePvpPad").WaitFor(ready);
    }

    private static void Close(TestGame game)
    {
        GUIManager.Instance.ClosePad("SinglePvpPad");
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.SinglePvpPad>() is null);
    }

    [Fact]
    public void A_link_opens_the_battles_window_on_the_page_and_the_toggle_it_names()
    {
        using var game = Player();

        // The team battles' page on the toggle the link names, and on its first toggle when the link names none; a
        // page the window does not have opens the duels on their first toggle, whatever toggle the link names.
        foreach (
            var (link, shown, hidden) in new[]
            {
                ("openui_SinglePvpPad_1_2", "Find a Round", "Choose forms"),
                ("openui_SinglePvpPad_1", "Choose forms", "You have no fixed team yet."),
                ("openui_SinglePvpPad_1_1", "You have no fixed team yet.", "Choose forms"),
                ("openui_SinglePvpPad_5_2", "Other opponents", "Find a Match"),
            }
        )
        {
            var pad = OpenByLink(game, link, shown);
            Assert.False(pad.Shows(hidden), link);
            Close(game);
        }
    }

    [Fact]
    public void The_rules_of_a_mode_without_stages_stand_alone_and_a_mode_with_stages_opens_on_them()
    {
        using var game = Player();

        // The shifting threes and the clan battle have no stage table: their page shows the rules alone.
        foreach (
            var (link, ready, rules) in new[]
            {
                ("openui_SinglePvpPad_1_0", "Choose forms", "in the forms you have chosen"),
                ("openui_SinglePvpPad_2_1", "Guild battle points", "The guilds fight for the city"),
            }
        )
        {
            var pad = OpenByLink(game, link, ready);
            pad.Click("helpBtn");
            pad.WaitFor(rules);
            Assert.False(pad.IsShown("HelpNotesComponent/rankTog"), link);
            Assert.Equal(0, pad.Find<ListView>("HelpNotesComponent/leftBtnList").Count);
            game.Shots(link == "openui_SinglePvpPad_1_0" ? "shifting-rules" : "clan-battle-rules");
            pad.Click("HelpNotesComponent/closeBtn");
            Close(game);
        }

        // Three on three opens on its six stages, the first chosen, without the one-on-one's stage reward.
        var threes = OpenByLink(game, "openui_SinglePvpPad_1_1", "You have no fixed team yet.");
        threes.Click("helpBtn");
        threes.WaitFor("Stages and rules").WaitFor("Bronze I");
        Assert.True(threes.IsShown("HelpNotesComponent/rankTog"));
        Assert.Equal(6, threes.Find<ListView>("HelpNotesComponent/leftBtnList").Count);
        Assert.False(threes.Shows("Stage reward"));
    }

    [Fact]
    public void Escape_closes_a_box_s_tip_before_the_battles_window()
    {
        using var game = Player();

        // A box out of reach shows what it holds over the page; Escape or its close button takes the tip away alone.
        foreach (
            var (link, ready, box) in new[]
            {
                ("openui_SinglePvpPad_0_2", "Find a Match", "boxesPanel/rewardBox1"),
                ("openui_SinglePvpPad_1_0", "Choose forms", "boxesPanel/rewardBox1"),
                ("openui_SinglePvpPad_1_2", "Find a Round", "boxList/0"),
            }
        )
        {
            var pad = OpenByLink(game, link, ready);
            pad.Click(box).WaitFor("In this box");
            game.PressKey(Key.Escape);
            game.RunUntil(() => !pad.Shows("In this box"));
            Assert.True(game.IsShowing("SinglePvpPad"), link);
            pad.Click(box).WaitFor("In this box");
            pad.Click("boxTipPanel/boxTipCloseBtn");
            Assert.False(pad.Shows("In this box"), link);
            game.PressKey(Key.Escape);
            game.RunUntil(() => !game.IsShowing("SinglePvpPad"));
        }
    }
}
