/*
 * Hands three server messages to RedPacketSystem, which does the work: the packets still to be
 * grabbed, a packet somebody sent, and the result of a grab.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about red packets.

public sealed class SGetRedPacketHandler : Handler<S_SHOW_REDPACKET_INFO>
{
    public override void action() => RedPacketSystem.SetPresonalRedPacket(Msg.HongbaoNotGot);
}

public sealed class SSendRedpacketHandler : Handler<S_SEND_REDPACKET>
{
    public override void action() => RedPacketSystem.OnSendRedPacket(Msg);
}

public sealed class SGetPacketHandler : Handler<S_GET_REDPACKET>
{
    public override void action() => RedPacketSystem.RobPacketPlayerData(Msg);
}
