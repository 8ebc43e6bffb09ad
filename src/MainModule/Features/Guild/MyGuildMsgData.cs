using com.game.data.bean;

namespace QK;

/// <summary>The player's own guild: the guild, the player's member record, the members, and the guild's day.</summary>
public partial class MyGuildMsgData
{
    public GuildMsg guildMsg { get; set; } = new();

    /// <summary>The player's own member record; a separate object from his entry in <see cref="guildPlayerList"/>.</summary>
    public GuildPlayerMsg PlayerMsg { get; set; } = new();

    public List<GuildPlayerMsg> guildPlayerList { get; } = [];

    /// <summary>The lowest character level that may join.</summary>
    public int JoinLevel { get; set; }

    public Config_guild? guildCof { get; set; }

    /// <summary>The next level's row, whose contribution the guild needs to rise; none at the top level.</summary>
    public Config_guild? nextGuildCof { get; set; }

    /// <summary>Today's donations, one count per donation row in table order.</summary>
    public List<int> DonationTimes { get; } = [];

    public List<long> FeastSignList { get; } = [];
    public List<BaseRankMsg> FeastRankList { get; } = [];
    public int FeastExp { get; set; }
    public int FeastCont { get; set; }
    public int FeastRank { get; set; }
    public int SuccPoint { get; set; }

    public int EscortEndTime { get; set; }
    public int EscortPathID { get; set; }
    public int EscortNum { get; set; }
    public int saveBiaoCheId { get; set; }
    public int refreshEscortNum { get; set; }
    public int jieBiaoHuoBi { get; set; }
    public int robNum { get; set; }
    public int robState { get; set; }
    public int DartCarDeadNum { get; set; }

    /// <summary>1 while the running escort is insured.</summary>
    public int DartCarSafety { get; set; }

    public int MallNum { get; set; }
}
