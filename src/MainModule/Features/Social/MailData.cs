// TODO(Social): the feature's state and rules.
/// <summary>Holds mails.</summary>
public partial class MailData(string padName, string padMenu) : PadData_base(padName, padMenu);
