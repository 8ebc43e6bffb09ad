/*
 * Sends the two achievement requests through Send; a reward is asked for by its AimID.
 */
using static NetSocket.Requests;

/// <summary>The requests about achievements.</summary>
public static partial class CServicesAchievement
{
    public static void GetAchievementData() => Send(new C_GET_ACHIEVEMENT_DATA());

    public static void GetAchievementAward(int id) => Send(new C_RECEIVE_ACHIEVEMENT_REWARD { AimID = id });
}
