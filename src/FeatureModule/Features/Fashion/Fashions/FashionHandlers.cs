using QKHF;

namespace NetSocket.Handler;

// The fashion answers of the server, each handed to the fashion system on the main thread.

public sealed class SFashionGetListHandler : Handler<S_FASHION_GET_LIST>
{
    public override void action()
    {
        FashionSystem.FreshFasionData(Msg.PlayerFashionMSG);
        ArtifactSystem.ArtifactActive(Msg.PlayerFashionMSG);
        SuitCollectSystem.SFashionGetListHandler(Msg.FashionEquipSuit);
    }
}

public sealed class SSynPlayerFashionHandler : Handler<S_SYN_PLAYER_FASHION>
{
    public override void action() => FashionSystem.SynPlayerFashionMsgReturn(Msg);
}

public sealed class SFashionDueHandler : Handler<S_FASHION_DUE>
{
    public override void action() => FashionSystem.OnFashionDueMsgReturn(Msg);
}
