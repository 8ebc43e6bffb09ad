namespace QK;

// TODO(Ascension): the feature's state and rules.
/// <summary>Holds career-transfer tasks.</summary>
public partial class TransferCareerData
{
    // TODO(Ascension): the skills from before the trial.
    public Dictionary<int, skillsInfo> OriginalSkillsInfoDic { get; } = [];

    // TODO(Ascension): the career from before the trial.
    public int CurrentZZCareer { get; set; }

    // TODO(Ascension): whether the current copy map is a career trial.
    public bool GetInstanceType() => false;

    // TODO(Ascension): take the transfer's properties.
    public void InitServerTransferStarData(string text) { }

    public void SetRewardState(string text) { }

    // TODO(Ascension): the career branch chosen for the transfer; a player without a transfer has chosen none.
    public bool GetBool() => false;
}
