namespace QKHF;

/// <summary>The mail tab: the mails at the left, the chosen one with its attachment at the right.</summary>
public sealed class MailComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const int MostMails = 100;
    private const int TitleAwardA = 348;
    private const int TitleAwardB = 362;
    private const int ArenaStageA = 1513;
    private const int ArenaStageB = 1514;
    private const int SenderTextId = 80;
    private const float TitleOutline = 2;

    private readonly SocialPadViews.MailComponent view = new(self);
    public readonly List<int> MailIds = [];
    public bool IsOfficialMail;

    /// <summary>The letter that the player chose from the list, 0 before he has chosen one.</summary>
    private int chosenMailId;

    private static MailData Data => GameDataManager.mailData;

    private static string Social(string key) => GameHelper.GetLanText("social", key);

    protected override void Init_BindingComponent()
    {
        view.HeadText.Text = Social("MailContentTitle");
        view.AttachmentText.Text = Social("Attachment");
        view.NoMail.Text = GameHelper.GetLanText("mail", "nomail");
        view.MailList.Renderer = RenderListItem;
        view.MailList.Count = Data.GetMailList(false).Count;
        view.MailList.Select(0, true);
        view.MailList.ItemClicked.Add(() =>
        {
            chosenMailId = GetCurMailItemData()?.BaseData.MailInboxID ?? 0;
            UpdateCurMailInfo(true);
        });
        view.Receive.Clicked.Add(OnClickReceiveCurAttachment);
        view.Delete.Clicked.Add(OnClickDeleteCurMail);
        view.ReceiveAll.Clicked.Add(() =>
            MainGame.EventSystem.Run(EventNames.Mail_ReceiveAllAttachment, IsOfficialMail)
        );
        view.DeleteAll.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.Mail_DeleteAll, IsOfficialMail));
        view.InstructionsBtn.Clicked.Add(click =>
            GameHelper.ShowTip_HelpTips(
                click.Sender,
                GameHelper.GetLanText("CombineTxt", "MailHelpTip"),
                GameHelper.GetLanText("CombineTxt", "MailHelpTipStr")
            )
        );
        UpdateCurMailInfo(true);
    }

    protected override void InitLanguage()
    {
        view.Delete.Title = Social("DeleteBtn");
        view.ReceiveAll.Title = Social("ReceiveAllBtn");
        view.DeleteAll.Title = Social("DeleteAllBtn");
        view.Receive.Title = Social("ReceiveBtn");
    }

    public override void OnShow()
    {
        base.OnShow();
        UpdateMailList();
    }

    public void SetOfficialMail(bool official) => IsOfficialMail = official;

    public void UpdateMailList()
    {
        view.MailList.Count = Data.GetMailList(IsOfficialMail).Count;
        if (view.MailList.SelectedIndex < 0 && view.MailList.Count > 0)
            view.MailList.Select(0, true);
        UpdateCurMailInfo(true);
        ShowWhetherEmpty();
    }

    /// <summary>
    /// The box afresh with the server's news. A letter that the player chose stays chosen and on show wherever the
    /// news puts it, and a letter that comes meanwhile stays new; otherwise the box shows what is at its place, and
    /// nothing when the place is past the last letter, as after the last letter is deleted.
    /// </summary>
    public void RefreshMailList()
    {
        var mails = Data.GetMailList(IsOfficialMail);
        var chosen = mails.FindIndex(mail => mail.BaseData.MailInboxID == chosenMailId);
        var place = view.MailList.SelectedIndex;
        if (chosen < 0 && place < mails.Count)
        {
            UpdateMailList();
            return;
        }

        view.MailList.Count = mails.Count;
        if (chosen >= 0)
            view.MailList.Select(chosen, true);
        else
            view.MailList.ClearSelection();
        UpdateCurMailInfo(false);
        ShowWhetherEmpty();
    }

    private void ShowWhetherEmpty()
    {
        var empty = Data.GetMailList(IsOfficialMail).Count == 0;
        view.Main.Visible = !empty;
        view.NoMail.Visible = view.NoMailBg.Visible = empty;
    }

    private void RenderListItem(int index, Widget cell)
    {
        if (Data.GetMailByIndex(index, IsOfficialMail) is not { } mail)
            return;

        var row = new SocialPadViews.MailItem(cell);
        row.Read.Index = mail.IsRead ? 1 : 0;
        row.Received.Index = mail.HasAttachment ? 0 : 1;
        row.AttachmentOn.Visible = row.AttachmentOff.Visible = mail.BaseData.Attachment != "";
        row.Datetime.Text = mail.DateTimeText;
        row.Title.Text = Markup.Escape(mail.BaseData.Theme);
    }

    public MailItemData? GetCurMailItemData() => Data.GetMailByIndex(view.MailList.SelectedIndex, IsOfficialMail);

    public void UpdateCurMailInfo(bool checkRead)
    {
        view.InstructionsTxt.Text = string.Format(
            GameHelper.GetLanText("CombineTxt", "MailNumHint"),
            Data.GetMailList(IsOfficialMail).Count,
            MostMails
        );
        if (GetCurMailItemData() is not { } mail)
        {
            view.ContentView.Content.Text = "";
            view.From.Text = "";
            view.Receive.Enabled = view.Delete.Enabled = false;
            SetTitleOutline(view.Receive, true);
            SetTitleOutline(view.Delete, true);
            UpdateAttachmentInfo("", false);
            return;
        }

        view.ContentView.Content.Text = GetSpeicalContent(mail.BaseData.FromType, mail.BaseData.Content);
        view.From.Text = string.Format(Social("MailFrom"), GameHelper.GetLanText("TBaseMessage", SenderTextId));
        view.Receive.Enabled = mail.HasAttachment;
        view.Delete.Enabled = !mail.HasAttachment;
        SetTitleOutline(view.Receive, mail.HasAttachment);
        SetTitleOutline(view.Delete, !mail.HasAttachment);
        UpdateAttachmentInfo(mail.BaseData.Attachment, !mail.HasAttachment);
        // Choosing a letter reads it, but only on a mail tab: a letter that comes while the friends show is still new.
        if (!checkRead || mail.IsRead || SocialPad.LastTogIndex == SocialPad.FriendTab)
            return;

        MailIds.Clear();
        MailIds.Add(mail.BaseData.MailInboxID);
        MainGame.EventSystem.Run(EventNames.Mail_MarkRead, MailIds);
        mail.IsRead = true;
        view.MailList.Refresh();
    }

    /// <summary>The button that can be pressed has its title outlined.</summary>
    private static void SetTitleOutline(Button button, bool outlined) =>
        (button.Find("title") as TextWidget)?.Stroke = outlined ? TitleOutline : 0;

    /// <summary>The text to show, with the names of awarded titles and arena stages put in.</summary>
    public static string GetSpeicalContent(int fromType, string content)
    {
        if (fromType < 1 || string.IsNullOrEmpty(content))
            return "";

        return fromType switch
        {
            TitleAwardA or TitleAwardB => TitleNames(content),
            ArenaStageA or ArenaStageB => ArenaStage(content),
            _ => content,
        };
    }

    /// <summary>The title ids between the first pair of angle brackets become the titles' names.</summary>
    private static string TitleNames(string content)
    {
        var open = content.IndexOf('<', StringComparison.Ordinal);
        var close = open < 0 ? -1 : content.IndexOf('>', open + 1);
        if (close < 0)
            return content;

        var inner = content[(open + 1)..close];
        if (inner == "")
            return content;

        var names = string.Join(
            ",",
            inner
                .Split(',')
                .Select(id => RoleInfoData.GetTitleName(int.TryParse(id.Trim(), out var titleId) ? titleId : 0))
        );
        // Only the bracketed ids are names; the same digits elsewhere in the text stay as written.
        return $"{content[..(open + 1)]}{names}{content[close..]}";
    }

    /// <summary>The stage named after "&amp;&amp;" goes into the text before it; a text it cannot go into shows as written.</summary>
    private static string ArenaStage(string content)
    {
        var parts = content.Split("&&");
        if (parts.Length != 2 || parts[1].Trim() == "")
            return content;

        try
        {
            return string.Format(parts[0], GameHelper.GetLanText("PvpStage", parts[1].Trim()));
        }
        catch (FormatException)
        {
            // A stray brace in the letter would otherwise leave the whole mail tab undrawn.
            return content;
        }
    }

    /// <summary>One cell for each item or currency of the attachment; taken ones are marked.</summary>
    public void UpdateAttachmentInfo(string attachment, bool received)
    {
        if (attachment == "")
        {
            view.ItemList.Count = 0;
            view.AttachmentText.Visible = view.AttachmentGroup.Visible = false;
            return;
        }

        view.AttachmentText.Visible = view.AttachmentGroup.Visible = true;
        // The list ends at the first entry of fewer than two parts, as after a closing ";": no cell is left for it.
        List<string[]> shown =
        [
            .. attachment.Split(';').Select(entry => entry.Split(',')).TakeWhile(fields => fields.Length >= 2),
        ];
        view.ItemList.Count = shown.Count;
        for (var i = 0; i < shown.Count; i++)
        {
            if (view.ItemList.CellAt(i) is not { } cell)
                continue;

            var fields = shown[i];
            var item = new MailBagItem(cell);
            item.SetReceived(received);
            var isItem = fields.Length >= 3 && fields[0] == "6";
            var itemId = isItem ? Number(fields[1]) : GameHelper.GetCurrencyItemId(Number(fields[0]));
            var count = Number(isItem ? fields[2] : fields[1]);
            item.Item.SetValue(itemId, 1, isItem && fields.Length >= 4 && fields[3] == "1");
            item.Item.SetCount(ItemHelper.GetSuitBagItemNum(count));
        }
    }

    private static int Number(string text) => int.TryParse(text, out var value) ? value : 0;

    private void OnClickReceiveCurAttachment()
    {
        if (GetCurMailItemData() is { } mail)
            MainGame.EventSystem.Run(EventNames.Mail_ReceiveAttachment, mail.BaseData.MailInboxID);
    }

    private void OnClickDeleteCurMail()
    {
        if (GetCurMailItemData() is { } mail)
            MainGame.EventSystem.Run(EventNames.Mail_Delete, mail.BaseData.MailInboxID);
    }
}

/// <summary>One attachment cell: the item, and a mark once it has been taken.</summary>
public sealed class MailBagItem
{
    public GUIBagItem Item;
    public Widget? Received;

    public MailBagItem(Widget cell)
    {
        Item = new GUIBagItem(((Panel)cell).Find("item")!);
        Received = ((Panel)cell).Find("received");
    }

    public void SetReceived(bool received)
    {
        Received?.Visible = received;
        Item.Self.Enabled = !received;
    }
}
