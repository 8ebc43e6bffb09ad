/*
 * Checks when an app in the menu counts its task as done and which tip a closed app shows. Each
 * case builds a single menu row in memory and passes it to the menu code, with the player's
 * progress set in global data beforehand.
 */
using com.game.data.bean;
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.MainScreen;

public sealed class MenuTaskTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The row asks for task 50 and the comparison is strict: 60 has passed it, 50 has not. The
    /// waiting task is consulted when the current one is 0.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 0, true)] // the main line has passed the app's task
    [InlineData(50, 0, 0, false)] // the task is the current one
    [InlineData(50, 0, 1, true)] // ... which a row of day 1 lets through
    [InlineData(0, 60, 0, true)] // between two main-line tasks, the next one waiting counts
    [InlineData(0, 40, 0, false)]
    public void An_apps_task_counts_as_done_once_the_main_line_has_passed_it(
        int currentTask,
        int waitingTask,
        int openDay,
        bool shown
    )
    {
        var row = TableWriter
            .Build<Config_menu_authorityContainer>("MENU_AUTHORITY_ID TASK_ID OPEN_DAY", $"1 50 {openDay}")
            .list[0];
        PadDataManager.characterInfo.cur_mission_id = currentTask;
        GameDataManager.taskData.GameTaskID = waitingTask;
        Assert.Equal(shown, GameDataManager.appMenuData.GetTaskShow(row));
    }

    [Theory]
    [InlineData(MainAppMenuData.TaskNotDone, "Finish the task \"The Guttering Lanterns\" to open Marriage.")]
    [InlineData(MainAppMenuData.LevelTooLow, "Marriage opens at level 30.")]
    [InlineData(MainAppMenuData.Open, "")]
    public void A_closed_app_names_the_task_to_finish_or_the_level_it_opens_at(int reason, string tip)
    {
        var row = TableWriter
            .Build<Config_menu_authorityContainer>("MENU_AUTHORITY_ID SHOW_LEVEL TASK_ID", "189 30 10001")
            .list[0];
        // The task comes from the loaded config, so its quoted name must match there, while the 30
        // in the level tip is the row's own SHOW_LEVEL.
        var task = LoadConfigManager.GameTaskContainer.dict[10001];
        Assert.Equal(tip, MainAppMenuData.LockedAppTip(reason, row, task));
    }
}
