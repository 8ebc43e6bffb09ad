namespace QK;

// TODO(Social): the feature's state and rules.
/// <summary>Holds another player's info card.</summary>
public partial class PlayerInfoCardData;
