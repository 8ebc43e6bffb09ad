/*
 * Passes each title message from the server to the matching method of the RoleInfoData that
 * PadDataManager holds; the handlers test and store nothing themselves, so checks such as ErrMsg
 * happen in the called method.
 */
namespace NetSocket.Handler;

// The title answers of the server, each handed to the title data on the main thread.

public sealed class SGetTitleDataHandler : Handler<S_GET_TITLE_DATA>
{
    public override void action() => PadDataManager.RoleInfoData.OnGetTitleData(Msg);
}

public sealed class SSynPlayerTitleHandler : Handler<S_SYN_PLAYER_TITLE>
{
    public override void action() => PadDataManager.RoleInfoData.OnSynTitleData(Msg);
}

public sealed class SGetNewTitleHandler : Handler<S_GET_NEW_TITLE>
{
    /// <summary>
    /// A title already held keeps its stored data, yet the bag may still open.
    /// </summary>
    public override void action() => PadDataManager.RoleInfoData.SetNewTitleData(Msg);
}

public sealed class SPutOnTitleHandler : Handler<S_PUT_ON_TITLE>
{
    public override void action() => PadDataManager.RoleInfoData.SPutOnTitle(Msg);
}

public sealed class SPutDownTitleHandler : Handler<S_PUT_DOWN_TITLE>
{
    public override void action() => PadDataManager.RoleInfoData.SPutDownTitle(Msg);
}

public sealed class SLoseTitleHandler : Handler<S_LOSE_TITLE>
{
    public override void action() => PadDataManager.RoleInfoData.OnLoseTitle(Msg);
}

public sealed class SGetBuyTitleCntHandler : Handler<S_BUY_TITLE_CNT>
{
    /// <summary>
    /// The count replaces titleOpened and is not added to it: 3 arriving after 2 leaves 3 slots
    /// open.
    /// </summary>
    public override void action() => PadDataManager.RoleInfoData.OnGetBuyTitleCnt(Msg.TitleCnt);
}
