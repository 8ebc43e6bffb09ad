namespace Lanternfall.Scenario.Tests;

/// <summary>Escape leaves what lies on top, and only that, as its close or back button does.</summary>
public sealed class EscapeTests
{
    private const int TravellersPack = 130001;

    /// <summary>The windows that Escape leaves open, and why: each waits for a step of play or an answer.</summary>
    private static readonly Dictionary<string, string> Waiting = new()
    {
        ["ArtifactSuccessPad"] = "goes on to the tail by its one button",
        ["CopyMapEndPad"] = "its buttons leave the copy",
        ["NpcDialoguePad"] = "a tap goes on with the talk, and the leave button is one of the NPC's choices",
        ["TeamWindowPad"] = "opened bare, it shows none of its windows",
        ["TransferDecideCareerPad"] = "a career is chosen, or a click beside the choice leaves it",
        ["UpdatePad"] = "the update asks its own questions",
    };

    /// <summary>The photograph pop-up turns to its second page at the first close, and the second closes it.</summary>
    private static readonly Dictionary<string, int> Presses = new() { ["PhotographPad"] = 2 };

    [Fact]
    public void Every_window_and_full_pad_closes_with_Escape_through_its_own_way_out()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        game.JoinTheWardens();
        var onScreen = Showing();
        var stuck = new List<string>();
        var checkedPads = 0;
        foreach (var name in PadClasses.WithPackages.Where(name => !Waiting.ContainsKey(name)))
        {
            GUIManager.Instance.ShowPad(name);
            game.RunFor(1);
            // Some pads have nothing to show without their data, and the hud and the tips are no windows.
            if (GUIManager.Instance.GetActivePad(name) is not { IsShowing: true } pad || !IsWindowOrFullPad(pad))
            {
                CloseAllBut(game, onScreen);
                continue;
            }

            checkedPads++;
            for (var press = 0; press < Presses.GetValueOrDefault(name, 1) && pad.IsShowing; press++)
            {
                game.PressKey(Key.Escape);
                game.RunFor(0.5f);
            }

            if (pad.IsShowing)
                stuck.Add(name);
            CloseAllBut(game, onScreen);
            game.Errors.AssertNone();
        }

