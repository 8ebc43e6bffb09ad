namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the fishing activity.</summary>
public partial class FishingData
{
    // TODO(MiniGames): fill the rewards from the tables.
    public void Init() { }

    // TODO(MiniGames): use the server's counter.
    public int SurplusCount { get; set; }

    public bool IsInFishingArea { get; set; }

    /// <summary>Whether fishing has been offered during this stay in the area.</summary>
    public bool IsFishingGatherBtnShow { get; set; }

    // TODO(MiniGames): set it while the rod is shown.
    public bool IsGenerateFishingRodModel { get; set; }

    public int triggerID { get; set; }

    public void Dispose() =>
        (triggerID, IsInFishingArea, IsFishingGatherBtnShow, IsGenerateFishingRodModel) = (0, false, false, false);
}
