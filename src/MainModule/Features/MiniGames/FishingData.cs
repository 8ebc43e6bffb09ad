namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the fishing activity.</summary>
public partial class FishingData
{
    // TODO(MiniGames): fill the rewards from the tables.
    public void Init() { }
}
