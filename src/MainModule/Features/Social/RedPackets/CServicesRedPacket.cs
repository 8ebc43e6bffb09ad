/*
 * Wraps each red packet request in its own message and passes it to Send, keeping no state and
 * returning nothing.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of red packets.</summary>
public static class CServicesRedPacket
{
    public static void SendRedPacketInfo(int type) => Send(new C_SHOW_REDPACKET_INFO { Type = type });

    public static void SendRedPacjet(int packetId) => Send(new C_SEND_REDPACKET { PacketID = packetId });

    public static void RobRedPacket(int id) => Send(new C_GET_REDPACKET { Id = id });
}
