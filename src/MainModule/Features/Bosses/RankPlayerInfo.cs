namespace QK;

/// <summary>One player's line of a damage rank.</summary>
public sealed class RankPlayerInfo
{
    public long playerHurt;
    public int rankNum;
}
