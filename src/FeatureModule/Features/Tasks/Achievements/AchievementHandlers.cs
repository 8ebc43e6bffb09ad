/*
 * Passes the server's achievement data and reward answers on to AchievementSystem, without keeping
 * or checking anything itself.
 */
using QKHF;

namespace NetSocket.Handler;

public sealed class SGetAchievementDataHandler : Handler<S_GET_ACHIEVEMENT_DATA>
{
    public override void action() => AchievementSystem.OnGetAchievementData(Msg);
}

public sealed class SGetAchievementRewardHandler : Handler<S_RECEIVE_ACHIEVEMENT_REWARD>
{
    public override void action() => AchievementSystem.OnGetAchievementAward(Msg);
}
