namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds login gifts.</summary>
public partial class LoginGiftData
{
    // TODO(Welfare): whether the login-gift app shows its red dot.
    public bool IsShowAppRed() => false;
}
