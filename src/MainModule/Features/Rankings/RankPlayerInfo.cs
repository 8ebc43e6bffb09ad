namespace QK;

/// <summary>One player's line of a guild, copy-map or boss ranking.</summary>
public sealed class RankPlayerInfo
{
    public int rankNum;
    public string playerName = "";
    public long playerId;

    /// <summary>The damage dealt.</summary>
    public long playerHurt;

    public int guildID;
    public int teamId;

    /// <summary>Whether the place is drawn as a picture.</summary>
    public bool isImgRank = true;
}
