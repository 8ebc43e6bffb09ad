namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds login gifts.</summary>
public partial class LoginGiftData;
