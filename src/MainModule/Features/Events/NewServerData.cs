namespace QK;

// TODO(Events): the feature's state and rules.
/// <summary>Holds new-server events and ranks.</summary>
public partial class NewServerData
{
    // TODO(Events): the server second at which the level race reached a level.
    public long GetLevelTime(int level) => 0;
}
