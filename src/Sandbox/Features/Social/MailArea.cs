namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    public List<MailInboxMsg> Mails { get; set; } = [];
}

/// <summary>
/// The mailbox: letters with enclosed items, which are given once, marked read, and deleted once read and emptied.
/// A new character finds a welcome letter and a notice.
/// </summary>
public sealed class MailArea : SandboxArea
{
    public const int OfficialFromType = 612;

    /// <summary>The client shows no text for a letter of no origin.</summary>
    public const int SystemFromType = 1;
    private const int ItemEntry = 6;

    /// <summary>An attachment of goods, as letters carry them.</summary>
    public static string Attachment(IEnumerable<Goods> goods) =>
        string.Join(';', goods.Select(item => $"{ItemEntry},{item.ItemId},{item.Count},{(item.Bound ? 1 : 0)}"));

    private const int PotionId = 112101;

    /// <summary>The letters of one page: as many as the mail tab says a box holds.</summary>
    private const int PageSize = 100;
    private const int DaysKept = 30;

    /// <summary>The age at which the client clears a letter with nothing to take, read or not.</summary>
    private const int ExpiredSeconds = 14 * 24 * 3600;
    private const int Unread = 0;
    private const int Read = 1;
    private const int Taken = 2;

    private InventoryArea Items => Area<InventoryArea>();

    protected internal override void Start()
    {
        On<C_GET_INBOX_PAGE_LIST>((player, request) => SendPage(player, request.Page));
        On<C_READ_INBOX_MAIL>(MarkRead);
        On<C_RECEIVE_ATTACHMENT_BY_IDS>(Take);
        On<C_DELETE_MAIL_BY_IDS>(Delete);
    }

    protected internal override void OnCreated(Player player)
    {
        Send(
            player,
            "Welcome to Lanternfall",
            $"Dear {player.Name},\nThe lanterns are lit for you. Take these to start your road.",
            $"{ItemEntry},{PotionId},5;{(int)Currency.Gold},300",
            announce: false
        );
        Send(
            player,
            "The autumn festival",
            "The village square lights its lanterns every evening this week.",
            "",
            OfficialFromType,
            announce: false
        );
    }

    /// <summary>Puts a letter into a player's box, and tells the player if he is in the game.</summary>
    public MailInboxMsg Send(
        Player player,
        string theme,
        string content,
        string attachment,
        int fromType = SystemFromType,
        bool announce = true
    )
    {
        var mail = new MailInboxMsg
        {
            MailInboxID = (int)(Server.Accounts.NewId() % int.MaxValue),
            SenderName = "Lanternfall",
            ReceiverID = player.Id,
            Theme = theme,
            Content = content,
            Attachment = attachment,
            State = Unread,
            RemainDay = DaysKept,
            SenderTime = Now / 1000,
            FromType = fromType,
        };
        player.Mails.Insert(0, mail);
        if (announce && fromType == OfficialFromType)
            player.Send(new S_NOTICE_HAVE_NEW_OFFICIAL_MAIL { MailInboxID = mail.MailInboxID });
        else if (announce)
            player.Send(new S_NOTICE_HAVE_NEW_MAIL { MailInboxID = mail.MailInboxID });
        return mail;
    }

    /// <summary>
    /// A page of the box, newest first. A page holds as many letters as the box shows it can hold; the letters behind
    /// the first page come forward as those before them are deleted.
    /// </summary>
    private static void SendPage(Player player, int page) =>
        player.Send(
            new S_GET_INBOX_PAGE_LIST
            {
                InboxPageList =
                {
                    player.Mails.Skip((Math.Max(1, page) - 1) * PageSize).Take(PageSize).Select(mail => mail.Clone()),
                },
                InboxMailNum = player.Mails.Count,
            }
        );

    private static void MarkRead(Player player, C_READ_INBOX_MAIL request)
    {
        var changed = Mine(player, request.MailInboxIDs).Where(mail => mail.State == Unread).ToList();
        foreach (var mail in changed)
            mail.State = Read;
        SendUpdates(player, changed);
    }

    /// <summary>Gives what the letters enclose; a letter already emptied gives nothing more.</summary>
    private void Take(Player player, C_RECEIVE_ATTACHMENT_BY_IDS request)
    {
        var mails = Mine(player, request.MailInboxIDs).ToList();
        Refusal.Unless(mails.Count > 0, SocialRefusals.NoSuchMail);
        var full = mails.Where(mail => mail.Attachment != "" && mail.State != Taken).ToList();
        Refusal.Unless(full.Count > 0, SocialRefusals.AlreadyTaken);

        var goods = full.SelectMany(mail => Goods(mail.Attachment)).ToList();
        Items.RequireRoom(player, goods);
        foreach (var mail in full)
            mail.State = Taken;
        Area<AssistanceArea>().TakenFromMail(player, full, Items.Give(player, goods));
        SendUpdates(player, full);
    }

    private void Delete(Player player, C_DELETE_MAIL_BY_IDS request)
    {
        var ids = request.MailInboxIDs.ToHashSet();
        var removed = player.Mails.RemoveAll(mail =>
            ids.Contains(mail.MailInboxID)
            && (mail.State != Unread || Now / 1000 - mail.SenderTime >= ExpiredSeconds)
            && (mail.Attachment == "" || mail.State == Taken)
        );
        player.Send(new S_DELETE_MAIL_BY_IDS { Result = removed });
    }

    private static IEnumerable<MailInboxMsg> Mine(Player player, IEnumerable<int> ids) =>
        player.Mails.Where(mail => ids.Contains(mail.MailInboxID));

    private static void SendUpdates(Player player, IEnumerable<MailInboxMsg> mails) =>
        player.Send(
            new S_SYN_INBOX_UPDATE
            {
                UpdaeMsgList =
                {
                    mails.Select(mail => new MailInboxUpdateMsg
                    {
                        MailInboxID = mail.MailInboxID,
                        Attachment = mail.Attachment,
                        State = mail.State,
                        RemainDay = mail.RemainDay,
                    }),
                },
            }
        );

    /// <summary>The entries of an attachment: "6,item,count[,bound]" for an item, "currency,amount" for money.</summary>
    private IEnumerable<Goods> Goods(string attachment)
    {
        foreach (var entry in attachment.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(',').Select(field => int.TryParse(field, out var value) ? value : 0).ToArray();
            if (fields is [ItemEntry, var id, var count, ..] && count > 0)
                yield return new Goods(id, count, fields.Length > 3 && fields[3] == 1);
            else if (fields is [var currency, var amount] && amount > 0)
                yield return new Goods(Items.ItemOf((Currency)currency), amount);
        }
    }
}
