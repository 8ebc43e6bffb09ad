using QKHF;

namespace NetSocket.Handler;

public sealed class SBiaoqingHandler : Handler<S_SEND_BIAOQING>
{
    public override void action() => NewEmojinSystem.ReceiveEmoticonMsg(Msg);
}

/// <summary>Read and left alone: the client does not use the emotions' end times.</summary>
public sealed class SActiveMemesHandler : Handler<S_ACTIVE_MEMES>
{
    public override void action() { }
}
