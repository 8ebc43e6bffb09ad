namespace QK;

// TODO(Ascension): the feature's state and rules.
/// <summary>Holds career-transfer tasks.</summary>
public partial class TransferCareerData;