        Assert.Empty(stuck);
        Assert.True(checkedPads > 100, $"only {checkedPads} windows opened");
    }

    [Fact]
    public void Escape_closes_the_panel_over_a_page_before_the_pad_and_a_tip_before_its_window()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        game.JoinTheWardens();

        // A notice beside the play, as the card that offers a better helm, leaves Escape to the window.
        var notices = game.Pad("MainTipPad");
        game.Server.Items.Give(game.Me, TravellersPack);
        game.RunUntil(() => notices.IsShown("ItemuseTip/CloseBtn"));
        game.Open("SystemSetPad");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("SystemSetPad"));
        Assert.True(notices.IsShown("ItemuseTip/CloseBtn"));

        // The guild's task board replaces the list of activities; Escape goes back to the list, then leaves.
        GameHelper.ExecuteUrl("openui_ClanPad");
        var guild = game.Pad("ClanPad").ClickText("Activities").Click("activeList/2/openActiveBtn").WaitFor("Board");
        game.Screenshot("escape-guild-board");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !guild.IsShown("ClanTaskComponent"));
        Assert.True(guild.IsShown("activeList") && game.IsShowing("ClanPad"));

        // The trial's rules open from their button over the page, and close from theirs, beside them or by Escape.
        var entry = GameDataManager.newClanData.GetGuildListCofByType(2).FindIndex(row => row.ID == 15);
        guild.Click($"activeList/{entry}/openActiveBtn");
        var trial = game.Pad("TrialPad").WaitFor("Choose a trial boss").Click("TrialSelect/tipsBtn");
        Assert.True(trial.IsShown("TrialSelect/Rules"));
        game.Screenshot("escape-trial-rules");
        trial.Click("TrialSelect/Rules/ruleBtn");
        Assert.False(trial.IsShown("TrialSelect/Rules"));
        var beside = trial.Click("TrialSelect/tipsBtn").Find("TrialSelect/Rules/ruleBg").StageBounds;
        game.ClickAt(new Vector2(beside.Left + 20, beside.Top + 20));
        Assert.False(trial.IsShown("TrialSelect/Rules"));
        trial.Click("TrialSelect/tipsBtn");
        game.PressKey(Key.Escape);
        game.RunUntil(() => !trial.IsShown("TrialSelect/Rules"));
        Assert.True(game.IsShowing("TrialPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("TrialPad"));

        // An item's tip stands over the bag: Escape closes the tip, and the next the bag.
        game.Open("BagPad").Click("bagList/0");
        game.Pad("ItemTipsPad");
        game.Screenshot("escape-bag-tip");
        EscapeTwice(game, () => game.IsShowing("ItemTipsPad"), "BagPad");

        // What a reward gave stands over the bag until confirmed: Escape confirms it, and the next closes the bag.
        game.Open("BagPad");
        Game.EventSystem.Run("MainTipsPad_SetCommonSuccItemTip", new List<BagItem> { BagItem.Create(1, 142101) }, 1);
        game.RunUntil(() => notices.IsShown("CommonSuccItemTip/GoBtn"));
        EscapeTwice(game, () => notices.IsShown("CommonSuccItemTip"), "BagPad");

        // A tool that a press beside it dismisses, as a window's help, goes with Escape, and the next the window.
        game.Open("SuitCollectPad").Click("instructions");
        game.RunUntil(() => game.IsShowing("ToolPad"));
        EscapeTwice(game, () => game.IsShowing("ToolPad"), "SuitCollectPad");

        // A question waits for its answer.
        GameHelper.ShowTip_Dialog(null, "Leave the square?", sure: null);
        var question = game.Pad("ToolPad").WaitFor("Leave the square?");
        game.PressKey(Key.Escape);
        game.RunFor(0.5f);
        Assert.True(question.Shows("Leave the square?"));
    }

    [Fact]
    public void Escape_closes_a_pets_card_and_a_pets_reward_before_the_window_beneath()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();

        // A pet's card, opened over the pets' window, goes first; the window stays until the next Escape.
        game.Open("Pet2Pad");
        Game.EventSystem.Run(
            EventNames.ToolPetPad_OpenPetCheckPadWithoutParam,
            PadDataManager.PadPetData.PetInfos.First(),
            false
        );
        game.RunUntil(() => game.IsShowing("ToolPetShowTipPad"));
        game.Screenshot("escape-pet-card");
        EscapeTwice(game, () => game.IsShowing("ToolPetShowTipPad"), "Pet2Pad");

        // What a draw or an egg gave stands over the bag until confirmed: Escape confirms it, and the next the bag.
        game.Open("BagPad");
        Game.EventSystem.Run<List<PetInfo>?, List<BagItem>?, Action?>(
            EventNames.PetTowerPad_OpenShowPetPad,
            [PadDataManager.PadPetData.PetInfos.First()],
            null,
            null
        );
        game.RunUntil(() => game.IsShowing("PetShowPad"));
        EscapeTwice(game, () => game.IsShowing("PetShowPad"), "BagPad");
    }

    [Fact]
    public void Escape_folds_the_menu_beside_the_bag_once_no_window_stands_over_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var main = game.Pad("MainPad");
        main.Click("menuBtn");
        game.RunUntil(() => main.IsShown("RightDownMenuComponent") && main.IsShown("closeRightDownMenu"));

        // A window opened from it goes first, and the menu is there again beneath it.
        main.Click("RightDownMenuComponent/27");
        game.RunUntil(() => game.IsShowing("SinglePvpPad"));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing("SinglePvpPad"));
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent") && main.IsShown("closeRightDownMenu"));

        // The next folds it, as a press beside it does, and leaves the main screen as it was.
        game.PressKey(Key.Escape);
        game.RunUntil(() => !main.IsShown("RightDownMenuComponent") && !main.IsShown("closeRightDownMenu"));
        game.RunFor(1);
        Assert.True(game.IsShowing("MainPad"));
        game.PressKey(Key.Escape);
        game.RunFor(0.5f);
        Assert.False(main.IsShown("RightDownMenuComponent"));
        game.Errors.AssertNone();
    }

    /// <summary>The first Escape closes what stands over the window, and the second the window.</summary>
    private static void EscapeTwice(TestGame game, Func<bool> overIt, string window)
    {
        game.PressKey(Key.Escape);
        game.RunUntil(() => !overIt());
        Assert.True(game.IsShowing(window));
        game.PressKey(Key.Escape);
        game.RunUntil(() => !game.IsShowing(window));
    }

    /// <summary>The hud layer below the windows and the tips and questions above them are not closed by Escape.</summary>
    private static bool IsWindowOrFullPad(GUIPadBase pad) =>
        pad.SortingOrder < 300 && (pad.SortingOrder > 150 || pad.PadType == ePadType.Full) && pad.PadName != "MainPad";

    private static HashSet<string> Showing() =>
        [.. GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName)];

    private static void CloseAllBut(TestGame game, HashSet<string> onScreen)
    {
        for (var round = 0; round < 4 && Showing().Except(onScreen).ToList() is { Count: > 0 } extra; round++)
        {
            extra.ForEach(GUIManager.Instance.ClosePad);
            game.RunFor(0.4f);
        }
    }
}
