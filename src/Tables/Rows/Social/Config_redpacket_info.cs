/*
 * Models a red-packet kind as a plain row and declares no index, so a lookup by PACKET_ID has no
 * declared key rule to rely on.
 */
namespace com.game.data.bean;

/// <summary>One red-packet kind.</summary>
[Table]
public sealed partial class Config_redpacket_info : Bean<Config_redpacket_info>
{
    public partial int PACKET_ID { get; }
    public partial int PACKET_DIVISION { get; }
    public partial int PACKET_TYPE { get; }
    public partial string PACKET_NAME { get; }
    public partial int RECEIVE { get; }
    public partial string PACKET_INFO { get; }
    public partial string ROBOT { get; }
}
