/*
 * Stands between the server's mail messages and the game's mail events. A fetched page rebuilds
 * both lists in Data, an update changes held records in place, and each then raises
 * Mail_OnMailDataChanged. The player's requests only send messages and leave the lists alone: a
 * deleted mail goes from its list when the server confirms, because OnDeleteMailSuccess fetches
 * the page that rebuilds both.
 */
namespace QKHF;

/// <summary>Keeps the mailbox: fetches pages, clears stale mails, takes attachments and deletes read mails.</summary>
public static class MailSystem
{
    /// <summary>A mail with nothing to take is cleared this long after it was sent.</summary>
    private const int StaleSeconds = 14 * 24 * 3600;

    private static MailData Data => GameDataManager.mailData;

    public static void OnGetMailPageList(S_GET_INBOX_PAGE_LIST msg)
    {
        // Both boxes are emptied first, so a page replaces what was held, and a MailItemData kept
        // from before is no longer the one in the list.
        Data.MailList.Clear();
        Data.OfficialMailList.Clear();
        var now = APP.Instance.timer.GetServerSeconds();
        var stale = new List<int>();
        foreach (var record in msg.InboxPageList)
        {
            var mail = new MailItemData(record);
            Data.GetMailList(MailData.IsOfficialMail(mail)).Add(mail);
            // Being unread does not spare a mail: one with nothing to take, sent 1,209,600 seconds
            // ago or more, is put up for deletion. It stays in its box until the confirmation
            // brings a new page.
            if (!mail.HasAttachment && now - (int)record.SenderTime >= StaleSeconds)
                stale.Add(record.MailInboxID);
        }

        if (stale.Count > 0)
            CServicesMail.SendDeleteMailByIds(stale);
        // Raised once both lists are filled, and before the new-mail events below.
        MainGame.EventSystem.Run(EventNames.Mail_OnMailDataChanged);
        if (Data.MailList.Exists(mail => !mail.IsRead))
            MainGame.EventSystem.Run(EventNames.Mail_OnGetNew, false, false);
        if (Data.OfficialMailList.Exists(mail => !mail.IsRead))
            MainGame.EventSystem.Run(EventNames.Mail_OnGetNew, true, false);
    }

    public static void OnUpdateMail(S_SYN_INBOX_UPDATE msg)
    {
        foreach (var update in msg.UpdaeMsgList)
        {
            // An id that Data does not hold is skipped; an update does not add a mail.
            if (Data.FindMail(update.MailInboxID)?.BaseData is not { } mail)
                continue;

            mail.State = update.State;
            mail.RemainDay = update.RemainDay;
            mail.Attachment = update.Attachment;
        }

        MainGame.EventSystem.Run(EventNames.Mail_OnMailDataChanged);
    }

    public static void MarkRead(List<int> ids) => CServicesMail.SendReadInboxMail(ids);

    public static void ReceiveAttachment(int id) => CServicesMail.SendReceiveAttachemntByIds(id);

    /// <summary>Takes every attachment of the box, and marks its other mails read.</summary>
    public static void ReceiveAllAttachment(bool official)
    {
        var mails = Data.GetMailList(official);
        // With no attachment in the box nothing is sent, so its unread mails are not marked read
        // either.
        if (!mails.Exists(mail => mail.HasAttachment))
            return;

        CServicesMail.SendReceiveAttachemntByIds([.. mails.Where(mail => mail.HasAttachment).Select(Id)]);
        var others = mails.Where(mail => !mail.HasAttachment).Select(Id).ToList();
        if (others.Count > 0)
            CServicesMail.SendReadInboxMail(others);
    }

    public static void DeleteMail(int id)
    {
        if (Data.FindMail(id) is not { } mail)
            return;

        // A single mail is refused with a tip, where DeleteAllMails passes over such mails
        // silently.
        if (!mail.IsRead || mail.HasAttachment)
        {
            GameHelper.ShowTip_OperationTips("mail", "CantDel");
            return;
        }

        CServicesMail.SendDeleteMailByIds(id);
    }

    public static void DeleteAllMails(bool official)
    {
        var deletable = Data.GetMailList(official)
            .Where(mail => mail.IsRead && !mail.HasAttachment)
            .Select(Id)
            .ToList();
        if (deletable.Count > 0)
            CServicesMail.SendDeleteMailByIds(deletable);
    }

    public static void OnDeleteMailSuccess(S_DELETE_MAIL_BY_IDS msg)
    {
        GameHelper.ShowTip_OperationTips("mail", "DelMail");
        CServicesMail.SendGetInboxPageList(1);
    }

    public static void OnGetNewMail()
    {
        MainGame.AudioManager?.PlayAndCacheSoundWithName("incomingmail");
        CServicesMail.SendGetInboxPageList(1);
    }

    private static int Id(MailItemData mail) => mail.BaseData.MailInboxID;
}
