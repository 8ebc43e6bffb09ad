using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The secret treasure: its chapter app on the main screen, a task taken, and claims the server refuses.</summary>
public sealed class TreasureScenarios
{
    private const int Welcome = 1003;
    private const int Tonic = 112002;
    private const int DrakeEgg = 170004;
    private const int DrakeEggModel = 7004;

    private static TreasureData Data => PadDataManager.TreasureData;

    [Fact]
    public void The_chapter_app_opens_the_treasure_whose_reached_task_is_taken_once()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(Welcome)?.curPar == 1);
        // The app reads as one: the reward's model on its own ground, over what the chapter's count is of.
        main.WaitFor("Treasure 0/7");
        Assert.NotNull(main.Find<ImageWidget>("LoginGiftModelApp/icon").Picture);
        game.ScreenshotBothSizes("treasure-app");
        // A task to take puts a bubble by the app, whole at both sizes and over no other title.
        game.AtBothSizes(() => BubbleCoversNothing(game, main));
        main.Click("LoginGiftModelApp");
        Assert.False(main.IsShown("qipaoBG"));
        var pad = game.Pad("TreasurePad").WaitFor("The Lantern Keeper");
        Assert.True(pad.IsShown("rightList/2/getRewardBtn"));
        Assert.True(pad.IsShown("rightList/0/gotoBtn"));
        game.ScreenshotBothSizes("treasure");

        var tonics = game.Server.Items.Count(game.Me, Tonic);
        pad.Click("rightList/2/getRewardBtn");
        game.RunUntil(() => Data.GetRightItemData(Welcome)?.state == 1);
        Assert.Equal([Welcome], game.Me.TreasureTasks);
        Assert.Equal(tonics + 2, game.Server.Items.Count(game.Me, Tonic));
        Assert.True(pad.IsShown("rightList/2/isGet"));
        Assert.Equal(1, Data.GetLeftItemData(1)!.curPar);
        // The app under the open treasure counts the task taken.
        main.WaitFor("1/7");

        game.Refused(
            "You have already taken that treasure.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, Welcome, 1)
        );
        game.Refused(
            "You have not reached that treasure yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, 1004, 1)
        );
        game.Refused(
            "You have not reached that treasure yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(2, 0, 1)
        );

        // A task still to do leads to where it is done, from its button and from the link in its text.
        // The window makes way for the page, which opens beneath windows.
        pad.Click("rightList/0/gotoBtn");
        game.RunUntil(() => game.IsShowing("TaskPad") && !game.IsShowing("TreasurePad"));
        GUIManager.Instance.ClosePad("TaskPad");
        game.RunUntil(() => !game.IsShowing("TaskPad"));
        main.Click("LoginGiftModelApp");
        game.Pad("TreasurePad").WaitFor("The Lantern Keeper").ClickLink("rightList/0/hint");
        game.RunUntil(() => game.IsShowing("TaskPad") && !game.IsShowing("TreasurePad"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void A_finished_chapter_gives_the_reward_of_the_look_of_the_characters_career(int career, int eggs)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Career = career;
                me.TreasureTasks.AddRange(
                    server.Tables.secret_treasure.list.Where(row => row.TYPE == 1).Select(row => row.ID)
                );
            }
        );
        game.RunUntil(() => Data.GetLeftItemData(1)?.curPar == 7);
        Assert.Equal($"1,{DrakeEgg},{eggs}", Data.GetLeftItemData(1)!.reward);
        var before = game.Server.Items.Count(game.Me, DrakeEgg);

        CServicesTreasure.SendGetPlayerSecretTreasureAwd(2, 0, 1);
        game.RunUntil(() => Data.GetLeftItemData(1)!.state == 1);
        Assert.Equal(before + eggs, game.Server.Items.Count(game.Me, DrakeEgg));
    }

    // A career's own row picks its models by race; a Sylvan mage's app once had none and stood empty.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    public void The_chapter_app_shows_the_treasure_for_every_career_and_race(int career, int race)
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Career, me.Race) = (career, race));
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(Welcome)?.curPar == 1);
        var chapter = Data.GetLeftItemData(1)!;
        Assert.Equal(DrakeEggModel, chapter.model);
        Assert.Equal(DrakeEggModel, chapter.appModel);
    }

    private static void BubbleCoversNothing(TestGame game, UiDriver main)
    {
        var bubble = main.Find<Panel>("qipaoBG");
        var words = bubble.Part<TextWidget>("newProgress");
        Assert.True(bubble.IsShownOnStage);
        Assert.Equal("A treasure awaits!", words.PlainText);
        Assert.False(words.IsCut, "the bubble's words are cut");
        var covered = main.TextBounds()
            .Where(text => text.Text != words.PlainText && text.Bounds.Overlaps(bubble.StageBounds));
        Assert.Empty(covered);
        main.Click("menuBtn");
        game.RunFor(0.5f);
        Assert.False(
            bubble.StageBounds.Overlaps(main.Find("RightDownMenuComponent").StageBounds),
            "the menu covers the bubble"
        );
        main.Click("menuBtn");
    }

    [Fact]
    public void Progress_past_the_need_shows_as_reached_and_a_later_chapter_stays_locked_until_the_one_before_is_done()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(1001)?.curPar == 12);
        main.Click("LoginGiftModelApp");
        var pad = game.Pad("TreasurePad").WaitFor("The Lantern Keeper");

        // Level 12 of the 2 that the first task needs reads as 2 of 2, ready to take.
        Assert.Equal("2/2", pad.Text("rightList/0/progress"));
        Assert.True(pad.IsShown("rightList/0/getRewardBtn/red"));
        Assert.False(pad.IsShown("rightList/0/gotoBtn"));
        Assert.True(pad.IsShown("bottomList/0/red"));

        // Chapter 2 asks for level 10, which the character has, but chapter 1 is not finished.
        Assert.True(pad.IsShown("bottomList/1/lock"));
        Assert.False(pad.IsShown("bottomList/0/lock"));

        // Looked at, the locked chapter shows its name, hint and treasure locked; the tasks stay the first chapter's.
        pad.Click("bottomList/1");
        pad.WaitFor("The Drake's Hoard");
        Assert.Equal(3, pad.Find<Panel>("rewardCom").Controller("floor")!.Index);
        Assert.Equal("First steps", pad.Text("rightList/0/leftName"));
        game.ScreenshotBothSizes("treasure-locked-chapter");

        // The server keeps the locks too: a task of the second page while the first is not all taken, and a task of
        // the second chapter while the first chapter is not, are refused although their counters are reached.
        game.Refused(
            "That treasure is not open to you yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, 1004, 1)
        );
        game.Refused(
            "That treasure is not open to you yet.",
            () => CServicesTreasure.SendGetPlayerSecretTreasureAwd(1, 2001, 2)
        );
        Assert.Empty(game.Me.TreasureTasks);
    }

    [Fact]
    public void The_last_task_of_a_page_opens_the_next_page_and_the_chapter_s_treasure_opens_the_next_chapter()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Level, me.LoginDays) = (12, 5);
                me.TreasureTasks.AddRange([1001, 1002, 1006, 1007]);
            }
        );
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetLeftItemData(1)?.curPar == 4);
        main.Click("LoginGiftModelApp");
        var pad = game.Pad("TreasurePad").WaitFor("The Lantern Keeper");
        // Each page is a stage of five tasks: the second stays locked while the first is being done.
        Assert.True(pad.IsShown("rewardCom/twoBtn/lock"));
        Assert.Equal(0d, pad.Find<ProgressBar>("rewardCom/yellowBar").Value);

        // The welcome is the first page's last task: taking it moves the list to the second page, and opens it.
        pad.Click("rightList/2/getRewardBtn");
        game.RunUntil(() => pad.Text("rightList/0/leftName") == "Seasoned");
        Assert.False(pad.IsShown("rightList/2"));
        Assert.False(pad.IsShown("rewardCom/twoBtn/lock"));
        Assert.Equal(35d, pad.Find<ProgressBar>("rewardCom/yellowBar").Value);
        pad.Click("rightList/0/getRewardBtn");
        game.RunUntil(() => pad.IsShown("rightList/0/isGet"));
        pad.Click("rightList/1/getRewardBtn");
        game.RunUntil(() => Data.GetLeftItemData(1)!.curPar == 7);
        Assert.True(pad.IsShown("rewardCom/Item/red"));
        Assert.True(pad.IsShown("bottomList/1/lock"));

        var eggs = game.Server.Items.Count(game.Me, DrakeEgg);
        pad.Click("rewardCom/Item");
        // The chapter's treasure taken, the window moves on to the next chapter, now open.
        pad.WaitFor("The Drake's Hoard");
        Assert.False(game.IsShowing("ItemTipsPad"), "taking the treasure also opened its tip");
        Assert.Equal(eggs + 1, game.Server.Items.Count(game.Me, DrakeEgg));
        Assert.Equal([1], game.Me.TreasureChapters);
        Assert.False(pad.IsShown("bottomList/1/lock"));
        Assert.Equal("Veteran", pad.Text("rightList/0/leftName"));
        Assert.True(pad.IsShown("rightList/0/getRewardBtn"));
        game.ScreenshotBothSizes("treasure-second-chapter");

        pad.Click("rightList/0/getRewardBtn");
        game.RunUntil(() => game.Me.TreasureTasks.Contains(2001));
        game.RunUntil(() => pad.IsShown("rightList/0/isGet"));

        // A treasure not yet reached shows what it is, and nothing is sent for it.
        var claims = game.Sandbox.Requests.OfType<C_GET_PLAYER_SECRET_TREASURE_AWD>().Count();
        pad.Click("rewardCom/Item");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        Assert.Equal(claims, game.Sandbox.Requests.OfType<C_GET_PLAYER_SECRET_TREASURE_AWD>().Count());
    }

    [Fact]
    public void A_task_that_only_waits_for_days_has_nowhere_to_go_and_keeps_the_window_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.TreasureTasks.AddRange([1001, 1002, Welcome, 1006, 1007]));
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(1005)?.curPar == 1);
        main.Click("LoginGiftModelApp");
        var pad = game.Pad("TreasurePad").WaitFor("Play on 2 days.");
        Assert.True(pad.IsShown("rightList/1/gotoBtn"));

        pad.Click("rightList/1/gotoBtn");
        game.RunFor(0.5f);
        Assert.True(game.IsShowing("TreasurePad"));
        Assert.False(game.IsShowing("TaskPad"));
    }

    [Fact]
    public void A_level_gained_with_the_treasure_open_makes_the_level_task_ready_at_once()
    {
        using var game = TestGame.EnterWorld();
        var main = game.Pad("MainPad");
        game.RunUntil(() => main.IsShown("LoginGiftModelApp") && Data.GetRightItemData(1001)?.curPar == 1);
        main.Click("LoginGiftModelApp");
        var pad = game.Pad("TreasurePad").WaitFor("The Lantern Keeper");
        Assert.Equal("1/2", pad.Text("rightList/0/progress"));
        Assert.True(pad.IsShown("rightList/0/gotoBtn"));

        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => pad.Text("rightList/0/progress") == "2/2");
        Assert.True(pad.IsShown("rightList/0/getRewardBtn"));
        Assert.Equal(
            [(1, 2)],
            game.Sandbox.Sent.OfType<S_CHANGE_PLAYER_SECRET_TREASURE_FLAG>().Select(moved => (moved.Type, moved.Par))
        );
        game.ScreenshotBothSizes("treasure-level-reached");
    }
}
