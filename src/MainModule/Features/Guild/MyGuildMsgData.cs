namespace QK;

/// <summary>The player's own guild.</summary>
public partial class MyGuildMsgData
{
    // TODO(Guild): the rest of the guild.
    public GuildMemberData? PlayerMsg { get; set; }
    public int EscortEndTime { get; set; }
    public int EscortPathID { get; set; }
    public int EscortNum { get; set; }
    public int saveBiaoCheId { get; set; }
    public int refreshEscortNum { get; set; }
    public int jieBiaoHuoBi { get; set; }
    public int robNum { get; set; }
    public int robState { get; set; }
    public int DartCarDeadNum { get; set; }
    public int MallNum { get; set; }
}
