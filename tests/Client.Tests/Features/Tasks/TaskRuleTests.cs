/*
 * Checks the rules around tasks: the order of tracked entries, parameter specs, description texts,
 * story progress, guides and progress texts. The constructor builds small task and guide tables,
 * which the tests read through static containers. A guide test makes a GuideData, calls InitData,
 * then StarGuideCheck, and asks whether a guide is running.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Tasks;

public sealed class TaskRuleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public TaskRuleTests()
    {
        LoadConfigManager.GameTaskContainer = TableWriter.Build<Config_game_taskContainer>(
            "GAME_TASK_ID TYPE",
            "7 1",
            "8 1",
            "20 2"
        );
        // Guide 1, for task 7, has steps 1, 2 and 4, so step 3 is a gap. Guide 2, for task 8,
        // lists step 2 before step 1. The last row is a pad guide without a task.
        LoadConfigManager.GuideContainer = TableWriter.Build<Config_guideContainer>(
            "ID GUIDE_TYPE GUIDE_ID GUIDE_STEP TASK_ID LEVEL PAD",
            "1 0 1 1 7 1 MainPad",
            "2 0 1 2 7 1 MainPad",
            "3 0 1 4 7 1 MainPad",
            "4 0 2 2 8 1 MainPad",
            "5 0 2 1 8 1 MainPad",
            "6 2 3 1 0 1 BagPad"
        );
        PadDataManager.characterInfo.level = 10;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Within one TASK_SORT the rows fit an order by id minus accept time: 10 - 200 = -190 comes
    /// before 20 - 100 = -80, but 200 - 110 = 90 comes after 100 - 100 = 0.
    /// </summary>
    [Theory]
    [InlineData(1, 500, 9, 2, 0, 1, true)] // a smaller TASK_SORT first, whatever the times and ids
    [InlineData(1, 200, 10, 1, 100, 20, true)] // accepted 100 s later, ids 10 apart: the later one first
    [InlineData(1, 110, 200, 1, 100, 100, false)] // 10 s apart, ids 100 apart: the smaller id first
    public void Track_entries_sort_by_task_sort_then_by_accept_time_plus_id(
        int sortA,
        uint timeA,
        int idA,
        int sortB,
        uint timeB,
        int idB,
        bool aFirst
    ) => Assert.Equal(aFirst, TaskTrackData.SortKey(sortA, timeA, idA) < TaskTrackData.SortKey(sortB, timeB, idB));

    /// <summary>
    /// The part after the comma is a zero-based index into [7, 8], so 1 gives 8, while 2 and -1
    /// fall outside. An index that is no number acts as 0 and gives 7; a spec without a comma is a
    /// data error.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("count", "data error")]
    [InlineData("count,1", "8")]
    [InlineData("count,2", "index error")]
    [InlineData("count,-1", "index error")]
    [InlineData("count,x", "7")]
    public void A_parameter_spec_picks_a_number_of_the_first_track_group(string spec, string value) =>
        Assert.Equal(value, TaskBaseDescSystem.ParseFuntypeParamValue(spec, [7, 8]));

    [Fact]
    public void A_registered_text_is_the_tasks_own_until_it_is_ready_to_hand_in_by_its_link()
    {
        const int Own = 990;
        TaskBaseDescSystem.AddGameTaskFun(Own, task => $"Own text of {task.TaskID}");
        try
        {
            // A text built before, for another task, is not what a registered type shows.
            TaskBaseDescSystem.HandleGameTaskFunDes(Own, new PlayerTaskData { TaskID = 7, FunType = Own });
            var doing = new PlayerTaskData { TaskID = 8, FunType = Own };
            Assert.Equal("Own text of 8", TaskBaseDescSystem.HandleGameTaskFunDes(Own, doing));
            Assert.True(doing.IsDoing);

            var ready = new PlayerTaskData
            {
                TaskID = 8,
                FunType = Own,
                SubmitState = TaskConst.SUBMIT_STATE_YES,
            };
            Assert.EndsWith(TaskData.GetUrlCode_SubmitMis(8), TaskBaseDescSystem.HandleGameTaskFunDes(Own, ready));
            Assert.False(ready.IsDoing);
            // Taking the same task back from ready must bring back its own text and IsDoing, so
            // nothing of the ready state may stick.
            ready.SubmitState = TaskConst.SUBMIT_STATE_NO;
            Assert.Equal("Own text of 8", TaskBaseDescSystem.HandleGameTaskFunDes(Own, ready));
            Assert.True(ready.IsDoing);
        }
        finally
        {
            // The registration is static and would outlast the test, so it is removed even when an
            // assertion fails.
            TaskBaseDescSystem.RemoveGameTaskFun(Own);
        }
    }

    [Fact]
    public void The_same_track_text_twice_keeps_its_parse_and_no_text_gives_none()
    {
        var task = new PlayerTaskData { CurrentTrack = "3,5;1" };
        var parse = task.TrackInfoList;
        // An equal text keeps the parsed list itself, which Same checks by reference. Semicolons
        // part the groups and commas the numbers, so "3,5;1" gives [3, 5] and [1].
        task.CurrentTrack = "3,5;1";
        Assert.Same(parse, task.TrackInfoList);
        Assert.Equal(
            [
                [3, 5],
                [1],
            ],
            parse
        );
        Assert.Empty(new PlayerTaskData { CurrentTrack = null }.TrackInfoList);
    }

    [Fact]
    public void The_story_counts_the_current_task_reached_but_not_passed()
    {
        // With task 8 current, IsGameTaskFinish counts it but IsGameTaskFinished counts only those
        // before it, such as 7. Task 20 is of another TYPE and 99 has no row, so neither counts.
        Game.CharacterInfo.cur_mission_id = 8;
        var tasks = new TaskData();
        Assert.True(tasks.IsGameTaskFinish(8));
        Assert.False(tasks.IsGameTaskFinished(8));
        Assert.True(tasks.IsGameTaskFinished(7));
        Assert.False(tasks.IsGameTaskFinish(20));
        Assert.False(tasks.IsGameTaskFinish(99));
    }

    [Fact]
    public void A_guide_runs_its_steps_in_order_up_to_a_gap_and_one_out_of_order_never_starts()
    {
        var guides = new GuideData("", "");
        guides.InitData();
        guides.StarGuideCheck(GuideData.MainGuide, 7, "", false);
        Assert.Equal(1, guides.GetCurStepGuideInfo()!.GuideId);
        // GuideId is the row's ID, not its GUIDE_ID, which is 1 for both steps. After step 2 the
        // answer is null, because step 4 does not follow on.
        Assert.Equal(2, guides.GetNextStepGuideInfo(guides.GetCurStepGuideInfo())!.GuideId);
        Assert.Null(guides.GetNextStepGuideInfo(guides.GetNextStepGuideInfo(guides.GetCurStepGuideInfo())));

        // Without this the guide started for task 7 would still be running, and IsReady would say
        // nothing about task 8.
        guides.Clear();
        guides.StarGuideCheck(GuideData.MainGuide, 8, "", false);
        Assert.False(guides.IsReady());
    }

    [Fact]
    public void The_servers_notes_finish_pad_guides_and_main_guides_up_to_their_id()
    {
        var guides = new GuideData("", "");
        guides.InitData();
        // The pad names are parted by semicolons, with an empty piece between them. The finished
        // main id of 1 covers the guide of task 7, so the check below starts nothing.
        guides.InitMsgInfo(
            new S_PLAYER_PANEL_GUIDE
            {
                Action = 1,
                ParamMap =
                {
                    new IntIntStringMsg { Key = GuideData.FirstOpenPadsKey, StrValue = "BagPad;;SkillPad" },
                    new IntIntStringMsg { Key = GuideData.FinishedMainKey, StrValue = "1" },
                },
            }
        );
        Assert.False(guides.IsFirstOpen("BagPad"));
        Assert.True(guides.IsFirstOpen("TaskPad"));
        guides.StarGuideCheck(GuideData.MainGuide, 7, "", false);
        Assert.False(guides.IsReady());
    }

    /// <summary>
    /// Task 10503 shortens 25,000 to 25K but writes 800 in full; task 10001 shows its plain
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData(10503, 25_000, 100_000, "25K/100K")]
    [InlineData(10503, 800, 100_000, "800/100K")]
    [InlineData(10001, 3, 5, "3/5")]
    public void Progress_reads_short_for_the_few_tasks_that_count_so_high(
        int taskId,
        int current,
        int most,
        string text
    ) => Assert.Equal(text, TaskComponent.ProgressText(taskId, current, most));
}
