/// <summary>How a character is hit.</summary>
public partial class UnderAttackStateParams : CommonStatesParams
{
    // TODO(Combat): its pool.
    public eHitActionType HitType { get; set; }

    public static void Release(UnderAttackStateParams record) { }
}
