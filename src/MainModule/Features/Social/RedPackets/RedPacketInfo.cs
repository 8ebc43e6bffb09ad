namespace QK;

/// <summary>A packet that the player may send, and how far he is from sending it.</summary>
public class RedPacketInfo
{
    public const int NotReached = 0;
    public const int Sendable = 1;
    public const int Sent = 2;
    public const int Finished = 3;

    public int PACKET_ID;
    public int PACKET_DIVISION;
    public int PACKET_TYPE;
    public string PACKET_NAME = "";
    public int RECEIVE;
    public string PACKET_INFO = "";
    public string ROBOT = "";

    /// <summary>0 not reached, 1 may be sent, 2 sent and not yet opened, 3 finished.</summary>
    public int PACKETSTATE;
    public int ISName;
    public int CURRENTNUM;

    /// <summary>The server's id of the packet once sent.</summary>
    public int ID;
    public string SENDER = "";

    public static RedPacketInfo From(Config_redpacket_info row, string sender) =>
        new()
        {
            PACKET_ID = row.PACKET_ID,
            PACKET_DIVISION = row.PACKET_DIVISION,
            PACKET_TYPE = row.PACKET_TYPE,
            PACKET_NAME = row.PACKET_NAME,
            RECEIVE = row.RECEIVE,
            PACKET_INFO = row.PACKET_INFO,
            ROBOT = row.ROBOT,
            SENDER = sender,
        };
}

/// <summary>A packet that another player sent and this one has not grabbed.</summary>
public class RedPacketInfoItem
{
    public int id;
    public int packerID;
    public string boss = "";
    public int state = RedPacketInfo.Sent;
}

/// <summary>A packet offered to be grabbed: its kind, its instance and who sent it.</summary>
public class RobRedPacket
{
    public int ReceiveSendRedPacketId;
    public int ReceiveSendRedPacketFlag;
    public BasePlayerMsg? PlayerMsg;
}
