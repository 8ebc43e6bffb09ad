public enum eHitActionType
{
    None,

    /// <summary>A flinch on the spot.</summary>
    Local,
    HitAir,
}

/// <summary>How a character is hit. The state that is entered with it gives it back.</summary>
public class UnderAttackStateParams : CommonStatesParams
{
    private static readonly ObjectPool<UnderAttackStateParams> pool = new(20, 10);

    public Vector2 TargetPos { get; private set; }
    public eHitActionType HitType { get; private set; }
    public bool HitMove { get; private set; }

    public static UnderAttackStateParams Allocate(Vector2 position, eHitActionType hitType, bool hitMove)
    {
        var record = pool.Allocate();
        (record.TargetPos, record.HitType, record.HitMove) = (position, hitType, hitMove);
        return record;
    }

    public static void Release(UnderAttackStateParams record)
    {
        (record.TargetPos, record.HitType, record.HitMove) = (Vector2.Zero, eHitActionType.None, false);
        pool.Release(record);
    }
}
