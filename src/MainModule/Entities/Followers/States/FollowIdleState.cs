/// <summary>Stands by until the master moves off, a fight begins or another follower stands too close.</summary>
public sealed class FollowIdleState : FollowAiStateBase
{
    private const float SettleSeconds = 0.2f;
    private const float OverlapSqrDistance = Const.Follower_MinSqrDistanceFromMaster - 0.1f;

    private bool firstCheck;
    private float checkIdleTime;
    private float CheckOverlapEndTime;

    private bool IsLeftBehind => SqrDistanceToMaster > Const.Follower_MaxIdleSqrDistance;

    public override void Enter()
    {
        firstCheck = true;
        ownerFollowAI.ClearTaregt();
        checkIdleTime = Clock.Time;
    }

    public override void Execute()
    {
        if (firstCheck && Clock.Time - checkIdleTime > SettleSeconds)
        {
            StopWalking();
            StandIdle();
            firstCheck = false;
        }

        var isBusy = Owner is ElfEntity elf ? ActAsElf(elf) : IsFollowingPartner && ActAsPartner();
        if (!isBusy && CheckOverlapWithOther())
            ChangeState(eFollowState.FOLLOW);
    }

    /// <summary>Tested at uneven intervals, so that two followers do not both step aside at once.</summary>
    public bool CheckOverlapWithOther()
    {
        if (Clock.Time < CheckOverlapEndTime)
            return false;

        CheckOverlapEndTime = Clock.Time + Dice.Range(0.4f, 0.8f);
        if (Owner.Locomotor is not { IsAutoMove: false } || Master is null)
            return false;

        return SqrDistanceToMaster <= OverlapSqrDistance
            || (Master.Follower?.GetAllFollowers().Exists(Overlaps) ?? false);
    }

    private bool Overlaps(GeneralControllerEntity other) =>
        other != Owner && SqrDistanceTo(other) <= OverlapSqrDistance;

    private bool ActAsElf(ElfEntity elf)
    {
        if (elf.ElfType == eElfType.NpcDartcar)
        {
            if (SqrDistanceToMaster <= Game.GameConst.NpcDartcarValidDistance)
                ChangeState(eFollowState.MOVETO);
            return true;
        }

        // Only the elves of players have their AI started, so a baby elf's master needs no test here.
        if (!IsLeftBehind)
            return false;

        ChangeState(eFollowState.FOLLOW);
        return true;
    }

    private bool ActAsPartner()
    {
        if (IsLeftBehind)
        {
            if (!Owner.MoveForbid)
                ChangeState(eFollowState.FOLLOW);
            return true;
        }

        if (ownerFollowAI.GetMasterTarget() is not { } target || !target.IsValid)
        {
            ownerFollowAI.ClearTaregt();
            return false;
        }

        // A target that starts no fight still lets the follower step off its master: put down on him by a chase or a
        // jump, it would otherwise stand inside him for as long as he keeps a target.
        if (MasterIsAtPeace)
            return false;

        if (IsEnemyOfMainPlayer(target))
        {
            ChangeState(eFollowState.FIGHT);
            return true;
        }

        ownerFollowAI.ClearTaregt();
        return false;
    }
}
