/// <summary>Holds the mails of the page last fetched: the ordinary ones and the official ones.</summary>
public partial class MailData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    public const int OfficialFromType = 612;

    public List<MailItemData> MailList { get; } = [];

    public List<MailItemData> OfficialMailList { get; } = [];

    public static bool IsOfficialMail(MailItemData mail) => mail.BaseData.FromType == OfficialFromType;

    public List<MailItemData> GetMailList(bool official) => official ? OfficialMailList : MailList;

    public bool HaveUnreceive(bool official) => GetMailList(official).Exists(mail => mail.HasAttachment);

    public MailItemData? FindMail(int id) =>
        MailList.Find(mail => mail.BaseData.MailInboxID == id)
        ?? OfficialMailList.Find(mail => mail.BaseData.MailInboxID == id);

    public MailItemData? GetMailByIndex(int index, bool official) =>
        index >= 0 && index < GetMailList(official).Count ? GetMailList(official)[index] : null;
}

/// <summary>One mail: the server's record and its date as shown.</summary>
public sealed class MailItemData(MailInboxMsg data)
{
    public const int State_New = 0;
    public const int State_Read = 1;
    public const int State_Received = 2;

    public MailInboxMsg BaseData { get; } = data;

    public string DateTimeText { get; } = UtilityTools.ConvertIntToDataTimeHM(data.SenderTime);

    /// <summary>A mail whose attachment was taken counts as read.</summary>
    public bool IsRead
    {
        get => BaseData.State != State_New;
        set => BaseData.State = value ? State_Read : State_New;
    }

    /// <summary>Whether it holds items that have not been taken.</summary>
    public bool HasAttachment => BaseData.Attachment != "" && BaseData.State != State_Received;
}
