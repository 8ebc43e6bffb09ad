namespace QKHF;

/// <summary>Keeps the elf chain's task and rewards in step with the task list and the character's level.</summary>
public static class ElfPredictSystem
{
    private const int LevelProperty = 21;

    private static ElfPredictData Data => GameDataManager.ElfPredictData;

    /// <summary>The last daily task of the list becomes the chain's task.</summary>
    public static void GetCurrentTaskId(S_GET_PLAYER_TASK_LIST msg)
    {
        foreach (var task in msg.DailyTaskList)
            Data.TaskID = task.TaskID;
    }

    /// <summary>The rewards shown follow the character's level.</summary>
    public static void ChangePlayerLv(int level) => Data.UpdataRewardData();

    public static bool IsLevelChange(EventData_OnMainRolePropertyChanged change) => change.Data?.Key == LevelProperty;
}

[Event(EventNames.GetElfTaskId)]
public sealed class ElfPredictSystem_GetElfTaskId : AEvent<S_GET_PLAYER_TASK_LIST>
{
    public override void Run(S_GET_PLAYER_TASK_LIST msg) => ElfPredictSystem.GetCurrentTaskId(msg);
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class ElfPredictSystem_OnChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (ElfPredictSystem.IsLevelChange(change))
            ElfPredictSystem.ChangePlayerLv((int)change.Data.Value);
    }
}
