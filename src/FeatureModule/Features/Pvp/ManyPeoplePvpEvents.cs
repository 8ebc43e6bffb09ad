/*
 * Links game-wide events to the static methods of ManyPeoplePvpSystem. Each nested class names its
 * event in the attribute, takes the payload type that event carries and passes it on unchanged, so
 * the logic and the shared data stay in the other methods of the class. A changed payload has to
 * be changed in the type argument and in Run together.
 */
namespace QKHF;

// What the matched battles hear from the rest of the game.
public static partial class ManyPeoplePvpSystem
{
    [Event(EventNames.OnMainRolePropertyChanged)]
    public sealed class ManyPeoplePvpSystem_OnGetPlayerPvpInfo : AEvent<EventData_OnMainRolePropertyChanged>
    {
        public override void Run(EventData_OnMainRolePropertyChanged change) => OnPropertyChanged(change.Data);
    }

    /// <summary>
    /// One daily message feeds two states, the stage rewards and the clan position reward, in that
    /// order.
    /// </summary>
    [Event(EventNames.Common_OnRefreshDailyData)]
    public sealed class ManyPeoplePvpSystem_OnRefreshDailyData : AEvent<PlayerDailyDataMsg>
    {
        public override void Run(PlayerDailyDataMsg daily)
        {
            SeqPvpStageRewardHandler(daily);
            SeqClanPosRewardStateHandler(daily);
        }
    }

    [Event(EventNames.Common_OnGetCommonRewardState)]
    public sealed class ManyPeoplePvpSystem_OnGetCommonRewardState : AEvent<S_GET_COMMON_REWARD_STATE>
    {
        public override void Run(S_GET_COMMON_REWARD_STATE msg) => SynGetCommonRewardState(msg);
    }

    [Event(EventNames.OnSendGetPvpCommonRewardState)]
    public sealed class ManyPeoplePvpSystem_OnSendGetCommonRewardState : AEvent
    {
        public override void Run() => SendGetCommonRewardState();
    }

    [Event(EventNames.Msg_OnReceive_SUserRequestDataNew)]
    public sealed class ManyPeoplePvpSystem_Msg_OnReceive_SUserRequestDataNew : AEvent<S_USER_REQUEST_DATA_NEW>
    {
        public override void Run(S_USER_REQUEST_DATA_NEW login) => UserRequestDataHandle(login);
    }

    /// <summary>
    /// Reports monsters of other kinds too; the called method ignores those that are not ghost
    /// towers.
    /// </summary>
    [Event(EventNames.CommonMonsterDie)]
    public sealed class ManyPeoplePvpSystem_MonsterDie : AEvent<S_MONSTER_DEAD2>
    {
        public override void Run(S_MONSTER_DEAD2 msg) => SMonsterDeadHandler(msg);
    }

    [Event(EventNames.OnHandleBossRelive)]
    public sealed class ManyPeoplePvpSystem_HandleBossRelive : AEvent<S_MONSTER_RELIVE>
    {
        public override void Run(S_MONSTER_RELIVE msg) => HandleBossRelive(msg);
    }

    /// <summary>
    /// The flag picks the log: true writes the player's own, false the general one.
    /// </summary>
    [Event(EventNames.OnManyPeoplePvpSetLog)]
    public sealed class ManyPeoplePvpSystem_OnManyPeoplePvpSetLog : AEvent<string, bool>
    {
        public override void Run(string text, bool isSelf) => SetPvpLog(text, isSelf);
    }

    [Event(EventNames.OnPvpApplyStar)]
    public sealed class ManyPeoplePvpSystem_OnPvpApplyStar : AEvent<int>
    {
        public override void Run(int type) => PvpApplyStar(type);
    }

    /// <summary>
    /// Carries no mode, because the cancel works on the mode stored when matching started.
    /// </summary>
    [Event(EventNames.OnPvpApplyCancel)]
    public sealed class ManyPeoplePvpSystem_OnPvpApplyCancel : AEvent
    {
        public override void Run() => PvpApplyCancel();
    }

    [Event(EventNames.OnBuyPvpChallengCount)]
    public sealed class ManyPeoplePvpSystem_OnBuyPvpChallengCount : AEvent<int>
    {
        public override void Run(int type) => OnBuyPvpChallengCount(type);
    }
}
