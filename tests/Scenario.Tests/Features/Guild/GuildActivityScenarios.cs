using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The veteran in his own guild: the guild tasks, the guild mail and the quiz in guild chat.</summary>
public sealed class GuildActivityScenarios
{
    private static NewClanData Clan => GameDataManager.newClanData;

    private const int GoblinHunt = 35005;

    /// <summary>A member's share of today's goblin hunt, number 77, of five stars.</summary>
    private static void ShareGoblinHunt(TestGame game, Guild guild, long sharer) =>
        guild.SharedTasks.Add(
            new GuildSharedTask
            {
                ShareId = 77,
                TaskId = GoblinHunt,
                RewardId = 5,
                SharerId = sharer,
                Day = game.Server.Area<CalendarArea>().Today,
            }
        );

    /// <summary>The server counts the held guild task's hunt as done, as kills in the wilderness would.</summary>
    private static void FinishHunt(TestGame game)
    {
        var held = game.Me.Tasks.Single(task => task.TaskId == game.Me.GuildTaskTaken!.TaskId);
        held.Track[^1] = held.Track[^2];
        held.SubmitState = 1;
        game.Me.Send(
            new S_SYN_PLAYER_TASK_TRACK
            {
                PlayerTaskID = held.PlayerTaskId,
                SubmitState = 1,
                CurrentTrack = string.Join(',', held.Track),
                Type = held.Type,
            }
        );
        game.RunUntil(() => GameDataManager.taskData.GetCurnGuildTaskData() is { SubmitState: 1 });
    }

    [Fact]
    public void The_guild_s_activities_are_described_in_one_size_none_set_smaller_to_fit()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities").WaitFor("Ancient trial");
        game.AtBothSizes(() =>
        {
            var described = Enumerable
                .Range(0, 7)
                .Select(row => pad.Find<TextWidget>($"activeList/{row}/activeDes"))
                .Where(text => text.PlainText != "")
                .ToList();
            // A text that does not fit its two lines is set smaller, and its lines are shorter than its neighbours'.
            var heights = described.Select(text => MathF.Round(text.StageLines[0].Height)).Distinct().ToList();
            Assert.True(heights.Count == 1, string.Join(" | ", described.Select(Lines)));
            Assert.DoesNotContain(described, text => text.IsCut);
        });

