/*
 * Plays one story task through the client's own UI and checks its pet reward on the way and at the
 * end. The test starts the player at the task, opens the talk from the first task row, then steps
 * through the dialogue, noting whether the pet and the helm turn up among the rewards. Those two
 * flags are asserted only after the dialogue loop, followed by the pet's arrival in the client's
 * data and in the player's own list.
 */
namespace Lanternfall.Scenario.Tests;

/// <summary>A pet that a task gives: shown among the talk's rewards, and hatched when the task is handed in.</summary>
public sealed class PetRewardScenarios
{
    private const int FeetApart = 10004;
    private const int Fox = 7001;
    private const string FirstRow = "MainGuide/taskComponent/taskList/taskList_0";

    [Fact]
    public void The_story_task_that_gives_a_pet_shows_it_among_the_rewards_and_hatches_it()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, FeetApart));
        game.Pad("MainPad").Click(FirstRow);
        var talk = game.Pad("NpcDialoguePad");
        var shownPet = false;
        // Reward cells are matched by icon, so the helm is parsed only to look up its icon name.
        var helm = ItemParsing.GetBagItemByList([3, 1, 2, 1500, 1, 1])!;
        var helmIcon = LoadConfigManager.ItemContainer.dict[helm.ItemId].ICON;
        var shownHelm = false;
        // Twelve steps cap the loop, so a talk that never closes ends in the assertions instead of
        // hanging.
        for (var step = 0; step < 12 && game.IsShowing("NpcDialoguePad"); step++)
        {
            game.RunFor(0.5f);
            // The query is deferred: each use below reads the lists' cells afresh.
            var rewards = new[] { "itemLeftUiList", "itemRightUiList" }
                .Select(name => talk.Find<ListView>(name))
                .Where(list => list.IsShownOnStage)
                .SelectMany(list => Enumerable.Range(0, list.Count).Select(list.CellAt));
            // The sergeant speaks of the helm he hands over, and it is among the rewards shown.
            shownHelm |= rewards.Any(cell => (cell?.Find("icon") as ImageLoader)?.Url.Contains(helmIcon) == true);
            if (!shownPet && rewards.FirstOrDefault(cell => cell?.TemplateName == "PetBox") is { } cell)
            {
                shownPet = true;
                game.Screenshot("pet-reward");

                // Its tap shows the pet in the pet tip.
                game.ClickAt(cell.StageCentre);
                var tip = game.Pad("ToolPetShowTipPad").WaitFor("Ember Fox");
                game.RunFor(0.5f);
                game.Screenshot("pet-tip");
                Assert.Equal("Lv.1", tip.Text("petLevel"));
                tip.Click("OnClosePad");
                game.RunUntil(() => !game.IsShowing("ToolPetShowTipPad"));
            }

            if (game.IsShowing("NpcDialoguePad"))
                talk.Click("bgShade");
        }

        Assert.True(shownPet, "the pet is not among the rewards");
        Assert.True(shownHelm, "the helm is not among the rewards");
        game.RunUntil(() => PadDataManager.PadPetData.HasSamePet(Fox));
        Assert.Contains(game.Me.Pets, pet => pet.Kind == Fox);
    }
}
