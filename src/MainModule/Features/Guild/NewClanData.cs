namespace QK;

// TODO(Guild): the feature's state and rules.
/// <summary>Holds guild members, positions and contributions.</summary>
public partial class NewClanData
{
    // TODO(Guild): whether the player is in a guild.
    public bool HasClan => HasGuild;

    // TODO(Guild): keep the score that the server reports.
    public int BossShopScore { get; set; }

    // TODO(Guild): whether the player is in a guild.
    public bool HasGuild => false;

    // TODO(Guild): the own guild and its day.
    public MyGuildMsgData MyGuildData { get; set; } = new();
    public int boosTwoAddTimes { get; set; }

    // TODO(Guild): filled from a guild-boss battle result's other rewards (SetClanBossRewards).
    /// <summary>The items of the last cleared guild-boss copy that went to the guild's auction.</summary>
    public List<TenderItemInfoData> clanBossReward { get; set; } = [];
    public int CurnRestTaskCount { get; set; }

    public void UpdateContribution(int contribution) { }

    public void InitActivityTime() { }

    public void InitOtherData() { }
}
