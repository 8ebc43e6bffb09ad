namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds new-server events and ranks.</summary>
public partial class NewServerData;
