using QKHF;

namespace NetSocket.Handler;

// The server's answers about seals. Marks taken apart and shenghun used change the packs and the properties, which
// come on their own.

public sealed class SFuYinDescomposeHandler : Handler<S_FUYIN_DESCOMPOSE>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.UpdateFuyinShengyuanNum, Msg);
}

public sealed class SFuyinMarkHandler : Handler<S_FUYIN_MARK>
{
    public override void action() => FuyinSystem.UpdateFuyinMark(Msg);
}

public sealed class SFuyinMarkDecomposeHandler : Handler<S_FUYIN_MARK_DECOMPOSE>
{
    public override void action() { }
}

public sealed class SFuyinUseShenghunHandler : Handler<S_USE_FUYIN_ITEM>
{
    public override void action() { }
}
