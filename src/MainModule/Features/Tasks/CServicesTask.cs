/*
 * Turns each task action into one message and passes it straight to Send. Arguments are neither
 * checked nor changed, so callers must give valid ids, and no method returns an answer.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of tasks.</summary>
public static partial class CServicesTask
{
    public static void SendGetPlayerTaskList() => Send(new C_GET_PLAYER_TASK_LIST());

    /// <summary>
    /// DoubleFlag goes out as 0 whatever the caller does; only the task and ZzCareer vary.
    /// </summary>
    public static void SendSubmitTask(int taskId, int zzCareer) =>
        Send(
            new C_SUBMIT_TASK
            {
                TaskID = taskId,
                DoubleFlag = 0,
                ZzCareer = zzCareer,
            }
        );

    public static void SendSubmitDailyTask(int taskId, int success) =>
        Send(new C_SUBMIT_DAILY_TASK { TaskID = taskId, Finish = success });

    public static void SendRefreshTaskStar(int taskId) => Send(new C_REFRESH_TASK_STAR { TaskID = taskId });

    /// <summary>
    /// The trust value travels in the general field Param, so a change of its meaning must be
    /// matched by the receiver.
    /// </summary>
    public static void SendAcceptDailyTask(int taskId, int trustValue, int taskType) =>
        Send(
            new C_ACCEPT_DAILY_TASK
            {
                TaskID = taskId,
                Param = trustValue,
                TaskType = taskType,
            }
        );

    public static void SendGetTaskLuckyReward() => Send(new C_GET_TASK_LUCKY_REWARD());

    public static void SendTaskLuckyReward(int rewardId) =>
        Send(new C_SEND_TASK_LUCKY_REWARD { TaskRewardID = rewardId });

    public static void SendFinishTask(int type) => Send(new C_FINISH_TASK { Type = type });

    /// <summary>
    /// The monster id comes first here but fills SceneMonsterID, while rewardType fills Type.
    /// </summary>
    public static void SendGetGatherReward(int monsterId, int rewardType, string fighterId) =>
        Send(
            new C_START_GATHER_MONSTER
            {
                Type = rewardType,
                FighterID = fighterId,
                SceneMonsterID = monsterId,
            }
        );
}
