/// <summary>What a pending action carries.</summary>
public enum eDelayActionType
{
    None,

    /// <summary>A <see cref="DelayDamageInfos"/>.</summary>
    SkillDamageActionInfo,

    /// <summary>A <see cref="DelayHitMoveActionInfo"/>.</summary>
    UnderAttackAction,
}

/// <summary>When a pending action is performed.</summary>
public enum eDelayActTriggerType
{
    /// <summary>In the next frame.</summary>
    None,
    Time,
    ActiveTriggerThenTimeTrigger,

    /// <summary>Only when asked for before it is due.</summary>
    ActieTriggerThenTimeAbandon,
}

/// <summary>Something that the damage process will do later. Its holder releases what it carries.</summary>
public sealed class DelayActPerformInfo
{
    private static readonly ObjectPool<DelayActPerformInfo> sPool = new(initialSize: 40, growthStep: 10);

    /// <summary>The attacker of a damage group, if a bullet may bring it forward; the fighter that a knock-back moves.</summary>
    public string? fighterid;

    /// <summary>False only while it is pending.</summary>
    public bool IsSent = true;

    /// <summary>In game time.</summary>
    public float ActTime;
    public eDelayActionType type;
    public object? Data;
    public eDelayActTriggerType TriggerType;
    public int skillIID;

    public static DelayActPerformInfo Allocate(
        string? fighterId,
        float actTime,
        eDelayActionType type,
        eDelayActTriggerType trigger,
        object data,
        int skillId
    )
    {
        var act = sPool.Allocate();
        (act.fighterid, act.ActTime, act.type, act.TriggerType) = (fighterId, actTime, type, trigger);
        (act.Data, act.skillIID, act.IsSent) = (data, skillId, false);
        return act;
    }

    public static void Release(DelayActPerformInfo? act)
    {
        if (act is null)
            return;

        (act.fighterid, act.Data, act.ActTime, act.skillIID, act.IsSent) = (null, null, 0, 0, true);
        (act.type, act.TriggerType) = (eDelayActionType.None, eDelayActTriggerType.None);
        sPool.Release(act);
    }
}

/// <summary>A knock-back that waits for its blow.</summary>
public sealed class DelayHitMoveActionInfo
{
    private static readonly ObjectPool<DelayHitMoveActionInfo> sPool = new(initialSize: 40, growthStep: 10);

    public string? SrcFighterID;
    public int MoveType;
    public Vector2 targetPos;

    public static DelayHitMoveActionInfo Allocate(string sourceId, int moveType, Vector2 targetPos)
    {
        var move = sPool.Allocate();
        (move.SrcFighterID, move.MoveType, move.targetPos) = (sourceId, moveType, targetPos);
        return move;
    }

    public static void Release(DelayHitMoveActionInfo? move)
    {
        if (move is null)
            return;

        (move.SrcFighterID, move.MoveType, move.targetPos) = (null, 0, Vector2.Zero);
        sPool.Release(move);
    }
}
