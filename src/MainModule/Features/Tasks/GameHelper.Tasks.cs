/*
 * Passes questions about finished tasks to the shared task data, and looks up a task's cart,
 * giving null when none matches.
 */
namespace QK;

// Short questions about tasks.
public static partial class GameHelper
{
    public static bool IsGameTaskFinish(int taskId) => GameDataManager.taskData.IsGameTaskFinish(taskId);

    public static bool IsGameTaskFinished(int taskId) => GameDataManager.taskData.IsGameTaskFinished(taskId);

    public static TaskNpcDartcarInfo? FindNpcDartcarInfoByTaskId(int taskId) =>
        Game.GameConst.TaskAddNpcDartcar.Find(cart => cart.TaskID == taskId);
}
