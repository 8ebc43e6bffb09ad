namespace QK;

// TODO(Ascension): the feature's state and rules.
/// <summary>Holds career-transfer tasks.</summary>
public partial class TransferCareerData
{
    // TODO(Ascension): take the transfer's properties.
    public void InitServerTransferStarData(string text) { }

    public void SetRewardState(string text) { }
}
