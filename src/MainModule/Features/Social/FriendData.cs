namespace QK;

// TODO(Social): the feature's state and rules.
/// <summary>Holds friends, friend chat records and new-message marks.</summary>
public partial class FriendData;
