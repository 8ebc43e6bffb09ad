/// <summary>Sends the requests of tasks.</summary>
public static partial class CServicesTask
{
    // TODO(Tasks): send the request.
    public static void SendSubmitDailyTask(int taskId, int success) { }

    // TODO(Tasks): send the request.
    public static void SendAcceptDailyTask(int taskId, int trustValue, int taskType) { }

    public static void SendGetGatherReward(int monsterId, int rewardType, string fighterId) =>
        NetSocket.Requests.Send(
            new C_START_GATHER_MONSTER
            {
                Type = rewardType,
                FighterID = fighterId,
                SceneMonsterID = monsterId,
            }
        );
}
