namespace QK;

// TODO(Forging): the feature's state and rules.
/// <summary>Holds equipment strengthening, composing and refining.</summary>
public partial class BuildEquipData
{
    public string SuccessAudio { get; set; } = "auforge001";

    public string FailedAudio { get; set; } = "auforge002";
}
