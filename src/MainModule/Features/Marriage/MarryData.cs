namespace QK;

// TODO(Marriage): the feature's state and rules.
/// <summary>Holds the player's marriage.</summary>
public partial class MarryData
{
    // TODO(Marriage): take the marriage's properties.
    public int UseStepId { get; set; }
    public int UseStepBuffId { get; set; }
    public int UseMarryBabyId { get; set; }

    public void InitMarryStepLevelDic(string text) { }

    public void InitMarryStepDevelopDic(string text) { }

    public void InitMarryBabyInfo(string text) { }

    // TODO(Marriage): the spouse.
    public bool IsMarried => false;

    public BasePlayerMsg? MateBasePlayerMsg { get; set; }
}
