/*
 * Wraps mail ids or a page number in a request message and hands it to Send, reading no reply
 * itself. The overloads for a single id build the same list-valued request as the list ones, with
 * one entry.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of mail.</summary>
public static class CServicesMail
{
    public static void SendReadInboxMail(List<int> ids) => Send(new C_READ_INBOX_MAIL { MailInboxIDs = { ids } });

    public static void SendGetInboxPageList(int page) => Send(new C_GET_INBOX_PAGE_LIST { Page = page });

    public static void SendReceiveAttachemntByIds(int id) =>
        Send(new C_RECEIVE_ATTACHMENT_BY_IDS { MailInboxIDs = { id } });

    public static void SendReceiveAttachemntByIds(List<int> ids) =>
        Send(new C_RECEIVE_ATTACHMENT_BY_IDS { MailInboxIDs = { ids } });

    public static void SendDeleteMailByIds(int id) => Send(new C_DELETE_MAIL_BY_IDS { MailInboxIDs = { id } });

    public static void SendDeleteMailByIds(List<int> ids) => Send(new C_DELETE_MAIL_BY_IDS { MailInboxIDs = { ids } });
}
