namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the fishing activity.</summary>
public partial class FishingData
{
    // TODO(MiniGames): fill the rewards from the tables.
    public void Init() { }

    // TODO(MiniGames): use the server's counter.
    public int SurplusCount { get; set; }

    // TODO(MiniGames): follow the fishing areas.
    public bool IsInFishingArea { get; set; }
}
