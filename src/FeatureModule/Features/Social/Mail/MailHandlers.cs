/*
 * Passes the server's mail messages on: page lists, deletions and updates go straight to
 * MailSystem, while the two new-mail notices raise Mail_OnGetNew, with true as its first argument
 * for official mail.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about mail.

public sealed class SGetInboxPageHandler : Handler<S_GET_INBOX_PAGE_LIST>
{
    public override void action() => MailSystem.OnGetMailPageList(Msg);
}

public sealed class SDelMailByIdHandler : Handler<S_DELETE_MAIL_BY_IDS>
{
    public override void action() => MailSystem.OnDeleteMailSuccess(Msg);
}

public sealed class SNoticeHaveNewMailHandler : Handler<S_NOTICE_HAVE_NEW_MAIL>
{
    /// <summary>
    /// The second argument is true for a server notice; MailSystem passes false for unread mail
    /// found in a page.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.Mail_OnGetNew, false, true);
}

public sealed class SSynInboxUpdateHandler : Handler<S_SYN_INBOX_UPDATE>
{
    public override void action() => MailSystem.OnUpdateMail(Msg);
}

public sealed class SNoticeHaveNewOfficialMailHandler : Handler<S_NOTICE_HAVE_NEW_OFFICIAL_MAIL>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Mail_OnGetNew, true, true);
}