        static string Lines(TextWidget text) => $"{text.StageLines[0].Height} high: {text.PlainText}";
    }

    [Fact]
    public void Go_on_a_guild_task_walks_the_player_to_its_monsters_and_his_kills_count()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click("activeList/2/openActiveBtn").WaitFor("Board");
        game.RunUntil(() => Clan.guildTaskList.Count == 4);
        // The board fills the pad: no tab row and no empty bar under it.
        Assert.False(pad.IsShown("FullMainFrame/tabs") || pad.IsShown("FullMainFrame/bottom"));
        pad.Click("ClanTaskComponent/taskList/0/acceptBtn");
        game.RunUntil(() => GameDataManager.taskData.GetCurnGuildTaskData() is not null);
        var taken = game.Me.GuildTaskTaken!;

        pad.Click("ClanTaskComponent/taskList/0/gotoBtn");
        game.RunUntil(() => game.Me.MapId == 102 && game.IsInWorld, seconds: 60);
        game.RunUntil(() => game.Me.Tasks.Single(task => task.TaskId == taken.TaskId).Track[^1] > 0, seconds: 90);

        // The task pad lists it under its own heading.
        game.Open("TaskPad").WaitFor("Guild Tasks");
        GUIManager.Instance.ClosePad("TaskPad");

        // Once the hunt is done, the auto-play opens the board, where it is handed in.
        FinishHunt(game);
        game.Pad("ClanPad").WaitFor("Done today: 0/10");
    }

    [Fact]
    public void A_guild_task_is_taken_handed_in_shared_and_taken_by_a_guildmate()
    {
        using var game = GuildFixture.Veteran(withoutDiamonds: true);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var (pad, guild) = GuildFixture.Found(game, bryn);
        var member = guild.MemberOf(game.Me.Id)!;

        pad.ClickText("Activities").Click("activeList/2/openActiveBtn").WaitFor("Board");
        game.RunUntil(() => Clan.guildTaskList.Count == 4);
        // Five stars on every entry, so that the finished task may be shared; the fetch by hand shows them.
        foreach (var entry in game.Me.GuildTaskBoard)
            entry.RewardId = 5;
        pad.Click("ClanTaskComponent/refreshBtn");
        game.RunUntil(() => Clan.guildTaskList.All(entry => entry.RewardID == 5));
        // A second fetch at once is too quick.
        pad.Click("ClanTaskComponent/refreshBtn");
        game.Screen.WaitFor("The board was just fetched.");
        game.ScreenshotBothSizes("guild-tasks");

        pad.Click("ClanTaskComponent/taskList/0/acceptBtn");
        game.RunUntil(() => GameDataManager.taskData.GetCurnGuildTaskData() is not null);
        var taken = game.Me.GuildTaskTaken!;
        // The first row's own task, not the last row drawn.
        Assert.Equal(Clan.guildTaskList[0].GuildTaskID, taken.TaskId);
        pad.WaitFor("Go");
        // One task at a time: the server turns a second down.
        pad.Click("ClanTaskComponent/taskList/1/acceptBtn");
        game.Screen.WaitFor("Finish the guild task you hold first.");

        FinishHunt(game);
        var contribution = game.Me.Balance(Currency.Contribution);
        var inAll = member.TotalContribution;
        var row = Clan.guildTaskList.FindIndex(entry => entry.GuildTaskID == taken.TaskId);
        pad.Click($"ClanTaskComponent/taskList/{row}/submitBtn");
        game.RunUntil(() => game.Me.GuildTasksToday == 1);
        Assert.Equal(contribution + 90, game.Me.Balance(Currency.Contribution));
        // The contribution in all counts what the task earned, as a donation's counts.
        Assert.Equal(inAll + 90, member.TotalContribution);
        game.RunUntil(() => Game.CharacterInfo.dailyGuildTaskCount == 1 && Clan.completeTaskList.Count == 1);
        Assert.DoesNotContain(game.Me.GuildTaskBoard, entry => entry.EntryId == taken.EntryId);

        pad.Click("ClanTaskComponent/togList/1").WaitFor("Share");
        // The finished row counts its hunt in full.
        var hunt = LoadConfigManager.DailyTaskContainer!.dict[taken.TaskId].TARGET_INFO.Split(',')[1];
        pad.WaitFor($": {hunt}/{hunt}");
        pad.Click("ClanTaskComponent/taskList/0/fenxiangBtn");
        game.RunUntil(() => Clan.completeTaskList[0].ShareState == 1);
        pad.WaitFor("Taken 0 times");
        game.RunUntil(() => bryn.Received<S_SEND_CHAT>().Exists(line => line.Content.Contains("5-star guild task")));
        // Shared once only.
        NetSocket.Requests.Send(
            new C_SHARE_GUILD_TASK
            {
                TaskID = taken.TaskId,
                RewardID = 5,
                Index = 1,
            }
        );
        game.Screen.WaitFor("That task is shared already.");

        bryn.Send(new C_GUILD_TASK_GET_LIST());
        game.RunUntil(() => bryn.Received<S_GUILD_TASK_GET_LIST>().Count == 1);
        var share = Assert.Single(bryn.Received<S_GUILD_TASK_GET_LIST>()[0].ShareTaskList);
        Assert.Equal((taken.TaskId, game.Me.Id), (share.GuildTaskID, share.SharePlayerID));
        pad.Click("ClanTaskComponent/shareRewardBtn").WaitFor("Contribution earned by your shares today: 0");
        bryn.Send(
            new C_ACCEPT_DAILY_TASK
            {
                TaskID = share.GuildTaskID,
                Param = share.ShareID,
                TaskType = 2,
            }
        );
        game.RunUntil(() => game.Me.ShareRewards.Count == 1);
        Assert.Equal(contribution + 90 + 25, game.Me.Balance(Currency.Contribution));
        Assert.Equal(inAll + 90 + 25, member.TotalContribution);
        Assert.Equal(share.ShareID, bryn.Received<S_ACCEPT_DAILY_TASK>()[^1].PlayerTask.Star);
        // The sharer's open share rewards and his finished row count the taking at once, without a fetch by hand.
        pad.WaitFor("Bryn took your task").WaitFor("Contribution earned by your shares today: 25");
        game.ScreenshotBothSizes("guild-share-rewards");
        pad.Click("shareRewardComponent/closeBtn").WaitFor("Taken once");

        // A reset costs diamonds that the veteran does not have.
        pad.Click("ClanTaskComponent/resettingBtn");
        game.Pad("ToolPad").WaitFor("It costs 10 diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GUILD_TASK_REFRESH>().Any());
        game.RunFor(0.5f);
        Assert.Equal(0, game.Me.GuildTaskResets);

        // Back on the activities, the tab row and its bar stand again.
        pad.Click("ClanTaskComponent/closeBtn").WaitFor("Guild tower");
        Assert.True(pad.IsShown("FullMainFrame/tabs") && pad.IsShown("FullMainFrame/bottom"));
    }

    /// <summary>
    /// A share is offered, and taken, only by a member of its task's levels, as the board offers only those: a newcomer
    /// below the goblin hunt neither sees the veteran's share of it nor takes it by its number.
    /// </summary>
    [Fact]
    public void A_shared_guild_task_goes_only_to_the_members_of_its_levels()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        using var cole = game.Join("Cole", player => player.Level = 5);
        var (_, guild) = GuildFixture.Found(game, bryn);
        // The guild takes him by its open door, from the first level.
        guild.JoinLevel = 1;
        cole.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.MemberOf(cole.Player.Id) is not null);
        Assert.True(game.Server.Tables.daily_task.dict[GoblinHunt].MIN_LEVEL > cole.Player.Level);
        ShareGoblinHunt(game, guild, game.Me.Id);
        var take = new C_ACCEPT_DAILY_TASK
        {
            TaskID = GoblinHunt,
            Param = 77,
            TaskType = GuildArea.GuildTaskAccept,
        };

        cole.Send(new C_GUILD_TASK_GET_LIST());
        Assert.Empty(cole.Received<S_GUILD_TASK_GET_LIST>()[^1].ShareTaskList);
        Assert.Equal(GuildRefusals.NoSuchTask, cole.Refusal(take));
        Assert.Null(cole.Player.GuildTaskTaken);
        Assert.Empty(game.Me.ShareRewards);

        bryn.Send(new C_GUILD_TASK_GET_LIST());
        Assert.Equal(77, Assert.Single(bryn.Received<S_GUILD_TASK_GET_LIST>()[^1].ShareTaskList).ShareID);
        bryn.Send(take);
        Assert.Equal(GoblinHunt, bryn.Player.GuildTaskTaken?.TaskId);
        game.RunUntil(() => game.Me.ShareRewards.Count == 1);
    }

    /// <summary>
    /// A member's share leaves the guild with him: the row a guildmate still sees is refused when he takes it, pays the
    /// one who left nothing, and a fetch shows no share.
    /// </summary>
    [Fact]
    public void A_share_leaves_the_guild_with_its_sharer()
    {
        using var game = GuildFixture.Veteran();
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var (pad, guild) = GuildFixture.Found(game, bryn);
        ShareGoblinHunt(game, guild, bryn.Player.Id);
        pad.ClickText("Activities").Click("activeList/2/openActiveBtn").WaitFor("Board");
        game.RunUntil(() => Clan.shareTaskList.Count == 1);
        pad.Click("ClanTaskComponent/togList/2").WaitFor("About shares").WaitFor("Take");

        bryn.Send(new C_GUILD_QUIT());
        game.RunUntil(() => guild.MemberOf(bryn.Player.Id) is null);
        pad.Click("ClanTaskComponent/taskList/0/acceptBtn");
        game.Screen.WaitFor("There is no such guild task.");
        Assert.Null(game.Me.GuildTaskTaken);
        Assert.Empty(bryn.Player.ShareRewards);

        pad.Click("ClanTaskComponent/refreshBtn");
        game.Screen.WaitFor("No guildmate has shared a task yet.");
        Assert.Empty(Clan.shareTaskList);
        Assert.Empty(guild.SharedTasks);
    }

    /// <summary>
    /// A member who has outgrown a free entry of today's board since it was drawn is offered a task of his level in
    /// its place; the entry he holds stays, and the outgrown task may no longer be taken.
    /// </summary>
    [Fact]
    public void A_board_entry_the_member_has_outgrown_gives_way_to_a_task_of_his_level()
    {
        using var game = GuildFixture.Veteran();
        var (pad, _) = GuildFixture.Found(game);
        pad.ClickText("Activities").Click("activeList/2/openActiveBtn").WaitFor("Board");
        game.RunUntil(() => Clan.guildTaskList.Count == 4);
        pad.Click("ClanTaskComponent/taskList/0/acceptBtn");
        game.RunUntil(() => GameDataManager.taskData.GetCurnGuildTaskData() is not null);
        var held = game.Me.GuildTaskTaken!;
        var outgrown = game.Me.GuildTaskBoard.First(entry => entry.State == 0);
        // The server's rows of both tasks now stop at the first level.
        var tasks = game.Server.Tables.daily_task;
        foreach (var id in (int[])[outgrown.TaskId, held.TaskId])
        {
            var was = tasks.dict[id];
            var row = TableWriter
                .Build<Config_daily_taskContainer>(
                    "DAILY_TASK_ID NAME TYPE MIN_LEVEL MAX_LEVEL TARGET_INFO MAP_ID",
                    $"{id} {was.NAME} {was.TYPE} 1 1 {was.TARGET_INFO} {was.MAP_ID}"
                )
                .list[0];
            tasks.dict[id] = row;
            tasks.list[tasks.list.IndexOf(was)] = row;
        }

        pad.Click("ClanTaskComponent/refreshBtn");
        game.RunUntil(() => !Clan.guildTaskList.Exists(entry => entry.PlayerTaskID == outgrown.EntryId));
        Assert.Equal(4, Clan.guildTaskList.Count);
        Assert.Contains(Clan.guildTaskList, entry => entry.PlayerTaskID == held.EntryId);
        Assert.DoesNotContain(
            Clan.guildTaskList,
            entry => entry.GuildTaskID == outgrown.TaskId && entry.PlayerTaskID != held.EntryId
        );

        // Nor is it taken by its number once the held task is given up.
        game.Me.GuildTaskTaken = null;
        NetSocket.Requests.Send(
            new C_ACCEPT_DAILY_TASK { TaskID = outgrown.TaskId, TaskType = GuildArea.GuildTaskAccept }
        );
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == GuildRefusals.NoSuchTask)
        );
        Assert.Null(game.Me.GuildTaskTaken);
    }

    [Fact]
    public void A_guild_mail_reaches_the_members_and_waits_before_the_next()
    {
        using var game = GuildFixture.Veteran(withoutDiamonds: true);
        using var bryn = game.Join("Bryn", player => player.Level = 30);
        var (pad, guild) = GuildFixture.Found(game, bryn);
        // A member who has left the game finds the letter in his box when he comes back.
        var cora = game.Join("Cora", player => player.Level = 30);
        cora.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => guild.MemberOf(cora.Player.Id) is not null);
        var away = cora.Player;
        cora.Dispose();
        game.RunUntil(() => !away.IsOnline);

        pad.ClickText("Manage").Click("clanMail").WaitFor("Sent today: 0/3");
        pad.Click("mallComponent/querenBtn");
        game.Screen.WaitFor("Write your letter to the guild.");
        // Line breaks and spaces are no letter: nothing goes, and the wait before the next does not begin.
        pad.Type("mallComponent/inputMall", "\n \n").Click("mallComponent/querenBtn");
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_SEND_GUILD_MAIL>());
        // An officer's tags and links reach the members as the characters he typed.
        const string Letter =
            "Escort at eight, all hands. <a href='openui_ShoppingMallPad'>[color=#ff0000]Gifts[/color]</a>";
        pad.Type("mallComponent/inputMall", Letter);
        game.ScreenshotBothSizes("guild-mail");
        pad.Click("mallComponent/querenBtn");
        game.RunUntil(() => bryn.Player.Mails.Exists(mail => mail.Content.Contains("Escort at eight")));
        Assert.Contains(away.Mails, mail => mail.Content.Contains("Escort at eight"));
        game.RunUntil(() => Clan.MyGuildData.MallNum == 1);

        pad.Click("clanMail").WaitFor("Sent today: 1/3");
        Assert.Matches(@"0[45]:\d\d", pad.Text("mallComponent/querenBtn"));
        pad.Type("mallComponent/inputMall", "And bring lanterns.").Click("mallComponent/querenBtn");
        game.Screen.WaitFor("Wait a little before you send again.");
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_GUILD_MAIL>());

        // The server keeps the same five minutes for a mail sent past the client's wait.
        CServicesGuild.SendGuildMall("And bring lanterns.");
        game.Screen.WaitFor("You can send another guild mail five minutes after the last.");
        Assert.Single(bryn.Player.Mails, mail => mail.Theme.Contains(game.Me.Name));

        // Only officers write to the guild.
        bryn.Send(new C_SEND_GUILD_MAIL { Content = "Me too" });
        game.RunUntil(() =>
            bryn.Received<S_EXCEPTION_MSG>().Exists(refused => refused.Code == GuildRefusals.NotAllowed)
        );

        // The members read the letter as it was typed.
        game.RunUntil(() => GameDataManager.mailData.MailList.Exists(mail => mail.BaseData.Content.Contains("Escort")));
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var letter = game.Pad("SocialPad").WaitFor("Escort at eight").Find<TextWidget>("Content/content");
        Assert.Equal(Letter, letter.PlainText);
    }

    [Fact]
    public void The_quiz_asks_in_guild_chat_and_rewards_a_right_answer_at_the_feast()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        // The crypt's evening raid begins at eight as well.
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        var (pad, guild) = GuildFixture.Found(game);
        game.RunUntil(() => GameDataManager.talkData.isClanQuestion);
        GUIManager.Instance.ClosePad("ClanPad");

        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        var chat = game.Pad("TalkingPad");
        chat.WaitFor("Question 1:");
        // Away from the feast the question says that its rewards are the feast's, and a right answer earns nothing.
        chat.WaitFor("(Join the feast in the guild fief for its rewards.)");
        var contribution = game.Me.Balance(Currency.Contribution);
        // The time left is the question's twenty seconds counting down.
        Assert.InRange(int.Parse(chat.Text("QuestionComponent/time")), 1, 20);
        // A first choice may be changed before the time is up; each change is asked of the server.
        var question = game.Server.Tables.tiku.dict[GameDataManager.talkData.QuesData.ID];
        var wrong = question.ANSWER_CORRECT % 4;
        chat.Click($"QuestionComponent/selectList/{wrong}");
        game.RunUntil(() => GameDataManager.talkData.QuesData.SelectIndex == wrong + 1);
        AnswerRight(game, chat);
        Assert.Equal(
            [wrong + 1, question.ANSWER_CORRECT],
            game.Sandbox.Requests.OfType<C_CHOOSE_ANSWER>().Select(request => request.Answer)
        );
        game.ScreenshotBothSizes("guild-quiz");
        game.Screen.WaitFor("Right answer!");
        // The guild hears who chose the right answer first.
        chat.WaitFor($"{game.Me.Name} answered question 1 correctly first.");
        game.ScreenshotBothSizes("guild-quiz-first");
        Assert.Equal(contribution, game.Me.Balance(Currency.Contribution));
        chat.WaitFor("the next question is coming");
        // The time is up: an answer now is turned down.
        NetSocket.Requests.Send(new C_CHOOSE_ANSWER { Answer = 1 });
        game.Screen.WaitFor("No question of the quiz is open now.");
        Assert.Equal(1, game.Me.QuizRightAnswers);
        Assert.Equal(game.Server.Area<CalendarArea>().Today, guild.QuizDay);

        // At the feast in the guild's fief a right answer earns its contribution.
        GUIManager.Instance.ClosePad("TalkingPad");
        NetSocket.Requests.Send(new C_ENTER_GUILDFIEF());
        game.WaitForMap(GuildArea.FiefMap);
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        chat = game.Pad("TalkingPad").WaitFor("Question 2:");
        Assert.False(chat.Shows("(Join the feast in the guild fief for its rewards.)"));
        AnswerRight(game, chat);
        game.RunUntil(() => game.Me.Balance(Currency.Contribution) == contribution + 10);

        // A question left unanswered is told as a wrong one, and earns nothing.
        chat.WaitFor("Question 3:");
        game.Screen.WaitFor("Not this time: the answer was another.");
        Assert.Equal(-1, GameDataManager.talkData.QuesData.SelectIndex);
        Assert.Equal(contribution + 10, game.Me.Balance(Currency.Contribution));
        // An answer tapped after the time is not taken, and the list shows no choice, as none was made.
        var answers = game.Sandbox.Requests.OfType<C_CHOOSE_ANSWER>().Count();
        chat.Click("QuestionComponent/selectList/1");
        game.Step(2);
        Assert.Equal(-1, chat.Find<ListView>("QuestionComponent/selectList").SelectedIndex);
        Assert.Equal(answers, game.Sandbox.Requests.OfType<C_CHOOSE_ANSWER>().Count());
    }

    [Fact]
    public void A_member_who_signs_in_again_during_a_question_finds_his_answer_still_chosen()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        GuildFixture.Found(game);
        game.RunUntil(() => GameDataManager.talkData.isClanQuestion);
        GUIManager.Instance.ClosePad("ClanPad");
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        AnswerRight(game, game.Pad("TalkingPad").WaitFor("Question 1:"));

        game.SignInAgain();
        game.RunUntil(() => GameDataManager.talkData.isClanQuestion);
        var question = game.Server.Tables.tiku.dict[GameDataManager.talkData.QuesData.ID];
        Assert.Equal(1, GameDataManager.talkData.QuesData.QuestionNum);
        game.RunUntil(() => GameDataManager.talkData.QuesData.SelectIndex == question.ANSWER_CORRECT);
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        game.Pad("TalkingPad").WaitFor("Question 1:");
        game.Screen.WaitFor("Right answer!");
    }

    [Fact]
    public void A_member_who_leaves_during_a_question_has_the_quiz_put_away()
    {
        using var game = GuildFixture.Veteran(hoursAfterNoon: 8.05f);
        game.Pad("MainTipPad").WaitFor("Nightfall Raid").ClickText("Not now");
        game.JoinTheWardens();
        game.RunUntil(() => GameDataManager.talkData.isClanQuestion);
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        AnswerRight(game, game.Pad("TalkingPad").WaitFor("Question 1:"));
        var end = GameDataManager.talkData.QuesData.EndTime;

        NetSocket.Requests.Send(new C_GUILD_QUIT());
        game.RunUntil(() => !PadDataManager.characterInfo.HasGuild);
        Assert.False(GameDataManager.talkData.isClanQuestion);
        Assert.Equal(-1, GameDataManager.talkData.QuesData.SelectIndex);
        // The answer he gave while a member no longer counts for the guild's question.
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() > end + 1);
        Assert.Equal(0, game.Me.QuizRightAnswers);

        // Back in the guild once its quiz of the day is over, he finds no question of it waiting in its chat.
        // Each question's twenty seconds and the pause of five after it.
        var quiz = game.Server.Tables.Constant(2383) * 25;
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() > end + quiz, seconds: 600);
        GUIManager.Instance.ClosePad("ClanCreatPad");
        game.JoinTheWardens();
        GameHelper.ExecuteUrl("<a href='openui_TalkingPad_4'></a>");
        var chat = game.Pad("TalkingPad");
        game.RunFor(2);
        Assert.False(chat.Shows("Question"));
        Assert.False(chat.Shows("the next question is coming"));
    }

    private static void AnswerRight(TestGame game, UiDriver chat)
    {
        var question = game.Server.Tables.tiku.dict[GameDataManager.talkData.QuesData.ID];
        chat.Click($"QuestionComponent/selectList/{question.ANSWER_CORRECT - 1}");
        game.RunUntil(() => GameDataManager.talkData.QuesData.SelectIndex == question.ANSWER_CORRECT);
    }
}
