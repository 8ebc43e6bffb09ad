namespace QK;

/// <summary>One member of a guild.</summary>
public partial class GuildMemberData
{
    // TODO(Guild): the rest of the member.
    public int contribution { get; set; }
}
