/*
 * Passes the server's marriage messages on to the game, one handler class per message type. Each
 * `action` works from `Msg` and keeps no state, so the checks and the changes to the marriage data
 * happen in what it calls. That is a static `MarrySystem` method, except for the two gift
 * messages, which go through a page link and an event.
 */
using QKHF;

namespace NetSocket.Handler;

// The marriage answers of the server, each handed to the marriage system on the main thread.

public sealed class SGetMarryInfoHandler : Handler<S_MARRY_GET_INFO>
{
    public override void action() => MarrySystem.SetMyMarryData(Msg);
}

public sealed class SMarryRequestHandler : Handler<S_MARRY_REQUEST>
{
    public override void action() => MarrySystem.SetMarryInfoFromMate(Msg);
}

public sealed class SBuyMarryShopHandler : Handler<S_MARRY_SHOP>
{
    /// <summary>
    /// The content of the message is not passed on: its arrival alone makes the shop tab refresh.
    /// </summary>
    public override void action() => MarrySystem.BuyMarryShopItem();
}

public sealed class SMarryStepFunHandler : Handler<S_MARRY_STEP_FUN>
{
    public override void action() => MarrySystem.MarryStepFunRes(Msg);
}

public sealed class SMarryDivorcerRequestHandler : Handler<S_MARRY_DIVORCER_REQUEST>
{
    public override void action() => MarrySystem.AcceptDivorceMsg(Msg);
}

public sealed class SMarryHandleRequestHandler : Handler<S_MARRY_HANDLE_REQUEST>
{
    /// <summary>
    /// Types 1 and 3 both lead to the wedding path, which asks for the record again and so brings
    /// `SGetMarryInfoHandler` into play.
    /// </summary>
    public override void action() => MarrySystem.SetMarryReuest(Msg);
}

public sealed class SMarryDivorcerHandler : Handler<S_MARRY_DIVORCER_HANDLE>
{
    public override void action() => MarrySystem.DivorceHandleMsg(Msg);
}

public sealed class SMarryBabyFunHandler : Handler<S_MARRY_BABY_FUN>
{
    public override void action() => MarrySystem.MarryBabyFunRes(Msg);
}

public sealed class SMarryUpHandler : Handler<S_MARRY_UP>
{
    public override void action() => MarrySystem.MarryLockUpRes(Msg);
}

public sealed class SBuyMarryBoxHandler : Handler<S_BUY_MARRY_BOX>
{
    public override void action() => MarrySystem.MarryBoxBuyRes(Msg);
}

public sealed class SGetMarryBoxHandler : Handler<S_GET_MARRY_BOX>
{
    public override void action() => MarrySystem.MarryBoxGetAwdRes(Msg);
}

public sealed class SMarryInstanceAwdStarHandler : Handler<S_MARRY_INSTANCE_SP_AWD>
{
    public override void action() => GameHelper.ExecuteUrl("openui_GetMarryPad_2");
}

public sealed class SMarrySelectAwdHandler : Handler<S_GET_MARRY_INSTANCE_SP_AWD>
{
    /// <summary>
    /// Goes by the event, whose listener `MarrySystem_SelectSerectGift` hands the number to
    /// `SelectMarrySerectAwd`.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.MarrySystem_SelectSerectGift, Msg.Result);
}

public sealed class SCopyMapCntHandler : Handler<S_MARRY_INS_BUY>
{
    public override void action() => MarrySystem.RefreshCopyMapCnt(Msg);
}
